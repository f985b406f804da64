using System.Numerics;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// The two edges of a line drawn as a ribbon that faces the viewer: at each point, half the width either side,
/// across both the line and the direction to the eye. Kept apart from drawing so its geometry can be tested.
/// </summary>
internal sealed class Ribbon
{
    private Vector3[] _left = new Vector3[16], _right = new Vector3[16];
    private float[] _along = new float[16];

    /// <summary>Points in the ribbon after the last <see cref="Build"/> (a loop repeats its first point at the end).</summary>
    public int Count { get; private set; }

    public ReadOnlySpan<Vector3> Left => _left.AsSpan(0, Count);
    public ReadOnlySpan<Vector3> Right => _right.AsSpan(0, Count);

    /// <summary>Fraction of the length up to each point, 0 at the first and 1 at the last.</summary>
    public ReadOnlySpan<float> Along => _along.AsSpan(0, Count);

    /// <summary>Builds the edges, the width blending from <paramref name="startWidth"/> to <paramref name="endWidth"/> along the length.</summary>
    public void Build(ReadOnlySpan<Vector3> points, bool loop, Vector3 eye, float startWidth, float endWidth)
    {
        int n = points.Length;
        Count = 0;
        if (n < 2) return;
        int count = loop ? n + 1 : n;
        Grow(count);
        float total = 0f;
        _along[0] = 0f;
        for (int i = 1; i < count; i++)
        {
            total += Vector3.Distance(points[(i - 1) % n], points[i % n]);
            _along[i] = total;
        }
        var lastSide = Vector3.UnitX;
        for (int i = 0; i < count; i++)
        {
            float t = total > 0f ? _along[i] / total : (float)i / (count - 1);
            _along[i] = t;
            var p = points[i % n];
            var tangent = Tangent(points, i, count, loop);
            var side = Vector3.Cross(tangent, eye - p);
            float length = side.Length();
            // Looking straight down the line there is no sideways; keep the last good one rather than collapse.
            side = length > 1e-6f ? side / length : lastSide;
            lastSide = side;
            var half = side * (0.5f * (startWidth + (endWidth - startWidth) * t));
            _left[i] = p - half;
            _right[i] = p + half;
        }
        Count = count;
    }

    private static Vector3 Tangent(ReadOnlySpan<Vector3> points, int i, int count, bool loop)
    {
        int n = points.Length;
        Vector3 before, after;
        if (loop)
        {
            before = points[(i - 1 + n) % n];
            after = points[(i + 1) % n];
        }
        else
        {
            before = points[Math.Max(0, i - 1)];
            after = points[Math.Min(count - 1, i + 1)];
        }
        var d = after - before;
        float len = d.Length();
        return len > 1e-6f ? d / len : Vector3.UnitZ;
    }

    private void Grow(int count)
    {
        if (_left.Length >= count) return;
        int size = Math.Max(count, _left.Length * 2);
        Array.Resize(ref _left, size);
        Array.Resize(ref _right, size);
        Array.Resize(ref _along, size);
    }
}
