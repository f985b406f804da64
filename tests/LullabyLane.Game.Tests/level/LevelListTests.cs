/*
 * Feeds level lists to LevelPlans.Parse, which returns the usable levels and adds a line to a
 * problem list for each thing wrong. The shipped list must give no problems and name only existing
 * tracks, while broken ones must name the right line and keep what can be kept. The last two tests
 * go further and start a headless host on a temporary content folder, to see what the game plays
 * from an empty list and from one with an added track. That folder belongs to one test and is
 * deleted after it.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Level;
using LullabyLane.Game.Track.Costumes;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game.Tests.Level;

/// <summary>The level list: the shipped one reads cleanly; a broken one is reported line by line and still gives levels to play.</summary>
public sealed class LevelListTests : IDisposable
{
    /// <summary>
    /// The smallest valid level, with only its two required fields. It serves as the healthy
    /// neighbour in broken lists and as the level that shows the defaults.
    /// </summary>
    private const string Good = """{ "kind": "SnatchRun", "tracks": ["Tracks/Level5_A.json"] }""";

    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share this folder.
    /// </summary>
    private readonly string _content = Directory.CreateTempSubdirectory("ll-levels-").FullName;

    /// <summary>
    /// Hosts are declared with using inside the tests, so they are disposed before the folder under
    /// them is removed.
    /// </summary>
    public void Dispose() => Directory.Delete(_content, recursive: true);

    /// <summary>The shipped list, as the tests that walk every level scene read it.</summary>
    public static IReadOnlyList<LevelPlan> Shipped
    {
        get
        {
            // Parsed afresh on each read; a problem in the shipped file fails whichever test asked
            // for the list.
            var problems = new List<string>();
            var plans = LevelPlans.Parse(LevelPlans.File, File.ReadAllText(Path.Combine(World.DefaultContentFolder, LevelPlans.File)), problems);
            Assert.Empty(problems);
            return plans;
        }
    }

    [Fact]
    public void The_shipped_list_names_six_levels_whose_tracks_all_exist()
    {
        var plans = Shipped;
        Assert.Equal([LevelType.BabyRaise, LevelType.BabyMakeOver, LevelType.BrideMakeOver, LevelType.CareerSelection, LevelType.SnatchRun, LevelType.WeddingMakeOver],
            plans.Select(p => p.Kind));
        // Checked by position in the list, so moving a level means changing this row together with
        // the kinds, rewards and indexed checks around it.
        Assert.Equal([true, true, false, true, true, false], plans.Select(p => p.WithBaby));
        Assert.Equal(ClothCatergory.Good, plans[5].StartCostume);
        Assert.Equal([100, 125, 150, 175, 200, 225], plans.Select(p => p.RewardedCash));
        Assert.Equal(Color.FromHex("#B8E3D6"), plans[2].Grass);
        // Each scene looks and sounds its own.
        Assert.Equal(plans.Count, plans.Select(p => p.Sky).Distinct().Count());
        Assert.Equal(plans.Count, plans.Select(p => p.Music).Distinct().Count());
        Assert.Equal(plans.Count, plans.Select(p => p.Roadside).Distinct().Count());
        foreach (var track in plans.SelectMany(p => p.Tracks))
            Assert.True(File.Exists(Path.Combine(World.DefaultContentFolder, track)), $"{track} is missing");
    }

    /// <summary>Broken lists: what is wrong, the line it is reported on, and how many levels still load.</summary>
    public static TheoryData<string, string, string, int> Broken => new()
    {
        { "not JSON", "[\n { \"kind\": ,, ]", ":2: not readable as JSON", 0 },
        { "an object, not a list", "{ \"kind\": \"SnatchRun\" }", ":1: \"levels\" should be a list", 0 },
        { "an unknown kind", $"[ {Good},\n {{ \"kind\": \"Snatch\", \"tracks\": [\"Tracks/A.json\"] }} ]", ":2: level skipped: unknown kind \"Snatch\"", 1 },
        { "a misspelt field", $"[ {Good},\n {{ \"kind\": \"SnatchRun\", \"trakcs\": [] }} ]", ":2: level skipped: unknown field \"trakcs\"", 1 },
        { "no tracks", "[\n { \"kind\": \"SnatchRun\" } ]", ":2: level skipped: it needs its \"tracks\"", 0 },
        { "a track outside the tracks", "[\n { \"kind\": \"SnatchRun\", \"tracks\": [\"../store.json\", \"Tracks/B.json\"] } ]", ":2: track skipped: track \"../store.json\" is not under Tracks/", 1 },
        { "a track that is a number", "[\n { \"kind\": \"SnatchRun\", \"tracks\": [7] } ]", ":2: level skipped: it has no track", 0 },
        { "grass that is no colour", "[\n { \"kind\": \"SnatchRun\", \"grass\": \"green\", \"tracks\": [\"Tracks/A.json\"] } ]", ":2: level skipped: grass \"green\" is not a colour", 0 },
        { "a reward below nothing", "[\n { \"kind\": \"SnatchRun\", \"reward\": -5, \"tracks\": [\"Tracks/A.json\"] } ]", ":2: level skipped: reward -5 is outside 0..100000", 0 },
        { "an unknown sky", "[\n { \"kind\": \"SnatchRun\", \"sky\": \"Sunset\", \"tracks\": [\"Tracks/A.json\"] } ]", ":2: unknown sky \"Sunset\" (one of Morning, ", 1 },
        { "a sky in the wrong case", "[\n { \"kind\": \"SnatchRun\", \"sky\": \"dusk\", \"tracks\": [\"Tracks/A.json\"] } ]", ":2: sky \"dusk\" is spelt \"Dusk\"; the level has the sky \"Morning\"", 1 },
        { "music that is a number", "[\n { \"kind\": \"SnatchRun\",\n \"music\": 3, \"tracks\": [\"Tracks/A.json\"] } ]", ":3: music should be a name", 1 },
        { "unknown music", "[\n { \"kind\": \"SnatchRun\", \"music\": \"Disco\", \"tracks\": [\"Tracks/A.json\"] } ]", ":2: unknown music \"Disco\" (one of Meadow, Nursery, Chapel, Fair, Chase, Garden); the level has the music \"Meadow\"", 1 },
        { "an unknown roadside", "[\n { \"kind\": \"SnatchRun\", \"roadside\": \"Beach\", \"tracks\": [\"Tracks/A.json\"] } ]", ":2: unknown roadside \"Beach\" (one of Grove, Meadow, ", 1 },
        { "a field given twice", "[\n { \"kind\": \"SnatchRun\", \"kind\": \"BabyRaise\", \"tracks\": [\"Tracks/A.json\"] } ]", ":2: level skipped: \"kind\" is given twice", 0 },
        { "a second list after the first", $"[ {Good} ]\n[ {Good} ]", ":2: there is more after the list's closing bracket", 1 },
    };

    /// <summary>
    /// The cases show two grades of fault. A bad kind, reward, grass colour or field name costs the
    /// level, while a wrong sky, music or roadside costs only that setting. A bad track is dropped
    /// alone, and the level goes with it only if no track is left: "../store.json" beside
    /// "Tracks/B.json" still loads one level, a lone 7 loads none.
    /// </summary>
    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_list_is_reported_with_its_line_and_the_rest_loads(string what, string json, string expected, int levels)
    {
        var problems = new List<string>();
        var plans = LevelPlans.Parse("Levels.json", json, problems);
        Assert.True(problems.Any(p => p.StartsWith("Levels.json:") && p.Contains(expected)), $"{what}: got [{string.Join(" | ", problems)}]");
        Assert.Equal(levels, plans.Count);
    }

    /// <summary>
    /// The first level leaves the fields out and the second misnames them. Both must end alike, so
    /// comparing the two and then checking the first against the defaults covers both.
    /// </summary>
    [Fact]
    public void Missing_fields_and_a_wrong_sky_music_or_roadside_take_their_defaults()
    {
        // The problems go into a throwaway list, since their wording is covered by the broken
        // lists.
        var plans = LevelPlans.Parse("Levels.json", $$"""[ {{Good}}, { "kind": "SnatchRun", "sky": "Sunset", "music": "Disco", "roadside": "Beach", "tracks": ["Tracks/A.json"] } ]""", []);
        Assert.Equal(2, plans.Count);
        Assert.Equal((plans[0].Sky, plans[0].Music, plans[0].Roadside), (plans[1].Sky, plans[1].Music, plans[1].Roadside));
        var plan = plans[0];
        Assert.Equal((true, ClothCatergory.Neutral, 100, SceneSkies.Default, LevelPlans.DefaultMusic, SceneRoadsides.Default),
            (plan.WithBaby, plan.StartCostume, plan.RewardedCash, plan.Sky, plan.Music, plan.Roadside));
    }

    [Fact]
    public void Without_a_usable_list_the_game_has_one_plain_level_and_says_why()
    {
        // An empty list is valid JSON but holds no level, which is enough to bring in the plain
        // one.
        File.WriteAllText(Path.Combine(_content, LevelPlans.File), "[ ]");
        using var host = new HeadlessHost(new MemoryLog(), contentFolder: _content);
        var plan = Assert.Single(LevelPlans.Of(host.World));
        // The stand-by level has the plain track alone, and the log carries an error so that the
        // fallback does not pass unnoticed.
        Assert.Equal([TrackReader.PlainTrack], plan.Tracks);
        Assert.Contains(((MemoryLog)host.World.Log).Errors, e => e.Contains("no usable level"));
    }

    [Fact]
    public void A_new_sub_level_is_a_track_file_and_its_name_in_the_list()
    {
        Directory.CreateDirectory(Path.Combine(_content, "Tracks"));
        foreach (var name in new[] { "Level5_A", "Level5_B" })
            File.Copy(Path.Combine(World.DefaultContentFolder, "Tracks", name + ".json"), Path.Combine(_content, "Tracks", name + ".json"));
        // The sample track under a new name plays the part of the added sub-level; no code knows
        // the name Level5_C.
        File.Copy(Path.Combine(World.DefaultContentFolder, "Tracks", "Sample.json"), Path.Combine(_content, "Tracks", "Level5_C.json"));
        File.WriteAllText(Path.Combine(_content, LevelPlans.File),
            """[ { "kind": "SnatchRun", "tracks": ["Tracks/Level5_A.json", "Tracks/Level5_B.json", "Tracks/Level5_C.json"] } ]""");
        // The data folder sits inside the content folder, so saved values are deleted with it and
        // cannot reach another test.
        using var host = new HeadlessHost(new MemoryLog(), contentFolder: _content, dataFolder: Path.Combine(_content, "data"));
        GameBoot.Install(host.World);
        // Counted from zero, so 2 picks the third track in the list. It is set before the scene
        // loads, because the level chooses its track while loading.
        GameData.SubLevelNo = 2;
        host.World.Scenes.LoadAsync(GameScenes.LevelName(1));
        Assert.True(host.RunUntil(() => GameManager.Instance.IsAlive() && GameManager.Instance!.CurrentLevel.obj.IsAlive(), 2f), "the level did not load its track");
        var level = GameManager.Instance!;
        Assert.Equal(3, level.Levels.Count);
        // The path is held without its .json ending, unlike the name in the list.
        Assert.Equal("Tracks/Level5_C", level.CurrentLevel.Path);
        Assert.Equal(LevelType.SnatchRun, level.levelType);
        // With one level in the list, scene 1 is that level and the hub follows straight after it
        // at index 2.
        Assert.Equal(SceneHandler.IdleSceneName, host.World.Scenes.NameOf(2));
    }
}
