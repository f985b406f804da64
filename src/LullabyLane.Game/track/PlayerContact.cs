using LullabyLane.Engine.Physics;
using LullabyLane.Game.Runner;

namespace LullabyLane.Game.Track;

/// <summary>Track items react to the runner only: the collider she carries is tagged "Player".</summary>
public static class PlayerContact
{
    public const string PlayerTag = "Player";

    public static bool IsPlayer(this Collider? other) => other is not null && other.Tag == PlayerTag;

    /// <summary>The runner whose collider <paramref name="other"/> is; null for any other collider (the hub's walker included).</summary>
    public static PlayerMovement? Runner(this Collider? other) => other.IsPlayer() ? other!.GetComponent<PlayerMovement>() : null;
}
