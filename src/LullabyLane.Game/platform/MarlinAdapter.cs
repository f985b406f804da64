using LullabyLane.Game.Ads;

namespace LullabyLane.Game.Platform;

/// <summary>
/// The second network on the desktop, simulated: the preferred source of banners, interstitials and rewarded
/// videos, started only on devices with enough memory. Its banner reports loading and failing to the facade.
/// </summary>
public sealed class MarlinAdapter : SimulatedAdNetwork
{
    private SimulatedBanner? _banner;

    public override string NetworkName => "Marlin";

    public bool IsBannerCreated => _banner?.IsCreated ?? false;

    public bool IsBannerLoaded => _banner?.IsLoaded ?? false;

    public bool IsBannerShowing => _banner?.IsShowing ?? false;

    /// <summary>The banner's showing flag as it was when all banners were last hidden together.</summary>
    public bool WasBannerShowing { get; set; }

    /// <summary>Whether ads may be personalised: asked for, and the device has a usable advertising id.</summary>
    public bool Personalised { get; private set; }

    /// <summary>Creates the banner at the facade's place; it reports through the facade's loaded and failed callbacks.</summary>
    public void CreateBanner()
    {
        var facade = Facade;
        _banner?.Create(ToScreen(facade?.VexBannerPos ?? MarlinBannerPosition.BottomCenter), facade?.BannerSize ?? BannerWidth.Full);
    }

    public void ShowBanner() => _banner?.Show();

    public void HideBanner() => _banner?.Hide();

    public void DestroyBanner() => _banner?.Destroy();

    protected override IReadOnlyList<string> InterstitialUnits(AdsManager? facade) => [facade?.VexInterstitial ?? ""];

    protected override IReadOnlyList<string> RewardedUnits(AdsManager? facade) => [facade?.VexRewarded ?? ""];

    protected override void OnInitializing(AdsManager? facade)
    {
        _banner = AddBanner(AdFormat.Banner, [facade?.VexBanner ?? ""]);
        string? id = AdsManager.GetAdvertisingID();
        Personalised = facade is { PersonalizedAds: true, IsForFamily: false } && AdsManager.VerifyAdvertID(id);
        bool hasKey = !string.IsNullOrEmpty(facade?.VexSDKKey);
        Platform.Info($"{NetworkName} starting: personalised {Personalised}, test ads {facade?.TestAds ?? false}, SDK key {(hasKey ? "set" : "not set (the simulation needs none)")}");
    }

    protected override void OnInitialized() => AdsManager.OnMarlinInitSuccess?.Invoke();

    protected override void OnBannerLoad(bool loaded)
    {
        var facade = Facade;
        if (loaded) facade?.OnVexBannerLoaded?.Invoke();
        else facade?.OnVexBannerFailed?.Invoke();
    }

    private static BannerPosition ToScreen(MarlinBannerPosition position) => position switch
    {
        MarlinBannerPosition.TopCenter => BannerPosition.Top,
        MarlinBannerPosition.TopLeft => BannerPosition.TopLeft,
        MarlinBannerPosition.TopRight => BannerPosition.TopRight,
        MarlinBannerPosition.BottomLeft => BannerPosition.BottomLeft,
        MarlinBannerPosition.BottomRight => BannerPosition.BottomRight,
        MarlinBannerPosition.Centered => BannerPosition.Center,
        _ => BannerPosition.Bottom,
    };
}
