/*
 * Builds the snatch run's props and signs from coloured primitive parts, with no state beyond a
 * few shared colours. Some methods make a template root of their own and return it; the rest hang
 * their parts under an object the caller passes in. Fronts face -z, so details on a front carry a
 * negative z and those behind a positive one. The emoji and the bonk star are handed back switched
 * off with a PopAndHide on them: the crowd and the civilian switch them on, and that component
 * hides them again.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Content.Props;

namespace LullabyLane.Game.LevelKinds.SnatchRun;

/// <summary>
/// The snatch run's own looks, standing on their origin and facing -z like the other pickables: a rubber chicken, a
/// beach ball, a basketball, a ring stacker, a little cabinet, toy blocks, the stop wall, and the faces the chasers pull.
/// </summary>
internal static class SnatchLooks
{
    private static readonly Color Orange = Color.FromHex("#FF9A4A"), Seam = Color.FromHex("#8A4A2A"), Wood = Color.FromHex("#E7B98A");

    /// <summary>Block colours, bright and warm.</summary>
    public static readonly Color[] BlockColors = [Palette.Sky, Palette.Butter, Palette.Coral, Palette.Mint, Palette.Lavender, Palette.Pink];

    public static SceneObject Chicken(World world)
    {
        var root = world.CreateTemplate("Chicken");
        PropParts.Part(world, root, "Body", KitMeshes.Ball, Palette.Butter, new Vector3(0f, 0.2f, 0f), new Vector3(0.36f, 0.3f, 0.42f));
        PropParts.Part(world, root, "Head", KitMeshes.Ball, Palette.Butter, new Vector3(0f, 0.44f, -0.14f), new Vector3(0.2f));
        // The cone's tip points up by default; -90 degrees about x lays it forward along -z, the
        // way the chicken faces.
        PropParts.Part(world, root, "Beak", KitMeshes.Cone, Orange, new Vector3(0f, 0.43f, -0.25f), new Vector3(0.07f, 0.1f, 0.07f), new Vector3(-90f, 0f, 0f));
        PropParts.Part(world, root, "Comb", KitMeshes.Ball, Palette.Cherry, new Vector3(0f, 0.56f, -0.13f), new Vector3(0.05f, 0.09f, 0.12f));
        // Side is -1, then 1, so multiplying x by it mirrors each eye and wing across the middle.
        foreach (int side in new[] { -1, 1 })
        {
            PropParts.Part(world, root, "Eye", KitMeshes.SmallBall, Palette.Ink, new Vector3(side * 0.07f, 0.47f, -0.22f), new Vector3(0.035f));
            PropParts.Part(world, root, "Wing", KitMeshes.Ball, Palette.Lighter(Palette.Butter, 0.3f), new Vector3(side * 0.17f, 0.22f, 0.02f), new Vector3(0.06f, 0.16f, 0.24f));
        }
        // A positive turn about x leans the tip back towards +z, away from the beak.
        PropParts.Part(world, root, "Tail", KitMeshes.Cone, Palette.Butter, new Vector3(0f, 0.3f, 0.22f), new Vector3(0.12f, 0.16f, 0.08f), new Vector3(35f, 0f, 0f));
        return root;
    }

    public static SceneObject BeachBall(World world)
    {
        var root = world.CreateTemplate("BeachBall");
        PropParts.Part(world, root, "Ball", KitMeshes.Ball, Palette.Cream, new Vector3(0f, 0.25f, 0f), new Vector3(0.5f));
        Color[] bands = [Palette.Coral, Palette.Sky, Palette.Butter];
        // The bands stand on edge at 0, 60 and 120 degrees. A ring looks the same after half a
        // turn, so three steps of 60 space them evenly. Their radius of 0.25 is half the ball's
        // 0.5, which keeps them on its surface; change the two together.
        for (int i = 0; i < bands.Length; i++)
            PropParts.Part(world, root, "Band", KitMeshes.Torus(0.25f, 0.035f), bands[i], new Vector3(0f, 0.25f, 0f), Vector3.One, new Vector3(0f, i * 60f, 90f));
        return root;
    }

    public static SceneObject BasketBall(World world)
    {
        var root = world.CreateTemplate("BasketBall");
        PropParts.Part(world, root, "Ball", KitMeshes.Ball, Orange, new Vector3(0f, 0.22f, 0f), new Vector3(0.42f));
        // Three quarter-turned rings, each square to the other two. The seam radius of 0.21 is
        // half the ball's 0.42, so the thin tube shows just at the surface.
        foreach (var turn in new[] { new Vector3(0f, 0f, 90f), new Vector3(90f, 0f, 0f), Vector3.Zero })
            PropParts.Part(world, root, "Seam", KitMeshes.Torus(0.21f, 0.012f), Seam, new Vector3(0f, 0.22f, 0f), Vector3.One, turn);
        return root;
    }

    /// <summary>Rings of shrinking size on a peg, topped with a ball.</summary>
    public static SceneObject Stacker(World world)
    {
        var root = world.CreateTemplate("Stacker");
        PropParts.Part(world, root, "Base", KitMeshes.Cylinder, Wood, Vector3.Zero, new Vector3(0.32f, 0.05f, 0.32f));
        Color[] rings = [Palette.Coral, Palette.Gold, Palette.Mint, Palette.Sky];
        for (int i = 0; i < rings.Length; i++)
        {
            // Sizes run 0.12, 0.102, 0.084, 0.066 and heights 0.09, 0.175, 0.26, 0.345. The top
            // ball's height is fixed, so a fifth colour would put a ring at 0.43, into the ball at
            // 0.47.
            float size = 0.12f - i * 0.018f;
            PropParts.Part(world, root, "Ring", KitMeshes.Torus(size, 0.045f), rings[i], new Vector3(0f, 0.09f + i * 0.085f, 0f), Vector3.One);
        }
        PropParts.Part(world, root, "Top", KitMeshes.Ball, Palette.Lavender, new Vector3(0f, 0.47f, 0f), new Vector3(0.11f));
        return root;
    }

    /// <summary>A little pastel chest of drawers with round knobs.</summary>
    public static SceneObject Cabinet(World world)
    {
        var root = world.CreateTemplate("BabyCabinet");
        PropParts.Part(world, root, "Body", KitMeshes.RoundedBox(0.46f, 0.5f, 0.3f, 0.04f), Palette.Lavender, Vector3.Zero, Vector3.One);
        for (int i = 0; i < 3; i++)
        {
            // Boxes stand on their base, so the drawers start at 0.05, 0.2 and 0.35, and the last
            // ends at 0.46, under the body's 0.5. The knob's extra 0.055 is half a drawer's
            // height.
            float y = 0.05f + i * 0.15f;
            PropParts.Part(world, root, "Drawer", KitMeshes.RoundedBox(0.38f, 0.11f, 0.02f, 0.02f), Palette.Lighter(Palette.Lavender, 0.35f), new Vector3(0f, y, -0.15f), Vector3.One);
            PropParts.Part(world, root, "Knob", KitMeshes.SmallBall, Palette.Gold, new Vector3(0f, y + 0.055f, -0.17f), new Vector3(0.045f));
        }
        return root;
    }

    /// <summary>A soft alphabet block, the letter a raised tile on its front.</summary>
    public static SceneObject Block(World world, SceneObject parent, int index, float size)
    {
        // The colours repeat past the end of the list: with six of them, index 6 is sky again. The
        // index must not be negative.
        var color = BlockColors[index % BlockColors.Length];
        var look = PropParts.Part(world, parent, "Look", KitMeshes.RoundedBox(size, size, size, size * 0.12f), color, Vector3.Zero, Vector3.One);
        // Hung on the block itself, so it moves with it. At size 0.5 the tile spans heights 0.1 to
        // 0.4, centred on the front face at z -0.25.
        PropParts.Part(world, look, "Tile", KitMeshes.RoundedBox(size * 0.6f, size * 0.6f, 0.02f, 0.02f), Palette.Cream, new Vector3(0f, size * 0.2f, -size * 0.5f), Vector3.One);
        return look;
    }

    /// <summary>
    /// The stop wall: a foam arch across the ramp hung with ribbons she runs through, a big raised hand on top: the
    /// chasers behind her freeze at it.
    /// </summary>
    public static SceneObject StopWall(World world, SceneObject root, float width)
    {
        var look = world.CreateChild("Look", root);
        foreach (int side in new[] { -1, 1 })
            PropParts.Part(world, look, "Post", KitMeshes.Capsule(0.16f, 2.4f), Palette.Coral, new Vector3(side * width * 0.5f, 1.2f, 0f), Vector3.One);
        PropParts.Part(world, look, "Beam", KitMeshes.RoundedBox(width + 0.4f, 0.3f, 0.3f, 0.12f), Palette.Butter, new Vector3(0f, 2.2f, 0f), Vector3.One);
        // One ribbon for about every 0.3 of width; a width that rounds to none skips the loop, and
        // with it the division by the count.
        int ribbons = (int)MathF.Round(width / 0.3f);
        for (int i = 0; i < ribbons; i++)
        {
            // The centre of the ribbon's equal share of the width. For width 6 there are 20
            // ribbons, from -2.85 to 2.85 in steps of 0.3.
            float x = -width * 0.5f + (i + 0.5f) * width / ribbons;
            var color = (i % 3) switch { 0 => Palette.Pink, 1 => Palette.Sky, _ => Palette.Mint };
            // The base at 0.9 plus the length of 1.3 gives 2.2, the beam's underside, so the
            // ribbons hang from it without a gap.
            PropParts.Part(world, look, "Ribbon", KitMeshes.RoundedBox(0.16f, 1.3f, 0.02f, 0.01f), color.WithAlpha(0.75f), new Vector3(x, 0.9f, 0f), Vector3.One);
        }
        var sign = PropParts.Part(world, look, "Sign", KitMeshes.Cylinder, Palette.Cream, new Vector3(0f, 2.95f, 0f), new Vector3(0.9f, 0.08f, 0.9f), new Vector3(90f, 0f, 0f));
        // A child of the sign, so it takes on the sign's tilt and scale: radius 0.5 becomes 0.45,
        // the disc's edge. The hand badge hangs on the look instead and is neither tilted nor
        // flattened.
        PropParts.Part(world, sign, "Rim", KitMeshes.Torus(0.5f, 0.06f), Palette.Cherry, Vector3.Zero, Vector3.One);
        PropParts.Badge(world, look, IconKind.Hand, new Vector3(0f, 2.95f, -0.06f), 0.6f);
        return look;
    }

    /// <summary>A round cross face that floats over a chaser: puffed cheeks, angry brows, a pout, facing -z.</summary>
    public static SceneObject Emoji(World world, SceneObject parent, Vector3 at)
    {
        // The features must stay on the -z side: CrowdMotion.Step points the face's +z away from
        // the eye, which turns this side to the viewer.
        var face = world.CreateChild("Emoji", parent);
        face.Transform.LocalPosition = at;
        PropParts.Part(world, face, "Face", KitMeshes.Ball, Palette.Gold, Vector3.Zero, new Vector3(0.36f, 0.36f, 0.12f));
        foreach (int side in new[] { -1, 1 })
        {
            PropParts.Part(world, face, "Eye", KitMeshes.SmallBall, Palette.Ink, new Vector3(side * 0.07f, 0.02f, -0.06f), new Vector3(0.05f, 0.06f, 0.02f));
            PropParts.Part(world, face, "Brow", KitMeshes.RoundedBox(0.1f, 0.025f, 0.02f, 0.008f), Palette.Ink, new Vector3(side * 0.075f, 0.09f, -0.06f), Vector3.One,
                new Vector3(0f, 0f, side * -20f));
            PropParts.Part(world, face, "Cheek", KitMeshes.SmallBall, Palette.Coral, new Vector3(side * 0.12f, -0.05f, -0.045f), new Vector3(0.06f, 0.04f, 0.02f));
        }
        PropParts.Part(world, face, "Pout", KitMeshes.Torus(0.03f, 0.012f), Palette.Ink, new Vector3(0f, -0.08f, -0.06f), Vector3.One, new Vector3(90f, 0f, 0f));
        // Shorter than CrowdManager.EmojiEvery, so one emoji has gone before the crowd shows the
        // next.
        face.AddComponent<PopAndHide>().Seconds = 1.6f;
        // PopAndHide starts its pop and its countdown when switched on, so the face waits switched
        // off until the crowd picks its chaser.
        face.SetActive(false);
        return face;
    }

    /// <summary>The loot sack the snatched toys hop into: a round coral drawstring bag with a cream rim and a star patch.</summary>
    public static void Sack(World world, SceneObject bag)
    {
        // A sibling of the bag where the bag has a parent, so both local positions are measured in
        // the same space; a bag without one becomes the parent itself. The position is read once,
        // so moving the bag later does not move the sack.
        var look = world.CreateChild("Sack", bag.Transform.Parent?.Object ?? bag);
        look.Transform.LocalPosition = bag.Transform.LocalPosition + new Vector3(0f, -0.1f, -0.02f);
        PropParts.Part(world, look, "Body", KitMeshes.Ball, Palette.Coral, Vector3.Zero, new Vector3(0.3f, 0.28f, 0.22f));
        PropParts.Part(world, look, "Rim", KitMeshes.Torus(0.09f, 0.025f), Palette.Cream, new Vector3(0f, 0.13f, 0f), Vector3.One);
        PropParts.Part(world, look, "Patch", KitMeshes.Ball, Palette.Butter, new Vector3(0f, 0f, -0.1f), new Vector3(0.1f, 0.1f, 0.03f));
    }

    /// <summary>The comic bonk over her head: a big butter star with a puff behind it, never a hurt.</summary>
    public static SceneObject Bonk(World world, SceneObject parent)
    {
        // The parent only keeps the star until it is needed: Civillian.HitPlayer detaches it,
        // places it above the runner and switches it on.
        var bonk = world.CreateChild("Bonk", parent);
        PropParts.Badge(world, bonk, IconKind.Star, Vector3.Zero, 0.8f);
        PropParts.Glow(world, bonk, Palette.Butter, new Vector3(0f, 0f, 0.05f), 1.3f);
        bonk.AddComponent<PopAndHide>().Seconds = 1.2f;
        bonk.SetActive(false);
        return bonk;
    }
}
