using System.Numerics;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Content.Art;

public static partial class Meshes
{
    /// <summary>
    /// A smooth latitude-longitude sphere resting on the ground; bounds (-d/2, 0, -d/2) to (d/2, d, d/2)
    /// when <paramref name="segments"/> is a multiple of 4 and <paramref name="rings"/> is even.
    /// </summary>
    public static Mesh Sphere(float diameter = 1f, int segments = 24, int rings = 16)
    {
        float r = diameter * 0.5f;
        rings = Math.Max(2, rings);
        var profile = new Lathe.Point[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float phi = MathF.PI * i / rings;
            var dir = new Vector2(MathF.Sin(phi), MathF.Cos(phi));
            profile[i] = new Lathe.Point(new Vector2(dir.X * r, r + dir.Y * r), dir);
        }
        return Spun("Sphere", profile, Math.Max(3, segments), smooth: true);
    }

    /// <summary>
    /// A sphere of near-equal triangles, faceted by default for the low-poly look, resting on the ground with a
    /// vertex at each pole: y runs 0..d exactly; x and z stay within ±d/2, falling short of it by up to 11% at no subdivision.
    /// </summary>
    public static Mesh Icosphere(float diameter = 1f, int subdivisions = 1, bool smooth = false)
    {
        var (points, faces) = Icosahedron();
        for (int s = 0; s < Math.Clamp(subdivisions, 0, 5); s++) (points, faces) = Subdivide(points, faces);

        float r = diameter * 0.5f;
        var lift = new Vector3(0f, r, 0f);
        var b = new MeshBuilder();
        if (smooth)
        {
            foreach (var p in points) b.AddVertex(p * r + lift, p, SphereUv(p));
            foreach (var (i, j, k) in faces) b.AddTriangle(i, j, k);
        }
        else
        {
            foreach (var (i, j, k) in faces)
                b.AddFlatTriangle(points[i] * r + lift, points[j] * r + lift, points[k] * r + lift,
                    SphereUv(points[i]), SphereUv(points[j]), SphereUv(points[k]));
        }
        return b.ToMesh("Icosphere");
    }

    /// <summary>
    /// A smooth pill: <paramref name="height"/> tall overall (at least its width), hemispheres at both ends;
    /// bounds (-r, 0, -r) to (r, h, r) when <paramref name="segments"/> is a multiple of 4.
    /// </summary>
    public static Mesh Capsule(float radius = 0.25f, float height = 1f, int segments = 16, int capRings = 6)
    {
        height = MathF.Max(height, 2f * radius);
        capRings = Math.Max(1, capRings);
        var profile = new Lathe.Point[2 * capRings + 2];
        for (int i = 0; i <= capRings; i++)
        {
            float phi = MathF.PI * 0.5f * i / capRings;
            var dir = new Vector2(MathF.Sin(phi), MathF.Cos(phi));
            profile[i] = new Lathe.Point(new Vector2(dir.X * radius, height - radius + dir.Y * radius), dir);
            var low = new Vector2(dir.X, -dir.Y);
            profile[2 * capRings + 1 - i] = new Lathe.Point(new Vector2(low.X * radius, radius + low.Y * radius), low);
        }
        return Spun("Capsule", profile, Math.Max(3, segments), smooth: true);
    }

    /// <summary>An upright cylinder with flat caps; bounds (-r, 0, -r) to (r, h, r) when <paramref name="segments"/> is a multiple of 4.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 16, bool smooth = true)
    {
        var b = new MeshBuilder();
        segments = Math.Max(3, segments);
        Lathe.Spin(b, [new(new(0f, height), Vector2.UnitY), new(new(radius, height), Vector2.UnitY)], segments, smooth);
        Lathe.Spin(b, [new(new(radius, height), Vector2.UnitX), new(new(radius, 0f), Vector2.UnitX)], segments, smooth);
        Lathe.Spin(b, [new(new(radius, 0f), -Vector2.UnitY), new(new(0f, 0f), -Vector2.UnitY)], segments, smooth);
        return b.ToMesh("Cylinder");
    }

    /// <summary>
    /// A cone on a flat base, faceted by default; bounds (-r, 0, -r) to (r, h, r) when <paramref name="segments"/>
    /// is a multiple of 4.
    /// </summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 12, bool smooth = false)
    {
        var b = new MeshBuilder();
        segments = Math.Max(3, segments);
        var side = Vector2.Normalize(new Vector2(height, radius));
        Lathe.Spin(b, [new(new(0f, height), side), new(new(radius, 0f), side)], segments, smooth);
        Lathe.Spin(b, [new(new(radius, 0f), -Vector2.UnitY), new(new(0f, 0f), -Vector2.UnitY)], segments, smooth);
        return b.ToMesh("Cone");
    }

    /// <summary>
    /// A ring lying flat on the ground, 2 x (major + minor) across: bounds (-R-r, 0, -R-r) to (R+r, 2r, R+r)
    /// when both segment counts are multiples of 4.
    /// </summary>
    public static Mesh Torus(float majorRadius = 0.35f, float minorRadius = 0.15f, int majorSegments = 24, int minorSegments = 12, bool smooth = true)
    {
        minorSegments = Math.Max(3, minorSegments);
        var profile = new Lathe.Point[minorSegments + 1];
        for (int i = 0; i <= minorSegments; i++)
        {
            // Walk the tube's circle clockwise so its outside lies to the left, as the lathe expects.
            float a = -MathF.Tau * i / minorSegments;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            profile[i] = new Lathe.Point(new Vector2(majorRadius, minorRadius) + dir * minorRadius, dir);
        }
        return Spun("Torus", profile, Math.Max(3, majorSegments), smooth);
    }

    private static Mesh Spun(string name, ReadOnlySpan<Lathe.Point> profile, int segments, bool smooth)
    {
        var b = new MeshBuilder();
        Lathe.Spin(b, profile, segments, smooth);
        return b.ToMesh(name);
    }

    private static Vector2 SphereUv(Vector3 dir) =>
        new(0.5f + MathF.Atan2(dir.Z, dir.X) / MathF.Tau, 0.5f + MathF.Asin(Math.Clamp(dir.Y, -1f, 1f)) / MathF.PI);

    // Twelve unit vertices: the poles, and two rings of five staggered by 36 degrees.
    private static (List<Vector3> Points, List<(int, int, int)> Faces) Icosahedron()
    {
        var points = new List<Vector3> { Vector3.UnitY };
        float y = 1f / MathF.Sqrt(5f), ring = 2f / MathF.Sqrt(5f);
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.Tau * i / 5f;
            points.Add(new Vector3(ring * MathF.Cos(a), y, ring * MathF.Sin(a)));
        }
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.Tau * (i + 0.5f) / 5f;
            points.Add(new Vector3(ring * MathF.Cos(a), -y, ring * MathF.Sin(a)));
        }
        points.Add(-Vector3.UnitY);

        var faces = new List<(int, int, int)>(20);
        for (int i = 0; i < 5; i++)
        {
            int u0 = 1 + i, u1 = 1 + (i + 1) % 5, l0 = 6 + i, l1 = 6 + (i + 1) % 5;
            faces.Add(Outward(points, 0, u0, u1));
            faces.Add(Outward(points, u0, l0, u1));
            faces.Add(Outward(points, u1, l0, l1));
            faces.Add(Outward(points, 11, l0, l1));
        }
        return (points, faces);
    }

    // Orders a face of a convex solid around the origin so it winds clockwise seen from outside.
    private static (int, int, int) Outward(List<Vector3> p, int a, int b, int c) =>
        Vector3.Dot(Vector3.Cross(p[b] - p[a], p[c] - p[a]), p[a] + p[b] + p[c]) >= 0f ? (a, b, c) : (a, c, b);

    private static (List<Vector3>, List<(int, int, int)>) Subdivide(List<Vector3> points, List<(int, int, int)> faces)
    {
        var midpoints = new Dictionary<long, int>();
        int Mid(int i, int j)
        {
            long key = i < j ? (long)i << 32 | (uint)j : (long)j << 32 | (uint)i;
            if (!midpoints.TryGetValue(key, out int m))
            {
                m = points.Count;
                points.Add(Vector3.Normalize(points[i] + points[j]));
                midpoints[key] = m;
            }
            return m;
        }
        var result = new List<(int, int, int)>(faces.Count * 4);
        foreach (var (a, b, c) in faces)
        {
            int ab = Mid(a, b), bc = Mid(b, c), ca = Mid(c, a);
            result.Add((a, ab, ca));
            result.Add((ab, b, bc));
            result.Add((ca, bc, c));
            result.Add((ab, bc, ca));
        }
        return (points, result);
    }
}
