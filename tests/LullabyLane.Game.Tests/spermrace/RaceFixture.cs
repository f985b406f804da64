using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Flow;
using LullabyLane.Game.SpermRace;

namespace LullabyLane.Game.Tests.SpermRace;

/// <summary>
/// The first level scene (a baby-raise one) as the game builds it, its run started and the mother halted as the dad
/// scene leaves her, then the race switched on: the swarm, its course and its screens are the level's own.
/// </summary>
public abstract class RaceFixture : GameFixture
{
    protected readonly ScriptedInput Finger = new();
    protected GameManager Level = null!;

    protected SpermController Swarm => Level.spermController!;

    protected SpermMovement Movement => Level.spermMovement!;

    protected static readonly Vector2 Middle = new(270f, 600f);

    /// <summary>Opens level 1 on sub-level <paramref name="sub"/> and switches its race on; with <paramref name="start"/> the first tap sets the swarm swimming.</summary>
    protected void OpenRace(int sub = 0, bool start = true)
    {
        OpenLevel(sub);
        Tap();
        Assert.Equal(LevelState.Running, Level.State);
        Level.Player.TempStop = true;
        Level.EnableSpermGame();
        Assert.True(Host.RunUntil(() => Level.SpermGame!.Object.ActiveInHierarchy, 6f), "the race did not show");
        Assert.True(Host.RunUntil(() => !Movement.flag, 3f), "the race never took its first tap");
        if (!start) return;
        Tap();
        Assert.False(Movement.TempStop);
    }

    /// <summary>Opens level 1 on sub-level <paramref name="sub"/>, its track loaded and its menu up.</summary>
    protected void OpenLevel(int sub = 0)
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        GameBoot.Install(World);
        GameContext.Ads.Presenter = Presenter;
        Analytics.InitializeFirstService();
        Analytics.InitializeSecondService();
        GameData.PP = 1;
        GameData.SubLevelNo = sub;
        World.System<InputSystem>().Device = Finger;
        World.Scenes.LoadAsync(1);
        Assert.True(Host.RunUntil(() => GameManager.Instance.IsAlive(), 2f), "the level scene did not open");
        Level = GameManager.Instance!;
        Assert.True(Host.RunUntil(() => Level.CurrentLevel.obj.IsAlive(), 2f), "the track did not load");
    }

    protected void Tap()
    {
        Finger.Tap(Middle);
        Host.Step(3);
    }

    /// <summary>Brings the count to <paramref name="count"/> from the main cell alone, the cells grown in.</summary>
    protected void StartWith(int count)
    {
        Assert.Equal(1, Swarm.TotalSpermCount);
        if (count > 1) Swarm.AddSperms(count - 1);
        Host.RunSeconds(1.2f);
    }

    protected int ShownCells => Swarm.spermPool.Count(c => c.IsAlive() && c!.Object.ActiveInHierarchy);

    protected bool Failed => Swarm.SpermFailPanel!.ActiveSelf;

    protected int RaceEvents(string step) =>
        Recorded.Count(e => e.Kind == AnalyticsEventKind.Custom && e.Strings is [_, var s] && e.Strings[0].EndsWith("_Sperm", StringComparison.Ordinal) && s == step);
}
