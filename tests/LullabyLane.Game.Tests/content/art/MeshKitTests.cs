/*
 * Builds each mesh generator's output and checks it as geometry: finite vertices, unit normals,
 * winding, bounds and, for solids, a surface without holes that faces outwards. Each named case
 * pairs a build function with its expected box, and the theory looks the case up by name. Separate
 * tests pin down which way the flat shapes face and how a ramp's top faces, curbs and texture
 * coordinates follow its slope.
 */
using System.Numerics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;

namespace LullabyLane.Game.Tests.Content.Art;

public class MeshKitTests
{
    /// <summary>
    /// Build is a function so that the mesh is made inside the test, where a generator that throws
    /// fails its own case and not the type's initialiser. Closed is false for open sheets, which
    /// have border edges and enclose no volume.
    /// </summary>
    private sealed record Case(Func<Mesh> Build, Vector3 Min, Vector3 Max, bool Closed, float Slack = 1e-4f);

    /// <summary>
    /// Rise per unit of length at ten degrees, about 0.1763. It must stay above Cases: static
    /// fields are initialised in the order they are written, and the ramp bounds read it at once,
    /// so below them it would still be zero. The uphill ramp is 10 long with curbs of 0.3, so its
    /// top is at 0.3 + 1.763 = 2.063.
    /// </summary>
    private static readonly float Tan10 = MathF.Tan(10f * MathF.PI / 180f);

    // Each generator with the bounds its documentation promises; Slack is how far short of them facets may fall.
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["box"] = new(() => Meshes.Box(2f, 1f, 0.5f), new(-1f, 0f, -0.25f), new(1f, 1f, 0.25f), true),
        ["rounded box"] = new(() => Meshes.RoundedBox(1f, 0.6f, 0.8f, 0.2f, 3), new(-0.5f, 0f, -0.4f), new(0.5f, 0.6f, 0.4f), true),
        ["rounded box, fully round"] = new(() => Meshes.RoundedBox(1f, 1f, 1f, 5f, 2), new(-0.5f, 0f, -0.5f), new(0.5f, 1f, 0.5f), true),
        ["sphere"] = new(() => Meshes.Sphere(), new(-0.5f, 0f, -0.5f), new(0.5f, 1f, 0.5f), true),
        ["icosphere"] = new(() => Meshes.Icosphere(), new(-0.5f, 0f, -0.5f), new(0.5f, 1f, 0.5f), true, 0.06f),
        ["icosphere, smooth"] = new(() => Meshes.Icosphere(2f, 2, smooth: true), new(-1f, 0f, -1f), new(1f, 2f, 1f), true, 0.12f),
        ["capsule"] = new(() => Meshes.Capsule(), new(-0.25f, 0f, -0.25f), new(0.25f, 1f, 0.25f), true),
        ["cylinder"] = new(() => Meshes.Cylinder(), new(-0.5f, 0f, -0.5f), new(0.5f, 1f, 0.5f), true),
        ["cylinder, faceted"] = new(() => Meshes.Cylinder(0.3f, 0.1f, 8, smooth: false), new(-0.3f, 0f, -0.3f), new(0.3f, 0.1f, 0.3f), true),
        ["cone"] = new(() => Meshes.Cone(), new(-0.5f, 0f, -0.5f), new(0.5f, 1f, 0.5f), true),
        ["cone, smooth"] = new(() => Meshes.Cone(0.5f, 2f, 16, smooth: true), new(-0.5f, 0f, -0.5f), new(0.5f, 2f, 0.5f), true),
        ["torus"] = new(() => Meshes.Torus(), new(-0.5f, 0f, -0.5f), new(0.5f, 0.3f, 0.5f), true),
        ["ramp"] = new(() => Meshes.Ramp(), new(-0.5f, -0.1f, 0f), new(0.5f, 0.08f, 1f), true),
        ["ramp, uphill"] = new(() => Meshes.Ramp(4f, 10f, 10f, 0.3f, 0.2f, 0.5f), new(-2f, -0.5f, 0f), new(2f, 0.3f + 10f * Tan10, 10f), true),
        ["ramp, downhill, no curbs"] = new(() => Meshes.Ramp(3f, 6f, -10f, 0f, 0f, 0.2f), new(-1.5f, -0.2f - 6f * Tan10, 0f), new(1.5f, 0f, 6f), true),
        ["heart"] = new(() => Meshes.Heart(), new(-0.5f, 0f, -0.15f), new(0.5f, 0.92f, 0.15f), true),
        ["star"] = new(() => Meshes.Star(), new(-0.5f, 0f, -0.125f), new(0.5f, 0.95f, 0.125f), true),
        ["star, six points, no bevel"] = new(() => Meshes.Star(2f, 2f, 0.4f, 0f, 6), new(-1f, 0f, -0.2f), new(1f, 2f, 0.2f), true),
        ["arrow"] = new(() => Meshes.Arrow(), new(-0.5f, 0f, -0.1f), new(0.5f, 1f, 0.1f), true),
        ["plane"] = new(() => Meshes.Plane(2f, 3f, 4), new(-1f, 0f, -1.5f), new(1f, 0f, 1.5f), false),
        ["quad"] = new(() => Meshes.Quad(), new(-0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), false),
    };

    public static TheoryData<string> Generators => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Generators))]
    public void Generated_mesh_is_well_formed(string name)
    {
        var c = Cases[name];
        var mesh = c.Build();

        Assert.Null(mesh.FindProblem());
        Assert.True(mesh.TriangleCount > 0);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Assert.True(IsFinite(mesh.Vertices[i]) && IsFinite(mesh.Normals[i]) && float.IsFinite(mesh.Uvs[i].X) && float.IsFinite(mesh.Uvs[i].Y),
                $"vertex {i} has a NaN or infinity");
            Assert.InRange(mesh.Normals[i].Length(), 0.999f, 1.001f);
        }

        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[t[i]], b = mesh.Vertices[t[i + 1]], cc = mesh.Vertices[t[i + 2]];
            // The cross product is as long as twice the triangle's area and points to the side its
            // winding faces, so it serves both the degenerate check and the winding check.
            var face = Vector3.Cross(b - a, cc - a);
            Assert.True(face.Length() > 1e-9f, $"triangle {i / 3} is degenerate");
            // Only the sign of the dot product matters, so the sum needs no normalising. Summing
            // the three corners lets smooth normals lean away from the face as long as together
            // they stay on its side.
            var shading = mesh.Normals[t[i]] + mesh.Normals[t[i + 1]] + mesh.Normals[t[i + 2]];
            Assert.True(Vector3.Dot(face, shading) > 0f, $"triangle {i / 3} is wound against its normals");
        }

        AssertBounds(mesh.Bounds, c);
        if (c.Closed) AssertClosedAndOutward(mesh);
    }

    [Fact]
    public void Flat_shapes_face_their_documented_way()
    {
        Assert.All(Meshes.Plane(1f, 1f, 3).Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(Meshes.Quad().Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void Ramp_top_faces_tilt_with_the_slope_and_texture_keeps_its_proportions()
    {
        var ramp = Meshes.Ramp(4f, 10f, 10f, 0.3f, 0.2f, 0.5f);
        // The slope runs along (0, Tan10, 1); its dot product with (0, 1, -Tan10) is zero, so this
        // is the upward normal of the tilted surface.
        var tilted = Vector3.Normalize(new Vector3(0f, 1f, -Tan10));
        int riding = 0, curbTops = 0;
        for (int i = 0; i < ramp.VertexCount; i++)
        {
            var p = ramp.Vertices[i];
            // Both coordinates divide by the width of 4, so the texture is not stretched: U goes
            // from 0 to 1 across the ramp while V reaches 10 / 4 = 2.5 at its far end. The last
            // argument is the number of decimals compared.
            Assert.Equal((p.X + 2f) / 4f, ramp.Uvs[i].X, 4);
            Assert.Equal(p.Z / 4f, ramp.Uvs[i].Y, 4);
            // Leaves the sides, ends and underside out of the checks below; a top face tilted by
            // ten degrees has a normal Y of about 0.985.
            if (ramp.Normals[i].Y < 0.5f) continue;
            Assert.True(Vector3.Distance(tilted, ramp.Normals[i]) < 1e-4f, $"top face normal {ramp.Normals[i]}");
            // Takes the slope out of the height, so the riding surface reads 0 and a curb top 0.3
            // at any Z. At Z = 10, for instance, the surface is at 1.763 and the curb at 2.063.
            float aboveSlope = p.Y - p.Z * Tan10;
            // Half the width less one curb is 2 - 0.2 = 1.8. Vertices on that line can belong to
            // either surface, so both tests accept it and the height decides.
            if (MathF.Abs(aboveSlope) < 1e-4f && MathF.Abs(p.X) <= 1.8f + 1e-4f) riding++;
            else if (MathF.Abs(aboveSlope - 0.3f) < 1e-4f && MathF.Abs(p.X) >= 1.8f - 1e-4f) curbTops++;
            else Assert.Fail($"top vertex {p} is neither on the riding surface nor on a curb");
        }
        // The least that flat faces need: four corners for the riding surface and four for each of
        // two curbs. Without this, a ramp with no upward faces would pass the loop.
        Assert.True(riding >= 4 && curbTops >= 8);
    }

    private static void AssertBounds(Bounds bounds, Case c)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            float min = bounds.Min[axis], max = bounds.Max[axis];
            // A shape may fall short of its box by the slack but may not stick out of it. The
            // default icosphere's top, with a slack of 0.06, may lie from 0.94 to 1.0001.
            Assert.InRange(min, c.Min[axis] - 1e-4f, c.Min[axis] + c.Slack);
            Assert.InRange(max, c.Max[axis] - c.Slack, c.Max[axis] + 1e-4f);
        }
    }

    // Closed means every edge is walked once each way by its two faces (by position, since flat faces split
    // vertices); outward means the faces enclose positive volume seen from their fronts.
    private static void AssertClosedAndOutward(Mesh mesh)
    {
        var edges = new Dictionary<(Key, Key), int>();
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
            for (int e = 0; e < 3; e++)
            {
                var from = Key.Of(mesh.Vertices[t[i + e]]);
                var to = Key.Of(mesh.Vertices[t[i + (e + 1) % 3]]);
                // Counts are kept per direction and compared with the opposite direction, so an
                // edge where four faces meet still passes if two run each way.
                edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
            }
        foreach (var ((from, to), count) in edges)
            Assert.True(edges.GetValueOrDefault((to, from)) == count, $"edge {from} -> {to} is not matched by its neighbour: a hole or a flipped face");

        var centre = mesh.Bounds.Center;
        double outward = 0;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[t[i]], b = mesh.Vertices[t[i + 1]], c = mesh.Vertices[t[i + 2]];
            // Each term is six times the signed volume of the tetrahedron between the centre and
            // the face. A unit cube has twelve triangles of area 0.5 at distance 0.5, each adding
            // 0.5, which makes 6; faces wound inwards would make -6.
            outward += Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f - centre);
        }
        Assert.True(outward > 0, "the faces point inwards");
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>
    /// A position snapped to a grid of 1e-4, so 0.5 becomes 5000. Vertices split for flat shading
    /// then count as one point despite small rounding differences.
    /// </summary>
    private readonly record struct Key(int X, int Y, int Z)
    {
        public static Key Of(Vector3 p) => new((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
    }
}
