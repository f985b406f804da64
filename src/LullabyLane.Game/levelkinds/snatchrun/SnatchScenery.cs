using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Content.Props;

namespace LullabyLane.Game.LevelKinds.SnatchRun;

/// <summary>
/// The snatch run's roadside, so the level reads as its own street at a glance: little toy shops with striped
/// roofs and a ball on top, and bunches of balloons between them, on both sides of the ramp; street lamps already lit
/// for the dusk between them, and trimmed hedges behind (the scene's roadside, named in its line of the level list). The parts
/// share a few meshes and materials, so the renderer draws them as instances.
/// </summary>
internal static class SnatchScenery
{
    private const float Side = 3.4f, Every = 15f;

    /// <summary>How far out the lamps stand (clear of the widest ramp), and the hedges behind the shops.</summary>
    private const float LampSide = 3f, HedgeSide = 6f, HedgeEvery = 6f;

    private static readonly Color Post = Palette.Darker(Palette.Lavender, 0.45f);
    private static readonly Color Hedge = Palette.Darker(Palette.Mint, 0.2f);

    private static readonly Color[] Walls = [Palette.Butter, Palette.Sky, Palette.Pink, Palette.Mint, Palette.Lavender, Palette.Peach];
    private static readonly Color[] Roofs = [Palette.Coral, Palette.Lavender, Palette.Sky, Palette.Gold];
    private static readonly Color[] Balloons = [Palette.Coral, Palette.Sky, Palette.Butter, Palette.Mint, Palette.Pink];

    public static SceneObject Street(World world, float length)
    {
        var street = world.CreateObject("Toy street");
        int n = 0;
        for (float z = 8f; z < length; z += Every, n++)
            foreach (int side in new[] { -1, 1 })
            {
                var at = new Vector3(side * (Side + (n * 7 % 3) * 0.3f), 0f, z + side * 3f);
                if ((n + (side > 0 ? 1 : 0)) % 2 == 0) Shop(world, street, at, side, n);
                else BalloonBunch(world, street, at, n);
            }
        return street;
    }

    /// <summary>The lamps along the kerbs and the hedges behind the shops (the street's roadside), one spot in <paramref name="every"/>.</summary>
    public static SceneObject LampsAndHedges(World world, float length, int every)
    {
        var row = world.CreateObject("Lamps and hedges");
        var glass = KitMaterials.Unlit(Palette.Lighter(Palette.Butter, 0.35f));
        int n = 0;
        for (float z = 8f + Every * 0.5f; z < length; z += Every * every, n++)
            foreach (int side in new[] { -1, 1 })
                Lamp(world, row, new Vector3(side * LampSide, 0f, z + side * 3f), glass);
        for (float z = 2f; z < length; z += HedgeEvery * every, n++)
            foreach (int side in new[] { -1, 1 })
            {
                var at = new Vector3(side * (HedgeSide + (n * 5 % 3) * 0.4f), 0f, z + side * 1.5f);
                if (n % 4 == 3) PropParts.Part(world, row, "Topiary", KitMeshes.Ball, Hedge, at + new Vector3(0f, 0.75f, 0f), new Vector3(1.1f));
                else PropParts.Part(world, row, "Hedge", KitMeshes.RoundedBox(1f, 1f, 1f, 0.3f), Hedge, at + new Vector3(0f, 0.4f, 0f), new Vector3(0.9f, 0.8f, 3.2f));
            }
        return row;
    }

    // A slim post with a round lamp, lit, under a little cap.
    private static void Lamp(World world, SceneObject row, Vector3 at, Material glass)
    {
        var lamp = Spot(world, row, "Street lamp", at, 0f);
        PropParts.Part(world, lamp, "Post", KitMeshes.Cylinder, Post, new Vector3(0f, 1.15f, 0f), new Vector3(0.09f, 2.3f, 0.09f));
        PropParts.Part(world, lamp, "Lamp", KitMeshes.Ball, Palette.Butter, new Vector3(0f, 2.5f, 0f), new Vector3(0.42f)).GetComponent<MeshRenderer>()!.SharedMaterial = glass;
        PropParts.Part(world, lamp, "Cap", KitMeshes.Cone, Post, new Vector3(0f, 2.72f, 0f), new Vector3(0.38f, 0.2f, 0.38f));
    }

    private static void Shop(World world, SceneObject street, Vector3 at, int side, int n)
    {
        // Turned a little towards the track, so its door is seen from the run.
        var shop = Spot(world, street, "Toy shop", at, side * 30f);
        PropParts.Part(world, shop, "Walls", KitMeshes.RoundedBox(1.5f, 1.2f, 1.1f, 0.1f), Walls[n % Walls.Length], Vector3.Zero, Vector3.One);
        PropParts.Part(world, shop, "Roof", KitMeshes.Cone, Roofs[n % Roofs.Length], new Vector3(0f, 1.2f, 0f), new Vector3(1.9f, 0.8f, 1.5f));
        PropParts.Part(world, shop, "Door", KitMeshes.RoundedBox(0.4f, 0.7f, 0.05f, 0.06f), Palette.Darker(Walls[n % Walls.Length], 0.35f), new Vector3(-0.3f, 0f, -0.56f), Vector3.One);
        PropParts.Part(world, shop, "Window", KitMeshes.RoundedBox(0.45f, 0.4f, 0.05f, 0.06f), Palette.Cream, new Vector3(0.35f, 0.5f, -0.56f), Vector3.One);
        PropParts.Part(world, shop, "Ball", KitMeshes.Ball, Balloons[(n + 2) % Balloons.Length], new Vector3(0f, 2.15f, 0f), new Vector3(0.45f));
    }

    private static void BalloonBunch(World world, SceneObject street, Vector3 at, int n)
    {
        var bunch = Spot(world, street, "Balloons", at, 0f);
        PropParts.Part(world, bunch, "Post", KitMeshes.Cylinder, Palette.Cream, Vector3.Zero, new Vector3(0.12f, 0.5f, 0.12f));
        (float X, float Y, float Z)[] places = [(-0.3f, 2.1f, 0f), (0.25f, 2.35f, 0.1f), (0f, 2.7f, -0.15f)];
        for (int i = 0; i < places.Length; i++)
        {
            var (x, y, z) = places[i];
            var top = new Vector3(x, y, z);
            PropParts.Part(world, bunch, "Balloon", KitMeshes.Ball, Balloons[(n + i) % Balloons.Length], top, new Vector3(0.5f, 0.6f, 0.5f));
            var mid = (top + new Vector3(0f, 0.5f, 0f)) * 0.5f;
            float tilt = MathF.Atan2(x, y - 0.5f) * 180f / MathF.PI;
            PropParts.Part(world, bunch, "String", KitMeshes.Cylinder, Palette.Silver, mid - new Vector3(0f, 0.2f, 0f), new Vector3(0.02f, y - 0.7f, 0.02f), new Vector3(z * 20f, 0f, -tilt));
        }
    }

    private static SceneObject Spot(World world, SceneObject parent, string name, Vector3 at, float yaw)
    {
        var spot = world.CreateChild(name, parent);
        spot.Transform.LocalPosition = at;
        spot.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return spot;
    }
}
