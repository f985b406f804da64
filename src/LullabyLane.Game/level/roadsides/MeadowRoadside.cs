using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Level.Roadsides;

/// <summary>
/// The meadow's roadside, where the first baby is raised: stretches of white picket fence along the lane, round
/// bushes in flower behind them, big daisies and tulips, and butterflies resting in the air above the flowers.
/// </summary>
internal static class MeadowRoadside
{
    private const float Spacing = 8f, FenceSide = 4.3f, PicketGap = 0.55f;

    private const int Pickets = 6;

    private static readonly Color Bush = Palette.Lighter(Palette.Darker(Palette.Mint, 0.18f), 0.1f);
    private static readonly Color Stem = Palette.Darker(Palette.Mint, 0.3f);
    private static readonly Color[] Petals = [Palette.Pink, Palette.Butter, Palette.Lavender, Palette.Cream, Palette.Coral, Palette.Sky];

    public static SceneObject Build(World world, int every) =>
        RoadsideRow.Build(world, "Meadow", -6f, LevelScene.SetLength, Spacing, every, (parts, side, z, n) =>
        {
            int pick = (n * 7 + (side > 0 ? 3 : 0)) % 4;
            if (pick != 3) Fence(parts, new Vector3(side * FenceSide, 0f, z));
            var behind = new Vector3(side * (FenceSide + 1.4f + n * 13 % 3 * 0.4f), 0f, z + side * 1.5f);
            if (pick % 2 == 0) Bushes(parts, behind, n);
            else Flowers(parts, behind, n);
            if ((n + side) % 3 == 0) Butterfly(parts, behind + new Vector3(-side * 0.6f, 1.9f + n % 2 * 0.5f, 0.5f), Petals[(n + 1) % Petals.Length], side * (25f + n * 11 % 30));
        });

    // A stretch of pickets with two rails, running along the lane.
    private static void Fence(PaintedParts parts, Vector3 at)
    {
        float length = (Pickets - 1) * PicketGap;
        for (int i = 0; i < Pickets; i++)
        {
            var foot = at + new Vector3(0f, 0f, i * PicketGap - length * 0.5f);
            parts.Add(RoadsideRow.Box(0.16f, 0.8f, 0.07f, 0f), Palette.Cream, foot, null, new Vector3(0f, 90f, 0f));
            parts.Add(Pointed, Palette.Cream, foot + new Vector3(0f, 0.8f, 0f), new Vector3(0.2f, 0.18f, 0.2f), new Vector3(0f, 45f, 0f));
        }
        foreach (float y in new[] { 0.25f, 0.6f })
            parts.Add(RoadsideRow.Box(0.05f, 0.08f, length + 0.3f, 0f), Palette.Cream, at + new Vector3(0f, y, 0f));
    }

    // Two or three round bushes with a few blossoms on them.
    private static void Bushes(PaintedParts parts, Vector3 at, int n)
    {
        (float X, float Z, float Size)[] bushes = n % 2 == 0 ? [(0f, 0f, 1.5f), (0.6f, 1.1f, 1.1f)] : [(0f, 0f, 1.3f), (-0.4f, 1.2f, 1.0f), (0.5f, -1f, 0.9f)];
        foreach (var (x, z, size) in bushes)
        {
            var centre = at + new Vector3(x, size * 0.42f, z);
            parts.Add(RoadsideRow.Ball, Bush, centre, new Vector3(size, size * 0.85f, size));
            var blossom = Petals[(n + (int)(size * 10)) % Petals.Length];
            for (int i = 0; i < 2; i++)
            {
                float a = (n * 40 + i * 150) * MathF.PI / 180f;
                var on = centre + new Vector3(MathF.Cos(a) * size * 0.4f, size * 0.22f, MathF.Sin(a) * size * 0.4f);
                parts.Add(RoadsideRow.Bead, blossom, on, new Vector3(0.22f));
            }
        }
    }

    // A clump of tall flowers: daisies facing the lane and tulips.
    private static void Flowers(PaintedParts parts, Vector3 at, int n)
    {
        for (int i = 0; i < 3; i++)
        {
            var foot = at + new Vector3((i % 2 - 0.5f) * 0.7f, 0f, (i - 1f) * 0.6f);
            float tall = 0.9f + (n + i) % 3 * 0.25f;
            var colour = Petals[(n + i * 2) % Petals.Length];
            parts.Add(RoadsideRow.Posts, Stem, foot, new Vector3(0.06f, tall, 0.06f));
            parts.Add(RoadsideRow.Bead, Stem, foot + new Vector3(0.1f, tall * 0.45f, 0f), new Vector3(0.28f, 0.08f, 0.14f), new Vector3(0f, 0f, 30f));
            var head = foot + new Vector3(0f, tall, 0f);
            if ((n + i) % 2 == 0)
            {
                // A daisy, its face turned to the runner coming down the lane.
                parts.Add(RoadsideRow.Disc, colour, head, new Vector3(0.7f, 0.06f, 0.7f), new Vector3(-70f, 0f, 0f));
                parts.Add(RoadsideRow.Disc, Palette.Gold, head + new Vector3(0f, 0f, -0.05f), new Vector3(0.28f, 0.08f, 0.28f), new Vector3(-70f, 0f, 0f));
            }
            else parts.Add(Pointed, colour, head - new Vector3(0f, 0.1f, 0f), new Vector3(0.36f, 0.42f, 0.36f), new Vector3(180f, 0f, 0f));
        }
    }

    // Two pairs of wings, spread and tipped, round a slim body: big enough to be told from a bird at the lane's side.
    private static void Butterfly(PaintedParts parts, Vector3 at, Color wings, float yaw)
    {
        float turn = yaw * MathF.PI / 180f;
        var across = new Vector3(MathF.Cos(turn), 0f, -MathF.Sin(turn));
        foreach (int side in new[] { -1, 1 })
        {
            parts.Add(RoadsideRow.Bead, wings, at + across * (side * 0.34f) + new Vector3(0f, 0.12f, 0f), new Vector3(0.62f, 0.07f, 0.5f), new Vector3(0f, yaw, side * 25f));
            parts.Add(RoadsideRow.Bead, Palette.Lighter(wings, 0.35f), at + across * (side * 0.27f) - new Vector3(0f, 0.1f, 0f), new Vector3(0.42f, 0.07f, 0.34f), new Vector3(0f, yaw, side * 25f));
        }
        parts.Add(RoadsideRow.Bead, Palette.Darker(wings, 0.5f), at, new Vector3(0.1f, 0.1f, 0.5f), new Vector3(0f, yaw, 0f));
    }

    /// <summary>A four-sided point standing on the origin: picket tops, closed tulips.</summary>
    private static Mesh Pointed => KitMeshes.Get("roadside point", static () => Meshes.Cone(0.5f, 1f, 6));
}
