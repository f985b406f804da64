/*
 * Draws the world's live particle systems in two steps that share one list. Collect must run
 * first: it keeps the systems that have particles and queues each under its index in that list.
 * Draw is then called with such an index and turns that system's particles into quads. The list
 * must stay unchanged in between, or an index would name another system.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Particles;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// Particles as quads facing the camera (or lying flat), one batch per system: its texture (a soft dot by default),
/// alpha-blended far to near or added as glow. Two hundred particles come to a handful of draws.
/// </summary>
internal sealed class ParticlePass
{
    private readonly RenderContext _context;
    private readonly Texture _dot = SoftDot.Make();
    private readonly List<ParticleSystem> _visible = new(16);
    /// <summary>
    /// Scratch for one Draw at a time: sort keys here, particle indices in _order, both of equal
    /// length and refilled from the start on each call.
    /// </summary>
    private float[] _depths = new float[256];
    private int[] _order = new int[256];

    public ParticlePass(RenderContext context) => _context = context;

    public void Collect(World world, in ViewConstants view, TransparentQueue queue)
    {
        _visible.Clear();
        if (world.FindSystem<ParticleSystemRunner>() is not { } runner) return;
        foreach (var system in runner.Systems)
        {
            if (system.ParticleCount == 0) continue;
            // The count before the Add is the index this system is about to get, so the two lines
            // must keep this order.
            queue.Add(TransparentQueue.Kind.Particles, _visible.Count, system.Material?.RenderQueue ?? TransparentQueue.DefaultQueue, 0, view.DepthOf(system.Transform.Position));
            _visible.Add(system);
        }
    }

    public void Draw(int index, in ViewConstants view, WorldQuads quads)
    {
        var system = _visible[index];
        var particles = system.Particles;
        var material = system.Material;
        bool additive = material?.Shading == ShadingKind.Additive;
        var tint = material?.Color ?? Color.White;
        var texture = material?.MainTexture ?? _dot;
        var offset = material?.GetTextureOffset(Material.MainTextureId) ?? Vector2.Zero;
        var scale = material?.GetTextureScale(Material.MainTextureId) ?? Vector2.One;
        quads.Use(_context.Textures.Get(texture, _context.Frame), additive);

        int n = particles.Length;
        if (_order.Length < n)
        {
            // Doubling keeps growth rare: 300 particles against 256 slots give 512. Old contents
            // can go, since the loop below refills both arrays.
            _order = new int[Math.Max(n, _order.Length * 2)];
            _depths = new float[_order.Length];
        }
        for (int i = 0; i < n; i++)
        {
            _order[i] = i;
            // Sorted far first; glow adds up the same in any order, so it keeps the cheaper one.
            _depths[i] = additive ? 0f : -view.DepthOf(system.WorldPosition(particles[i]));
        }
        // Ascending order on negated depths puts the farthest first: depths 3 and 10 become -3 and
        // -10, and -10 leads. The indices move with their keys.
        if (!additive) Array.Sort(_depths, _order, 0, n);

        bool flat = system.RenderMode == ParticleRenderMode.Horizontal;
        var uvMin = offset;
        var uvMax = offset + scale;
        for (int k = 0; k < n; k++)
        {
            ref readonly var p = ref particles[_order[k]];
            if (p.Size <= 0f || p.Color.A <= 0f) continue;
            var centre = system.WorldPosition(p);
            float half = p.Size * 0.5f;
            float turn = p.Rotation * Angles.Deg2Rad;
            // Half the size is folded in here, so ax and ay reach from the centre to the edges and
            // need no further scaling.
            float c = MathF.Cos(turn) * half, s = MathF.Sin(turn) * half;
            Vector3 ax, ay;
            if (flat)
            {
                ax = new Vector3(c, 0f, s);
                ay = new Vector3(-s, 0f, c);
            }
            else
            {
                ax = view.CameraRight * c + view.CameraUp * s;
                ay = view.CameraUp * c - view.CameraRight * s;
            }
            quads.Quad(centre - ax - ay, centre + ax - ay, centre + ax + ay, centre - ax + ay, uvMin, uvMax, p.Color * tint);
        }
    }
}
