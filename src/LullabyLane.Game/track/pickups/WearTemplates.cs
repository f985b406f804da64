using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Content;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Props;
using LullabyLane.Game.Content.Rigs;

namespace LullabyLane.Game.Track.Pickups;

/// <summary>Something to wear lying in wait on the track: the garment alone, floating at hand height, with its arrow and, when good, a warm glow.</summary>
public static class WearTemplates
{
    /// <summary>How far wearing it moves the bar: a whole outfit (a dress, pyjamas) most, a bad thing a little more than a good one.</summary>
    public static float Value(bool wholeOutfit, ItemType side) => (wholeOutfit, side) switch
    {
        (true, ItemType.Good) => 0.2f,
        (true, _) => -0.25f,
        (false, ItemType.Good) => 0.15f,
        _ => -0.2f,
    };

    private static readonly Vector3 TriggerSize = new(1f, 1.5f, 0.9f);

    /// <summary>
    /// A new template named <paramref name="name"/> showing <paramref name="garment"/> at <paramref name="scale"/> times its
    /// wearer's size, moved by <paramref name="offset"/> so the garment itself floats over the track, with its trigger.
    /// </summary>
    public static SceneObject Floating(World world, string name, Garment garment, float scale, Vector3 offset, ItemType side)
    {
        var root = world.CreateTemplate(name);
        TrackLooks.Trigger(root, TriggerSize);
        var display = world.Content.Load(ContentCatalog.WearFolder + garment.Key) as SceneObject
            ?? throw new InvalidOperationException($"the art kit has no garment '{garment.Key}'");
        TrackLooks.Hold(root, world.Instantiate(display, root.Transform), offset, scale);
        TrackLooks.Arrow(world, root, side, new Vector3(0f, 1.45f, 0f), 0.38f);
        if (side == ItemType.Good) PropParts.Glow(world, root, Palette.Butter.WithAlpha(0.4f), new Vector3(0f, 0.6f, 0.25f), 1.1f);
        return root;
    }
}
