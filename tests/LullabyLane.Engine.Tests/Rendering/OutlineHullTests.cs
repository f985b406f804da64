using System.Numerics;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Tests.Rendering;

public sealed class OutlineHullTests
{
    [Fact]
    public void A_corner_split_over_faces_gets_one_normal_between_them_counting_each_face_once()
    {
        // Three vertices at one corner: two of the face looking along +x (two of its triangles meet there), one of the
        // face looking up; and a corner of the +x face alone elsewhere.
        var corner = new Vector3(1f, 1f, 0f);
        var mesh = new Mesh("Corner",
            [corner, corner, corner, new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, 1f), new Vector3(0f, 1f, 1f)],
            [Vector3.UnitX, Vector3.UnitX, Vector3.UnitY, Vector3.UnitX, Vector3.UnitX, Vector3.UnitY],
            new Vector2[6], [0, 3, 4, 1, 4, 3, 2, 5, 4]);

        var hull = OutlineHull.Of(mesh);

        var between = Vector3.Normalize(new Vector3(1f, 1f, 0f));
        for (int i = 0; i < 3; i++) Assert.True(Vector3.Distance(between, hull.Normals[i]) < 1e-5f, $"corner vertex {i}: {hull.Normals[i]}");
        Assert.Equal(Vector3.UnitX, hull.Normals[3]);
        Assert.Equal(mesh.Triangles, hull.Triangles);
        Assert.Equal(mesh.Vertices, hull.Vertices);
        // The source keeps its flat normals.
        Assert.Equal(Vector3.UnitY, mesh.Normals[2]);
    }

    [Fact]
    public void A_meshs_shell_is_made_once_and_again_only_after_the_mesh_changes()
    {
        var mesh = new Mesh("Tri", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], new Vector2[3], [0, 1, 2]);
        var first = OutlineHull.For(mesh);
        Assert.Same(first, OutlineHull.For(mesh));

        mesh.Vertices = [Vector3.Zero, 2f * Vector3.UnitX, Vector3.UnitY];
        var remade = OutlineHull.For(mesh);
        Assert.NotSame(first, remade);
        Assert.Equal(2f * Vector3.UnitX, remade.Vertices[1]);
    }
}
