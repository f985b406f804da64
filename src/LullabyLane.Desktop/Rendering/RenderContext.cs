using LullabyLane.Engine.Hosting;

namespace LullabyLane.Desktop.Rendering;

/// <summary>What the passes share: the GPU caches, the programs and the number of the frame being drawn.</summary>
internal sealed class RenderContext : IDisposable
{
    public RenderContext(ILog log)
    {
        Log = log;
        Meshes = new MeshCache(log);
        Textures = new TextureCache();
        Shaders = new Shaders(log);
        GlSubmit.Find(log);
    }

    public ILog Log { get; }
    public MeshCache Meshes { get; }
    public TextureCache Textures { get; }
    public Shaders Shaders { get; }

    /// <summary>Counts drawn frames; caches stamp what each frame used with it.</summary>
    public long Frame { get; private set; }

    public void NextFrame() => Frame++;

    public void Dispose()
    {
        Meshes.Dispose();
        Textures.Dispose();
        Shaders.Dispose();
    }
}
