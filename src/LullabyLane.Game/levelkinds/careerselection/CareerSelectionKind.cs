using LullabyLane.Game.Flow;

namespace LullabyLane.Game.LevelKinds.CareerSelection;

/// <summary>
/// Choosing a career: a bar under a fifth fails at the finish, any other climbs the stairs as far as it reaches,
/// growing up a model per step as in every kind (kept as the baby it ran with, it stood baby-sized under "ALL GROWN UP!").
/// Its gates choose a career, whose items then count for or against her; the grown-up at the top wears the chosen one.
/// </summary>
public static class CareerSelectionKind
{
    public static LevelKind Row { get; } = new()
    {
        Type = LevelType.CareerSelection,
        Stairs = new StairsRules(ClimbMeasure.BarFill, FailBelow: 0.2f, KeepsOwnBaby: false),
        Bar = BarMode.Plain,
        HurdlesKill = false,
        BabyGait = "Walk",
        Chased = false,
        BabyFliesOnWings = false,
        WingsSpeedUp = false,
        BabyHoldsRocket = false,
        HasSpermRace = false,
        AddParts = CareerTables.AddTo,
        Sight = CareerSight.Of,
    };
}
