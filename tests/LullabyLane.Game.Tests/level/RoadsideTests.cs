using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Level;

namespace LullabyLane.Game.Tests.Level;

/// <summary>Every roadside a level line may name lines the whole lane, and its low-end row keeps fewer of its props, unshadowed.</summary>
public sealed class RoadsideTests : GameFixture
{
    [Fact]
    public void Every_roadside_lines_the_lane_and_its_sparse_row_draws_less_without_shadows()
    {
        foreach (var name in SceneRoadsides.Names)
        {
            var build = SceneRoadsides.Of(name);
            var full = build(World, 1, 1);
            var sparse = build(World, 1, SceneRoadsides.LowEndEvery);
            foreach (var row in new[] { full, sparse })
                Assert.True(Span(row) is (< 8f, > LevelScene.SetLength - 40f), $"{name}: the row stands from {Span(row)} along a lane 0..{LevelScene.SetLength}");
            Assert.True(Triangles(sparse) * 2 < Triangles(full), $"{name}: the sparse row draws {Triangles(sparse)} triangles against the full one's {Triangles(full)}");
            Assert.DoesNotContain(Renderers(sparse), r => r.CastsShadow);
        }
    }

    [Fact]
    public void No_shadowed_piece_of_a_roadside_reaches_across_the_lane()
    {
        // A blob shadow covers its caster's box: one spanning both sides would lay a shadow the width of the lane.
        foreach (var name in SceneRoadsides.Names)
            foreach (var r in Renderers(SceneRoadsides.Of(name)(World, 1, 1)).Where(r => r.CastsShadow))
                Assert.True(r.WorldBounds.Min.X > 0f || r.WorldBounds.Max.X < 0f, $"{name}: '{r.Object.Name}' spans x {r.WorldBounds.Min.X:F1} to {r.WorldBounds.Max.X:F1}");
    }

    /// <summary>How far along the lane a row's meshes reach, nearest and furthest.</summary>
    public static (float From, float To) Span(SceneObject row)
    {
        var bounds = Renderers(row).Select(r => r.WorldBounds).ToList();
        return (bounds.Min(b => b.Min.Z), bounds.Max(b => b.Max.Z));
    }

    private static int Triangles(SceneObject row) => Renderers(row).Sum(r => r.Mesh!.TriangleCount);

    private static List<MeshRenderer> Renderers(SceneObject row) => row.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
}
