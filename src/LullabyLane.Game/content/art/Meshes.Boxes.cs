using System.Numerics;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Content.Art;

/// <summary>
/// The procedural mesh kit. Solids stand on the ground: their pivot is the centre of their base (y = 0),
/// centred in x and z, so placing one at a point on the floor puts it on the floor. Flat shapes say otherwise.
/// </summary>
public static partial class Meshes
{
    // Each face: outward normal, then its right and up axes as seen from outside (Cross(up, right) = normal),
    // which makes corners (-r-u, -r+u, +r+u, +r-u) clockwise from the front.
    private static readonly (Vector3 Normal, Vector3 Right, Vector3 Up)[] BoxFaces =
    [
        (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
    ];

    /// <summary>A flat-shaded box; bounds (-w/2, 0, -d/2) to (w/2, h, d/2).</summary>
    public static Mesh Box(float width = 1f, float height = 1f, float depth = 1f)
    {
        var b = new MeshBuilder();
        var half = new Vector3(width, height, depth) * 0.5f;
        var lift = new Vector3(0f, half.Y, 0f);
        foreach (var (n, r, u) in BoxFaces)
        {
            var c = n * Vector3.Dot(n * n, half) + lift;
            var right = r * Vector3.Dot(r * r, half);
            var up = u * Vector3.Dot(u * u, half);
            b.AddFlatQuad(c - right - up, c - right + up, c + right + up, c + right - up);
        }
        return b.ToMesh("Box");
    }

    /// <summary>
    /// A box with rounded edges and corners of <paramref name="radius"/> (capped at half the smallest side),
    /// each quarter-round made of 2 x <paramref name="segments"/> smooth steps; bounds as <see cref="Box"/>.
    /// </summary>
    public static Mesh RoundedBox(float width = 1f, float height = 1f, float depth = 1f, float radius = 0.15f, int segments = 2)
    {
        var half = new Vector3(width, height, depth) * 0.5f;
        float r = Math.Clamp(radius, 1e-4f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        segments = Math.Max(1, segments);
        var core = half - new Vector3(r);
        var lift = new Vector3(0f, half.Y, 0f);
        var b = new MeshBuilder();

        foreach (var (n, right, up) in BoxFaces)
        {
            float hn = Vector3.Dot(n * n, half), hr = Vector3.Dot(right * right, half), hu = Vector3.Dot(up * up, half);
            var us = BevelGrid(hr, r, segments);
            var vs = BevelGrid(hu, r, segments);
            int first = b.VertexCount;
            for (int i = 0; i < us.Length; i++)
                for (int j = 0; j < vs.Length; j++)
                {
                    float cu = us[i], cv = vs[j];
                    // Project the flat face point onto the rounded surface around the box's inner core.
                    var p = n * hn + right * cu + up * cv;
                    var inner = Vector3.Clamp(p, -core, core);
                    var normal = Vector3.Normalize(p - inner);
                    b.AddVertex(inner + normal * r + lift, normal, new Vector2((cu + hr) / (2f * hr), (cv + hu) / (2f * hu)));
                }
            int rows = vs.Length;
            for (int i = 0; i + 1 < us.Length; i++)
                for (int j = 0; j + 1 < rows; j++)
                {
                    int a = first + i * rows + j;
                    b.AddQuad(a, a + 1, a + rows + 1, a + rows);
                }
        }
        return b.ToMesh("RoundedBox");
    }

    // Coordinates across one face from -h to h: even angular steps through each rounded band, one span between.
    private static float[] BevelGrid(float h, float r, int segments)
    {
        float flat = h - r;
        // A flat span between the bands only when there is room for one; a fully round side has none.
        bool span = flat > 1e-5f;
        var coords = new float[2 * segments + (span ? 2 : 1)];
        int n = 0;
        for (int k = segments; k >= 0; k--) coords[n++] = -flat - r * MathF.Tan(MathF.PI / 4f * k / segments);
        if (span) coords[n++] = flat;
        for (int k = 1; k <= segments; k++) coords[n++] = flat + r * MathF.Tan(MathF.PI / 4f * k / segments);
        return coords;
    }
}
