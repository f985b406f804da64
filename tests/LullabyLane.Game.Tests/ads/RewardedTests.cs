/*
 * Checks when a rewarded video pays, which network shows it, and what happens when it is cut
 * short, missing or broken off. The tests start the ads through the fixture, pass Reward as the
 * callback and then end the card through the presenter by completing, closing or failing it. Paid
 * counts the callbacks. Several tests go on to call InvokeReward or show another ad, because a
 * reward left pending would only be paid then.
 */
using LullabyLane.Engine.Audio;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Tests.Ads;

public sealed class RewardedTests : AdsFixture
{
    [Fact]
    public void Offline_a_rewarded_video_shows_the_toast_and_pays_nothing()
    {
        StartAds();
        // The connection drops after the ads have loaded, so the refusal comes from the connection
        // check and not from a lack of ads.
        World.App.Internet.Override = false;

        Ads.ShowRewarded(Reward, "Gameplay_Revive");
        Host.RunSeconds(1f);

        Assert.Equal(["Sorry, No Internet Connection!"], Presenter.Toasts);
        Assert.Null(Presenter.Current);
        Assert.Null(Ads.OnRewardComplete);
        Assert.Equal(0, Paid);
    }

    [Theory]
    [InlineData(2048, "Kestrel")]
    [InlineData(4096, "Marlin")]
    public void A_watched_video_pays_once_from_the_preferred_network(int memoryMegabytes, string network)
    {
        // With 2048 MB only Kestrel starts by default; with 4096 MB Marlin starts as well and is
        // preferred.
        StartAds(memoryMegabytes);

        Ads.ShowRewarded(Reward, "Gameplay_Revive");
        Assert.Equal((AdFormat.Rewarded, network, "Gameplay_Revive"), (Card.Format, Card.Network, Card.Placement));
        Presenter.Complete();
        // Complete has already paid, so this second call must find no callback left.
        Ads.InvokeReward();

        Assert.Equal(1, Paid);
        var impression = Assert.Single(Recorded, e => e.Kind == AnalyticsEventKind.AdImpression);
        Assert.Equal(("Rewarded", network, "Gameplay_Revive"), (impression.Strings[0], impression.Strings[2], impression.Placement));
    }

    [Fact]
    public void A_video_closed_before_its_end_pays_nothing_now_or_later()
    {
        StartAds();
        Ads.ShowRewarded(Reward, "Gameplay_Revive");
        Host.RunSeconds(Kestrel.RewardedSeconds / 2);
        Assert.False(Card.RewardEarned);
        Presenter.Close();
        WaitForAds();

        // Another ad is now shown and closed: a reward still held from the abandoned video would
        // be paid here and raise Paid to 1.
        Ads.ResetInterstitialTime();
        Ads.ShowInterstitial();
        // The form that names no placement shows under the latest request's.
        Assert.Equal("Gameplay_Revive", Card.Placement);
        Presenter.Close();

        Assert.Equal(0, Paid);
    }

    [Fact]
    public void A_video_watched_in_real_time_earns_its_reward_while_the_game_stands_still()
    {
        StartAds();
        Ads.ShowRewarded(Reward, "Gameplay_Revive");
        // The card holds the time scale at 0, so its countdown has to run on real time. Passing
        // the end only earns the reward; closing the card pays it.
        Host.RunSeconds(Kestrel.RewardedSeconds + 0.1f);
        Assert.True(Card.RewardEarned);
        Assert.Equal(0, Paid);

        Presenter.Close();
        Assert.Equal(1, Paid);
    }

    [Fact]
    public void Without_a_video_an_interstitial_stands_in_and_pays_when_closed()
    {
        StartAds();
        // This video uses up the loaded one. No step runs before the next request, so nothing has
        // reloaded and only the interstitial is left to stand in.
        Ads.ShowRewarded(() => { }, "Gameplay_SpecialDecor");
        Presenter.Complete();
        Assert.False(Kestrel.HasRewarded(false));
        Assert.True(Kestrel.HasInterstitial(false));

        Ads.ShowRewarded(Reward, "Gameplay_Revive");
        Assert.Equal(AdFormat.Interstitial, Card.Format);
        Assert.Equal("RewardedInt", Recorded.Last(e => e.Kind == AnalyticsEventKind.AdImpression).Strings[0]);
        Assert.Equal(0, Paid);

        Presenter.Close();
        Ads.InvokeReward();
        Assert.Equal(1, Paid);
    }

    [Fact]
    public void With_nothing_loaded_nothing_shows_and_the_reward_is_not_left_waiting()
    {
        // With a fill of 0 no ad loads, so waiting for ads here would fail the test after 20
        // seconds.
        StartAds(fill: 0f, waitForAds: false);
        Host.RunSeconds(3f);

        Ads.ShowRewarded(Reward, "Gameplay_Revive");
        Assert.Null(Presenter.Current);
        Assert.Null(Ads.OnRewardComplete);

        Kestrel.Fill = 1f;
        WaitForAds();
        Ads.ShowInterstitial();
        Assert.Equal(AdFormat.Interstitial, Card.Format);
        Presenter.Close();
        Assert.Equal(0, Paid);
    }

    [Fact]
    public void A_network_that_breaks_off_pays_nothing_and_gives_back_time_sound_and_frame_rate()
    {
        StartAds();
        var audio = World.System<AudioSystem>();
        // A scale of 0.5 shows that the earlier value is put back, not simply 1.
        World.Time.TimeScale = 0.5f;
        World.App.AppInfo.TargetFrameRate = 60;

        Ads.ShowRewarded(Reward, "Gameplay_Revive");
        Assert.Equal((0f, true, 30), (World.Time.TimeScale, audio.Paused, World.App.AppInfo.TargetFrameRate));
        Host.RunSeconds(1f);
        Presenter.Fail("the connection dropped");
        Ads.InvokeReward();

        Assert.Equal(0, Paid);
        Assert.Equal((0.5f, false, 60), (World.Time.TimeScale, audio.Paused, World.App.AppInfo.TargetFrameRate));
        Assert.Null(GameContext.Ads.CurrentFullScreenAd);
    }
}
