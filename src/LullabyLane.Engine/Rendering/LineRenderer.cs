using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>Draws a ribbon through a list of points, facing the camera, its width and colour blended from start to end.</summary>
/// <remarks>The texture of the material's "_MainTex" is stretched once along the whole line (u from 0 at the first
/// point to 1 at the last), so moving its offset makes it crawl along.</remarks>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> _points = new();

    /// <summary>True: the points are world positions; false: they are in the object's own space and move with it.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Colour along the line from 0 (first point) to 1 (last); when set it wins over the start and end colours.</summary>
    public Gradient? ColorGradient { get; set; }

    /// <summary>How many points the line has; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => _points.Count;
        set
        {
            value = Math.Max(0, value);
            if (value < _points.Count) _points.RemoveRange(value, _points.Count - value);
            while (_points.Count < value) _points.Add(Vector3.Zero);
        }
    }

    public Vector3 GetPosition(int index) => _points[index];

    /// <summary>Moves one point; an index past the end first grows the line to reach it.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (index >= _points.Count) PositionCount = index + 1;
        _points[index] = position;
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _points.Clear();
        foreach (var p in positions) _points.Add(p);
    }

    /// <summary>A point in world space, whichever space the line keeps them in.</summary>
    public Vector3 GetWorldPosition(int index) => UseWorldSpace ? _points[index] : Transform.TransformPoint(_points[index]);

    /// <summary>The colour at a fraction of the way along the line (0 first point, 1 last).</summary>
    public Color ColorAt(float t) => ColorGradient?.Evaluate(t) ?? Color.Lerp(StartColor, EndColor, t);

    /// <summary>The width at a fraction of the way along the line (0 first point, 1 last).</summary>
    public float WidthAt(float t) => MathUtil.Lerp(StartWidth, EndWidth, t);

    /// <summary>The box around the points in the world, grown by half the widest width.</summary>
    public override Bounds WorldBounds
    {
        get
        {
            if (_points.Count == 0) return Bounds.FromCenter(Transform.Position, Vector3.Zero);
            Vector3 min = GetWorldPosition(0), max = min;
            for (int i = 1; i < _points.Count; i++)
            {
                var p = GetWorldPosition(i);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            return new Bounds(min, max).Expanded(0.5f * MathF.Max(StartWidth, EndWidth));
        }
    }

    private protected override void Register(RenderSystem system, bool add)
    {
        if (add) system.LineRenderers.Add(this);
        else system.LineRenderers.Remove(this);
    }
}
