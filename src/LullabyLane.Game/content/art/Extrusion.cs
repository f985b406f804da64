using System.Numerics;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Content.Art;

/// <summary>
/// Turns a flat outline in the xy plane into a solid slab through z = -depth/2 .. depth/2, its front face
/// towards -z (the camera's side). A bevel cuts the rim at 45 degrees; the side walls are smooth where the
/// outline bends gently and creased at its corners.
/// </summary>
internal static class Extrusion
{
    private const float CreaseCos = 0.866f; // 30 degrees
    private const float MiterLimit = 3f;

    public static void Build(MeshBuilder builder, Vector2[] outline, float depth, float bevel)
    {
        var shape = (Vector2[])outline.Clone();
        if (PolygonTriangulator.SignedArea2(shape) < 0f) Array.Reverse(shape);
        bevel = Math.Clamp(bevel, 0f, depth * 0.5f);
        var inset = bevel > 0f ? Inset(shape, bevel) : shape;

        float front = -depth * 0.5f, back = depth * 0.5f;
        var (min, max) = Extent(shape);
        AddCap(builder, inset, front, min, max, facingFront: true);
        AddCap(builder, inset, back, min, max, facingFront: false);

        if (bevel > 0f)
        {
            Strip(builder, inset, front, shape, front + bevel, 0f, 0.1f);
            Strip(builder, shape, front + bevel, shape, back - bevel, 0.1f, 0.9f);
            Strip(builder, shape, back - bevel, inset, back, 0.9f, 1f);
        }
        else
        {
            Strip(builder, shape, front, shape, back, 0f, 1f);
        }
    }

    private static void AddCap(MeshBuilder builder, Vector2[] polygon, float z, Vector2 min, Vector2 max, bool facingFront)
    {
        var normal = facingFront ? -Vector3.UnitZ : Vector3.UnitZ;
        var size = Vector2.Max(max - min, new Vector2(1e-6f));
        int first = builder.VertexCount;
        foreach (var p in polygon)
        {
            var uv = (p - min) / size;
            // Seen from behind, x runs the other way; mirror u so the back reads the right way round too.
            if (!facingFront) uv.X = 1f - uv.X;
            builder.AddVertex(new Vector3(p, z), normal, uv);
        }
        var triangles = new List<int>(polygon.Length * 3);
        PolygonTriangulator.Triangulate(polygon, triangles);
        for (int i = 0; i < triangles.Count; i += 3)
        {
            // The outline is counter-clockwise seen from the back; the front has to see it clockwise.
            if (facingFront) builder.AddTriangle(first + triangles[i], first + triangles[i + 2], first + triangles[i + 1]);
            else builder.AddTriangle(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]);
        }
    }

    // Joins ring a (at za) to ring b (at zb > za), one quad per outline edge.
    private static void Strip(MeshBuilder builder, Vector2[] a, float za, Vector2[] b, float zb, float v0, float v1)
    {
        int n = a.Length;
        var normals = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            normals[i] = MeshBuilder.QuadNormal(new Vector3(a[i], za), new Vector3(a[j], za), new Vector3(b[j], zb), new Vector3(b[i], zb));
        }
        float perimeter = 0f;
        for (int i = 0; i < n; i++) perimeter += Vector2.Distance(a[i], a[(i + 1) % n]);
        float run = 0f;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            float step = Vector2.Distance(a[i], a[j]);
            if (normals[i] == Vector3.Zero) { run += step; continue; }
            var start = Blend(normals[(i + n - 1) % n], normals[i]);
            var end = Blend(normals[(i + 1) % n], normals[i]);
            float u0 = run / perimeter, u1 = (run + step) / perimeter;
            run += step;
            builder.AddQuad(
                builder.AddVertex(new Vector3(a[i], za), start, new Vector2(u0, v0)),
                builder.AddVertex(new Vector3(a[j], za), end, new Vector2(u1, v0)),
                builder.AddVertex(new Vector3(b[j], zb), end, new Vector2(u1, v1)),
                builder.AddVertex(new Vector3(b[i], zb), start, new Vector2(u0, v1)));
        }
    }

    // Shares the normal with a neighbouring face only across a gentle bend, so corners stay crisp.
    private static Vector3 Blend(Vector3 neighbour, Vector3 own) =>
        neighbour != Vector3.Zero && Vector3.Dot(neighbour, own) >= CreaseCos ? Vector3.Normalize(neighbour + own) : own;

    // Moves every corner inwards by the same distance from both of its edges (a mitred offset).
    private static Vector2[] Inset(Vector2[] polygon, float distance)
    {
        int n = polygon.Length;
        var result = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var prev = polygon[(i + n - 1) % n];
            var here = polygon[i];
            var next = polygon[(i + 1) % n];
            var n1 = OutwardNormal(prev, here);
            var n2 = OutwardNormal(here, next);
            var miter = (n1 + n2) / MathF.Max(1f + Vector2.Dot(n1, n2), 1e-3f);
            float len = miter.Length();
            if (len > MiterLimit) miter *= MiterLimit / len;
            result[i] = here - miter * distance;
        }
        return result;
    }

    private static Vector2 OutwardNormal(Vector2 from, Vector2 to)
    {
        var d = to - from;
        float len = d.Length();
        return len > 1e-9f ? new Vector2(d.Y, -d.X) / len : Vector2.Zero;
    }

    private static (Vector2 Min, Vector2 Max) Extent(Vector2[] polygon)
    {
        Vector2 min = polygon[0], max = polygon[0];
        foreach (var p in polygon)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }
}
