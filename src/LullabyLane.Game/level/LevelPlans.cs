using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Sound;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track.Costumes;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game.Level;

/// <summary>
/// What one level scene plays: its kind, whether the baby runs along, how the mother starts, its grass, its
/// sub-levels, its sky (one of <see cref="SceneSkies.Names"/>), music (one of <see cref="MusicStyle.SceneNames"/>) and
/// roadside (one of <see cref="SceneRoadsides.Names"/>).
/// </summary>
/// <param name="Decor">The scene carries a decor table, so decor walls and doors in its tracks build their decorations.</param>
public sealed record LevelPlan(LevelType Kind, bool WithBaby, ClothCatergory StartCostume, Color Grass, IReadOnlyList<string> Tracks, int RewardedCash,
    bool Decor = false, string Sky = SceneSkies.Default, string Music = LevelPlans.DefaultMusic, string Roadside = SceneRoadsides.Default);

/// <summary>
/// The level scenes in build order, as the data file <see cref="File"/> says: read once per world and checked like
/// a track (every problem logged with file and line, a wrong level skipped, a missing field or a wrong sky, music or roadside
/// given its default).
/// It is the one count of level scenes. A file with no usable level still gives the game one plain level to play.
/// </summary>
public static class LevelPlans
{
    public const string File = "Levels.json";

    public const int MostReward = 100000;

    public const string DefaultMusic = "Meadow";

    private static readonly Color DefaultGrass = Color.FromHex("#BFE8C8");

    private static readonly string[] Fields = ["kind", "baby", "costume", "grass", "reward", "decor", "sky", "music", "roadside", "tracks"];

    private static readonly ConditionalWeakTable<World, IReadOnlyList<LevelPlan>> Read = [];

    /// <summary>Every level scene of the world's game, in build order (build index 1 first).</summary>
    public static IReadOnlyList<LevelPlan> Of(World world) => Read.GetValue(world, Load);

    /// <summary>The plan of the level scene at <paramref name="buildIndex"/> (1 and up).</summary>
    public static LevelPlan Of(World world, int buildIndex) => Of(world)[buildIndex - 1];

    private static IReadOnlyList<LevelPlan> Load(World world)
    {
        var problems = new List<string>();
        var text = world.Content.ReadText(File);
        var plans = text is null ? [] : Parse(File, text, problems);
        foreach (var problem in problems) world.Log.Error(problem);
        if (plans.Count > 0) return plans;
        world.Log.Error($"{File}: no usable level, so the game plays one plain level");
        return [new LevelPlan(LevelType.BabyRaise, true, ClothCatergory.Neutral, DefaultGrass, [TrackReader.PlainTrack], 100)];
    }

    /// <summary>The levels of the list <paramref name="text"/>; every problem goes to <paramref name="problems"/> as "path:line: what".</summary>
    public static List<LevelPlan> Parse(string path, string text, List<string> problems)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var lines = new LineIndex(bytes);
        var entries = new List<EntryFields>();
        try
        {
            var reader = new Utf8JsonReader(bytes, JsonEntries.ReaderOptions);
            if (!reader.Read())
            {
                problems.Add($"{path}:1: the file is empty; it is a list of levels [ {{ ... }}, ... ]");
                return [];
            }
            JsonEntries.List(path, ref reader, lines, 1, "levels", entries, int.MaxValue, problems);
            JsonEntries.AfterTheEnd(path, ref reader, bytes, lines, problems, "the list's closing bracket");
        }
        catch (JsonException e)
        {
            problems.Add(JsonEntries.Unreadable(path, e));
            return [];
        }
        var plans = new List<LevelPlan>();
        foreach (var entry in entries)
        {
            try { plans.Add(Level(entry, path, problems)); }
            catch (EntryProblem p) { problems.Add($"{path}:{p.Line}: level skipped: {p.Message}"); }
        }
        return plans;
    }

    private static LevelPlan Level(EntryFields e, string path, List<string> problems)
    {
        if (e.Twice is { } twice) throw twice;
        var kind = e.Needed<LevelType>("kind");
        bool baby = e.Flag("baby") ?? true;
        var costume = e.Name("costume", Enum.GetNames<ClothCatergory>()) is { } c ? Enum.Parse<ClothCatergory>(c) : ClothCatergory.Neutral;
        var grass = Grass(e);
        int reward = e.Whole("reward", 0, MostReward) ?? 100;
        bool decor = e.Flag("decor") ?? false;
        // A wrong look costs the level nothing but its look: the line says so and the default stands in.
        var sky = Chosen(e, "sky", SceneSkies.Names, SceneSkies.Default, path, problems);
        var music = Chosen(e, "music", MusicStyle.SceneNames, DefaultMusic, path, problems);
        var roadside = Chosen(e, "roadside", SceneRoadsides.Names, SceneRoadsides.Default, path, problems);
        var wrong = new List<EntryProblem>();
        var given = e.Texts("tracks", wrong);
        if (e.NotAsked() is var (name, line)) throw new EntryProblem(line, $"unknown field \"{name}\" (known: {string.Join(", ", Fields)})");
        var tracks = given ?? throw new EntryProblem(e.Line, "it needs its \"tracks\", a list of files under " + TrackReader.Folder);
        foreach (var track in tracks.Where(t => !t.StartsWith(TrackReader.Folder, StringComparison.Ordinal)))
            wrong.Add(new EntryProblem(e.Line, $"track \"{track}\" is not under {TrackReader.Folder}"));
        foreach (var p in wrong) problems.Add($"{path}:{p.Line}: track skipped: {p.Message}");
        var usable = tracks.Where(t => t.StartsWith(TrackReader.Folder, StringComparison.Ordinal)).ToList();
        if (usable.Count == 0) throw new EntryProblem(e.Line, "it has no track to play");
        return new LevelPlan(kind, baby, costume, grass, usable, reward, decor, sky, music, roadside);
    }

    private static string Chosen(EntryFields e, string field, IReadOnlyList<string> names, string fallback, string path, List<string> problems)
    {
        try { return e.Name(field, names) ?? fallback; }
        catch (EntryProblem p)
        {
            problems.Add($"{path}:{p.Line}: {p.Message}; the level has the {field} \"{fallback}\"");
            return fallback;
        }
    }

    private static Color Grass(EntryFields e)
    {
        if (e.Text("grass") is not { } hex) return DefaultGrass;
        try { return Color.FromHex(hex); }
        catch (FormatException) { throw new EntryProblem(e.Line, $"grass \"{hex}\" is not a colour #RRGGBB"); }
    }
}
