using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Content.Props;

using static PropParts;

/// <summary>
/// What a career is recognised by: a thing held in the hand (a ball, a toy rocket, a badge, a book), standing on its
/// origin about 0.6 tall, and a thing worn on the head (a striped sweatband, a bubble helmet, a peaked cap, a square
/// cap with a tassel), made for a head one unit across whose centre is the origin. Each has its own colour and
/// shape, so four careers read apart from down the track.
/// </summary>
public static class CareerGear
{
    private static readonly Color Navy = Color.FromHex("#34427A"), Leather = Color.FromHex("#2E2745");

    /// <summary>A black-and-white ball.</summary>
    public static SceneObject Ball(World world)
    {
        var root = world.CreateTemplate("Ball");
        Part(world, root, "Ball", KitMeshes.Lump, Palette.Cream, new Vector3(0f, 0.3f, 0f), new Vector3(0.55f));
        // Six patches round it, one looking at the player.
        Vector3[] patches = [new(0f, 0f, -1f), new(0.8f, 0.5f, -0.3f), new(-0.8f, 0.5f, -0.3f), new(0f, 1f, 0f), new(0.75f, -0.5f, -0.4f), new(-0.75f, -0.5f, -0.4f)];
        foreach (var d in patches)
        {
            var n = Vector3.Normalize(d);
            Part(world, root, "Patch", KitMeshes.SmallBall, Leather, new Vector3(0f, 0.3f, 0f) + n * 0.25f, new Vector3(0.17f, 0.17f, 0.05f), Facing(n));
        }
        return root;
    }

    /// <summary>A white toy rocket with a red nose, fins and a round blue window.</summary>
    public static SceneObject Rocket(World world)
    {
        var root = world.CreateTemplate("Rocket");
        Part(world, root, "Body", KitMeshes.Capsule(0.13f, 0.5f), Palette.Cream, new Vector3(0f, 0.08f, 0f));
        Part(world, root, "Nose", KitMeshes.Cone, Palette.Cherry, new Vector3(0f, 0.5f, 0f), new Vector3(0.24f, 0.2f, 0.24f));
        Part(world, root, "Window", KitMeshes.SmallBall, Palette.Sky, new Vector3(0f, 0.36f, -0.12f), new Vector3(0.12f, 0.12f, 0.04f));
        foreach (float turn in new[] { 0f, 120f, 240f })
        {
            float a = turn * MathF.PI / 180f;
            Part(world, root, "Fin", KitMeshes.RoundedBox(0.04f, 0.18f, 0.14f, 0.015f), Palette.Cherry,
                new Vector3(MathF.Sin(a) * 0.14f, 0.02f, -MathF.Cos(a) * 0.14f), Vector3.One, new Vector3(0f, -turn, 0f));
        }
        Part(world, root, "Flame", KitMeshes.Cone, Palette.Gold, new Vector3(0f, 0.06f, 0f), new Vector3(0.14f, 0.14f, 0.14f), new Vector3(180f, 0f, 0f));
        return root;
    }

    /// <summary>A gold star badge on a navy shield.</summary>
    public static SceneObject Badge(World world)
    {
        var root = world.CreateTemplate("Badge");
        Part(world, root, "Shield", KitMeshes.RoundedBox(0.44f, 0.5f, 0.08f, 0.1f), Navy, new Vector3(0f, 0.05f, 0f));
        Part(world, root, "Star", KitMeshes.Get("badge star", () => Meshes.Star(0.36f, 0.34f, 0.06f, 0.015f)), Palette.Gold,
            new Vector3(0f, 0.3f, -0.05f));
        return root;
    }

    /// <summary>A closed schoolbook with an apple on it.</summary>
    public static SceneObject Book(World world)
    {
        var root = world.CreateTemplate("Book");
        Part(world, root, "Cover", KitMeshes.RoundedBox(0.46f, 0.12f, 0.36f, 0.03f), Palette.Sky, Vector3.Zero);
        Part(world, root, "Pages", KitMeshes.RoundedBox(0.42f, 0.08f, 0.33f, 0.01f), Palette.Cream, new Vector3(0.02f, 0.02f, 0f));
        Part(world, root, "Cover", KitMeshes.RoundedBox(0.46f, 0.12f, 0.36f, 0.03f), Palette.Lavender, new Vector3(0f, 0.12f, 0f), Vector3.One, new Vector3(0f, 12f, 0f));
        Part(world, root, "Apple", KitMeshes.MediumBall, Palette.Cherry, new Vector3(0f, 0.36f, 0f), new Vector3(0.24f, 0.22f, 0.24f));
        Part(world, root, "Leaf", KitMeshes.SmallBall, Palette.Mint, new Vector3(0.05f, 0.49f, 0f), new Vector3(0.09f, 0.04f, 0.05f), new Vector3(0f, 0f, 25f));
        return root;
    }

    /// <summary>A sweatband in team stripes round the brow.</summary>
    public static SceneObject Sweatband(World world)
    {
        var root = world.CreateTemplate("Sweatband");
        Part(world, root, "Band", KitMeshes.Torus(0.5f, 0.07f), Palette.Coral, new Vector3(0f, 0.08f, 0f), new Vector3(1.02f, 1.4f, 1.02f), new Vector3(-8f, 0f, 0f));
        Part(world, root, "Stripe", KitMeshes.Torus(0.515f, 0.03f), Palette.Cream, new Vector3(0f, 0.13f, 0f), new Vector3(1.02f, 1f, 1.02f), new Vector3(-8f, 0f, 0f));
        return root;
    }

    /// <summary>A round glass helmet with a white collar.</summary>
    public static SceneObject Helmet(World world)
    {
        var root = world.CreateTemplate("Helmet");
        Part(world, root, "Glass", KitMeshes.Ball, Palette.Sky.WithAlpha(0.35f), new Vector3(0f, 0.02f, 0f), new Vector3(1.35f));
        Part(world, root, "Collar", KitMeshes.Torus(0.5f, 0.12f), Palette.Silver, new Vector3(0f, -0.62f, 0f), new Vector3(1.05f, 1f, 1.05f));
        Part(world, root, "Light", KitMeshes.SmallBall, Palette.Cherry, new Vector3(0.3f, 0.6f, -0.15f), new Vector3(0.1f));
        return root;
    }

    /// <summary>A navy peaked cap with a black peak and a gold badge.</summary>
    public static SceneObject PeakedCap(World world)
    {
        var root = world.CreateTemplate("Peaked cap");
        Part(world, root, "Band", KitMeshes.Cylinder, Leather, new Vector3(0f, 0.2f, 0f), new Vector3(1.02f, 0.14f, 1.02f));
        Part(world, root, "Crown", KitMeshes.Cylinder, Navy, new Vector3(0f, 0.33f, 0f), new Vector3(1.18f, 0.2f, 1.18f), new Vector3(-6f, 0f, 0f));
        Part(world, root, "Peak", KitMeshes.RoundedBox(0.7f, 0.05f, 0.35f, 0.02f), Leather, new Vector3(0f, 0.2f, -0.52f), Vector3.One, new Vector3(12f, 0f, 0f));
        Part(world, root, "Badge", KitMeshes.Get("cap star", () => Meshes.Star(0.22f, 0.21f, 0.05f, 0.01f)), Palette.Gold, new Vector3(0f, 0.3f, -0.56f));
        return root;
    }

    /// <summary>A square scholar's cap with a gold tassel.</summary>
    public static SceneObject SquareCap(World world)
    {
        var root = world.CreateTemplate("Square cap");
        Part(world, root, "Skull", KitMeshes.Cylinder, Leather, new Vector3(0f, 0.2f, 0f), new Vector3(0.95f, 0.22f, 0.95f));
        Part(world, root, "Board", KitMeshes.RoundedBox(1.25f, 0.06f, 1.25f, 0.02f), Leather, new Vector3(0f, 0.42f, 0f), Vector3.One, new Vector3(0f, 45f, 0f));
        Part(world, root, "Button", KitMeshes.SmallBall, Palette.Gold, new Vector3(0f, 0.49f, 0f), new Vector3(0.1f));
        Part(world, root, "Tassel", KitMeshes.Limb(0.025f, 0.3f), Palette.Gold, new Vector3(0.55f, 0.47f, -0.2f));
        return root;
    }

    // A turn that lays a flattened ball's thin side along n.
    private static Vector3 Facing(Vector3 n) =>
        new(-MathF.Asin(Math.Clamp(n.Y, -1f, 1f)) * 180f / MathF.PI, MathF.Atan2(n.X, n.Z) * 180f / MathF.PI, 0f);
}
