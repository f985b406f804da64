using LullabyLane.Game.Ads;

namespace LullabyLane.Game.Platform;

/// <summary>
/// The first network on the desktop: banners, the MREC, interstitials, rewarded videos and app-open ads, simulated.
/// It is the banner fallback and the only source of MREC and app-open ads.
/// </summary>
public sealed class KestrelAdapter : SimulatedAdNetwork
{
    private SimulatedBanner? _banner;
    private SimulatedBanner? _mrec;
    private SimulatedAdSlot? _appOpen;

    public override string NetworkName => "Kestrel";

    /// <summary>Shows an app-open ad as soon as one has loaded.</summary>
    public bool AutoShowAppOpen { get; set; }

    public bool IsBannerShowing => _banner?.IsShowing ?? false;

    public bool IsMrecShowing => _mrec?.IsShowing ?? false;

    /// <summary>The banner's showing flag as it was when all banners were last hidden together.</summary>
    public bool WasBannerShowing { get; set; }

    public bool WasMrecShowing { get; set; }

    /// <summary>Shows the banner at the facade's place and width, making it first if there is none.</summary>
    public void ShowBanner()
    {
        if (_banner is null) return;
        var facade = Facade;
        _banner.Create(facade?.BannerPos ?? BannerPosition.Bottom, facade?.BannerSize ?? BannerWidth.Full);
        _banner.Show();
    }

    public void HideBanner() => _banner?.Hide();

    public void DestroyBanner() => _banner?.Destroy();

    public void ShowMREC()
    {
        if (_mrec is null) return;
        _mrec.Create(Facade?.MrecPos ?? BannerPosition.BottomLeft, BannerWidth.Full);
        _mrec.Show();
    }

    public void HideMREC() => _mrec?.Hide();

    public void DestroyMREC() => _mrec?.Destroy();

    /// <summary>Shows the loaded app-open ad with every banner hidden under it; asks for one when none is loaded.</summary>
    public void ShowAppOpen()
    {
        if (!CanShow(_appOpen))
        {
            if (_appOpen is not null) RequestLoad(_appOpen);
            return;
        }
        Facade?.HideAllBanners();
        // No screen of the game asks for an app-open ad, so it comes under no placement.
        ShowFullScreen(_appOpen, AdFormat.AppOpen, InterstitialSeconds, placementName: "");
    }

    protected override IReadOnlyList<string> InterstitialUnits(AdsManager? facade) => facade?.InterstitialIDs ?? [];

    protected override IReadOnlyList<string> RewardedUnits(AdsManager? facade) => facade?.RewardedIDs ?? [];

    protected override void OnInitializing(AdsManager? facade)
    {
        _banner = AddBanner(AdFormat.Banner, facade?.BannerIDs ?? []);
        _mrec = AddBanner(AdFormat.MREC, facade?.MrecIDs ?? []);
        _appOpen = AddFullScreenSlot(AdFormat.AppOpen, facade?.AppOpenIDs ?? []);
    }

    protected override void OnInitialized() => AdsManager.OnKestrelInitSuccess?.Invoke();

    protected override void OnFullScreenEnded(FullScreenAd ad)
    {
        if (ad.Format == AdFormat.AppOpen) Facade?.ResumeAllBanners();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (AutoShowAppOpen && Facade?.IsForFamily != true && CanShow(_appOpen)) ShowAppOpen();
    }
}
