using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>
/// Draws one mesh many times in one draw: once at each of its views' transforms (a swarm's cells, a crowd of one
/// look), each in its own tint. A view that is switched off is not drawn, so a pool shows and hides its members by
/// activating their objects as usual. The mesh may sway: every vertex behind its view's origin (local z below 0) is
/// pushed sideways along a travelling wave that grows towards the back, each view at its own phase, so a tail wiggles
/// with no bones and no per-view mesh.
/// </summary>
/// <remarks>
/// The views and their looks are flat lists in the order they were added, so a component that drives many small things
/// reads and writes them by index without a component per view. The material's colour multiplies each view's tint.
/// </remarks>
public sealed class InstancedRenderer : Renderer
{
    private Mesh? _mesh;
    private readonly List<Transform> _views = new();
    private readonly List<Color> _tints = new();
    private readonly List<float> _phases = new();

    /// <summary>The mesh every view draws.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set => _mesh = value;
    }

    /// <summary>How far sideways the back end of the mesh swings, per unit of distance behind the origin.</summary>
    public float SwayAmplitude { get; set; }

    /// <summary>Radians of the sway's wave per unit along the mesh: how many bends a tail shows at once.</summary>
    public float SwayWaves { get; set; }

    /// <summary>Views listed, shown or not.</summary>
    public int Count => _views.Count;

    /// <summary>Lists <paramref name="view"/> with its tint; returns its index.</summary>
    public int Add(Transform view, Color tint)
    {
        _views.Add(view);
        _tints.Add(tint);
        _phases.Add(0f);
        return _views.Count - 1;
    }

    public Transform View(int index) => _views[index];

    public Color Tint(int index) => _tints[index];

    public void SetTint(int index, Color tint) => _tints[index] = tint;

    /// <summary>The sway's phase of view <paramref name="index"/>, in radians.</summary>
    public float Phase(int index) => _phases[index];

    public void SetPhase(int index, float radians) => _phases[index] = radians;

    /// <summary>Whether view <paramref name="index"/> is drawn this frame: alive and active in the scene.</summary>
    public bool Shows(int index) => _views[index] is { } view && view.IsAlive() && view.Object.ActiveInHierarchy;

    /// <summary>The box around every shown view's mesh, in world space.</summary>
    public override Bounds WorldBounds
    {
        get
        {
            var local = _mesh?.Bounds ?? default;
            bool any = false;
            Bounds box = new(Transform.Position, Transform.Position);
            for (int i = 0; i < _views.Count; i++)
            {
                if (!Shows(i)) continue;
                var b = local.Transformed(_views[i].LocalToWorld);
                box = any ? new Bounds(Vector3.Min(box.Min, b.Min), Vector3.Max(box.Max, b.Max)) : b;
                any = true;
            }
            return box;
        }
    }

    private protected override void Register(RenderSystem system, bool add)
    {
        if (add) system.InstancedRenderers.Add(this);
        else system.InstancedRenderers.Remove(this);
    }
}
