using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Decor;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Hub;
using LullabyLane.Game.Level.Screens;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track.Bar;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game.Level;

/// <summary>
/// The working parts of a level, wired to its controller: the runner at the start, the cameras, the run's screens
/// and touch field, the bar, the track's tables (with the decor table where the level carries one), the finish point and the sub-levels. The level scene adds its
/// scenery and its ending around them; a test builds exactly these, so a new controller input is wired once, here.
/// </summary>
public static class LevelBuilder
{
    /// <summary>
    /// Builds the parts of <paramref name="plan"/> in the scene being built (or the active one). The controller's
    /// object is left switched off: the caller switches it on once it has added what it wants, and only then does
    /// the controller pick its sub-level and start.
    /// </summary>
    public static GameManager Build(World world, LevelPlan plan)
    {
        var director = world.CreateObject("GameManager");
        director.SetActive(false);
        var level = director.AddComponent<GameManager>();
        level.levelType = plan.Kind;
        director.AddComponent<TrackRules>();

        var runner = LevelRunner.Build(world, plan.WithBaby);
        level.Player = runner;
        var cameras = LevelCameras.Build(world, runner);
        level.MainCamera = cameras.Main;
        level.movingCamera = cameras.Follow;
        level.MenuCam = cameras.MenuCam;
        level.drunkFilter = cameras.Drunk;

        var hud = RunHud.Build(world, level.Revive, level.Restart, level.RestartOnFail);
        Steering(hud.TouchField);
        level.Menu = hud.Menu;
        UpgradePanel.AddTo(world, hud.Menu);
        level.Tutorial = hud.Tutorial;
        level.GamePlayScreen = hud.Gameplay.Screen;
        level.LvlFailscreen = hud.LvlFailscreen;
        level.LvlFailscreenOnEnd = hud.LvlFailscreenOnEnd;
        level.Results = ResultsScreen.Build(hud.Canvas.Object, ScreenParts.BannerSpace);
        level.playerBar = Bar(hud.Gameplay, level);
        level.pickableData = TrackTables.Pickables(world);
        level.gatesData = TrackTables.Gates(world);
        level.coinGenerator = TrackTables.Coins(world, hud.Canvas.Transform, hud.Coins);
        if (plan.Decor) level.decoreRef = DecorTable.Build(world, level, runner.Transform);

        var finish = world.CreateObject("Finish line");
        finish.AddComponent<FinishPlacer>();
        level.FinishLine = finish.Transform;
        var progress = hud.Gameplay.ProgressFill.Object.AddComponent<levelProgressBar>();
        progress.progressBar = hud.Gameplay.ProgressFill;
        progress.Level = level;

        for (int i = 0; i < plan.Tracks.Count; i++) level.Levels.Add(SubLevel(world, plan, i));
        LevelKinds.LevelKind.Of(plan.Kind).Opening?.Invoke(level, hud.Canvas.Object);
        return level;
    }

    private static void Steering(UIRect field)
    {
        field.Object.AddComponent<PointerArea>();
        field.Object.AddComponent<FixedTouchField>();
    }

    // The baby-raise bar runs from a stormy plum at the lowest step to gold at the highest; other kinds keep the pink.
    private static BarHandler Bar(GameplayScreen.Parts screen, GameManager level)
    {
        var bar = screen.BarFrame.Object.AddComponent<BarHandler>();
        bar.FillImg = screen.BarFill;
        bar.Name = screen.CostumeName;
        bar.Mode = level.Kind.Bar;
        bar.Costumes = level.Player.motherCoustume;
        if (bar.Costumes is not null) bar.Costumes.Bar = bar;
        bar.LowestStepDrained += level.LvlFail;
        bar.gradient = new Engine.Maths.Gradient(
        [
            new(Engine.Maths.Color.FromHex("#7A5C99"), 0f), new(Palette.Coral, 0.25f), new(Palette.Pink, 0.5f),
            new(Palette.Mint, 0.75f), new(Palette.Gold, 1f),
        ], [new(1f, 0f), new(1f, 1f)]);
        return bar;
    }

    private static LevelProperty SubLevel(World world, LevelPlan plan, int index)
    {
        var obj = world.CreateObject($"Sub-level {(char)('A' + index)}");
        var sub = obj.AddComponent<LevelProperty>();
        sub.Path = plan.Tracks[index];
        // A track that cannot be played gives way to the scene's others in order, then to a plain one.
        sub.FallbackPaths.AddRange(plan.Tracks.Where((track, i) => i != index && !string.IsNullOrWhiteSpace(track)));
        sub.FallbackPaths.Add(TrackReader.PlainTrack);
        sub.levelType = plan.Kind;
        sub.startingMother = plan.StartCostume;
        sub.RewardedCash = plan.RewardedCash;
        var start = world.CreateChild("Start", obj);
        // A few steps onto the ramp, so the menu's view of her has track behind her as well as ahead.
        start.Transform.LocalPosition = new Vector3(0f, 0f, TrackParser.RunnerStartZ);
        sub.StartingPosition = start.Transform;
        // Only the sub-level the controller picks is switched on and loads its track.
        obj.SetActive(false);
        return sub;
    }
}
