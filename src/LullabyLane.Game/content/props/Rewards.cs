using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Content.Rigs;

namespace LullabyLane.Game.Content.Props;

using static PropParts;

/// <summary>
/// Rewards and the pieces of endings and the hub: the rides a ramp reward offers (a baby car, wings, a rocket), a stair
/// of the climb, the spin wheel, the reward chest and a hub stall. All bright and glossy: every one of them is a treat.
/// </summary>
public static class Rewards
{
    /// <summary>Every reward and ending piece by name.</summary>
    public static IReadOnlyList<(string Name, Func<World, SceneObject> Build)> All { get; } =
    [
        ("Car", Car), ("Wings", Wings), ("MotherWing", MotherWing), ("Rocket", Rocket), ("Stair", Stair),
        ("SpinWheel", SpinWheel), ("Chest", Chest), ("Stall", Stall),
    ];

    /// <summary>A little pink ride-on car for the baby, with a windscreen and chunky wheels.</summary>
    public static SceneObject Car(World world)
    {
        var root = world.CreateTemplate("Car");
        Part(world, root, "Body", KitMeshes.RoundedBox(0.55f, 0.22f, 0.9f, 0.1f), Palette.Pink, new Vector3(0f, 0.1f, 0f));
        Part(world, root, "Seat", KitMeshes.RoundedBox(0.4f, 0.18f, 0.3f, 0.07f), Palette.Cream, new Vector3(0f, 0.28f, 0.12f));
        Part(world, root, "Bonnet", KitMeshes.RoundedBox(0.5f, 0.12f, 0.3f, 0.06f), Palette.Lighter(Palette.Pink, 0.25f), new Vector3(0f, 0.28f, -0.28f));
        Part(world, root, "Screen", KitMeshes.RoundedBox(0.42f, 0.16f, 0.03f, 0.02f), Palette.Sky.WithAlpha(0.7f), new Vector3(0f, 0.38f, -0.13f), Vector3.One, new Vector3(-20f, 0f, 0f));
        foreach (int side in new[] { -1, 1 })
        {
            foreach (float z in new[] { -0.3f, 0.3f })
            {
                var axle = Pivot(world, root, "Wheel", new Vector3(side * 0.27f, 0.12f, z), new Vector3(0f, 0f, 90f));
                Part(world, axle, "Tyre", KitMeshes.Cylinder, Palette.Ink, new Vector3(0f, -0.05f, 0f), new Vector3(0.24f, 0.1f, 0.24f));
                Part(world, axle, "Hub", KitMeshes.Cylinder, Palette.Butter, new Vector3(0f, -0.055f, 0f), new Vector3(0.1f, 0.11f, 0.1f));
            }
            Part(world, root, "Lamp", KitMeshes.Ball, Palette.Butter, new Vector3(side * 0.17f, 0.2f, -0.45f), new Vector3(0.09f, 0.08f, 0.04f));
        }
        return root;
    }

    /// <summary>Small white wings for the baby.</summary>
    public static SceneObject Wings(World world) => WingPair(world, "Wings", Color.White, 0.45f, Palette.Butter);

    /// <summary>Broad golden-edged wings for the mother.</summary>
    public static SceneObject MotherWing(World world) => WingPair(world, "MotherWing", Palette.Lighter(Palette.Lavender, 0.55f), 0.75f, Palette.Gold);

    /// <summary>A cream rocket with a pink nose, fins and a porthole, standing on its fins.</summary>
    public static SceneObject Rocket(World world)
    {
        var root = world.CreateTemplate("Rocket");
        var hull = Shells.Spun("rocket hull", 18, new Vector2(0f, 1.2f), new Vector2(0.1f, 1.14f), new Vector2(0.2f, 0.98f), new Vector2(0.25f, 0.75f),
            new Vector2(0.25f, 0.35f), new Vector2(0.2f, 0.18f), new Vector2(0f, 0.18f));
        Part(world, root, "Hull", hull, Palette.Cream, Vector3.Zero);
        Part(world, root, "Nose", KitMeshes.Cone, Palette.Pink, new Vector3(0f, 0.98f, 0f), new Vector3(0.4f, 0.28f, 0.4f));
        Part(world, root, "Porthole", KitMeshes.Torus(0.09f, 0.025f), Palette.Gold, new Vector3(0f, 0.72f, -0.24f), Vector3.One, new Vector3(90f, 0f, 0f));
        Part(world, root, "Glass", KitMeshes.Ball, Palette.Sky, new Vector3(0f, 0.72f, -0.235f), new Vector3(0.15f, 0.15f, 0.04f));
        for (int i = 0; i < 3; i++)
        {
            var fin = Pivot(world, root, "Fin", new Vector3(0f, 0f, 0f), new Vector3(0f, i * 120f + 180f, 0f));
            Part(world, fin, "Blade", KitMeshes.RoundedBox(0.05f, 0.4f, 0.22f, 0.02f), Palette.Pink, new Vector3(0f, 0f, 0.26f));
        }
        Part(world, root, "Nozzle", KitMeshes.Cone, Palette.Silver, new Vector3(0f, 0.06f, 0f), new Vector3(0.3f, 0.14f, 0.3f));
        Glow(world, root, Palette.Butter, new Vector3(0f, 0.05f, -0.05f), 0.6f);
        return root;
    }

    /// <summary>One stair of the climb at the end: a wide rounded step with a coloured nose and a number plate's place.</summary>
    public static SceneObject Stair(World world)
    {
        var root = world.CreateTemplate("Stair");
        Part(world, root, "Step", KitMeshes.RoundedBox(2.6f, 0.3f, 0.8f, 0.06f), Palette.Cream, Vector3.Zero);
        Part(world, root, "Nose", KitMeshes.RoundedBox(2.64f, 0.1f, 0.12f, 0.04f), Palette.Lavender, new Vector3(0f, 0.22f, -0.36f));
        foreach (int side in new[] { -1, 1 })
            Part(world, root, "Cap", KitMeshes.RoundedBox(0.14f, 0.36f, 0.82f, 0.05f), Palette.Pink, new Vector3(side * 1.3f, 0f, 0f));
        return root;
    }

    /// <summary>The spin wheel: eight pastel petals round a golden hub, a rim of bulbs and a pointer on top, on a stand.</summary>
    public static SceneObject SpinWheel(World world)
    {
        var root = world.CreateTemplate("SpinWheel");
        Part(world, root, "Stand", KitMeshes.RoundedBox(0.2f, 0.9f, 0.2f, 0.06f), Palette.Lavender, Vector3.Zero);
        Part(world, root, "Foot", KitMeshes.RoundedBox(0.8f, 0.12f, 0.4f, 0.05f), Palette.Darker(Palette.Lavender, 0.15f), Vector3.Zero);
        // The part the game turns: its local z is the axle, facing the camera.
        var wheel = Pivot(world, root, "Wheel", new Vector3(0f, 1.3f, -0.15f), Vector3.Zero);
        var face = Pivot(world, wheel, "Face", Vector3.Zero, new Vector3(-90f, 0f, 0f));
        var cap = KitMeshes.Get("wheel cap", () => Meshes.Cone(0.78f, 0.08f, 8, smooth: false));
        Part(world, face, "Disc", KitMeshes.Cylinder, Palette.Gold, new Vector3(0f, -0.04f, 0f), new Vector3(1.72f, 0.08f, 1.72f));
        for (int i = 0; i < 8; i++)
        {
            var wedge = Pivot(world, face, "Slice", Vector3.Zero, new Vector3(0f, i * 45f, 0f));
            Part(world, wedge, "Panel", KitMeshes.Ball, Palette.Cheerful[i % Palette.Cheerful.Count], new Vector3(0f, 0.04f, 0.44f), new Vector3(0.36f, 0.04f, 0.62f));
            Part(world, wedge, "Bulb", KitMeshes.Ball, Palette.Cream, new Vector3(0f, 0.05f, 0.8f), new Vector3(0.07f));
        }
        Part(world, face, "Hub", KitMeshes.Cylinder, Palette.Gold, new Vector3(0f, 0f, 0f), new Vector3(0.28f, 0.1f, 0.28f));
        Part(world, face, "Cap", cap, Palette.Lighter(Palette.Gold, 0.4f), new Vector3(0f, 0.09f, 0f), new Vector3(0.22f, 1f, 0.22f));
        Part(world, root, "Pointer", KitMeshes.Cone, Palette.Coral, new Vector3(0f, 2.15f, -0.2f), new Vector3(0.2f, 0.26f, 0.1f), new Vector3(180f, 0f, 0f));
        return root;
    }

    /// <summary>A treasure chest in warm wood banded with gold, its lid a little open and light spilling out.</summary>
    public static SceneObject Chest(World world)
    {
        var root = world.CreateTemplate("Chest");
        var wood = Color.FromHex("#D08A55");
        Part(world, root, "Box", KitMeshes.RoundedBox(0.8f, 0.45f, 0.5f, 0.05f), wood, Vector3.Zero);
        var lid = Pivot(world, root, "Lid", new Vector3(0f, 0.45f, 0.25f), new Vector3(-18f, 0f, 0f));
        Part(world, lid, "Top", KitMeshes.RoundedBox(0.82f, 0.16f, 0.52f, 0.07f), Palette.Lighter(wood, 0.1f), new Vector3(0f, 0f, -0.25f));
        foreach (float x in new[] { -0.28f, 0.28f })
        {
            Part(world, root, "Band", KitMeshes.RoundedBox(0.08f, 0.46f, 0.52f, 0.02f), Palette.Gold, new Vector3(x, 0f, 0f));
            Part(world, lid, "Band", KitMeshes.RoundedBox(0.08f, 0.17f, 0.54f, 0.02f), Palette.Gold, new Vector3(x, 0f, -0.25f));
        }
        Part(world, root, "Lock", KitMeshes.RoundedBox(0.12f, 0.14f, 0.04f, 0.02f), Palette.Gold, new Vector3(0f, 0.32f, -0.26f));
        Part(world, root, "Gold", KitMeshes.Ball, Palette.Butter, new Vector3(0f, 0.44f, 0f), new Vector3(0.66f, 0.14f, 0.4f));
        Glow(world, root, Palette.Butter.WithAlpha(0.7f), new Vector3(0f, 0.62f, 0.05f), 0.9f);
        return root;
    }

    /// <summary>A hub stall: a counter under a striped awning, with a sign board for its name or price.</summary>
    public static SceneObject Stall(World world)
    {
        var root = world.CreateTemplate("Stall");
        Part(world, root, "Counter", KitMeshes.RoundedBox(1.6f, 0.8f, 0.7f, 0.06f), Palette.Cream, Vector3.Zero);
        Part(world, root, "Top", KitMeshes.RoundedBox(1.7f, 0.08f, 0.78f, 0.03f), Palette.Peach, new Vector3(0f, 0.8f, 0f));
        foreach (int side in new[] { -1, 1 })
            Part(world, root, "Post", KitMeshes.Cylinder, Palette.Cream, new Vector3(side * 0.75f, 0.8f, 0.25f), new Vector3(0.08f, 0.9f, 0.08f));
        for (int i = 0; i < 6; i++)
        {
            var stripe = i % 2 == 0 ? Palette.Pink : Color.White;
            Part(world, root, "Awning", KitMeshes.RoundedBox(0.29f, 0.08f, 0.9f, 0.03f), stripe, new Vector3(-0.725f + i * 0.29f, 1.78f, -0.05f), Vector3.One, new Vector3(-14f, 0f, 0f));
            Part(world, root, "Scallop", KitMeshes.Ball, stripe, new Vector3(-0.725f + i * 0.29f, 1.66f, -0.5f), new Vector3(0.28f, 0.14f, 0.08f));
        }
        Part(world, root, "Sign", KitMeshes.RoundedBox(0.9f, 0.3f, 0.05f, 0.05f), Palette.Mint, new Vector3(0f, 0.3f, -0.37f));
        Badge(world, root, IconKind.Coin, new Vector3(0f, 0.45f, -0.4f), 0.24f);
        return root;
    }

    // A pair of wings joined at a small golden clasp, spread wide, seen from behind like the runner's.
    private static SceneObject WingPair(World world, string name, Color color, float span, Color clasp)
    {
        var root = world.CreateTemplate(name);
        foreach (bool right in new[] { false, true })
        {
            var wing = Pivot(world, root, right ? "Right" : "Left", new Vector3(right ? 0.04f : -0.04f, span * 0.55f, 0f), new Vector3(0f, 0f, right ? -12f : 12f));
            Part(world, wing, "Wing", Accessories.WingMesh(span, mirrored: right), color, Vector3.Zero);
        }
        Part(world, root, "Clasp", KitMeshes.Ball, clasp, new Vector3(0f, span * 0.58f, 0f), new Vector3(span * 0.16f));
        return root;
    }
}
