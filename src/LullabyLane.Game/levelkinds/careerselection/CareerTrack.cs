using LullabyLane.Game.Track.Build;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game.LevelKinds.CareerSelection;

/// <summary>A career gate pair's own fields: the career on each side before the draw that may swap them.</summary>
public sealed record CareerSides(CareerType Left, CareerType Right) : IKindFields<CareerSides>
{
    public static IReadOnlyList<string> Names { get; } = ["left", "right"];

    public static CareerSides Read(EntryFields entry) => new(entry.Needed<CareerType>("left"), entry.Needed<CareerType>("right"));
}

/// <summary>
/// The career kind's entries in a layout: "careergate", a pair of career gates across the ramp, and "career", a row
/// of a career's items (a spawner each, which puts the item down when the level starts).
/// </summary>
public static class CareerTrack
{
    public static TrackKind Gates { get; } = new TrackKind<CareerSides>("careergate", GatePair) { Most = 4 };

    public static TrackKind Items { get; } = new TrackKind<NoFields>("career", Item) { Keys = Enum.GetNames<CareerType>(), Rows = true };

    private static void GatePair(TrackBuild build, PlacedObject placed, CareerSides sides)
    {
        var pair = build.Place(placed, build.PositionOf(placed));
        var handler = pair.AddComponent<CarrerGateHandler>();
        handler.leftGatePickable = sides.Left;
        handler.RightGatePickable = sides.Right;
        handler.trigger = TrackPieces.PairTrigger(pair);
    }

    private static void Item(TrackBuild build, PlacedObject placed, NoFields _)
    {
        var type = Enum.Parse<CareerType>(placed.Key!);
        for (int i = 0; i < placed.Row.Count; i++)
            build.Place(placed, build.PositionOf(placed, i)).AddComponent<CareerSpawner>().type = type;
    }
}
