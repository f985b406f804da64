using System.Numerics;
using LullabyLane.Engine.Rendering;
using Raylib_cs;
using Material = LullabyLane.Engine.Rendering.Material;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// Draws mesh renderers with the world's programs: the opaque ones front to back (so hidden pixels are rejected before
/// they are shaded), handed to the GL in slices (see <see cref="GlSubmit"/>), the blended ones when the transparent
/// pass reaches them; outlined ones also get their line (<see cref="OutlinePass"/>). Boxes outside the view are skipped. A bone palette renderer is one opaque draw of its whole
/// mesh, its bones' placements, colours and shading handed over as one uniform array; on a GL that would not compile
/// the palette program its parts are drawn one by one instead.
/// </summary>
internal sealed class MeshPass
{
    private struct Draw
    {
        public MeshRenderer Renderer;
        public BonePaletteRenderer? Palette;
        public GpuMesh Gpu;
        public int Slot;
        public int Queue;
        public bool Lit;
        public bool Textured;
        public float Depth;
    }

    private static readonly Comparison<Draw> OpaqueOrder = static (a, b) =>
        a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue)
        : Program(a) != Program(b) ? Program(a).CompareTo(Program(b))
        : a.Depth.CompareTo(b.Depth);

    // Within a queue: shown in their own colour, plain lit, characters, and the textured lit last. The textured ones
    // are the ground, the lane and posters, big and behind the rest, so drawn last they are turned away by depth where
    // the rest covers them instead of shaded under it: their program, with its picture, is the dearest per pixel.
    private static int Program(in Draw draw) => draw.Palette is not null ? 2 : draw.Lit ? (draw.Textured ? 3 : 1) : 0;

    private readonly RenderContext _context;
    private readonly List<Draw> _opaque = new(256);
    private readonly List<Draw> _blended = new(64);
    private readonly Vector4[] _bones = new Vector4[BonePaletteRenderer.MaxBones * 4];
    private readonly OutlinePass _outlines;

    public MeshPass(RenderContext context)
    {
        _context = context;
        _outlines = new OutlinePass(context);
    }

    /// <summary>Meshes drawn by the last <see cref="DrawOpaque"/> and <see cref="DrawBlended"/> calls of this frame.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Triangles of those draws.</summary>
    public int TrianglesDrawn { get; private set; }

    /// <summary>Sorts what this camera sees; the blended draws are handed to <paramref name="transparent"/> for ordering with sprites and particles.</summary>
    public void Collect(RenderSystem system, in ViewConstants view, TransparentQueue transparent)
    {
        _opaque.Clear();
        _blended.Clear();
        _outlines.Clear();
        DrawnCount = 0;
        TrianglesDrawn = 0;
        long frame = _context.Frame;
        foreach (var renderer in system.MeshRenderers) Add(renderer, view, transparent, frame);
        bool byParts = _context.Shaders.Palette.Program.IsFallback;
        foreach (var palette in system.BonePaletteRenderers)
        {
            if (palette.Mesh is not { } finest) continue;
            var bounds = palette.WorldBounds;
            if (!view.Frustum.Intersects(bounds) || view.HiddenByFog(bounds)) continue;
            var mesh = finest.Coarser is null ? finest : finest.ForPixels(view.PixelsAcross(bounds));
            if (byParts)
            {
                for (int b = 0; b < palette.BoneCount; b++) Add(palette.Bone(b), view, transparent, frame);
                continue;
            }
            if (_context.Meshes.Get(mesh, frame) is not { } gpu) continue;
            for (int b = 0; b < palette.BoneCount; b++)
                if (!BonePaletteRenderer.DrawsInPalette(palette.Bone(b))) Add(palette.Bone(b), view, transparent, frame);
            _opaque.Add(new Draw
            {
                Renderer = null!, Palette = palette, Gpu = gpu, Queue = palette.MaterialAt(0)?.RenderQueue ?? 2000, Lit = true,
                Depth = view.DepthOf(bounds.Center),
            });
        }
        _opaque.Sort(OpaqueOrder);
    }

    private void Add(MeshRenderer renderer, in ViewConstants view, TransparentQueue transparent, long frame)
    {
        if (renderer.Mesh is not { } shape) return;
        var bounds = renderer.WorldBounds;
        if (!view.Frustum.Intersects(bounds)) return;
        var mesh = shape.Coarser is null ? shape : shape.ForPixels(view.PixelsAcross(bounds));
        if (_context.Meshes.Get(mesh, frame) is not { } gpu) return;
        bool fogged = view.HiddenByFog(bounds);
        float depth = view.DepthOf(bounds.Center);
        // Read the slots in place: the public list is a copy, and a copy per renderer per frame is steady garbage.
        for (int slot = 0; slot < renderer.MaterialCount; slot++)
        {
            if (renderer.MaterialAt(slot) is not { } material) continue;
            // A see-through surface in full fog still shows as a veil of the fog's colour; an opaque one is the haze itself.
            if (fogged && !material.IsTransparent) continue;
            var draw = new Draw
            {
                Renderer = renderer, Gpu = gpu, Slot = slot, Queue = material.RenderQueue, Lit = Blend.IsLit(material.Shading),
                Textured = renderer.GetTexture(Material.MainTextureId, slot) is not null, Depth = depth,
            };
            if (material.IsTransparent)
            {
                transparent.Add(TransparentQueue.Kind.Mesh, _blended.Count, draw.Queue, renderer.SortingOrder, depth);
                _blended.Add(draw);
            }
            else
            {
                _opaque.Add(draw);
                _outlines.Consider(renderer, slot, material);
            }
        }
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
        _outlines.Draw(view);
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
        if (draw.Palette is { } palette)
        {
            DrawPalette(palette, draw.Gpu, view, ref bound);
            return;
        }
        var shader = draw.Lit ? _context.Shaders.LitFor(draw.Textured) : _context.Shaders.Unlit;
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

    private void DrawPalette(BonePaletteRenderer palette, GpuMesh gpu, in ViewConstants view, ref SceneShader? bound)
    {
        var shader = _context.Shaders.Palette;
        if (!ReferenceEquals(shader, bound))
        {
            Rlgl.EnableShader(shader.Id);
            shader.SetView(view, additive: false);
            bound = shader;
        }
        int count = palette.BoneCount;
        for (int b = 0; b < count; b++)
        {
            var part = palette.Bone(b);
            // The placement as three rows that each give one world axis from (x, y, z, 1); a part drawn on its own
            // this frame folds to a point, which draws nothing.
            var m = BonePaletteRenderer.DrawsInPalette(part) ? part.Transform.LocalToWorld : default;
            _bones[4 * b] = new Vector4(m.M11, m.M21, m.M31, m.M41);
            _bones[4 * b + 1] = new Vector4(m.M12, m.M22, m.M32, m.M42);
            _bones[4 * b + 2] = new Vector4(m.M13, m.M23, m.M33, m.M43);
            var color = part.GetColor(Material.ColorId);
            bool lit = part.MaterialAt(0)?.Shading != ShadingKind.Unlit;
            _bones[4 * b + 3] = new Vector4(color.R, color.G, color.B, lit ? 1f : 0f);
        }
        ShaderProgram.Set(shader.Bones, _bones.AsSpan(0, count * 4));
        ShaderProgram.Set(shader.Mvp, view.ViewProjection);
        ShaderProgram.Set(shader.Color, palette.GetColor(Material.ColorId).ToVector4());
        ShaderProgram.Set(shader.TexTransform, new Vector4(0f, 0f, 1f, 1f));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_context.Textures.Get(null, _context.Frame));
        // Parts mirrored within the character were wound the other way when the mesh was made; a mirrored character turns all.
        Rlgl.SetCullFace(palette.Transform.LocalToWorld.GetDeterminant() < 0f ? GlSpace.CullGlBack : GlSpace.CullGlFront);
        gpu.Draw();
        DrawnCount++;
        TrianglesDrawn += gpu.DrawCount / 3;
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
