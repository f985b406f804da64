using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Build;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game.Decor;

/// <summary>A decor wall: the decoration offered as the good choice and the one offered as the bad (they change sides half the time).</summary>
public sealed record DecorWallFields(DecoreTypes Good, DecoreTypes Bad) : IKindFields<DecorWallFields>
{
    public static IReadOnlyList<string> Names { get; } = ["good", "bad"];

    public static DecorWallFields Read(EntryFields entry) => new(entry.Needed<DecoreTypes>("good"), entry.Needed<DecoreTypes>("bad"));
}

/// <summary>A decor door on its own: whether it offers the bad side of its decoration.</summary>
public sealed record DecorDoorFields(bool Bad) : IKindFields<DecorDoorFields>
{
    public static IReadOnlyList<string> Names { get; } = ["bad"];

    public static DecorDoorFields Read(EntryFields entry) => new(entry.Flag("bad") ?? false);
}

/// <summary>How decor walls and lone decor doors are built into a track; their doors are drawn from the level's decor table when the track arrives.</summary>
public static class DecorPieces
{
    public static readonly TrackKind Wall = new TrackKind<DecorWallFields>("decorwall", BuildWall) { Most = 40 };

    public static readonly TrackKind Door = new TrackKind<DecorDoorFields>("decordoor", BuildDoor) { Keys = Enum.GetNames<DecoreTypes>(), Most = 40 };

    private static void BuildWall(TrackBuild build, PlacedObject placed, DecorWallFields sides)
    {
        var wall = build.Place(placed, build.PositionOf(placed)).AddComponent<DecoreWall>();
        wall.LeftSide = new DecoreSides { type = sides.Good, itemCondition = ItemType.Good };
        wall.RightSide = new DecoreSides { type = sides.Bad, itemCondition = ItemType.Bad };
    }

    // A lone door is the same door the walls are made of, filled from the level's table at its first frame.
    private static void BuildDoor(TrackBuild build, PlacedObject placed, DecorDoorFields fields)
    {
        var door = DecorTemplates.Door(build.World);
        door.type = Enum.Parse<DecoreTypes>(placed.Key!);
        door.condition = fields.Bad ? ItemType.Bad : ItemType.Good;
        build.Adopt(door.Object, build.PositionOf(placed)).Name = TrackBuild.NameOf(placed);
    }
}
