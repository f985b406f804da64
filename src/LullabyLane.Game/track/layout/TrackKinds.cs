namespace LullabyLane.Game.Track.Layout;

/// <summary>Every kind a layout file may place, by its name in the file.</summary>
public static class TrackKinds
{
    private static readonly string[] Row = ["count", "every", "dx"];

    public static IReadOnlyDictionary<string, TrackKind> All { get; } = new TrackKind[]
    {
        new("toy", Enum.GetNames<PickableItems>(), null, Row, TrackPieces.Marker),
        new("simple", Enum.GetNames<ItemType>(), null, Row, TrackPieces.Marker),
        new("prop", Enum.GetNames<Prop>(), null, [], TrackPieces.Marker),
        new("reward", Enum.GetNames<RampReward>(), null, [], TrackPieces.Marker),
        new("gate", null, null, ["left", "right"], TrackPieces.Marker),
        new("cash", null, null, [.. Row, "value"], TrackPieces.Marker),
        new("key", null, null, Row, TrackPieces.Marker),
        new("hurdle", Enum.GetNames<HurdleType>(), null, ["value", "size"], TrackPieces.Marker),
        new("hit", null, null, Row, TrackPieces.Marker),
        new("boost", ["fast", "slow"], null, [], TrackPieces.Marker),
        new("width", ["Auto", "Mid", "Left", "Right"], "Auto", ["length", "min", "max"], TrackPieces.Marker),
        new("drunk", null, null, ["size"], TrackPieces.Marker),
        new("door", null, null, [], TrackPieces.Marker),
        new("weather", ["Rain", "Wind"], null, ["loop", "size"], TrackPieces.Marker),
        new("finish", null, null, [], TrackPieces.Marker),
    }.ToDictionary(k => k.Name, StringComparer.Ordinal);
}
