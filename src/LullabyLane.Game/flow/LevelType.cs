namespace LullabyLane.Game.Flow;

/// <summary>The six kinds of level; the level controller's value is the one that counts.</summary>
public enum LevelType
{
    BrideMakeOver = 0,
    WeddingMakeOver = 1,
    BabyRaise = 2,
    SnatchRun = 3,
    CareerSelection = 4,
    BabyMakeOver = 5,
}
