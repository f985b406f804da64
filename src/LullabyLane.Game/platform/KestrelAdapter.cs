using LullabyLane.Game.Ads;

namespace LullabyLane.Game.Platform;

/// <summary>
/// The first network on the desktop: banners, the MREC, interstitials, rewarded videos and app-open ads, simulated.
/// It is the banner fallback and the only source of MREC and app-open ads.
/// </summary>
public sealed class KestrelAdapter : SimulatedAdNetwork
{
    private SimulatedBanner? banner;
    private SimulatedBanner? mrec;
    private SimulatedAdSlot? appOpen;

    public override string NetworkName => "Kestrel";

    /// <summary>Shows an app-open ad as soon as one has loaded.</summary>
    public bool AutoShowAppOpen { get; set; }

    public bool IsBannerShowing => banner?.IsShowing ?? false;

    public bool IsMrecShowing => mrec?.IsShowing ?? false;

    /// <summary>The banner's showing flag as it was when all banners were last hidden together.</summary>
    public bool WasBannerShowing { get; set; }

    public bool WasMrecShowing { get; set; }

    /// <summary>Shows the banner at the facade's place and width, making it first if there is none.</summary>
    public void ShowBanner()
    {
        if (banner is null) return;
        var facade = Facade;
        banner.Create(facade?.BannerPos ?? BannerPosition.Bottom, facade?.BannerSize ?? BannerWidth.Full);
        banner.Show();
    }

    public void HideBanner() => banner?.Hide();

    public void DestroyBanner() => banner?.Destroy();

    public void ShowMREC()
    {
        if (mrec is null) return;
        mrec.Create(Facade?.MrecPos ?? BannerPosition.BottomLeft, BannerWidth.Full);
        mrec.Show();
    }

    public void HideMREC() => mrec?.Hide();

    public void DestroyMREC() => mrec?.Destroy();

    /// <summary>Shows the loaded app-open ad with every banner hidden under it; asks for one when none is loaded.</summary>
    public void ShowAppOpen()
    {
        if (!CanShow(appOpen))
        {
            if (appOpen is not null) RequestLoad(appOpen);
            return;
        }
        Facade?.HideAllBanners();
        ShowFullScreen(appOpen, AdFormat.AppOpen, InterstitialSeconds);
    }

    protected override IReadOnlyList<string> InterstitialUnits(AdsManager? facade) => facade?.InterstitialIDs ?? [];

    protected override IReadOnlyList<string> RewardedUnits(AdsManager? facade) => facade?.RewardedIDs ?? [];

    protected override void OnInitializing(AdsManager? facade)
    {
        banner = AddBanner(AdFormat.Banner, facade?.BannerIDs ?? []);
        mrec = AddBanner(AdFormat.MREC, facade?.MrecIDs ?? []);
        appOpen = AddFullScreenSlot(AdFormat.AppOpen, facade?.AppOpenIDs ?? []);
    }

    protected override void OnInitialized() => AdsManager.OnKestrelInitSuccess?.Invoke();

    protected override void OnFullScreenEnded(FullScreenAd ad)
    {
        if (ad.Format == AdFormat.AppOpen) Facade?.ResumeAllBanners();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (AutoShowAppOpen && Facade?.IsForFamily != true && CanShow(appOpen)) ShowAppOpen();
    }
}
