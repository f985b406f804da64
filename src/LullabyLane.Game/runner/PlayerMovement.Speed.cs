using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Timing;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Hub;

namespace LullabyLane.Game.Runner;

// Speed changes: slow pads, boosts, and the short stumble halt.
public sealed partial class PlayerMovement
{
    // A slow pad halves the speed for about a second; met during a boost it only restores the base speed at the end.
    private void HandleSpeed(float dt)
    {
        StepSpeedEase(dt);
        if (SlowTimer <= 0f) return;
        SlowTimer -= dt;
        if (ForwordSpeed == tempSpeed) SpeedLerp(ForwordSpeed, tempSpeed * 0.5f, 5f);
        if (SlowTimer <= 0f)
        {
            SpeedLerp(ForwordSpeed, tempSpeed, 8f);
            SlowTimer = 0f;
        }
    }

    /// <summary>
    /// Eases the forward speed from <paramref name="before"/> to <paramref name="after"/>, <paramref name="speed"/> times
    /// per second; it ends exactly on <paramref name="after"/>. A later ease takes over from
    /// one still under way. Kept in fields and stepped each frame, so the boosts and slow pads of a run make no garbage.
    /// </summary>
    public void SpeedLerp(float before, float after, float speed)
    {
        (_easeFrom, _easeTo, _easeRate, _easeT) = (before, after, speed, 0f);
        _easing = true;
    }

    private void StepSpeedEase(float dt)
    {
        if (!_easing) return;
        _easeT += dt * _easeRate;
        ForwordSpeed = MathUtil.Lerp(_easeFrom, _easeTo, _easeT);
        if (_easeT > 1f) _easing = false;
    }

    [NotCopied] private bool _easing;
    [NotCopied] private float _easeFrom, _easeTo, _easeRate, _easeT;
    [NotCopied] private Action? _endBoost;

    /// <summary>A timed speed change by the factor <paramref name="val"/> for <paramref name="time"/> seconds; nothing while the baby flies.</summary>
    /// <param name="sound">Kept for the callers' sake; a boost makes no sound of its own.</param>
    public void DoBoost(float time, float val, bool sound)
    {
        if (IsShown(Wings)) return;
        if (BabyAnim.IsAlive()) BabyAnim!.Speed = 1.5f;
        SpeedLerp(ForwordSpeed, tempSpeed * val, 5f);
        // The hub's "Speed" upgrade makes every boost last longer.
        CallAfter(UpgradeEffects.BoostSeconds(time), _endBoost ??= EndBoost);
    }

    private void EndBoost()
    {
        SpeedLerp(ForwordSpeed, tempSpeed, 5f);
        if (BabyAnim.IsAlive()) BabyAnim!.Speed = 1f;
    }

    /// <summary>A short stumble halt, driven from the scene: stops, lifts her a little while the animation plays, and goes on after 1.8 s.</summary>
    public void Fall()
    {
        TempStop = true;
        if (rigidbody.IsAlive()) rigidbody!.Velocity = default;
        if (Motheranim.IsAlive()) Motheranim!.ApplyRootMotion = true;
        Transform.Position += new System.Numerics.Vector3(0f, 0.1f, 0f);
        CallAfter(1.8f, () =>
        {
            TempStop = false;
            if (Motheranim.IsAlive()) Motheranim!.ApplyRootMotion = false;
            Transform.Position -= new System.Numerics.Vector3(0f, 0.1f, 0f);
        });
        Vibration.Vibrate(50);
    }

    /// <summary>Waits <paramref name="Time"/> seconds, then runs <paramref name="action"/> if there is one.</summary>
    public DelayedCall Delay(Action? action, float Time) => CallAfter(Time, action);
}
