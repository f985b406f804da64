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

    public static ValueTween<Vector3> TweenVector(this Transform t, TransformChannel channel, Vector3 end, float duration)
    {
        var (get, set) = Whole[(int)channel];
        return t.Tweens().Value(t, t, get, t, set, end, duration, Vector3Math.Instance);
    }

    /// <summary>A tween of one axis (0 x, 1 y, 2 z) that leaves the other two as they are each frame.</summary>
    public static ValueTween<float> TweenAxis(this Transform t, TransformChannel channel, int axis, float end, float duration)
    {
        var (get, set) = Axes[(int)channel * 3 + axis];
        return t.Tweens().Value(t, t, get, t, set, end, duration, FloatMath.Instance);
    }

    // Made once for every channel and axis, the transform being the state they are handed, so a tween makes no closure.
    private static readonly (Func<object?, Vector3>, Action<object?, Vector3>)[] Whole =
        Enum.GetValues<TransformChannel>().Select(WholeOf).ToArray();

    private static readonly (Func<object?, float>, Action<object?, float>)[] Axes =
        Enum.GetValues<TransformChannel>().SelectMany(c => Enumerable.Range(0, 3).Select(axis => AxisOf(c, axis))).ToArray();

    private static (Func<object?, Vector3>, Action<object?, Vector3>) WholeOf(TransformChannel channel) =>
        (t => ((Transform)t!).Read(channel), (t, v) => ((Transform)t!).Write(channel, v));

    private static (Func<object?, float>, Action<object?, float>) AxisOf(TransformChannel channel, int axis) =>
        (t => ((Transform)t!).Read(channel)[axis], (t, value) =>
        {
            var transform = (Transform)t!;
            var v = transform.Read(channel);
            v[axis] = value;
            transform.Write(channel, v);
        });
}
