/*
 * Checks which views an InstancedRenderer draws, the box it reports round them and how many draws
 * it costs. School builds the scene that the tests share: a holder with the renderer, and a child
 * object per z position added as a view. Host.Step then runs a frame, after which the tests read
 * the renderer, the headless renderer's mesh count or the render system's list.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Tests.Rendering;

public class InstancedRendererTests : Fixture
{
    private (InstancedRenderer School, SceneObject[] Views) School(params float[] zs)
    {
        var holder = World.CreateObject("School");
        var school = holder.AddComponent<InstancedRenderer>();
        school.Mesh = Mesh();
        var views = new SceneObject[zs.Length];
        for (int i = 0; i < zs.Length; i++)
        {
            views[i] = World.CreateChild("View " + i, holder);
            views[i].Transform.LocalPosition = new Vector3(0f, 0f, zs[i]);
            school.Add(views[i].Transform, Color.White);
        }
        return (school, views);
    }

    [Fact]
    public void Only_views_alive_and_shown_are_drawn_and_the_box_holds_just_them()
    {
        var (school, views) = School(5f, 10f, 40f);
        views[2].SetActive(false);
        Host.Step();
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(school.Shows));
        // The wedge reaches 0.5 either side of its view, so the farthest shown view, at z 10,
        // gives 10.5. Had the hidden one at 40 counted, this would be 40.5.
        Assert.Equal(10.5f, school.WorldBounds.Max.Z, 3);
        World.DestroyImmediate(views[1]);
        // No step runs after the destroy, so the answer and the box must change at once. The slot
        // itself stays, which keeps Count at 3.
        Assert.False(school.Shows(1));
        Assert.Equal(5.5f, school.WorldBounds.Max.Z, 3);
        Assert.Equal(3, school.Count);
    }

    [Fact]
    public void A_school_is_one_draw_in_view_however_many_it_holds_and_none_when_switched_off()
    {
        var renderer = new HeadlessRenderer();
        Host.Renderer = renderer;
        World.CreateObject("Eye").AddComponent<Camera>();
        var (school, _) = School(5f, 6f, 7f, 8f);
        Host.Step();
        Assert.Equal(1, renderer.VisibleMeshes);
        Assert.Contains(school, World.System<RenderSystem>().InstancedRenderers);
        school.Enabled = false;
        Host.Step();
        Assert.Equal(0, renderer.VisibleMeshes);
        Assert.DoesNotContain(school, World.System<RenderSystem>().InstancedRenderers);
    }

    private static Mesh Mesh()
    {
        var b = new MeshBuilder();
        b.AddVertex(new Vector3(-0.5f, -0.5f, -0.5f), Vector3.UnitZ, Vector2.Zero);
        b.AddVertex(new Vector3(0.5f, 0.5f, 0.5f), Vector3.UnitZ, Vector2.One);
        b.AddVertex(new Vector3(0.5f, -0.5f, 0f), Vector3.UnitZ, Vector2.UnitX);
        b.AddTriangle(0, 1, 2);
        return b.ToMesh("wedge");
    }
}
