using System.Numerics;
using LullabyLane.Engine.Rendering;
using Raylib_cs;
using Material = LullabyLane.Engine.Rendering.Material;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// Draws mesh renderers with the world's programs: the opaque ones front to back (so hidden pixels are rejected before
/// they are shaded), handed to the GL in slices (see <see cref="GlSubmit"/>), the blended ones when the transparent
/// pass reaches them. Boxes outside the view are skipped.
/// </summary>
internal sealed class MeshPass
{
    private struct Draw
    {
        public MeshRenderer Renderer;
        public GpuMesh Gpu;
        public int Slot;
        public int Queue;
        public bool Lit;
        public float Depth;
    }

    private static readonly Comparison<Draw> OpaqueOrder = static (a, b) =>
        a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue)
        : a.Lit != b.Lit ? a.Lit.CompareTo(b.Lit)
        : a.Depth.CompareTo(b.Depth);

    private readonly RenderContext _context;
    private readonly List<Draw> _opaque = new(256);
    private readonly List<Draw> _blended = new(64);

    public MeshPass(RenderContext context) => _context = context;

    /// <summary>Meshes drawn by the last <see cref="DrawOpaque"/> and <see cref="DrawBlended"/> calls of this frame.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Triangles of those draws.</summary>
    public int TrianglesDrawn { get; private set; }

    /// <summary>Sorts what this camera sees; the blended draws are handed to <paramref name="transparent"/> for ordering with sprites and particles.</summary>
    public void Collect(RenderSystem system, in ViewConstants view, TransparentQueue transparent)
    {
        _opaque.Clear();
        _blended.Clear();
        DrawnCount = 0;
        TrianglesDrawn = 0;
        long frame = _context.Frame;
        foreach (var renderer in system.MeshRenderers)
        {
            if (renderer.Mesh is not { } mesh || _context.Meshes.Get(mesh, frame) is not { } gpu) continue;
            var bounds = renderer.WorldBounds;
            if (!view.Frustum.Intersects(bounds)) continue;
            float depth = view.DepthOf(bounds.Center);
            // Read the slots in place: the public list is a copy, and a copy per renderer per frame is steady garbage.
            for (int slot = 0; slot < renderer.MaterialCount; slot++)
            {
                if (renderer.MaterialAt(slot) is not { } material) continue;
                var draw = new Draw { Renderer = renderer, Gpu = gpu, Slot = slot, Queue = material.RenderQueue, Lit = Blend.IsLit(material.Shading), Depth = depth };
                if (material.IsTransparent)
                {
                    transparent.Add(TransparentQueue.Kind.Mesh, _blended.Count, draw.Queue, renderer.SortingOrder, depth);
                    _blended.Add(draw);
                }
                else _opaque.Add(draw);
            }
        }
        _opaque.Sort(OpaqueOrder);
    }

    public void DrawOpaque(in ViewConstants view)
    {
        Blend.Begin(ShadingKind.Lit);
        SceneShader? bound = null;
        for (int i = 0; i < _opaque.Count; i++)
        {
            DrawOne(_opaque[i], view, ref bound, additive: false);
            if ((i + 1) % GlSubmit.OpaqueSlice == 0) GlSubmit.Flush();
        }
        Finish();
        // What lies over the opaque world (sky, shadows, the blended pass, the interface) is issued while it rasterises.
        GlSubmit.Flush();
    }

    /// <summary>Draws one blended mesh collected earlier, by its index in the transparent queue.</summary>
    public void DrawBlended(int index, in ViewConstants view)
    {
        var draw = _blended[index];
        var material = draw.Renderer.MaterialAt(draw.Slot)!;
        Blend.Begin(material.Shading);
        SceneShader? bound = null;
        DrawOne(draw, view, ref bound, material.Shading == ShadingKind.Additive);
        Finish();
    }

    private void DrawOne(in Draw draw, in ViewConstants view, ref SceneShader? bound, bool additive)
    {
        var shader = draw.Lit ? _context.Shaders.Lit : _context.Shaders.Unlit;
        if (!ReferenceEquals(shader, bound))
        {
            Rlgl.EnableShader(shader.Id);
            shader.SetView(view, additive);
            bound = shader;
        }
        var r = draw.Renderer;
        var model = r.Transform.LocalToWorld;
        ShaderProgram.Set(shader.Mvp, model * view.ViewProjection);
        ShaderProgram.Set(shader.Model, model);
        if (shader.Normal >= 0)
        {
            // Normals follow the inverse transpose, so squashed objects still shade the right way.
            var normal = Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : model;
            ShaderProgram.Set(shader.Normal, normal);
        }
        ShaderProgram.Set(shader.Color, r.GetColor(Material.ColorId, draw.Slot).ToVector4());
        var offset = r.GetTextureOffset(Material.MainTextureId, draw.Slot);
        var scale = r.GetTextureScale(Material.MainTextureId, draw.Slot);
        ShaderProgram.Set(shader.TexTransform, new Vector4(offset, scale.X, scale.Y));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_context.Textures.Get(r.GetTexture(Material.MainTextureId, draw.Slot), _context.Frame));
        // A mirroring scale turns the winding round, so the other side must go.
        Rlgl.SetCullFace(model.GetDeterminant() < 0f ? GlSpace.CullGlBack : GlSpace.CullGlFront);
        draw.Gpu.Draw();
        DrawnCount++;
        TrianglesDrawn += draw.Gpu.DrawCount / 3;
    }

    private static void Finish()
    {
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(GlSpace.CullGlBack);
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }
}
