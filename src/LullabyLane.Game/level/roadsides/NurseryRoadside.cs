/*
 * Lines both sides of the lane with three kinds of toy, each composed of a few stretched, tinted
 * solids. RoadsideRow.Build walks the lane and calls back once per side at each spot; the callback
 * picks a position and a toy, and that toy's method adds its pieces to the PaintedParts it is
 * handed. Those parts are shared by a whole stretch and merged into one mesh afterwards, so pieces
 * are placed in lane coordinates, offset from the toy's ground point.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Level.Roadsides;

/// <summary>
/// The nursery's roadside, a toy box tipped out along the lane: teddy bears sitting up to watch the runner go by,
/// rocking horses side-on to her, and stacking rings on their pegs, each as big as the mother.
/// </summary>
internal static class NurseryRoadside
{
    private const float Spacing = 10f, Side = 5.3f;

    /// <summary>
    /// The brown sits at both even indices, so the lighter pink and sky bears fall on odd spots
    /// only.
    /// </summary>
    private static readonly Color[] Bears = [Color.FromHex("#D9A273"), Palette.Lighter(Palette.Pink, 0.25f), Color.FromHex("#D9A273"), Palette.Lighter(Palette.Sky, 0.2f)];
    private static readonly Color[] Rings = [Palette.Coral, Palette.Gold, Palette.Mint, Palette.Sky];

    public static SceneObject Build(World world, int every) =>
        RoadsideRow.Build(world, "Nursery toys", -4f, LevelScene.SetLength, Spacing, every, (parts, side, z, n) =>
        {
            // The remainder pushes spots 0, 1, 2 out by 0, 0.8 and 0.4, so the row is not
            // ruler-straight. Left toys move back 5 and right ones forward 5; with every at 1, the
            // right toy of spot n is level with the left toy of spot n + 1.
            var at = new Vector3(side * (Side + n * 11 % 3 * 0.4f), 0f, z + side * Spacing * 0.5f);
            // The right side runs one kind ahead, so the two toys of a spot always differ: spot 0
            // gives a bear left and a horse right.
            switch ((n + (side > 0 ? 1 : 0)) % 3)
            {
                case 0: Bear(parts, at, Bears[n % Bears.Length]); break;
                case 1: RockingHorse(parts, at, -side, n); break;
                default: StackingRings(parts, at); break;
            }
        });

    // Sitting up, facing the runner as she comes down the lane.
    private static void Bear(PaintedParts parts, Vector3 at, Color fur)
    {
        var muzzle = Palette.Lighter(fur, 0.55f);
        parts.Add(RoadsideRow.Ball, fur, at + new Vector3(0f, 0.55f, 0f), new Vector3(0.95f, 1.05f, 0.85f));
        parts.Add(RoadsideRow.Ball, muzzle, at + new Vector3(0f, 0.5f, -0.32f), new Vector3(0.58f, 0.62f, 0.25f));
        parts.Add(RoadsideRow.Ball, fur, at + new Vector3(0f, 1.35f, 0f), new Vector3(0.8f));
        parts.Add(RoadsideRow.Ball, muzzle, at + new Vector3(0f, 1.27f, -0.34f), new Vector3(0.34f, 0.27f, 0.26f));
        // The muzzle reaches 0.34 + 0.13 = 0.47 forward, so the nose is centred on its tip.
        parts.Add(RoadsideRow.Bead, Palette.Ink, at + new Vector3(0f, 1.33f, -0.47f), new Vector3(0.12f, 0.09f, 0.08f));
        foreach (int side in new[] { -1, 1 })
        {
            parts.Add(RoadsideRow.Bead, fur, at + new Vector3(side * 0.32f, 1.68f, 0f), new Vector3(0.3f, 0.3f, 0.16f));
            parts.Add(RoadsideRow.Bead, Palette.Ink, at + new Vector3(side * 0.15f, 1.45f, -0.35f), new Vector3(0.09f));
            parts.Add(RoadsideRow.Bead, fur, at + new Vector3(side * 0.5f, 0.7f, -0.12f), new Vector3(0.3f, 0.55f, 0.3f), new Vector3(0f, 0f, side * 35f));
            parts.Add(RoadsideRow.Bead, fur, at + new Vector3(side * 0.28f, 0.17f, -0.35f), new Vector3(0.36f, 0.32f, 0.5f));
            parts.Add(RoadsideRow.Bead, Palette.Pink, at + new Vector3(side * 0.12f, 0.97f, -0.36f), new Vector3(0.2f, 0.16f, 0.1f));
        }
    }

    // Side-on to the lane, its head towards it: the runner sees it in profile on its rockers.
    private static void RockingHorse(PaintedParts parts, Vector3 at, int towards, int n)
    {
        var coat = n % 2 == 0 ? Palette.Cream : Palette.Lighter(Palette.Lavender, 0.45f);
        var mane = n % 2 == 0 ? Palette.Coral : Palette.Pink;
        var wood = Palette.Darker(Palette.Peach, 0.15f);
        // Mirrors x offsets only, so one set of numbers serves both sides; the tilts about z carry
        // the same sign, as a mirrored slope leans the other way.
        var f = new Vector3(towards, 1f, 1f);
        foreach (float z in new[] { -0.28f, 0.28f })
        {
            // The arc is centred on 270 degrees, straight down, so the rail bottoms out near 1.6 -
            // 1.5 = 0.1. At x = 0.55 it has risen to about 0.2, where the legs start.
            RoadsideRow.Arc(parts, wood, at + new Vector3(0f, 1.6f, z), 1.5f, 236f, 304f, 6, 0.12f);
            foreach (float x in new[] { -0.55f, 0.55f })
                parts.Add(RoadsideRow.Posts, coat, at + new Vector3(x, 0.2f, z * 0.8f), new Vector3(0.14f, 0.75f, 0.14f));
        }
        parts.Add(RoadsideRow.Ball, coat, at + new Vector3(0f, 1.05f, 0f), new Vector3(1.4f, 0.6f, 0.6f));
        parts.Add(RoadsideRow.Ball, Palette.Pink, at + new Vector3(0.05f, 1.32f, 0f), new Vector3(0.5f, 0.14f, 0.64f));
        parts.Add(RoadsideRow.Ball, coat, at + f * new Vector3(0.62f, 1.5f, 0f), new Vector3(0.36f, 0.8f, 0.36f), new Vector3(0f, 0f, -towards * 25f));
        parts.Add(RoadsideRow.Ball, coat, at + f * new Vector3(0.9f, 1.85f, 0f), new Vector3(0.7f, 0.36f, 0.36f), new Vector3(0f, 0f, towards * 20f));
        parts.Add(RoadsideRow.Ball, mane, at + f * new Vector3(0.5f, 1.7f, 0f), new Vector3(0.3f, 0.75f, 0.14f), new Vector3(0f, 0f, -towards * 25f));
        parts.Add(RoadsideRow.Ball, mane, at + f * new Vector3(-0.78f, 1.05f, 0f), new Vector3(0.24f, 0.6f, 0.16f), new Vector3(0f, 0f, -towards * 35f));
        foreach (float z in new[] { -0.17f, 0.17f })
        {
            parts.Add(RoadsideRow.Bead, Palette.Ink, at + f * new Vector3(1.02f, 1.95f, z), new Vector3(0.08f));
            parts.Add(RoadsideRow.Bead, coat, at + f * new Vector3(0.78f, 2.1f, z * 0.6f), new Vector3(0.1f, 0.22f, 0.1f));
        }
    }

    // Rings in a rainbow, smallest on top, on a peg with a ball.
    private static void StackingRings(PaintedParts parts, Vector3 at)
    {
        parts.Add(RoadsideRow.Disc, Palette.Darker(Palette.Peach, 0.15f), at, new Vector3(1.2f, 0.16f, 1.2f));
        parts.Add(RoadsideRow.Posts, Palette.Cream, at, new Vector3(0.16f, 1.35f, 0.16f));
        // Starts on top of the 0.16 high base disc.
        float y = 0.16f;
        for (int i = 0; i < Rings.Length; i++)
        {
            float thick = 0.15f;
            // Ring radii run 0.46, 0.39, 0.32, 0.25. The last leaves a hole of 0.1 round the peg's
            // 0.08; a fifth at this step would cut into the peg.
            parts.Add(RoadsideRow.Ring(0.46f - i * 0.07f, thick), Rings[i], at + new Vector3(0f, y, 0f));
            // A ring is twice its thickness high, so 1.9 sinks each slightly into the one below.
            y += thick * 1.9f;
        }
        parts.Add(RoadsideRow.Ball, Palette.Pink, at + new Vector3(0f, y + 0.12f, 0f), new Vector3(0.36f));
    }
}
