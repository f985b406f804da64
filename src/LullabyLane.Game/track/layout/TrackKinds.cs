using LullabyLane.Game.Track.Build;
using LullabyLane.Game.Track.Obstacles;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.Track.Layout;

/// <summary>Every kind a layout file may place, by its name in the file.</summary>
public static class TrackKinds
{
    private static readonly string[] Row = ["count", "every", "dx"];

    public static IReadOnlyDictionary<string, TrackKind> All { get; } = new TrackKind[]
    {
        new("toy", Enum.GetNames<PickableItems>(), null, Row, TrackPieces.Toy),
        new("simple", Enum.GetNames<ItemType>(), null, Row, TrackPieces.Simple),
        new("prop", Enum.GetNames<Prop>(), null, [], TrackPieces.SetPiece, OnRamp: false),
        new("reward", Enum.GetNames<RampReward>(), null, [], TrackPieces.Reward),
        new("gate", null, null, ["left", "right"], TrackPieces.GatePair),
        new("cash", null, null, [.. Row, "value"], TrackPieces.Cash),
        new("key", null, null, Row, TrackPieces.Key),
        new("hurdle", Enum.GetNames<HurdleType>(), null, ["value", "size"], TrackPieces.Hurdle),
        new("hit", null, null, Row, TrackPieces.Hit),
        new("boost", ["fast", "slow"], null, [], TrackPieces.Boost),
        new("width", ["Auto", "Mid", "Left", "Right"], "Auto", ["length", "min", "max"], TrackPieces.Width, OnRamp: false),
        new("drunk", null, null, ["size"], TrackPieces.Drunk),
        new("door", null, null, [], TrackPieces.Door),
        new("wall", null, null, [], TrackPieces.Wall),
        new("weather", ["Rain", "Wind"], null, ["loop", "size"], TrackPieces.Weather, OnRamp: false),
        new("finish", null, null, [], TrackPieces.Finish),
        new("bride", LevelKinds.BrideMakeOver.BrideItems.Keys, null, [], LevelKinds.BrideMakeOver.BrideTables.Place),
        new("outfit", LevelKinds.BabyMakeOver.BabyOutfits.Keys, null, [], LevelKinds.BabyMakeOver.BabyTables.Place),
    }.ToDictionary(k => k.Name, StringComparer.Ordinal);
}
