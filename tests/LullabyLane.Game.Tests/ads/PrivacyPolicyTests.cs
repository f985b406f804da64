/*
 * Follows the privacy policy link from the notice to the page the player reads, and checks how the
 * store link is put together. Both policy tests run the ad facade's start-up, get the popup from
 * RequestPrivacyPolicy and call OpenPolicy on it, but with different presenters behind it. The
 * headless one only logs the request, while ScreenAdPresenter draws the page in the game when no
 * browser can be started.
 */
using System.ComponentModel;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Tests.Ads;

public sealed class PrivacyPolicyTests : AdsFixture
{
    [Fact]
    public void The_policy_ships_as_a_page_the_browser_may_open_and_coming_back_shows_no_app_open_ad()
    {
        StartAds();
        // Showing an interstitial uses it up, so the ads must load again before each pass. Four
        // closed ones leave ReadyForAppOpen true; without that, finding no app-open ad after the
        // return would prove nothing.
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

    [Fact]
    public void Without_a_browser_the_link_shows_the_policy_in_the_game_until_it_is_closed()
    {
        StartAds();
        // A desktop without an opener program: starting it fails as the system reports a missing program.
        World.App.Urls.Launcher = _ => throw new Win32Exception(2, "No such file or directory");
        GameContext.Ads.Presenter = new ScreenAdPresenter(World);
        var popup = GameContext.Ads.RequestPrivacyPolicy(() => { });
        popup.OpenPolicy();
        Host.Step();

        var card = World.Find("Policy page");
        Assert.NotNull(card);
        string text = card!.Transform.Find("Card/Text")!.Object.GetComponent<Text>()!.Value;
        Assert.Contains("What stays on your computer", text);
        Assert.Contains("\n- ", text);
        // The policy is a marked-up page, but the card shows plain text: tags must be gone and
        // list items must start with a dash.
        Assert.DoesNotContain("<", text);
        Assert.Contains(Log.Lines, line => line.Contains("the game shows its own copy"));

        var close = card.Transform.Find("Card/Close")!.Object.GetComponent<Button>()!;
        close.OnClick.Invoke();
        Host.Step(2);
        Assert.Null(World.Find("Policy page"));
        Assert.True(popup.IsShowing, "closing the policy leaves the notice waiting for its answer");
    }

    [Theory]
    [InlineData("https://play.google.com")]
    [InlineData("https://play.google.com/")]
    public void The_store_page_is_this_app_under_the_store_address(string storeAddress)
    {
        var links = new AppLinks { StoreWebAddress = storeAddress };
        // The two rows differ only in the trailing slash, and neither may give a doubled or a
        // missing one.
        Assert.Equal("https://play.google.com/store/apps/details?id=com.lullabylane.game", links.StorePage);
    }
}
