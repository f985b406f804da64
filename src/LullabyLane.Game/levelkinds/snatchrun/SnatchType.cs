namespace LullabyLane.Game.LevelKinds.SnatchRun;

/// <summary>
/// What a spawner of the snatch run puts down: the first four are baby civilians holding a toy, the rest toys to grab
/// from the roadside (and a stack of toy blocks that scatters).
/// </summary>
public enum SnatchType
{
    BabyController = 0,
    BabyBasketBall = 1,
    BabyStacker = 2,
    BabyDoll = 3,
    Chicken = 4,
    BeachBall = 5,
    ToyBlocks = 6,
    GiftBox = 7,
    BabyMug = 8,
    BabyCabinet = 9,
    Carrot = 10,
    Rifle = 11,
    Alcohol = 12,
}

/// <summary>A waiting civilian either stands about or dances until robbed.</summary>
public enum civilType
{
    Baby = 0,
    DancingBaby = 1,
}

/// <summary>Whether a civilian holds a toy that goes into the mother's bag.</summary>
public enum stealItem
{
    None = 0,
    Item = 1,
}
