/*
 * Plays the hub's reward spots from the hold to the payout. The character stands on a button until
 * its bar fills, the presenter then shows a video, and the test ends it with Complete, which earns
 * the reward, or Close, which does not. StartAds has to run before the hold, because an offer
 * needs a loaded video. A button makes one offer per stay, so a test that wants another video
 * steps off for half a second first.
 */
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Hub;

namespace LullabyLane.Game.Tests.Hub;

/// <summary>The reward buttons and what they offer: the cash pile and the two growing items.</summary>
public sealed class RewardSpotTests : HubFixture
{
    /// <summary>
    /// Counted by placement, so a full-screen ad shown for another reason does not disturb the
    /// result.
    /// </summary>
    private int Offers(string placement) => Presenter.FullScreenAds.Count(a => a.Placement == placement);

    [Fact]
    public void A_hold_of_two_thirds_of_a_second_offers_one_video_however_long_the_hold_lasts()
    {
        OpenHub();
        StartAds();
        var cash = Find<CashOnReward>("CashPile");
        StandOn(cash.RewardVideoBtn!);
        // With the frame StandOn plays, the hold is now 0.62 s, just short of two thirds of a
        // second. The next 0.1 s brings it to 0.72 s and past the mark.
        Hub.RunSeconds(0.6f);
        Assert.Equal(0, Offers("Idle_CashPile"));
        Hub.RunSeconds(0.1f);
        Assert.Equal(1, Offers("Idle_CashPile"));
        Presenter.Close();
        Hub.RunSeconds(3f);
        Assert.Equal(1, Offers("Idle_CashPile"));

        // Off long enough for the bar to drain, then on again: a new offer.
        StepOff();
        Hub.RunSeconds(0.5f);
        Assert.Equal(0f, cash.RewardVideoBtn!.t);
        StandOn(cash.RewardVideoBtn);
        Hub.RunSeconds(0.7f);
        Assert.Equal(2, Offers("Idle_CashPile"));
    }

    [Fact]
    public void The_cash_pile_pays_only_for_a_video_watched_to_its_end()
    {
        // Starting at the hub's floor of 1000 means the top-up on entry adds nothing, so a later
        // change in the purse is the reward alone.
        OpenHub(coins: 1000);
        StartAds();
        var cash = Find<CashOnReward>("CashPile");
        StandOn(cash.RewardVideoBtn!);
        Assert.True(Hub.RunUntil(() => Presenter.Current is not null, 2f));
        Assert.Equal(1000, GameData.Coins);
        Presenter.Close();
        Hub.Step(3);
        Assert.Equal(1000, GameData.Coins);

        StepOff();
        Hub.RunSeconds(0.5f);
        StandOn(cash.RewardVideoBtn!);
        Assert.True(Hub.RunUntil(() => Presenter.Current is not null, 2f));
        Presenter.Complete();
        // The reward is checked a few frames after the video ends, as in the unwatched case above,
        // so both have had the same time to pay.
        Hub.Step(3);
        Assert.Equal(1000 + cash.RewardAmount, GameData.Coins);
        Assert.True(cash.CashPool!.IsPlaying);
        Assert.Equal(0f, cash.RewardVideoBtn!.t);
        Assert.Contains(Recorded, e => e.Type == AnalyticsType.Extras && e.Strings.SequenceEqual(["Idle", "CashPileRewarded"]));
    }

    [Fact]
    public void An_item_grows_one_stage_per_watched_video_and_stays_at_its_last_without_a_button()
    {
        OpenHub();
        StartAds();
        var teddy = Find<ItemToUpgrade>("Teddy");
        Assert.Equal(3, teddy.Items.Count);
        Assert.Equal([true, false, false], teddy.Items.Select(i => i.ActiveSelf));
        for (int stage = 1; stage <= 2; stage++)
        {
            // On the second round the character still stands on the button from the first, and
            // without leaving it no new video would be offered. Two videos take the item from
            // stage 0 to stage 2, the last of its three.
            StepOff();
            Hub.RunSeconds(0.5f);
            StandOn(teddy.RewardVideoBtn!);
            Assert.True(Hub.RunUntil(() => Presenter.Current is not null, 2f), "no video for stage " + stage);
            Presenter.Complete();
            Hub.Step(3);
            Assert.Equal(stage, teddy.CurrentIndex);
            Assert.Equal(stage, Store.GetInt("ItemToUnlock_Teddy"));
        }
        Assert.Equal([false, false, true], teddy.Items.Select(i => i.ActiveSelf));
        Assert.False(teddy.RewardVideoBtn!.Object.ActiveSelf);
        // The analytics name the stage the video was asked at.
        Assert.Contains(Recorded, e => e.Strings.SequenceEqual(["Idle", "TeddyRewarded", "1"]));

        NextVisit(coins: 0);
        // The restart built a new world, so the item is looked up again; the old reference belongs
        // to the world before it.
        var again = Find<ItemToUpgrade>("Teddy");
        Assert.Equal((2, false), (again.CurrentIndex, again.RewardVideoBtn!.Object.ActiveSelf));
    }

    [Fact]
    public void A_video_asked_for_and_not_watched_is_reported_and_grows_nothing()
    {
        OpenHub();
        StartAds();
        var house = Find<ItemToUpgrade>("Playhouse");
        StandOn(house.RewardVideoBtn!);
        Assert.True(Hub.RunUntil(() => Presenter.Current is not null, 2f));
        Presenter.Close();
        Hub.Step(3);
        Assert.Equal(0, house.CurrentIndex);
        // The event carries stage 0, where the item stood when asked, and is recorded although the
        // video was closed early.
        Assert.Contains(Recorded, e => e.Strings.SequenceEqual(["Idle", "PlayhouseRewarded", "0"]));
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(3, 2)]
    [InlineData(-1, 0)]
    public void A_stored_stage_out_of_range_shows_the_nearest_stage_with_a_log_line(int stored, int shown)
    {
        // With three stages the valid range is 0 to 2, so 3 is the first value too high. A stored
        // 5 becomes 2 with the button hidden, and -1 becomes 0 with the button still there. The
        // corrected stage is also written back to the store.
        OpenHub(before: store => store.SetInt("ItemToUnlock_Teddy", stored));
        var teddy = Find<ItemToUpgrade>("Teddy");
        Assert.Equal(shown, teddy.CurrentIndex);
        Assert.True(teddy.Items[shown].ActiveSelf);
        Assert.Equal(shown < 2, teddy.RewardVideoBtn!.Object.ActiveSelf);
        Assert.Equal(shown, Store.GetInt("ItemToUnlock_Teddy"));
        Assert.Contains(HubLog.Lines, l => l.Contains("Hub item 'Teddy'"));
    }
}
