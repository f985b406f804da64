using System.Numerics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;

namespace LullabyLane.Game.Content.Kit;

/// <summary>
/// Round shapes spun from a side outline: torsos, skirts, domes of hair, bottles. The outline is (radius, height)
/// pairs walked down the outside from the top; it is smooth wherever it bends gently and creased at its corners.
/// </summary>
public static class Shells
{
    private const float CreaseCos = 0.77f; // about 40 degrees

    /// <summary>The spun shape of <paramref name="outline"/>, cached under <paramref name="name"/>.</summary>
    public static Mesh Spun(string name, int segments, params Vector2[] outline) => KitMeshes.Get("shell " + name, () => Build(name, segments, outline));

    /// <summary>A cap of a sphere of <paramref name="radius"/> centred on the origin, from its top down to
    /// <paramref name="downTo"/> degrees below the equator (negative stops above it); open underneath.</summary>
    public static Mesh Dome(float radius, float downTo = 10f) => KitMeshes.Get(KitMeshes.Key("dome", radius, downTo), () =>
    {
        const int steps = 10;
        var outline = new Vector2[steps + 1];
        float end = (90f + downTo) * MathF.PI / 180f;
        for (int i = 0; i <= steps; i++)
        {
            float a = end * i / steps;
            outline[i] = new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius;
        }
        return Build("Dome", 20, outline);
    });

    private static Mesh Build(string name, int segments, Vector2[] outline)
    {
        var b = new MeshBuilder();
        int start = 0;
        for (int i = 1; i < outline.Length; i++)
        {
            bool corner = i < outline.Length - 1 && Turn(outline[i - 1], outline[i], outline[i + 1]) < CreaseCos;
            if (!corner && i < outline.Length - 1) continue;
            Lathe.Spin(b, Piece(outline, start, i), segments, smooth: true);
            start = i;
        }
        return b.ToMesh(name);
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => Vector2.Dot(Vector2.Normalize(b - a), Vector2.Normalize(c - b));

    // One smooth run of the outline with normals square to it, pointing out (to the left of the way down the wall).
    private static Lathe.Point[] Piece(Vector2[] outline, int from, int to)
    {
        var points = new Lathe.Point[to - from + 1];
        for (int i = from; i <= to; i++)
        {
            var before = outline[Math.Max(from, i - 1)];
            var after = outline[Math.Min(to, i + 1)];
            var d = after - before;
            var normal = d.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(-d.Y, d.X)) : Vector2.UnitY;
            points[i - from] = new Lathe.Point(outline[i], normal);
        }
        return points;
    }
}
