using System.Runtime.InteropServices;

namespace LullabyLane.Bench;

/// <summary>
/// The processor time of the calling thread alone. On a machine shared with other work, wall time counts the waits for
/// a free core and the whole process's processor time counts the runtime's own threads (compiling, collecting); the
/// main thread's own time is what the game's frames cost, and moves least with the load.
/// </summary>
internal static class ThreadClock
{
    private const int ThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Seconds this thread has run so far, or NaN where the system cannot tell.</summary>
    public static double Seconds()
    {
        if (!OperatingSystem.IsLinux()) return double.NaN;
        try
        {
            return ClockGetTime(ThreadCpuTime, out var t) == 0 ? t.Seconds + t.Nanoseconds * 1e-9 : double.NaN;
        }
        catch (DllNotFoundException)
        {
            return double.NaN;
        }
    }
}
