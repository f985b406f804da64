using LullabyLane.Game.Flow;

namespace LullabyLane.Game.LevelKinds.SnatchRun;

/// <summary>
/// The snatch run: the baby runs along with her, the civilians chase, a kill hurdle ends the run, wings are a speed
/// boost, and any bar climbs the stairs as far as it reaches.
/// </summary>
public static class SnatchRunKind
{
    public static LevelKind Row { get; } = new()
    {
        Type = LevelType.SnatchRun,
        Stairs = new StairsRules(ClimbMeasure.BarFill, FailBelow: 0f, KeepsOwnBaby: false),
        Bar = BarMode.Plain,
        HurdlesKill = true,
        BabyGait = "Run",
        Chased = true,
        BabyFliesOnWings = true,
        WingsSpeedUp = true,
        BabyHoldsRocket = true,
        HasSpermRace = false,
        AddParts = SnatchTables.AddTo,
        Sight = SnatchSight.Of,
    };
}
