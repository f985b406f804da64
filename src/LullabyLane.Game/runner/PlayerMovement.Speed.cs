using System.Collections;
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
        if (SlowTimer <= 0f) return;
        SlowTimer -= dt;
        if (ForwordSpeed == tempSpeed) StartRoutine(SpeedLerp(ForwordSpeed, tempSpeed * 0.5f, 5f));
        if (SlowTimer <= 0f)
        {
            StartRoutine(SpeedLerp(ForwordSpeed, tempSpeed, 8f));
            SlowTimer = 0f;
        }
    }

    /// <summary>Eases the forward speed from <paramref name="before"/> to <paramref name="after"/>, <paramref name="speed"/> times per second; it ends exactly on <paramref name="after"/>.</summary>
    public IEnumerator SpeedLerp(float before, float after, float speed)
    {
        float t = 0f;
        while (true)
        {
            t += World.Time.DeltaTime * speed;
            ForwordSpeed = MathUtil.Lerp(before, after, t);
            if (t > 1f) yield break;
            yield return Wait.Frame;
        }
    }

    /// <summary>A timed speed change by the factor <paramref name="val"/> for <paramref name="time"/> seconds; nothing while the baby flies.</summary>
    /// <param name="sound">Kept for the callers' sake; a boost makes no sound of its own.</param>
    public void DoBoost(float time, float val, bool sound)
    {
        // The hub's "Speed" upgrade makes every boost last longer.
        if (!IsShown(Wings)) StartRoutine(boost(UpgradeEffects.BoostSeconds(time), val));
    }

    private IEnumerator boost(float time, float val)
    {
        if (TempStop) yield return Wait.Frame;
        if (BabyAnim.IsAlive()) BabyAnim!.Speed = 1.5f;
        StartRoutine(SpeedLerp(ForwordSpeed, tempSpeed * val, 5f));
        yield return Wait.Seconds(time);
        StartRoutine(SpeedLerp(ForwordSpeed, tempSpeed, 5f));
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
