/*
 * Starts scale tweens through the LocalScale channel, either of the whole vector or of one axis at
 * a time.
 */
using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Tweening;

/// <summary>Tweens of a transform's local scale: whole, uniform or per axis.</summary>
public static class TransformScales
{
    public static ValueTween<Vector3> Scale(this Transform t, Vector3 end, float duration) =>
        t.TweenVector(TransformChannel.LocalScale, end, duration);

    /// <summary>
    /// One number fills all three axes, so 2 ends at (2, 2, 2) even from an uneven start.
    /// </summary>
    public static ValueTween<Vector3> Scale(this Transform t, float uniform, float duration) =>
        t.TweenVector(TransformChannel.LocalScale, new Vector3(uniform), duration);

    /// <summary>
    /// Leaves Y and Z to other tweens, unlike Scale, which writes all three.
    /// </summary>
    public static ValueTween<float> ScaleX(this Transform t, float end, float duration) => t.TweenAxis(TransformChannel.LocalScale, 0, end, duration);

    public static ValueTween<float> ScaleY(this Transform t, float end, float duration) => t.TweenAxis(TransformChannel.LocalScale, 1, end, duration);

    public static ValueTween<float> ScaleZ(this Transform t, float end, float duration) => t.TweenAxis(TransformChannel.LocalScale, 2, end, duration);
}
