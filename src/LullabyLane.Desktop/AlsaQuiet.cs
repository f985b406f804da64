using System.Runtime.InteropServices;

namespace LullabyLane.Desktop;

/// <summary>
/// On a Linux machine without a sound card the ALSA library prints a page of configuration errors to stderr while
/// the audio device is probed; the game already says "no audio device" in one line, so those are swallowed.
/// </summary>
internal static unsafe class AlsaQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        // The handler is variadic in C; one that reads only the fixed arguments is safe to hand over.
        var set = (delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)setHandler;
        set(&Ignore);
    }

    [UnmanagedCallersOnly]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }
}
