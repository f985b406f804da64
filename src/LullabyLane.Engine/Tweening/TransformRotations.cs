/*
 * Starts rotation tweens in two ways. Euler turns go through Turn to a pooled RotateTweenCore,
 * which knows the rotate modes; quaternion turns are plain value tweens that read and write
 * through the cached delegates of the nested classes. World and local versions differ only in
 * which rotation property is driven.
 */
using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Tweening;

/// <summary>Tweens of a transform's rotation, world or local (relative to the parent).</summary>
public static class TransformRotations
{
    /// <summary>Turns to (or by, in the axis-add modes) <paramref name="endEuler"/> degrees in world space.</summary>
    public static RotateTween Rotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        Turn(t, local: false, endEuler, mode, duration);

    public static RotateTween LocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        Turn(t, local: true, endEuler, mode, duration);

    /// <summary>Turns the shortest way to <paramref name="end"/> in world space.</summary>
    public static ValueTween<Quaternion> RotateQuaternion(this Transform t, Quaternion end, float duration) =>
        t.Tweens().Value(t, t, WorldRotation.Get, t, WorldRotation.Set, end, duration, QuaternionMath.Instance);

    /// <summary>
    /// The transform is passed as the state for both getter and setter, which lets the shared
    /// delegates serve every transform.
    /// </summary>
    public static ValueTween<Quaternion> LocalRotateQuaternion(this Transform t, Quaternion end, float duration) =>
        t.Tweens().Value(t, t, LocalRotation.Get, t, LocalRotation.Set, end, duration, QuaternionMath.Instance);

    /// <summary>
    /// Begin comes before the handle is made, because the handle records the version that Begin has
    /// just raised.
    /// </summary>
    private static RotateTween Turn(Transform t, bool local, Vector3 endEuler, RotateMode mode, float duration)
    {
        var core = t.Tweens().Take<RotateTweenCore>();
        core.Begin(t, local, endEuler, mode, duration);
        return new RotateTween(t.Tweens().Add(core));
    }

    /// <summary>
    /// Each delegate is created once and captures nothing, so starting a tween allocates no
    /// closure; the cast relies on the state being the transform.
    /// </summary>
    private static class WorldRotation
    {
        public static readonly Func<object?, Quaternion> Get = static t => ((Transform)t!).Rotation;
        public static readonly Action<object?, Quaternion> Set = static (t, q) => ((Transform)t!).Rotation = q;
    }

    private static class LocalRotation
    {
        public static readonly Func<object?, Quaternion> Get = static t => ((Transform)t!).LocalRotation;
        public static readonly Action<object?, Quaternion> Set = static (t, q) => ((Transform)t!).LocalRotation = q;
    }
}
