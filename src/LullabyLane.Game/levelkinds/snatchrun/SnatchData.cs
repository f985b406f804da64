using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.LevelKinds.SnatchRun;

/// <summary>
/// The snatch level's table of what its spawners put down: a template for each kind of snatchable thing. The spawners
/// reach it through the world (<see cref="Of"/>) while it is on, never through the controller.
/// </summary>
public sealed class SnatchData : Component
{
    /// <summary>One template and the kind of snatchable it is; several rows of one kind put down several copies.</summary>
    [Serializable]
    public sealed class BabyRunData
    {
        public SceneObject? Template;
        public SnatchType item;
    }

    public List<BabyRunData> Data = [];

    /// <summary>The snatch table of <paramref name="world"/>'s level, or none where the level snatches nothing.</summary>
    public static SnatchData? Of(World world) => GameGlobals.Of(world).Get<InstanceSlot<SnatchData>>().Value.OrNull();

    protected override void OnEnabled() => GameGlobals.Of(World).Get<InstanceSlot<SnatchData>>().Value = this;

    protected override void OnDisabled()
    {
        var slot = GameGlobals.Of(World).Get<InstanceSlot<SnatchData>>();
        if (slot.Value == this) slot.Value = null;
    }
}
