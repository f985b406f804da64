using System.Text.Json.Serialization;

namespace LullabyLane.Engine.Storage;

/// <summary>The shape of the store's file: a format version and one section per value type, so each key's type is on record.</summary>
internal sealed class StoreDocument
{
    public const int CurrentVersion = 1;

    public int Version { get; set; }

    public Dictionary<string, int>? Ints { get; set; }

    public Dictionary<string, float>? Floats { get; set; }

    public Dictionary<string, string>? Strings { get; set; }
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    // A float set to NaN or infinity must still save; plain JSON numbers cannot carry them.
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(StoreDocument))]
internal sealed partial class StoreJsonContext : JsonSerializerContext;
