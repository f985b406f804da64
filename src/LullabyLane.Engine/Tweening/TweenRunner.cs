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
/// the one made last wins each frame.
/// </summary>
public sealed class TweenRunner
{
    private readonly World _world;
    private readonly List<Tween> _tweens = new();
    private int _shakeSeed;

    internal TweenRunner(World world) => _world = world;

    /// <summary>Tweens neither completed nor killed, paused ones included.</summary>
    public int ActiveCount { get; private set; }

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(null, getter, setter, end, duration);

    /// <summary>A tween of any value from what <paramref name="getter"/> gives at the start to <paramref name="end"/>, bound to <paramref name="target"/>.</summary>
    public ValueTween<float> To(object? target, Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new ValueTween<float>(this, target, getter, setter, end, duration, FloatMath.Instance));

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(null, getter, setter, end, duration);

    public ValueTween<Vector2> To(object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new ValueTween<Vector2>(this, target, getter, setter, end, duration, Vector2Math.Instance));

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(null, getter, setter, end, duration);

    public ValueTween<Vector3> To(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new ValueTween<Vector3>(this, target, getter, setter, end, duration, Vector3Math.Instance));

    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        To(null, getter, setter, end, duration);

    public ValueTween<Color> To(object? target, Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new ValueTween<Color>(this, target, getter, setter, end, duration, ColorMath.Instance));

    /// <summary>A rotation tween that takes the shortest way.</summary>
    public ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        To(null, getter, setter, end, duration);

    public ValueTween<Quaternion> To(object? target, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Add(new ValueTween<Quaternion>(this, target, getter, setter, end, duration, QuaternionMath.Instance));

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

    internal T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        ActiveCount++;
        return tween;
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

    private static bool Matches(Tween tween, object targetOrId) =>
        ReferenceEquals(tween.Target, targetOrId) || Equals(tween.Id, targetOrId);

    private void Fail(Tween tween, Exception e)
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

    /// <summary>Drops ended tweens in place, keeping the order of the rest.</summary>
    private void Sweep()
    {
        if (_tweens.Count == ActiveCount) return;
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive) _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
