using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game.SpermRace;

// The race's own track entries: the fields each of its kinds reads, one record a kind.

/// <summary>A pair of arithmetic gates: the operation on each side, as "+5", "-3", "X2" or "÷2".</summary>
public sealed record ArithSides(ArithmaticGateHandler.MiniGateData Left, ArithmaticGateHandler.MiniGateData Right) : IKindFields<ArithSides>
{
    public static IReadOnlyList<string> Names { get; } = ["left", "right"];

    public static ArithSides Read(EntryFields entry) => new(Operation(entry, "left"), Operation(entry, "right"));

    private static ArithmaticGateHandler.MiniGateData Operation(EntryFields entry, string name)
    {
        var text = entry.Text(name) ?? throw new EntryProblem(entry.Line, $"it needs a \"{name}\" (an operation, like +5, -3, X2 or ÷2)");
        return RaceOperation.TryRead(text, out var operation, out var why) ? operation : throw new EntryProblem(entry.Line, $"{name}: {why}");
    }
}

/// <summary>A fight zone: how many rivals wait in it.</summary>
public sealed record FightFields(int Rivals) : IKindFields<FightFields>
{
    public const int DefaultRivals = 3, MostRivals = 12;

    public static IReadOnlyList<string> Names { get; } = ["rivals"];

    public static FightFields Read(EntryFields entry) => new(entry.Whole("rivals", 1, MostRivals) ?? DefaultRivals);
}
