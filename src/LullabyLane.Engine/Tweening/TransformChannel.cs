using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Tweening;

/// <summary>Which vector of a transform a tween drives.</summary>
internal enum TransformChannel { Position, LocalPosition, LocalScale }

/// <summary>Reading and writing a <see cref="TransformChannel"/>, and the value tweens built on them.</summary>
internal static class TransformChannels
{
    public static Vector3 Read(this Transform t, TransformChannel channel) => channel switch
    {
        TransformChannel.Position => t.Position,
        TransformChannel.LocalPosition => t.LocalPosition,
        _ => t.LocalScale,
    };

    public static void Write(this Transform t, TransformChannel channel, Vector3 value)
    {
        switch (channel)
        {
            case TransformChannel.Position: t.Position = value; break;
            case TransformChannel.LocalPosition: t.LocalPosition = value; break;
            default: t.LocalScale = value; break;
        }
    }

    public static TweenRunner Tweens(this Transform t) => t.Object.World.Tweens;

    public static ValueTween<Vector3> TweenVector(this Transform t, TransformChannel channel, Vector3 end, float duration) =>
        t.Tweens().To(t, () => t.Read(channel), v => t.Write(channel, v), end, duration);

    /// <summary>A tween of one axis (0 x, 1 y, 2 z) that leaves the other two as they are each frame.</summary>
    public static ValueTween<float> TweenAxis(this Transform t, TransformChannel channel, int axis, float end, float duration) =>
        t.Tweens().To(t, () => t.Read(channel)[axis], value =>
        {
            var v = t.Read(channel);
            v[axis] = value;
            t.Write(channel, v);
        }, end, duration);
}
