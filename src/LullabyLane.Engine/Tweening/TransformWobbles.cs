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
        t.Tweens().Add(new PunchTween(t, TransformChannel.LocalPosition, punch, duration, vibrato, elasticity)).SetEase(Ease.Linear);

    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        t.Tweens().Add(new PunchTween(t, TransformChannel.LocalScale, punch, duration, vibrato, elasticity)).SetEase(Ease.Linear);

    /// <summary>Jitters by up to <paramref name="strength"/> on each axis, <paramref name="vibrato"/> times a second, fading out if asked.</summary>
    public static Tween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, bool fadeOut = true) =>
        t.Tweens().Add(new ShakeTween(t, TransformChannel.LocalPosition, duration, new Vector3(strength), vibrato, fadeOut)).SetEase(Ease.Linear);

    public static Tween ShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, bool fadeOut = true) =>
        t.Tweens().Add(new ShakeTween(t, TransformChannel.LocalScale, duration, new Vector3(strength), vibrato, fadeOut)).SetEase(Ease.Linear);
}
