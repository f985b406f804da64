using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Hub;

/// <summary>What a reward button offers: something the player gets for watching a rewarded video.</summary>
public abstract class RewardOnVideo : Component
{
    /// <summary>The button's hold is complete: ask for the video.</summary>
    public virtual void UpgradeViaVideo() { }

    /// <summary>The placement of this thing's videos: the hub's prefix and the object's name.</summary>
    protected string Placement => "Idle_" + Name;
}
