/*
 * Checks that MeshBuilder keeps winding order and stored normals in agreement, and when a built
 * mesh carries vertex colours. Each test fills a builder, turns it into a Mesh with ToMesh and
 * inspects the arrays. Where a transform is involved, the normal is worked out again from the
 * corners with FaceNormal and compared with the stored one, so the two cannot drift apart
 * unnoticed.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    // A unit quad facing the camera (-z): clockwise from the front.
    private static Mesh Card()
    {
        var b = new MeshBuilder();
        b.AddFlatQuad(new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0));
        return b.ToMesh("card");
    }

    [Fact]
    public void Clockwise_quads_face_their_front()
    {
        var card = Card();
        Assert.Equal(4, card.VertexCount);
        Assert.Equal(2, card.TriangleCount);
        Assert.All(card.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.Equal(new Vector2(0, 1), card.Uvs[1]);
        Assert.Null(card.Colors);
        Assert.Null(card.FindProblem());
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(3f, 0.5f)]
    [InlineData(-2f, -1f)]
    public void Appended_meshes_keep_facing_out_through_scales_and_mirrors(float sx, float sz)
    {
        var b = new MeshBuilder();
        // A wedge face leaning back: its normal has parts along y and z, so a squash in z must tilt it.
        var source = new MeshBuilder();
        source.AddFlatTriangle(new(0, 0, 0), new(0, 1, 1), new(1, 0, 0), default, default, default);
        // A negative determinant (-1, 1) needs the winding swapped; two mirrors (-2, -1) cancel
        // out. With (3, 0.5) the face normal goes from (0, 1, -1) to the direction (0, 1, -2),
        // which scaling the normal like a position would miss.
        var transform = Matrix4x4.CreateScale(sx, 1f, sz) * Matrix4x4.CreateTranslation(5, 0, 0);
        b.Append(source.ToMesh("wedge"), transform);
        var mesh = b.ToMesh("moved");

        var t = mesh.Triangles;
        var wound = MeshBuilder.FaceNormal(mesh.Vertices[t[0]], mesh.Vertices[t[1]], mesh.Vertices[t[2]]);
        Assert.True(Vector3.Distance(wound, mesh.Normals[0]) < 1e-5f, $"normal {mesh.Normals[0]} but the winding faces {wound}");
        Assert.Equal(new Vector3(5, 0, 0), mesh.Vertices[0]);
    }

    [Fact]
    public void Vertex_colours_appear_only_when_given_and_a_mesh_keeps_its_own()
    {
        var b = new MeshBuilder();
        b.Append(Card(), Matrix4x4.Identity);
        b.VertexColor = Color.Black;
        b.Append(Card(), Matrix4x4.Identity);
        var tinted = b.ToMesh("tinted");
        Assert.NotNull(tinted.Colors);
        Assert.Equal(Color.White, tinted.Colors[0]);
        // Vertices 0 to 3 are the first card, filled with white afterwards; 4 is the first corner
        // of the black one.
        Assert.Equal(Color.Black, tinted.Colors[4]);

        var again = new MeshBuilder { VertexColor = Color.White };
        again.Append(tinted, Matrix4x4.Identity);
        Assert.Equal(Color.Black, again.ToMesh("kept").Colors![7]);

        b.Clear();
        b.Append(Card(), Matrix4x4.Identity);
        // VertexColor was still black before Clear, so Clear must forget it along with the
        // geometry.
        Assert.Null(b.ToMesh("plain").Colors);
    }

    [Fact]
    public void Transforming_everything_with_a_mirror_flips_the_winding_too()
    {
        var b = new MeshBuilder();
        b.AddFlatQuad(new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0));
        // The left factor applies first: the front goes from -z to +z by the mirror, then to +x by
        // the turn.
        b.Transform(Matrix4x4.CreateScale(1, 1, -1) * Matrix4x4.CreateRotationY(MathF.PI / 2));
        var mesh = b.ToMesh("turned");
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var wound = MeshBuilder.FaceNormal(mesh.Vertices[t[i]], mesh.Vertices[t[i + 1]], mesh.Vertices[t[i + 2]]);
            Assert.True(Vector3.Distance(wound, mesh.Normals[t[i]]) < 1e-5f);
        }
    }
}
