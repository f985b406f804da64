using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace LullabyLane.Game.Track.Layout;

/// <summary>A mistake in one entry of a layout, on the line it names; the entry is skipped.</summary>
public sealed class EntryProblem(int line, string message) : Exception(message)
{
    public int Line { get; } = line;
}

/// <summary>
/// The fields of one entry of a layout (a segment or a placed object), each with the line it stands on, read once
/// and then asked for by name and type. A field given twice, a known field of the wrong type and a number out of
/// range are each reported for what they are, with the text the file has; a field nobody asked for is the caller's
/// to report (<see cref="NotAsked"/>).
/// </summary>
public sealed class EntryFields
{
    private readonly List<(string Name, JsonElement Value, int Line)> _fields = [];
    private readonly HashSet<string> _names = new(StringComparer.Ordinal), _asked = new(StringComparer.Ordinal);

    private EntryFields(int line) => Line = line;

    /// <summary>The line the entry starts on.</summary>
    public int Line { get; }

    /// <summary>The first field the entry gives twice (which of the two is meant cannot be told), or null.</summary>
    public EntryProblem? Twice { get; private set; }

    /// <summary>Reads the entry the reader stands on (its start token) to its end.</summary>
    internal static EntryFields Read(ref Utf8JsonReader reader, LineIndex lines)
    {
        var entry = new EntryFields(lines.LineOf((int)reader.TokenStartIndex));
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            string what = KindOf(reader.TokenType);
            reader.Skip();
            throw new EntryProblem(entry.Line, $"an entry is an object {{ ... }}, not {what}");
        }
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString()!;
            int line = lines.LineOf((int)reader.TokenStartIndex);
            reader.Read();
            var value = JsonElement.ParseValue(ref reader);
            if (!entry._names.Add(name)) entry.Twice ??= new EntryProblem(line, $"\"{name}\" is given twice");
            else entry._fields.Add((name, value, line));
        }
        return entry;
    }

    /// <summary>The first field present that no one asked for, or null.</summary>
    public (string Name, int Line)? NotAsked()
    {
        foreach (var f in _fields)
            if (!_asked.Contains(f.Name)) return (f.Name, f.Line);
        return null;
    }

    /// <summary>A number in <paramref name="min"/>..<paramref name="max"/> (above <paramref name="min"/> when <paramref name="aboveMin"/>), or null when absent.</summary>
    public float? Number(string name, float min, float max, bool aboveMin = false)
    {
        if (Find(name) is not var (value, line)) return null;
        return Checked(name, value, line, min, max, aboveMin);
    }

    /// <summary>A whole number in <paramref name="min"/>..<paramref name="max"/>, or null when absent.</summary>
    public int? Whole(string name, int min, int max)
    {
        if (Number(name, min, max) is not { } n) return null;
        return n == MathF.Floor(n) ? (int)n : throw new EntryProblem(LineOf(name), $"{name} {n} is not a whole number");
    }

    /// <summary>A list of strings, or null when absent; each string that is not one comes back as a problem of its own.</summary>
    public List<string>? Texts(string name, List<EntryProblem> wrong)
    {
        if (Find(name) is not var (value, line)) return null;
        if (value.ValueKind != JsonValueKind.Array) throw Wrong(name, "a list", value, line);
        var texts = new List<string>();
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.String) texts.Add(item.GetString()!);
            else wrong.Add(new EntryProblem(line, $"an entry of {name} should be a string, not {KindOf(item.ValueKind)}"));
        }
        return texts;
    }

    /// <summary>A string, or null when absent.</summary>
    public string? Text(string name)
    {
        if (Find(name) is not var (value, line)) return null;
        return value.ValueKind == JsonValueKind.String ? value.GetString() : throw Wrong(name, "a name", value, line);
    }

    /// <summary>A name from <paramref name="names"/>, or null when absent; a name in the wrong case is told its spelling.</summary>
    public string? Name(string name, IReadOnlyList<string> names)
    {
        if (Text(name) is not { } given) return null;
        return NameProblem(names, given, name) is { } wrong ? throw new EntryProblem(LineOf(name), wrong) : given;
    }

    /// <summary>What is wrong with <paramref name="given"/> as one of <paramref name="names"/>, or null when it is one.</summary>
    internal static string? NameProblem(IReadOnlyCollection<string> names, string given, string field)
    {
        if (names.Contains(given)) return null;
        var near = names.FirstOrDefault(k => string.Equals(k, given, StringComparison.OrdinalIgnoreCase));
        return near is not null ? $"{field} \"{given}\" is spelt \"{near}\"" : $"unknown {field} \"{given}\" (one of {string.Join(", ", names)})";
    }

    /// <summary>As <see cref="Name"/>, but the entry cannot do without it.</summary>
    public string Needed(string name, IReadOnlyList<string> names) =>
        Name(name, names) ?? throw new EntryProblem(Line, $"it needs a \"{name}\" (one of {string.Join(", ", names)})");

    /// <summary>The value of an enum named in the file.</summary>
    public T Needed<T>(string name) where T : struct, Enum => Enum.Parse<T>(Needed(name, Enum.GetNames<T>()));

    public bool? Flag(string name)
    {
        if (Find(name) is not var (value, line)) return null;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Wrong(name, "true or false", value, line),
        };
    }

    /// <summary>Three numbers above 0 and up to <paramref name="most"/>: width, height and depth.</summary>
    public Vector3? Size(string name, float most)
    {
        if (Find(name) is not var (value, line)) return null;
        string shape = $"{name} is three numbers above 0 and up to {most} (width, height, depth)";
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 3) throw new EntryProblem(line, shape);
        var v = value.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var d) && d > 0 && d <= most ? (float)d : float.NaN).ToArray();
        if (v.Any(float.IsNaN)) throw new EntryProblem(line, shape);
        return new Vector3(v[0], v[1], v[2]);
    }

    private int LineOf(string name) => _fields.Find(f => f.Name == name).Line;

    private (JsonElement Value, int Line)? Find(string name)
    {
        _asked.Add(name);
        foreach (var f in _fields)
            if (f.Name == name) return (f.Value, f.Line);
        return null;
    }

    /// <summary>A number checked against its range; the message shows the number as the file writes it (1e39, not "Infinity").</summary>
    internal static float Checked(string name, JsonElement value, int line, float min, float max, bool aboveMin = false)
    {
        if (value.ValueKind != JsonValueKind.Number) throw Wrong(name, "a number", value, line);
        string raw = value.GetRawText();
        // Compared as the game holds it: 0.2 in the file is the float 0.2, and 1e39 is past any float.
        float f = value.TryGetDouble(out double d) ? (float)d : float.NaN;
        if (!float.IsFinite(f) || f > max || f < min || (aboveMin && f <= min))
            throw new EntryProblem(line, $"{name} {raw} is outside {Show(min)}..{Show(max)}");
        return f;
    }

    private static EntryProblem Wrong(string name, string should, JsonElement value, int line) =>
        new(line, $"{name} should be {should}, not {KindOf(value.ValueKind)}");

    private static string Show(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    internal static string KindOf(JsonValueKind kind) => kind switch
    {
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };

    internal static string KindOf(JsonTokenType token) => token switch
    {
        JsonTokenType.String => "a string",
        JsonTokenType.Number => "a number",
        JsonTokenType.StartArray => "a list",
        JsonTokenType.True or JsonTokenType.False => "true or false",
        _ => "null",
    };
}
