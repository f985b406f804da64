using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Level.Roadsides;

/// <summary>
/// The chapel's roadside, the bride's way to the altar: white arches twined with flowers, tall dark cypresses
/// between them, lanterns on slender posts, and now and then a little white chapel with its steeple further out.
/// </summary>
internal static class ChapelRoadside
{
    private const float Spacing = 7f, Side = 5f;

    private static readonly Color Cypress = Palette.Darker(Palette.Mint, 0.42f);
    private static readonly Color[] Blooms = [Palette.Pink, Palette.Cream, Palette.Lighter(Palette.Pink, 0.45f), Palette.Coral, Palette.Lighter(Palette.Lavender, 0.3f)];

    public static SceneObject Build(World world, int every) =>
        RoadsideRow.Build(world, "Chapel way", -4f, LevelScene.SetLength, Spacing, every, (parts, side, z, n) =>
        {
            var at = new Vector3(side * Side, 0f, z + side * Spacing * 0.5f);
            switch ((n + (side > 0 ? 1 : 0)) % 4)
            {
                case 0: Arch(parts, at, n); break;
                case 2: Lantern(parts, at - new Vector3(side * 0.6f, 0f, 0f)); break;
                default: CypressTree(parts, at + new Vector3(side * (n * 7 % 3 * 0.4f), 0f, 0f), 2.8f + n * 5 % 3 * 0.5f); break;
            }
            if (n % 9 == 4) Chapel(parts, new Vector3(side * 9.5f, 0f, z + 3f), -side);
        });

    // Two white posts and a round top across the lane's side, flowers up both posts and over the top.
    private static void Arch(PaintedParts parts, Vector3 at, int n)
    {
        const float half = 0.9f, rise = 1.7f;
        foreach (int s in new[] { -1, 1 })
        {
            parts.Add(RoadsideRow.Posts, Palette.Cream, at + new Vector3(s * half, 0f, 0f), new Vector3(0.16f, rise, 0.16f));
            for (int i = 0; i < 3; i++)
                parts.Add(RoadsideRow.Bead, Blooms[(n + i + s + Blooms.Length) % Blooms.Length], at + new Vector3(s * half, 0.35f + i * 0.5f, -0.06f), new Vector3(0.3f));
        }
        var top = at + new Vector3(0f, rise, 0f);
        RoadsideRow.Arc(parts, Palette.Cream, top, half, 0f, 180f, 8, 0.16f);
        for (int i = 0; i <= 6; i++)
        {
            float a = i * MathF.PI / 6f;
            var bloom = top + new Vector3(MathF.Cos(a) * half, MathF.Sin(a) * half, -0.08f);
            parts.Add(RoadsideRow.Bead, Blooms[(n + i) % Blooms.Length], bloom, new Vector3(i == 3 ? 0.5f : 0.34f));
        }
        parts.Add(RoadsideRow.Ball, Palette.Darker(Palette.Mint, 0.15f), top + new Vector3(0f, half + 0.05f, 0f), new Vector3(0.7f, 0.25f, 0.3f));
    }

    // Tall and narrow, tapering to a point.
    private static void CypressTree(PaintedParts parts, Vector3 at, float tall)
    {
        parts.Add(RoadsideRow.Posts, Color.FromHex("#B08468"), at, new Vector3(0.18f, 0.5f, 0.18f));
        parts.Add(RoadsideRow.Ball, Cypress, at + new Vector3(0f, 0.3f + tall * 0.45f, 0f), new Vector3(0.95f, tall, 0.95f));
        parts.Add(KitMeshes.Cone, Cypress, at + new Vector3(0f, 0.3f + tall * 0.8f, 0f), new Vector3(0.6f, tall * 0.45f, 0.6f));
    }

    // A slender post with a lit lantern under a little gold roof.
    private static void Lantern(PaintedParts parts, Vector3 at)
    {
        parts.Add(RoadsideRow.Posts, Palette.Gold, at, new Vector3(0.09f, 1.9f, 0.09f));
        parts.Add(RoadsideRow.Box(0.36f, 0.46f, 0.36f, 0.06f), Palette.Lighter(Palette.Butter, 0.45f), at + new Vector3(0f, 1.9f, 0f));
        parts.Add(KitMeshes.Cone, Palette.Gold, at + new Vector3(0f, 2.36f, 0f), new Vector3(0.5f, 0.3f, 0.5f));
        parts.Add(RoadsideRow.Bead, Palette.Gold, at + new Vector3(0f, 2.7f, 0f), new Vector3(0.12f));
        parts.Add(RoadsideRow.Disc, Palette.Gold, at + new Vector3(0f, 1.85f, 0f), new Vector3(0.46f, 0.06f, 0.46f));
    }

    // A small white chapel, its door and round window towards the lane, a steeple with a gold heart.
    private static void Chapel(PaintedParts parts, Vector3 at, int towards)
    {
        var roof = Palette.Lighter(Palette.Lavender, 0.1f);
        var front = at + new Vector3(towards * 1.3f, 0f, 0f);
        parts.Add(RoadsideRow.Box(2.5f, 2f, 3.2f, 0.1f), Palette.Cream, at);
        parts.Add(RoadsideRow.Box(0.08f, 1.1f, 0.7f, 0.05f), Palette.Darker(roof, 0.3f), front + new Vector3(towards * 0.02f, 0f, 0f));
        parts.Add(RoadsideRow.Disc, Palette.Pink, front + new Vector3(towards * 0.02f, 1.5f, 0f), new Vector3(0.5f, 0.06f, 0.5f), new Vector3(0f, 0f, 90f));
        parts.Add(KitMeshes.Cone, roof, at + new Vector3(0f, 2f, 0f), new Vector3(3.1f, 1.3f, 3.8f));
        var tower = at + new Vector3(0f, 0f, 1.2f);
        parts.Add(RoadsideRow.Box(0.9f, 3.6f, 0.9f, 0.06f), Palette.Cream, tower);
        parts.Add(KitMeshes.Cone, roof, tower + new Vector3(0f, 3.6f, 0f), new Vector3(1.2f, 1.6f, 1.2f));
        parts.Add(KitMeshes.Get("roadside heart", static () => Meshes.Heart(0.4f, 0.36f, 0.1f, 0.03f)), Palette.Gold, tower + new Vector3(0f, 5.3f, 0f), null, new Vector3(0f, 90f, 0f));
    }
}
