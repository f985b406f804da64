using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Tweening;

/// <summary>
/// The state of one running change over time, kept by its runner and used again for a later tween once this one has
/// ended and been swept; callers only ever hold a <see cref="Tween"/> handle of it, which its <see cref="Version"/> makes stale.
/// </summary>
/// <remarks>
/// Start values are read when the tween starts, that is at its first step once its delay is over, unless given with a
/// <c>From</c>. The last write is exactly the end value (or the start value, for a yo-yo that ends going back), whatever
/// the ease, and the completion callback runs after it. A tween bound to a scene object, component or transform ends
/// quietly, without its callback, once that is destroyed.
/// </remarks>
internal abstract class TweenCore
{
    // Time sums in double with a hair of tolerance, as timed routines do, so 60 frames of 1/60 s make one second.
    private const double Tolerance = 1e-6;

    private object? _subject;
    private State _state = State.Killed;
    private bool _started, _paused;
    private double _delayLeft, _position;

    /// <summary>Counts the tweens this state has played; a handle made for an earlier one is stale.</summary>
    internal int Version { get; private set; }

    /// <summary>Seconds one loop lasts, delay excluded.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds waited before the start.</summary>
    public float Delay { get; private set; }

    /// <summary>Seconds played since the start, over all loops so far, delay excluded.</summary>
    public float Elapsed => (float)(CompletedLoops * (double)Duration + _position);

    public int CompletedLoops { get; private set; }

    /// <summary>Number of loops to play; -1 plays for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; } = Tween.DefaultEase;

    /// <summary>True when it counts unscaled time and so ignores the time scale.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>What <see cref="TweenRunner.Kill"/> finds it by, besides its target.</summary>
    public object? Id { get; internal set; }

    /// <summary>What it acts on (the transform for transform tweens); a destroyed target ends it quietly.</summary>
    public object? Target { get; internal set; }

    /// <summary>True until it completes or is killed; paused tweens are still active.</summary>
    public bool IsActive => _state == State.Active;

    public bool IsPlaying => _state == State.Active && !_paused;

    /// <summary>True once it reached its end (by time or by <see cref="Complete"/>), false when killed.</summary>
    public bool IsComplete => _state == State.Completed;

    internal TweenRunner Runner { get; init; } = null!;

    /// <summary>Where the runner keeps this state once its tween has ended.</summary>
    internal Stack<TweenCore> Pool { get; init; } = null!;

    internal Func<float, float>? Curve { get; private set; }

    /// <summary>A designed curve to ease by, read directly so setting one makes no delegate.</summary>
    internal AnimationCurve? EaseCurve { get; private set; }

    internal Action? Completed { get; private set; }

    /// <summary>The completion as an action handed a state, so a caller can pass what it acts on instead of capturing it.</summary>
    internal Action<object?>? CompletedWithState { get; private set; }

    internal object? CompletedState { get; private set; }

    internal Action? Updated { get; set; }

    /// <summary>Ends and path points count from the start value instead of being absolute.</summary>
    internal bool Relative { get; set; }

    /// <summary>Starts a new tween on this state: every setting back to its default, a new version for its handles.</summary>
    /// <param name="subject">What the tween writes to; its destruction ends the tween quietly.</param>
    private protected void Begin(float duration, object? subject)
    {
        Version++;
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        _subject = subject;
        Target = subject;
        Id = null;
        _state = State.Active;
        _started = _paused = false;
        _delayLeft = _position = 0;
        Delay = 0f;
        CompletedLoops = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Tween.DefaultEase;
        Curve = null;
        EaseCurve = null;
        SetCompletion(null, null, null);
        Updated = null;
        IsUnscaled = Relative = false;
    }

    /// <summary>
    /// Lets go of what an ended tween referred to, so nothing is kept alive by the pool; what a stale handle reads
    /// (ended, completed or not) stays until the state is used again.
    /// </summary>
    internal virtual void Release()
    {
        _subject = Target = Id = null;
        Curve = null;
        EaseCurve = null;
        SetCompletion(null, null, null);
        Updated = null;
    }

    /// <summary>Freezes it where it is; it keeps its place in the runner.</summary>
    public void Pause() => _paused = true;

    public void Play() => _paused = false;

    /// <summary>Ends it where it is, without its callback; with <paramref name="complete"/> it jumps to its end first.</summary>
    public void Kill(bool complete = false)
    {
        if (complete) Complete();
        else if (_state == State.Active) End(State.Killed);
    }

    /// <summary>Jumps to the end of its last loop (of the current loop when looping for ever) and runs its callback.</summary>
    public void Complete()
    {
        if (_state != State.Active) return;
        if (!TargetsAlive()) { End(State.Killed); return; }
        EnsureStarted();
        while (Loops > 0 && CompletedLoops < Loops - 1) NextLoop();
        Finish();
    }

    internal void ChangeEase(Ease ease, Func<float, float>? curve, AnimationCurve? designed = null)
    {
        Ease = ease;
        Curve = curve;
        EaseCurve = designed;
    }

    /// <summary>One completion at a time: setting either form replaces the other.</summary>
    internal void SetCompletion(Action? action, Action<object?>? withState, object? state)
    {
        Completed = action;
        CompletedWithState = withState;
        CompletedState = state;
    }

    internal void ChangeDelay(float seconds)
    {
        if (_started) return;
        Delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        _delayLeft = Delay;
    }

    internal void ChangeLoops(int count, LoopType type)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
    }

    /// <summary>One frame's step; the runner passes both clocks and the tween picks the one it follows.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (_state != State.Active) return;
        if (!TargetsAlive()) { End(State.Killed); return; }
        if (_paused) return;

        double delta = IsUnscaled ? unscaledDelta : scaledDelta;
        if (_delayLeft > 0)
        {
            _delayLeft -= delta;
            if (_delayLeft > Tolerance) return;
            delta = Math.Max(0, -_delayLeft); // what is left of this frame after the delay counts towards the tween
            _delayLeft = 0;
        }

        EnsureStarted();
        _position += delta;
        if (Duration <= Tolerance)
        {
            // Nothing to play: a zero-length tween lands at once, even when asked to loop for ever.
            while (Loops > 0 && CompletedLoops < Loops - 1) NextLoop();
            Finish();
            return;
        }
        while (_position >= Duration - Tolerance)
        {
            if (Loops > 0 && CompletedLoops >= Loops - 1) { Finish(); return; }
            _position = Math.Max(0, _position - Duration);
            NextLoop();
        }
        WriteProgress((float)(_position / Duration));
    }

    /// <summary>Reads the start values (and turns relative ends absolute); runs once, when the tween starts.</summary>
    private protected abstract void OnStart();

    /// <summary>Writes the value at eased progress <paramref name="s"/>; 0 and 1 must write the start and end exactly.</summary>
    private protected abstract void Write(float s);

    /// <summary>Moves start and end on by one loop's change, for incremental loops.</summary>
    private protected virtual void ShiftByOneLoop() { }

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        OnStart();
    }

    private void NextLoop()
    {
        CompletedLoops++;
        if (LoopType == LoopType.Incremental) ShiftByOneLoop();
    }

    private bool GoingBack => LoopType == LoopType.Yoyo && (CompletedLoops & 1) == 1;

    private void WriteProgress(float t)
    {
        if (GoingBack) t = 1f - t;
        Write(EaseCurve is { } designed ? designed.Evaluate(t) : Curve is null ? Eases.Evaluate(Ease, t) : Curve(t));
        Updated?.Invoke();
    }

    private void Finish()
    {
        // Written from the edge itself, not through the ease, so custom curves and overshooting eases still land exactly.
        Write(GoingBack ? 0f : 1f);
        CompletedLoops++;
        _position = 0;
        End(State.Completed);
        Updated?.Invoke();
        Completed?.Invoke();
        CompletedWithState?.Invoke(CompletedState);
    }

    private void End(State state)
    {
        _state = state;
        Runner.TweenEnded();
    }

    private bool TargetsAlive() => IsAlive(_subject) && (ReferenceEquals(Target, _subject) || IsAlive(Target));

    private static bool IsAlive(object? thing) => thing switch
    {
        Component c => c.IsAlive(),
        SceneObject o => o.IsAlive(),
        Transform t => t.IsAlive(),
        _ => true,
    };

    private enum State { Active, Completed, Killed }
}
