using System.Numerics;
using LullabyLane.Engine.Rendering;
using Raylib_cs;
using Material = LullabyLane.Engine.Rendering.Material;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// The line round meshes whose material asks for one ("_FirstOutlineWidth" above 0, in "_FirstOutlineColor"): after
/// the opaque world, each such mesh's closed shell (<see cref="OutlineHull"/>) is drawn pushed out along its normals
/// by the width, in the outline's flat colour, with its front faces culled, so only the rim that stands out past the
/// mesh itself shows. Shells are made once per mesh and version.
/// </summary>
internal sealed class OutlinePass
{
    private readonly record struct Outlined(MeshRenderer Renderer, int Slot);

    private readonly RenderContext _context;
    private readonly List<Outlined> _outlined = new(32);

    public OutlinePass(RenderContext context) => _context = context;

    public void Clear() => _outlined.Clear();

    /// <summary>Takes the slot when its material is opaque and outlined.</summary>
    public void Consider(MeshRenderer renderer, int slot, Material material)
    {
        if (!material.IsTransparent && material.OutlineWidth > 0f) _outlined.Add(new Outlined(renderer, slot));
    }

    public void Draw(in ViewConstants view)
    {
        if (_outlined.Count == 0) return;
        var shader = _context.Shaders.Outline;
        Blend.Begin(ShadingKind.Unlit);
        Rlgl.EnableShader(shader.Id);
        shader.SetView(view, additive: false);
        ShaderProgram.Set(shader.Mvp, view.ViewProjection);
        ShaderProgram.Set(shader.TexTransform, new Vector4(0f, 0f, 1f, 1f));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_context.Textures.Get(null, _context.Frame));
        foreach (var (renderer, slot) in _outlined)
        {
            if (renderer.Mesh is not { } mesh || _context.Meshes.Get(OutlineHull.For(mesh), _context.Frame) is not { } gpu) continue;
            var model = renderer.Transform.LocalToWorld;
            ShaderProgram.Set(shader.Model, model);
            var normal = Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : model;
            ShaderProgram.Set(shader.Normal, normal);
            ShaderProgram.Set(shader.Color, renderer.GetColor(Material.OutlineColorId, slot).ToVector4());
            ShaderProgram.Set(shader.OutlineWidth, renderer.GetFloat(Material.OutlineWidthId, slot));
            // The inside of the shell only: the side the mesh's own draw keeps is the one culled here.
            Rlgl.SetCullFace(model.GetDeterminant() < 0f ? GlSpace.CullGlFront : GlSpace.CullGlBack);
            gpu.Draw();
        }
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(GlSpace.CullGlBack);
    }
}
