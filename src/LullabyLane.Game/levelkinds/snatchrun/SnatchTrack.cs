using System.Numerics;
using LullabyLane.Game.Track.Build;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game.LevelKinds.SnatchRun;

/// <summary>A snatchable's own field: a civilian may dance while it waits.</summary>
public sealed record SnatchFields(bool Dance) : IKindFields<SnatchFields>
{
    public static IReadOnlyList<string> Names { get; } = ["dance"];

    public static SnatchFields Read(EntryFields entry)
    {
        bool dance = entry.Flag("dance") ?? false;
        if (dance && Enum.TryParse<SnatchType>(entry.Text("key"), out var type) && !SnatchTables.IsCivilian(type))
            throw new EntryProblem(entry.Line, $"a {type} does not dance: only the babies do");
        return new(dance);
    }
}

/// <summary>
/// The snatch run's entries in a layout: "snatch", a row of spawners of one kind of snatchable (a baby civilian
/// holding a toy, a toy, a stack of toy blocks), each facing the runner; and "stopwall", the arch that
/// freezes every chaser behind her.
/// </summary>
public static class SnatchTrack
{
    public static TrackKind Snatchables { get; } = new TrackKind<SnatchFields>("snatch", Snatch) { Keys = Enum.GetNames<SnatchType>(), Rows = true };

    public static TrackKind StopWalls { get; } = new TrackKind<NoFields>("stopwall", Wall) { Most = 4 };

    private static void Snatch(TrackBuild build, PlacedObject placed, SnatchFields fields)
    {
        var type = Enum.Parse<SnatchType>(placed.Key!);
        for (int i = 0; i < placed.Row.Count; i++)
        {
            var spawner = build.Place(placed, build.PositionOf(placed, i)).AddComponent<NaughtySpawner>();
            spawner.type = type;
            // The babies are rigs facing +z, turned to face her; the toys already face her.
            spawner.rotation = SnatchTables.IsCivilian(type) ? new Vector3(0f, 180f, 0f) : Vector3.Zero;
            spawner.Dancing = fields.Dance;
        }
    }

    private static void Wall(TrackBuild build, PlacedObject placed, NoFields _)
    {
        float width = build.Layout.SegmentAt(placed.At.Z).Width;
        var wall = SnatchTemplates.Wall(build.World, width).Object;
        build.Adopt(wall, build.PositionOf(placed)).Name = TrackBuild.NameOf(placed);
    }
}
