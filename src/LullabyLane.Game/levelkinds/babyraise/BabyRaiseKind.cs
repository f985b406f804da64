using LullabyLane.Game.Flow;
using LullabyLane.Game.Track.Costumes;

namespace LullabyLane.Game.LevelKinds.BabyRaise;

/// <summary>
/// Raising the baby: the stepped bar walks the mother through her costumes, and her costume at the finish says how
/// far the baby grows up the stairs; only the lowest one fails there. Its sub-levels carry the sperm race.
/// </summary>
public static class BabyRaiseKind
{
    public static LevelKind Row { get; } = new()
    {
        Type = LevelType.BabyRaise,
        // Only the lowest costume, Evil, is worth less than the one above it.
        Stairs = new StairsRules(ClimbMeasure.Costume, FailBelow: (float)ClothCatergory.Bad, KeepsOwnBaby: false),
        Bar = BarMode.Steps,
        HurdlesKill = false,
        BabyGait = "Walk",
        Chased = false,
        BabyFliesOnWings = true,
        WingsSpeedUp = false,
        BabyHoldsRocket = false,
        HasSpermRace = true,
        // The mother chooses a dad, and the little swimmers' race decides the start.
        Opening = BabyRaiseOpening.Build,
        Sight = DadSight.Of,
    };
}
