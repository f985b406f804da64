using System.Collections;
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Timing;
using LullabyLane.Engine.Tweening;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// A rival swimmer waiting in a fight zone: it swims to its fight point, wiggles hard, and goes with a comic bump,
/// stars and a poof of paint where it was.
/// </summary>
public sealed class EnemySperm : Component
{
    public const float FightSpeed = 3f, FightSeconds = 1f;

    /// <summary>The school that draws this rival and beats its tail, and the rival's place on it.</summary>
    public SchoolSway? school;

    public int view = -1;

    /// <summary>A ring of little stars that spins over the rival while it bumps (may be absent).</summary>
    public SceneObject? stars;

    /// <param name="delay">Not used.</param>
    public void MoveToPoint(Transform pos, float t, float delay)
    {
        Transform.SetParent(pos, keepWorldPlacement: true);
        Transform.LocalMove(Vector3.Zero, t).OnComplete(() => StartRoutine(Fight()));
    }

    public IEnumerator Fight()
    {
        school.OrNull()?.SetPace(view, FightSpeed);
        if (stars.IsAlive())
        {
            stars!.SetActive(true);
            stars.Transform.LocalRotate(new Vector3(0f, 360f, 0f), FightSeconds, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        }
        yield return Wait.Seconds(FightSeconds);
        var at = Transform.Position;
        ParticleManager.Instance.OrNull()?.spawnParticles(ParticleType.BloodPool, new Vector3(at.X, 0.05f, at.Z), default, null, false, true);
        ParticleManager.Instance.OrNull()?.spawnParticles(ParticleType.Poof, at, default, null, false, true);
        World.DestroyImmediate(Object);
    }
}
