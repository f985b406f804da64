namespace LullabyLane.Engine.Tweening;

/// <summary>A tween of one value between a start and an end, read and written through a getter and a setter.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly ValueMath<T> _math;
    private T _start, _end, _from;
    private bool _hasFrom;

    internal ValueTween(TweenRunner runner, object? subject, Func<T> getter, Action<T> setter, T end, float duration, ValueMath<T> math)
        : base(runner, duration, subject)
    {
        _get = getter;
        _set = setter;
        _end = end;
        _math = math;
    }

    /// <summary>Starts from this value instead of the one the getter gives at the start.</summary>
    public ValueTween<T> From(T start)
    {
        _from = start;
        _hasFrom = true;
        return this;
    }

    private protected override void OnStart()
    {
        _start = _hasFrom ? _from : _get();
        if (Relative) _end = _math.Add(_start, _end);
    }

    private protected override void Write(float s) => _set(_math.Lerp(_start, _end, s));

    private protected override void ShiftByOneLoop()
    {
        var change = _math.Change(_start, _end);
        _start = _end;
        _end = _math.Add(_end, change);
    }
}
