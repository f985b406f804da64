using LullabyLane.Game.Track.Build;

namespace LullabyLane.Game.Track.Layout;

/// <summary>
/// The fields a kind of placed object reads beyond the ones every object has, as a typed record: the record names
/// its fields (so a misspelt one is caught) and reads them from an entry, each checked for type and range.
/// </summary>
public interface IKindFields<TSelf> where TSelf : IKindFields<TSelf>
{
    static abstract IReadOnlyList<string> Names { get; }

    static abstract TSelf Read(EntryFields entry);
}

/// <summary>For the kinds that read nothing of their own.</summary>
public sealed record NoFields : IKindFields<NoFields>
{
    private static readonly NoFields Only = new();

    public static IReadOnlyList<string> Names { get; } = [];

    public static NoFields Read(EntryFields entry) => Only;
}

/// <summary>
/// A kind of object a layout file may place: its name in the file, the keys it accepts (none when it takes no key),
/// the key used when the entry gives none, whether it comes in rows ("count", "every", "dx"), whether it must stand
/// on the ramp (set pieces, width zones and weather may stand beside it), how many one layout may hold, whether it
/// ends its track as a finish line does, and its own fields with how it is built from them.
/// </summary>
public abstract class TrackKind(string name)
{
    /// <summary>The fields of a row, for the kinds that come in rows.</summary>
    public static readonly IReadOnlyList<string> RowFields = ["count", "every", "dx"];

    public string Name { get; } = name;

    public IReadOnlyList<string>? Keys { get; init; }

    public string? DefaultKey { get; init; }

    public bool Rows { get; init; }

    public bool OnRamp { get; init; } = true;

    /// <summary>How many of this kind one layout holds at the most (the heavy ones: each gate pair is a set of its own).</summary>
    public int Most { get; init; } = int.MaxValue;

    /// <summary>It ends the track it stands on in its own way (a race's egg), so the track needs no finish line: one of either to a track.</summary>
    public bool EndsTrack { get; init; }

    /// <summary>Whether an object of this kind is its track's end: the finish line, or a kind that <see cref="EndsTrack"/>.</summary>
    public bool IsEnd => Name == TrackParser.FinishKind || EndsTrack;

    /// <summary>The kind's own fields, after the row's where it takes one.</summary>
    public abstract IReadOnlyList<string> Fields { get; }

    /// <summary>Reads the kind's own fields into its record.</summary>
    internal abstract object Read(EntryFields entry);

    internal abstract void Build(TrackBuild build, PlacedObject placed);
}

/// <summary>A kind whose own fields are the record <typeparamref name="T"/>.</summary>
public sealed class TrackKind<T>(string name, Action<TrackBuild, PlacedObject, T> build) : TrackKind(name) where T : class, IKindFields<T>
{
    public override IReadOnlyList<string> Fields => T.Names;

    internal override object Read(EntryFields entry) => T.Read(entry);

    internal override void Build(TrackBuild track, PlacedObject placed) => build(track, placed, (T)placed.Fields);
}
