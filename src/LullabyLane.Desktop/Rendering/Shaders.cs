using System.Numerics;
using LullabyLane.Engine.Hosting;
using Raylib_cs;

namespace LullabyLane.Desktop.Rendering;

/// <summary>The world's programs: lit meshes (with a picture or in plain colours), unlit meshes, bone palette meshes, instanced meshes, and world-space quads from raylib's batch, and the outline round outlined meshes.</summary>
internal sealed class Shaders : IDisposable
{
    public Shaders(ILog log)
    {
        Lit = new SceneShader("lit", ShaderSources.LitVertex, ShaderSources.LitFragment, log);
        PlainLit = new SceneShader("plain lit", ShaderSources.LitVertex, ShaderSources.PlainLitFragment, log);
        Unlit = new SceneShader("unlit", ShaderSources.UnlitVertex, ShaderSources.UnlitFragment, log);
        Palette = new SceneShader("bone palette", ShaderSources.PaletteVertex, ShaderSources.PlainLitFragment, log);
        Instanced = new SceneShader("instanced", InstancedShader.Vertex, ShaderSources.PlainLitFragment, log);
        Quads = new SceneShader("quad", ShaderSources.QuadVertex, ShaderSources.UnlitFragment, log);
        Outline = new SceneShader("outline", ShaderSources.OutlineVertex, ShaderSources.UnlitFragment, log);
        // The batch never sets the colour uniform, and a uniform never set reads as zero.
        Rlgl.EnableShader(Quads.Id);
        ShaderProgram.Set(Quads.Color, Vector4.One);
        Rlgl.DisableShader();
    }

    /// <summary>Lit meshes with a picture.</summary>
    public SceneShader Lit { get; }

    /// <summary>Lit meshes in plain colours, which need no picture sampled.</summary>
    public SceneShader PlainLit { get; }

    /// <summary>The lit program a surface needs, by whether it shows a picture.</summary>
    public SceneShader LitFor(bool textured) => textured || PlainLit.Program.IsFallback ? Lit : PlainLit;
    public SceneShader Unlit { get; }
    public SceneShader Palette { get; }
    public SceneShader Instanced { get; }
    public SceneShader Quads { get; }
    public SceneShader Outline { get; }

    public void Dispose()
    {
        Lit.Dispose();
        PlainLit.Dispose();
        Unlit.Dispose();
        Palette.Dispose();
        Instanced.Dispose();
        Quads.Dispose();
        Outline.Dispose();
    }
}
