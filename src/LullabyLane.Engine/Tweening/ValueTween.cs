namespace LullabyLane.Engine.Tweening;

/// <summary>Handle of a tween of one value between a start and an end.</summary>
public readonly struct ValueTween<T> : ITweenHandle where T : struct
{
    private readonly Tween _handle;

    internal ValueTween(ValueTweenCore<T> core) => _handle = new Tween(core);

    public Tween Handle => _handle;

    /// <summary>Starts from this value instead of the one read at the start; nothing once the tween has ended.</summary>
    public ValueTween<T> From(T start)
    {
        (_handle.Live as ValueTweenCore<T>)?.From(start);
        return this;
    }

    public static implicit operator Tween(ValueTween<T> tween) => tween._handle;
}

/// <summary>
/// A tween of one value, read and written through a pair of delegates that take a state, so the engine's own tweens
/// (transforms, the interface) pass their subject as the state to delegates made once and allocate nothing.
/// </summary>
internal sealed class ValueTweenCore<T> : TweenCore where T : struct
{
    private object? _getState, _setState;
    private Func<object?, T>? _get;
    private Action<object?, T>? _set;
    private ValueMath<T>? _math;
    private T _start, _end, _from;
    private bool _hasFrom;

    public void Begin(object? subject, object? getState, Func<object?, T> get, object? setState, Action<object?, T> set,
        T end, float duration, ValueMath<T> math)
    {
        Begin(duration, subject);
        (_getState, _get, _setState, _set) = (getState, get, setState, set);
        _end = end;
        _math = math;
        _hasFrom = false;
    }

    public void From(T start)
    {
        _from = start;
        _hasFrom = true;
    }

    internal override void Release()
    {
        base.Release();
        _getState = _setState = null;
        _get = null;
        _set = null;
    }

    private protected override void OnStart()
    {
        _start = _hasFrom ? _from : _get!(_getState);
        if (Relative) _end = _math!.Add(_start, _end);
    }

    private protected override void Write(float s) => _set!(_setState, _math!.Lerp(_start, _end, s));

    private protected override void ShiftByOneLoop()
    {
        var change = _math!.Change(_start, _end);
        _start = _end;
        _end = _math.Add(_end, change);
    }
}
