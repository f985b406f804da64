using LullabyLane.Game.Ads;

namespace LullabyLane.Game.Platform;

/// <summary>
/// One ad of one format on a simulated network: empty, loading until a moment of real time, loaded, or showing.
/// The ad units form a waterfall: an unfilled request moves on to the next unit, and may be asked again a little later.
/// </summary>
internal sealed class SimulatedAdSlot(AdFormat format, IReadOnlyList<string> adUnits)
{
    /// <summary>Real seconds an unfilled slot waits before it may be asked again.</summary>
    public const double RetrySeconds = 15;

    private enum State { Empty, Loading, Loaded, Showing }

    private State _state;
    private double _loadedAt;
    private double _retryAt;

    public AdFormat Format { get; } = format;

    public int UnitIndex { get; private set; }

    public string AdUnit => adUnits.Count > 0 ? adUnits[UnitIndex] : "";

    public bool IsLoaded => _state == State.Loaded;

    /// <summary>Empty, and past the wait that follows an unfilled request.</summary>
    public bool MayRetry(double now) => _state == State.Empty && now >= _retryAt;

    /// <summary>Starts a load that finishes <paramref name="delay"/> real seconds after <paramref name="now"/>; only from empty.</summary>
    public void Request(double now, double delay)
    {
        if (_state != State.Empty) return;
        _state = State.Loading;
        _loadedAt = now + delay;
    }

    /// <summary>A load whose time has come; the network then decides <see cref="Filled"/> or <see cref="NotFilled"/>.</summary>
    public bool IsDue(double now) => _state == State.Loading && now >= _loadedAt;

    public void Filled() => _state = State.Loaded;

    public void NotFilled(double now)
    {
        _state = State.Empty;
        _retryAt = now + RetrySeconds;
        if (adUnits.Count > 0) UnitIndex = (UnitIndex + 1) % adUnits.Count;
    }

    public void BeginShow() => _state = State.Showing;

    /// <summary>Forgets the ad (after a show, or when destroyed); the next request may come at once.</summary>
    public void Clear()
    {
        _state = State.Empty;
        _retryAt = 0;
    }
}
