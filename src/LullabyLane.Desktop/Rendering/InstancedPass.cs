using System.Numerics;
using LullabyLane.Engine.Rendering;
using Raylib_cs;
using Material = LullabyLane.Engine.Rendering.Material;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// Draws instanced renderers, each in one draw of its mesh however many views it shows: every frame the shown views'
/// placements and looks are written into the renderer's own instance buffer (grown when a school grows, never per
/// frame), then GL repeats the mesh once per instance. Renderers outside the view are skipped whole.
/// </summary>
internal sealed unsafe class InstancedPass : IDisposable
{
    private sealed class Buffer
    {
        public uint Id;
        public int Capacity;
    }

    private readonly RenderContext _context;
    private readonly Dictionary<InstancedRenderer, Buffer> _buffers = new(ReferenceEqualityComparer.Instance);
    private readonly List<InstancedRenderer> _gone = new();
    private Vector4[] _data = new Vector4[4 * 64];
    private bool _toldFallback;

    public InstancedPass(RenderContext context) => _context = context;

    /// <summary>Draws of the last <see cref="Draw"/>, and the instances they drew.</summary>
    public int DrawnCount { get; private set; }

    public int InstancesDrawn { get; private set; }

    /// <summary>Draws every instanced renderer this camera sees; the opaque state of the mesh pass must be set.</summary>
    public void Draw(RenderSystem system, in ViewConstants view)
    {
        DrawnCount = 0;
        InstancesDrawn = 0;
        FreeUnlisted(system);
        if (system.InstancedRenderers.Count == 0) return;
        var shader = _context.Shaders.Instanced;
        if (shader.Program.IsFallback)
        {
            if (!_toldFallback) _context.Log.Error("This GL cannot draw instanced meshes; swarms are not drawn");
            _toldFallback = true;
            return;
        }
        bool bound = false;
        foreach (var renderer in system.InstancedRenderers)
        {
            if (renderer.Mesh is not { } mesh || !view.Frustum.Intersects(renderer.WorldBounds)) continue;
            int count = Fill(renderer);
            if (count == 0 || _context.Meshes.Get(mesh, _context.Frame) is not { } gpu) continue;
            if (!bound)
            {
                Blend.Begin(ShadingKind.Lit);
                Rlgl.EnableShader(shader.Id);
                shader.SetView(view, additive: false);
                ShaderProgram.Set(shader.Mvp, view.ViewProjection);
                ShaderProgram.Set(shader.TexTransform, new Vector4(0f, 0f, 1f, 1f));
                Rlgl.ActiveTextureSlot(0);
                Rlgl.EnableTexture(_context.Textures.Get(null, _context.Frame));
                Rlgl.SetCullFace(GlSpace.CullGlFront);
                bound = true;
            }
            ShaderProgram.Set(shader.Color, renderer.GetColor(Material.ColorId).ToVector4());
            ShaderProgram.Set(shader.Sway, new Vector2(renderer.SwayAmplitude, renderer.SwayWaves));
            gpu.DrawInstanced(Upload(renderer, count), count, InstancedShader.FirstSlot);
            DrawnCount++;
            InstancesDrawn += count;
        }
        if (!bound) return;
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(GlSpace.CullGlBack);
    }

    // A renderer switched off or gone with its scene gives its buffer back; one merely out of view keeps it.
    private void FreeUnlisted(RenderSystem system)
    {
        if (_buffers.Count == 0) return;
        _gone.Clear();
        foreach (var renderer in _buffers.Keys)
            if (!system.InstancedRenderers.Contains(renderer)) _gone.Add(renderer);
        foreach (var renderer in _gone)
            if (_buffers.Remove(renderer, out var buffer)) Rlgl.UnloadVertexBuffer(buffer.Id);
    }

    // Each shown view: three rows of its placement (each gives one world axis from x, y, z, 1), then tint and phase.
    private int Fill(InstancedRenderer renderer)
    {
        int count = 0;
        for (int i = 0; i < renderer.Count; i++)
        {
            if (!renderer.Shows(i)) continue;
            if (_data.Length < (count + 1) * 4) Array.Resize(ref _data, _data.Length * 2);
            var m = renderer.View(i).LocalToWorld;
            var tint = renderer.Tint(i);
            int at = count * 4;
            _data[at] = new Vector4(m.M11, m.M21, m.M31, m.M41);
            _data[at + 1] = new Vector4(m.M12, m.M22, m.M32, m.M42);
            _data[at + 2] = new Vector4(m.M13, m.M23, m.M33, m.M43);
            _data[at + 3] = new Vector4(tint.R, tint.G, tint.B, renderer.Phase(i));
            count++;
        }
        return count;
    }

    private uint Upload(InstancedRenderer renderer, int count)
    {
        int bytes = count * 4 * sizeof(Vector4);
        if (!_buffers.TryGetValue(renderer, out var buffer))
        {
            buffer = new Buffer();
            _buffers.Add(renderer, buffer);
        }
        fixed (Vector4* p = _data)
        {
            if (buffer.Capacity < count)
            {
                if (buffer.Id != 0) Rlgl.UnloadVertexBuffer(buffer.Id);
                // Room to grow, so a swarm that doubles does not make a new buffer at every gate.
                buffer.Capacity = Math.Max(count * 2, 64);
                buffer.Id = Rlgl.LoadVertexBuffer(null, buffer.Capacity * 4 * sizeof(Vector4), true);
            }
            Rlgl.UpdateVertexBuffer(buffer.Id, p, bytes, 0);
        }
        return buffer.Id;
    }

    public void Dispose()
    {
        foreach (var buffer in _buffers.Values) Rlgl.UnloadVertexBuffer(buffer.Id);
        _buffers.Clear();
    }
}
