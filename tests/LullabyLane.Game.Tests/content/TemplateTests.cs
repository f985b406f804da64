/*
 * Loads every path in the content catalog, instantiates the template and lets two frames run. The
 * copy must then have something to draw, with usable meshes, materials and sprites, and nothing
 * may have been logged as an error.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Particles;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content;

namespace LullabyLane.Game.Tests.Content;

public class TemplateTests : GameFixture
{
    public static TheoryData<string> Paths => new(ContentCatalog.Templates.Select(t => t.Path));

    [Theory]
    [MemberData(nameof(Paths))]
    public void Template_loads_by_path_and_a_copy_draws_something_solid(string path)
    {
        ContentCatalog.Register(World);
        var template = Assert.IsType<SceneObject>(World.Content.Load(path));
        var copy = World.Instantiate(template);
        Host.Step(2);

        var meshes = copy.GetComponentsInChildren<MeshRenderer>();
        var sprites = copy.GetComponentsInChildren<SpriteRenderer>();
        var systems = copy.GetComponentsInChildren<ParticleSystem>();
        // One component of any of the three kinds is enough; the checks below pass on an empty
        // list, so this one keeps a bare template from slipping through.
        Assert.True(meshes.Count + sprites.Count + systems.Count > 0, $"{path} draws nothing");
        foreach (var r in meshes)
        {
            Assert.True(r.Mesh is { VertexCount: > 0 }, $"{r.Object.Name} of {path} has no mesh");
            Assert.NotNull(r.SharedMaterial);
            // A NaN or an infinity in any coordinate makes the sum non-finite, so one test covers
            // all three.
            Assert.All(r.Mesh!.Vertices, v => Assert.True(float.IsFinite(v.X + v.Y + v.Z), $"{r.Object.Name} of {path} has a broken vertex"));
        }
        Assert.All(sprites, s => Assert.NotNull(s.Sprite));
        Assert.All(systems, s => Assert.NotNull(s.Material));
        Assert.Empty(Log.Errors);
    }
}
