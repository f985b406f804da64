namespace LullabyLane.Engine.Timing;

/// <summary>What a timed routine may yield. A plain <c>yield return null</c> waits one frame.</summary>
public static class Wait
{
    /// <summary>Waits this many seconds of game time (frozen while the time scale is 0).</summary>
    public static WaitSeconds Seconds(float seconds) => Shared(seconds, realTime: false);

    /// <summary>Waits this many unscaled seconds, ignoring the time scale.</summary>
    public static WaitSeconds RealSeconds(float seconds) => Shared(seconds, realTime: true);

    // A wait is read once, when it is yielded, and never changed, so one per length serves every routine of every
    // world: a routine that waits a second in a loop makes no garbage. Lengths worked out at run time could be
    // endless, so past a few hundred kept the rest are made fresh.
    private const int MostKept = 512;
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(float, bool), WaitSeconds> Kept = new();

    private static WaitSeconds Shared(float seconds, bool realTime)
    {
        if (Kept.TryGetValue((seconds, realTime), out var kept)) return kept;
        var wait = new WaitSeconds(seconds, realTime);
        if (Kept.Count < MostKept) Kept.TryAdd((seconds, realTime), wait);
        return wait;
    }

    /// <summary>Waits one frame.</summary>
    public static readonly object? Frame = null;

    /// <summary>Resumes after every after-frame update of this frame, just before destruction.</summary>
    public static readonly WaitEndOfFrame EndOfFrame = new();

    public static WaitCondition Until(Func<bool> condition) => new(condition, expected: true);

    public static WaitCondition While(Func<bool> condition) => new(condition, expected: false);
}

/// <summary>A wait of a number of seconds, scaled or real.</summary>
public sealed class WaitSeconds
{
    internal WaitSeconds(float seconds, bool realTime)
    {
        Duration = seconds;
        RealTime = realTime;
    }

    public float Duration { get; }
    public bool RealTime { get; }
}

/// <summary>A wait for the end of the current frame.</summary>
public sealed class WaitEndOfFrame
{
    internal WaitEndOfFrame() { }
}

/// <summary>A wait until a condition holds (or stops holding), checked once a frame.</summary>
public sealed class WaitCondition
{
    internal WaitCondition(Func<bool> condition, bool expected)
    {
        Condition = condition;
        Expected = expected;
    }

    internal Func<bool> Condition { get; }
    internal bool Expected { get; }

    internal bool Done => Condition() == Expected;
}

/// <summary>Anything a routine can wait on that finishes by itself (a scene load, another routine).</summary>
public interface IAwaitable
{
    bool IsDone { get; }
}
