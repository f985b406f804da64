/*
 * Merges several scaled and moved meshes into one painted mesh and counts the triangles it draws
 * at different sizes on screen. The merged mesh must keep at least the detail its parts would have
 * alone, yet drop to their plainest copies when tiny.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Tests.Content.Kit;

public class PaintedPartsTests
{
    // A small ball on a wide slab: the ball spans little of the whole, so the whole must be far smaller on screen
    // before the ball may lose facets; the slab's corners go plainer at their own sizes.
    private static readonly (Mesh Mesh, Vector3 At, Vector3 Scale)[] Parts =
    [
        (KitMeshes.RoundedBox(2f, 0.3f, 1f, 0.1f), Vector3.Zero, Vector3.One),
        (KitMeshes.Ball, new Vector3(0.5f, 0.4f, 0f), new Vector3(0.2f)),
        (KitMeshes.Torus(0.12f, 0.05f), new Vector3(-0.5f, 0.3f, 0f), Vector3.One),
        (KitMeshes.Cylinder, new Vector3(0f, 0.3f, 0.3f), new Vector3(0.2f, 0.5f, 0.2f)),
    ];

    [Theory]
    [InlineData(2000f)]
    [InlineData(400f)]
    [InlineData(150f)]
    [InlineData(60f)]
    [InlineData(20f)]
    [InlineData(4f)]
    public void Each_part_of_a_painted_mesh_is_never_plainer_than_it_would_be_alone_at_its_size_on_screen(float pixels)
    {
        var painted = new PaintedParts();
        foreach (var (mesh, at, scale) in Parts) painted.Add(mesh, Color.White, at, scale);
        var whole = painted.ToMesh("slab");

        float across = whole.Bounds.Size.Length();
        int alone = 0;
        foreach (var (mesh, at, scale) in Parts)
        {
            // The part's share of the whole's diagonal, measured after scaling and moving. A part
            // with a fifth of the diagonal covers 80 pixels when the whole covers 400, and is
            // asked for its detail at 80.
            float share = mesh.Bounds.Transformed(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(at)).Size.Length() / across;
            alone += mesh.ForPixels(pixels * share).TriangleCount;
        }
        int drawn = whole.ForPixels(pixels).TriangleCount;
        // More triangles than the parts need alone are allowed, fewer are not; the full mesh is
        // the upper limit.
        Assert.InRange(drawn, alone, whole.TriangleCount);
    }

    [Fact]
    public void A_painted_mesh_small_on_screen_draws_its_parts_plainest_copies()
    {
        var painted = new PaintedParts();
        foreach (var (mesh, at, scale) in Parts) painted.Add(mesh, Color.White, at, scale);
        var whole = painted.ToMesh("slab");

        int plainest = Parts.Sum(p => p.Mesh.ForPixels(0f).TriangleCount);
        Assert.Equal(plainest, whole.ForPixels(1f).TriangleCount);
        // Without this, parts that had no plainer copies would pass the equality above, since both
        // counts would simply be the full ones.
        Assert.True(plainest < whole.TriangleCount / 3, $"{plainest} of {whole.TriangleCount}");
    }
}
