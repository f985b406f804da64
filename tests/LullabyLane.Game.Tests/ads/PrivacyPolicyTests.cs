/*
 * Covers the two links that leave the game: the privacy policy page and the store page. The policy
 * test first makes an app-open ad due, then opens the policy and simulates the return, which must
 * not show that ad.
 */
using LullabyLane.Game.Ads;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Tests.Ads;

public sealed class PrivacyPolicyTests : AdsFixture
{
    [Fact]
    public void The_policy_ships_as_a_page_the_browser_may_open_and_coming_back_shows_no_app_open_ad()
    {
        StartAds();
        // Four interstitials make the app-open ad due; without them, finding no card at the end
        // would prove nothing.
        for (int i = 0; i < 4; i++)
        {
            WaitForAds();
            Ads.ShowInterstitial(null, "Gameplay_Finish");
            Presenter.Close();
        }
        Assert.True(Ads.ReadyForAppOpen);

        var popup = GameContext.Ads.RequestPrivacyPolicy(() => { });
        Assert.Same(popup, Presenter.PrivacyPolicyPopup);
        popup.OpenPolicy();
        Ads.OnApplicationPause(false);
        Host.Step();

        Assert.Null(Presenter.Current);
        Assert.Contains(Log.Lines, line => line.Contains("headless: no browser to open"));
        Assert.Empty(Log.Errors);
        string? accepted = World.App.Urls.Check(Ads.PrivacyPolicy, out string reason);
        Assert.True(accepted is not null, reason);
    }

    /// <summary>
    /// With or without a closing slash, the address must be joined to the path by a single slash.
    /// </summary>
    [Theory]
    [InlineData("https://play.google.com")]
    [InlineData("https://play.google.com/")]
    public void The_store_page_is_this_app_under_the_store_address(string storeAddress)
    {
        var links = new AppLinks { StoreWebAddress = storeAddress };
        Assert.Equal("https://play.google.com/store/apps/details?id=com.lullabylane.game", links.StorePage);
    }
}
