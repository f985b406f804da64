using LullabyLane.Engine.Maths;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track.Costumes;

namespace LullabyLane.Game.Level;

/// <summary>What one level scene plays: its kind, whether the baby runs along, how the mother starts, its grass and its sub-levels.</summary>
public sealed record LevelPlan(LevelType Kind, bool WithBaby, ClothCatergory StartCostume, Color Grass, IReadOnlyList<string> Tracks, int RewardedCash);

/// <summary>
/// The six level scenes in build order. The first is the gentlest: a baby-raise run, where only a long string of bad
/// choices loses, and every good pick shows at once on the mother. Later kinds ask more of the bar at the finish;
/// the sixth scene is reached only by the draw once the first five are done.
/// </summary>
public static class LevelPlans
{
    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        new(LevelType.BabyRaise, true, ClothCatergory.Neutral, Color.FromHex("#BFE8C8"), ["Tracks/Level1_A.json", "Tracks/Level1_B.json"], 100),
        new(LevelType.BabyMakeOver, true, ClothCatergory.Neutral, Color.FromHex("#C9E9B8"), ["Tracks/Level2_A.json", "Tracks/Level2_B.json", "Tracks/Level2_C.json", "Tracks/Level2_D.json"], 125),
        new(LevelType.BrideMakeOver, false, ClothCatergory.Neutral, Color.FromHex("#B8E3D6"), ["Tracks/Level3_A.json", "Tracks/Level3_B.json", "Tracks/Level3_C.json", "Tracks/Level3_D.json"], 150),
        new(LevelType.CareerSelection, true, ClothCatergory.Neutral, Color.FromHex("#D3EBC0"), ["Tracks/Level4_A.json", "Tracks/Level4_B.json"], 175),
        new(LevelType.SnatchRun, true, ClothCatergory.Neutral, Color.FromHex("#BDE2CF"), ["Tracks/Level5_A.json", "Tracks/Level5_B.json"], 200),
        new(LevelType.WeddingMakeOver, false, ClothCatergory.Good, Color.FromHex("#C6E6BF"), ["Tracks/Level6_A.json", "Tracks/Level6_B.json"], 225),
    ];

    /// <summary>The plan of the level scene at <paramref name="buildIndex"/> (1 to 6).</summary>
    public static LevelPlan Of(int buildIndex) => All[buildIndex - 1];
}
