using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.LevelKinds.BrideMakeOver;

/// <summary>A place on the track where the bride table's entry of <see cref="type"/> and <see cref="Index"/> is put down at start.</summary>
public sealed class PickableHandlerBride : TableSpawner<BridePickable>
{
    public BrideMakeOverData.BrideMakeOverType type;
    public int Index;

    protected override BridePickable? Template() => BrideMakeOverData.For(this)?.SpawnItem(type, Index);

    protected override float LiftOf(BridePickable template) => template.yOffset;
}
