using System.Numerics;

namespace LullabyLane.Engine.Tweening;

/// <summary>
/// A path through nodes, straight or smooth, measured once by arc length so that a distance along it maps to a point;
/// equal steps in distance are equal steps on screen. One path is measured again for each tween that uses its
/// state, in buffers that only grow.
/// </summary>
internal sealed class ArcPath
{
    private Vector3[] _nodes = new Vector3[8];
    private float[] _distances = new float[8];
    private int _nodeCount, _sampleCount;
    private bool _smooth;
    private int _steps;

    /// <summary>Room for <paramref name="count"/> nodes, to be filled through <see cref="Nodes"/> before <see cref="Measure"/>.</summary>
    public Span<Vector3> Nodes(int count)
    {
        if (_nodes.Length < count) _nodes = new Vector3[Math.Max(count, _nodes.Length * 2)];
        _nodeCount = count;
        return _nodes.AsSpan(0, count);
    }

    /// <param name="resolution">Measuring steps per segment of a smooth path; straight segments are measured exactly.</param>
    public void Measure(PathType type, int resolution)
    {
        _smooth = type == PathType.CatmullRom;
        _steps = _smooth ? Math.Max(1, resolution) : 1;
        int segments = Math.Max(0, _nodeCount - 1);
        _sampleCount = segments * _steps + 1;
        if (_distances.Length < _sampleCount) _distances = new float[Math.Max(_sampleCount, _distances.Length * 2)];
        _distances[0] = 0f;
        var previous = At(0f);
        for (int k = 1; k < _sampleCount; k++)
        {
            var here = At((float)k / _steps);
            _distances[k] = _distances[k - 1] + Vector3.Distance(previous, here);
            previous = here;
        }
    }

    public float Length => _distances[_sampleCount - 1];

    public Vector3 Last => _nodes[_nodeCount - 1];

    /// <summary>The point <paramref name="distance"/> along the path, clamped to its ends; the end is the last node exactly.</summary>
    public Vector3 PointAt(float distance)
    {
        if (_sampleCount == 1 || !(distance > 0f)) return _nodes[0];
        if (distance >= Length) return Last;
        // Largest sample at or before the distance.
        int lo = 0, hi = _sampleCount - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_distances[mid] <= distance) lo = mid;
            else hi = mid;
        }
        float span = _distances[hi] - _distances[lo];
        float part = span > 0f ? (distance - _distances[lo]) / span : 0f;
        return At((lo + part) / _steps);
    }

    /// <summary>Moves every node by <paramref name="offset"/>; the shape and so the lengths stay.</summary>
    public void Shift(Vector3 offset)
    {
        for (int i = 0; i < _nodeCount; i++) _nodes[i] += offset;
    }

    /// <summary>The point at parameter <paramref name="p"/>: segment index plus the fraction into it.</summary>
    private Vector3 At(float p)
    {
        int last = _nodeCount - 1;
        if (last == 0) return _nodes[0];
        int seg = Math.Clamp((int)p, 0, last - 1);
        float u = p - seg;
        var a = _nodes[seg];
        var b = _nodes[seg + 1];
        if (!_smooth) return a * (1f - u) + b * u;
        // Past the ends the missing neighbours are mirrored, so the curve leaves and meets them in a straight line.
        var before = seg > 0 ? _nodes[seg - 1] : 2f * a - b;
        var after = seg + 2 <= last ? _nodes[seg + 2] : 2f * b - a;
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * a + (b - before) * u + (2f * before - 5f * a + 4f * b - after) * u2 + (3f * a - before - 3f * b + after) * u3);
    }
}
