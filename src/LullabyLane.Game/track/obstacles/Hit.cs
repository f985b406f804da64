using System.Collections;
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Timing;

namespace LullabyLane.Game.Track.Obstacles;

/// <summary>A prop the runner knocks away: it turns solid, takes a shove along the track and is gone two seconds later.</summary>
public sealed class Hit : Component
{
    public const float VanishSeconds = 2f;

    /// <summary>A light prop, so the shove sends it tumbling rather than nudging it.</summary>
    public const float PropMass = 0.2f;

    public Collider? collider;

    protected override void OnCreated() => collider ??= GetComponent<Collider>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer()) return;
        if (collider.IsAlive()) collider!.IsTrigger = false;
        OnHit();
    }

    public void OnHit()
    {
        var body = GetComponent<Rigidbody>();
        if (body is null)
        {
            body = AddComponent<Rigidbody>();
            body.Mass = PropMass;
        }
        body.IsKinematic = false;
        body.AddForce(Vector3.UnitZ, ForceMode.Impulse);
        StartRoutine(Disable());
    }

    public IEnumerator Disable()
    {
        yield return Wait.Seconds(VanishSeconds);
        Object.SetActive(false);
    }
}
