using System.Numerics;
using LullabyLane.Game.Track.Gates;

namespace LullabyLane.Game.Track.Layout;

// The own fields of the track's shared kinds, one record a kind. A level kind's track entries keep theirs beside them.

/// <summary>A gate pair: the choice on each side.</summary>
public sealed record GateSides(GatePickable Left, GatePickable Right) : IKindFields<GateSides>
{
    public static IReadOnlyList<string> Names { get; } = ["left", "right"];

    public static GateSides Read(EntryFields entry) => new(entry.Needed<GatePickable>("left"), entry.Needed<GatePickable>("right"));
}

/// <summary>A cash bundle: how many coins it pays.</summary>
public sealed record CashFields(int Value) : IKindFields<CashFields>
{
    public const int DefaultValue = 20, MostValue = 1000;

    public static IReadOnlyList<string> Names { get; } = ["value"];

    public static CashFields Read(EntryFields entry) => new((int)MathF.Round(entry.Number("value", 1, MostValue) ?? DefaultValue));
}

/// <summary>A hurdle: how far a stumble moves the bar, and its trigger's size where the default does not fit.</summary>
public sealed record HurdleFields(float Value, Vector3? Size) : IKindFields<HurdleFields>
{
    public const float DefaultStumble = -0.2f;

    public static IReadOnlyList<string> Names { get; } = ["value", "size"];

    public static HurdleFields Read(EntryFields entry) => new(entry.Number("value", -1, 1) ?? DefaultStumble, entry.Size("size", TrackParser.MostSize));
}

/// <summary>A stretch of bounded steering: how long it is and, together, its sideways bounds.</summary>
public sealed record ZoneFields(float Length, float? Min, float? Max) : IKindFields<ZoneFields>
{
    public const float DefaultLength = 10f;

    public static IReadOnlyList<string> Names { get; } = ["length", "min", "max"];

    public static ZoneFields Read(EntryFields entry)
    {
        float side = TrackParser.MaxSideways;
        var (min, max) = (entry.Number("min", -side, side), entry.Number("max", -side, side));
        if ((min is null) != (max is null)) throw new EntryProblem(entry.Line, "min and max come together");
        if (min >= max) throw new EntryProblem(entry.Line, $"min {min} is not below max {max}");
        return new(entry.Number("length", 0, TrackParser.MaxLength, aboveMin: true) ?? DefaultLength, min, max);
    }
}

/// <summary>An object whose only field of its own is its trigger's size (a drink pad).</summary>
public sealed record SizeFields(Vector3? Size) : IKindFields<SizeFields>
{
    public static IReadOnlyList<string> Names { get; } = ["size"];

    public static SizeFields Read(EntryFields entry) => new(entry.Size("size", TrackParser.MostSize));
}

/// <summary>Rain or wind: whether it keeps on, and its trigger's size.</summary>
public sealed record WeatherFields(bool Loop, Vector3? Size) : IKindFields<WeatherFields>
{
    public static IReadOnlyList<string> Names { get; } = ["loop", "size"];

    public static WeatherFields Read(EntryFields entry) => new(entry.Flag("loop") ?? false, entry.Size("size", TrackParser.MostSize));
}
