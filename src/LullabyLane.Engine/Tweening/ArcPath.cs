using System.Numerics;

namespace LullabyLane.Engine.Tweening;

/// <summary>
/// A path through nodes, straight or smooth, measured once by arc length so that a distance along it maps to a point;
/// equal steps in distance are equal steps on screen.
/// </summary>
internal sealed class ArcPath
{
    private readonly Vector3[] _nodes;
    private readonly bool _smooth;
    private readonly int _steps;
    private readonly float[] _distances;

    /// <param name="resolution">Measuring steps per segment of a smooth path; straight segments are measured exactly.</param>
    public ArcPath(Vector3[] nodes, PathType type, int resolution)
    {
        _nodes = nodes;
        _smooth = type == PathType.CatmullRom;
        _steps = _smooth ? Math.Max(1, resolution) : 1;
        int segments = Math.Max(0, nodes.Length - 1);
        _distances = new float[segments * _steps + 1];
        var previous = At(0f);
        for (int k = 1; k < _distances.Length; k++)
        {
            var here = At((float)k / _steps);
            _distances[k] = _distances[k - 1] + Vector3.Distance(previous, here);
            previous = here;
        }
    }

    public float Length => _distances[^1];

    public Vector3 Last => _nodes[^1];

    /// <summary>The point <paramref name="distance"/> along the path, clamped to its ends; the end is the last node exactly.</summary>
    public Vector3 PointAt(float distance)
    {
        if (_distances.Length == 1 || !(distance > 0f)) return _nodes[0];
        if (distance >= Length) return Last;
        // Largest sample at or before the distance.
        int lo = 0, hi = _distances.Length - 1;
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
        for (int i = 0; i < _nodes.Length; i++) _nodes[i] += offset;
    }

    /// <summary>The point at parameter <paramref name="p"/>: segment index plus the fraction into it.</summary>
    private Vector3 At(float p)
    {
        int last = _nodes.Length - 1;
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
