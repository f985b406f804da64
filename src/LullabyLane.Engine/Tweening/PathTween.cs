using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Tweening;

/// <summary>Handle of a move along a path (see <see cref="TransformPaths.Path"/>).</summary>
public readonly struct PathTween : ITweenHandle
{
    private readonly Tween _handle;

    internal PathTween(PathTweenCore core) => _handle = new Tween(core);

    public Tween Handle => _handle;

    /// <summary>Faces the point <paramref name="lookAhead"/> (a fraction of the whole path) further on, as the path mode allows.</summary>
    public PathTween SetLookAt(float lookAhead = 0.01f)
    {
        (_handle.Live as PathTweenCore)?.SetLookAt(lookAhead);
        return this;
    }

    public static implicit operator Tween(PathTween tween) => tween._handle;
}

/// <summary>A move that starts where the object is and passes through points in order at constant speed, optionally facing along the way.</summary>
internal sealed class PathTweenCore : TweenCore
{
    private readonly ArcPath _path = new();
    private Vector3[] _points = new Vector3[8];
    private int _pointCount;
    private Transform? _transform;
    private TransformChannel _channel;
    private PathType _type;
    private PathMode _mode;
    private int _resolution;
    private float _lookAhead;

    public void Begin(Transform transform, TransformChannel channel, ReadOnlySpan<Vector3> points, float duration, PathType type, PathMode mode, int resolution)
    {
        Begin(duration, transform);
        _transform = transform;
        _channel = channel;
        // Copied, since the caller may reuse its array before the tween starts.
        if (_points.Length < points.Length) _points = new Vector3[Math.Max(points.Length, _points.Length * 2)];
        points.CopyTo(_points);
        _pointCount = points.Length;
        _type = type;
        _mode = mode;
        _resolution = resolution;
        _lookAhead = -1f;
    }

    public void SetLookAt(float lookAhead) =>
        _lookAhead = float.IsFinite(lookAhead) ? Math.Clamp(lookAhead, 0.0001f, 1f) : 0.01f;

    internal override void Release()
    {
        base.Release();
        _transform = null;
    }

    private protected override void OnStart()
    {
        var start = _transform!.Read(_channel);
        var nodes = _path.Nodes(_pointCount + 1);
        nodes[0] = start;
        for (int i = 0; i < _pointCount; i++) nodes[i + 1] = Relative ? start + _points[i] : _points[i];
        _path.Measure(_type, _resolution);
    }

    private protected override void Write(float s)
    {
        float distance = Math.Clamp(s, 0f, 1f) * _path.Length;
        var here = _path.PointAt(distance);
        _transform!.Write(_channel, here);
        if (_lookAhead > 0f && _mode != PathMode.Ignore) Face(here, distance);
    }

    private protected override void ShiftByOneLoop() => _path.Shift(_path.Last - _path.PointAt(0f));

    private void Face(Vector3 here, float distance)
    {
        float step = _lookAhead * _path.Length;
        var direction = _path.PointAt(distance + step) - here;
        // At the very end there is nothing ahead: keep facing the way the path arrived.
        if (direction.LengthSquared() < 1e-10f) direction = here - _path.PointAt(distance - step);
        if (_mode == PathMode.TopDown2D) direction.Y = 0f;
        if (direction.LengthSquared() < 1e-10f) return;
        var facing = Angles.LookRotation(direction);
        if (_channel == TransformChannel.LocalPosition) _transform!.LocalRotation = facing;
        else _transform!.Rotation = facing;
    }
}
