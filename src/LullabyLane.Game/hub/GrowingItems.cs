/*
 * Builds the two sets of looks out of simple meshes, with fixed sizes and offsets and no state
 * kept between calls. HubScene hands both methods over as delegates when it sets up the yard, so
 * their parameters and return type must stay alike. Each stage is a separate child at the parent's
 * origin, so the three overlap until one is picked. Fronts, with their doors and trimmings, are on
 * the local -Z side. The order of the returned list is the order of growth.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Hub;

using static Content.Props.PropParts;

/// <summary>
/// The hub's two things that grow with videos, three looks each, every one plainly bigger and grander than the last:
/// a teddy bear (a small plain bear, a big bear with a bow and a heart, a giant golden bear on a cushion with a crown)
/// and a playhouse (a striped tent, a cottage, a castle with flags).
/// </summary>
public static class GrowingItems
{
    private static readonly Color Fur = Color.FromHex("#D9A877");

    /// <summary>The bear's stages under <paramref name="parent"/>, first to last, all shown (the item picks one).</summary>
    public static List<SceneObject> TeddyStages(World world, SceneObject parent)
    {
        var small = world.CreateChild("Teddy 1", parent);
        NurseryProps.Bear(world, small, Vector3.Zero, 0.8f, Fur);

        // The bow and heart offsets are plain numbers matched to a bear of size 1.4; resizing the
        // bear does not move them.
        var big = world.CreateChild("Teddy 2", parent);
        NurseryProps.Bear(world, big, Vector3.Zero, 1.4f, Palette.Lighter(Fur, 0.1f));
        foreach (int x in new[] { -1, 1 })
            Part(world, big, "Bow", KitMeshes.Ball, Palette.Pink, new Vector3(x * 0.12f, 0.85f, -0.3f), new Vector3(0.2f, 0.14f, 0.08f), new Vector3(0f, 0f, x * 20f));
        Part(world, big, "Heart", KitMeshes.Get("teddy heart", () => Meshes.Heart(0.3f, 0.28f, 0.06f, 0.02f)), Palette.Coral, new Vector3(0f, 0.32f, -0.38f));

        var giant = world.CreateChild("Teddy 3", parent);
        Part(world, giant, "Cushion", KitMeshes.RoundedBox(1.7f, 0.3f, 1.5f, 0.14f), Palette.Lavender, Vector3.Zero);
        // Lifted by 0.28 onto a cushion 0.3 high, so the bear sinks in by 0.02 instead of
        // hovering.
        NurseryProps.Bear(world, giant, new Vector3(0f, 0.28f, 0f), 2f, Color.FromHex("#E8B25C"));
        // The crown's parts are placed relative to this pivot, so a change to the bear's size or
        // lift needs only this height adjusted.
        var crown = Pivot(world, giant, "Crown", new Vector3(0f, 2.2f, 0f), Vector3.Zero);
        Part(world, crown, "Band", KitMeshes.Cylinder, Palette.Gold, Vector3.Zero, new Vector3(0.55f, 0.16f, 0.55f));
        for (int i = 0; i < 5; i++)
        {
            // Five points stand 72 degrees apart, starting at the back: i = 0 gives (0, 0.24) in X
            // and Z. The front therefore falls between points 2 and 3, both at Z of about -0.19,
            // which leaves room for the gem.
            float a = i * MathF.Tau / 5f;
            Part(world, crown, "Point", KitMeshes.Cone, Palette.Gold, new Vector3(MathF.Sin(a) * 0.24f, 0.14f, MathF.Cos(a) * 0.24f), new Vector3(0.14f, 0.22f, 0.14f));
        }
        Part(world, crown, "Gem", KitMeshes.Ball, Palette.Pink, new Vector3(0f, 0.1f, -0.28f), new Vector3(0.1f));
        Glow(world, giant, Palette.Butter, new Vector3(0f, 1.3f, 0.3f), 3.2f);
        return [small, big, giant];
    }

    /// <summary>The playhouse's stages under <paramref name="parent"/>, first to last.</summary>
    public static List<SceneObject> PlayhouseStages(World world, SceneObject parent)
    {
        var tent = world.CreateChild("Playhouse 1", parent);
        var cloth = Shells.Spun("play tent", 4, new Vector2(0f, 1.4f), new Vector2(0.85f, 0f), new Vector2(0f, 0f));
        Part(world, tent, "Cloth", cloth, Palette.Peach, Vector3.Zero, Vector3.One, new Vector3(0f, 45f, 0f));
        Part(world, tent, "Door", KitMeshes.Get("tent door", () => Meshes.Quad(0.5f, 0.7f)), Palette.Darker(Palette.Peach, 0.4f), new Vector3(0f, 0.35f, -0.62f), Vector3.One, new Vector3(-29f, 0f, 0f));
        Part(world, tent, "Pennant", KitMeshes.Cone, Palette.Pink, new Vector3(0f, 1.38f, 0f), new Vector3(0.12f, 0.3f, 0.12f));

        var cottage = world.CreateChild("Playhouse 2", parent);
        Part(world, cottage, "Walls", KitMeshes.RoundedBox(1.6f, 1.2f, 1.4f, 0.08f), Palette.Cream, Vector3.Zero);
        // The 45 degree turn lines the four-sided cone up with the walls. Its sides then lie 1.3 ×
        // 0.707, about 0.92, from the centre, overhanging walls that reach 0.8 and 0.7.
        Part(world, cottage, "Roof", KitMeshes.Get("cottage roof", () => Meshes.Cone(1.3f, 1f, 4)), Palette.Coral, new Vector3(0f, 1.15f, 0f), Vector3.One, new Vector3(0f, 45f, 0f));
        // The walls end at Z -0.7, so a door 0.05 thick centred at -0.71 is partly sunk in and
        // stands just proud, without coplanar faces.
        Part(world, cottage, "Door", KitMeshes.RoundedBox(0.45f, 0.75f, 0.05f, 0.05f), Palette.Sky, new Vector3(0f, 0f, -0.71f));
        foreach (int x in new[] { -1, 1 })
            Part(world, cottage, "Window", KitMeshes.RoundedBox(0.32f, 0.32f, 0.05f, 0.04f), Palette.Butter, new Vector3(x * 0.5f, 0.55f, -0.71f));
        // Starts at 1.5, below the roof's slope at this spot, and ends at 2, above it, so no gap
        // shows underneath.
        Part(world, cottage, "Chimney", KitMeshes.RoundedBox(0.22f, 0.5f, 0.22f, 0.03f), Palette.Pink, new Vector3(0.4f, 1.5f, 0.2f));

        var castle = world.CreateChild("Playhouse 3", parent);
        Part(world, castle, "Keep", KitMeshes.RoundedBox(1.7f, 1.5f, 1.5f, 0.06f), Palette.Lighter(Palette.Lavender, 0.4f), Vector3.Zero);
        for (int i = 0; i < 4; i++)
            Part(world, castle, "Merlon", KitMeshes.RoundedBox(0.26f, 0.22f, 0.26f, 0.03f), Palette.Lavender, new Vector3(-0.6f + i * 0.4f, 1.5f, -0.62f));
        Part(world, castle, "Gate", KitMeshes.RoundedBox(0.55f, 0.85f, 0.05f, 0.1f), Palette.Pink, new Vector3(0f, 0f, -0.76f));
        foreach (int x in new[] { -1, 1 })
        {
            // Only the pivot is mirrored by x; the parts inside are the same for both towers, so
            // both flags fly towards +X.
            var tower = Pivot(world, castle, "Tower", new Vector3(x * 0.95f, 0f, -0.6f), Vector3.Zero);
            Part(world, tower, "Body", KitMeshes.Cylinder, Palette.Lavender, Vector3.Zero, new Vector3(0.6f, 2f, 0.6f));
            Part(world, tower, "Roof", KitMeshes.Cone, Palette.Pink, new Vector3(0f, 2f, 0f), new Vector3(0.75f, 0.8f, 0.75f));
            // Begins 0.05 below the roof's tip at 2.8, so the two join.
            Part(world, tower, "Pole", KitMeshes.Cylinder, Palette.Silver, new Vector3(0f, 2.75f, 0f), new Vector3(0.03f, 0.5f, 0.03f));
            Part(world, tower, "Flag", KitMeshes.RoundedBox(0.3f, 0.18f, 0.02f, 0.01f), Palette.Butter, new Vector3(0.16f, 3.05f, 0f));
            Part(world, tower, "Window", KitMeshes.RoundedBox(0.16f, 0.26f, 0.05f, 0.05f), Palette.Butter, new Vector3(0f, 1.2f, -0.3f));
        }
        Glow(world, castle, Palette.Lavender, new Vector3(0f, 1.5f, 0.4f), 3.4f);
        return [tent, cottage, castle];
    }
}
