using LullabyLane.Engine.Physics;

namespace LullabyLane.Game.Track;

/// <summary>Track items react to the runner only: the collider she carries is tagged "Player".</summary>
public static class PlayerContact
{
    public const string PlayerTag = "Player";

    public static bool IsPlayer(this Collider? other) => other is not null && other.Tag == PlayerTag;
}
