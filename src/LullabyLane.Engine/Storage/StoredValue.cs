using System.Text.Json.Serialization;

namespace LullabyLane.Engine.Storage;

/// <summary>One entry of the store: exactly one of the three values is set, which records the entry's type in the file.</summary>
internal readonly record struct StoredValue(
    [property: JsonPropertyName("int")] int? Int,
    [property: JsonPropertyName("float")] float? Float,
    [property: JsonPropertyName("string")] string? Text)
{
    public static StoredValue Of(int value) => new(value, null, null);

    public static StoredValue Of(float value) => new(null, value, null);

    public static StoredValue Of(string value) => new(null, null, value);

    [JsonIgnore]
    public bool HasExactlyOneValue => (Int.HasValue ? 1 : 0) + (Float.HasValue ? 1 : 0) + (Text is null ? 0 : 1) == 1;
}
