/*
 * Plays a level to its end with a full key bar and follows the coins through the level's reward,
 * the chests and the results, until the hub opens.
 */
using System.Globalization;
using LullabyLane.Game.Endings;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Tests.Endings;

public sealed class ChestAfterLevelTests : LevelEndingFixture
{
    [Fact]
    public void A_level_that_fills_the_key_bar_opens_the_chests_after_its_ending_and_every_coin_shown_is_paid()
    {
        Open(2);
        // Filled before the finish, so that the ending finds a full bar.
        ChestKeys.Count = ChestKeys.Max;
        // Both are read before anything is paid, as the later sums build on them.
        int before = GameData.Coins, reward = Level.TempTotalCash;
        Finish(0.2f);
        var chests = Level.ChestBox!.GetComponent<ChestBoxController>()!;
        Assert.True(Host.RunUntil(() => chests.Object.ActiveSelf, 20f), "the chest panel opens after the ending");
        Assert.True(Completed);
        Assert.Equal(before + reward, GameData.Coins);
        Host.RunSeconds(2f);
        // The open chests must hold the level back from going on to the hub.
        Assert.NotEqual(SceneHandler.IdleSceneName, World.Scenes.ActiveScene.Name);

        int shown = 0;
        foreach (int i in new[] { 0, 4, 8 })
        {
            chests.ChestClick(i);
            // The label carries a plus sign, so "+50" is read as 50.
            shown += int.Parse(chests.m_Chests[i].amountText!.Value.TrimStart('+'), CultureInfo.InvariantCulture);
        }
        Assert.Equal(before + reward + shown, GameData.Coins);
        Assert.Equal(0, ChestKeys.Count);

        Assert.True(Host.RunUntil(() => chests.CloseBtn!.ActiveInHierarchy, 6f), "with the keys spent the panel can be closed");
        chests.CloseClick();
        // Each chest paid when tapped, so closing must not pay again.
        Assert.Equal(before + reward + shown, GameData.Coins);
        var results = Level.Results!;
        Assert.True(results.Object.ActiveSelf, "closing shows the level's results");
        Assert.Equal((reward, shown), (results.Paid.Reward, results.Paid.Chest));
        results.Continue();
        Assert.True(Host.RunUntil(() => World.Scenes.ActiveScene.Name == SceneHandler.IdleSceneName, 5f), "the results go on to the hub");
    }
}
