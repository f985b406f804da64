using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Gates;

namespace LullabyLane.Game.Decor;

/// <summary>
/// Two decor doors side by side across the track, made from the level's door template when the track arrives; the
/// two offers change sides half the time. She takes the door on her side of the centre line (the right one from
/// the line itself), and the wall acts no more; both doors then shrink away, only the chosen one having built.
/// </summary>
public sealed class DecoreWall : Component
{
    /// <summary>How far each door stands from the wall's middle.</summary>
    public const float DoorOffset = 1.1f;

    public static readonly Vector3 TriggerSize = new(4.25f, 1f, 0.15f);

    public DecoreSides LeftSide = new();
    public DecoreSides RightSide = new();
    public BoxCollider? BC;

    protected override void OnFirstFrame() => Setup();

    public void Setup()
    {
        _Reset();
        var template = TrackEvents.Of(World).Decor?.DecorePickable;
        if (template is null)
        {
            World.Log.Error($"Decor wall '{Name}' stands in a level without a decor table; it offers nothing");
            return;
        }
        RightSide.Obj = Door(template, RightSide, DoorOffset);
        BC = TrackLooks.Trigger(Object, TriggerSize);
        LeftSide.Obj = Door(template, LeftSide, -DoorOffset);
    }

    /// <summary>Takes down both doors and the trigger, then puts the two offers on random sides.</summary>
    public void _Reset()
    {
        if (LeftSide.Obj.IsAlive()) World.DestroyImmediate(LeftSide.Obj!.Object);
        if (RightSide.Obj.IsAlive()) World.DestroyImmediate(RightSide.Obj!.Object);
        if (BC.IsAlive()) World.DestroyImmediate(BC!);
        LeftSide.Obj = RightSide.Obj = null;
        BC = null;
        if (World.Random.Range(0, 2) == 0) SwitchSide();
    }

    public void SwitchSide() => (LeftSide, RightSide) = (RightSide, LeftSide);

    public void Collect(DecoreSides side)
    {
        TrackEvents.Of(World).DecorPicked(side);
        side.Obj.OrNull()?.onPicked();
        if (BC.IsAlive()) BC!.Enabled = false;
        // The other door offers nothing more, but its frame stands a step from her line: it shrinks away with the
        // chosen one, so the camera behind her never passes through it.
        var other = side == RightSide ? LeftSide : RightSide;
        if (other.Obj.OrNull() is { } door) DoorShrink.Away(door.Transform);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer() || !BC.IsAlive() || !BC!.Enabled) return;
        Collect(other.Transform.Position.X >= 0f ? RightSide : LeftSide);
    }

    private Pickable_Decore Door(SceneObject template, DecoreSides side, float x)
    {
        var copy = World.Instantiate(template, Transform.Position + Transform.Right * x, Transform.Rotation, Transform);
        var door = copy.GetComponent<Pickable_Decore>()!;
        door.type = side.type;
        door.XValue = side.XValue;
        door.condition = side.itemCondition;
        door.StandAlone = false;
        door.Setup();
        return door;
    }
}
