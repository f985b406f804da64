using System.Globalization;
using System.Text.Json;

namespace LullabyLane.Engine.Storage;

/// <summary>
/// Reads the store's file so that a value that cannot be read costs only its own key: a player whose file holds one
/// odd value (a hand edit, a tool that wrote a string) keeps the rest of their progress.
/// </summary>
internal static class StoreReader
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 8 };

    /// <summary>The file's values and, one line each, what in it could not be taken.</summary>
    /// <exception cref="JsonException">The file is not a store at all (not JSON, not an object, another format version).</exception>
    public static StoreContents Read(ReadOnlyMemory<byte> json)
    {
        using var document = JsonDocument.Parse(json, Options);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException($"the file holds {Describe(root)}, not a store");
        int version = root.TryGetProperty("version", out var v) && v.TryGetInt32(out int n) ? n : 0;
        if (version != StoreDocument.CurrentVersion) throw new JsonException($"unknown format version {(v.ValueKind == JsonValueKind.Undefined ? "(none)" : v.GetRawText())}");

        var contents = new StoreContents();
        var seenSections = new HashSet<string>(StringComparer.Ordinal);
        foreach (var section in root.EnumerateObject())
        {
            if (section.Name is not ("ints" or "floats" or "strings")) continue;
            if (!seenSections.Add(section.Name)) contents.Problems.Add($"the section \"{section.Name}\" appears twice; its entries were merged, the first of each key kept");
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                contents.Problems.Add($"the section \"{section.Name}\" is {Describe(section.Value)}, not a set of keys; it was left out");
                continue;
            }
            foreach (var entry in section.Value.EnumerateObject()) Take(contents, section.Name, entry);
        }
        return contents;
    }

    private static void Take(StoreContents contents, string section, JsonProperty entry)
    {
        string key = entry.Name;
        if (contents.Has(key))
        {
            contents.Problems.Add($"\"{key}\" is stored twice; the first, {contents.Describe(key)}, was kept and {entry.Value.GetRawText()} left out");
            return;
        }
        switch (section)
        {
            case "ints" when entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out int i):
                contents.Ints[key] = i;
                return;
            case "floats" when ReadFloat(entry.Value) is { } f:
                contents.Floats[key] = f;
                return;
            case "strings" when entry.Value.ValueKind == JsonValueKind.String:
                contents.Strings[key] = entry.Value.GetString()!;
                return;
        }
        string wanted = section switch { "ints" => "a whole number in the integer range", "floats" => "a number", _ => "a text" };
        contents.Problems.Add($"\"{key}\" holds {Describe(entry.Value)}, not {wanted}; it was left out");
    }

    /// <summary>A number within the float range, or one of the named values the store writes for NaN and the infinities.</summary>
    private static float? ReadFloat(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            return value.GetString() switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                _ => null,
            };
        }
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double d)) return null;
        float f = (float)d;
        return float.IsFinite(f) ? f : null;
    }

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Null => "null",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        _ => Shorten(value.GetRawText()),
    };

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}

/// <summary>What <see cref="StoreReader"/> took from a file, and what it could not.</summary>
internal sealed class StoreContents
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    public List<string> Problems { get; } = [];

    public bool Has(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    public string Describe(string key) =>
        Ints.TryGetValue(key, out int i) ? i.ToString(CultureInfo.InvariantCulture)
        : Floats.TryGetValue(key, out float f) ? f.ToString(CultureInfo.InvariantCulture)
        : $"\"{Strings[key]}\"";
}
