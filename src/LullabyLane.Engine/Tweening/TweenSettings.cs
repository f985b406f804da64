using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Tweening;

/// <summary>Fluent settings of a tween; each returns the handle itself, keeping its own type for further chaining, and does nothing through a stale handle.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : struct, ITweenHandle
    {
        tween.Handle.Live?.ChangeEase(ease, null);
        return tween;
    }

    /// <summary>Eases by a curve over 0..1, for example a designed animation curve's <c>Evaluate</c>.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : struct, ITweenHandle
    {
        tween.Handle.Live?.ChangeEase(tween.Handle.Ease, curve);
        return tween;
    }

    /// <summary>Eases by a designed curve over 0..1, read as it plays (no delegate is made for it).</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : struct, ITweenHandle
    {
        tween.Handle.Live?.ChangeEase(tween.Handle.Ease, null, curve);
        return tween;
    }

    /// <summary>Waits this long before starting; only takes effect before the tween has started.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : struct, ITweenHandle
    {
        tween.Handle.Live?.ChangeDelay(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops (-1 for ever). A yo-yo of 2 goes there and back.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : struct, ITweenHandle
    {
        tween.Handle.Live?.ChangeLoops(count, type);
        return tween;
    }

    /// <summary>Runs once the end value is written; never when killed or when its target was destroyed.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : struct, ITweenHandle
    {
        tween.Handle.Live?.SetCompletion(action, null, null);
        return tween;
    }

    /// <summary>
    /// As <see cref="OnComplete{T}(T, Action)"/>, handing <paramref name="state"/> to <paramref name="action"/>: with a
    /// static action, a completion that acts on an object makes no closure.
    /// </summary>
    public static T OnComplete<T>(this T tween, Action<object?> action, object? state) where T : struct, ITweenHandle
    {
        tween.Handle.Live?.SetCompletion(null, action, state);
        return tween;
    }

    /// <summary>Switches <paramref name="obj"/> off once the end value is written, if it is still alive; makes no closure.</summary>
    public static T SwitchOffOnComplete<T>(this T tween, SceneObject obj) where T : struct, ITweenHandle =>
        tween.OnComplete(SwitchOff, obj);

    private static readonly Action<object?> SwitchOff = static obj => ((SceneObject?)obj).OrNull()?.SetActive(false);

    /// <summary>Runs after every write.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : struct, ITweenHandle
    {
        if (tween.Handle.Live is { } core) core.Updated = action;
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/>, counts real time and ignores the time scale (menus while paused).</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : struct, ITweenHandle
    {
        if (tween.Handle.Live is { } core) core.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>The end (or path points, or jump end) counts from the start value; tweens without an end ignore it.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : struct, ITweenHandle
    {
        if (tween.Handle.Live is { } core) core.Relative = relative;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : struct, ITweenHandle
    {
        if (tween.Handle.Live is { } core) core.Id = id;
        return tween;
    }

    /// <summary>Groups it under a target for <see cref="TweenRunner.Kill"/>; a scene object or component target also ends it when destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : struct, ITweenHandle
    {
        if (tween.Handle.Live is { } core) core.Target = target;
        return tween;
    }
}
