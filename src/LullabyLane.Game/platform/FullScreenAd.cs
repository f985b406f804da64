using LullabyLane.Game.Ads;

namespace LullabyLane.Game.Platform;

/// <summary>
/// One interstitial, rewarded video or app-open card on the screen. Its countdown runs in real time while it shows;
/// a rewarded video earns its reward when the countdown has run out, and pays when the card closes.
/// The presenter draws it until <see cref="IsOver"/> and calls <see cref="Close"/> when the player closes it.
/// </summary>
public sealed class FullScreenAd
{
    private readonly Action<FullScreenAd> _ended;

    internal FullScreenAd(AdFormat format, string network, string adUnit, string placement, float seconds, Action<FullScreenAd> ended)
    {
        Format = format;
        Network = network;
        AdUnit = adUnit;
        Placement = placement;
        Seconds = seconds;
        _ended = ended;
    }

    /// <summary><see cref="AdFormat.Interstitial"/>, <see cref="AdFormat.Rewarded"/> or <see cref="AdFormat.AppOpen"/>.</summary>
    public AdFormat Format { get; }

    public string Network { get; }

    public string AdUnit { get; }

    /// <summary>The placement the game asked for this ad under.</summary>
    public string Placement { get; }

    /// <summary>Length of the countdown: the video a rewarded ad must be watched through, the others' suggested wait before closing.</summary>
    public float Seconds { get; }

    public float Elapsed { get; private set; }

    public float Remaining => MathF.Max(0f, Seconds - Elapsed);

    /// <summary>A rewarded video has been watched to its end.</summary>
    public bool RewardEarned { get; private set; }

    public bool IsOver => Outcome is not null;

    public AdOutcome? Outcome { get; private set; }

    /// <summary>Why the network broke off, when it did.</summary>
    public string? FailureReason { get; private set; }

    /// <summary>Closes the card by itself once its countdown has run out (for runs nobody watches).</summary>
    public bool CloseWhenDone { get; set; }

    /// <summary>The player closes the card.</summary>
    public void Close() => End(AdOutcome.Closed);

    /// <summary>Runs the countdown on by this many real seconds; the showing network calls it every frame.</summary>
    internal void Advance(float realSeconds)
    {
        if (IsOver) return;
        Elapsed = MathF.Min(Seconds, Elapsed + realSeconds);
        if (Elapsed >= Seconds) CountdownDone();
    }

    /// <summary>Runs the countdown out at once, as a player who watched it all.</summary>
    internal void FinishWatching()
    {
        if (IsOver) return;
        Elapsed = Seconds;
        CountdownDone();
    }

    /// <summary>The network broke off the show.</summary>
    internal void Fail(string reason)
    {
        FailureReason = reason;
        End(AdOutcome.Failed);
    }

    private void CountdownDone()
    {
        RewardEarned = Format == AdFormat.Rewarded;
        if (CloseWhenDone) Close();
    }

    private void End(AdOutcome outcome)
    {
        if (IsOver) return;
        Outcome = outcome;
        _ended(this);
    }

    public override string ToString() => $"{Network} {Format} ({Placement})";
}
