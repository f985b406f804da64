using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Track.Pickups;

/// <summary>A row of the ramp-reward table: the offer a reward marker creates.</summary>
[Serializable]
public sealed class RampRewardData
{
    public RampReward reward;
    public SceneObject? template;
}
