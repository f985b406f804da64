using System.Text;
using System.Text.Json;
using LullabyLane.Engine.Hosting;
using LullabyLane.Game.Level;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Layout;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.Tests.Track.Layout;

/// <summary>
/// What the layout composer (tools/tracks/compose.py, through tools/tracks/kinds.json) and the format's doc say about
/// the track kinds is what the game knows: written from the game's tables, and checked here so neither drifts. After
/// changing a kind, a toy or a gate choice, run these tests with LULLABY_WRITE_TOOLS=1 to write both again.
/// </summary>
public sealed class TrackToolsTests
{
    private const string DocStart = "<!-- kinds: written by the tests from the game (TrackToolsTests, LULLABY_WRITE_TOOLS=1); do not edit by hand -->";
    private const string DocEnd = "<!-- end of kinds -->";

    private static readonly bool Write = Environment.GetEnvironmentVariable("LULLABY_WRITE_TOOLS") == "1";

    [Fact]
    public void The_composers_kinds_file_says_what_the_game_knows()
    {
        string file = Path.Combine(RepoRoot(), "tools", "tracks", "kinds.json");
        string expected = KindsJson();
        if (Write) File.WriteAllText(file, expected);
        Assert.True(File.ReadAllText(file) == expected, "tools/tracks/kinds.json is not what the game knows: run the tests with LULLABY_WRITE_TOOLS=1");
    }

    [Fact]
    public void The_format_doc_lists_the_keys_and_fields_the_game_knows()
    {
        string file = Path.Combine(RepoRoot(), "docs", "TRACK-FORMAT.md");
        string doc = File.ReadAllText(file);
        int start = doc.IndexOf(DocStart, StringComparison.Ordinal), end = doc.IndexOf(DocEnd, StringComparison.Ordinal);
        Assert.True(start >= 0 && end > start, "docs/TRACK-FORMAT.md has lost its generated table of kinds");
        string written = doc[..(start + DocStart.Length)] + "\n" + KindsTable() + doc[end..];
        if (Write) File.WriteAllText(file, written);
        Assert.True(doc == written, "docs/TRACK-FORMAT.md's table of kinds is not what the game knows: run the tests with LULLABY_WRITE_TOOLS=1");
    }

    private static (string[] Good, string[] Bad) Toys()
    {
        var all = Enum.GetValues<PickableItems>();
        return (all.Where(t => !TrackTables.BadToys.Contains(t)).Select(t => t.ToString()).ToArray(),
            all.Where(TrackTables.BadToys.Contains).Select(t => t.ToString()).ToArray());
    }

    private static (string[] Good, string[] Bad) GateChoices()
    {
        using var host = new HeadlessHost(new MemoryLog());
        var rows = TrackTables.Gates(host.World).data;
        string[] Of(ItemType side) => rows.Where(r => r.type == side).Select(r => r.pickable.ToString()).ToArray();
        return (Of(ItemType.Good), Of(ItemType.Bad));
    }

    private static (string[] Good, string[] Bad) Wear(IEnumerable<(string Key, ItemType Side)> items)
    {
        var all = items.ToList();
        return (all.Where(i => i.Side == ItemType.Good).Select(i => i.Key).ToArray(), all.Where(i => i.Side == ItemType.Bad).Select(i => i.Key).ToArray());
    }

    private static string KindsJson()
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("about", "What the game knows of the track kinds, written by its tests (TrackToolsTests); the composer reads it. Do not edit by hand.");
            json.WriteStartObject("kinds");
            foreach (var kind in TrackKinds.All.Values)
            {
                json.WriteStartObject(kind.Name);
                json.WritePropertyName("keys");
                JsonSerializer.Serialize(json, kind.Keys?.ToArray() ?? [], ToolsJsonContext.Default.StringArray);
                if (kind.DefaultKey is { } key) json.WriteString("defaultKey", key);
                json.WriteBoolean("rows", kind.Rows);
                json.WritePropertyName("fields");
                JsonSerializer.Serialize(json, kind.Fields.ToArray(), ToolsJsonContext.Default.StringArray);
                json.WriteBoolean("onRamp", kind.OnRamp);
                if (kind.Most != int.MaxValue) json.WriteNumber("most", kind.Most);
                json.WriteEndObject();
            }
            json.WriteEndObject();
            Sides(json, "toys", Toys());
            Sides(json, "gates", GateChoices());
            Sides(json, "bride", Wear(Game.LevelKinds.BrideMakeOver.BrideItems.All.Select(i => (i.Key, i.Side))));
            Sides(json, "outfit", Wear(Game.LevelKinds.BabyMakeOver.BabyOutfits.All.Select(o => (o.Key, o.Side))));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    private static void Sides(Utf8JsonWriter json, string name, (string[] Good, string[] Bad) sides)
    {
        json.WriteStartObject(name);
        json.WritePropertyName("good");
        JsonSerializer.Serialize(json, sides.Good, ToolsJsonContext.Default.StringArray);
        json.WritePropertyName("bad");
        JsonSerializer.Serialize(json, sides.Bad, ToolsJsonContext.Default.StringArray);
        json.WriteEndObject();
    }

    private static string KindsTable()
    {
        static string Code(IEnumerable<string> names) => string.Join(", ", names.Select(n => $"`{n}`"));
        var text = new StringBuilder("| kind | keys | its own fields | in rows | on the ramp | at most |\n|---|---|---|---|---|---|\n");
        foreach (var kind in TrackKinds.All.Values)
        {
            string keys = kind.Keys is null ? "" : Code(kind.Keys) + (kind.DefaultKey is { } d ? $" (default `{d}`)" : "");
            string most = kind.Name == TrackParser.FinishKind ? "1" : kind.Most == int.MaxValue ? "" : kind.Most.ToString();
            text.Append($"| `{kind.Name}` | {keys} | {Code(kind.Fields)} | {(kind.Rows ? "yes" : "")} | {(kind.OnRamp ? "yes" : "")} | {most} |\n");
        }
        var toys = Toys();
        var gates = GateChoices();
        text.Append($"\nGood toys: {Code(toys.Good)}. Bad toys: {Code(toys.Bad)}.\n\n");
        text.Append($"Gate choices (`left`, `right`), good: {Code(gates.Good)}; bad: {Code(gates.Bad)}.\n");
        var bride = Wear(Game.LevelKinds.BrideMakeOver.BrideItems.All.Select(i => (i.Key, i.Side)));
        var outfits = Wear(Game.LevelKinds.BabyMakeOver.BabyOutfits.All.Select(o => (o.Key, o.Side)));
        text.Append($"\nThe bride's things to wear, good: {Code(bride.Good)}; bad: {Code(bride.Bad)}.\n");
        text.Append($"\nThe baby's outfits, good: {Code(outfits.Good)}; bad: {Code(outfits.Bad)}.\n");
        return text.ToString();
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "LullabyLane.sln"))) return dir.FullName;
        throw new InvalidOperationException("the tests run outside the repository, so there is no tools folder to check");
    }
}

[System.Text.Json.Serialization.JsonSerializable(typeof(string[]))]
internal sealed partial class ToolsJsonContext : System.Text.Json.Serialization.JsonSerializerContext;
