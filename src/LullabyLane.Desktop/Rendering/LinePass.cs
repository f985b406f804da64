/*
 * Queues the visible line renderers and later draws each as a strip of quads. Collect stores the
 * lines under the indices given to the transparent queue; Draw takes one back by index, builds its
 * ribbon edges from world positions, then emits a quad between each pair of neighbouring edge
 * points. The point buffer and ribbon are reused from line to line, so each Draw overwrites the
 * last one's.
 */
using System.Numerics;
using LullabyLane.Engine.Rendering;
using EngineColor = LullabyLane.Engine.Maths.Color;

namespace LullabyLane.Desktop.Rendering;

/// <summary>Line renderers as camera-facing ribbons, coloured and widened along their length, textured once end to end.</summary>
internal sealed class LinePass
{
    private readonly RenderContext _context;
    private readonly List<LineRenderer> _visible = new(16);
    private readonly Ribbon _ribbon = new();
    private Vector3[] _points = new Vector3[16];

    public LinePass(RenderContext context) => _context = context;

    public void Collect(RenderSystem system, in ViewConstants view, TransparentQueue queue)
    {
        _visible.Clear();
        foreach (var line in system.LineRenderers)
            if (line.PositionCount >= 2 && queue.AddIfSeen(TransparentQueue.Kind.Line, _visible.Count, line, view)) _visible.Add(line);
    }

    public void Draw(int index, in ViewConstants view, WorldQuads quads)
    {
        var line = _visible[index];
        int n = line.PositionCount;
        // Grows at least twofold and keeps the room: 20 points turn 16 places into 32. Places past
        // n may hold an earlier line's points, hence the slice below.
        if (_points.Length < n) Array.Resize(ref _points, Math.Max(n, _points.Length * 2));
        for (int i = 0; i < n; i++) _points[i] = line.GetWorldPosition(i);
        _ribbon.Build(_points.AsSpan(0, n), line.Loop, view.CameraPosition, line.StartWidth, line.EndWidth);

        var material = line.SharedMaterial;
        var tint = material is null ? EngineColor.White : line.GetColor(Material.ColorId);
        var offset = line.GetTextureOffset(Material.MainTextureId);
        var scale = line.GetTextureScale(Material.MainTextureId);
        quads.Use(_context.Textures.Get(line.GetTexture(Material.MainTextureId), _context.Frame), material?.Shading == ShadingKind.Additive);

        var left = _ribbon.Left;
        var right = _ribbon.Right;
        var along = _ribbon.Along;
        float v0 = offset.Y, v1 = offset.Y + scale.Y;
        // Stops one short because each quad needs a next point; neighbours share edge, colour and
        // u, so no seam shows.
        for (int i = 0; i + 1 < _ribbon.Count; i++)
        {
            Color32 a = line.ColorAt(along[i]) * tint, b = line.ColorAt(along[i + 1]) * tint;
            // With offset 0.25 and scale 2, a point at 0.5 along gets u = 1.25.
            float u0 = offset.X + along[i] * scale.X, u1 = offset.X + along[i + 1] * scale.X;
            quads.Quad(left[i], new Vector2(u0, v0), a, left[i + 1], new Vector2(u1, v0), b,
                right[i + 1], new Vector2(u1, v1), b, right[i], new Vector2(u0, v1), a);
        }
    }
}
