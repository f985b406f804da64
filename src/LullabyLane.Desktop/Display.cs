using System.Runtime.InteropServices;

namespace LullabyLane.Desktop;

/// <summary>
/// Finds out whether a window can open before the window library tries: on X11 a failed start-up of the window
/// library ends in a crash inside the native code, so the game asks the X server itself, as the library would.
/// </summary>
internal static unsafe class Display
{
    /// <summary>Why no window can open here, or null when it can.</summary>
    public static string? WhyNoWindow(Func<string, string?> environment)
    {
        // Other desktops open their windows without an X server.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? name = environment("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "there is no display to open a window on (DISPLAY is not set)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "the X11 client library (libX11.so.6) is not installed";
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return "the X11 client library (libX11.so.6) lacks XOpenDisplay";
            // A null name makes the library read DISPLAY itself, exactly as the window library will.
            nint display = ((delegate* unmanaged<byte*, nint>)open)(null);
            if (display == 0) return $"the X display '{name}' cannot be reached";
            ((delegate* unmanaged<nint, int>)close)(display);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
