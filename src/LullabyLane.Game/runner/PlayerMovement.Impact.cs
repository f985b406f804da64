using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Tweening;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Runner;

// What a knock feels like: a bad pick, a gate passed, a hurdle run into.
public sealed partial class PlayerMovement
{
    /// <summary>How strong each knock is, 0..1: it scales the camera's shake, the mother's squash and the sound.</summary>
    public const float GateKnock = 0.3f, BadPickKnock = 0.45f, StumbleKnock = 0.75f, DeadlyKnock = 1f;

    /// <summary>
    /// A knock she feels, of <paramref name="strength"/> 0..1: the camera shakes (a haptic pulse, so the settings'
    /// vibration switch governs it); a bad one also squashes her for a blink, flashes the bar and sounds a low buzz,
    /// a good one (a good gate) chimes.
    /// </summary>
    public void Impact(bool bad, float strength)
    {
        strength = Math.Clamp(strength, 0f, 1f);
        Vibration.Vibrate((long)(30f + 120f * strength));
        var sounds = SoundManager.Instance.OrNull();
        if (!bad)
        {
            sounds?.PlayOnShot(SoundType.Pick3, 0.6f + 0.4f * strength);
            return;
        }
        sounds?.PlayOnShot(strength >= StumbleKnock ? SoundType.Curse4 : SoundType.Curse2, 0.6f + 0.4f * strength);
        GameManager.Instance.OrNull()?.playerBar.OrNull()?.Flash();
        if (Motheranim.OrNull() is not { } mother) return;
        // Only its own squash is restarted: other tweens on her (a costume's spin) carry on.
        var body = mother.Transform;
        var rest = _restScale ??= body.LocalScale;
        _squash?.Kill();
        body.LocalScale = rest;
        float s = 0.1f + 0.12f * strength;
        _squash = body.Scale(rest * new Vector3(1f + s, 1f - s, 1f + s), 0.07f).SetLoops(2, LoopType.Yoyo);
    }

    [NotCopied] private Vector3? _restScale;
    [NotCopied] private Tween? _squash;
}
