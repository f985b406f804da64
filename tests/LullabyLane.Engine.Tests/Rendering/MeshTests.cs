/*
 * Checks what Mesh derives from its arrays: normals, bounds, a version number, a description of
 * bad data and the copy to draw at a given size. Fold supplies the two-triangle mesh that the
 * tests start from, with shared or separate vertices along the fold. Its normals start at zero, so
 * a test must recalculate them before reading a direction.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Tests.Rendering;

public class MeshTests
{
    // Two triangles sharing an edge, folded 90 degrees along it: one lies on the floor facing up, one stands
    // on its edge facing +x.
    private static Mesh Fold(bool shareEdge)
    {
        Vector3[] floor = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 0)];
        Vector3[] wall = [new(0, 0, 0), new(0, 1, 0), new(0, 0, 1)];
        // Four vertices serve here: the wall reuses 0 and 1 and adds its top as 3. The index order
        // 0, 3, 1 keeps it facing +x.
        if (shareEdge)
            return new Mesh("fold", [floor[0], floor[1], floor[2], wall[1]], new Vector3[4], new Vector2[4], [0, 1, 2, 0, 3, 1]);
        Vector3[] all = [.. floor, .. wall];
        return new Mesh("fold", all, new Vector3[6], new Vector2[6], [0, 1, 2, 3, 4, 5]);
    }

    [Fact]
    public void Recalculated_normals_are_smooth_where_shared_and_flat_where_not()
    {
        var flat = Fold(shareEdge: false);
        flat.RecalculateNormals();
        Assert.All(flat.Normals[..3], n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(flat.Normals[3..], n => Assert.Equal(Vector3.UnitX, n));

        var smooth = Fold(shareEdge: true);
        smooth.RecalculateNormals();
        // Vertices 0 and 1 belong to both triangles, which have equal areas, so +y and +x together
        // point halfway. Vertices 2 and 3 belong to one triangle and stay flat.
        var between = Vector3.Normalize(new Vector3(1, 1, 0));
        Assert.True(Vector3.Distance(between, smooth.Normals[0]) < 1e-5f);
        Assert.True(Vector3.Distance(between, smooth.Normals[1]) < 1e-5f);
        Assert.Equal(Vector3.UnitY, smooth.Normals[2]);
        Assert.Equal(Vector3.UnitX, smooth.Normals[3]);
    }

    [Fact]
    public void Bounds_follow_the_vertices_when_recalculated()
    {
        var mesh = Fold(shareEdge: false);
        Assert.Equal(new Bounds(Vector3.Zero, Vector3.One), mesh.Bounds);
        // Writing one element bypasses the property setter, hence the explicit recalculation.
        // Vertex 3 still sits at the origin, so the lowest y stays 0 while x reaches down to -2
        // and y up to 5.
        mesh.Vertices[0] = new Vector3(-2, 5, 0.5f);
        mesh.RecalculateBounds();
        Assert.Equal(new Bounds(new Vector3(-2, 0, 0), new Vector3(1, 5, 1)), mesh.Bounds);
        Assert.Equal(new Vector3(-0.5f, 2.5f, 0.5f), mesh.Bounds.Center);
    }

    [Fact]
    public void Every_change_bumps_the_version()
    {
        var mesh = Fold(shareEdge: false);
        // Assigning the same array back must count as a change too, since its elements may have
        // been edited in place.
        var steps = new Action[]
        {
            () => mesh.Vertices = mesh.Vertices,
            () => mesh.Normals = mesh.Normals,
            () => mesh.Uvs = mesh.Uvs,
            () => mesh.Colors = new Color[6],
            () => mesh.Triangles = mesh.Triangles,
            mesh.RecalculateNormals,
            mesh.RecalculateBounds,
            mesh.MarkChanged,
        };
        foreach (var step in steps)
        {
            int before = mesh.Version;
            step();
            Assert.True(mesh.Version > before);
        }
    }

    [Fact]
    public void Problems_that_would_break_drawing_are_named()
    {
        Assert.Null(Fold(shareEdge: true).FindProblem());
        var cases = new (Action<Mesh> Break, string Says)[]
        {
            (m => m.Normals = new Vector3[2], "normals"),
            (m => m.Uvs = new Vector2[9], "texture coordinates"),
            (m => m.Colors = new Color[1], "colours"),
            (m => m.Triangles = [0, 1], "multiple of 3"),
            (m => m.Triangles = [0, 1, 4], "outside 0..3"),
            (m => m.Triangles = [0, -1, 2], "outside 0..3"),
        };
        foreach (var (breakIt, says) in cases)
        {
            // A new mesh per case keeps one break from hiding another. It has four vertices, so
            // index 4 is the first one out of range.
            var mesh = Fold(shareEdge: true);
            breakIt(mesh);
            Assert.Contains(says, mesh.FindProblem());
        }
    }

    [Theory]
    [InlineData(500f, "fine")]
    [InlineData(48f, "fine")]
    [InlineData(47f, "medium")]
    [InlineData(20f, "medium")]
    [InlineData(19f, "plain")]
    [InlineData(0f, "plain")]
    [InlineData(float.PositiveInfinity, "fine")]
    public void A_mesh_small_on_screen_is_drawn_with_the_plainest_copy_still_fine_enough(float pixels, string expected)
    {
        var plain = Fold(shareEdge: true);
        plain.Name = "plain";
        // The chain is built from the plainest copy up. A limit is exclusive: 48 still gives fine,
        // 47 falls to medium, and 19 is below both limits and reaches plain.
        var medium = Fold(shareEdge: true).WithCoarser(plain, 20f);
        medium.Name = "medium";
        var fine = Fold(shareEdge: true).WithCoarser(medium, 48f);
        fine.Name = "fine";

        Assert.Equal(expected, fine.ForPixels(pixels).Name);
    }

    [Fact]
    public void A_chain_of_coarser_copies_cannot_lead_back_to_itself()
    {
        var a = Fold(shareEdge: true);
        var b = Fold(shareEdge: true).WithCoarser(a, 10f);
        // b already leads to a, so this link would close a loop.
        Assert.Throws<ArgumentException>(() => a.WithCoarser(b, 20f));
        Assert.Throws<ArgumentException>(() => a.WithCoarser(a, 20f));
    }
}
