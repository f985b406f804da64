using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Tweening;

/// <summary>Handle of a move in hops (see <see cref="TransformMoves.Jump"/>).</summary>
public readonly struct JumpTween : ITweenHandle
{
    private readonly Tween _handle;

    internal JumpTween(JumpTweenCore core) => _handle = new Tween(core);

    public Tween Handle => _handle;

    /// <summary>Starts from this position instead of where the object is when the tween starts.</summary>
    public JumpTween From(Vector3 start)
    {
        (_handle.Live as JumpTweenCore)?.From(start);
        return this;
    }

    public static implicit operator Tween(JumpTween tween) => tween._handle;
}

/// <summary>
/// A move in hops: the position runs straight to the end under the ease, and each hop adds a parabola of the jump
/// height on top of the height, so every hop lands on the straight line and the last one exactly on the end.
/// </summary>
internal sealed class JumpTweenCore : TweenCore
{
    private Transform? _transform;
    private TransformChannel _channel;
    private float _power;
    private int _jumps;
    private Vector3 _start, _end, _from;
    private bool _hasFrom;

    public void Begin(Transform transform, TransformChannel channel, Vector3 end, float power, int jumps, float duration)
    {
        Begin(duration, transform);
        _transform = transform;
        _channel = channel;
        _end = end;
        _power = float.IsFinite(power) ? power : 0f;
        _jumps = Math.Max(1, jumps);
        _hasFrom = false;
    }

    public void From(Vector3 start)
    {
        _from = start;
        _hasFrom = true;
    }

    internal override void Release()
    {
        base.Release();
        _transform = null;
    }

    private protected override void OnStart()
    {
        _start = _hasFrom ? _from : _transform!.Read(_channel);
        if (Relative) _end += _start;
    }

    private protected override void Write(float s)
    {
        var p = Vector3Math.Instance.Lerp(_start, _end, s);
        float hop = s * _jumps;
        hop -= MathF.Floor(hop); // 0 at every landing, so s = 1 adds nothing to the end
        p.Y += _power * 4f * hop * (1f - hop);
        _transform!.Write(_channel, p);
    }

    private protected override void ShiftByOneLoop()
    {
        var change = _end - _start;
        _start = _end;
        _end += change;
    }
}
