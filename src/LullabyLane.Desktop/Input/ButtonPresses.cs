using System.Runtime.InteropServices;
using LullabyLane.Engine.Hosting;
using Raylib_cs;

namespace LullabyLane.Desktop.Input;

/// <summary>
/// Counts the left mouse button's presses as the windowing layer delivers them. The window library only keeps whether
/// a button is down when the frame polls, so a click whose press and release arrive between two polls (a touchpad's
/// tap-to-click, a quick click while the game draws 10 frames a second) would vanish; this sits in front of the
/// library's own button callback, notes the press and hands every event on unchanged.
/// Keys need none of this: the library queues their presses itself.
/// </summary>
internal static unsafe class ButtonPresses
{
    private const string SetCallback = "glfwSetMouseButtonCallback", PlatformState = "platform";
    private const int LeftButton = 0, Press = 1;

    private static delegate* unmanaged<nint, int, int, int, void> NextCallback;
    private static int PressCount;

    /// <summary>The events reach the game; false where the window library's layer could not be found (then only held state counts).</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the counter in front of the library's callback; call once the window is open.</summary>
    public static void Install(ILog log)
    {
        if (Installed) return;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, nameof(Raylib.InitWindow), out var initWindow))
        {
            log.Info("Quick clicks between two frames may be missed: the window library could not be inspected");
            return;
        }
        var symbols = LibrarySymbols.Find(nameof(Raylib.InitWindow), initWindow, [SetCallback, PlatformState], out string problem);
        nint window = (nint)Raylib.GetWindowHandle();
        // The library's first platform field is its window: only a handle that agrees with it is handed to the layer.
        if (symbols is null || window == 0 || *(nint*)symbols[PlatformState] != window)
        {
            log.Info($"Quick clicks between two frames may be missed: {(symbols is null ? problem : "the window handle is not the one the library keeps")}");
            return;
        }
        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)symbols[SetCallback];
        NextCallback = set(window, &OnButton);
        Installed = true;
    }

    /// <summary>Left-button presses since the last call.</summary>
    public static int Take()
    {
        int presses = PressCount;
        PressCount = 0;
        return presses;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action == Press) PressCount++;
        if (NextCallback != null) NextCallback(window, button, action, mods);
    }
}
