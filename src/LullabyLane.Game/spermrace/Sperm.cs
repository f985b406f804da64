using System.Collections;
using System.Numerics;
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
/// <remarks>
/// A pooled cell is only a view: its swim to its place, its grow and its shrink are stepped by the swarm with every
/// other cell's (<see cref="SpermController"/>), and its tail's beat by the school that draws it.
/// </remarks>
public sealed class Sperm : Component
{
    public const string HurdleTag = "Hurdle";

    /// <summary>Seconds of a grow or a shrink.</summary>
    public const float ScaleSeconds = 0.5f;

    /// <summary>How fast the tail beats during a fight, and for how long before the bump.</summary>
    public const float FightSpeed = 4f, FightSeconds = 1f;

    public bool isMain;
    public Collider? collider;

    /// <summary>The school that draws this cell and beats its tail, and the cell's place on it.</summary>
    public SchoolSway? school;

    public int view = -1;

    /// <summary>The cell's full local scale.</summary>
    public Vector3 startScale = Vector3.One;

    /// <summary>From the start of its grow to the start of its shrink: the pool's "in use" mark.</summary>
    public bool isActive;

    /// <summary>The swarm it swims in; set when the swarm makes it.</summary>
    public SpermController? controller;

    /// <summary>The slot of the swarm's pool this cell is; -1 for the main one.</summary>
    [NotCopied] public int slot = -1;

    /// <summary>Stores the cell's own collider and current scale as its starting values.</summary>
    public void GetRefrence()
    {
        collider = GetComponent<Collider>();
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
        if (controller.IsAlive() && slot >= 0)
        {
            controller!.Resize(slot, to, action);
            return;
        }
        Transform.LocalScale = to;
        action?.Invoke();
    }

    public void SetRandomAnimSpeed() => school.OrNull()?.SetPace(view, World.Random.Range(0.5f, 1.5f));

    /// <summary>Walks under <paramref name="point"/> to its middle in <paramref name="t"/> seconds, then fights there.</summary>
    /// <param name="delay">Not used.</param>
    public void MoveToPoint(Transform point, float t, float delay)
    {
        Transform.SetParent(point, keepWorldPlacement: true);
        if (controller.IsAlive() && slot >= 0) controller!.StopForming(slot);
        World.Tweens.Kill(this);
        Transform.LocalMove(Vector3.Zero, t).SetId(this).OnComplete(() => StartRoutine(Fight()));
    }

    public IEnumerator Fight()
    {
        school.OrNull()?.SetPace(view, FightSpeed);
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
