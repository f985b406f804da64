using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track.Build;
using LullabyLane.Game.Track.Costumes;

namespace LullabyLane.Game.LevelKinds.WeddingMakeOver;

/// <summary>The wedding run: like the bride's, it ends at the groom with a kiss or a kick, under garlands strung across a garden aisle.</summary>
public static class WeddingMakeOverKind
{
    public static LevelKind Row { get; } = new()
    {
        Type = LevelType.WeddingMakeOver,
        Stairs = null,
        Bar = BarMode.Plain,
        HurdlesKill = false,
        BabyGait = "Walk",
        Chased = false,
        BabyFliesOnWings = true,
        WingsSpeedUp = false,
        BabyHoldsRocket = false,
        HasSpermRace = false,
        AddParts = level =>
        {
            BrideWardrobe.HangOn(level, getFromPrevious: true);
            WeddingBunting.Build(level.World, 12f, Level.LevelScene.SetLength);
            // A garden aisle: cream and mint, edged in gold on both sides.
            RampPaint.AddTo(level, [Palette.Cream, Palette.Lighter(Palette.Mint, 0.55f)], Palette.Gold, Palette.Gold);
        },
    };
}
