using System.Diagnostics;

namespace LullabyLane.RenderBench;

/// <summary>
/// Two loops timed in turns of a few frames, so a busy moment on a shared machine falls on both alike; ratios are of
/// medians, which a stray slow frame does not move.
/// </summary>
internal static class Turns
{
    public const int Length = 10;

    /// <summary><paramref name="beforeB"/> runs untimed before each of B's turns (the bare loop takes down the view A left).</summary>
    public static (List<double> A, List<double> B) Compare(int frames, Action a, Action b, Action? beforeB = null)
    {
        var timesA = new List<double>(frames);
        var timesB = new List<double>(frames);
        for (int done = 0; done < frames; done += Length)
        {
            timesA.AddRange(Time(Length, a));
            beforeB?.Invoke();
            timesB.AddRange(Time(Length, b));
        }
        return (timesA, timesB);
    }

    public static List<double> Time(int frames, Action frame)
    {
        var ms = new List<double>(frames);
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            ms.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return ms;
    }

    public static double Median(IReadOnlyList<double> ms)
    {
        var sorted = ms.OrderBy(x => x).ToArray();
        return sorted[sorted.Length / 2];
    }

    public static double Ratio(IReadOnlyList<double> a, IReadOnlyList<double> b) => Median(a) / Median(b);

    public static string Summary(IReadOnlyList<double> ms)
    {
        var sorted = ms.OrderBy(x => x).ToArray();
        double p95 = sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(sorted.Length * 0.95) - 1)];
        return $"median {Median(ms):F2} ms ({1000.0 / Median(ms):F0} fps), mean {ms.Average():F2}, p95 {p95:F2}";
    }
}
