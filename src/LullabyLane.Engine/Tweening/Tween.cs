namespace LullabyLane.Engine.Tweening;

/// <summary>
/// Handle of one running change over time. Settings are chained with <see cref="TweenSettings"/>; the runner advances it
/// once a frame (see <see cref="TweenRunner"/> for when its first step falls).
/// </summary>
/// <remarks>
/// The runner keeps the tween's state and uses it again for a later tween once this one has ended, so a running level
/// makes no garbage for its tweens. A handle kept after that is stale: it reads as ended, and its calls do nothing,
/// so it can never pause or kill the tween that came after it. Until the state is used again it still tells whether
/// its tween completed. The default handle is stale from the start.
/// </remarks>
public readonly struct Tween : ITweenHandle, IEquatable<Tween>
{
    /// <summary>The ease of every tween that names none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    Tween ITweenHandle.Handle => this;

    /// <summary>Seconds one loop lasts, delay excluded.</summary>
    public float Duration => Live?.Duration ?? 0f;

    /// <summary>Seconds waited before the start.</summary>
    public float Delay => Live?.Delay ?? 0f;

    /// <summary>Seconds played since the start, over all loops so far, delay excluded.</summary>
    public float Elapsed => Live?.Elapsed ?? 0f;

    public int CompletedLoops => Live?.CompletedLoops ?? 0;

    /// <summary>Number of loops to play; -1 plays for ever.</summary>
    public int Loops => Live?.Loops ?? 1;

    public LoopType LoopType => Live?.LoopType ?? LoopType.Restart;

    public Ease Ease => Live?.Ease ?? DefaultEase;

    /// <summary>True when it counts unscaled time and so ignores the time scale.</summary>
    public bool IsUnscaled => Live?.IsUnscaled ?? false;

    /// <summary>What <see cref="TweenRunner.Kill"/> finds it by, besides its target.</summary>
    public object? Id => Live?.Id;

    /// <summary>What it acts on (the transform for transform tweens); a destroyed target ends it quietly.</summary>
    public object? Target => Live?.Target;

    /// <summary>True until it completes or is killed; paused tweens are still active.</summary>
    public bool IsActive => Live?.IsActive ?? false;

    public bool IsPlaying => Live?.IsPlaying ?? false;

    /// <summary>True once it reached its end (by time or by <see cref="Complete"/>), false when killed.</summary>
    public bool IsComplete => Live?.IsComplete ?? false;

    /// <summary>The state while this handle's tween owns it; null once the state plays a later tween.</summary>
    internal TweenCore? Live => _core is not null && _core.Version == _version ? _core : null;

    /// <summary>Freezes it where it is; it keeps its place in the runner.</summary>
    public void Pause() => Live?.Pause();

    public void Play() => Live?.Play();

    /// <summary>Ends it where it is, without its callback; with <paramref name="complete"/> it jumps to its end first.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <summary>Jumps to the end of its last loop (of the current loop when looping for ever) and runs its callback.</summary>
    public void Complete() => Live?.Complete();

    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _version == other._version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _version);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
