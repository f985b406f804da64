/*
 * Checks the coin burst, a single coin's flight, the cash bundle and the key with its bar. Burst
 * builds the level, a canvas with a counter and a pool of coins, then hands the generator to the
 * level, so a cash pickup can set off the same burst that the tests start by hand. Flying counts
 * the active coins of the pool, and the tests let host time run between a call and its count
 * because the coins come and go over time.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Level;
using LullabyLane.Game.Track.Coins;
using LullabyLane.Game.Track.Obstacles;

namespace LullabyLane.Game.Tests.Track.Coins;

public sealed class CoinTests : TrackFixture
{
    private UIRect _counter = null!;

    /// <summary>
    /// The generator has to be on the level before the step and before a pickup is taken. The
    /// memory size goes to BuildTrack, since it decides whether a burst shows at all.
    /// </summary>
    private CoinsGenerator Burst(int pool = 24, int memoryMegabytes = 4096)
    {
        BuildTrack(memoryMegabytes: memoryMegabytes);
        var canvas = UiKit.Canvas(World, "Coins");
        _counter = UiKit.Element(canvas.Object, "Counter", new Vector2(1f, 1f), new Vector2(-120f, -80f), new Vector2(160f, 60f));
        var burst = TrackTables.Coins(World, canvas.Transform, _counter.Transform, pool);
        Level.coinGenerator = burst;
        Host.Step();
        return burst;
    }

    private int Flying(CoinsGenerator burst) => burst.PollingArray.Count(c => c!.Object.ActiveSelf);

    /// <summary>
    /// 2048 is the edge itself and still gives no burst; the limit has to be exceeded.
    /// </summary>
    [Theory]
    [InlineData(2048, false)]
    [InlineData(2150, true)]
    public void A_burst_needs_more_than_two_gigabytes(int megabytes, bool shows)
    {
        var burst = Burst(memoryMegabytes: megabytes);
        burst.Generate(null, 3);
        Host.RunSeconds(0.6f);
        Assert.Equal(shows, Flying(burst) > 0);
        // Three coins give one pulse of 20, not three, and a burst that is held back gives none.
        Assert.Equal(shows ? [20] : [], Pulses.Pulses.Where(p => p == 20));
    }

    [Fact]
    public void A_count_given_is_for_its_burst_only_and_a_burst_larger_than_the_pool_reuses_coins_that_came_home()
    {
        var burst = Burst(pool: 3);
        burst.totalNumOfCoins = 2;
        burst.Generate(null, 1);
        Host.RunSeconds(0.45f);
        Assert.Equal(1, Flying(burst));
        Host.RunSeconds(2f);
        // A count of -1 falls back on totalNumOfCoins. Two coins show that the earlier burst of 1
        // did not overwrite it.
        burst.Generate(null, -1);
        Host.RunSeconds(0.6f);
        Assert.Equal(2, Flying(burst));
        Host.RunSeconds(2f);

        // Five coins from a pool of three: the last two have to wait until a coin is home again.
        burst.Generate(null, 5);
        int most = 0;
        // Counted after each step because the peak passes. The 300 steps also leave time for the
        // last coin to get home.
        for (int i = 0; i < 300; i++)
        {
            Host.Step();
            most = Math.Max(most, Flying(burst));
        }
        Assert.Equal(3, most);
        Assert.Equal(0, Flying(burst));
        Assert.Equal(2, burst.totalNumOfCoins);
        // startMove is true again on a coin at rest, and the next flight reuses that same coin.
        Assert.All(burst.PollingArray, c => Assert.True(c!.startMove));
    }

    [Fact]
    public void A_coin_flies_to_the_counter_in_a_tenth_of_a_second_at_speed_ten_then_shrinks_away()
    {
        var burst = Burst();
        // Driven by hand without the generator, so speed, delay, target and curve are set before
        // the coin is switched on and moved.
        var coin = burst.PollingArray[0]!;
        (coin.speed, coin.Delay, coin.target) = (10f, 0f, _counter.Transform);
        coin.behavior = Engine.Maths.AnimationCurve.Linear(0f, 0f, 1f, 1f);
        coin.Object.SetActive(true);
        coin.Move(Vector3.Zero);
        // The flight takes 0.1 s and the other 0.12 s is slack. The coin is then at the counter
        // but still active, as its shrinking is not over.
        Host.RunSeconds(0.1f + 0.12f);
        var onCanvas = coin.RT!.CanvasRect.Center;
        Assert.True(Vector2.Distance(onCanvas, _counter.CanvasRect.Center) < 1f, $"the coin is at {onCanvas}, the counter at {_counter.CanvasRect.Center}");
        Assert.True(coin.Object.ActiveSelf);
        Host.RunSeconds(0.55f);
        Assert.False(coin.Object.ActiveSelf);
        Assert.True(coin.startMove);
    }

    [Fact]
    public void A_cash_bundle_pays_at_once_sounds_softly_and_flies_one_coin()
    {
        var burst = Burst();
        // Kept as starting values so that the checks compare gains and do not depend on what the
        // game data held before.
        int before = GameData.Coins, tempBefore = GameData.Temp_Coins;
        var cash = World.Instantiate(TrackPieceTemplates.Cash(World, 20).Object, new Vector3(0f, 0f, 4f), Quaternion.Identity);
        Host.Step();
        WalkTo(0f, 4f);
        Assert.False(cash.ActiveSelf);
        // Checked straight after the walk: the money does not wait for the coin to reach the
        // counter.
        Assert.Equal(before + 20, GameData.Coins);
        Assert.Equal(tempBefore + 20, GameData.Temp_Coins);
        // Single also fails if the sound is played twice.
        Assert.Equal(0.5f, Mixer.Played.Single(p => p.Clip == "Pick1").Volume, 3);
        Host.RunSeconds(0.5f);
        Assert.Equal(1, Flying(burst));
    }

    [Fact]
    public void A_key_is_taken_kept_for_the_chests_and_shown_on_the_key_bar_which_hides_when_asked()
    {
        BuildTrack();
        var key = World.Instantiate(TrackPieceTemplates.Key(World).Object, new Vector3(0.5f, 0f, 3f), Quaternion.Identity);
        var bar = World.CreateObject("Key bar");
        // Switched off while it is put together, so that KeyBar has its two key objects by the
        // time it becomes active.
        bar.SetActive(false);
        var keys = bar.AddComponent<KeyBar>();
        keys.keys = [World.CreateChild("Key 1", bar), World.CreateChild("Key 2", bar)];
        bar.SetActive(true);
        Host.Step();
        Assert.All(keys.keys, k => Assert.False(k!.ActiveSelf));
        WalkTo(0.5f, 3f);
        Assert.False(key.ActiveSelf);
        Assert.Equal(1, LullabyLane.Game.Endings.ChestKeys.Count);
        Assert.Equal([true, false], keys.keys.Select(k => k!.ActiveSelf));
        keys.HideWithDelay(1f);
        // At 0.9 s the delay of 1 s is still running; 0.2 s more takes it past the end.
        Host.RunSeconds(0.9f);
        Assert.True(bar.ActiveSelf);
        Host.RunSeconds(0.2f);
        Assert.False(bar.ActiveSelf);
    }
}
