using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Tweening;

/// <summary>
/// Short wobbles for feedback that end exactly where they began: punches and shakes of local position and scale.
/// They play linearly unless eased otherwise, since the wobble carries its own fade.
/// </summary>
public static class TransformWobbles
{
    /// <summary>Springs out along <paramref name="punch"/> and back, <paramref name="vibrato"/> half-swings in all; <paramref name="elasticity"/> 0..1 is how far it swings past rest.</summary>
    public static Tween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, TransformChannel.LocalPosition, punch, duration, vibrato, elasticity);

    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, TransformChannel.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>Jitters by up to <paramref name="strength"/> on each axis, <paramref name="vibrato"/> times a second, fading out if asked.</summary>
    public static Tween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, bool fadeOut = true) =>
        Shake(t, TransformChannel.LocalPosition, duration, strength, vibrato, fadeOut);

    public static Tween ShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, bool fadeOut = true) =>
        Shake(t, TransformChannel.LocalScale, duration, strength, vibrato, fadeOut);

    private static Tween Punch(Transform t, TransformChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var core = t.Tweens().Take<PunchTween>();
        core.Begin(t, channel, punch, duration, vibrato, elasticity);
        return new Tween(t.Tweens().Add(core));
    }

    private static Tween Shake(Transform t, TransformChannel channel, float duration, float strength, int vibrato, bool fadeOut)
    {
        var core = t.Tweens().Take<ShakeTween>();
        core.Begin(t, channel, duration, new Vector3(strength), vibrato, fadeOut);
        return new Tween(t.Tweens().Add(core));
    }
}
