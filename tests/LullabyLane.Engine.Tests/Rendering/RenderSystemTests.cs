/*
 * Checks the drawing side of the world: which renderers RenderSystem lists, the world-space bounds
 * of a mesh, fog strength and the change counter of a label. World and Host come from Fixture.
 * Components join or leave the lists as they or their objects are switched on and off, and the
 * destruction test steps the host before it looks at the lists again.
 */
using System.Numerics;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Tests.Rendering;

public class RenderSystemTests : Fixture
{
    [Fact]
    public void Renderers_are_listed_while_enabled_and_active_and_leave_when_destroyed()
    {
        var renders = World.System<RenderSystem>();
        var obj = World.CreateObject("gate");
        var mesh = obj.AddComponent<MeshRenderer>();
        var sprite = obj.AddComponent<SpriteRenderer>();
        var label = World.CreateObject("label", obj.Transform).AddComponent<TextLabel3D>();
        var line = World.CreateObject("line").AddComponent<LineRenderer>();
        Assert.Equal((1, 1, 1, 1), (renders.MeshRenderers.Count, renders.SpriteRenderers.Count, renders.TextLabels.Count, renders.LineRenderers.Count));

        // Switched off on its own, apart from its object, so both ways of leaving a list are
        // covered.
        mesh.Enabled = false;
        obj.SetActive(false); // takes its child's label with it
        Assert.Empty(renders.MeshRenderers);
        Assert.Empty(renders.SpriteRenderers);
        Assert.Empty(renders.TextLabels);

        obj.SetActive(true);
        Assert.Equal(new[] { sprite }, renders.SpriteRenderers);
        Assert.Equal(new[] { label }, renders.TextLabels);

        World.Destroy(obj);
        // The lists are checked for the destroyed object only after a step has run.
        Host.Step();
        Assert.Empty(renders.SpriteRenderers);
        Assert.Empty(renders.TextLabels);
        Assert.Equal(new[] { line }, renders.LineRenderers);
        World.CreateTemplate("t").AddComponent<MeshRenderer>();
        Assert.Empty(renders.MeshRenderers); // templates never draw
    }

    [Fact]
    public void World_bounds_follow_the_transform()
    {
        var r = World.CreateObject("box").AddComponent<MeshRenderer>();
        r.Mesh = new Mesh("slab", [new(-1, 0, -2), new(1, 0.5f, 2)], [Vector3.UnitY, Vector3.UnitY], [Vector2.Zero, Vector2.One], []);
        r.Transform.Position = new Vector3(10, 0, 0);
        r.Transform.EulerAngles = new Vector3(0, 90, 0); // +z turns to +x
        r.Transform.LocalScale = new Vector3(2, 2, 2);
        // Scaling gives x -2..2, y 0..1 and z -4..4; the turn swaps the x and z extents, and the
        // move adds 10 to x, giving 6..14. The mesh needs no triangles, because bounds come from
        // vertices.
        var b = r.WorldBounds;
        Assert.True(Vector3.Distance(new Vector3(6, 0, -2), b.Min) < 1e-4f, $"min {b.Min}");
        Assert.True(Vector3.Distance(new Vector3(14, 1, 2), b.Max) < 1e-4f, $"max {b.Max}");
    }

    /// <summary>
    /// Linear fog is (distance - 20) / 100 held to 0..1, so 70 gives 0.5 and 500 is capped at 1.
    /// Exponential fog is 1 - e^(-density * distance): 0.01 * 100 gives 1 - 1/e, about 0.6321.
    /// </summary>
    [Theory]
    [InlineData(FogMode.Linear, 10f, 0f)]
    [InlineData(FogMode.Linear, 20f, 0f)]
    [InlineData(FogMode.Linear, 70f, 0.5f)]
    [InlineData(FogMode.Linear, 500f, 1f)]
    [InlineData(FogMode.Exponential, 100f, 0.6321f)]
    public void Fog_thickens_with_distance(FogMode mode, float distance, float expected)
    {
        var fog = World.System<RenderSystem>().Settings.Fog;
        fog.Mode = mode;
        fog.Density = 0.01f;
        fog.StartDistance = 20f;
        fog.EndDistance = 120f;
        Assert.Equal(0f, fog.Amount(distance)); // off until switched on
        fog.Enabled = true;
        Assert.Equal(expected, fog.Amount(distance), 3);
    }

    [Fact]
    public void A_label_counts_changes_of_text_and_style_only()
    {
        var label = World.CreateObject("door").AddComponent<TextLabel3D>();
        label.Text = "Salad";
        int v = label.Version;
        label.Text = "Salad";
        label.FaceCamera = true; // turning does not change the picture
        Assert.Equal(v, label.Version);
        label.OutlineWidth = 0.1f;
        label.Text = null!;
        // One step for the outline and one for the text, since null is stored as an empty string
        // and so differs from "Salad".
        Assert.Equal(v + 2, label.Version);
        Assert.Equal("", label.Text);
    }
}
