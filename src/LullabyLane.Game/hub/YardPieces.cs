using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Hub;

using static Content.Props.PropParts;

/// <summary>
/// The pieces of the nursery yard besides the treats: round floor buttons, the wrapped plot of a stall not yet
/// bought, the pile of cash, the garden gates and the toy box with its springy glove, hedges, trees and the path.
/// </summary>
public static class YardPieces
{
    /// <summary>
    /// Draws the plain parts under <paramref name="root"/> in one go (see <see cref="BonePaletteRenderer"/>): the yard is
    /// hundreds of small painted parts, and a draw each would cost the frame its time on a phone.
    /// </summary>
    public static void OneDraw(SceneObject root) =>
        root.AddComponent<BonePaletteRenderer>().Fold(root.GetComponentsInChildren<MeshRenderer>(includeInactive: true));

    /// <summary>A round floor button: a cream rim and a coloured cap (the returned child, which sinks) with an icon on top.</summary>
    public static Transform FloorButton(World world, SceneObject parent, Color cap, IconKind icon)
    {
        // Raised, the cap stands well proud of the rim; sunk 0.2 under a foot, it still shows just above it.
        Part(world, parent, "Rim", KitMeshes.Cylinder, Palette.Cream, new Vector3(0f, -0.06f, 0f), new Vector3(1.5f, 0.08f, 1.5f));
        var button = world.CreateChild("Button", parent);
        button.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        Part(world, button, "Cap", KitMeshes.Cylinder, cap, new Vector3(0f, -0.05f, 0f), new Vector3(1.25f, 0.2f, 1.25f));
        var badge = Pivot(world, button, "Face", new Vector3(0f, 0.155f, 0f), new Vector3(90f, 0f, 0f));
        Badge(world, badge, icon, Vector3.Zero, 0.75f);
        return button.Transform;
    }

    /// <summary>A trigger over a floor button, as tall as the character, so standing on the button is felt.</summary>
    public static void ButtonTrigger(SceneObject obj)
    {
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.2f, 1.6f, 1.2f);
        trigger.Center = new Vector3(0f, 0.8f, 0f);
    }

    /// <summary>A solid block the character walks round (a stall, a hedge), sized in world units.</summary>
    public static void Solid(SceneObject obj, Vector3 size, Vector3 centre)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
    }

    /// <summary>The plot of a stall not yet bought: a crate under a striped cover, roped off with little posts.</summary>
    public static SceneObject LockedPlot(World world, SceneObject parent)
    {
        var plot = world.CreateChild("Locked", parent);
        Part(world, plot, "Crate", KitMeshes.RoundedBox(1.3f, 0.9f, 1.2f, 0.06f), Color.FromHex("#E2C29B"), Vector3.Zero);
        Part(world, plot, "Cover", KitMeshes.RoundedBox(1.45f, 0.18f, 1.35f, 0.08f), Palette.Lavender, new Vector3(0f, 0.86f, 0f));
        for (int i = 0; i < 3; i++)
            Part(world, plot, "Stripe", KitMeshes.RoundedBox(0.2f, 0.19f, 1.37f, 0.04f), Color.White, new Vector3(-0.45f + i * 0.45f, 0.86f, 0f));
        Part(world, plot, "Bow", KitMeshes.Torus(0.14f, 0.05f), Palette.Pink, new Vector3(0f, 1.05f, 0f), Vector3.One, new Vector3(90f, 0f, 0f));
        foreach (int x in new[] { -1, 1 })
            foreach (int z in new[] { -1, 1 })
            {
                Part(world, plot, "Post", KitMeshes.Cylinder, Palette.Cream, new Vector3(x * 1.05f, 0f, z * 1.0f), new Vector3(0.09f, 0.55f, 0.09f));
                Part(world, plot, "Cap", KitMeshes.Ball, Palette.Pink, new Vector3(x * 1.05f, 0.58f, z * 1.0f), new Vector3(0.15f));
            }
        Badge(world, plot, IconKind.Padlock, new Vector3(0f, 0.45f, -0.62f), 0.5f);
        return plot;
    }

    /// <summary>A heap of gold coins and banded notes.</summary>
    public static SceneObject CashPile(World world, SceneObject parent)
    {
        var pile = world.CreateChild("Cash", parent);
        for (int i = 0; i < 3; i++)
            Part(world, pile, "Notes", KitMeshes.RoundedBox(0.9f, 0.22f, 0.5f, 0.04f), Palette.Mint, new Vector3(-0.2f + i * 0.12f, i * 0.22f, i % 2 * 0.2f), Vector3.One, new Vector3(0f, i * 23f, 0f));
        Part(world, pile, "Band", KitMeshes.RoundedBox(0.2f, 0.24f, 0.52f, 0.02f), Color.White, new Vector3(0.04f, 0.44f, 0f), Vector3.One, new Vector3(0f, 46f, 0f));
        (float X, float Z, int Height)[] stacks = [(0.55f, -0.2f, 5), (0.7f, 0.3f, 3), (-0.7f, 0.1f, 4), (-0.35f, -0.45f, 2)];
        foreach (var (x, z, height) in stacks)
            for (int k = 0; k < height; k++)
                Part(world, pile, "Coin", KitMeshes.Cylinder, k % 2 == 0 ? Palette.Gold : Palette.Butter, new Vector3(x, k * 0.09f, z), new Vector3(0.38f, 0.09f, 0.38f));
        Glow(world, pile, Palette.Butter, new Vector3(0f, 0.5f, 0f), 2f);
        return pile;
    }

    /// <summary>
    /// A picket garden gate on a hinge at its outer post, <paramref name="width"/> wide, swinging from
    /// <paramref name="hinge"/> towards the middle (<paramref name="towards"/> -1 or 1). Solid while it stands.
    /// </summary>
    public static SceneObject GardenGate(World world, Vector3 hinge, float width, int towards)
    {
        var gate = world.CreateObject("Gate " + (towards > 0 ? "left" : "right"));
        gate.Transform.Position = hinge;
        var panel = Pivot(world, gate, "Panel", new Vector3(towards * width * 0.5f, 0f, 0f), Vector3.Zero);
        for (int i = 0; i < 5; i++)
        {
            float x = (-2f + i) * width / 5.5f;
            Part(world, panel, "Picket", KitMeshes.RoundedBox(0.16f, 1.15f, 0.08f, 0.04f), Color.White, new Vector3(x, 0.05f, 0f));
            Part(world, panel, "Tip", KitMeshes.Cone, Color.White, new Vector3(x, 1.2f, 0f), new Vector3(0.16f, 0.14f, 0.08f));
        }
        foreach (float y in new[] { 0.3f, 0.85f })
            Part(world, panel, "Rail", KitMeshes.RoundedBox(width * 0.95f, 0.1f, 0.1f, 0.03f), Palette.Pink, new Vector3(0f, y, 0.06f));
        Badge(world, panel, IconKind.Heart, new Vector3(0f, 0.6f, -0.06f), 0.4f);
        Solid(panel, new Vector3(width, 1.2f, 0.2f), new Vector3(0f, 0.65f, 0f));
        Part(world, gate, "Post", KitMeshes.RoundedBox(0.2f, 1.4f, 0.2f, 0.05f), Palette.Pink, Vector3.Zero);
        OneDraw(gate);
        return gate;
    }

    /// <summary>A jolly toy box on its side, lid up; its spring (returned, lying along local z) carries a big soft boxing glove.</summary>
    public static (SceneObject Box, SceneObject Spring, SceneObject Glove) ToyBox(World world, Vector3 at, float facing)
    {
        var box = world.CreateObject("Toy box");
        box.Transform.Position = at;
        box.Transform.EulerAngles = new Vector3(0f, facing, 0f);
        Part(world, box, "Box", KitMeshes.RoundedBox(1f, 1f, 1f, 0.08f), Palette.Sky, Vector3.Zero);
        Part(world, box, "Lid", KitMeshes.RoundedBox(1.05f, 0.12f, 1.05f, 0.05f), Palette.Butter, new Vector3(0f, 1.25f, -0.45f), Vector3.One, new Vector3(-70f, 0f, 0f));
        foreach (int x in new[] { -1, 1 })
            Badge(world, box, IconKind.Star, new Vector3(x * 0.51f, 0.5f, 0f), 0.5f);
        Solid(box, new Vector3(1f, 1.2f, 1f), new Vector3(0f, 0.6f, 0f));

        // A zigzag rather than rings: stretched along z it stays a springy zigzag instead of fattening into discs.
        var spring = Pivot(world, box, "Spring", new Vector3(0f, 0.75f, 0.5f), Vector3.Zero);
        var zigzag = new Vector3[9];
        for (int i = 0; i < zigzag.Length; i++) zigzag[i] = new Vector3(i % 2 == 0 ? -0.12f : 0.12f, 0f, i * 0.045f);
        Part(world, spring, "Coil", Tubes.Along("glove spring", 0.03f, zigzag), Palette.Silver, Vector3.Zero);

        var glove = world.CreateObject("Glove");
        glove.Transform.Position = box.Transform.TransformPoint(new Vector3(0f, 0.75f, 0.85f));
        glove.Transform.EulerAngles = new Vector3(0f, facing, 0f);
        Part(world, glove, "Cuff", KitMeshes.Cylinder, Color.White, new Vector3(0f, 0f, -0.25f), new Vector3(0.34f, 0.2f, 0.34f), new Vector3(90f, 0f, 0f));
        Part(world, glove, "Mitt", KitMeshes.Ball, Palette.Cherry, new Vector3(0f, 0f, 0.08f), new Vector3(0.6f, 0.52f, 0.62f));
        Part(world, glove, "Thumb", KitMeshes.Ball, Palette.Cherry, new Vector3(0.02f, 0.22f, 0f), new Vector3(0.22f, 0.2f, 0.36f));
        Part(world, glove, "Shine", KitMeshes.Ball, Palette.Lighter(Palette.Cherry, 0.55f), new Vector3(-0.14f, 0.14f, 0.2f), new Vector3(0.12f, 0.08f, 0.14f));
        OneDraw(box);
        OneDraw(glove);
        return (box, spring, glove);
    }

    /// <summary>A clipped hedge from <paramref name="from"/> to <paramref name="to"/> on the ground, solid.</summary>
    public static void Hedge(World world, Vector3 from, Vector3 to)
    {
        var span = to - from;
        float length = span.Length();
        var hedge = world.CreateObject("Hedge");
        hedge.Transform.Position = (from + to) * 0.5f;
        hedge.Transform.EulerAngles = new Vector3(0f, MathF.Atan2(span.X, span.Z) * 180f / MathF.PI, 0f);
        var green = Color.FromHex("#9ED9A0");
        Part(world, hedge, "Body", KitMeshes.RoundedBox(0.7f, 0.9f, length, 0.3f), green, Vector3.Zero);
        // Few, long tufts: every one is drawn and lit pixel by pixel, and a hedge runs the yard's whole length.
        int tufts = Math.Max(1, (int)(length / 2.4f));
        for (int i = 0; i < tufts; i++)
            Part(world, hedge, "Tuft", KitMeshes.Ball, Palette.Lighter(green, 0.15f), new Vector3(0f, 0.82f, -length * 0.5f + (i + 0.5f) * length / tufts), new Vector3(0.78f, 0.36f, length / tufts * 1.05f));
        Solid(hedge, new Vector3(0.7f, 1.5f, length), new Vector3(0f, 0.75f, 0f));
        OneDraw(hedge);
    }

    /// <summary>A round tree in a cheerful colour, under <paramref name="grove"/>.</summary>
    public static void Tree(World world, SceneObject grove, Vector3 at, Color crown)
    {
        var tree = world.CreateChild("Tree", grove);
        tree.Transform.Position = at;
        Part(world, tree, "Trunk", KitMeshes.Cylinder, Color.FromHex("#C99A7A"), Vector3.Zero, new Vector3(0.36f, 1.4f, 0.36f));
        Part(world, tree, "Crown", KitMeshes.Lump, crown, new Vector3(0f, 2.1f, 0f), new Vector3(1.9f));
        tree.GetComponentInChildren<MeshRenderer>()!.CastsShadow = true;
    }

    /// <summary>The paved way up the middle of the yard, with round stepping stones; returns it (the hub shows it later).</summary>
    public static SceneObject Path(World world, float fromZ, float toZ, float width)
    {
        var path = world.CreateObject("Path");
        float length = toZ - fromZ;
        Part(world, path, "Paving", KitMeshes.RoundedBox(width, 0.04f, length, 0.02f), Color.FromHex("#FCEBDD"), new Vector3(0f, 0.005f, fromZ + length * 0.5f));
        var stone = KitMeshes.Cylinder;
        int n = 0;
        for (float z = fromZ + 0.8f; z < toZ - 0.4f; z += 1.3f, n++)
            Part(world, path, "Stone", stone, n % 2 == 0 ? Palette.Peach : Palette.Lighter(Palette.Pink, 0.35f),
                new Vector3((n % 3 - 1) * width * 0.22f, 0.02f, z), new Vector3(0.7f, 0.04f, 0.55f));
        OneDraw(path);
        return path;
    }

    /// <summary>The guide line's look: soft white chevrons on a clear strip, pointing back along the line towards its start.</summary>
    public static Material GuideMaterial()
    {
        var texture = new Texture(64, 32, "Guide chevrons") { Wrap = TextureWrap.Repeat };
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 64; x++)
            {
                // A chevron whose point is at the left (the line's start): distance to a "<" made of two slanted bars.
                float across = MathF.Abs(y - 15.5f) / 15.5f;
                float along = (x - 14f - across * 26f) / 64f;
                float bar = MathF.Abs(along) < 0.14f ? 1f : 0f;
                float edge = across > 0.92f ? 0f : 1f;
                texture.SetPixel(x, y, Color.White.WithAlpha(bar * edge));
            }
        texture.Apply();
        return new Material("Guide line", ShadingKind.Transparent) { MainTexture = texture, Color = Palette.Butter };
    }
}
