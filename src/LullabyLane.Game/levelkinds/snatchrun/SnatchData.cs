using LullabyLane.Engine.Core;

namespace LullabyLane.Game.LevelKinds.SnatchRun;

/// <summary>
/// The snatch level's table of what its spawners put down: a template for each kind of snatchable thing. The spawners
/// reach it through the world (<see cref="KindTable{T}.Of"/>) while it is on, never through the controller.
/// </summary>
public sealed class SnatchData : KindTable<SnatchData>
{
    /// <summary>One template and the kind of snatchable it is; several rows of one kind put down several copies.</summary>
    [Serializable]
    public sealed class BabyRunData
    {
        public SceneObject? Template;
        public SnatchType item;
    }

    public List<BabyRunData> Data = [];
}
