using LullabyLane.Game.Ads;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Platform;

/// <summary>
/// The desktop's stand-in for an ad network: ads load after a delay of real time (so a paused game still loads
/// them) and are filled with a given chance drawn from the world's random source; nothing loads offline.
/// Full-screen ads are cards the presenter draws while the game is held; the network pays through the facade.
/// </summary>
public abstract class SimulatedAdNetwork : AdNetworkBase
{
    private float _fill = 1f;
    private readonly List<SimulatedAdSlot> _fullScreenSlots = [];
    private readonly List<SimulatedBanner> _banners = [];
    private SimulatedAdSlot? _interstitial;
    private SimulatedAdSlot? _rewarded;
    private FullScreenAd? _showing;
    private SimulatedAdSlot? _showingSlot;

    /// <summary>Real seconds from a request to a loaded (or unfilled) ad.</summary>
    public float LoadDelaySeconds { get; set; } = 1.5f;

    /// <summary>The chance, 0..1, that a request is filled.</summary>
    public float Fill
    {
        get => _fill;
        set => _fill = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>How long a rewarded video must be watched to earn its reward.</summary>
    public float RewardedSeconds { get; set; } = 10f;

    /// <summary>How long an interstitial or app-open card counts down before it suggests closing.</summary>
    public float InterstitialSeconds { get; set; } = 5f;

    public abstract string NetworkName { get; }

    internal IAdPresenter Presenter => Platform.Presenter;

    protected AdPlatform Platform => GameContext.Ads;

    protected static AdsManager? Facade => AdsManager.Instance;

    private double Now => World.Time.UnscaledTime;

    public override void Initialize()
    {
        if (isInitialized) return;
        var facade = Facade;
        _interstitial = AddFullScreenSlot(AdFormat.Interstitial, InterstitialUnits(facade));
        _rewarded = AddFullScreenSlot(AdFormat.Rewarded, RewardedUnits(facade));
        OnInitializing(facade);
        isInitialized = true;
        foreach (var slot in _fullScreenSlots) RequestLoad(slot);
        Platform.Info($"{NetworkName} started");
        OnInitialized();
    }

    public override bool HasInterstitial(bool doRequest) => Has(_interstitial, doRequest);

    public override bool HasRewarded(bool doRequest) => Has(_rewarded, doRequest);

    public override void ShowInterstitial(string placementName) =>
        ShowFullScreen(_interstitial, Facade?.InterstitialType ?? AdFormat.Interstitial, InterstitialSeconds, placementName);

    public override void ShowRewardedVideo(string placementName) => ShowFullScreen(_rewarded, AdFormat.Rewarded, RewardedSeconds, placementName);

    protected abstract IReadOnlyList<string> InterstitialUnits(AdsManager? facade);

    protected abstract IReadOnlyList<string> RewardedUnits(AdsManager? facade);

    /// <summary>Makes the network's own slots and banners before its first loads start.</summary>
    protected virtual void OnInitializing(AdsManager? facade) { }

    /// <summary>Raises the network's start callback.</summary>
    protected abstract void OnInitialized();

    /// <summary>A full-screen ad of this network has ended, after the game was released.</summary>
    protected virtual void OnFullScreenEnded(FullScreenAd ad) { }

    /// <summary>A banner of this network finished loading (true) or was not filled (false).</summary>
    protected virtual void OnBannerLoad(bool loaded) { }

    private protected SimulatedAdSlot AddFullScreenSlot(AdFormat format, IReadOnlyList<string> units)
    {
        var slot = new SimulatedAdSlot(format, units);
        _fullScreenSlots.Add(slot);
        return slot;
    }

    private protected SimulatedBanner AddBanner(AdFormat format, IReadOnlyList<string> units)
    {
        var banner = new SimulatedBanner(this, format, units);
        _banners.Add(banner);
        return banner;
    }

    internal void RequestLoad(SimulatedAdSlot slot)
    {
        if (!isInitialized) return;
        slot.Request(Now, Platform.DebugMode ? 0 : Math.Max(0f, LoadDelaySeconds));
    }

    /// <summary>Finishes the slot's load if it is due: true when filled, false when not, null when not due.</summary>
    internal bool? CompleteLoad(SimulatedAdSlot slot)
    {
        if (!slot.IsDue(Now)) return null;
        // A connection is needed to fetch an ad; debug mode fills everything so every card can be looked at.
        bool filled = Platform.IsInternetAvailable && (Platform.DebugMode || _fill >= 1f || World.Random.Value < _fill);
        if (filled) slot.Filled();
        else slot.NotFilled(Now);
        Platform.Info($"{NetworkName} {slot.Format} {(filled ? "loaded" : "not filled")} ({slot.AdUnit})");
        return filled;
    }

    private protected bool Has(SimulatedAdSlot? slot, bool doRequest)
    {
        if (slot is null || !isInitialized) return false;
        if (doRequest) RequestLoad(slot);
        return slot.IsLoaded;
    }

    /// <summary>Whether the slot's ad could go on the screen now: it is loaded and no other card is up.</summary>
    private protected bool CanShow(SimulatedAdSlot? slot) => slot is { IsLoaded: true } && Platform.CurrentFullScreenAd is null;

    /// <summary>Puts the slot's loaded ad on the screen under <paramref name="placementName"/>; false when it has none or another card is up.</summary>
    private protected bool ShowFullScreen(SimulatedAdSlot? slot, AdFormat reportedFormat, float seconds, string placementName)
    {
        if (!CanShow(slot))
        {
            if (slot is { IsLoaded: true }) Platform.Info($"{NetworkName} {slot.Format} not shown: another ad is on the screen");
            return false;
        }
        var ad = new FullScreenAd(slot!.Format, NetworkName, slot.AdUnit, placementName, Math.Max(0f, seconds), Ended);
        slot.BeginShow();
        _showing = ad;
        _showingSlot = slot;
        GameContext.Analytics.AdImpression(new AdImpressionData(slot.UnitIndex, slot.AdUnit, reportedFormat), NetworkName);
        Platform.Info($"{NetworkName} shows {ad}");
        Platform.BeginFullScreen(ad);
        return true;
    }

    protected override void OnFrame()
    {
        if (!isInitialized) return;
        foreach (var slot in _fullScreenSlots)
        {
            // Full-screen ads are kept loaded, as the networks' own SDKs do, so one unfilled request is not the last.
            if (slot.MayRetry(Now)) RequestLoad(slot);
            CompleteLoad(slot);
        }
        foreach (var banner in _banners)
        {
            bool? loaded = banner.Update(Now);
            if (loaded is { } ok) OnBannerLoad(ok);
        }
        _showing?.Advance(World.Time.UnscaledDeltaTime);
    }

    private void Ended(FullScreenAd ad)
    {
        var slot = _showingSlot!;
        _showing = null;
        _showingSlot = null;
        slot.Clear();
        Platform.EndFullScreen(ad);
        Platform.Info(ad.Outcome == AdOutcome.Failed ? $"{NetworkName} {ad} broke off: {ad.FailureReason}" : $"{NetworkName} {ad} closed");

        var facade = Facade;
        bool pays = ad.Format switch
        {
            AdFormat.Interstitial => ad.Outcome == AdOutcome.Closed,
            AdFormat.Rewarded => ad.RewardEarned,
            _ => false,
        };
        if (pays) facade?.InvokeReward();
        else if (ad.Format is AdFormat.Interstitial or AdFormat.Rewarded) facade?.DropPendingReward();
        OnFullScreenEnded(ad);
    }
}
