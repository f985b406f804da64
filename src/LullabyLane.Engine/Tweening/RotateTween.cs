/*
 * Turns a transform by Euler angles, and hands callers a struct that reaches the pooled state only
 * while its version matches. Begin stores the request; the orientation is read in OnStart, at the
 * first step after any delay, so both ends of the turn are fixed there. Write then runs for each
 * step, and ShiftByOneLoop moves both ends on between incremental loops. The ends are held as
 * angles and as quaternions, which must stay in step because Write uses one or the other by mode
 * and progress.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Tweening;

/// <summary>Handle of a turn by Euler angles (see <see cref="TransformRotations.Rotate"/>).</summary>
public readonly struct RotateTween : ITweenHandle
{
    private readonly Tween _handle;

    internal RotateTween(RotateTweenCore core) => _handle = new Tween(core);

    public Tween Handle => _handle;

    /// <summary>Starts from these Euler angles instead of the orientation the object has when the tween starts.</summary>
    public RotateTween From(Vector3 startEuler)
    {
        (_handle.Live as RotateTweenCore)?.From(startEuler);
        return this;
    }

    public static implicit operator Tween(RotateTween tween) => tween._handle;
}

/// <summary>A turn of a transform to (or, in the axis-add modes, by) Euler angles, world or local, in one of the <see cref="RotateMode"/>s.</summary>
internal sealed class RotateTweenCore : TweenCore
{
    private Transform? _transform;
    private bool _local;
    private RotateMode _mode;
    /// <summary>
    /// In the axis-add modes _endEuler is the turn itself, not an end orientation, and stays
    /// unchanged from loop to loop.
    /// </summary>
    private Vector3 _startEuler, _endEuler, _fromEuler;
    private Quaternion _start, _end;
    private bool _hasFrom;

    public void Begin(Transform transform, bool local, Vector3 endEuler, RotateMode mode, float duration)
    {
        Begin(duration, transform);
        _transform = transform;
        _local = local;
        _endEuler = endEuler;
        _mode = mode;
        // The state is reused, so a start given for an earlier tween has to be forgotten here.
        _hasFrom = false;
    }

    /// <summary>
    /// Only takes effect before the first step, since OnStart is what reads these values.
    /// </summary>
    public void From(Vector3 startEuler)
    {
        _fromEuler = startEuler;
        _hasFrom = true;
    }

    internal override void Release()
    {
        base.Release();
        _transform = null;
    }

    private protected override void OnStart()
    {
        _start = _hasFrom ? Angles.ToQuaternion(_fromEuler) : (_local ? _transform!.LocalRotation : _transform!.Rotation);
        // Read angles fold into (-180, 180] so a turn from (nearly) upright never picks up a stray extra 360.
        _startEuler = _hasFrom ? _fromEuler : Fold(Angles.FromQuaternion(_start));
        if (Relative && _mode is RotateMode.Fast or RotateMode.FastBeyond360) _endEuler += _startEuler;
        // A quaternion product applies its right factor first, so putting the turn on the left
        // turns about the outer axes, and on the right about the object's own.
        _end = _mode switch
        {
            RotateMode.WorldAxisAdd => Angles.ToQuaternion(_endEuler) * _start,
            RotateMode.LocalAxisAdd => _start * Angles.ToQuaternion(_endEuler),
            _ => Angles.ToQuaternion(_endEuler),
        };
    }

    /// <summary>
    /// The ends write the stored quaternions, so they land without rounding. Between them the
    /// axis-add modes scale the angles rather than slerp, so a turn of 360 about Y stands at 180
    /// halfway, where a slerp would see no turn.
    /// </summary>
    private protected override void Write(float s)
    {
        Quaternion q;
        if (s == 0f) q = _start;
        else if (s == 1f) q = _end;
        else q = _mode switch
        {
            RotateMode.FastBeyond360 => Angles.ToQuaternion(Vector3Math.Instance.Lerp(_startEuler, _endEuler, s)),
            RotateMode.WorldAxisAdd => Angles.ToQuaternion(_endEuler * s) * _start,
            RotateMode.LocalAxisAdd => _start * Angles.ToQuaternion(_endEuler * s),
            _ => Quaternion.Slerp(_start, _end, s),
        };
        if (_local) _transform!.LocalRotation = q;
        else _transform!.Rotation = q;
    }

    /// <summary>
    /// The old end becomes the new start: with FastBeyond360, 0 to 90 becomes 90 to 180. The change
    /// must be taken before the start is overwritten.
    /// </summary>
    private protected override void ShiftByOneLoop()
    {
        switch (_mode)
        {
            case RotateMode.FastBeyond360:
                var change = _endEuler - _startEuler;
                _startEuler = _endEuler;
                _endEuler += change;
                _start = _end;
                _end = Angles.ToQuaternion(_endEuler);
                break;
            case RotateMode.WorldAxisAdd:
                _start = _end;
                _end = Angles.ToQuaternion(_endEuler) * _start;
                break;
            case RotateMode.LocalAxisAdd:
                _start = _end;
                _end = _start * Angles.ToQuaternion(_endEuler);
                break;
            default:
                var turn = QuaternionMath.Instance.Change(_start, _end);
                _start = _end;
                _end = QuaternionMath.Instance.Add(_end, turn);
                break;
        }
    }

    private static Vector3 Fold(Vector3 euler) => new(Angles.Wrap180(euler.X), Angles.Wrap180(euler.Y), Angles.Wrap180(euler.Z));
}
