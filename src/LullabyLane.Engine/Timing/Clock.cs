namespace LullabyLane.Engine.Timing;

/// <summary>
/// Game time for one world: scaled frame time, unscaled ("real") time, the time scale and the fixed physics step.
/// Real time here is the sum of unscaled frame times the host feeds in, so a headless run is exactly repeatable.
/// </summary>
public sealed class Clock
{
    private float _timeScale = 1f;
    private float _frameDelta;
    private double _time, _unscaledTime, _accumulator;

    /// <summary>Seconds of game time since the previous frame (the fixed step while inside a physics step).</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : _frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Speed of game time; 0 freezes it, 1 is normal. Never negative.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    /// <summary>Length of one physics step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>A long frame (a hitch, a debugger stop) counts as at most this many real seconds.</summary>
    public float MaximumDeltaTime { get; set; } = 0.25f;

    /// <summary>Catch-up bound: physics steps beyond this many in one frame are dropped, not owed.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 12;

    /// <summary>Game seconds since the world started.</summary>
    public float Time => (float)_time;

    public float UnscaledTime => (float)_unscaledTime;

    /// <summary>Frames completed since the world started.</summary>
    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; private set; }

    /// <summary>The frame now running, or the one about to run when called between frames.</summary>
    public long CurrentFrame => InFrame ? FrameCount : FrameCount - 1;

    internal bool InFrame { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        InFrame = true;
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        UnscaledDeltaTime = MathF.Min(realDelta, MaximumDeltaTime);
        _frameDelta = UnscaledDeltaTime * _timeScale;
        _unscaledTime += UnscaledDeltaTime;
        _time += _frameDelta;
        _accumulator += _frameDelta;
    }

    /// <summary>How many physics steps this frame owes; excess beyond the bound is forgiven.</summary>
    internal int TakePhysicsSteps()
    {
        int steps = (int)(_accumulator / FixedDeltaTime + 1e-6);
        if (steps > MaxPhysicsStepsPerFrame)
        {
            steps = MaxPhysicsStepsPerFrame;
            _accumulator = 0;
        }
        else _accumulator = Math.Max(0, _accumulator - steps * (double)FixedDeltaTime);
        return steps;
    }

    internal void EnterPhysicsStep() => InPhysicsStep = true;

    internal void ExitPhysicsStep() => InPhysicsStep = false;

    internal void EndFrame()
    {
        FrameCount++;
        InFrame = false;
    }
}
