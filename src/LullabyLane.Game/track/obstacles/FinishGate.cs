using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Hub;

namespace LullabyLane.Game.Track.Obstacles;

/// <summary>The hub's way out: walking into it goes on to the next level, once.</summary>
public sealed class FinishGate : Component
{
    public bool flag;

    protected override void OnFirstFrame() => flag = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!flag || !other.IsPlayer()) return;
        flag = false;
        IdleManager.Instance?.SwitchLevel();
    }
}
