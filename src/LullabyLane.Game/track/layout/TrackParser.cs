using System.Numerics;
using System.Text;
using System.Text.Json;

namespace LullabyLane.Game.Track.Layout;

/// <summary>
/// Reads a layout file and checks it against the format (docs/TRACK-FORMAT.md). Every problem is reported as
/// "path:line: what is wrong"; a wrong entry is skipped and the rest is kept. A file that is not JSON at all, or has
/// no usable ramp, gives no layout. Counts and lengths are capped, so no file can make a level too big to load or play.
/// </summary>
public static class TrackParser
{
    /// <summary>
    /// Must equal the finish kind's name in the kinds table, since Parse recognises the finish line
    /// by it.
    /// </summary>
    public const string FinishKind = "finish";

    /// <summary>
    /// The limits themselves are allowed values: a width of 1.2 or 6 passes. Lengths must also be
    /// above 0.
    /// </summary>
    public const float DefaultWidth = 3f, MinWidth = 1.2f, MaxWidth = 6f, MaxSlope = 25f, MaxStep = 3f, MaxDrop = 6f, MaxLength = 400f;

    /// <summary>How far beside the centre line anything may stand: the ramp's edge plus room for set pieces.</summary>
    public const float MaxSideways = 6f;

    /// <summary>The largest side of a trigger a layout may ask for.</summary>
    public const float MostSize = 40f;

    /// <summary>Where a level puts the runner along the track; a finish must stand a stretch further on, or she never crosses it.</summary>
    public const float RunnerStartZ = 6f, MinFinishZ = RunnerStartZ + 6f;

    /// <summary>
    /// The size of one layout: a level runs 360 to 540 units with about 20 segments and 100 objects, so these leave
    /// five times that while keeping any file quick to load and to play.
    /// </summary>
    public const int MostSegments = 100, MostObjects = 500, MostInRow = 50;

    public const float MostTrackLength = 1000f;

    /// <summary>Where positions may lie at all; the real bounds (the track's length, the ramp's width) are checked after.</summary>
    private const float Far = 100000f;

    private static readonly string[] SegmentFields = ["length", "slope", "width", "step", "drop"];

    private static readonly string[] CommonFields = ["kind", "key", "x", "y", "z"];

    public static TrackLayout? Parse(string path, string text, IReadOnlyDictionary<string, TrackKind> kinds, List<string> problems)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var lines = new LineIndex(bytes);
        float width = DefaultWidth;
        List<EntryFields> segments = [], objects = [];
        try
        {
            var reader = new Utf8JsonReader(bytes, JsonEntries.ReaderOptions);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                problems.Add($"{path}:1: a layout is one object with \"segments\" and \"objects\"");
                return null;
            }
            var seen = new HashSet<string>(StringComparer.Ordinal);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string name = reader.GetString()!;
                int line = lines.LineOf((int)reader.TokenStartIndex);
                reader.Read();
                if (!seen.Add(name))
                {
                    problems.Add($"{path}:{line}: the second \"{name}\" is skipped: a layout has one");
                    reader.Skip();
                    continue;
                }
                switch (name)
                {
                    case "width":
                        try { width = EntryFields.Checked("width", JsonElement.ParseValue(ref reader), line, MinWidth, MaxWidth); }
                        catch (EntryProblem p) { problems.Add($"{path}:{p.Line}: {p.Message}; using {DefaultWidth}"); }
                        break;
                    case "segments":
                        JsonEntries.List(path, ref reader, lines, line, name, segments, MostSegments, problems);
                        break;
                    case "objects":
                        JsonEntries.List(path, ref reader, lines, line, name, objects, MostObjects, problems);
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
            JsonEntries.AfterTheEnd(path, ref reader, bytes, lines, problems);
        }
        catch (JsonException e)
        {
            problems.Add(JsonEntries.Unreadable(path, e));
            return null;
        }

        var ramp = Ramp(path, segments, width, problems);
        if (ramp.Count == 0)
        {
            problems.Add($"{path}:1: the layout has no usable segment, so there is no ramp to run on");
            return null;
        }
        var placed = new List<PlacedObject>();
        var layout = new TrackLayout { Path = path, Width = width, Segments = ramp, Objects = placed };
        Place(path, objects, layout, kinds, placed, problems);
        // Still a track to look at, but one that never ends the level: the reader gives no template for it.
        if (!layout.HasFinish) problems.Add($"{path}:1: the layout has no finish line, so no level can end on it");
        return layout;
    }

    private static List<RampSegment> Ramp(string path, List<EntryFields> entries, float width, List<string> problems)
    {
        var ramp = new List<RampSegment>();
        float z = 0f, height = 0f;
        foreach (var s in entries)
        {
            try
            {
                var segment = Segment(s, z, height, width);
                ramp.Add(segment);
                z = segment.EndZ;
                height = segment.EndHeight;
                if (height < 0f) problems.Add($"{path}:{s.Line}: the ramp goes below the ground here (height {height:0.##})");
            }
            catch (EntryProblem p) { problems.Add($"{path}:{p.Line}: segment skipped: {p.Message}"); }
        }
        return ramp;
    }

    private static RampSegment Segment(EntryFields s, float z, float height, float width)
    {
        if (s.Twice is { } twice) throw twice;
        float? length = s.Number("length", 0f, MaxLength, aboveMin: true), slope = s.Number("slope", -MaxSlope, MaxSlope),
            w = s.Number("width", MinWidth, MaxWidth), step = s.Number("step", 0f, MaxStep), drop = s.Number("drop", 0f, MaxDrop);
        if (s.NotAsked() is var (name, line)) throw new EntryProblem(line, $"unknown field \"{name}\" (known: {string.Join(", ", SegmentFields)})");
        if (length is not { } run) throw new EntryProblem(s.Line, "a segment needs a \"length\"");
        if (step > 0f && drop > 0f) throw new EntryProblem(s.Line, "a segment starts with a step or a drop, not both");
        if (z + run > MostTrackLength) throw new EntryProblem(s.Line, $"the track would be {z + run:0.##} long; a layout runs at most {MostTrackLength}");
        return new RampSegment(z, height + (step ?? 0f) - (drop ?? 0f), run, slope ?? 0f, w ?? width);
    }

    private static void Place(string path, List<EntryFields> entries, TrackLayout layout, IReadOnlyDictionary<string, TrackKind> kinds, List<PlacedObject> placed, List<string> problems)
    {
        var perKind = new Dictionary<TrackKind, int>();
        int total = 0;
        foreach (var e in entries)
        {
            string what = "object";
            try
            {
                what = e.Text("kind") ?? what;
                var one = Check(e, layout, kinds);
                if (one.Kind.IsEnd && layout.HasFinish) throw new EntryProblem(e.Line, "a track has one finish line");
                int ofKind = perKind.GetValueOrDefault(one.Kind);
                if (ofKind == one.Kind.Most)
                {
                    // Said once: the rest of that kind go the same way.
                    perKind[one.Kind] = ofKind + 1;
                    throw new EntryProblem(e.Line, $"a layout holds at most {one.Kind.Most} {one.Kind.Name}s; this and those after it are skipped");
                }
                if (ofKind > one.Kind.Most) continue;
                if (total + one.Row.Count > MostObjects)
                {
                    problems.Add($"{path}:{e.Line}: {what} skipped: a layout holds at most {MostObjects} objects; this and those after it are skipped");
                    return;
                }
                perKind[one.Kind] = ofKind + 1;
                total += one.Row.Count;
                placed.Add(one);
            }
            catch (EntryProblem p) { problems.Add($"{path}:{p.Line}: {what} skipped: {p.Message}"); }
        }
    }

    private static PlacedObject Check(EntryFields e, TrackLayout layout, IReadOnlyDictionary<string, TrackKind> kinds)
    {
        if (e.Twice is { } twice) throw twice;
        if (e.Text("kind") is not { } name) throw new EntryProblem(e.Line, "an object needs a \"kind\"");
        if (!kinds.TryGetValue(name, out var kind))
            throw new EntryProblem(e.Line, EntryFields.NameProblem([.. kinds.Keys], name, "kind")!);
        string? key = kind.Keys is null ? null
            : e.Name("key", kind.Keys) ?? kind.DefaultKey ?? throw new EntryProblem(e.Line, $"it needs a \"key\" (one of {string.Join(", ", kind.Keys)})");
        float x = e.Number("x", -Far, Far) ?? 0f, y = e.Number("y", -1f, 10f) ?? 0f;
        float z = e.Number("z", -Far, Far) ?? throw new EntryProblem(e.Line, "it needs a \"z\" (how far along the track)");
        var row = kind.Rows ? RowOf(e) : Row.Single;
        var fields = kind.Read(e);
        if (e.NotAsked() is var (field, line)) throw new EntryProblem(line, NotRead(field, kind, kinds.Values));
        if (Where(x, z, row, kind, layout) is { } wrong) throw new EntryProblem(e.Line, wrong);
        return new PlacedObject(kind, key, new Vector3(x, y, z), row, fields, e.Line);
    }

    private static Row RowOf(EntryFields e)
    {
        return new Row(e.Whole("count", 1, MostInRow) ?? 1, e.Number("every", 0.2f, 50f) ?? 1f, e.Number("dx", -Far, Far) ?? 0f);
    }

    // A field some kind reads is a slip of this entry; one that no kind reads is a misspelling or a guess.
    private static string NotRead(string field, TrackKind kind, IEnumerable<TrackKind> kinds)
    {
        bool known = TrackKind.RowFields.Contains(field) || kinds.Any(k => k.Fields.Contains(field));
        if (known) return $"a {kind.Name} takes no \"{field}\"";
        var fields = CommonFields.Concat(kind.Rows ? TrackKind.RowFields : []).Concat(kind.Fields);
        return $"unknown field \"{field}\" (known: {string.Join(", ", fields)})";
    }

    private static string? Where(float x, float z, Row row, TrackKind kind, TrackLayout layout)
    {
        if (z < 0f || z > layout.Length) return $"z {z} is off the track (0..{layout.Length})";
        if (kind.Name == FinishKind && z < MinFinishZ)
            return $"z {z} is too near the start: the runner starts at z {RunnerStartZ}, so a finish stands at z {MinFinishZ} or further";
        // Off the centre line the line would leave a gap at one edge, and a runner through it would never finish.
        if (kind.Name == FinishKind && x != 0f) return $"x {x} would leave a gap beside the line: a finish spans the ramp from x 0";
        var (lastX, lastZ) = row.At(x, z, row.Count - 1);
        if (lastZ > layout.Length) return $"the last of the row stands at z {lastZ}, past the end of the track ({layout.Length})";
        if (MathF.Abs(x) > MaxSideways || MathF.Abs(lastX) > MaxSideways) return $"x {MathF.Max(MathF.Abs(x), MathF.Abs(lastX))} is further than {MaxSideways} from the centre line";
        // Whatever stands on the ramp must stand on it at every place of its row, or it would hang in the air.
        if (!kind.OnRamp) return null;
        for (int i = 0; i < row.Count; i++)
        {
            var (px, pz) = row.At(x, z, i);
            float half = layout.SegmentAt(pz).Width * 0.5f;
            if (MathF.Abs(px) > half) return $"x {px:0.##} at z {pz:0.##} is off the ramp, which is {2f * half:0.##} wide there";
        }
        return null;
    }
}
