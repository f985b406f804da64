using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Scenes;
using LullabyLane.Game.Endings;

namespace LullabyLane.Game.Content.Endings;

/// <summary>
/// Stages of the endings' set pieces on their own, outside the build list, opened with --scene to look at them and to
/// measure them: the chest panel with a full key bar.
/// </summary>
public static class EndingScenes
{
    public const string Chests = "Ending Chests";

    public static void Register(World world)
    {
        world.Scenes.Add(Chests, _ => BuildChests(world));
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
