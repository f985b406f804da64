using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace LullabyLane.Desktop;

/// <summary>
/// What happens when the X server goes away under a running game (it was stopped, the session ended). Xlib then
/// calls its I/O error handler and ends the process itself, by default with only "connection broken": no save and
/// no log line. The game's own handler saves and says why before the process ends.
/// </summary>
/// <remarks>
/// Xlib ends the process as soon as the handler returns, and no call into X works any more, so the handler does
/// its work and leaves through <see cref="Environment.Exit"/> itself: the window is never closed, the stack below
/// it never unwinds. The window library loads the same libX11, so the handler set here is the one it meets.
/// </remarks>
internal static unsafe class DisplayLoss
{
    /// <summary>A lost display is no normal close; a script that started the game must see it.</summary>
    public const int ExitCode = 1;

    private static Action? OnLoss;

    /// <summary>From now on a lost display runs <paramref name="onLoss"/> and ends the process with <see cref="ExitCode"/>; false where there is no Xlib to ask.</summary>
    public static bool Handle(Action onLoss)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return false;
        // Kept loaded for the rest of the process: the handler lives inside it.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var set)) return false;
        OnLoss = onLoss;
        ((delegate* unmanaged<delegate* unmanaged[Cdecl]<nint, int>, nint>)set)(&OnIOError);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnIOError(nint display)
    {
        try { OnLoss?.Invoke(); }
        catch (Exception e)
        {
            try { Console.Error.WriteLine($"lullaby-lane: while closing after the display went away: {e.Message}"); }
            catch (IOException) { }
        }
        Environment.Exit(ExitCode);
        return 0;
    }
}
