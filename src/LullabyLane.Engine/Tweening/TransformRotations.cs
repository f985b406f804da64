using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Tweening;

/// <summary>Tweens of a transform's rotation, world or local (relative to the parent).</summary>
public static class TransformRotations
{
    /// <summary>Turns to (or by, in the axis-add modes) <paramref name="endEuler"/> degrees in world space.</summary>
    public static RotateTween Rotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        t.Tweens().Add(new RotateTween(t, local: false, endEuler, mode, duration));

    public static RotateTween LocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        t.Tweens().Add(new RotateTween(t, local: true, endEuler, mode, duration));

    /// <summary>Turns the shortest way to <paramref name="end"/> in world space.</summary>
    public static ValueTween<Quaternion> RotateQuaternion(this Transform t, Quaternion end, float duration) =>
        t.Tweens().To(t, () => t.Rotation, q => t.Rotation = q, end, duration);

    public static ValueTween<Quaternion> LocalRotateQuaternion(this Transform t, Quaternion end, float duration) =>
        t.Tweens().To(t, () => t.LocalRotation, q => t.LocalRotation = q, end, duration);
}
