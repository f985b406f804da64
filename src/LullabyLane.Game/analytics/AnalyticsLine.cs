/*
 * Flattens an analytics event into plain values that the event log serializes through the
 * source-generated context, which camel-cases property names and leaves out null ones.
 */
using System.Text.Json.Serialization;

namespace LullabyLane.Game.Analytics;

/// <summary>The shape of one line of the event log.</summary>
internal sealed class AnalyticsLine
{
    public required string Time { get; init; }
    public required double Run { get; init; }
    public required string Kind { get; init; }
    public string? Type { get; init; }
    public string? Status { get; init; }
    public string? Name { get; init; }
    /// <summary>
    /// Null rather than empty when the event has no strings, so the line carries no "strings"
    /// property at all.
    /// </summary>
    public IReadOnlyList<string>? Strings { get; init; }
    public required string Placement { get; init; }

    /// <summary>
    /// Seconds round to milliseconds, so 12.34567 becomes 12.346. Status is lowercased but Type
    /// keeps its member name's case. A kind added to the enum without its own arm here would be
    /// logged as "impression".
    /// </summary>
    public static AnalyticsLine From(AnalyticsEvent e) => new()
    {
        Time = e.Time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture),
        Run = Math.Round(e.RunSeconds, 3),
        Kind = e.Kind switch
        {
            AnalyticsEventKind.Custom => "custom",
            AnalyticsEventKind.Progression => "progression",
            AnalyticsEventKind.Design => "design",
            _ => "impression",
        },
        Type = e.Type?.ToString(),
        Status = e.Status?.ToString().ToLowerInvariant(),
        Name = e.Name,
        Strings = e.Strings.Count > 0 ? e.Strings : null,
        Placement = e.Placement,
    };
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(AnalyticsLine))]
internal sealed partial class AnalyticsJsonContext : JsonSerializerContext;
