/*
 * Covers when interstitials may show and how they lead to app-open ads. ShowInterstitial with only
 * a placement obeys a timer, while the form that also takes a callback shows regardless. Both
 * timers run on game time, which stands still under a full-screen card, so the tests close the
 * card before they let time pass. Shown interstitials are counted, and the fourth makes an
 * app-open ad due at the next return to the game.
 */
using LullabyLane.Game.Ads;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Tests.Ads;

public sealed class InterstitialPacingTests : AdsFixture
{
    [Fact]
    public void A_held_back_interstitial_waits_for_its_timer_and_the_game_s_own_form_never_waits()
    {
        StartAds();
        Ads.ShowInterstitial(null, "Gameplay_Finish");
        Assert.Equal((AdFormat.Interstitial, "Gameplay_Finish"), (Card.Format, Card.Placement));
        Presenter.Close();
        WaitForAds();

        Ads.ShowInterstitial("Idle_End");
        Assert.Null(Presenter.Current);

        Ads.ShowInterstitial(null, "Idle_Done");
        Assert.Equal("Idle_Done", Card.Placement);
        Presenter.Close();

        // Counted from the last close, this wait must both run out the timer and give the network
        // time to load again, since there is no WaitForAds here.
        Host.RunSeconds(RemoteAdSettings.DefaultNextInterstitialDelay);
        Ads.ShowInterstitial("Idle_End");
        Assert.Equal("Idle_End", Card.Placement);
    }

    [Fact]
    public void Game_time_under_an_ad_does_not_count_toward_the_interstitial_timer()
    {
        StartAds();
        Ads.ShowInterstitial(null, "Gameplay_Finish");
        float shownAt = World.Time.Time;
        // These 30 seconds pass for the host only; the game clock must not move while the card is
        // up.
        Host.RunSeconds(30f);
        Assert.Equal(shownAt, World.Time.Time);
        Presenter.Close();
        WaitForAds();

        Ads.ShowInterstitial("Idle_End");
        Assert.Null(Presenter.Current);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fourth_interstitial_makes_an_app_open_ad_due_at_the_next_return(bool forFamily)
    {
        StartAds();
        Ads.IsForFamily = forFamily;
        Ads.ShowBanner();
        Assert.True(Host.RunUntil(() => Presenter.VisibleBanners.Count == 1, 5f));
        var banner = Presenter.VisibleBanners[0];

        var seen = new List<(bool Due, int Count, float Blocked)>();
        for (int i = 0; i < 4; i++)
        {
            WaitForAds();
            Ads.ShowInterstitial(null, "Gameplay_Finish");
            Presenter.Close();
            // A due ad has its timer cleared; the others block app-open ads for a while from now.
            float timer = Ads.ReadyForAppOpen ? Ads.AppOpenTimer : MathF.Round(Ads.AppOpenTimer - World.Time.Time, 3);
            seen.Add((Ads.ReadyForAppOpen, Ads.InterstitialCount, timer));
        }
        // The count climbs to 3 with app-open ads blocked for 5 s after each close. The fourth
        // resets it to 0, marks the ad as due and clears the timer.
        Assert.Equal([(false, 1, 5f), (false, 2, 5f), (false, 3, 5f), (true, 0, 0f)], seen);

        Ads.OnApplicationPause(true);
        Host.Step();
        Assert.Null(Presenter.Current);

        // The return uses up the due mark at once, while the card appears a step later. In family
        // mode the mark is used up too, but no card follows.
        Ads.OnApplicationPause(false);
        Assert.False(Ads.ReadyForAppOpen);
        Host.Step();
        if (forFamily)
        {
            Assert.Null(Presenter.Current);
            return;
        }
        Assert.Equal(AdFormat.AppOpen, Card.Format);
        Assert.Empty(Presenter.VisibleBanners);
        Presenter.Close();
        // Closing the card must bring back the same banner object, not a newly loaded one.
        Assert.Equal([banner], Presenter.VisibleBanners);
    }

    [Fact]
    public void A_full_screen_ad_that_does_not_make_one_due_blocks_app_open_ads_for_five_seconds()
    {
        StartAds();
        Ads.ShowInterstitial(null, "Gameplay_Finish");
        Presenter.Close();

        Ads.ShowAppOpen();
        Assert.Null(Presenter.Current);

        Host.RunSeconds(Ads.NextAppOpenDelay);
        Ads.ShowAppOpen();
        // The app-open card is nobody's placement: it must not carry the interstitial's over.
        Assert.Equal((AdFormat.AppOpen, ""), (Card.Format, Card.Placement));
    }
}
