/*
 * Builds the looks of the pickups out of simple meshes. Each builder creates a template root,
 * hangs coloured children on it through PropParts and returns the root. All pairs each builder
 * with the same name it gives its template, and nothing is built until a caller invokes the
 * delegate with a World. Boxes, cylinders and cones are placed here by their foot and balls by
 * their centre, so a part's y means different things by mesh. Where several parts share a tilt
 * they hang under a pivot, and halos go on the root so that the tilt leaves them alone.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Content.Props;

using static PropParts;

/// <summary>
/// The things on the track the runner picks up, one template per kind of item, about 0.6 tall, standing on their
/// origin and facing -z. What mothers want for a baby is soft, warm and bright; what they should not hand one
/// (a popgun, drink, a phone, a game pad) is dark, murky and sickly green.
/// </summary>
public static class Pickables
{
    private static readonly Color Wood = Color.FromHex("#D9985F"), Leaf = Color.FromHex("#6CCB6A"), Orange = Color.FromHex("#FF9A4A");
    /// <summary>
    /// Gunmetal is shared by the game pad and the phone, Murk by the popgun's grip and the bottle,
    /// so a change to either shows on two items.
    /// </summary>
    private static readonly Color Gunmetal = Color.FromHex("#3A3A48"), Murk = Color.FromHex("#4B5A2A");

    /// <summary>Every item by its kind's name, in the game's numbering of the kinds.</summary>
    public static IReadOnlyList<(string Name, Func<World, SceneObject> Build)> All { get; } =
    [
        ("Carrot", Carrot), ("BabyMug", BabyMug), ("Controller", Controller), ("MilkBottle", MilkBottle), ("Rifle", Rifle),
        ("Alcohol", Alcohol), ("Doll", Doll), ("Phone", Phone), ("Guitar", Guitar), ("Diaper", Diaper),
        ("Teddybear", Teddybear), ("Pacifer", Pacifer),
    ];

    /// <summary>
    /// The root's length and the leaves' foot both depend on the crown height of 0.5, so change
    /// them together.
    /// </summary>
    public static SceneObject Carrot(World world)
    {
        var root = world.CreateTemplate("Carrot");
        // The half turn about x points the cone down: its base sits at y 0.5 and, being 0.5 long,
        // its tip reaches the origin.
        Part(world, root, "Root", KitMeshes.Cone, Orange, new Vector3(0f, 0.5f, 0f), new Vector3(0.3f, 0.5f, 0.3f), new Vector3(180f, 0f, 0f));
        // A ball turns about its centre, so each leaf is then slid along its lean to bring its
        // lower end back to the crown. A turn of +24 degrees leans towards -x, hence the minus
        // sign: with height 0.22 the shift is about (-0.04, 0.099). Using 0.45 of the height
        // rather than half leaves the foot slightly sunk in the root. MathF.Sin wants radians,
        // hence the conversion.
        foreach (var (tilt, height) in new[] { (-24f, 0.24f), (0f, 0.3f), (24f, 0.22f) })
            Part(world, root, "Leaf", KitMeshes.Ball, Leaf, new Vector3(0f, 0.5f, 0f), new Vector3(0.08f, height, 0.05f), new Vector3(0f, 0f, tilt))
                .Transform.LocalPosition += new Vector3(-MathF.Sin(tilt * MathF.PI / 180f) * height * 0.45f, height * 0.45f, 0f);
        return root;
    }

    public static SceneObject BabyMug(World world)
    {
        var root = world.CreateTemplate("BabyMug");
        Part(world, root, "Cup", KitMeshes.Cylinder, Palette.Sky, Vector3.Zero, new Vector3(0.38f, 0.42f, 0.38f));
        // The lid starts where the 0.42 tall cup ends and is 0.02 wider, so it overhangs by 0.01
        // all round.
        Part(world, root, "Lid", KitMeshes.Cylinder, Palette.Cream, new Vector3(0f, 0.42f, 0f), new Vector3(0.4f, 0.06f, 0.4f));
        // A negative turn about x tips the top towards -z, so the spout leans to the front.
        Part(world, root, "Spout", KitMeshes.Capsule(0.05f, 0.16f), Palette.Cream, new Vector3(0f, 0.44f, -0.1f), Vector3.One, new Vector3(-20f, 0f, 0f));
        foreach (int side in new[] { -1, 1 })
            Part(world, root, "Handle", KitMeshes.Torus(0.08f, 0.03f), Palette.Butter, new Vector3(side * 0.22f, 0.2f, 0f), Vector3.One, new Vector3(0f, 0f, 90f));
        // The cup's radius is 0.19, so z -0.19 sets the heart on its front surface. Resizing the
        // cup means moving the heart.
        Part(world, root, "Heart", KitMeshes.Get("mug heart", () => Meshes.Heart(0.14f, 0.13f, 0.03f, 0.01f)), Palette.Pink, new Vector3(0f, 0.14f, -0.19f));
        return root;
    }

    public static SceneObject MilkBottle(World world)
    {
        var root = world.CreateTemplate("MilkBottle");
        // Profile points are (radius, height), listed from the top down. Starting and ending at
        // radius 0 closes the shell at both ends.
        var bottle = Shells.Spun("milk bottle", 16, new Vector2(0f, 0.46f), new Vector2(0.13f, 0.46f), new Vector2(0.15f, 0.42f),
            new Vector2(0.15f, 0.04f), new Vector2(0.13f, 0f), new Vector2(0f, 0f));
        Part(world, root, "Milk", bottle, Palette.Cream, Vector3.Zero);
        // At radius 0.16 the collar is just wider than the 0.15 bottle and hides its shoulder. It
        // ends at 0.52, which is where the teat begins.
        Part(world, root, "Collar", KitMeshes.Cylinder, Palette.Pink, new Vector3(0f, 0.44f, 0f), new Vector3(0.32f, 0.08f, 0.32f));
        var teat = Shells.Spun("bottle teat", 12, new Vector2(0f, 0.2f), new Vector2(0.04f, 0.19f), new Vector2(0.05f, 0.12f), new Vector2(0.11f, 0.02f), new Vector2(0.11f, 0f), new Vector2(0f, 0f));
        Part(world, root, "Teat", teat, Palette.Peach, new Vector3(0f, 0.52f, 0f));
        // The marks sit left of centre, where the round side has curved back to about z -0.1375.
        // Their depth of 0.02 around z -0.145 lets them dip into the bottle there instead of
        // floating.
        foreach (float y in new[] { 0.14f, 0.24f, 0.34f })
            Part(world, root, "Mark", KitMeshes.RoundedBox(0.08f, 0.018f, 0.02f, 0.008f), Palette.Sky, new Vector3(-0.06f, y, -0.145f));
        return root;
    }

    public static SceneObject Doll(World world)
    {
        var root = world.CreateTemplate("Doll");
        var dress = Shells.Spun("doll dress", 16, new Vector2(0f, 0.36f), new Vector2(0.07f, 0.36f), new Vector2(0.1f, 0.22f), new Vector2(0.2f, 0.02f), new Vector2(0.19f, 0f), new Vector2(0f, 0f));
        Part(world, root, "Dress", dress, Palette.Pink, Vector3.Zero);
        // The head's lowest point is 0.35, a little under the dress top at 0.36, so no gap shows
        // at the neck.
        Part(world, root, "Head", KitMeshes.Ball, RigSkin, new Vector3(0f, 0.45f, 0f), new Vector3(0.2f));
        // The hair is bigger than the head but set 0.02 back. At eye height its front is near z
        // -0.08 while the face reaches -0.1, so the face stays uncovered.
        Part(world, root, "Hair", KitMeshes.Ball, Palette.Butter, new Vector3(0f, 0.49f, 0.02f), new Vector3(0.23f, 0.18f, 0.22f));
        foreach (int side in new[] { -1, 1 })
        {
            Part(world, root, "Bunch", KitMeshes.Ball, Palette.Butter, new Vector3(side * 0.12f, 0.45f, 0.02f), new Vector3(0.08f, 0.12f, 0.08f));
            Part(world, root, "Eye", KitMeshes.Ball, Palette.Ink, new Vector3(side * 0.04f, 0.45f, -0.095f), new Vector3(0.025f, 0.035f, 0.02f));
            // Multiplying the turn by side mirrors the arms: each top tips inwards to the shoulder
            // and each lower end points outwards.
            Part(world, root, "Arm", KitMeshes.Capsule(0.03f, 0.16f), RigSkin, new Vector3(side * 0.09f, 0.16f, 0f), Vector3.One, new Vector3(0f, 0f, side * 20f));
        }
        Part(world, root, "Bow", KitMeshes.Ball, Palette.Mint, new Vector3(0f, 0.58f, -0.03f), new Vector3(0.1f, 0.05f, 0.04f));
        return root;
    }

    public static SceneObject Diaper(World world)
    {
        var root = world.CreateTemplate("Diaper");
        Part(world, root, "Pad", KitMeshes.Ball, Color.White, new Vector3(0f, 0.2f, 0f), new Vector3(0.5f, 0.36f, 0.3f));
        // Slightly wider and deeper than the pad (0.52 by 0.31 against 0.5 by 0.3), so the band
        // stays visible around it.
        Part(world, root, "Band", KitMeshes.RoundedBox(0.52f, 0.08f, 0.31f, 0.04f), Palette.Sky, new Vector3(0f, 0.3f, 0f));
        foreach (int side in new[] { -1, 1 })
            Part(world, root, "Tab", KitMeshes.RoundedBox(0.08f, 0.07f, 0.03f, 0.015f), Palette.Butter, new Vector3(side * 0.17f, 0.305f, -0.16f));
        Part(world, root, "Star", KitMeshes.Get("diaper star", () => Meshes.Star(0.12f, 0.11f, 0.03f, 0.008f)), Palette.Pink, new Vector3(0f, 0.12f, -0.16f));
        return root;
    }

    public static SceneObject Teddybear(World world)
    {
        var root = world.CreateTemplate("Teddybear");
        var fur = Color.FromHex("#E8AE7C");
        var muzzle = Palette.Cream;
        Part(world, root, "Body", KitMeshes.Ball, fur, new Vector3(0f, 0.17f, 0f), new Vector3(0.32f, 0.34f, 0.28f));
        // Details are layered by small steps in z. The belly reaches -0.15 against the body's
        // -0.14, and the inner ears likewise stand 0.01 proud of the ears. Shrinking a step can
        // bury the detail.
        Part(world, root, "Belly", KitMeshes.Ball, muzzle, new Vector3(0f, 0.16f, -0.09f), new Vector3(0.2f, 0.22f, 0.12f));
        Part(world, root, "Head", KitMeshes.Ball, fur, new Vector3(0f, 0.45f, 0f), new Vector3(0.28f, 0.26f, 0.25f));
        Part(world, root, "Muzzle", KitMeshes.Ball, muzzle, new Vector3(0f, 0.42f, -0.11f), new Vector3(0.12f, 0.09f, 0.08f));
        Part(world, root, "Nose", KitMeshes.Ball, Palette.Ink, new Vector3(0f, 0.44f, -0.15f), new Vector3(0.045f, 0.03f, 0.03f));
        foreach (int side in new[] { -1, 1 })
        {
            Part(world, root, "Ear", KitMeshes.Ball, fur, new Vector3(side * 0.11f, 0.57f, 0f), new Vector3(0.1f, 0.1f, 0.06f));
            Part(world, root, "EarInside", KitMeshes.Ball, Palette.Pink, new Vector3(side * 0.11f, 0.57f, -0.025f), new Vector3(0.055f, 0.055f, 0.03f));
            Part(world, root, "Eye", KitMeshes.Ball, Palette.Ink, new Vector3(side * 0.055f, 0.49f, -0.11f), new Vector3(0.035f, 0.04f, 0.02f));
            Part(world, root, "Arm", KitMeshes.Ball, fur, new Vector3(side * 0.17f, 0.22f, -0.03f), new Vector3(0.1f, 0.18f, 0.1f), new Vector3(0f, 0f, side * 30f));
            Part(world, root, "Leg", KitMeshes.Ball, fur, new Vector3(side * 0.1f, 0.05f, -0.07f), new Vector3(0.12f, 0.1f, 0.16f));
        }
        Part(world, root, "Bow", KitMeshes.Ball, Palette.Sky, new Vector3(0f, 0.33f, -0.1f), new Vector3(0.12f, 0.05f, 0.04f));
        return root;
    }

    public static SceneObject Pacifer(World world)
    {
        var root = world.CreateTemplate("Pacifer");
        // The quarter turn maps local +y to world +z, so inside this pivot a negative y means
        // nearer the viewer.
        var front = Pivot(world, root, "Front", new Vector3(0f, 0.28f, 0f), new Vector3(90f, 0f, 0f));
        Part(world, front, "Shield", KitMeshes.Cylinder, Palette.Mint, new Vector3(0f, -0.03f, 0f), new Vector3(0.42f, 0.06f, 0.3f));
        // Unlike the shield and button, the teat is not shifted towards negative y, so it points
        // away from the viewer, behind the shield.
        Part(world, front, "Teat", KitMeshes.Capsule(0.06f, 0.2f), Palette.Peach, new Vector3(0f, 0f, 0f));
        Part(world, front, "Button", KitMeshes.Cylinder, Palette.Butter, new Vector3(0f, -0.08f, 0f), new Vector3(0.12f, 0.06f, 0.12f));
        // The ring belongs to the root, so it needs its own quarter turn to stand upright. It is
        // then lowered by 0.12, the same as its first size argument, so its top passes through the
        // button's height of 0.28 and it seems to hang there.
        Part(world, root, "Ring", KitMeshes.Torus(0.12f, 0.03f), Palette.Pink, new Vector3(0f, 0.28f, -0.1f), Vector3.One, new Vector3(90f, 0f, 0f))
            .Transform.LocalPosition += new Vector3(0f, -0.12f, 0f);
        return root;
    }

    public static SceneObject Guitar(World world)
    {
        var root = world.CreateTemplate("Guitar");
        // This pivot neither moves nor turns anything; it groups the guitar under one child, so
        // part positions read as if measured from the root.
        var front = Pivot(world, root, "Front", new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0f));
        Part(world, front, "Lower", KitMeshes.Ball, Wood, new Vector3(0f, 0.14f, 0f), new Vector3(0.3f, 0.28f, 0.1f));
        Part(world, front, "Upper", KitMeshes.Ball, Wood, new Vector3(0f, 0.32f, 0f), new Vector3(0.22f, 0.2f, 0.1f));
        // At this height the lower body's front lies near z -0.041, so a hole spanning -0.055 to
        // -0.035 shows as a shallow disc.
        Part(world, front, "Hole", KitMeshes.Ball, Palette.Ink, new Vector3(0f, 0.22f, -0.045f), new Vector3(0.08f, 0.08f, 0.02f));
        Part(world, front, "Neck", KitMeshes.RoundedBox(0.05f, 0.3f, 0.03f, 0.012f), Color.FromHex("#8A5A3A"), new Vector3(0f, 0.36f, -0.03f));
        Part(world, front, "Head", KitMeshes.RoundedBox(0.08f, 0.08f, 0.03f, 0.015f), Palette.Coral, new Vector3(0f, 0.64f, -0.03f));
        Part(world, front, "Bridge", KitMeshes.RoundedBox(0.1f, 0.02f, 0.02f, 0.008f), Color.FromHex("#8A5A3A"), new Vector3(0f, 0.1f, -0.05f));
        return root;
    }

    public static SceneObject Controller(World world)
    {
        var root = world.CreateTemplate("Controller");
        // Turning -70 degrees about x swings the pad's top face towards the viewer and its +z edge
        // upwards. The grips, at negative z, therefore end up at the bottom.
        var pad = Pivot(world, root, "Pad", new Vector3(0f, 0.25f, 0f), new Vector3(-70f, 0f, 0f));
        Part(world, pad, "Body", KitMeshes.RoundedBox(0.38f, 0.08f, 0.2f, 0.035f), Gunmetal, Vector3.Zero);
        foreach (int side in new[] { -1, 1 })
            Part(world, pad, "Grip", KitMeshes.Ball, Gunmetal, new Vector3(side * 0.16f, 0.04f, -0.08f), new Vector3(0.13f, 0.08f, 0.2f));
        Part(world, pad, "CrossA", KitMeshes.RoundedBox(0.09f, 0.03f, 0.03f, 0.01f), Palette.Ink, new Vector3(-0.1f, 0.08f, 0f));
        Part(world, pad, "CrossB", KitMeshes.RoundedBox(0.03f, 0.03f, 0.09f, 0.01f), Palette.Ink, new Vector3(-0.1f, 0.08f, 0f));
        // With the added offsets the centres become (0.10, 0.04), (0.14, 0), (0.10, -0.04) and
        // (0.06, 0): a diamond around x 0.1, mirroring the cross at x -0.1.
        foreach (var (x, z) in new[] { (0.08f, 0.025f), (0.12f, -0.015f), (0.08f, -0.055f), (0.04f, -0.015f) })
            Part(world, pad, "Button", KitMeshes.Cylinder, Palette.Sludge, new Vector3(x + 0.02f, 0.08f, z + 0.015f), new Vector3(0.03f, 0.02f, 0.03f));
        Glow(world, root, Palette.Sludge, new Vector3(0f, 0.25f, 0.15f), 0.9f);
        return root;
    }

    public static SceneObject Phone(World world)
    {
        var root = world.CreateTemplate("Phone");
        Part(world, root, "Body", KitMeshes.RoundedBox(0.3f, 0.56f, 0.05f, 0.04f), Gunmetal, Vector3.Zero, Vector3.One, new Vector3(0f, 0f, 8f));
        // The screen repeats the body's 8 degree turn, and its foot is moved 0.05 up that leaning
        // axis, which is where the x of -0.006 comes from (about -0.05 times sin 8). Changing the
        // tilt means recomputing this position.
        var screen = Part(world, root, "Screen", KitMeshes.RoundedBox(0.25f, 0.46f, 0.01f, 0.02f), Palette.Sludge, new Vector3(-0.006f, 0.05f, -0.026f), Vector3.One, new Vector3(0f, 0f, 8f));
        // Parented to the screen, the crack inherits the tilt, so its points are plain screen
        // coordinates with the foot at y 0. Its z of -0.006 lies just in front of the screen's
        // face at -0.005.
        Part(world, screen, "Crack", Tubes.Along("phone crack", 0.006f, new Vector3(-0.09f, 0.36f, -0.006f), new Vector3(0f, 0.28f, -0.006f),
            new Vector3(-0.02f, 0.2f, -0.006f), new Vector3(0.08f, 0.1f, -0.006f)), Palette.Ink, Vector3.Zero);
        Glow(world, root, Palette.Sludge, new Vector3(0f, 0.3f, 0.12f), 0.9f);
        return root;
    }

    /// <summary>
    /// A chunky cork popgun that has just gone off, its cork dangling from its string: still a thing no one hands a
    /// baby, but a toy and a joke rather than a weapon, in the bad things' plum and sludge.
    /// </summary>
    public static SceneObject Rifle(World world)
    {
        var root = world.CreateTemplate("Rifle");
        // The gun is laid out level along x, and this one turn raises the muzzle end by 20
        // degrees.
        var gun = Pivot(world, root, "Gun", new Vector3(0f, 0.22f, 0f), new Vector3(0f, 0f, 20f));
        Part(world, gun, "Body", KitMeshes.RoundedBox(0.3f, 0.12f, 0.09f, 0.04f), Palette.Bruise, new Vector3(-0.08f, 0f, 0f));
        Part(world, gun, "Grip", KitMeshes.RoundedBox(0.07f, 0.15f, 0.08f, 0.03f), Murk, new Vector3(-0.16f, -0.11f, 0f), Vector3.One, new Vector3(0f, 0f, -12f));
        // The -90 turn lays the cylinder along +x, from 0.06 to 0.22. It starts inside the body,
        // which ends at 0.07, so the joint is closed.
        Part(world, gun, "Barrel", KitMeshes.Cylinder, Palette.Sludge, new Vector3(0.06f, 0f, 0f), new Vector3(0.09f, 0.16f, 0.09f), new Vector3(0f, 0f, -90f));
        Part(world, gun, "Muzzle", KitMeshes.Cylinder, Palette.Bruise, new Vector3(0.21f, 0f, 0f), new Vector3(0.11f, 0.03f, 0.11f), new Vector3(0f, 0f, -90f));
        Part(world, gun, "String", Tubes.Along("popgun string", 0.006f, new Vector3(0.23f, 0f, 0f), new Vector3(0.3f, -0.02f, 0f),
            new Vector3(0.33f, -0.09f, 0f), new Vector3(0.32f, -0.15f, 0f)), Palette.Cream, Vector3.Zero);
        // Placed on the string's last point and turned upside down, so it extends away from the
        // string. Move both points together or the cork comes loose.
        Part(world, gun, "Cork", KitMeshes.Cylinder, Color.FromHex("#C99B68"), new Vector3(0.32f, -0.15f, 0f), new Vector3(0.06f, 0.07f, 0.06f), new Vector3(0f, 0f, 180f));
        Glow(world, root, Palette.Bruise, new Vector3(0f, 0.3f, 0.15f), 0.9f);
        return root;
    }

    /// <summary>A murky bottle with sludge bubbling over and a skull on its label.</summary>
    public static SceneObject Alcohol(World world)
    {
        var root = world.CreateTemplate("Alcohol");
        var bottle = Shells.Spun("bottle", 16,
            new Vector2(0f, 0.62f), new Vector2(0.06f, 0.62f), new Vector2(0.06f, 0.5f), new Vector2(0.1f, 0.44f), new Vector2(0.17f, 0.36f),
            new Vector2(0.18f, 0.3f), new Vector2(0.18f, 0.04f), new Vector2(0.16f, 0f), new Vector2(0f, 0f));
        Part(world, root, "Bottle", bottle, Murk, Vector3.Zero);
        Part(world, root, "Cork", KitMeshes.Cylinder, Color.FromHex("#8A6448"), new Vector3(0f, 0.6f, 0f), new Vector3(0.13f, 0.08f, 0.13f));
        (float X, float Y, float Z, float Size)[] ooze = [(0f, 0.7f, 0f, 0.12f), (0.05f, 0.66f, -0.04f, 0.08f), (-0.06f, 0.64f, 0.03f, 0.07f), (0.07f, 0.5f, -0.07f, 0.06f)];
        // The fourth number is a diameter; height is cut to 90 percent so the blobs look slightly
        // slumped.
        foreach (var (x, y, z, size) in ooze)
            Part(world, root, "Ooze", KitMeshes.Ball, Palette.Sludge, new Vector3(x, y, z), new Vector3(size, size * 0.9f, size));
        // The flattened ball reaches z -0.185, just beyond the bottle's 0.18 radius. The eyes and
        // teeth are centred close to that front so they show on it.
        Part(world, root, "Label", KitMeshes.Ball, Palette.Cream, new Vector3(0f, 0.2f, -0.165f), new Vector3(0.17f, 0.17f, 0.04f));
        foreach (int side in new[] { -1, 1 })
            Part(world, root, "SkullEye", KitMeshes.Ball, Palette.Ink, new Vector3(side * 0.035f, 0.215f, -0.185f), new Vector3(0.045f, 0.05f, 0.02f));
        Part(world, root, "SkullTeeth", KitMeshes.RoundedBox(0.06f, 0.025f, 0.02f, 0.008f), Palette.Ink, new Vector3(0f, 0.155f, -0.18f));
        // Glow multiplies alpha by 0.55, so 0.6 here ends up as 0.33, a fainter halo than a fully
        // opaque colour would give.
        Glow(world, root, Palette.Sludge.WithAlpha(0.6f), new Vector3(0f, 0.35f, 0.2f), 1f);
        return root;
    }

    /// <summary>
    /// Read from the rig colours on each use, so the doll's skin follows theirs without a copy kept
    /// here.
    /// </summary>
    private static Color RigSkin => Rigs.RigColors.Skin;
}
