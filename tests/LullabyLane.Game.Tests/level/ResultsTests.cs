using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Level.Screens;
using LullabyLane.Game.Tests.Ads;

namespace LullabyLane.Game.Tests.Level;

/// <summary>The results card of a completed level: the rows paid, the counted totals, the doubling video and the way on.</summary>
public sealed class ResultsTests : AdsFixture
{
    private LevelResults Results(int coins, int pickedUp)
    {
        GameData.Coins = coins;
        var results = ResultsScreen.Build(UiKit.Canvas(World, "Canvas").Object, ScreenParts.BannerSpace);
        Host.Step();
        // Cash picked up during the run, counted since the card's level opened.
        GameData.Temp_Coins += pickedUp;
        GameData.Coins += pickedUp;
        return results;
    }

    [Theory]
    // watched through pays the reward again; closed early pays nothing more
    [InlineData(true)]
    [InlineData(false)]
    public void The_card_counts_the_visit_up_and_a_watched_video_doubles_the_reward_once(bool watched)
    {
        StartAds(4096);
        var results = Results(coins: 940, pickedUp: 30);
        GameData.Coins += 150 + 60; // the level's reward and a chest, paid before the card
        bool continued = false;
        results.Show(reward: 150, chest: 60, () => continued = true);
        Host.Step();
        Assert.Equal(("+30", "+150", "+60"), (results.PickedUp!.Value, results.Reward!.Value, results.Chest!.Value));
        Assert.True(results.ChestRow!.ActiveSelf);
        Assert.True(float.Parse(results.Total!.Value) < 240f, "the total counts up rather than jumping");
        Host.RunSeconds(LevelResults.CountSeconds + 0.1f);
        // The purse shows the new sum in full, not shortened.
        Assert.Equal(("240", "1,180"), (results.Total.Value, results.Purse!.Value));

        results.DoubleButton!.OnClick.Invoke();
        Assert.Equal(LevelResults.DoublePlacement, Card.Placement);
        if (watched) Presenter.Complete();
        else Presenter.Close();
        Host.RunSeconds(LevelResults.CountSeconds + 0.1f);
        int expected = watched ? 1330 : 1180;
        Assert.Equal(expected, GameData.Coins);
        Assert.Equal(expected.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), results.Purse.Value);
        Assert.Equal(!watched, results.DoubleButton.Object.ActiveSelf);
        Assert.Equal(watched ? "390" : "240", results.Total.Value);

        results.ContinueButton!.OnClick.Invoke();
        results.ContinueButton.OnClick.Invoke();
        Assert.True(continued);
        Assert.False(results.ContinueButton.Interactable);
    }

    [Fact]
    public void Without_a_chest_its_row_stays_hidden()
    {
        var results = Results(coins: 0, pickedUp: 0);
        results.Show(reward: 100, chest: 0, () => { });
        Host.Step();
        Assert.False(results.ChestRow!.ActiveSelf);
        Assert.True(results.Object.ActiveSelf);
    }
}
