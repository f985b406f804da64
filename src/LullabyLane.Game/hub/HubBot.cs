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
        stick.Steer(Target is { } target ? Towards(target) : Vector2.Zero);
    }

    private UnlockStall? NextStall()
    {
        if (Manager.OrNull() is not { IsLeaving: false } manager || GameData.Coins < 1) return null;
        foreach (var part in manager.AllParts)
            if (part.OrNull() is UnlockStall { IsUnlocked: false, Object.ActiveInHierarchy: true } stall) return stall;
        return null;
    }

    // Full stick when facing the way to go; gentler while turning, so the character's slow turn does not circle the spot.
    private Vector2 Towards(Vector3 target)
    {
        var way = target - Character!.Position;
        way.Y = 0f;
        float distance = way.Length();
        if (distance < ArriveDistance) return Vector2.Zero;
        var direction = new Vector2(way.X, way.Z) / distance;
        var facing3 = Character.Forward;
        var facing = Vector2.Normalize(new Vector2(facing3.X, facing3.Z) + new Vector2(1e-6f, 0f));
        float alignment = Vector2.Dot(direction, facing);
        float push = Math.Clamp((alignment + 0.4f) / 1.4f, 0.25f, 1f);
        if (distance < 1.5f) push = MathF.Min(push, MathF.Max(0.3f, distance / 1.5f));
        return direction * push;
    }
}
