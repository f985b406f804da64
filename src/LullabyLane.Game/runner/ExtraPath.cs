using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Runner;

/// <summary>
/// A waypoint path: its direct children, in order, are the points the runner walks; <see cref="SmoothPoints"/> is the
/// same loop rounded into quadratic curves, which the endings walk. Without an editor to bake the curve, it is made
/// when the path comes to life (and again whenever <see cref="Refresh"/> is asked for).
/// </summary>
public sealed class ExtraPath : Component
{
    /// <summary>The waypoints: the direct children of this object, in child order.</summary>
    public List<Transform> points = [];

    /// <summary>The rounded path, <see cref="curveDetail"/> steps per segment.</summary>
    public List<Vector3> SmoothPoints = [];

    /// <summary>Refresh <see cref="points"/> from the children whenever the rounded path is made.</summary>
    public bool LiveUpdate;

    /// <summary>Fraction of a segment one rounded step covers.</summary>
    public float curveDetail = 0.2f;

    /// <summary>Makes the rounded path now (after moving or adding waypoints).</summary>
    public void Refresh()
    {
        if (LiveUpdate || points.Count == 0) points = Transform.Children.ToList();
        SmoothPoints = GetEdgePoints(points);
    }

    /// <summary>
    /// The loop through <paramref name="waypoints"/> rounded: each segment (the last one back to the first point) becomes
    /// a quadratic curve bulging away from the world origin, sampled at ceiling(1 / <see cref="curveDetail"/>) steps.
    /// </summary>
    public List<Vector3> GetEdgePoints(IReadOnlyList<Transform> waypoints)
    {
        var result = new List<Vector3>();
        int n = waypoints.Count;
        if (n == 0) return result;
        int steps = curveDetail > 0f && float.IsFinite(curveDetail) ? Math.Max(1, (int)MathF.Ceiling(1f / curveDetail)) : 1;
        for (int i = 0; i < n; i++)
        {
            var from = waypoints[i].Position;
            var to = waypoints[(i + 1) % n].Position;
            var control = Control(from, to);
            for (int e = 0; e < steps; e++)
            {
                float s = (float)e / steps;
                result.Add((1 - s) * (1 - s) * from + 2 * (1 - s) * s * control + s * s * to);
            }
        }
        return result;
    }

    // The spherical midpoint pushed out by its distance from the straight line, so the curve passes through it.
    private static Vector3 Control(Vector3 from, Vector3 to)
    {
        var mid = Slerp(from, to, 0.5f);
        var line = to - from;
        float length = line.Length();
        if (length < 1e-6f) return mid;
        var u = line / length;
        var foot = from + u * Vector3.Dot(mid - from, u);
        return mid + (mid - foot);
    }

    // Interpolates direction and length separately, as position vectors seen from the world origin.
    private static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        float la = a.Length(), lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return Vector3.Lerp(a, b, t);
        var da = a / la;
        var db = b / lb;
        float dot = Math.Clamp(Vector3.Dot(da, db), -1f, 1f);
        float angle = MathF.Acos(dot);
        Vector3 dir;
        if (angle < 1e-4f) dir = Vector3.Normalize(Vector3.Lerp(da, db, t));
        else
        {
            float sin = MathF.Sin(angle);
            if (sin < 1e-4f)
            {
                // Opposite directions: any perpendicular is as good as another; turn about one.
                var axis = Vector3.Cross(da, MathF.Abs(da.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
                dir = Vector3.Transform(da, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t));
            }
            else dir = (MathF.Sin((1 - t) * angle) * da + MathF.Sin(t * angle) * db) / sin;
        }
        return dir * (la + (lb - la) * t);
    }

    protected override void OnCreated()
    {
        if (SmoothPoints.Count == 0 || LiveUpdate) Refresh();
    }
}
