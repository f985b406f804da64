/*
 * Starts position tweens by picking a channel, world or local, and passing the rest on. Whole
 * moves and single-axis moves become value tweens through TransformChannels, while hops set up a
 * pooled JumpTweenCore in Hop.
 */
using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Tweening;

/// <summary>Tweens of a transform's position: whole, per axis and in hops; world or local (relative to the parent).</summary>
public static class TransformMoves
{
    public static ValueTween<Vector3> Move(this Transform t, Vector3 end, float duration) =>
        t.TweenVector(TransformChannel.Position, end, duration);

    public static ValueTween<Vector3> LocalMove(this Transform t, Vector3 end, float duration) =>
        t.TweenVector(TransformChannel.LocalPosition, end, duration);

    /// <summary>
    /// Axis numbers are 0 for x, 1 for y and 2 for z. The setter rereads the vector and replaces
    /// just this component, so MoveX and MoveY can run together on one transform.
    /// </summary>
    public static ValueTween<float> MoveX(this Transform t, float end, float duration) => t.TweenAxis(TransformChannel.Position, 0, end, duration);

    public static ValueTween<float> MoveY(this Transform t, float end, float duration) => t.TweenAxis(TransformChannel.Position, 1, end, duration);

    public static ValueTween<float> MoveZ(this Transform t, float end, float duration) => t.TweenAxis(TransformChannel.Position, 2, end, duration);

    public static ValueTween<float> LocalMoveX(this Transform t, float end, float duration) => t.TweenAxis(TransformChannel.LocalPosition, 0, end, duration);

    public static ValueTween<float> LocalMoveY(this Transform t, float end, float duration) => t.TweenAxis(TransformChannel.LocalPosition, 1, end, duration);

    /// <summary>
    /// Channel and axis pick the accessor pair at channel * 3 + axis, here 1 * 3 + 2 = 5, so the
    /// order of TransformChannel matters.
    /// </summary>
    public static ValueTween<float> LocalMoveZ(this Transform t, float end, float duration) => t.TweenAxis(TransformChannel.LocalPosition, 2, end, duration);

    /// <summary>Hops to <paramref name="end"/> (world) in <paramref name="numJumps"/> arcs of height <paramref name="jumpPower"/>.</summary>
    public static JumpTween Jump(this Transform t, Vector3 end, float jumpPower, int numJumps, float duration) =>
        Hop(t, TransformChannel.Position, end, jumpPower, numJumps, duration);

    public static JumpTween LocalJump(this Transform t, Vector3 end, float jumpPower, int numJumps, float duration) =>
        Hop(t, TransformChannel.LocalPosition, end, jumpPower, numJumps, duration);

    /// <summary>
    /// Begin has to run before the handle is made: it raises the state's version, and a handle
    /// taken earlier would already be stale.
    /// </summary>
    private static JumpTween Hop(Transform t, TransformChannel channel, Vector3 end, float jumpPower, int numJumps, float duration)
    {
        var core = t.Tweens().Take<JumpTweenCore>();
        core.Begin(t, channel, end, jumpPower, numJumps, duration);
        return new JumpTween(t.Tweens().Add(core));
    }
}
