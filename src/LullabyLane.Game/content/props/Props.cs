using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Content.Props;

using static PropParts;

/// <summary>
/// Props built from the art kit, as templates: a stretch of track, pickups, a gate pair, a coin, a gift box, a key.
/// Good things are warm and bright, bad ones dark and sickly. Fronts face -z, towards the runner's camera; each stands
/// on its origin. They carry looks only: the game adds its colliders and behaviours.
/// </summary>
public static partial class Props
{
    private static readonly Lazy<Material> TrackMaterial = new(() => new Material("Track")
    {
        MainTexture = Textures.Stripes([Palette.Cream, Palette.Lighter(Palette.Lavender, 0.45f)], 64, 64, bands: 4),
    });

    /// <summary>The striped surface every stretch of track is drawn with.</summary>
    public static Material TrackSurface => TrackMaterial.Value;

    /// <summary>Every prop by name, for galleries and the template catalogue.</summary>
    public static IReadOnlyList<(string Name, Func<World, SceneObject> Build)> All { get; } =
    [
        ("Ramp", Ramp), ("HeartPickup", HeartPickup), ("BadPickup", BadPickup), ("GatePair", GatePair),
        ("Coin", Coin), ("GiftBox", GiftBox), ("Key", Key),
    ];

    /// <summary>A straight, gently climbing piece of track with raised curbs, 3 wide and 4 long, starting at its origin.</summary>
    public static SceneObject Ramp(World world)
    {
        var root = world.CreateTemplate("Ramp");
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = KitMeshes.Get("ramp 3x4", () => Meshes.Ramp(3f, 4f, 4f, 0.14f, 0.16f, 0.25f));
        renderer.SharedMaterial = TrackMaterial.Value;
        // Coloured curb caps run along both edges so the lane reads from far away.
        foreach (int side in new[] { -1, 1 })
        {
            var curb = Part(world, root, "Curb", KitMeshes.RoundedBox(0.2f, 0.08f, 4f, 0.035f), side < 0 ? Palette.Pink : Palette.Mint,
                new Vector3(side * 1.42f, 0.14f + 0.14f, 2f), Vector3.One);
            curb.Transform.LocalEulerAngles = new Vector3(-4f, 0f, 0f);
        }
        return root;
    }

    /// <summary>A chunky pink heart with a soft glow behind it: the pickup that helps.</summary>
    public static SceneObject HeartPickup(World world)
    {
        var root = world.CreateTemplate("HeartPickup");
        Part(world, root, "Heart", KitMeshes.Get("pickup heart", () => Meshes.Heart(0.62f, 0.57f, 0.24f, 0.07f)), Palette.Pink, new Vector3(0f, 0.2f, 0f), Vector3.One);
        Glow(world, root, Palette.Pink, new Vector3(0f, 0.48f, 0.16f), 1.3f);
        return root;
    }

    /// <summary>A bruise-purple heart split down the middle, oozing sludge: the pickup that hurts.</summary>
    public static SceneObject BadPickup(World world)
    {
        var root = world.CreateTemplate("BadPickup");
        Part(world, root, "Heart", KitMeshes.Get("pickup heart", () => Meshes.Heart(0.62f, 0.57f, 0.24f, 0.07f)), Palette.Bruise, new Vector3(0f, 0.2f, 0f));
        // A zigzag crack down the front reads as a broken heart.
        Part(world, root, "Crack", Tubes.Along("heart crack", 0.018f, new Vector3(0f, 0.74f, -0.125f), new Vector3(-0.05f, 0.62f, -0.13f),
            new Vector3(0.04f, 0.5f, -0.13f), new Vector3(-0.04f, 0.38f, -0.13f), new Vector3(0.01f, 0.26f, -0.125f)), Palette.Ink, Vector3.Zero);
        Part(world, root, "Drip", KitMeshes.Ball, Palette.Sludge, new Vector3(0.06f, 0.24f, -0.11f), new Vector3(0.07f, 0.12f, 0.05f));
        Part(world, root, "Puddle", KitMeshes.Ball, Palette.Sludge, new Vector3(0f, 0.02f, -0.05f), new Vector3(0.3f, 0.04f, 0.2f));
        Glow(world, root, Palette.Sludge.WithAlpha(0.6f), new Vector3(0f, 0.45f, 0.16f), 1.2f);
        return root;
    }

    /// <summary>Two gates side by side: a mint arch with a thumbs-up that helps, a coral arch with a thumbs-down that hinders.</summary>
    public static SceneObject GatePair(World world)
    {
        var root = world.CreateTemplate("GatePair");
        Gate(world, root, "GoodGate", -1.05f, Palette.Mint, IconKind.ThumbsUp);
        Gate(world, root, "BadGate", 1.05f, Palette.Coral, IconKind.ThumbsDown);
        return root;
    }

    /// <summary>A gold coin with a raised rim and a star on both faces.</summary>
    public static SceneObject Coin(World world)
    {
        var root = world.CreateTemplate("Coin");
        var face = Pivot(world, root, "Face", new Vector3(0f, 0.32f, 0f), new Vector3(90f, 0f, 0f));
        Part(world, face, "Rim", KitMeshes.Cylinder, Palette.Gold, new Vector3(0f, -0.035f, 0f), new Vector3(0.56f, 0.07f, 0.56f));
        Part(world, face, "Disc", KitMeshes.Cylinder, Palette.Butter, new Vector3(0f, -0.042f, 0f), new Vector3(0.44f, 0.084f, 0.44f));
        var star = KitMeshes.Get("coin star", () => Meshes.Star(0.26f, 0.25f, 0.03f, 0.01f));
        Part(world, root, "Star", star, Palette.Gold, new Vector3(0f, 0.2f, -0.045f), Vector3.One);
        Part(world, root, "StarBack", star, Palette.Gold, new Vector3(0f, 0.2f, 0.045f), Vector3.One).Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        return root;
    }

    /// <summary>A pink present tied with a butter-yellow ribbon and bow.</summary>
    public static SceneObject GiftBox(World world)
    {
        var root = world.CreateTemplate("GiftBox");
        Part(world, root, "Box", KitMeshes.RoundedBox(0.5f, 0.44f, 0.5f, 0.05f), Palette.Pink, Vector3.Zero, Vector3.One);
        Part(world, root, "Lid", KitMeshes.RoundedBox(0.56f, 0.12f, 0.56f, 0.04f), Palette.Lighter(Palette.Pink, 0.2f), new Vector3(0f, 0.4f, 0f), Vector3.One);
        Part(world, root, "RibbonA", KitMeshes.RoundedBox(0.58f, 0.535f, 0.1f, 0.02f), Palette.Butter, Vector3.Zero, Vector3.One);
        Part(world, root, "RibbonB", KitMeshes.RoundedBox(0.1f, 0.535f, 0.58f, 0.02f), Palette.Butter, Vector3.Zero, Vector3.One);
        foreach (int side in new[] { -1, 1 })
            Part(world, root, "Loop", KitMeshes.Torus(0.08f, 0.03f), Palette.Butter, new Vector3(side * 0.08f, 0.6f, 0f), Vector3.One)
                .Transform.LocalEulerAngles = new Vector3(90f, 0f, side * 35f);
        Part(world, root, "Knot", KitMeshes.Ball, Palette.Gold, new Vector3(0f, 0.57f, 0f), new Vector3(0.08f));
        return root;
    }

    /// <summary>A golden key standing on its bit, ring up.</summary>
    public static SceneObject Key(World world)
    {
        var root = world.CreateTemplate("Key");
        var ring = Part(world, root, "Bow", KitMeshes.Torus(0.12f, 0.045f), Palette.Gold, new Vector3(0f, 0.5f, 0f), Vector3.One);
        ring.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Part(world, root, "Gem", KitMeshes.Ball, Palette.Pink, new Vector3(0f, 0.5f, 0f), new Vector3(0.09f, 0.09f, 0.05f));
        Part(world, root, "Shaft", KitMeshes.Cylinder, Palette.Gold, new Vector3(0f, 0.04f, 0f), new Vector3(0.07f, 0.32f, 0.07f));
        Part(world, root, "ToothA", KitMeshes.RoundedBox(0.11f, 0.05f, 0.05f, 0.012f), Palette.Gold, new Vector3(0.07f, 0.06f, 0f), Vector3.One);
        Part(world, root, "ToothB", KitMeshes.RoundedBox(0.08f, 0.05f, 0.05f, 0.012f), Palette.Gold, new Vector3(0.055f, 0.14f, 0f), Vector3.One);
        return root;
    }

    private static void Gate(World world, SceneObject root, string name, float x, Color color, IconKind icon)
    {
        var gate = world.CreateChild(name, root);
        gate.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var pillar = KitMeshes.RoundedBox(0.18f, 1.9f, 0.22f, 0.07f);
        foreach (int side in new[] { -1, 1 })
        {
            Part(world, gate, "Pillar", pillar, color, new Vector3(side * 0.8f, 0f, 0f), Vector3.One);
            Part(world, gate, "Foot", KitMeshes.RoundedBox(0.3f, 0.12f, 0.34f, 0.05f), Palette.Darker(color, 0.15f), new Vector3(side * 0.8f, 0f, 0f), Vector3.One);
        }
        Part(world, gate, "Lintel", KitMeshes.RoundedBox(1.9f, 0.3f, 0.26f, 0.1f), color, new Vector3(0f, 1.85f, 0f), Vector3.One);
        var panel = world.CreateChild("Panel", gate);
        panel.Transform.LocalPosition = new Vector3(0f, 0.95f, 0f);
        var field = panel.AddComponent<MeshRenderer>();
        field.Mesh = KitMeshes.Get("gate panel", () => Meshes.Quad(1.45f, 1.7f));
        field.SharedMaterial = KitMaterials.Transparent(Palette.Lighter(color, 0.3f).WithAlpha(0.45f));
        // The thumb fills the middle of the arch, big enough to read from down the track.
        Badge(world, gate, icon, new Vector3(0f, 0.95f, -0.03f), 0.95f);
    }
}
