using LullabyLane.Game.Flow;

namespace LullabyLane.Game.LevelKinds;

// The table of level kinds: one row per level type, each kept in its kind's own folder.
public sealed partial record LevelKind
{
    /// <summary>Every row; a new kind adds its row here.</summary>
    public static IReadOnlyList<LevelKind> All { get; } =
    [
        BrideMakeOver.BrideMakeOverKind.Row,
        WeddingMakeOver.WeddingMakeOverKind.Row,
        BabyRaise.BabyRaiseKind.Row,
        SnatchRun.SnatchRunKind.Row,
        CareerSelection.CareerSelectionKind.Row,
        BabyMakeOver.BabyMakeOverKind.Row,
    ];

    /// <summary>The row of <paramref name="type"/>. A value without one is a fault to fix, never a level to play some other way.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No row is for <paramref name="type"/>.</exception>
    public static LevelKind Of(LevelType type)
    {
        // By index: the run asks for its kind at every pick, and a foreach over the list's interface would box its enumerator.
        for (int i = 0; i < All.Count; i++)
            if (All[i].Type == type) return All[i];
        throw new ArgumentOutOfRangeException(nameof(type), type,
            $"No level kind has a row for level type {(int)type} ({type}); a kind needs its row in {nameof(LevelKind)}.{nameof(All)}");
    }
}
