namespace LullabyLane.Game.Platform;

/// <summary>
/// A presenter without a screen: it keeps what it was asked to show and acts on command, for tests and runs
/// without a window. In auto mode every card closes by itself when its countdown has run out, like a patient player.
/// </summary>
public sealed class HeadlessAdPresenter(bool auto = false) : IAdPresenter
{
    private readonly List<FullScreenAd> _fullScreenAds = [];
    private readonly List<BannerView> _banners = [];
    private readonly List<string> _toasts = [];

    public bool Auto { get; set; } = auto;

    /// <summary>Every card shown, in order.</summary>
    public IReadOnlyList<FullScreenAd> FullScreenAds => _fullScreenAds;

    /// <summary>The card on the screen now, if any.</summary>
    public FullScreenAd? Current => _fullScreenAds.Count > 0 && !_fullScreenAds[^1].IsOver ? _fullScreenAds[^1] : null;

    /// <summary>The banners on the screen now, in the order they appeared.</summary>
    public IReadOnlyList<BannerView> VisibleBanners => _banners;

    public IReadOnlyList<string> Toasts => _toasts;

    public NoInternetPopup? NoInternetPopup { get; private set; }

    public PrivacyPolicyPopup? PrivacyPolicyPopup { get; private set; }

    public void ShowFullScreenAd(FullScreenAd ad)
    {
        ad.CloseWhenDone = Auto;
        _fullScreenAds.Add(ad);
    }

    public void ShowBanner(BannerView banner)
    {
        if (!_banners.Contains(banner)) _banners.Add(banner);
    }

    public void HideBanner(BannerView banner) => _banners.Remove(banner);

    public void ShowToast(string text, ToastLength length) => _toasts.Add(text);

    public void ShowNoInternetPopup(NoInternetPopup popup) => NoInternetPopup = popup;

    public void ShowPrivacyPolicyPopup(PrivacyPolicyPopup popup) => PrivacyPolicyPopup = popup;

    public PolicyPage? PolicyPage { get; private set; }

    public void ShowPolicyPage(PolicyPage page) => PolicyPage = page;

    /// <summary>Watches the current card to its end, then closes it.</summary>
    public void Complete()
    {
        var ad = RequireCurrent();
        ad.FinishWatching();
        ad.Close();
    }

    /// <summary>Closes the current card now (a rewarded video closed early pays nothing).</summary>
    public void Close() => RequireCurrent().Close();

    /// <summary>Makes the current card's network break off the show.</summary>
    public void Fail(string reason) => RequireCurrent().Fail(reason);

    private FullScreenAd RequireCurrent() => Current ?? throw new InvalidOperationException("no ad card is showing");
}
