using LullabyLane.Game.Flow;

namespace LullabyLane.Game.LevelKinds.BabyMakeOver;

/// <summary>
/// Dressing the baby, who crawls beside her: a bar under a fifth fails at the finish, any other climbs the stairs
/// as far as it reaches.
/// </summary>
public static class BabyMakeOverKind
{
    public static LevelKind Row { get; } = new()
    {
        Type = LevelType.BabyMakeOver,
        Stairs = new StairsRules(ClimbMeasure.BarFill, FailBelow: 0.2f, KeepsOwnBaby: false),
        Bar = BarMode.Plain,
        HurdlesKill = false,
        BabyGait = "Crawl",
        Chased = false,
        BabyFliesOnWings = false,
        WingsSpeedUp = false,
        BabyHoldsRocket = true,
        HasSpermRace = false,
        AddParts = BabyTables.AddTo,
        Sight = BabyTables.Sight,
    };
}
