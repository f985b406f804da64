using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Storage;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Tests.Hub;

/// <summary>Visits played by the hub's bot from a fresh data folder, with restarts between them.</summary>
public sealed class HubAutoplayTests : HubFixture
{
    private void PlayVisit()
    {
        Assert.True(Hub.RunUntil(() => Manager.IsLeaving, 60f), "the bot did not reach the exit gate");
        Hub.RunSeconds(1f);
    }

    private int CoinsOnDisk() => new KeyValueStore(DataFolder, new MemoryLog()).GetInt(GameData.CoinsKey, -1);

    [Fact]
    public void The_bot_buys_the_first_stall_and_later_visits_pay_on_from_what_was_paid()
    {
        Autoplay.Style = AutoplayStyle.Good;
        OpenHub();
        PlayVisit();
        // The crib's 800 of the 1000 on entry; the rest went into the next stall before the bot left.
        Assert.True(Stall(0).IsUnlocked);
        Assert.Equal((0, 1300), (GameData.Coins, Stall(1).RemainigPriceToUnlock));

        // A restart finds the stall bought and the coins spent; the hub tops the purse up again.
        NextVisit(coins: GameData.Coins, before: _ => Autoplay.Style = AutoplayStyle.Good);
        Assert.Equal(0, CoinsOnDisk());
        Assert.True(Stall(0).IsUnlocked);
        Assert.Equal((1, 1300), (Manager.UnlockCount, Stall(1).RemainigPriceToUnlock));
        PlayVisit();
        Assert.Equal((false, 300, 0), (Stall(1).IsUnlocked, Stall(1).RemainigPriceToUnlock, GameData.Coins));

        NextVisit(coins: 0, before: _ => Autoplay.Style = AutoplayStyle.Good);
        Assert.Equal(300, Stall(1).RemainigPriceToUnlock);
        PlayVisit();
        Assert.True(Stall(1).IsUnlocked);
        Assert.Equal(2, Manager.UnlockCount);
        Assert.Equal(2500 - 700, Stall(2).RemainigPriceToUnlock);
    }
}
