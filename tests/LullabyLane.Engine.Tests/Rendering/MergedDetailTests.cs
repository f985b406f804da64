/*
 * Checks at which on-screen size a merged mesh swaps to a plainer copy when its parts have coarser
 * copies of their own. The tests build parts with Copies, hand them to MergedDetail.Build with the
 * share of the whole each one spans, then ask for sizes in pixels. Triangle counts tell which copy
 * came back, since Merge just appends its parts.
 */
using System.Numerics;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Tests.Rendering;

public class MergedDetailTests
{
    [Fact]
    public void A_small_part_of_a_big_whole_goes_plain_at_its_own_size_before_the_big_part_does()
    {
        // Both parts drop from two triangles to one below 30 of their own pixels; the small one spans a tenth of the
        // whole, the big one all of it.
        Mesh Part() => Copies(2).WithCoarser(Copies(1), 30f);
        var merged = MergedDetail.Build([Part(), Part()], [0.1f, 1f], (parts, _) => Merge(parts));

        Assert.Equal(4, merged.TriangleCount);
        // A part spanning 0.1 has 30 pixels of its own when the whole has 300, so it drops between
        // 310 and 290; the big one drops between 31 and 29.
        foreach (var (pixels, triangles) in new[] { (310f, 4), (290f, 3), (31f, 3), (29f, 2) })
            Assert.True(merged.ForPixels(pixels).TriangleCount == triangles, $"{pixels} px across: {merged.ForPixels(pixels).TriangleCount} triangles, not {triangles}");
    }

    [Fact]
    public void Parts_that_hand_over_at_near_sizes_share_one_copy_at_the_smaller_size()
    {
        Mesh Part(float below) => Copies(2).WithCoarser(Copies(1), below);
        var merged = MergedDetail.Build([Part(30f), Part(20f)], [1f, 1f], (parts, _) => Merge(parts));

        // Handing over at 30 would turn the second part plain too early, so at 21 the full mesh
        // still stands.
        Assert.Same(merged, merged.ForPixels(21f));
        Assert.Equal(2, merged.ForPixels(19f).TriangleCount);
        Assert.Null(merged.Coarser!.Coarser);
    }

    private static Mesh Merge(ReadOnlySpan<Mesh> parts)
    {
        var b = new MeshBuilder();
        foreach (var part in parts) b.Append(part, Matrix4x4.Identity);
        return b.ToMesh("merged");
    }

    private static Mesh Copies(int triangles)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < triangles; i++)
        {
            b.AddVertex(new Vector3(-0.5f, -0.5f, i), -Vector3.UnitZ, Vector2.Zero);
            b.AddVertex(new Vector3(0f, 0.5f, i), -Vector3.UnitZ, Vector2.One);
            b.AddVertex(new Vector3(0.5f, -0.5f, i), -Vector3.UnitZ, Vector2.UnitX);
            b.AddTriangle(3 * i, 3 * i + 1, 3 * i + 2);
        }
        return b.ToMesh($"{triangles} triangles");
    }
}
