using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.LevelKinds.BabyMakeOver;

/// <summary>A place on the track where the outfit table's entry of <see cref="type"/> and <see cref="Index"/> is put down at start.</summary>
public sealed class BabyOutfitSpawner : TableSpawner<BabyOutfitPickable>
{
    public BabyOutfitType type;
    public int Index;

    protected override BabyOutfitPickable? Template() => BabyMakeOverData.For(this)?.SpawnItem(type, Index);

    protected override float LiftOf(BabyOutfitPickable template) => template.yOffset;
}
