using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.Storage;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Hub;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Tests.Flow;

/// <summary>The whole flow on a fresh data folder, driven by taps on the game's own buttons (and a walk through the hub), then a restart.</summary>
public sealed class FlowEndToEndTests() : GameFixture(startAnalytics: false)
{
    private static void Boot(HeadlessHost host)
    {
        var world = host.World;
        world.ContinueAfterComponentErrors = false;
        world.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        world.App.Internet.Override = true;
        GameBoot.Install(world);
        GameContext.Ads.Presenter = new ScreenAdPresenter(world);
        world.System<InputSystem>().Device = new ScriptedInput();
        world.Scenes.LoadAsync(0);
        host.Step();
    }

    private static string SceneName(HeadlessHost host) => host.World.Scenes.ActiveScene.Name;

    /// <summary>Waits for the fader to clear (an ad card sits above it), then taps the middle of the named button as a finger would.</summary>
    private static void Tap(HeadlessHost host, string buttonName)
    {
        Assert.True(host.RunUntil(() => (SceneFader.Instance?.Alpha ?? 0f) <= 0f || GameContext.Ads.CurrentFullScreenAd is not null, 3f), "the screen stayed black");
        var button = host.World.Find(buttonName)?.GetComponent<Button>();
        Assert.NotNull(button);
        host.World.System<UISystem>().Refresh();
        var rect = button!.Rect.ScreenRect;
        var input = (ScriptedInput)host.World.System<InputSystem>().Device!;
        input.Tap(new System.Numerics.Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        host.Step(3);
    }

    [Fact]
    public void Notice_loading_level_one_hub_level_two_and_back_after_a_restart()
    {
        Boot(Host);
        var splash = World.FindObjectOfType<Splash>()!;
        Host.RunSeconds(1f);
        Assert.True(splash.PP!.ActiveSelf, "a fresh install shows the privacy notice");
        Assert.False(splash.Loading!.ActiveSelf);

        Tap(Host, "Accept");
        Assert.Equal(1, GameData.PP);
        Assert.True(splash.Loading.ActiveSelf);
        Assert.True(Host.RunUntil(() => SceneName(Host) == GameScenes.LevelName(1), 8f), "level 1 follows the loading bar");

        // The run itself is played by the bot in the run's own tests; here the level is simply completed.
        Assert.True(Host.RunUntil(() => GameManager.Instance is { State: LevelState.Menu }, 3f), "level 1 opens on its menu");
        GameManager.Instance!.LvlComplete(0f);
        Assert.True(Host.RunUntil(() => GameManager.Instance!.Results!.Object.ActiveSelf, 3f), "finishing shows the results");
        GameManager.Instance!.Results!.Continue();
        Assert.True(Host.RunUntil(() => SceneName(Host) == SceneHandler.IdleSceneName, 3f), "the results go on to the hub");
        Host.Step();
        // The level's 100 coins, topped up by the hub to what it gives every visitor.
        Assert.Equal((2, 1, IdleManager.CoinFloor), (GameData.VisibleLevelId, GameData.LevelNo, GameData.Coins));
        // The sub-level counters moved on under the keys of the level just played, before LevelNo did.
        Assert.Equal((1, 2), (World.Store.GetInt(GameData.SubLevelNoKeyPrefix + "0", -1), World.Store.GetInt(GameData.VisibleSubLevelNoKeyPrefix + "0", -1)));
        // Already on disk when the hub opens: a process killed there keeps the finished level.
        Assert.Equal(1, new KeyValueStore(DataFolder, new MemoryLog()).GetInt(GameData.LevelNoKey));

        // Up the yard's path, over the garden gates' button, through the exit arch.
        var input = (ScriptedInput)World.System<InputSystem>().Device!;
        input.KeyDown(Key.Up);
        Assert.True(Host.RunUntil(() => GameContext.Ads.CurrentFullScreenAd is not null, 15f), "the walk did not reach the exit");
        input.KeyUp(Key.Up);
        var card = GameContext.Ads.CurrentFullScreenAd;
        Assert.NotNull(card);
        Assert.Equal("Idle_End", card!.Placement);
        Host.RunSeconds(3f);
        Assert.Equal(0f, World.Time.TimeScale);
        Assert.Equal(SceneHandler.IdleSceneName, SceneName(Host));
        Host.RunSeconds(2.5f);
        var close = World.Find("Ad card Interstitial")!.Transform.Find("Card/Close");
        Assert.True(close is { Object.ActiveInHierarchy: true }, "the close button shows once the wait is over");
        Tap(Host, "Close");
        Assert.True(card.IsOver);
        Assert.Equal(1f, World.Time.TimeScale);
        Assert.True(Host.RunUntil(() => SceneName(Host) == GameScenes.LevelName(2), 3f), "the hub's exit reaches level 2");

        var log = File.ReadAllText(Path.Combine(DataFolder, AnalyticsEventLog.FileName));
        foreach (var expected in new[] { "\"LVL_1_1\",\"_Complet\"", "\"name\":\"LVL_1_1_Complete\"", "\"placement\":\"Idle_End\"", "Extras:Ram:4GB" })
            Assert.Contains(expected, log);

        var again = RestartHost();
        Boot(again);
        Assert.True(again.RunUntil(() => SceneName(again) == GameScenes.LevelName(2), 8f), "after a restart the splash loads straight into level 2");
        Assert.False(again.World.FindObjectOfType<Splash>() is { PP.ActiveSelf: true });
        Assert.Equal((2, 1, IdleManager.CoinFloor), (GameData.VisibleLevelId, GameData.LevelNo, GameData.Coins));
    }
}
