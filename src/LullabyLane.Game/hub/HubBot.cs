using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Hub;

/// <summary>
/// The hub's autoplay: pushes the on-screen stick, as a thumb would, to walk the character onto every stall it can
/// put coins into (in the hub's order), waits there while it pays, and then walks out through the exit gate.
/// </summary>
public sealed class HubBot : Component
{
    /// <summary>Close enough to a stall's button to stand and pay.</summary>
    public const float ArriveDistance = 0.35f;

    // Just past the stick's dead zone.
    private const float TurningPush = 0.12f;

    // Further than this up or down the yard, the bot first steps to within PathMiddle of the middle of the path.
    private const float FarAlong = 1.5f, PathMiddle = 1f;

    public IdleManager? Manager { get; set; }

    public Transform? Character { get; set; }

    public Transform? ExitGate { get; set; }

    public Joystick? joystick { get; set; }

    /// <summary>Where the bot is heading this frame; null once there is nowhere to go.</summary>
    public Vector3? Target { get; private set; }

    protected override void OnFrame()
    {
        if (joystick.OrNull() is not { } stick || !Character.IsAlive()) return;
        Target = NextStall()?.Transform.Position ?? (ExitGate.IsAlive() ? ExitGate!.Position : null);
        stick.Steer(Target is { } target ? Towards(Waypoint(target)) : Vector2.Zero);
    }

    private UnlockStall? NextStall()
    {
        if (Manager.OrNull() is not { IsLeaving: false } manager || GameData.Coins < 1) return null;
        foreach (var part in manager.AllParts)
            if (part.OrNull() is UnlockStall { IsUnlocked: false, Object.ActiveInHierarchy: true } stall) return stall;
        return null;
    }

    // Stalls stand either side of the path with their buttons at its edges: a long way up or down the yard is walked
    // along the middle, so the character never brushes a stall on the way.
    private Vector3 Waypoint(Vector3 target)
    {
        var at = Character!.Position;
        float along = target.Z - at.Z;
        if (MathF.Abs(along) <= FarAlong || MathF.Abs(at.X) <= PathMiddle) return target;
        return new Vector3(0f, 0f, at.Z + MathF.Sign(along) * 1f);
    }

    // The character walks along its facing and turns at the same pace however far the stick is pushed, so a barely
    // pushed stick turns it almost on the spot: the bot pushes fully only once it faces the way to go.
    private Vector2 Towards(Vector3 target)
    {
        var way = target - Character!.Position;
        way.Y = 0f;
        float distance = way.Length();
        if (distance < ArriveDistance) return Vector2.Zero;
        var direction = new Vector2(way.X, way.Z) / distance;
        var ahead = Character.Forward;
        var facing = new Vector2(ahead.X, ahead.Z);
        float alignment = facing.LengthSquared() > 0f ? Vector2.Dot(direction, Vector2.Normalize(facing)) : 0f;
        float push = alignment > 0.97f ? 1f : alignment > 0.8f ? 0.5f : TurningPush;
        if (distance < 1.5f) push = MathF.Min(push, MathF.Max(TurningPush, distance / 1.5f));
        return direction * push;
    }
}
