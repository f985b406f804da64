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
        if (tween.Handle.Live is { } core) core.Completed = action;
        return tween;
    }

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
