using LullabyLane.Game.Flow;

namespace LullabyLane.Game.LevelKinds.CareerSelection;

/// <summary>
/// Choosing a career: a bar under a fifth fails at the finish, any other climbs the stairs as far as it reaches,
/// growing up a model per age like every climb (the baby it ran with is no grown-up to stand at the top, dressed in
/// the career). Its gates choose a career, whose items then count for or against her.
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
