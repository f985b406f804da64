using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Level;

namespace LullabyLane.Game.Endings;

/// <summary>
/// Stages of the endings' set pieces on their own, outside the build list, opened with --scene to look at them and to
/// measure them: the chest panel with a full key bar, the spin panel swinging, and real levels whose first touch
/// skips the run to the stairs or the aisle.
/// </summary>
public static class EndingScenes
{
    public const string Chests = "Ending Chests";
    public const string Spin = "Ending Spin";
    public const string Stairs = "Ending Stairs";
    public const string Kiss = "Ending Kiss";
    public const string Wall = "Ending Wall";

    /// <summary>Where the first sub-level of the first level has its brick wall, along the track.</summary>
    public const float FirstWallZ = 139f;

    public static void Register(World world)
    {
        world.Scenes.Add(Chests, _ => BuildChests(world));
        world.Scenes.Add(Spin, _ => BuildSpin(world));
        world.Scenes.Add(Stairs, _ => Rehearse(world, buildIndex: 2, fallbackFill: 0.95f));
        world.Scenes.Add(Kiss, _ => Rehearse(world, buildIndex: 3, fallbackFill: 0.8f));
        world.Scenes.Add(Wall, _ => Rehearse(world, buildIndex: 1, fallbackFill: 0.5f).SkipTo = FirstWallZ - 12f);
    }

    // A real level scene whose run skips to the finish line on the first touch, with the bar LULLABY_ENDING_FILL names.
    private static EndingRehearsal Rehearse(World world, int buildIndex, float fallbackFill)
    {
        LevelScene.Build(world, buildIndex);
        var rehearsal = world.CreateObject("Rehearsal").AddComponent<EndingRehearsal>();
        rehearsal.Fill = EndingRehearsal.FillFromEnvironment(fallbackFill);
        rehearsal.Spin = EndingRehearsal.SpinFromEnvironment();
        return rehearsal;
    }

    private static void BuildSpin(World world)
    {
        FlowServices.Ensure(world);
        Backdrop.Build(world, Backdrop.Morning, Color.FromHex("#C9E9B8"), seed: 4);
        ScreenParts.Hud(world);
        SpinPanel.Build(world).Object.SetActive(true);
    }

    private static void BuildChests(World world)
    {
        FlowServices.Ensure(world);
        Backdrop.Build(world, Backdrop.Dusk, Color.FromHex("#C9E9B8"), seed: 3);
        ScreenParts.Hud(world);
        ChestKeys.Count = ChestKeys.Max;
        ChestPanel.Build(world).Object.SetActive(true);
    }
}
