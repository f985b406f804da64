using LullabyLane.Engine.Input;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;

namespace LullabyLane.Game.Tests.Endings;

/// <summary>
/// A real level scene, opened headless with the whole game installed, its run started by a press and then skipped to
/// the finish line with the bar (and costume) the case asks for, so the level's own ending plays to its end.
/// </summary>
public abstract class LevelEndingFixture : GameFixture
{
    protected readonly ScriptedInput Input = new();

    protected GameManager Level => GameManager.Instance!;

    protected PlayerMovement Runner => Level.Player;

    /// <summary>Opens the level scene at <paramref name="buildIndex"/> on a device of <paramref name="memoryMegabytes"/> and waits for its menu and its track.</summary>
    protected void Open(int buildIndex, int memoryMegabytes = 4096)
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = memoryMegabytes;
        World.App.Internet.Override = true;
        GameBoot.Install(World);
        GameContext.Ads.Presenter = Presenter;
        Analytics.InitializeFirstService();
        Analytics.InitializeSecondService();
        World.System<InputSystem>().Device = Input;
        World.Scenes.LoadAsync(GameScenes.LevelName(buildIndex));
        Assert.True(Host.RunUntil(() => GameManager.Instance is { State: LevelState.Menu } level && level.CurrentLevel.obj is not null, 5f),
            "the level opens on its menu with its track");
        Host.Step(2);
    }

    /// <summary>Starts the run, then puts the runner on the finish line with this bar and costume.</summary>
    protected void Finish(float fill, int costume = (int)LullabyLane.Game.Track.Costumes.ClothCatergory.Neutral)
    {
        Input.Press(new System.Numerics.Vector2(270f, 600f)).Hold(2).Release();
        Assert.True(Host.RunUntil(() => Level.State == LevelState.Running, 1f), "the first touch starts the run");
        Runner.Transform.Position = Level.FinishLine.Position;
        Level.playerBar.FillImg.FillAmount = fill;
        if (Runner.motherCoustume is { } costumes) costumes.index = costume;
        Level.OnFinishLine();
    }

    protected bool Completed => Recorded.Any(e => e.Name is { } name && name.EndsWith("_Complete", StringComparison.Ordinal));

    protected bool FailedAtEnd => Recorded.Any(e => e.Name is { } name && name.EndsWith("_FailEnd", StringComparison.Ordinal));

    /// <summary>A press and release anywhere on the screen, as a finger's tap.</summary>
    protected void Tap()
    {
        Input.Tap(new System.Numerics.Vector2(270f, 300f));
        Host.Step(2);
    }
}
