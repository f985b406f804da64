using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Gates;

namespace LullabyLane.Game.LevelKinds.CareerSelection;

/// <summary>
/// A pair of career gates across the track, copied from the level's gate template: the two careers of the layout, on
/// swapped sides half the time. The side of the centre line she passes on chooses; the pair then acts no more, and
/// the other gate shrinks away.
/// </summary>
public sealed class CarrerGateHandler : Component
{
    /// <summary>How far each gate stands from the pair's middle.</summary>
    public const float GateOffset = 1.2f;

    public CareerGate? leftGate;
    public CareerGate? RightGate;
    public CareerType leftGatePickable;
    public CareerType RightGatePickable;
    public Collider? trigger;

    protected override void OnFirstFrame() => Spawn_n_Setup();

    public void Spawn_n_Setup()
    {
        DestroyObj();
        var template = CareerData.For(this)?.gate.OrNull();
        if (template is null) return;
        leftGate = DoorPair.Place(this, template, -GateOffset);
        RightGate = DoorPair.Place(this, template, GateOffset);
        Setup();
    }

    public void DestroyObj()
    {
        if (leftGate.IsAlive()) World.DestroyImmediate(leftGate!.Object);
        if (RightGate.IsAlive()) World.DestroyImmediate(RightGate!.Object);
    }

    public void Setup()
    {
        if (!leftGate.IsAlive() || !RightGate.IsAlive()) return;
        leftGate!.Setup(leftGatePickable);
        RightGate!.Setup(RightGatePickable);
        if (World.Random.Range(0, 2) == 1) SwitchSide();
    }

    public void SwitchSide()
    {
        if (!leftGate.IsAlive() || !RightGate.IsAlive()) return;
        var (left, right) = (leftGate!.career, RightGate!.career);
        leftGate.Setup(right);
        RightGate.Setup(left);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer() || trigger is { Enabled: false }) return;
        bool left = DoorPair.TakesLeft(other);
        var taken = left ? leftGate : RightGate;
        if (taken.IsAlive())
        {
            taken!.OnHit();
            taken.Object.SetActive(false);
        }
        DoorPair.Close(left ? RightGate : leftGate, trigger);
    }
}
