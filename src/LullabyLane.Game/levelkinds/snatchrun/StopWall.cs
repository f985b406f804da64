using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.LevelKinds.SnatchRun;

/// <summary>A wall the runner passes through that freezes every chaser where it stands: nobody follows her past it.</summary>
public sealed class StopWall : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer() || other.GetComponent<PlayerMovement>() is not { } runner) return;
        runner.canFollowMe = false;
    }
}
