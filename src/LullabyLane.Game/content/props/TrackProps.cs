using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Content.Props;

using static PropParts;

/// <summary>
/// What stands on the track besides pickups: hurdles to trip over or to stop a run, a crate that flies off when hit,
/// speed strips, the finish line and the hub's exit. Sizes are for a track 3 wide; fronts face -z, the runner's way is +z.
/// </summary>
public static class TrackProps
{
    private static readonly Lazy<Material> RainbowMaterial = new(() => Textured("Rainbow strip", Textures.Stripes(Palette.Cheerful, 128, 16, bands: 7)));
    private static readonly Lazy<Material> SludgeMaterial = new(() => Textured("Sludge strip", Textures.ValueNoise(Palette.Darker(Palette.Sludge, 0.35f), Palette.Sludge, seed: 3, size: 64)));
    private static readonly Lazy<Material> ChecksMaterial = new(() => Textured("Finish checks", Textures.Checks(Palette.Ink, Color.White, 64, 8)));

    private static readonly Color Cardboard = Color.FromHex("#C99A66");

    /// <summary>Every track prop by name.</summary>
    public static IReadOnlyList<(string Name, Func<World, SceneObject> Build)> All { get; } =
    [
        ("StumbleHurdle", StumbleHurdle), ("KillHurdle", KillHurdle), ("HitCrate", HitCrate),
        ("FastBooster", FastBooster), ("SlowBooster", SlowBooster), ("FinishLine", FinishLine), ("ExitGate", ExitGate),
    ];

    /// <summary>A low barrier in bruise purple with sludge stripes, knee high: it trips the mother up.</summary>
    public static SceneObject StumbleHurdle(World world)
    {
        var root = world.CreateTemplate("StumbleHurdle");
        foreach (int side in new[] { -1, 1 })
            Part(world, root, "Leg", KitMeshes.RoundedBox(0.1f, 0.45f, 0.16f, 0.04f), Palette.Ink, new Vector3(side * 0.6f, 0f, 0f));
        Part(world, root, "Bar", KitMeshes.RoundedBox(1.5f, 0.18f, 0.1f, 0.05f), Palette.Bruise, new Vector3(0f, 0.28f, 0f));
        for (int i = -2; i <= 2; i++)
            Part(world, root, "Stripe", KitMeshes.RoundedBox(0.12f, 0.19f, 0.11f, 0.03f), Palette.Sludge, new Vector3(i * 0.28f, 0.275f, 0f), Vector3.One, new Vector3(0f, 0f, 30f));
        return root;
    }

    /// <summary>A dark wall studded with spikes across the whole track: running into it ends the run.</summary>
    public static SceneObject KillHurdle(World world)
    {
        var root = world.CreateTemplate("KillHurdle");
        Part(world, root, "Wall", KitMeshes.RoundedBox(2.8f, 1.1f, 0.35f, 0.08f), Palette.Ink, Vector3.Zero);
        Part(world, root, "Band", KitMeshes.RoundedBox(2.84f, 0.14f, 0.37f, 0.05f), Palette.Bruise, new Vector3(0f, 0.85f, 0f));
        for (int i = 0; i < 7; i++)
            for (int row = 0; row < 2; row++)
                Part(world, root, "Spike", KitMeshes.Cone, Palette.Silver, new Vector3(-1.2f + i * 0.4f + row * 0.2f, 0.3f + row * 0.32f, -0.17f),
                    new Vector3(0.16f, 0.28f, 0.16f), new Vector3(-90f, 0f, 0f));
        return root;
    }

    /// <summary>A cardboard box taped shut, which flies off when the runner knocks it.</summary>
    public static SceneObject HitCrate(World world)
    {
        var root = world.CreateTemplate("HitCrate");
        Part(world, root, "Box", KitMeshes.RoundedBox(0.6f, 0.5f, 0.5f, 0.03f), Cardboard, Vector3.Zero);
        Part(world, root, "Tape", KitMeshes.RoundedBox(0.14f, 0.51f, 0.51f, 0.01f), Palette.Lighter(Cardboard, 0.35f), Vector3.Zero);
        Part(world, root, "Arrow", KitMeshes.Get("crate arrow", () => Meshes.Arrow(0.16f, 0.2f, 0.02f, 0.006f)), Palette.Darker(Cardboard, 0.3f), new Vector3(0.2f, 0.14f, -0.255f));
        return root;
    }

    /// <summary>A rainbow strip with arrows that speeds the runner up; the game scrolls its texture.</summary>
    public static SceneObject FastBooster(World world) =>
        Strip(world, "FastBooster", RainbowMaterial.Value, Palette.Cream, 0f);

    /// <summary>A strip of bubbling sludge that slows the runner down; its arrows point back.</summary>
    public static SceneObject SlowBooster(World world) =>
        Strip(world, "SlowBooster", SludgeMaterial.Value, Palette.Darker(Palette.Sludge, 0.5f), 180f);

    /// <summary>A chequered arch across the track with a banner and a star.</summary>
    public static SceneObject FinishLine(World world)
    {
        var root = world.CreateTemplate("FinishLine");
        foreach (int side in new[] { -1, 1 })
        {
            Part(world, root, "Post", KitMeshes.Cylinder, Palette.Cream, new Vector3(side * 1.6f, 0f, 0f), new Vector3(0.2f, 2.4f, 0.2f));
            Part(world, root, "Ball", KitMeshes.Ball, Palette.Gold, new Vector3(side * 1.6f, 2.5f, 0f), new Vector3(0.3f));
        }
        var banner = Part(world, root, "Banner", KitMeshes.RoundedBox(3.1f, 0.5f, 0.08f, 0.03f), Color.White, new Vector3(0f, 1.9f, 0f));
        banner.GetComponent<MeshRenderer>()!.SharedMaterial = ChecksMaterial.Value;
        var line = Part(world, root, "Line", KitMeshes.RoundedBox(3.1f, 0.02f, 0.4f, 0.01f), Color.White, new Vector3(0f, 0.005f, 0f));
        line.GetComponent<MeshRenderer>()!.SharedMaterial = ChecksMaterial.Value;
        Part(world, root, "Star", KitMeshes.Get("finish star", () => Meshes.Star(0.55f, 0.52f, 0.1f, 0.02f)), Palette.Gold, new Vector3(0f, 2.2f, -0.06f));
        return root;
    }

    /// <summary>The hub's way out to the next level: a mint arch with a big arrow pointing on.</summary>
    public static SceneObject ExitGate(World world)
    {
        var root = world.CreateTemplate("ExitGate");
        var arch = Part(world, root, "Arch", KitMeshes.Torus(1f, 0.14f), Palette.Mint, new Vector3(0f, 0f, 0f), Vector3.One, new Vector3(90f, 0f, 0f));
        arch.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        foreach (int side in new[] { -1, 1 })
            Part(world, root, "Foot", KitMeshes.RoundedBox(0.4f, 0.2f, 0.4f, 0.06f), Palette.Darker(Palette.Mint, 0.2f), new Vector3(side * 1f, 0f, 0f));
        Part(world, root, "Arrow", KitMeshes.Get("exit arrow", () => Meshes.Arrow(0.7f, 0.8f, 0.12f, 0.03f)), Palette.Butter, new Vector3(0f, 0.6f, 0f));
        Glow(world, root, Palette.Mint, new Vector3(0f, 1f, 0.2f), 2.2f);
        return root;
    }

    // A flat strip 2.4 wide and 3 long on the track, edged, with three chevrons pointing along it (turned 180: backwards).
    private static SceneObject Strip(World world, string name, Material surface, Color edge, float arrowsTurn)
    {
        var root = world.CreateTemplate(name);
        var strip = Part(world, root, "Strip", KitMeshes.Get("booster strip", () => Meshes.Plane(2.4f, 3f)), Color.White, new Vector3(0f, 0.02f, 0f));
        strip.GetComponent<MeshRenderer>()!.SharedMaterial = surface;
        foreach (int side in new[] { -1, 1 })
            Part(world, root, "Edge", KitMeshes.RoundedBox(0.1f, 0.06f, 3f, 0.025f), edge, new Vector3(side * 1.25f, 0f, 0f));
        var chevron = KitMeshes.Get("booster chevron", () => Meshes.Arrow(0.7f, 0.6f, 0.04f, 0.01f));
        for (int i = -1; i <= 1; i++)
            Part(world, root, "Chevron", chevron, Color.White.WithAlpha(0.85f), new Vector3(0f, 0.04f, i * 0.9f - (arrowsTurn == 0f ? 0.3f : -0.3f)), Vector3.One, new Vector3(90f, arrowsTurn, 0f));
        return root;
    }
}
