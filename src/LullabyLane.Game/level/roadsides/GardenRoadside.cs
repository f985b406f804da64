using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Level.Roadsides;

/// <summary>
/// The wedding garden's roadside: low clipped hedges dotted with roses along the lane, leafy arches heavy with roses
/// over gaps in them, and stone fountains with their water standing in the air.
/// </summary>
internal static class GardenRoadside
{
    private const float Spacing = 8f, HedgeSide = 4.4f, Behind = 6f;

    private static readonly Color Leaves = Palette.Darker(Palette.Mint, 0.28f);
    private static readonly Color Stone = Palette.Lighter(Palette.Silver, 0.35f);
    private static readonly Color Water = Palette.Lighter(Palette.Sky, 0.3f);
    private static readonly Color[] Roses = [Palette.Cherry, Palette.Pink, Palette.Cream, Palette.Coral];

    public static SceneObject Build(World world, int every) =>
        RoadsideRow.Build(world, "Garden", -4f, LevelScene.SetLength, Spacing, every, (parts, side, z, n) =>
        {
            int pick = (n + (side > 0 ? 1 : 0)) % 3;
            var at = new Vector3(side * HedgeSide, 0f, z + side * Spacing * 0.25f);
            if (pick == 0) RoseArch(parts, at, n);
            else Hedge(parts, at, n);
            if (pick == 1) Fountain(parts, new Vector3(side * (Behind + n * 5 % 3 * 0.4f), 0f, z + side * 2f));
        });

    // A clipped hedge along the lane with a few roses showing on its top and its lane side.
    private static void Hedge(PaintedParts parts, Vector3 at, int n)
    {
        const float length = 5f;
        parts.Add(RoadsideRow.Box(0.9f, 0.8f, length, 0.25f), Leaves, at);
        for (int i = 0; i < 5; i++)
        {
            float z = (i - 2f) * length * 0.19f + (n * 3 + i) % 2 * 0.2f;
            parts.Add(RoadsideRow.Bead, Roses[(n + i) % Roses.Length], at + new Vector3(((i % 2) - 0.5f) * 0.4f, 0.8f, z), new Vector3(0.26f));
        }
    }

    // A leafy arch along the lane, roses thick over its top.
    private static void RoseArch(PaintedParts parts, Vector3 at, int n)
    {
        const float half = 1f, rise = 1.5f;
        foreach (int s in new[] { -1, 1 })
        {
            parts.Add(RoadsideRow.Box(0.35f, rise, 0.35f, 0.12f), Leaves, at + new Vector3(0f, 0f, s * half));
            parts.Add(RoadsideRow.Box(0.9f, 0.8f, 1.4f, 0.25f), Leaves, at + new Vector3(0f, 0f, s * (half + 0.9f)));
        }
        var top = at + new Vector3(0f, rise, 0f);
        RoadsideRow.Arc(parts, Leaves, top, half, 0f, 180f, 7, 0.34f, acrossLane: false);
        for (int i = 0; i <= 8; i++)
        {
            float a = i * MathF.PI / 8f;
            var rose = top + new Vector3(-0.12f * MathF.Sign(at.X), MathF.Sin(a) * half, MathF.Cos(a) * half);
            parts.Add(RoadsideRow.Bead, Roses[(n + i) % Roses.Length], rose, new Vector3(0.3f));
        }
    }

    // Two stone basins on a column, water spilling from the top and standing in the lower one.
    private static void Fountain(PaintedParts parts, Vector3 at)
    {
        parts.Add(RoadsideRow.Disc, Stone, at, new Vector3(2f, 0.45f, 2f));
        parts.Add(RoadsideRow.Disc, Water, at + new Vector3(0f, 0.42f, 0f), new Vector3(1.75f, 0.06f, 1.75f));
        parts.Add(RoadsideRow.Posts, Stone, at, new Vector3(0.3f, 1.35f, 0.3f));
        parts.Add(KitMeshes.Cone, Stone, at + new Vector3(0f, 1.6f, 0f), new Vector3(1.1f, 0.4f, 1.1f), new Vector3(180f, 0f, 0f));
        parts.Add(RoadsideRow.Disc, Water, at + new Vector3(0f, 1.55f, 0f), new Vector3(0.95f, 0.06f, 0.95f));
        parts.Add(RoadsideRow.Ball, Water, at + new Vector3(0f, 1.95f, 0f), new Vector3(0.32f, 0.7f, 0.32f));
        parts.Add(RoadsideRow.Ball, Palette.Lighter(Water, 0.4f), at + new Vector3(0f, 2.35f, 0f), new Vector3(0.5f, 0.22f, 0.5f));
    }
}
