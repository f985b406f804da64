using System.Numerics;
using System.Runtime.ExceptionServices;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Tweening;

/// <summary>
/// Makes and advances the tweens of a world, once a frame after the timed routines. A tween made before that pass
/// (in a frame update, a physics step, a routine, or between frames) takes its first step in the same frame's pass,
/// advanced by the whole frame time; one made during the pass (say in a completion callback) or after it takes its
/// first step in the next frame's pass. Tweens step in the order they were made, so when several write one value,
/// the one made last wins each frame. An ended tween's state is swept after the pass and kept for a later tween of
/// its kind, so a running level allocates nothing for its tweens once each kind has been met.
/// </summary>
public sealed class TweenRunner
{
    private readonly World _world;
    private readonly List<TweenCore> _tweens = new();
    private Stack<TweenCore>?[] _pools = new Stack<TweenCore>?[8];
    private int _shakeSeed;

    internal TweenRunner(World world) => _world = world;

    /// <summary>Tweens neither completed nor killed, paused ones included.</summary>
    public int ActiveCount { get; private set; }

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(null, getter, setter, end, duration);

    /// <summary>A tween of any value from what <paramref name="getter"/> gives at the start to <paramref name="end"/>, bound to <paramref name="target"/>.</summary>
    public ValueTween<float> To(object? target, Func<float> getter, Action<float> setter, float end, float duration) =>
        Plain(target, getter, setter, end, duration, FloatMath.Instance);

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(null, getter, setter, end, duration);

    public ValueTween<Vector2> To(object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Plain(target, getter, setter, end, duration, Vector2Math.Instance);

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(null, getter, setter, end, duration);

    public ValueTween<Vector3> To(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Plain(target, getter, setter, end, duration, Vector3Math.Instance);

    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        To(null, getter, setter, end, duration);

    public ValueTween<Color> To(object? target, Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Plain(target, getter, setter, end, duration, ColorMath.Instance);

    /// <summary>A rotation tween that takes the shortest way.</summary>
    public ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        To(null, getter, setter, end, duration);

    public ValueTween<Quaternion> To(object? target, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Plain(target, getter, setter, end, duration, QuaternionMath.Instance);

    /// <summary>Kills every tween whose target or id is <paramref name="targetOrId"/>, completing them first if asked; returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        int killed = 0, count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || !Matches(tween, targetOrId)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>True while a tween with this target or id is active.</summary>
    public bool IsTweening(object targetOrId)
    {
        foreach (var tween in _tweens)
            if (tween.IsActive && Matches(tween, targetOrId)) return true;
        return false;
    }

    /// <summary>A tween of a value read and written through <paramref name="get"/> and <paramref name="set"/>, each handed its state.</summary>
    internal ValueTween<T> Value<T>(object? target, object? getState, Func<object?, T> get, object? setState, Action<object?, T> set,
        T end, float duration, ValueMath<T> math) where T : struct
    {
        var core = Take<ValueTweenCore<T>>();
        core.Begin(target, getState, get, setState, set, end, duration, math);
        return new ValueTween<T>(Add(core));
    }

    /// <summary>A state for a new tween: one a swept tween left, or a new one the first time so many of its kind run at once.</summary>
    internal TCore Take<TCore>() where TCore : TweenCore, new()
    {
        int slot = PoolSlot<TCore>.Index;
        if (slot >= _pools.Length) Array.Resize(ref _pools, Math.Max(slot + 1, _pools.Length * 2));
        var pool = _pools[slot] ??= new Stack<TweenCore>();
        if (pool.TryPop(out var kept)) return (TCore)kept;
        return new TCore { Runner = this, Pool = pool };
    }

    internal TCore Add<TCore>(TCore core) where TCore : TweenCore
    {
        _tweens.Add(core);
        ActiveCount++;
        return core;
    }

    internal void TweenEnded() => ActiveCount--;

    /// <summary>A different seed per shake, in order of creation, so a run repeats exactly.</summary>
    internal int NextShakeSeed() => ++_shakeSeed;

    internal void LogError(string line) => _world.Log.Error(line);

    internal void Update()
    {
        var clock = _world.Time;
        float scaled = clock.DeltaTime, unscaled = clock.UnscaledDeltaTime;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            try { tween.Advance(scaled, unscaled); }
            catch (Exception e) { Fail(tween, e); }
        }
        Sweep();
    }

    private ValueTween<T> Plain<T>(object? target, Func<T> getter, Action<T> setter, T end, float duration, ValueMath<T> math)
        where T : struct =>
        Value(target, getter, Delegates<T>.Get, setter, Delegates<T>.Set, end, duration, math);

    private static bool Matches(TweenCore tween, object targetOrId) =>
        ReferenceEquals(tween.Target, targetOrId) || Equals(tween.Id, targetOrId);

    private void Fail(TweenCore tween, Exception e)
    {
        tween.Kill();
        _world.Log.Error($"{tween.GetType().Name} on '{Describe(tween.Target ?? tween.Id)}' failed: {e.GetType().Name}: {e.Message}");
        if (!_world.ContinueAfterComponentErrors) ExceptionDispatchInfo.Throw(e);
    }

    private static string Describe(object? thing) => thing switch
    {
        Transform t => t.Object.Name,
        SceneObject o => o.Name,
        null => "nothing",
        _ => thing.ToString() ?? "?",
    };

    /// <summary>Drops ended tweens in place, keeping the order of the rest, and keeps their states for later tweens.</summary>
    private void Sweep()
    {
        if (_tweens.Count == ActiveCount) return;
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive) _tweens[kept++] = tween;
            else
            {
                tween.Release();
                tween.Pool.Push(tween);
            }
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    /// <summary>The delegates a plain getter and setter are called through, their state being the caller's own delegate.</summary>
    private static class Delegates<T>
    {
        public static readonly Func<object?, T> Get = static getter => ((Func<T>)getter!)();
        public static readonly Action<object?, T> Set = static (setter, value) => ((Action<T>)setter!)(value);
    }

    /// <summary>Each kind of tween state's place in a runner's pools, the same in every runner.</summary>
    private static class PoolSlot<TCore>
    {
        public static readonly int Index = Interlocked.Increment(ref PoolSlots.Count) - 1;
    }

    private static class PoolSlots
    {
        public static int Count;
    }
}
