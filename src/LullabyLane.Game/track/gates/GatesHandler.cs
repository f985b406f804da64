using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;

namespace LullabyLane.Game.Track.Gates;

/// <summary>
/// A gate pair across the track: two doors made from the level's door template and filled from its gate table, the
/// choices put on random sides each time the level loads. The runner passes through one of them, chosen by which side
/// of the centre line she is on; the pair then acts no more, and the other door shrinks away.
/// </summary>
public sealed class GatesHandler : Component
{
    /// <summary>How far each door stands from the pair's middle.</summary>
    public const float DoorOffset = 1.2f;

    public Gate? leftGate;
    public Gate? RightGate;
    public GatePickable leftGatePickable;
    public GatePickable RightGatePickable;
    public Collider? trigger;
    public Gate? temp;

    protected override void OnFirstFrame() => Spawn_n_Setup();

    public void Spawn_n_Setup()
    {
        DestroyObj();
        var door = TrackEvents.Of(World).Gates?.GateTemplate;
        if (door is null) return;
        leftGate = DoorPair.Place(this, door, -DoorOffset);
        RightGate = DoorPair.Place(this, door, DoorOffset);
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
        foreach (var row in TrackEvents.Of(World).Gates?.data ?? [])
        {
            if (row.pickable == leftGatePickable) Fill(leftGate!, row);
            if (row.pickable == RightGatePickable) Fill(RightGate!, row);
        }
        leftGate!.Setup();
        RightGate!.Setup();
        if (World.Random.Range(0, 2) == 1) SwitchSide();
    }

    public void SwitchSide()
    {
        if (!leftGate.IsAlive() || !RightGate.IsAlive()) return;
        Gate l = leftGate!, r = RightGate!;
        (l.Label, r.Label) = (r.Label, l.Label);
        (l.value, r.value) = (r.value, l.value);
        (l.type, r.type) = (r.type, l.type);
        (l.ontrigger, r.ontrigger) = (r.ontrigger, l.ontrigger);
        if (l._img.IsAlive() && r._img.IsAlive()) (l._img!.Sprite, r._img!.Sprite) = (r._img.Sprite, l._img.Sprite);
        (l.Tempenvironment, r.Tempenvironment) = (r.Tempenvironment, l.Tempenvironment);
        // A model moves into the door that now owns it, so it stands there and vanishes with that door when passed,
        // also when only one of the two choices is a model.
        Adopt(l);
        Adopt(r);
        l.Setup();
        r.Setup();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer() || trigger is { Enabled: false }) return;
        bool left = DoorPair.TakesLeft(other);
        (left ? leftGate : RightGate).OrNull()?.OnPlayerHit();
        DoorPair.Close(left ? RightGate : leftGate, trigger);
    }

    private void Fill(Gate door, GateDataHolder row)
    {
        door.Label = row.Text;
        door.value = row.value;
        door.type = row.type;
        door.ontrigger = row.OnTrigger;
        if (!row.isEnvironmentIcon)
        {
            if (door._img.IsAlive()) door._img!.Sprite = row.Icon;
            return;
        }
        if (row.environmentIcon is null) return;
        door.Tempenvironment = World.Instantiate(row.environmentIcon, door.Transform.Position, Quaternion.Identity);
        door.Tempenvironment.Transform.SetParent(door.Transform);
        if (door._img.IsAlive()) door._img!.Sprite = null;
    }

    private static void Adopt(Gate door)
    {
        if (!door.Tempenvironment.IsAlive()) return;
        var model = door.Tempenvironment!.Transform;
        var local = model.LocalPosition;
        model.SetParent(door.Transform, keepWorldPlacement: false);
        model.LocalPosition = local;
    }
}
