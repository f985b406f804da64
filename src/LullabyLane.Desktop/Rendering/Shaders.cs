using LullabyLane.Engine.Hosting;

namespace LullabyLane.Desktop.Rendering;

/// <summary>The world's three programs: lit meshes, unlit meshes, and world-space quads from raylib's batch.</summary>
internal sealed class Shaders : IDisposable
{
    public Shaders(ILog log)
    {
        Lit = new SceneShader("lit", ShaderSources.MeshVertex, ShaderSources.LitFragment, log);
        Unlit = new SceneShader("unlit", ShaderSources.MeshVertex, ShaderSources.UnlitFragment, log);
        Quads = new SceneShader("quad", ShaderSources.QuadVertex, ShaderSources.QuadFragment, log);
    }

    public SceneShader Lit { get; }
    public SceneShader Unlit { get; }
    public SceneShader Quads { get; }

    public void Dispose()
    {
        Lit.Dispose();
        Unlit.Dispose();
        Quads.Dispose();
    }
}
