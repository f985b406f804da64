using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Tweening;

/// <summary>A move that starts where the object is and passes through points in order at constant speed, optionally facing along the way.</summary>
public sealed class PathTween : Tween
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;
    private readonly Vector3[] _points;
    private readonly PathType _type;
    private readonly PathMode _mode;
    private readonly int _resolution;
    private ArcPath? _path;
    private float _lookAhead = -1f;

    internal PathTween(Transform transform, TransformChannel channel, Vector3[] points, float duration, PathType type, PathMode mode, int resolution)
        : base(transform.Tweens(), duration, transform)
    {
        _transform = transform;
        _channel = channel;
        _points = (Vector3[])points.Clone(); // the caller may reuse its array
        _type = type;
        _mode = mode;
        _resolution = resolution;
    }

    /// <summary>Faces the point <paramref name="lookAhead"/> (a fraction of the whole path) further on, as the path mode allows.</summary>
    public PathTween SetLookAt(float lookAhead = 0.01f)
    {
        _lookAhead = float.IsFinite(lookAhead) ? Math.Clamp(lookAhead, 0.0001f, 1f) : 0.01f;
        return this;
    }

    private protected override void OnStart()
    {
        var start = _transform.Read(_channel);
        var nodes = new Vector3[_points.Length + 1];
        nodes[0] = start;
        for (int i = 0; i < _points.Length; i++) nodes[i + 1] = Relative ? start + _points[i] : _points[i];
        _path = new ArcPath(nodes, _type, _resolution);
    }

    private protected override void Write(float s)
    {
        var path = _path!;
        float distance = Math.Clamp(s, 0f, 1f) * path.Length;
        var here = path.PointAt(distance);
        _transform.Write(_channel, here);
        if (_lookAhead > 0f && _mode != PathMode.Ignore) Face(path, here, distance);
    }

    private protected override void ShiftByOneLoop() => _path!.Shift(_path.Last - _path.PointAt(0f));

    private void Face(ArcPath path, Vector3 here, float distance)
    {
        float step = _lookAhead * path.Length;
        var direction = path.PointAt(distance + step) - here;
        // At the very end there is nothing ahead: keep facing the way the path arrived.
        if (direction.LengthSquared() < 1e-10f) direction = here - path.PointAt(distance - step);
        if (_mode == PathMode.TopDown2D) direction.Y = 0f;
        if (direction.LengthSquared() < 1e-10f) return;
        var facing = Angles.LookRotation(direction);
        if (_channel == TransformChannel.LocalPosition) _transform.LocalRotation = facing;
        else _transform.Rotation = facing;
    }
}
