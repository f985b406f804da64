using LullabyLane.Game.Flow;

namespace LullabyLane.Game.LevelKinds.BrideMakeOver;

/// <summary>
/// Dressing the bride: she runs alone, and at the finish she walks the aisle to the groom for a kiss or a kick.
/// </summary>
public static class BrideMakeOverKind
{
    public static LevelKind Row { get; } = new()
    {
        Type = LevelType.BrideMakeOver,
        Stairs = null,
        Bar = BarMode.Plain,
        HurdlesKill = false,
        BabyGait = "Walk",
        Chased = false,
        BabyFliesOnWings = true,
        WingsSpeedUp = false,
        BabyHoldsRocket = false,
        HasSpermRace = false,
        AddParts = BrideTables.AddTo,
        Sight = BrideTables.Sight,
    };
}
