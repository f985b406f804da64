using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Hub;
using LullabyLane.Game.Level.Screens;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track.Bar;

namespace LullabyLane.Game.Level;

/// <summary>
/// A level scene (build index 1 to 6): the grass and trees under the level's sky, the runner at the start, the
/// cameras, the screens of a run, and the scene's sub-levels whose tracks load while the menu is up; the level
/// controller holds all of it together.
/// </summary>
public static class LevelScene
{
    /// <summary>How much of the world the scene lays out along the track: every layout ends well before this.</summary>
    public const float SetLength = 520f;

    // The level's skies, picked from the visible level's number: morning, dusk, a mint noon, a lavender evening.
    private static readonly Backdrop.Sky[] Skies =
    [
        Backdrop.Morning, Backdrop.Dusk,
        new(Engine.Maths.Color.FromHex("#EAF7EC"), Engine.Maths.Color.FromHex("#D4F0E6"), Engine.Maths.Color.FromHex("#8FD3E8")),
        new(Engine.Maths.Color.FromHex("#F3E6FA"), Engine.Maths.Color.FromHex("#E6D2F5"), Engine.Maths.Color.FromHex("#A99BEB")),
    ];

    public static void Build(World world, int buildIndex)
    {
        FlowServices.Ensure(world);
        var plan = LevelPlans.Of(buildIndex);
        var level = world.CreateObject("GameManager").AddComponent<GameManager>();
        level.levelType = plan.Kind;

        Backdrop.Lighting(world, Skies[0]);
        // The field lies a little under the ramp, whose riding surface is at the ground's height.
        Backdrop.Grass(world, plan.Grass, 90f, SetLength + 60f, SetLength * 0.5f - 10f).Transform.Position += new Vector3(0f, -0.3f, 0f);
        level.Clouds = Backdrop.Trees(world, buildIndex, -6f, SetLength, spacing: 7f, gap: 5.2f);
        Sky(world);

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
        level.playerBar = Bar(hud.Gameplay);
        level.pickableData = TrackTables.Pickables(world);
        level.gatesData = TrackTables.Gates(world);
        level.coinGenerator = TrackTables.Coins(world, hud.Canvas.Transform, hud.Coins);
        level.Kind.AddsToScene?.Invoke(world, level);

        var finish = world.CreateObject("Finish line");
        finish.AddComponent<FinishPlacer>();
        level.FinishLine = finish.Transform;
        hud.Gameplay.ProgressFill.Object.AddComponent<levelProgressBar>().progressBar = hud.Gameplay.ProgressFill;

        for (int i = 0; i < plan.Tracks.Count; i++) level.Levels.Add(SubLevel(world, plan, i));
        Endings.EndingParts.Add(world, level);
    }

    // The sky's gradients; the controller's sky choice and the fog follow the level number.
    private static void Sky(World world)
    {
        var env = world.CreateObject("Sky").AddComponent<MultiEnv>();
        env.SkyMat = world.System<RenderSystem>().Settings.SkyMaterial;
        foreach (var sky in Skies) env.skys.Add(Backdrop.SkyGradient(sky));
    }

    private static void Steering(UIRect field)
    {
        field.Object.AddComponent<PointerArea>();
        field.Object.AddComponent<FixedTouchField>();
    }

    // The baby-raise bar runs from a stormy plum at the lowest step to gold at the highest; other kinds keep the pink.
    private static BarHandler Bar(GameplayScreen.Parts screen)
    {
        var bar = screen.BarFrame.Object.AddComponent<BarHandler>();
        bar.FillImg = screen.BarFill;
        bar.Name = screen.CostumeName;
        bar.gradient = new Engine.Maths.Gradient(
        [
            new(Engine.Maths.Color.FromHex("#7A5C99"), 0f), new(Content.Art.Palette.Coral, 0.25f), new(Content.Art.Palette.Pink, 0.5f),
            new(Content.Art.Palette.Mint, 0.75f), new(Content.Art.Palette.Gold, 1f),
        ], [new(1f, 0f), new(1f, 1f)]);
        return bar;
    }

    private static LevelProperty SubLevel(World world, LevelPlan plan, int index)
    {
        var obj = world.CreateObject($"Sub-level {(char)('A' + index)}");
        var sub = obj.AddComponent<LevelProperty>();
        sub.Path = plan.Tracks[index];
        sub.levelType = plan.Kind;
        sub.startingMother = plan.StartCostume;
        sub.RewardedCash = plan.RewardedCash;
        var start = world.CreateChild("Start", obj);
        // A few steps onto the ramp, so the menu's view of her has track behind her as well as ahead.
        start.Transform.LocalPosition = new Vector3(0f, 0f, 6f);
        sub.StartingPosition = start.Transform;
        // Only the sub-level the controller picks is switched on and loads its track.
        obj.SetActive(false);
        return sub;
    }
}
