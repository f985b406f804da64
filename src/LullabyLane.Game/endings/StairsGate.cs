using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;

namespace LullabyLane.Game.Endings;

/// <summary>A gate at the stairs with two colliders the scene switches between: the normal one and the reward one.</summary>
public sealed class StairsGate : Component
{
    public BoxCollider? width;

    public BoxCollider? rewardWidth;

    public void Onreward()
    {
        width?.Object.SetActive(false);
        rewardWidth?.Object.SetActive(true);
        Object.SetActive(false);
    }

    /// <summary>Widens the normal collider across the whole way, keeping its height and depth.</summary>
    public void onFail()
    {
        if (width is null) return;
        width.Center = new Vector3(0f, width.Center.Y, width.Center.Z);
        width.Size = new Vector3(4f, width.Size.Y, width.Size.Z);
    }
}
