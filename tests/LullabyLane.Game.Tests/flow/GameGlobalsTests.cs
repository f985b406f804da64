/*
 * Plays two headless games at the same time and checks that static members such as
 * GameManager.Instance and GameData resolve to the world of the task using them. Each task writes
 * values derived from its number, meets the other at a shared barrier, steps on and reads its
 * values back.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track.Bar;

namespace LullabyLane.Game.Tests.Flow;

public sealed class GameGlobalsTests : GameFixture
{
    [Fact]
    public async Task Two_worlds_running_at_once_each_see_only_their_own_services_and_globals()
    {
        using var both = new Barrier(2);
        // The time limit turns a task stuck at the barrier into a failed test instead of a hung
        // run.
        await Task.WhenAll(Task.Run(() => Play(1, both)), Task.Run(() => Play(2, both))).WaitAsync(TimeSpan.FromMinutes(2));
    }

    // Each game opens a level in its own world, writes its own values into the globals, waits until the other has
    // written too, and then must still read its own.
    private void Play(int n, Barrier both)
    {
        using var host = new HeadlessHost(new MemoryLog(), dataFolder: Path.Combine(DataFolder, "game-" + n));
        var world = host.World;
        world.ContinueAfterComponentErrors = false;
        GameBoot.Install(world);
        world.Scenes.LoadAsync(GameScenes.LevelName(n));
        try
        {
            Assert.True(host.RunUntil(() => GameManager.Instance.IsAlive(), 3f), "the level did not open");
            GameData.Temp_Coins = n;
            UIUpdate.oldvalue = 100 * n;
            FixedTouchField.Flag = n == 2;
            Autoplay.Style = (AutoplayStyle)n;
            GameData.Coins = 1000 * n;
        }
        finally
        {
            // Signalling in finally lets the other game go on even when this one's level did not
            // open.
            both.SignalAndWait();
        }
        host.Step(5);

        Assert.Same(world, GameContext.World);
        Assert.Same(world, GameManager.Instance!.World);
        Assert.Same(world, SoundManager.Instance!.World);
        Assert.Same(world, SceneFader.Instance!.World);
        Assert.Same(world, AdsManager.Instance!.World);
        // For game 2 this expects 2, 200, true, style 2 and 2000.
        Assert.Equal((n, 100 * n, n == 2, (AutoplayStyle)n, 1000 * n),
            (GameData.Temp_Coins, UIUpdate.oldvalue, FixedTouchField.Flag, Autoplay.Style, GameData.Coins));
    }
}
