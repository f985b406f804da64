using System.Collections;
using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Timing;
using LullabyLane.Engine.Tweening;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// One little swimmer of the race: the main one the player steers, or a pooled one the swarm shows and hides. It
/// grows in and shrinks out, swims at its own pace, walks to a fight point and bumps an enemy there, and a pooled one
/// that meets a hurdle pops (the main one sends another in its place).
/// </summary>
public sealed class Sperm : Component
{
    public const string HurdleTag = "Hurdle";

    /// <summary>Seconds of a grow or a shrink.</summary>
    public const float ScaleSeconds = 0.5f;

    /// <summary>How fast the tail beats during a fight, and for how long before the bump.</summary>
    public const float FightSpeed = 4f, FightSeconds = 1f;

    public bool isMain;
    public Collider? collider;
    public Animator? anim;

    /// <summary>The cell's full local scale.</summary>
    public Vector3 startScale = Vector3.One;

    /// <summary>From the start of its grow to the start of its shrink: the pool's "in use" mark.</summary>
    public bool isActive;

    /// <summary>The swarm it swims in; set when the swarm makes it.</summary>
    public SpermController? controller;

    /// <summary>Stores the cell's own collider, animator and current scale as its starting values.</summary>
    public void GetRefrence()
    {
        collider = GetComponent<Collider>();
        anim = GetComponent<Animator>();
        startScale = Transform.LocalScale;
    }

    public void ScaleUp(Action? action)
    {
        isActive = true;
        Grow(startScale, action);
    }

    public void ScaleDown(Action? action)
    {
        isActive = false;
        Grow(Vector3.Zero, action);
    }

    // A new grow or shrink replaces the one under way, so a cell shrinking out and taken in again ends full size.
    private void Grow(Vector3 to, Action? action)
    {
        World.Tweens.Kill(ScaleTweens);
        var tween = Transform.Scale(to, ScaleSeconds).SetEase(Ease.OutBack).SetId(ScaleTweens);
        if (action is not null) tween.OnComplete(action);
    }

    [NotCopied] private readonly object _scaleTweens = new();

    private object ScaleTweens => _scaleTweens;

    public void SetRandomAnimSpeed()
    {
        if (anim.IsAlive()) anim!.Speed = World.Random.Range(0.5f, 1.5f);
    }

    /// <summary>Walks under <paramref name="point"/> to its middle in <paramref name="t"/> seconds, then fights there.</summary>
    /// <param name="delay">Not used.</param>
    public void MoveToPoint(Transform point, float t, float delay)
    {
        Transform.SetParent(point, keepWorldPlacement: true);
        World.Tweens.Kill(this);
        Transform.LocalMove(Vector3.Zero, t).SetId(this).OnComplete(() => StartRoutine(Fight()));
    }

    public IEnumerator Fight()
    {
        if (anim.IsAlive()) anim!.Speed = FightSpeed;
        yield return Wait.Seconds(FightSeconds);
        SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.Pick4, 1f);
        controller.OrNull()?.SubtractSperms(this, true, true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != HurdleTag || !controller.IsAlive()) return;
        if (isMain)
        {
            controller!.SubtractSperms(1);
            return;
        }
        controller!.SubtractSperms(this, true, true);
        Object.SetActive(false);
    }
}
