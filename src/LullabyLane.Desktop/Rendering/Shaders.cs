using System.Numerics;
using LullabyLane.Engine.Hosting;
using Raylib_cs;

namespace LullabyLane.Desktop.Rendering;

/// <summary>The world's programs: lit meshes, unlit meshes, bone palette meshes, instanced meshes, and world-space quads from raylib's batch, and the outline round outlined meshes.</summary>
internal sealed class Shaders : IDisposable
{
    public Shaders(ILog log)
    {
        Lit = new SceneShader("lit", ShaderSources.LitVertex, ShaderSources.LitFragment, log);
        Unlit = new SceneShader("unlit", ShaderSources.UnlitVertex, ShaderSources.UnlitFragment, log);
        Palette = new SceneShader("bone palette", ShaderSources.PaletteVertex, ShaderSources.LitFragment, log);
        Instanced = new SceneShader("instanced", InstancedShader.Vertex, ShaderSources.LitFragment, log);
        Quads = new SceneShader("quad", ShaderSources.QuadVertex, ShaderSources.UnlitFragment, log);
        Outline = new SceneShader("outline", ShaderSources.OutlineVertex, ShaderSources.UnlitFragment, log);
        // The batch never sets the colour uniform, and a uniform never set reads as zero.
        Rlgl.EnableShader(Quads.Id);
        ShaderProgram.Set(Quads.Color, Vector4.One);
        Rlgl.DisableShader();
    }

    public SceneShader Lit { get; }
    public SceneShader Unlit { get; }
    public SceneShader Palette { get; }
    public SceneShader Instanced { get; }
    public SceneShader Quads { get; }
    public SceneShader Outline { get; }

    public void Dispose()
    {
        Lit.Dispose();
        Unlit.Dispose();
        Palette.Dispose();
        Instanced.Dispose();
        Quads.Dispose();
        Outline.Dispose();
    }
}
