namespace LullabyLane.Game.Platform;

/// <summary>
/// What the ad layer asks the screen to draw. Each request hands over an object that knows its own state: the
/// presenter draws a full-screen card until <see cref="FullScreenAd.IsOver"/>, a popup while it is showing, and a
/// banner between <see cref="ShowBanner"/> and <see cref="HideBanner"/>. Called on the main thread.
/// </summary>
public interface IAdPresenter
{
    /// <summary>An interstitial, rewarded video (with its countdown) or app-open card over the whole screen.</summary>
    void ShowFullScreenAd(FullScreenAd ad);

    /// <summary>A banner strip or MREC in its own space beside play, never over controls.</summary>
    void ShowBanner(BannerView banner);

    void HideBanner(BannerView banner);

    /// <summary>A short message over everything that goes away by itself.</summary>
    void ShowToast(string text, ToastLength length);

    /// <summary>The popup that says there is no connection, with retry and close.</summary>
    void ShowNoInternetPopup(NoInternetPopup popup);

    /// <summary>The popup that links to the privacy policy and asks for acceptance.</summary>
    void ShowPrivacyPolicyPopup(PrivacyPolicyPopup popup);

    /// <summary>The privacy policy's own text on a card, while it is showing, where no browser could open it.</summary>
    void ShowPolicyPage(PolicyPage page);
}
