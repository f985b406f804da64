using System.Text.Json.Serialization;

namespace LullabyLane.Engine.Storage;

/// <summary>The shape of the store's file: a format version and the entries by key.</summary>
internal sealed class StoreDocument
{
    public const int CurrentVersion = 1;

    public int Version { get; set; }

    public Dictionary<string, StoredValue>? Entries { get; set; }
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    // A float set to NaN or infinity must still save; plain JSON numbers cannot carry them.
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    WriteIndented = true)]
[JsonSerializable(typeof(StoreDocument))]
internal sealed partial class StoreJsonContext : JsonSerializerContext;
