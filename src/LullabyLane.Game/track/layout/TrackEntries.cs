using System.Text.Json;
using System.Text.Json.Serialization;

namespace LullabyLane.Game.Track.Layout;

/// <summary>One stretch of the ramp as written in a layout file; absent numbers take the defaults of <see cref="TrackParser"/>.</summary>
public sealed class SegmentEntry
{
    public float? Length { get; set; }
    public float? Slope { get; set; }
    public float? Width { get; set; }
    public float? Step { get; set; }
    public float? Drop { get; set; }

    /// <summary>Whatever else the entry says; any field here is a mistake the parser reports.</summary>
    [JsonExtensionData] public Dictionary<string, JsonElement>? Unknown { get; set; }
}

/// <summary>One placed object as written in a layout file: a kind, a key, a place and the few numbers its kind reads.</summary>
public sealed class ObjectEntry
{
    public string? Kind { get; set; }
    public string? Key { get; set; }
    public float? X { get; set; }
    public float? Y { get; set; }
    public float? Z { get; set; }
    public int? Count { get; set; }
    public float? Every { get; set; }
    public float? Dx { get; set; }
    public float? Value { get; set; }
    public float[]? Size { get; set; }
    public float? Length { get; set; }
    public float? Min { get; set; }
    public float? Max { get; set; }
    public string? Left { get; set; }
    public string? Right { get; set; }
    public bool? Loop { get; set; }

    [JsonExtensionData] public Dictionary<string, JsonElement>? Unknown { get; set; }
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(SegmentEntry))]
[JsonSerializable(typeof(ObjectEntry))]
internal sealed partial class TrackJsonContext : JsonSerializerContext;
