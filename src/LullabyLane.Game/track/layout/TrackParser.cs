using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using LullabyLane.Game.Track.Gates;

namespace LullabyLane.Game.Track.Layout;

/// <summary>
/// Reads a layout file and checks it against the format (docs/TRACK-FORMAT.md). Every problem is reported as
/// "path:line: what is wrong"; a wrong entry is skipped and the rest is kept. A file that is not JSON at all, or has
/// no usable ramp, gives no layout.
/// </summary>
public static class TrackParser
{
    public const string FinishKind = "finish";

    public const float DefaultWidth = 3f, MinWidth = 1.2f, MaxWidth = 6f, MaxSlope = 25f, MaxStep = 3f, MaxDrop = 6f, MaxLength = 400f;

    /// <summary>How far beside the centre line anything may stand: the ramp's edge plus room for set pieces.</summary>
    public const float MaxSideways = 6f;

    private static readonly JsonReaderOptions ReaderOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static TrackLayout? Parse(string path, string text, IReadOnlyDictionary<string, TrackKind> kinds, List<string> problems)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var lines = new LineIndex(bytes);
        float width = DefaultWidth;
        List<(int Start, int End)> segments = [], objects = [];
        try
        {
            var reader = new Utf8JsonReader(bytes, ReaderOptions);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                problems.Add($"{path}:1: a layout is one object with \"segments\" and \"objects\"");
                return null;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string name = reader.GetString()!;
                int line = lines.LineOf((int)reader.TokenStartIndex);
                reader.Read();
                switch (name)
                {
                    case "width" when reader.TokenType == JsonTokenType.Number:
                        width = reader.GetSingle();
                        if (width is < MinWidth or > MaxWidth)
                        {
                            problems.Add($"{path}:{line}: width {width} is outside {MinWidth}..{MaxWidth}; using {DefaultWidth}");
                            width = DefaultWidth;
                        }
                        break;
                    case "segments" or "objects" when reader.TokenType == JsonTokenType.StartArray:
                        var list = name == "segments" ? segments : objects;
                        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                        {
                            int start = (int)reader.TokenStartIndex;
                            reader.Skip();
                            list.Add((start, (int)reader.BytesConsumed));
                        }
                        break;
                    case "name":
                        reader.Skip();
                        break;
                    default:
                        problems.Add($"{path}:{line}: unknown field \"{name}\" (a layout has \"width\", \"segments\" and \"objects\")");
                        reader.Skip();
                        break;
                }
            }
        }
        catch (JsonException e)
        {
            problems.Add($"{path}:{(e.LineNumber ?? 0) + 1}: not readable as JSON: {FirstSentence(e.Message)}");
            return null;
        }

        var ramp = Ramp(path, bytes, lines, segments, width, problems);
        if (ramp.Count == 0)
        {
            problems.Add($"{path}:1: the layout has no usable segment, so there is no ramp to run on");
            return null;
        }
        var placed = new List<PlacedObject>();
        var layout = new TrackLayout { Path = path, Width = width, Segments = ramp, Objects = placed };
        bool hasFinish = false;
        foreach (var (start, end) in objects)
        {
            int line = lines.LineOf(start);
            var entry = Entry(path, bytes.AsSpan(start, end - start), line, TrackJsonContext.Default.ObjectEntry, problems);
            if (entry is null) continue;
            var checkedEntry = Check(path, line, entry, layout, kinds, problems);
            if (checkedEntry is null) continue;
            if (checkedEntry.Kind.Name == FinishKind || checkedEntry.Kind.EndsTrack)
            {
                if (hasFinish)
                {
                    problems.Add($"{path}:{line}: finish skipped: a track has one finish line");
                    continue;
                }
                hasFinish = true;
            }
            placed.Add(checkedEntry);
        }
        // Still a track to run, but one that never ends the level: worth an author's attention.
        if (!hasFinish) problems.Add($"{path}:1: the layout has no finish line, so the level cannot end");
        return layout;
    }

    private static List<RampSegment> Ramp(string path, byte[] bytes, LineIndex lines, List<(int Start, int End)> entries, float width, List<string> problems)
    {
        var ramp = new List<RampSegment>();
        float z = 0f, height = 0f;
        foreach (var (start, end) in entries)
        {
            int line = lines.LineOf(start);
            var s = Entry(path, bytes.AsSpan(start, end - start), line, TrackJsonContext.Default.SegmentEntry, problems);
            if (s is null) continue;
            string? wrong = Unknown(s.Unknown, "length, slope, width, step, drop")
                ?? (s.Length is not { } length ? "a segment needs a \"length\""
                : length is <= 0f or > MaxLength ? $"length {length} is outside 0..{MaxLength}"
                : s.Slope is { } slope && MathF.Abs(slope) > MaxSlope ? $"slope {slope} is steeper than {MaxSlope} degrees"
                : s.Width is { } w && w is < MinWidth or > MaxWidth ? $"width {w} is outside {MinWidth}..{MaxWidth}"
                : s.Step is { } step && step is < 0f or > MaxStep ? $"step {step} is outside 0..{MaxStep}"
                : s.Drop is { } drop && drop is < 0f or > MaxDrop ? $"drop {drop} is outside 0..{MaxDrop}"
                : s.Step > 0f && s.Drop > 0f ? "a segment starts with a step or a drop, not both"
                : null);
            if (wrong is not null)
            {
                problems.Add($"{path}:{line}: segment skipped: {wrong}");
                continue;
            }
            height += (s.Step ?? 0f) - (s.Drop ?? 0f);
            var segment = new RampSegment(z, height, s.Length!.Value, s.Slope ?? 0f, s.Width ?? width);
            ramp.Add(segment);
            z = segment.EndZ;
            height = segment.EndHeight;
            if (height < 0f) problems.Add($"{path}:{line}: the ramp goes below the ground here (height {height:0.##})");
        }
        return ramp;
    }

    private static PlacedObject? Check(string path, int line, ObjectEntry e, TrackLayout layout, IReadOnlyDictionary<string, TrackKind> kinds, List<string> problems)
    {
        PlacedObject? Skip(string why)
        {
            problems.Add($"{path}:{line}: {e.Kind ?? "object"} skipped: {why}");
            return null;
        }
        if (e.Kind is null) return Skip("an object needs a \"kind\"");
        if (!kinds.TryGetValue(e.Kind, out var kind))
            return Skip($"unknown kind \"{e.Kind}\" (known: {string.Join(", ", kinds.Keys)})");
        string? wrong = Unknown(e.Unknown, "kind, key, x, y, z, " + string.Join(", ", kind.Fields))
            ?? Unused(e, kind)
            ?? KeyProblem(kind, e.Key)
            ?? (kind.Takes("left") ? (kind.CheckSide ?? SideProblem)(e.Left, "left") ?? (kind.CheckSide ?? SideProblem)(e.Right, "right") : null)
            ?? Numbers(e, layout)
            ?? (kind.OnRamp ? OffTheRamp(e, layout) : null);
        if (wrong is not null) return Skip(wrong);
        var at = new Vector3(e.X ?? 0f, e.Y ?? 0f, e.Z!.Value);
        return new PlacedObject(kind, e.Key ?? kind.DefaultKey, at, e, line);
    }

    private static string? KeyProblem(TrackKind kind, string? key) =>
        kind.Keys is null || (key is null && kind.DefaultKey is not null) ? null : NameProblem(kind.Keys, key, "key");

    private static string? SideProblem(string? side, string field) => NameProblem(GateSides, side, field);

    private static readonly string[] GateSides = Enum.GetNames<GatePickable>();

    private static string? NameProblem(IReadOnlyList<string> names, string? name, string field)
    {
        if (name is null) return $"it needs a \"{field}\" (one of {string.Join(", ", names)})";
        if (names.Contains(name)) return null;
        var near = names.FirstOrDefault(k => string.Equals(k, name, StringComparison.OrdinalIgnoreCase));
        return near is not null ? $"{field} \"{name}\" is spelt \"{near}\"" : $"unknown {field} \"{name}\" (one of {string.Join(", ", names)})";
    }

    private static string? Numbers(ObjectEntry e, TrackLayout layout)
    {
        if (e.Z is not { } z) return "it needs a \"z\" (how far along the track)";
        if (z < 0f || z > layout.Length) return $"z {z} is off the track (0..{layout.Length})";
        int count = e.Count ?? 1;
        if (count is < 1 or > 50) return $"count {count} is outside 1..50";
        float last = z + (count - 1) * (e.Every ?? 0f);
        if (e.Every is { } every && (every is < 0.2f or > 50f)) return $"every {every} is outside 0.2..50";
        if (last > layout.Length) return $"the last of the row stands at z {last}, past the end of the track ({layout.Length})";
        float x = e.X ?? 0f, lastX = x + (count - 1) * (e.Dx ?? 0f);
        if (MathF.Abs(x) > MaxSideways || MathF.Abs(lastX) > MaxSideways) return $"x {MathF.Max(MathF.Abs(x), MathF.Abs(lastX))} is further than {MaxSideways} from the centre line";
        if (e.Y is { } y && (y < -1f || y > 10f)) return $"y {y} is outside -1..10";
        if (e.Size is { } size && (size.Length != 3 || size.Any(v => v is <= 0f or > 40f))) return "size is three numbers above 0 and up to 40 (width, height, depth)";
        if (e.Length is { } length && (length is <= 0f or > MaxLength)) return $"length {length} is outside 0..{MaxLength}";
        if (e.Min is { } min && e.Max is { } max && min >= max) return $"min {min} is not below max {max}";
        if ((e.Min is null) != (e.Max is null)) return "min and max come together";
        if (e.Value is { } v && !float.IsFinite(v)) return "value is not a number";
        return null;
    }

    // Whatever stands on the ramp must stand on it at every place of its row, or it would hang in the air.
    private static string? OffTheRamp(ObjectEntry e, TrackLayout layout)
    {
        for (int i = 0; i < (e.Count ?? 1); i++)
        {
            float z = e.Z!.Value + i * (e.Every ?? 1f), x = (e.X ?? 0f) + i * (e.Dx ?? 0f);
            float half = layout.SegmentAt(z).Width * 0.5f;
            if (MathF.Abs(x) > half) return $"x {x:0.##} at z {z:0.##} is off the ramp, which is {2f * half:0.##} wide there";
        }
        return null;
    }

    private static string? Unused(ObjectEntry e, TrackKind kind)
    {
        (string Name, bool Set)[] optional =
        [
            ("count", e.Count is not null), ("every", e.Every is not null), ("dx", e.Dx is not null), ("value", e.Value is not null),
            ("size", e.Size is not null), ("length", e.Length is not null), ("min", e.Min is not null), ("max", e.Max is not null),
            ("left", e.Left is not null), ("right", e.Right is not null), ("loop", e.Loop is not null),
        ];
        foreach (var (name, set) in optional)
            if (set && !kind.Takes(name)) return $"a {kind.Name} takes no \"{name}\"";
        if (e.Key is not null && kind.Keys is null) return $"a {kind.Name} takes no \"key\"";
        return null;
    }

    private static string? Unknown(Dictionary<string, JsonElement>? extra, string known) =>
        extra is { Count: > 0 } ? $"unknown field \"{extra.Keys.First()}\" (known: {known})" : null;

    private static T? Entry<T>(string path, ReadOnlySpan<byte> json, int line, JsonTypeInfo<T> type, List<string> problems) where T : class
    {
        try
        {
            var entry = JsonSerializer.Deserialize(json, type);
            if (entry is null) problems.Add($"{path}:{line}: entry skipped: null is not an entry");
            return entry;
        }
        catch (JsonException e)
        {
            string field = e.Path is { Length: > 2 } p ? p.TrimStart('$', '.') : "the entry";
            problems.Add($"{path}:{line + (int)(e.LineNumber ?? 0)}: entry skipped: {field} has the wrong type or shape");
            return null;
        }
    }

    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }

    /// <summary>Byte offsets to 1-based line numbers.</summary>
    private sealed class LineIndex(byte[] bytes)
    {
        private readonly int[] _starts = Starts(bytes);

        public int LineOf(int offset)
        {
            int i = Array.BinarySearch(_starts, offset);
            return (i >= 0 ? i : ~i - 1) + 1;
        }

        private static int[] Starts(byte[] bytes)
        {
            var starts = new List<int> { 0 };
            for (int i = 0; i < bytes.Length; i++)
                if (bytes[i] == (byte)'\n') starts.Add(i + 1);
            return starts.ToArray();
        }
    }
}
