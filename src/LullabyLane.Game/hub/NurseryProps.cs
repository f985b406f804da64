/*
 * Models each treat as a small tree of coloured mesh parts under one root object, which it hands
 * back to the caller. HubYard.Stall runs a builder with the stall's own root as parent, keeps the
 * result hidden, and shows it once the stall is paid off, so a part hung anywhere but under the
 * returned root would escape that switch. The fronts face -x, which suits stalls on the right;
 * Stall turns those on the left by 180 degrees. The swing and the slide also carry a PlayMotion
 * for their moving pieces. Builders share no changing state and can run in any order.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Hub;

using static Content.Props.PropParts;

/// <summary>
/// What the hub's stalls open, one nursery treat each: a cot with a mobile, a shelf of toys, a swing, a slide and a
/// paddling pool with a duck. Each stands on its origin about two units wide, its front to -x (towards the yard's path
/// when it stands on the left: callers turn it).
/// </summary>
public static class NurseryProps
{
    /// <summary>
    /// The one timber tone, shared by the crib's base, rails and slats and by the shelf's boards.
    /// </summary>
    private static readonly Color Wood = Color.FromHex("#F3D9B8");

    // The swing's top bar, where its ropes hang from.
    private const float TopBar = 2.02f;

    /// <summary>The stalls' treats in the order of the yard, with what each is called.</summary>
    public static IReadOnlyList<(string Name, Func<World, SceneObject, SceneObject> Build)> All { get; } =
    [
        ("Crib", Crib), ("ToyShelf", ToyShelf), ("Swing", Swing), ("Slide", Slide), ("PaddlingPool", PaddlingPool),
    ];

    /// <summary>A cot of cream slats between pink ends, a sky-blue blanket, and a mobile of stars over it.</summary>
    public static SceneObject Crib(World world, SceneObject parent)
    {
        var root = world.CreateChild("Crib", parent);
        // Mirrored pairs come from looping over -1 and 1 and multiplying the offset by it, here
        // and in the other builders; a new mirrored part needs the factor on its angles too if it
        // leans.
        foreach (int x in new[] { -1, 1 })
        {
            Part(world, root, "End", KitMeshes.RoundedBox(0.1f, 1.15f, 0.95f, 0.05f), Palette.Pink, new Vector3(x * 0.8f, 0f, 0f));
            Part(world, root, "Knob", KitMeshes.Ball, Palette.Butter, new Vector3(x * 0.8f, 1.2f, 0f), new Vector3(0.16f));
        }
        // Heights stack from the bottom of each box: the base starts at 0.28 and is 0.22 thick, so
        // the mattress starts at 0.5. At 1.55 wide it reaches x 0.775, just inside the ends, whose
        // inner faces are at 0.75, so no gap shows.
        Part(world, root, "Base", KitMeshes.RoundedBox(1.55f, 0.22f, 0.85f, 0.05f), Wood, new Vector3(0f, 0.28f, 0f));
        Part(world, root, "Mattress", KitMeshes.RoundedBox(1.5f, 0.12f, 0.8f, 0.05f), Color.White, new Vector3(0f, 0.5f, 0f));
        // Set off centre, covering x -0.2 to 0.7, so the pillow at -0.5 stays clear. It is 0.02
        // deeper than the mattress, so it hangs over both long edges.
        Part(world, root, "Blanket", KitMeshes.RoundedBox(0.9f, 0.1f, 0.82f, 0.05f), Palette.Sky, new Vector3(0.25f, 0.58f, 0f));
        Part(world, root, "Pillow", KitMeshes.Ball, Palette.Cream, new Vector3(-0.5f, 0.66f, 0f), new Vector3(0.35f, 0.14f, 0.55f));
        foreach (int z in new[] { -1, 1 })
        {
            Part(world, root, "Rail", KitMeshes.RoundedBox(1.55f, 0.07f, 0.07f, 0.03f), Wood, new Vector3(0f, 0.95f, z * 0.42f));
            // Seven slats from x -0.6 to 0.6. Each starts at 0.5 and is 0.45 tall, ending at 0.95
            // where the rail begins; raising the rail means lengthening them.
            for (int i = 0; i < 7; i++)
                Part(world, root, "Slat", KitMeshes.Cylinder, Wood, new Vector3(-0.6f + i * 0.2f, 0.5f, z * 0.42f), new Vector3(0.05f, 0.45f, 0.05f));
        }
        Part(world, root, "Pole", KitMeshes.Cylinder, Palette.Lavender, new Vector3(-0.8f, 1.2f, 0f), new Vector3(0.05f, 0.6f, 0.05f));
        // The capsule is modelled upright, so -90 degrees about z lays it along +x, from the pole
        // out over the mattress.
        Part(world, root, "Arm", KitMeshes.Capsule(0.025f, 0.7f), Palette.Lavender, new Vector3(-0.8f, 1.8f, 0f), Vector3.One, new Vector3(0f, 0f, -90f));
        var star = KitMeshes.Get("mobile star", () => Meshes.Star(0.22f, 0.21f, 0.05f, 0.015f));
        for (int i = 0; i < 3; i++)
        {
            // Strings start at 1.5 and are 0.3 long, so their tops meet the arm at 1.8, with the
            // stars at their lower ends. Colours are taken at 0, 2 and 4 to keep neighbours in the
            // list apart.
            float x = -0.35f + i * 0.22f;
            Part(world, root, "String", KitMeshes.Cylinder, Color.White, new Vector3(x, 1.5f, 0f), new Vector3(0.015f, 0.3f, 0.015f));
            Part(world, root, "Star", star, Palette.Cheerful[i * 2], new Vector3(x, 1.38f, 0f), Vector3.One, new Vector3(0f, 90f, 0f));
        }
        return root;
    }

    /// <summary>A three-shelf unit crowded with blocks, balls, books and a little bear.</summary>
    public static SceneObject ToyShelf(World world, SceneObject parent)
    {
        var root = world.CreateChild("ToyShelf", parent);
        foreach (int z in new[] { -1, 1 })
            Part(world, root, "Side", KitMeshes.RoundedBox(0.5f, 1.7f, 0.08f, 0.03f), Palette.Mint, new Vector3(0f, 0f, z * 0.9f));
        // On the +x side, because the open front faces -x.
        Part(world, root, "Back", KitMeshes.RoundedBox(0.05f, 1.6f, 1.8f, 0.02f), Palette.Lighter(Palette.Mint, 0.4f), new Vector3(0.22f, 0.05f, 0f));
        // Boards start at 0.05, 0.6 and 1.15. The toys below carry their own fixed heights (0.12,
        // 0.64 and 1.16), so a change to the 0.55 spacing has to be carried over to them by hand.
        for (int s = 0; s < 3; s++)
            Part(world, root, "Board", KitMeshes.RoundedBox(0.5f, 0.07f, 1.8f, 0.03f), Wood, new Vector3(0f, 0.05f + s * 0.55f, 0f));
        var block = KitMeshes.RoundedBox(0.22f, 0.22f, 0.22f, 0.04f);
        // Turning each block 17 degrees more than the last (0, 17, 34, 51) makes the row look put
        // down by hand.
        for (int i = 0; i < 4; i++)
            Part(world, root, "Block", block, Palette.Cheerful[i], new Vector3(0f, 0.12f, -0.65f + i * 0.28f), Vector3.One, new Vector3(0f, i * 17f, 0f));
        Part(world, root, "Ball", KitMeshes.Ball, Palette.Coral, new Vector3(0f, 0.3f, 0.55f), new Vector3(0.34f));
        // Heights alternate between 0.36 and 0.30, and 0.08 thick books every 0.1 leave slim gaps.
        // The colours run from index 2 to 6, so the palette list needs at least seven entries.
        for (int i = 0; i < 5; i++)
            Part(world, root, "Book", KitMeshes.RoundedBox(0.34f, 0.36f - (i % 2) * 0.06f, 0.08f, 0.015f), Palette.Cheerful[(i + 2) % 7],
                new Vector3(0f, 0.64f, -0.7f + i * 0.1f));
        Part(world, root, "Drum", KitMeshes.Cylinder, Palette.Pink, new Vector3(0f, 0.64f, 0.35f), new Vector3(0.34f, 0.24f, 0.34f));
        // Starts 0.01 below the drum's top at 0.88 and ends at 0.90, so the two faces never share
        // a plane and flicker.
        Part(world, root, "Drumhead", KitMeshes.Cylinder, Color.White, new Vector3(0f, 0.87f, 0.35f), new Vector3(0.3f, 0.03f, 0.3f));
        // A bear faces -z by itself; 90 degrees of yaw turns it to -x, the shelf's front.
        Bear(world, root, new Vector3(0f, 1.16f, -0.3f), 0.5f, Color.FromHex("#D9A877"), yaw: 90f);
        Part(world, root, "Rocket", KitMeshes.Cone, Palette.Sky, new Vector3(0f, 1.16f, 0.45f), new Vector3(0.22f, 0.4f, 0.22f));
        return root;
    }

    /// <summary>A lavender A-frame with a butter-yellow seat on two ropes.</summary>
    public static SceneObject Swing(World world, SceneObject parent)
    {
        var root = world.CreateChild("Swing", parent);
        foreach (int z in new[] { -1, 1 })
            foreach (int x in new[] { -1, 1 })
                Part(world, root, "Leg", KitMeshes.Capsule(0.06f, 2.1f), Palette.Lavender, new Vector3(x * 0.45f, 0f, z * 0.95f), Vector3.One, new Vector3(0f, 0f, -x * 12f));
        // The height repeats TopBar as a number; change both together or the ropes will no longer
        // meet the bar.
        Part(world, root, "Top", KitMeshes.Capsule(0.07f, 2.1f), Palette.Darker(Palette.Lavender, 0.15f), new Vector3(0f, 2.02f, 1.05f), Vector3.One, new Vector3(90f, 0f, 0f));
        // The ropes, the seat and its heart hang from the top bar and rock from there.
        var hanger = Pivot(world, root, "Hanger", new Vector3(0f, TopBar, 0f), Vector3.Zero);
        // Subtracting TopBar turns a height above the ground into one below the hanger. A rope
        // therefore runs from 0.55, inside the seat, to 2.0, inside the bar.
        foreach (int z in new[] { -1, 1 })
            Part(world, hanger, "Rope", KitMeshes.Cylinder, Palette.Cream, new Vector3(0f, 0.55f - TopBar, z * 0.3f), new Vector3(0.03f, 1.45f, 0.03f));
        Part(world, hanger, "Seat", KitMeshes.RoundedBox(0.4f, 0.08f, 0.75f, 0.035f), Palette.Butter, new Vector3(0f, 0.5f - TopBar, 0f));
        Part(world, hanger, "Heart", KitMeshes.Get("swing heart", () => Meshes.Heart(0.22f, 0.2f, 0.05f, 0.015f)), Palette.Pink,
            new Vector3(-0.22f, 0.42f - TopBar, 0f), Vector3.One, new Vector3(0f, 90f, 0f));
        // The motion sits on the hanger, whose origin is at the bar, so ropes, seat and heart move
        // as one while the frame stands still.
        hanger.AddComponent<PlayMotion>().Rocks = true;
        return root;
    }

    /// <summary>A ladder up to a small deck and a long pink chute with rails.</summary>
    public static SceneObject Slide(World world, SceneObject parent)
    {
        var root = world.CreateChild("Slide", parent);
        Part(world, root, "Deck", KitMeshes.RoundedBox(0.7f, 0.1f, 0.7f, 0.04f), Palette.Butter, new Vector3(0.3f, 1.3f, 0.55f));
        // Posts stand at x 0 and 0.6, z 0.25 and 0.85, under the deck's corners, and at 1.75 tall
        // they rise 0.35 above its top.
        foreach (int x in new[] { -1, 1 })
            foreach (int z in new[] { -1, 1 })
                Part(world, root, "Post", KitMeshes.Cylinder, Palette.Sky, new Vector3(0.3f + x * 0.3f, 0f, 0.55f + z * 0.3f), new Vector3(0.08f, 1.75f, 0.08f));
        for (int i = 0; i < 4; i++)
            Part(world, root, "Rung", KitMeshes.Capsule(0.03f, 0.6f), Palette.Sky, new Vector3(0.6f, 0.3f + i * 0.3f, 0.85f), Vector3.One, new Vector3(90f, 0f, 0f));
        // Hinged at z 0.2, the deck's edge. The tilt drops the -z end, so 1.9 of chute falls by
        // about 1.09 and its foot ends near 0.21 above the ground. Bed and rails are centred at
        // -0.95, half that length, to start at the hinge.
        var chute = Pivot(world, root, "Chute", new Vector3(0.3f, 1.3f, 0.2f), new Vector3(-35f, 0f, 0f));
        Part(world, chute, "Bed", KitMeshes.RoundedBox(0.5f, 0.05f, 1.9f, 0.02f), Palette.Pink, new Vector3(0f, 0f, -0.95f));
        foreach (int x in new[] { -1, 1 })
            Part(world, chute, "Rail", KitMeshes.RoundedBox(0.05f, 0.14f, 1.9f, 0.02f), Palette.Lighter(Palette.Pink, 0.3f), new Vector3(x * 0.26f, 0f, -0.95f));
        Part(world, root, "Flag", KitMeshes.Cone, Palette.Coral, new Vector3(0.3f, 1.85f, 0.85f), new Vector3(0.25f, 0.3f, 0.05f), new Vector3(0f, 0f, -90f));
        // A toddler sits on the chute and slides down it, over and over: it rides the chute, from its top to its foot.
        var rider = Content.Rigs.StageRigs.Grower(world, 1);
        // Keeping no world placement makes the rider's positions count in the chute's tilted
        // frame. The ride is then a straight run along local z, from -0.15 to -1.75, stopping 0.15
        // short of either end of the bed, and it follows any change of tilt.
        rider.Transform.SetParent(chute.Transform, keepWorldPlacement: false);
        rider.Transform.LocalScale = new Vector3(0.8f);
        var ride = rider.AddComponent<PlayMotion>();
        (ride.From, ride.To) = (new Vector3(0f, 0.03f, -0.15f), new Vector3(0f, 0.03f, -1.75f));
        rider.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        return root;
    }

    /// <summary>A round blow-up pool of coral and cream rings, full of water, with a duck and a beach ball.</summary>
    public static SceneObject PaddlingPool(World world, SceneObject parent)
    {
        var root = world.CreateChild("PaddlingPool", parent);
        Part(world, root, "Ring", KitMeshes.Torus(0.95f, 0.18f), Palette.Coral, new Vector3(0f, 0.18f, 0f), Vector3.One);
        // Sits 0.28 above the lower ring, less than the two tubes' thicknesses together, so the
        // rings press into each other like soft rubber.
        Part(world, root, "Ring2", KitMeshes.Torus(0.95f, 0.16f), Palette.Cream, new Vector3(0f, 0.46f, 0f), Vector3.One);
        Part(world, root, "Floor", KitMeshes.Cylinder, Palette.Lighter(Palette.Sky, 0.3f), new Vector3(0f, 0f, 0f), new Vector3(2f, 0.08f, 2f));
        // Fills from the floor's top at 0.08 up to 0.38. Its radius of 0.95 reaches the middle of
        // the rings' tubes, hiding the edge, and the part-clear colour lets the floor show
        // through.
        Part(world, root, "Water", KitMeshes.Cylinder, Palette.Sky.WithAlpha(0.75f), new Vector3(0f, 0.08f, 0f), new Vector3(1.9f, 0.3f, 1.9f));
        // The pivot is at the water's surface, 0.38, and the body is centred on it, so the duck
        // floats half under. Move it along with the water level.
        var duck = Pivot(world, root, "Duck", new Vector3(0.2f, 0.38f, -0.25f), new Vector3(0f, -60f, 0f));
        Part(world, duck, "Body", KitMeshes.Ball, Palette.Butter, Vector3.Zero, new Vector3(0.36f, 0.26f, 0.44f));
        Part(world, duck, "Head", KitMeshes.Ball, Palette.Butter, new Vector3(0f, 0.22f, -0.14f), new Vector3(0.24f));
        Part(world, duck, "Beak", KitMeshes.Ball, Palette.Peach, new Vector3(0f, 0.2f, -0.28f), new Vector3(0.12f, 0.06f, 0.12f));
        foreach (int x in new[] { -1, 1 })
            Part(world, duck, "Eye", KitMeshes.Ball, Palette.Ink, new Vector3(x * 0.07f, 0.27f, -0.23f), new Vector3(0.04f));
        Part(world, root, "BeachBall", KitMeshes.Ball, Palette.Mint, new Vector3(-0.4f, 0.5f, 0.3f), new Vector3(0.42f));
        // Shares the ball's centre and has to move with it; the 0.02 tube on a 0.205 ring stands
        // slightly proud of the ball's 0.21 radius.
        Part(world, root, "Band", KitMeshes.Torus(0.205f, 0.02f), Palette.Butter, new Vector3(-0.4f, 0.5f, 0.3f), Vector3.One, new Vector3(90f, 30f, 0f));
        return root;
    }

    /// <summary>A sitting teddy bear <paramref name="size"/> tall, its face turned <paramref name="yaw"/> degrees from -z.</summary>
    public static SceneObject Bear(World world, SceneObject parent, Vector3 at, float size, Color fur, float yaw = 0f)
    {
        // The given point is where the bear sits: the body's centre is at 0.3 of the size with a
        // half-height of 0.3, so its underside lands there.
        var bear = Pivot(world, parent, "Bear", at, new Vector3(0f, yaw, 0f));
        // Offsets and sizes below are shares of the height, so one number scales the whole bear:
        // at 0.5 the head's centre is at 0.375 and its crown at about 0.5.
        float s = size;
        var light = Palette.Lighter(fur, 0.35f);
        Part(world, bear, "Body", KitMeshes.Ball, fur, new Vector3(0f, s * 0.3f, 0f), new Vector3(s * 0.55f, s * 0.6f, s * 0.5f));
        Part(world, bear, "Tummy", KitMeshes.Ball, light, new Vector3(0f, s * 0.28f, -s * 0.16f), new Vector3(s * 0.34f, s * 0.4f, s * 0.22f));
        Part(world, bear, "Head", KitMeshes.Ball, fur, new Vector3(0f, s * 0.75f, 0f), new Vector3(s * 0.48f));
        Part(world, bear, "Snout", KitMeshes.Ball, light, new Vector3(0f, s * 0.7f, -s * 0.2f), new Vector3(s * 0.2f, s * 0.15f, s * 0.14f));
        Part(world, bear, "Nose", KitMeshes.Ball, Palette.Ink, new Vector3(0f, s * 0.74f, -s * 0.27f), new Vector3(s * 0.07f, s * 0.05f, s * 0.05f));
        foreach (int x in new[] { -1, 1 })
        {
            Part(world, bear, "Ear", KitMeshes.Ball, fur, new Vector3(x * s * 0.19f, s * 0.96f, 0f), new Vector3(s * 0.17f, s * 0.17f, s * 0.1f));
            Part(world, bear, "Eye", KitMeshes.Ball, Palette.Ink, new Vector3(x * s * 0.1f, s * 0.8f, -s * 0.21f), new Vector3(s * 0.06f));
            Part(world, bear, "Arm", KitMeshes.Ball, fur, new Vector3(x * s * 0.3f, s * 0.36f, -s * 0.05f), new Vector3(s * 0.16f, s * 0.34f, s * 0.16f), new Vector3(0f, 0f, x * 25f));
            // Pushed forward to -z and longer than they are tall, which makes the bear sit rather
            // than stand.
            Part(world, bear, "Leg", KitMeshes.Ball, fur, new Vector3(x * s * 0.17f, s * 0.08f, -s * 0.2f), new Vector3(s * 0.2f, s * 0.17f, s * 0.32f));
        }
        return bear;
    }
}
