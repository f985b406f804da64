using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;

namespace LullabyLane.Game.Hub;

/// <summary>The hub's exit gate: walking into it leaves for the next level, once.</summary>
public sealed class FinishGate : Component
{
    /// <summary>Armed at the first frame; disarmed by the first walk-through.</summary>
    public bool flag;

    protected override void OnFirstFrame() => flag = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!flag || other.Tag != Stall.PlayerTag) return;
        flag = false;
        IdleManager.Instance?.SwitchLevel();
    }
}
