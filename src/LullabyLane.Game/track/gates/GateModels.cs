/*
 * Builds small ornamental models out of coloured primitive meshes, one template per call. Each
 * public method hands a build callback to Model, which makes the root object, adds a raised inner
 * pivot and runs the callback on that pivot before returning the root. The callbacks therefore
 * place their parts around the middle of the model, with negative z towards the viewer, while
 * whoever places the root works from the door's foot. No scene objects are kept here, so a second
 * call builds a second template; GatesHandler.Fill makes the copies that stand in the doors.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Content.Props;

namespace LullabyLane.Game.Track.Gates;

using static PropParts;

/// <summary>
/// The little 3D models that stand in a gate door to show its choice, each about 0.8 across and floating in the
/// middle of the door (the model's origin is the door's foot). Healthy choices in fresh colours, harmful ones murky.
/// </summary>
public static class GateModels
{
    /// <summary>
    /// Height of a model's centre above its root. Part heights are measured from here, so a part at
    /// y = -0.45 sits 0.6 above the door's foot.
    /// </summary>
    private const float Middle = 1.05f;

    public static SceneObject Burger(World world) => Model(world, "Burger", m =>
    {
        // The flat layers overlap by 0.01 so that no gap shows between them: the patty spans -0.2
        // to -0.06, the cheese starts at -0.07 and ends at -0.03, and the lettuce starts at -0.04.
        // Moving or thickening one layer means shifting those above it.
        Part(world, m, "Bun", KitMeshes.Ball, Palette.Gold, new Vector3(0f, -0.3f, 0f), new Vector3(0.7f, 0.2f, 0.7f));
        Part(world, m, "Patty", KitMeshes.Cylinder, Color.FromHex("#7A4A34"), new Vector3(0f, -0.2f, 0f), new Vector3(0.72f, 0.14f, 0.72f));
        // The quarter-way turn pushes the corners out past the round patty: half the diagonal of
        // 0.66 is about 0.47, against a patty radius of 0.36.
        Part(world, m, "Cheese", KitMeshes.RoundedBox(0.66f, 0.04f, 0.66f, 0.01f), Palette.Butter, new Vector3(0f, -0.07f, 0f), Vector3.One, new Vector3(0f, 45f, 0f));
        Part(world, m, "Lettuce", KitMeshes.Cylinder, Palette.Sludge, new Vector3(0f, -0.04f, 0f), new Vector3(0.74f, 0.05f, 0.74f));
        Part(world, m, "Top", KitMeshes.Ball, Palette.Gold, new Vector3(0f, 0.08f, 0f), new Vector3(0.72f, 0.42f, 0.72f));
        Part(world, m, "Grease", KitMeshes.Ball, Palette.Sludge.WithAlpha(0.8f), new Vector3(0.2f, -0.35f, -0.3f), new Vector3(0.1f, 0.16f, 0.06f));
    });

    public static SceneObject Salad(World world) => Model(world, "Salad", m =>
    {
        // The outline starts and ends on the axis (x = 0), which closes the bowl at the top as
        // well as the base. Its rim is at 0.28, so with the bowl placed at -0.35 the top lies at
        // -0.07, and the leaves at -0.05 rest half sunk in it.
        var bowl = Shells.Spun("salad bowl", 16, new Vector2(0f, 0.28f), new Vector2(0.4f, 0.28f), new Vector2(0.34f, 0.1f), new Vector2(0.2f, 0f), new Vector2(0f, 0f));
        Part(world, m, "Bowl", bowl, Palette.Cream, new Vector3(0f, -0.35f, 0f));
        (float X, float Z, Color C)[] leaves = [(-0.15f, 0f, Palette.Mint), (0.12f, 0.05f, Color.FromHex("#6CCB6A")), (0f, -0.12f, Palette.Mint), (0.05f, 0.14f, Color.FromHex("#6CCB6A"))];
        foreach (var (x, z, c) in leaves) Part(world, m, "Leaf", KitMeshes.Ball, c, new Vector3(x, -0.05f, z), new Vector3(0.28f, 0.16f, 0.22f));
        Part(world, m, "Tomato", KitMeshes.Ball, Palette.Coral, new Vector3(0.16f, 0.02f, -0.08f), new Vector3(0.14f));
        Part(world, m, "Egg", KitMeshes.Ball, Palette.Butter, new Vector3(-0.12f, 0.03f, -0.1f), new Vector3(0.12f));
    });

    public static SceneObject Rum(World world) => Model(world, "Rum", m => TrackLooks.Hold(m, Pickables.Alcohol(world), new Vector3(0f, -0.45f, 0f), 1.3f));

    public static SceneObject Dance(World world) => Model(world, "Dance", m =>
    {
        // The string's lower end, at 0.25, is just inside the ball, whose top is near 0.275, so
        // the two look joined.
        Part(world, m, "String", KitMeshes.Cylinder, Palette.Silver, new Vector3(0f, 0.25f, 0f), new Vector3(0.02f, 0.3f, 0.02f));
        Part(world, m, "Ball", KitMeshes.Lump, Palette.Lighter(Palette.Lavender, 0.5f), Vector3.Zero, new Vector3(0.55f));
        foreach (var (x, y) in new[] { (-0.38f, 0.2f), (0.4f, -0.1f), (-0.3f, -0.3f) })
            Part(world, m, "Note", KitMeshes.Get("dance star", () => Meshes.Star(0.16f, 0.15f, 0.03f, 0.01f)), Palette.Pink, new Vector3(x, y, -0.05f));
        Glow(world, m, Palette.Lavender, new Vector3(0f, 0f, 0.15f), 1f);
    });

    public static SceneObject Yoga(World world) => Model(world, "Yoga", m =>
    {
        // Turning by -90 about z lays the pivot's upward axis along +x. The 0.7 long mat then runs
        // from x = -0.35 to 0.35, and the band at local y = 0.35 falls at its middle.
        var roll = Pivot(world, m, "Roll", new Vector3(-0.35f, -0.2f, 0f), new Vector3(0f, 0f, -90f));
        Part(world, roll, "Mat", KitMeshes.Cylinder, Palette.Mint, Vector3.Zero, new Vector3(0.3f, 0.7f, 0.3f));
        Part(world, roll, "Band", KitMeshes.Torus(0.15f, 0.02f), Palette.Cream, new Vector3(0f, 0.35f, 0f), Vector3.One);
        foreach (int i in new[] { 0, 1, 2, 3, 4 })
        {
            // Five petals share one foot and fan out evenly at -60, -30, 0, 30 and 60 degrees;
            // each is offset along its own pivot's upward axis, so the turn spreads the tips and
            // not the feet.
            var petal = Pivot(world, m, "Petal", new Vector3(0f, 0.15f, 0f), new Vector3(0f, 0f, -60f + i * 30f));
            Part(world, petal, "Leaf", KitMeshes.Ball, Palette.Pink, new Vector3(0f, 0.16f, 0f), new Vector3(0.12f, 0.3f, 0.06f));
        }
    });

    public static SceneObject Weed(World world) => Model(world, "Weed", m =>
    {
        for (int i = 0; i < 6; i++)
        {
            // Blades stand 60 degrees apart round the stem, and the tilt repeats -25, -7, 11.
            // Blades i and i + 3 face opposite ways with the same tilt but different colours,
            // since the colour alternates by even and odd.
            var blade = Pivot(world, m, "Blade", new Vector3(0f, -0.4f, 0f), new Vector3(0f, i * 60f, -25f + (i % 3) * 18f));
            Part(world, blade, "Leaf", KitMeshes.Ball, i % 2 == 0 ? Palette.Sludge : Palette.Darker(Palette.Sludge, 0.35f), new Vector3(0f, 0.3f, 0f), new Vector3(0.1f, 0.6f, 0.05f));
        }
        Part(world, m, "Thorns", KitMeshes.Lump, Palette.Bruise, new Vector3(0f, -0.35f, 0f), new Vector3(0.3f, 0.18f, 0.3f));
        Part(world, m, "Fly", KitMeshes.Ball, Palette.Ink, new Vector3(0.3f, 0.3f, -0.1f), new Vector3(0.06f));
    });

    public static SceneObject Wheat(World world) => Model(world, "Wheat", m =>
    {
        foreach (float turn in new[] { -14f, 0f, 14f })
        {
            var stalk = Pivot(world, m, "Stalk", new Vector3(0f, -0.45f, 0f), new Vector3(0f, 0f, turn));
            Part(world, stalk, "Stem", KitMeshes.Cylinder, Palette.Gold, Vector3.Zero, new Vector3(0.03f, 0.6f, 0.03f));
            // Four rows of paired grains climb from 0.62 to 0.86, starting just above the 0.6
            // stem. The side factor mirrors both offset and tilt, so the tips lean outwards on
            // either side.
            for (int g = 0; g < 4; g++)
                foreach (int side in new[] { -1, 1 })
                    Part(world, stalk, "Grain", KitMeshes.Ball, Palette.Butter, new Vector3(side * 0.035f, 0.62f + g * 0.08f, 0f), new Vector3(0.06f, 0.1f, 0.06f), new Vector3(0f, 0f, side * -25f));
        }
        Part(world, m, "Ribbon", KitMeshes.Torus(0.05f, 0.02f), Palette.Pink, new Vector3(0f, -0.2f, 0f), Vector3.One);
    });

    public static SceneObject Book(World world) => Model(world, "Book", m =>
    {
        var book = Pivot(world, m, "Open", new Vector3(0f, -0.15f, 0f), new Vector3(-20f, 0f, 0f));
        // The scale enlarges the two halves only; the star hangs from the model itself and keeps
        // its size and place.
        book.Transform.LocalScale = new Vector3(1.4f);
        foreach (int side in new[] { -1, 1 })
        {
            // The halves turn opposite ways about the spine at x = 0. The side factor must be the
            // same in the turn and in the offsets below, or the halves would cross.
            var half = Pivot(world, book, "Half", Vector3.Zero, new Vector3(0f, side * -15f, 0f));
            Part(world, half, "Cover", KitMeshes.RoundedBox(0.36f, 0.5f, 0.04f, 0.015f), Palette.Sky, new Vector3(side * 0.19f, -0.25f, 0.02f));
            Part(world, half, "Pages", KitMeshes.RoundedBox(0.33f, 0.46f, 0.04f, 0.01f), Palette.Cream, new Vector3(side * 0.18f, -0.23f, -0.02f));
        }
        Part(world, m, "Star", KitMeshes.Get("book star", () => Meshes.Star(0.2f, 0.19f, 0.03f, 0.01f)), Palette.Gold, new Vector3(0f, 0.3f, -0.05f));
    });

    public static SceneObject TV(World world) => Model(world, "TV", m =>
    {
        Part(world, m, "Box", KitMeshes.RoundedBox(0.7f, 0.5f, 0.3f, 0.06f), Palette.Ink, new Vector3(0f, -0.3f, 0f));
        // The box's front face is at z = -0.15. The 0.02 thick screen spans -0.165 to -0.145, so
        // it stands proud of the face while its back stays sunk in the box.
        Part(world, m, "Screen", KitMeshes.RoundedBox(0.56f, 0.38f, 0.02f, 0.04f), Palette.Sludge, new Vector3(0f, -0.24f, -0.155f));
        foreach (int side in new[] { -1, 1 })
            Part(world, m, "Antenna", KitMeshes.Capsule(0.015f, 0.35f), Palette.Silver, new Vector3(side * 0.08f, 0.2f, 0f), Vector3.One, new Vector3(0f, 0f, side * -30f));
        Glow(world, m, Palette.Sludge, new Vector3(0f, -0.05f, 0.1f), 0.9f);
    });

    public static SceneObject Work(World world) => Model(world, "Work", m =>
    {
        Part(world, m, "Case", KitMeshes.RoundedBox(0.7f, 0.48f, 0.22f, 0.06f), Color.FromHex("#B9835A"), new Vector3(0f, -0.3f, 0f));
        Part(world, m, "Flap", KitMeshes.RoundedBox(0.72f, 0.06f, 0.24f, 0.02f), Color.FromHex("#8A5A3A"), new Vector3(0f, 0.02f, 0f));
        // The ring is turned upright with its centre at 0.2, just above the case's top at 0.18, so
        // the case hides the lower part and an arch is left as the handle.
        Part(world, m, "Handle", KitMeshes.Torus(0.1f, 0.03f), Palette.Ink, new Vector3(0f, 0.2f, 0f), Vector3.One, new Vector3(90f, 0f, 0f));
        Part(world, m, "Clasp", KitMeshes.RoundedBox(0.1f, 0.08f, 0.02f, 0.01f), Palette.Gold, new Vector3(0f, -0.05f, -0.12f));
    });

    public static SceneObject Rain(World world) => Model(world, "Rain", m =>
    {
        Cloud(world, m, Palette.Darker(Palette.Silver, 0.35f));
        // The drops hang at uneven heights, the highest reaching about -0.22, which leaves a gap
        // below the puffs, whose lowest point is about -0.15.
        foreach (var (x, y) in new[] { (-0.22f, -0.3f), (0.05f, -0.42f), (0.25f, -0.28f) })
            Part(world, m, "Drop", KitMeshes.Ball, Palette.Sky, new Vector3(x, y, 0f), new Vector3(0.07f, 0.13f, 0.07f));
    });

    public static SceneObject Wind(World world) => Model(world, "Wind", m =>
    {
        Part(world, m, "Stick", KitMeshes.Cylinder, Palette.Cream, new Vector3(0f, -0.5f, 0.04f), new Vector3(0.04f, 0.5f, 0.04f));
        for (int i = 0; i < 4; i++)
        {
            // Each vane pivot turns a further 90 degrees about the hub, so one sail placement
            // serves all four. The index also picks the colour, so Palette.Cheerful needs at least
            // four entries.
            var vane = Pivot(world, m, "Vane", Vector3.Zero, new Vector3(0f, 0f, i * 90f));
            Part(world, vane, "Sail", KitMeshes.Cone, Palette.Cheerful[i], new Vector3(0.15f, 0f, 0f), new Vector3(0.24f, 0.34f, 0.05f), new Vector3(0f, 0f, -90f));
        }
        Part(world, m, "Pin", KitMeshes.Ball, Palette.Gold, new Vector3(0f, 0f, -0.05f), new Vector3(0.08f));
    });

    private static void Cloud(World world, SceneObject parent, Color color)
    {
        // Each puff's size s is its width; height and depth follow from it, so 0.42 gives about
        // 0.36 by 0.29 and the cloud stays flattened.
        foreach (var (x, y, s) in new[] { (-0.2f, 0f, 0.34f), (0.05f, 0.08f, 0.42f), (0.26f, -0.02f, 0.3f) })
            Part(world, parent, "Puff", KitMeshes.Ball, color, new Vector3(x, y, 0f), new Vector3(s, s * 0.85f, s * 0.7f));
    }

    // A model whose content stands round (0, Middle, 0), so it fills the middle of the door it is put in.
    private static SceneObject Model(World world, string name, Action<SceneObject> build)
    {
        var root = world.CreateTemplate("Choice " + name);
        // The lift goes on an inner pivot, not on the root, because GatesHandler.Fill places a
        // copy's root at the door's own position and would override a height set there. The -0.1
        // in z brings the content in front of the door's panel.
        build(Pivot(world, root, "Model", new Vector3(0f, Middle, -0.1f), Vector3.Zero));
        return root;
    }
}
