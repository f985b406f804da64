using System.Numerics;
using LullabyLane.Engine.Rendering;
using Raylib_cs;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// Flat pictures placed in world space through raylib's batch: consecutive quads with the same texture and blend go to
/// the GPU as one draw, which keeps hundreds of particles cheap. Two-sided, depth-tested, no depth writes.
/// </summary>
internal sealed unsafe class WorldQuads
{
    private readonly RenderContext _context;
    private BlendMode _blend;
    private uint _texture;
    private bool _open, _drawing;
    private ViewConstants _view;

    public WorldQuads(RenderContext context) => _context = context;

    /// <summary>Starts quads for one camera; its matrices must already be raylib's current ones.</summary>
    public void BeginView(in ViewConstants view)
    {
        _view = view;
        LoadView(additive: false);
        _blend = BlendMode.Alpha;
        _texture = 0;
        _drawing = false;
    }

    /// <summary>Sets the texture and blend of the quads that follow; starts the batch if it was paused.</summary>
    public void Use(uint texture, bool additive)
    {
        var blend = additive ? BlendMode.Additive : BlendMode.Alpha;
        if (!_drawing) Open();
        if (blend != _blend)
        {
            Close();
            LoadView(additive);
            _blend = blend;
            Open();
        }
        if (texture != _texture)
        {
            if (_open) { Rlgl.End(); _open = false; }
            Rlgl.SetTexture(texture);
            _texture = texture;
        }
        if (!_open)
        {
            Rlgl.Begin(GlSpace.Quads);
            _open = true;
        }
    }

    /// <summary>One quad: corners counter-clockwise from the bottom-left, with the texture rectangle's corners.</summary>
    public void Quad(Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Vector3 topLeft, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uvMin.X, uvMin.Y);
        Rlgl.Vertex3f(bottomLeft.X, bottomLeft.Y, bottomLeft.Z);
        Rlgl.TexCoord2f(uvMax.X, uvMin.Y);
        Rlgl.Vertex3f(bottomRight.X, bottomRight.Y, bottomRight.Z);
        Rlgl.TexCoord2f(uvMax.X, uvMax.Y);
        Rlgl.Vertex3f(topRight.X, topRight.Y, topRight.Z);
        Rlgl.TexCoord2f(uvMin.X, uvMax.Y);
        Rlgl.Vertex3f(topLeft.X, topLeft.Y, topLeft.Z);
    }

    /// <summary>A quad with its own colour and texture coordinate at each corner (ribbons).</summary>
    public void Quad(Vector3 a, Vector2 uvA, Color32 ca, Vector3 b, Vector2 uvB, Color32 cb, Vector3 c, Vector2 uvC, Color32 cc, Vector3 d, Vector2 uvD, Color32 cd)
    {
        Corner(a, uvA, ca);
        Corner(b, uvB, cb);
        Corner(c, uvC, cc);
        Corner(d, uvD, cd);
    }

    /// <summary>Draws what is batched and hands GL back for a direct draw (a blended mesh) or the end of the view.</summary>
    public void Pause()
    {
        if (!_drawing) return;
        Close();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        _drawing = false;
    }

    /// <summary>Fills the quad program's view uniforms (additive light fogs differently), after drawing what was batched under the old ones.</summary>
    private void LoadView(bool additive)
    {
        var shader = _context.Shaders.Quads;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(shader.Id);
        shader.SetView(_view, additive);
        Rlgl.DisableShader();
    }

    private void Open()
    {
        var shader = _context.Shaders.Quads.Program.Shader;
        Rlgl.SetShader(shader.Id, shader.Locs);
        Rlgl.SetBlendMode(_blend);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        _texture = 0;
        _drawing = true;
    }

    private void Close()
    {
        if (_open) Rlgl.End();
        _open = false;
        Rlgl.SetTexture(0);
        _texture = 0;
    }

    private static void Corner(Vector3 p, Vector2 uv, Color32 c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
