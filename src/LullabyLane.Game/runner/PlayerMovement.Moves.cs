using System.Collections;
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Timing;
using LullabyLane.Engine.Tweening;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Runner;

// Scripted moves that take the body over: the waypoint walk, the mother's spin, the ramp rewards and the rocket ride.
public sealed partial class PlayerMovement
{
    /// <summary>The waypoint path being walked.</summary>
    public ExtraPath? _path;

    /// <summary>Start of the current leg of the walk.</summary>
    public Vector3 initPos;

    /// <summary>Walks <paramref name="path"/> at 3 units a second, then runs <paramref name="OnComplete"/>; ignored while halted.</summary>
    public void ExtraPath(ExtraPath path, Action? OnComplete)
    {
        if (TempStop || !path.IsAlive()) return;
        _path = path;
        OnExtraPath(OnComplete);
    }

    /// <summary>The walk on the stored path: free running stops and she stays halted afterwards.</summary>
    public void OnExtraPath(Action? OnComplete)
    {
        TempStop = true;
        if (rigidbody.IsAlive()) rigidbody!.Velocity = default;
        // A path switched on only now has not gathered its waypoints yet.
        if (_path.IsAlive() && _path!.points.Count == 0) _path.Refresh();
        StartRoutine(MoveOnPoints(_path?.points ?? [], OnComplete));
    }

    /// <summary>Straight legs from point to point at 3 units a second; her facing is left as it is.</summary>
    public IEnumerator MoveOnPoints(IReadOnlyList<Transform> points, Action? OnComplete)
    {
        Motheranim.OrNull()?.SetTrigger(Walk);
        foreach (var point in points)
        {
            if (!point.IsAlive()) continue;
            initPos = Transform.Position;
            var target = point.Position;
            float distance = Vector3.Distance(initPos, target);
            if (distance < 1e-4f) continue;
            float t = 0f;
            while (t < 1f)
            {
                t += World.Time.DeltaTime / distance * 3f;
                Transform.Position = Vector3.Lerp(initPos, target, MathUtil.Clamp01(t));
                yield return Wait.Frame;
            }
        }
        OnComplete?.Invoke();
    }

    /// <summary>One full turn of the mother's model, for a costume upgrade.</summary>
    public void FlipMother()
    {
        if (!Motheranim.IsAlive()) return;
        var anim = Motheranim!;
        anim.ApplyRootMotion = true;
        var model = anim.Transform;
        model.LocalRotate(new Vector3(0f, -360f, 0f), 1f, RotateMode.FastBeyond360).SetRelative().OnComplete(() =>
        {
            if (Angles.Between(model.LocalRotation, Quaternion.Identity) < 0.01f)
            {
                model.LocalRotation = Quaternion.Identity;
                anim.ApplyRootMotion = false;
                return;
            }
            model.LocalRotate(Vector3.Zero, 0.5f).OnComplete(() => anim.ApplyRootMotion = false);
        });
    }

    /// <summary>Ramp reward: the baby rides a toy car.</summary>
    public void GiveBabyACar()
    {
        UpdateBar(1f);
        CallAfter(0.5f, () =>
        {
            Wings.OrNull()?.SetActive(false);
            car.OrNull()?.SetActive(true);
            if (!BabyAnim.IsAlive()) return;
            if (babyCarPosition.IsAlive()) BabyAnim!.Transform.Position = babyCarPosition!.Position;
            BabyAnim!.SetTrigger("CarSit");
        });
    }

    /// <summary>Ramp reward: the baby flies; where the kind says so she also runs faster with a trail behind.</summary>
    public void GiveBabyAWing()
    {
        var kind = GameManager.Instance.OrNull()?.Kind;
        if (kind?.WingsSpeedUp == true)
        {
            // Only the speed rises: the base stays, so the next slow pad that ends brings her back to it.
            ForwordSpeed = tempSpeed + 3f;
            if (Wings.IsAlive() && Wings!.GetComponentInChildren<Engine.Animation.Animator>(includeInactive: true) is { } flap) flap.Speed = 2f;
            ElectricTrail.OrNull()?.SetActive(true);
        }
        UpdateBar(1f);
        CallAfter(0.2f, () =>
        {
            car.OrNull()?.SetActive(false);
            Wings.OrNull()?.SetActive(true);
            if (kind?.BabyFliesOnWings ?? true) BabyAnim.OrNull()?.SetTrigger("fly");
        });
    }

    /// <summary>Ramp reward: the mother grows wings.</summary>
    public void GiveMotherAWing()
    {
        UpdateBar(1f);
        CallAfter(0.2f, () => MotherWings.OrNull()?.SetActive(true));
    }

    /// <summary>Ramp reward: she climbs on a rocket, spins up and lands at <paramref name="EndPoint"/>.</summary>
    public void GiveMe_RocketRide(Transform rocketPos, Transform EndPoint, Transform Flames)
    {
        if (!rocketPos.IsAlive() || !EndPoint.IsAlive()) return;
        TempStop = true;
        var seat = rocketPos.Position + new Vector3(0f, 0f, -0.644f);
        Transform.Move(seat, 1f).OnComplete(() => StartRoutine(RocketRide(rocketPos, EndPoint, Flames)));
    }

    private IEnumerator RocketRide(Transform rocketPos, Transform endPoint, Transform flames)
    {
        var holder = GameManager.Instance.OrNull()?.Kind.BabyHoldsRocket == true ? BabyAnim : Motheranim;
        holder.OrNull()?.SetTrigger("HoldRocket");
        yield return Wait.Seconds(1f);
        if (!rocketPos.IsAlive() || !endPoint.IsAlive()) yield break;
        rocketPos.SetParent(Transform, keepWorldPlacement: true);
        if (flames.IsAlive()) flames.Object.SetActive(true);
        Transform.Rotate(new Vector3(0f, 360f, 0f), 3f, RotateMode.FastBeyond360).SetRelative().SetEase(Ease.InSine);
        var landing = endPoint.Position;
        Transform.Move(landing, 3f).SetEase(Ease.OutBack).OnComplete(() => Land(rocketPos, landing));
    }

    private void Land(Transform rocketPos, Vector3 landing)
    {
        if (rocketPos.IsAlive())
        {
            rocketPos.Object.SetActive(false);
            rocketPos.SetParent(null, keepWorldPlacement: true);
            ParticleManager.Instance.OrNull()?.spawnParticles(ParticleType.Poof, rocketPos.Position, Vector3.Zero, null, false, false);
        }
        desireHight = landing.Y;
        UpdateBar(0.5f);
        TempStop = false;
        if (BabyAnim.IsAlive()) CallAfter(1f, () => BabyAnim.OrNull()?.SetTrigger(Walk));
        else Motheranim.OrNull()?.SetTrigger(Walk);
    }

    private static void UpdateBar(float value) => GameManager.Instance.OrNull()?.playerBar.OrNull()?.Updatebar(value);
}
