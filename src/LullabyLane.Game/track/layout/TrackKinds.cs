/*
 * Ties each kind name to a field record, a build action and the limits that checking applies.
 * TrackParser.Parse takes a table of this shape: it looks up an entry's "kind", then uses that
 * kind's keys, row flag and field reader to make a PlacedObject. Building later hands that object
 * back to its kind, which casts the stored fields to its own record and runs the action given
 * here.
 */
using LullabyLane.Game.Track.Build;
using LullabyLane.Game.Track.Obstacles;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.Track.Layout;

/// <summary>Every kind a layout file may place, by its name in the file.</summary>
public static class TrackKinds
{
    /// <summary>
    /// Names match by exact case, so "Toy" is not "toy", and two kinds sharing a name would make
    /// ToDictionary throw when the table is first used. Keys taken from enums are the member names,
    /// so renaming a member changes what layout files may say. With Most = 40, the 41st gate that
    /// passes its checks is reported and later ones are dropped silently.
    /// </summary>
    public static IReadOnlyDictionary<string, TrackKind> All { get; } = new TrackKind[]
    {
        new TrackKind<NoFields>("toy", TrackPieces.Toy) { Keys = Enum.GetNames<PickableItems>(), Rows = true },
        new TrackKind<NoFields>("simple", TrackPieces.Simple) { Keys = Enum.GetNames<ItemType>(), Rows = true },
        new TrackKind<NoFields>("prop", TrackPieces.SetPiece) { Keys = Enum.GetNames<Prop>(), OnRamp = false },
        new TrackKind<NoFields>("reward", TrackPieces.Reward) { Keys = Enum.GetNames<RampReward>() },
        new TrackKind<GateSides>("gate", TrackPieces.GatePair) { Most = 40 },
        new TrackKind<CashFields>("cash", TrackPieces.Cash) { Rows = true },
        new TrackKind<NoFields>("key", TrackPieces.Key) { Rows = true },
        new TrackKind<HurdleFields>("hurdle", TrackPieces.Hurdle) { Keys = Enum.GetNames<HurdleType>() },
        new TrackKind<NoFields>("hit", TrackPieces.Hit) { Rows = true },
        new TrackKind<NoFields>("boost", TrackPieces.Boost) { Keys = ["fast", "slow"] },
        new TrackKind<ZoneFields>("width", TrackPieces.Width) { Keys = ["Auto", "Mid", "Left", "Right"], DefaultKey = "Auto", OnRamp = false },
        new TrackKind<SizeFields>("drunk", TrackPieces.Drunk),
        new TrackKind<NoFields>("door", TrackPieces.Door),
        // A wall is a heap of physics bricks: a few are a set piece, dozens would stall the simulation.
        new TrackKind<NoFields>("wall", TrackPieces.Wall) { Most = 4 },
        new TrackKind<WeatherFields>("weather", TrackPieces.Weather) { Keys = ["Rain", "Wind"], OnRamp = false },
        Decor.DecorPieces.Wall,
        Decor.DecorPieces.Door,
        new TrackKind<NoFields>(TrackParser.FinishKind, TrackPieces.Finish),
        LevelKinds.CareerSelection.CareerTrack.Gates,
        LevelKinds.CareerSelection.CareerTrack.Items,
        new TrackKind<NoFields>("bride", LevelKinds.BrideMakeOver.BrideTables.Place) { Keys = LevelKinds.BrideMakeOver.BrideItems.Keys },
        new TrackKind<NoFields>("outfit", LevelKinds.BabyMakeOver.BabyTables.Place) { Keys = LevelKinds.BabyMakeOver.BabyOutfits.Keys },
        LevelKinds.SnatchRun.SnatchTrack.Snatchables,
        LevelKinds.SnatchRun.SnatchTrack.StopWalls,
    }.Concat(SpermRace.RaceCourse.Kinds).ToDictionary(k => k.Name, StringComparer.Ordinal);
}
