namespace LullabyLane.Game.Analytics;

/// <summary>One event as the analytics services receive it, tagged with the ad placement current when it was sent.</summary>
/// <param name="Type">The custom event's kind; null for the other kinds.</param>
/// <param name="Status">The progression event's status; null for the other kinds.</param>
/// <param name="Name">The name of a progression, design or impression event; null for a custom event.</param>
/// <param name="Strings">The custom event's data, or an impression's details; empty otherwise.</param>
/// <param name="Time">Wall-clock time it was sent, UTC.</param>
/// <param name="RunSeconds">Real seconds since the game started, for lining events up with the game's log.</param>
public sealed record AnalyticsEvent(
    AnalyticsEventKind Kind,
    AnalyticsType? Type,
    ProgressionStatus? Status,
    string? Name,
    IReadOnlyList<string> Strings,
    string Placement,
    DateTimeOffset Time,
    double RunSeconds);
