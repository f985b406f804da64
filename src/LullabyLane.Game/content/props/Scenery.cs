/*
 * Builds four decorative trackside pieces out of simple primitives. Each builder creates a
 * template root in the given world, hangs coloured parts on it through the helpers of PropParts
 * and returns that root, so nothing is kept here between calls. The table at the top pairs each
 * name with its builder, letting a caller make a piece without knowing its method. Positions are
 * plain numbers relative to the root or to a pivot, so parts that touch do so only because their
 * numbers agree.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Content.Props;

using static PropParts;

/// <summary>
/// The set pieces placed beside the track, one per kind of prop: a dance floor, a drinks bar, a heap of toys and a baby
/// playground. Sunny ones in pastels, the bar dim and murky. Each is about 1.6 wide, standing on its origin, front to -z.
/// </summary>
public static class Scenery
{
    /// <summary>Every set piece by its kind's name, in the game's numbering of the kinds.</summary>
    public static IReadOnlyList<(string Name, Func<World, SceneObject> Build)> All { get; } =
    [
        ("DanceProp", DanceProp), ("AlcoholProp", AlcoholProp), ("ToyProp", ToyProp), ("BabyPlaygroundProp", BabyPlaygroundProp),
    ];

    /// <summary>A stage of pastel light blocks at different heights, like a music meter, under a mirror ball on a pole.</summary>
    public static SceneObject DanceProp(World world)
    {
        var root = world.CreateTemplate("DanceProp");
        for (int x = 0; x < 4; x++)
            for (int z = 0; z < 3; z++)
            {
                // The remainder runs from 0 to 3, giving heights 0.08, 0.14, 0.20 and 0.26. Tile
                // x=1, z=2 gets (5+6)%4=3, so 0.26; neighbours along either axis never match.
                float height = 0.08f + 0.06f * ((x * 5 + z * 3) % 4);
                // Tiles 0.36 wide at a 0.38 pitch leave gaps of 0.02. The remainder keeps the
                // colour index inside the palette whatever its length.
                Part(world, root, "Tile", KitMeshes.RoundedBox(0.36f, height, 0.36f, 0.03f), Palette.Cheerful[(x + z * 2) % Palette.Cheerful.Count],
                    new Vector3(-0.57f + x * 0.38f, 0f, -0.38f + z * 0.38f));
            }
        Part(world, root, "Pole", KitMeshes.Cylinder, Palette.Silver, new Vector3(0.75f, 0f, 0.38f), new Vector3(0.05f, 1.4f, 0.05f));
        Part(world, root, "Arm", KitMeshes.Capsule(0.025f, 0.6f), Palette.Silver, new Vector3(0.75f, 1.4f, 0.38f), Vector3.One, new Vector3(0f, 0f, 90f));
        Part(world, root, "Ball", KitMeshes.Lump, Palette.Lighter(Palette.Lavender, 0.5f), new Vector3(0.3f, 1.2f, 0.38f), new Vector3(0.34f));
        // The light sits 0.18 in front of the ball's centre, towards -z, so it falls on the side
        // that is seen. Move it along with the ball.
        Glow(world, root, Palette.Lavender, new Vector3(0.3f, 1.2f, 0.2f), 0.9f);
        return root;
    }

    /// <summary>A dim bar counter with murky bottles and a tipped glass.</summary>
    public static SceneObject AlcoholProp(World world)
    {
        var root = world.CreateTemplate("AlcoholProp");
        Part(world, root, "Counter", KitMeshes.RoundedBox(1.5f, 0.8f, 0.5f, 0.05f), Palette.Darker(Palette.Bruise, 0.3f), Vector3.Zero);
        // The slab starts at the counter's height and ends at 0.8 + 0.07 = 0.87, the height the
        // bottles stand on; change one and the others must follow.
        Part(world, root, "Top", KitMeshes.RoundedBox(1.6f, 0.07f, 0.58f, 0.03f), Palette.Ink, new Vector3(0f, 0.8f, 0f));
        // The points are radius and height, running from the top centre down to the bottom centre.
        // Starting and ending at radius 0 closes both ends. All four bottles share this one mesh.
        var bottle = Shells.Spun("bar bottle", 12, new Vector2(0f, 0.42f), new Vector2(0.035f, 0.42f), new Vector2(0.035f, 0.3f),
            new Vector2(0.08f, 0.24f), new Vector2(0.08f, 0f), new Vector2(0f, 0f));
        // The wide gap between -0.1 and 0.5 leaves room for the tipped glass and its spill.
        float[] at = [-0.55f, -0.35f, -0.1f, 0.5f];
        for (int i = 0; i < at.Length; i++)
            Part(world, root, "Bottle", bottle, i % 2 == 0 ? Palette.Sludge : Palette.Darker(Palette.Sludge, 0.4f), new Vector3(at[i], 0.87f, 0.05f));
        // Tilting 80 degrees about z lays the glass towards -x. Its 0.16 length brings the mouth
        // to about x = 0.04, where the spill is centred.
        Part(world, root, "Glass", KitMeshes.Cylinder, Palette.Sludge.WithAlpha(0.7f), new Vector3(0.2f, 0.9f, -0.1f), new Vector3(0.1f, 0.16f, 0.1f), new Vector3(0f, 0f, 80f));
        Part(world, root, "Spill", KitMeshes.Ball, Palette.Sludge, new Vector3(0.05f, 0.86f, -0.1f), new Vector3(0.3f, 0.02f, 0.2f));
        return root;
    }

    /// <summary>A heap of toy blocks, a ball and a little rocking horse.</summary>
    public static SceneObject ToyProp(World world)
    {
        var root = world.CreateTemplate("ToyProp");
        var block = KitMeshes.RoundedBox(0.3f, 0.3f, 0.3f, 0.05f);
        (float X, float Y, float Z, float Turn, int Colour)[] blocks = [(-0.55f, 0f, 0f, 10f, 0), (-0.22f, 0f, 0.05f, -15f, 2), (-0.4f, 0.3f, 0.02f, 30f, 1)];
        // The third block's y of 0.3 is one block height, so it rests across the other two. The
        // last number indexes the cheerful palette, which needs at least three colours.
        foreach (var (x, y, z, turn, colour) in blocks)
            Part(world, root, "Block", block, Palette.Cheerful[colour], new Vector3(x, y, z), Vector3.One, new Vector3(0f, turn, 0f));
        // Balls are placed by their centre, unlike boxes and cylinders, which stand on their base,
        // so y is half of 0.28.
        Part(world, root, "Ball", KitMeshes.Ball, Palette.Coral, new Vector3(0.05f, 0.14f, -0.2f), new Vector3(0.28f));
        Part(world, root, "Stripe", KitMeshes.Torus(0.14f, 0.012f), Color.White, new Vector3(0.05f, 0.14f, -0.2f), Vector3.One, new Vector3(70f, 0f, 20f));
        // Side on to the camera, so its rockers and head read at once.
        var horse = Pivot(world, root, "Horse", new Vector3(0.5f, 0f, 0.05f), new Vector3(0f, -80f, 0f));
        // Horse parts are placed in the pivot's space, with the head towards -z; the pivot then
        // turns them all together.
        foreach (int side in new[] { -1, 1 })
        {
            Part(world, horse, "Rocker", KitMeshes.Ball, Palette.Sky, new Vector3(side * 0.1f, 0.04f, 0f), new Vector3(0.05f, 0.08f, 0.62f));
            foreach (int end in new[] { -1, 1 })
                Part(world, horse, "Leg", KitMeshes.Cylinder, Palette.Sky, new Vector3(side * 0.08f, 0.05f, end * 0.12f), new Vector3(0.05f, 0.2f, 0.05f));
        }
        Part(world, horse, "Body", KitMeshes.Ball, Palette.Butter, new Vector3(0f, 0.3f, 0f), new Vector3(0.18f, 0.18f, 0.4f));
        Part(world, horse, "Head", KitMeshes.Ball, Palette.Butter, new Vector3(0f, 0.48f, -0.2f), new Vector3(0.13f, 0.22f, 0.16f), new Vector3(-25f, 0f, 0f));
        Part(world, horse, "Mane", KitMeshes.Ball, Palette.Pink, new Vector3(0f, 0.52f, -0.12f), new Vector3(0.05f, 0.18f, 0.1f));
        Part(world, horse, "Tail", KitMeshes.Ball, Palette.Pink, new Vector3(0f, 0.34f, 0.22f), new Vector3(0.05f, 0.14f, 0.08f), new Vector3(30f, 0f, 0f));
        foreach (int side in new[] { -1, 1 })
            Part(world, horse, "Eye", KitMeshes.Ball, Palette.Ink, new Vector3(side * 0.06f, 0.54f, -0.24f), new Vector3(0.03f));
        return root;
    }

    /// <summary>A little slide with a ladder beside a sandbox with a bucket.</summary>
    public static SceneObject BabyPlaygroundProp(World world)
    {
        var root = world.CreateTemplate("BabyPlaygroundProp");
        Part(world, root, "Box", KitMeshes.RoundedBox(0.7f, 0.14f, 0.7f, 0.04f), Palette.Mint, new Vector3(-0.4f, 0f, 0f));
        // The sand's top at 0.16 clears the 0.14 box, which is solid and would otherwise hide it.
        // Bucket and spade start at that same 0.16.
        Part(world, root, "Sand", KitMeshes.RoundedBox(0.6f, 0.04f, 0.6f, 0.02f), Color.FromHex("#FFE3A6"), new Vector3(-0.4f, 0.12f, 0f));
        Part(world, root, "Bucket", KitMeshes.Cylinder, Palette.Coral, new Vector3(-0.5f, 0.16f, -0.1f), new Vector3(0.16f, 0.16f, 0.16f));
        Part(world, root, "Handle", KitMeshes.Torus(0.07f, 0.01f), Palette.Butter, new Vector3(-0.5f, 0.24f, -0.1f), Vector3.One, new Vector3(90f, 0f, 0f));
        Part(world, root, "Spade", KitMeshes.RoundedBox(0.1f, 0.02f, 0.14f, 0.008f), Palette.Sky, new Vector3(-0.25f, 0.16f, -0.12f), Vector3.One, new Vector3(0f, 30f, 0f));
        Part(world, root, "Platform", KitMeshes.RoundedBox(0.36f, 0.06f, 0.36f, 0.02f), Palette.Butter, new Vector3(0.55f, 0.6f, 0.15f));
        foreach (int side in new[] { -1, 1 })
            Part(world, root, "Leg", KitMeshes.Cylinder, Palette.Sky, new Vector3(0.55f + side * 0.15f, 0f, 0.3f), new Vector3(0.05f, 0.66f, 0.05f));
        // Pitched 42 degrees about its middle, the 0.85 board climbs from just above the ground at
        // the front to about 0.58, right under the platform's front edge.
        Part(world, root, "Slide", KitMeshes.RoundedBox(0.3f, 0.04f, 0.85f, 0.02f), Palette.Pink, new Vector3(0.55f, 0.3f, -0.3f), Vector3.One, new Vector3(-42f, 0f, 0f));
        // A rung starts at the leg at x = 0.7 and, turned on its side, reaches 0.3 across to the
        // one at 0.4. Heights are 0.15, 0.33 and 0.51, below the platform at 0.6.
        for (int i = 0; i < 3; i++)
            Part(world, root, "Rung", KitMeshes.Capsule(0.02f, 0.3f), Palette.Sky, new Vector3(0.7f, 0.15f + i * 0.18f, 0.3f), Vector3.One, new Vector3(0f, 0f, 90f));
        return root;
    }
}
