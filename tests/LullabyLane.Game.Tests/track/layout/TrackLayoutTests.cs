/*
 * Checks the way from layout text to solid track. One group gives text straight to TrackParser and
 * compares the reported problems with what still loads; the other writes files to a temporary
 * folder and loads them through the world's content, as a level would. The parser collects
 * problems in a list and goes on where it can, while the content loader logs them and gives no
 * template for a track that cannot be finished. HostWith prepares the second group, and Dispose
 * removes its folder.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game.Tests.Track.Layout;

/// <summary>
/// xUnit makes a new instance for each test case, so each case has a folder of its own and Dispose
/// runs after each.
/// </summary>
public sealed class TrackLayoutTests : IDisposable
{
    private const string Ramp = """{ "segments": [ { "length": 20 }, { "length": 10, "slope": 10 } ], "objects": [ """;

    /// <summary>
    /// The random last part keeps tests that run at the same time out of each other's files.
    /// Nothing is created here; HostWith does that when it writes.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lullaby-lane-track-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that only parse text do not create the folder. Delete then throws
        // DirectoryNotFoundException, which is an IOException and is swallowed here.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>Broken layouts: what is wrong, the line it is reported on, and what still loads (segments, objects).</summary>
    public static TheoryData<string, string, string, int, int> Broken => new()
    {
        { "not JSON at all", "{ \"segments\": [\n  { \"length\": 20 ,,\n] }", ":2: not readable as JSON", -1, -1 },
        { "no segments", "{ \"objects\": [] }", "no usable segment", -1, -1 },
        { "a top-level list", "[1, 2]", ":1: a layout is one object", -1, -1 },
        { "a segment without a length", "{ \"segments\": [\n { \"length\": 20 },\n { \"slope\": 5 }\n] }", ":3: segment skipped: a segment needs a \"length\"", 1, 0 },
        { "a slope too steep", "{ \"segments\": [\n { \"length\": 20 },\n { \"length\": 5, \"slope\": 60 }\n] }", ":3: segment skipped: slope 60", 1, 0 },
        { "a step and a drop together", "{ \"segments\": [ { \"length\": 5 },\n { \"length\": 5, \"step\": 1, \"drop\": 1 } ] }", ":2: segment skipped: a segment starts with a step or a drop, not both", 1, 0 },
        { "a misspelt segment field", "{ \"segments\": [ { \"length\": 5 },\n { \"lenght\": 5 } ] }", ":2: segment skipped: unknown field \"lenght\"", 1, 0 },
        { "a string for a number", Ramp + "\n { \"kind\": \"toy\", \"key\": \"Doll\", \"z\": \"ten\" },\n { \"kind\": \"key\", \"z\": 3 } ] }", ":2: toy skipped: z should be a number, not a string", 2, 1 },
        { "an unknown kind", Ramp + "\n { \"kind\": \"toyy\", \"z\": 3 },\n { \"kind\": \"key\", \"z\": 3 } ] }", ":2: toyy skipped: unknown kind", 2, 1 },
        { "a key in the wrong case", Ramp + "\n { \"kind\": \"toy\", \"key\": \"doll\", \"z\": 3 } ] }", ":2: toy skipped: key \"doll\" is spelt \"Doll\"", 2, 0 },
        { "a missing key", Ramp + "\n { \"kind\": \"hurdle\", \"z\": 3 } ] }", ":2: hurdle skipped: it needs a \"key\"", 2, 0 },
        { "a gate without its right side", Ramp + "\n { \"kind\": \"gate\", \"left\": \"Salad\", \"z\": 3 } ] }", ":2: gate skipped: it needs a \"right\"", 2, 0 },
        { "a field the kind does not read", Ramp + "\n { \"kind\": \"key\", \"value\": 3, \"z\": 3 } ] }", ":2: key skipped: a key takes no \"value\"", 2, 0 },
        { "past the end of the track", Ramp + "\n { \"kind\": \"key\", \"z\": 31 } ] }", ":2: key skipped: z 31 is off the track (0..30)", 2, 0 },
        { "a row running past the end", Ramp + "\n { \"kind\": \"cash\", \"z\": 25, \"count\": 6, \"every\": 1.5 } ] }", ":2: cash skipped: the last of the row stands at z 32.5", 2, 0 },
        { "far off to the side", Ramp + "\n { \"kind\": \"prop\", \"key\": \"ToyProp\", \"x\": -9, \"z\": 3 } ] }", ":2: prop skipped: x 9 is further than 6", 2, 0 },
        { "a size of two numbers", Ramp + "\n { \"kind\": \"drunk\", \"size\": [1, 2], \"z\": 3 } ] }", ":2: drunk skipped: size is three numbers", 2, 0 },
        { "min without max", Ramp + "\n { \"kind\": \"width\", \"min\": -1, \"z\": 3 } ] }", ":2: width skipped: min and max come together", 2, 0 },
        { "an entry that is a number", Ramp + "\n 7,\n { \"kind\": \"key\", \"z\": 3 } ] }", ":2: entry skipped", 2, 1 },
        { "a toy beside the ramp", Ramp + "\n { \"kind\": \"toy\", \"key\": \"Doll\", \"x\": 1.2, \"z\": 3, \"count\": 3, \"dx\": 0.2 } ] }", ":2: toy skipped: x 1.6 at z 5 is off the ramp, which is 3 wide there", 2, 0 },
        { "two finish lines", Ramp + "\n { \"kind\": \"finish\", \"z\": 28 },\n { \"kind\": \"finish\", \"z\": 29 } ] }", ":3: finish skipped: a track has one finish line", 2, 1 },
        { "no finish line", Ramp + "\n { \"kind\": \"key\", \"z\": 3 } ] }", ":1: the layout has no finish line", 2, 1 },
        { "a finish the runner cannot reach", Ramp + "\n { \"kind\": \"finish\", \"z\": 5 } ] }", ":2: finish skipped: z 5 is too near the start", 2, 0 },
        { "a finish the runner can run past", Ramp + "\n { \"kind\": \"finish\", \"x\": 1.2, \"z\": 28 } ] }", ":2: finish skipped: x 1.2 would leave a gap", 2, 0 },
        // Nonsense that reads as JSON, each named for what it is.
        { "a second list of segments", "{ \"segments\": [ { \"length\": 20 } ],\n \"segments\": [ { \"length\": 10 } ] }", ":2: the second \"segments\" is skipped", 1, 0 },
        { "a field given twice", Ramp + "\n { \"kind\": \"key\", \"z\": 3, \"z\": 9 } ] }", ":2: key skipped: \"z\" is given twice", 2, 0 },
        { "a second document after the layout", "{ \"segments\": [ { \"length\": 20 } ] }\n{ \"segments\": [] }", ":2: there is more after the layout's closing brace", 1, 0 },
        { "a width that is text", "{\n \"width\": \"wide\", \"segments\": [ { \"length\": 20 } ] }", ":2: width should be a number, not a string", 1, 0 },
        { "segments that are not a list", "{ \"segments\": { \"length\": 20 } }", ":1: \"segments\" should be a list", -1, -1 },
        { "a gate side that is a number", Ramp + "\n { \"kind\": \"gate\", \"left\": 5, \"right\": \"TV\", \"z\": 3 } ] }", ":2: gate skipped: left should be a name, not a number", 2, 0 },
        { "a number too large for the game", "{ \"segments\": [ { \"length\": 20 },\n { \"length\": 1e39 } ] }", ":2: segment skipped: length 1e39 is outside 0..400", 1, 0 },
        // Sizes past what a level can hold: counted and cut with one line, the rest loads.
        { "too many segments", Big(segments: 130), "a layout holds at most 100 segments", 100, 0 },
        { "a track too long", Big(segments: 3, length: 400), ":4: segment skipped: the track would be 1200 long", 2, 0 },
        { "too many objects", Big(segments: 2, length: 300, objects: 600, kind: "key"), "a layout holds at most 500 objects", 2, 500 },
        { "too many in rows", Big(segments: 2, length: 300, objects: 30, kind: "key", count: 50), "a layout holds at most 500 objects", 2, 10 },
        { "too many gates", Big(segments: 2, length: 300, objects: 60, kind: "gate"), "a layout holds at most 40 gates", 2, 40 },
    };

    // A layout of straight segments and one kind of object, one every unit along the track, for the size limits.
    private static string Big(int segments, float length = 1f, int objects = 0, string kind = "key", int count = 1)
    {
        // A gate needs both sides named, or it would be skipped before the limit on gates could
        // count it. For gates the count is ignored. For other kinds a count above 1 makes a row
        // with steps of 0.2.
        var fields = kind == "gate" ? "\"left\": \"Book\", \"right\": \"TV\", " : count > 1 ? $"\"count\": {count}, \"every\": 0.2, " : "";
        var segs = string.Join(",\n", Enumerable.Repeat($"{{ \"length\": {length} }}", segments));
        // Entries stand half a unit apart. 600 of them end at z 299.5, inside a track of 600, so
        // it is the object limit that stops them and not the end of the track. In rows of 50, ten
        // entries already make up the 500.
        var objs = string.Join(",\n", Enumerable.Range(0, objects).Select(i => $"{{ \"kind\": \"{kind}\", {fields}\"z\": {i * 0.5f} }}"));
        return $"{{ \"segments\": [\n{segs}\n], \"objects\": [\n{objs}\n] }}";
    }

    /// <summary>
    /// A row with -1 for both counts expects no layout. 0 objects is different: the layout loads,
    /// but none of its entries survived.
    /// </summary>
    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_layout_is_reported_with_its_line_and_the_rest_loads(string what, string json, string expected, int segments, int objects)
    {
        var problems = new List<string>();
        var layout = TrackParser.Parse("Tracks/Broken.json", json, TrackKinds.All, problems);
        // One matching problem is enough. Many of these texts also lack a finish line, which is
        // reported as well, so the list cannot be compared as a whole. The label in the first
        // column appears only when the check fails.
        Assert.True(problems.Any(p => p.StartsWith("Tracks/Broken.json:") && p.Contains(expected)), $"{what}: got [{string.Join(" | ", problems)}]");
        // A missing layout is turned into -1, so that it cannot pass for one with an empty list.
        Assert.Equal(segments, layout?.Segments.Count ?? -1);
        Assert.Equal(objects, layout?.Objects.Count ?? -1);
    }

    // A kind of the kind a level kind would add: its own record, its own field, nothing widened for the others.
    private sealed record CrowdFields(int People) : IKindFields<CrowdFields>
    {
        /// <summary>
        /// The parser lists these names after the shared ones in its message, as in "known: kind,
        /// key, x, y, z, people". Field names that no kind knows are reported as unknown, while
        /// "people" on a key gets the message that a key does not take it.
        /// </summary>
        public static IReadOnlyList<string> Names { get; } = ["people"];

        /// <summary>
        /// Whole gives null when the field is absent, and the record then holds 10. 1 and 60 are
        /// the bounds passed for the number, and a fraction such as 2.5 is reported as a problem.
        /// </summary>
        public static CrowdFields Read(EntryFields entry) => new(entry.Whole("people", 1, 60) ?? 10);
    }

    /// <summary>
    /// For the rows that expect a problem the people number is not looked at, so it is 0 there.
    /// </summary>
    [Theory]
    [InlineData("{ \"kind\": \"crowd\", \"people\": 12, \"z\": 3 }", 12, null)]
    [InlineData("{ \"kind\": \"crowd\", \"z\": 3 }", 10, null)]
    [InlineData("{ \"kind\": \"crowd\", \"poeple\": 12, \"z\": 3 }", 0, "crowd skipped: unknown field \"poeple\" (known: kind, key, x, y, z, people)")]
    [InlineData("{ \"kind\": \"crowd\", \"people\": 2.5, \"z\": 3 }", 0, "crowd skipped: people 2.5 is not a whole number")]
    [InlineData("{ \"kind\": \"key\", \"people\": 12, \"z\": 3 }", 0, "key skipped: a key takes no \"people\"")]
    public void A_new_kind_reads_its_own_fields_into_its_own_record(string entry, int people, string? problem)
    {
        // Adds the kind to a copy and leaves TrackKinds.All as it is for other tests. ToDictionary
        // throws on a repeated name, so "crowd" must not be among the existing kinds. The delegate
        // that would build the kind does nothing, since the layout is only parsed.
        var kinds = TrackKinds.All.Values.Append(new TrackKind<CrowdFields>("crowd", (_, _, _) => { })).ToDictionary(k => k.Name);
        var problems = new List<string>();
        var layout = TrackParser.Parse("Tracks/Crowd.json", Ramp + "\n" + entry + " ] }", kinds, problems)!;
        // Success is judged by the record alone, because these layouts have no finish line and so
        // their problem list is not empty. IsType wants exactly CrowdFields. In the other branch
        // Contains looks for an equal string, so the whole message has to match.
        if (problem is null) Assert.Equal(people, Assert.IsType<CrowdFields>(Assert.Single(layout.Objects).Fields).People);
        else Assert.Contains($"Tracks/Crowd.json:2: {problem}", problems);
    }

    /// <summary>
    /// Takes its cases from the content folder, so a new layout file is tested without a change
    /// here. OfType drops the null that GetFileName is declared to return.
    /// </summary>
    public static TheoryData<string> ShippedLayouts => new(Directory.GetFiles(Path.Combine(World.DefaultContentFolder, "Tracks"), "*.json")
        .Select(Path.GetFileName).OfType<string>());

    [Theory]
    [MemberData(nameof(ShippedLayouts))]
    public void Every_shipped_layout_reads_without_a_problem(string file)
    {
        var problems = new List<string>();
        var layout = TrackParser.Parse(file, File.ReadAllText(Path.Combine(World.DefaultContentFolder, "Tracks", file)), TrackKinds.All, problems);
        Assert.Empty(problems);
        Assert.NotNull(layout);
        // A track may end with another kind that has EndsTrack set, but it needs exactly one such
        // end.
        Assert.Single(layout.Objects, o => o.Kind.Name == "finish" || o.Kind.EndsTrack);
    }

    [Fact]
    public void Segments_chain_their_heights_through_slopes_steps_and_drops()
    {
        var problems = new List<string>();
        // The third segment sets its own width and the fourth sets none, to show whether a width
        // carries over.
        var layout = TrackParser.Parse("Tracks/T.json", """
            { "width": 2.5, "segments": [ { "length": 10 }, { "length": 10, "slope": 25 }, { "length": 5, "step": 0.5, "width": 2 }, { "length": 5, "drop": 4 } ],
              "objects": [ { "kind": "finish", "z": 29 } ] }
            """, TrackKinds.All, problems)!;
        Assert.Empty(problems);
        // A step or drop takes effect at the start of its segment, a slope along its length: 10 *
        // tan(25°) = 4.663, plus the step of 0.5 is 5.163, less the drop of 4 is 1.163.
        Assert.Equal([0f, 0f, 5.163f, 1.163f], layout.Segments.Select(s => MathF.Round(s.StartHeight, 3)));
        Assert.Equal([0f, 10f, 20f, 25f], layout.Segments.Select(s => s.StartZ));
        // The last segment is back at 2.5: a segment's own width does not pass to the next one,
        // which takes the layout's.
        Assert.Equal([2.5f, 2.5f, 2f, 2.5f], layout.Segments.Select(s => s.Width));
        // 5 into the slope of 25 degrees: 5 * 0.4663 = 2.332.
        Assert.Equal(2.332f, layout.HeightAt(15f), 3);
        // Lengths are measured along z, so the climb adds 10 and not the longer way over its
        // surface.
        Assert.Equal(30f, layout.Length);
    }

    /// <summary>
    /// 0.17633 is tan(10°), the rise for each unit past z 20. The three cases are the flat part,
    /// 0.882 halfway up the climb and 1.675 close to its end.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(25f, 5f * 0.17633f)]
    [InlineData(29.5f, 9.5f * 0.17633f)]
    public void The_built_ramp_is_solid_ground_exactly_under_the_surface(float z, float height)
    {
        // The finish is needed even though the test does not use it, because a layout without one
        // gives no template.
        var host = HostWith(("Tracks/Hill.json", Ramp + "{ \"kind\": \"key\", \"z\": 3 }, { \"kind\": \"finish\", \"z\": 28 } ] }"));
        var template = (SceneObject)host.World.Content.Load("Tracks/Hill")!;
        // What Load returns is a template. It has to be instantiated, and the host stepped once,
        // before the ray is cast against the physics world.
        host.World.Instantiate(template);
        host.Step();
        var physics = host.World.System<PhysicsWorld>();
        // The ray starts at height 20 and reaches down to -20, so it would also find ground that
        // is too low, and the height check would then fail. x 0.5 lies within the ramp, which
        // reaches 1.5 to either side.
        Assert.True(physics.Raycast(new Vector3(0.5f, 20f, z), -Vector3.UnitY, out var hit, 40f, TrackLayers.GroundMask));
        Assert.Equal(height, hit.Point.Y, 2);
        // The same ray on layer 0 finds nothing, so the ground has to stay on the layers of
        // GroundMask.
        Assert.False(physics.Raycast(new Vector3(0.5f, 20f, z), -Vector3.UnitY, out _, 40f, LayerMask.FromLayers(0)));
    }

    [Fact]
    public void An_unreadable_file_gives_no_template_and_logs_its_line_without_throwing()
    {
        // The value for "length" is missing on the third line, which is the line the log has to
        // name.
        var host = HostWith(("Tracks/Bad.json", "{\n \"segments\": [ {\n \"length\": } ] }"));
        var request = host.World.Content.LoadAsync("Tracks/Bad");
        host.Step(2);
        // The request is done even though it failed. Code that waits for IsDone therefore goes on,
        // and has to check Asset for null.
        Assert.True(request.IsDone);
        Assert.Null(request.Asset);
        var log = (MemoryLog)host.World.Log;
        Assert.Contains(log.Errors, e => e.StartsWith("Tracks/Bad.json:3: not readable as JSON"));
    }

    /// <summary>Layouts the runner could never finish: each gives no template, so the level can play another.</summary>
    public static TheoryData<string, string, string> Unplayable => new()
    {
        { "not JSON", "{ \"segments\": [ { \"length\": 20 ,, ] }", "not readable as JSON" },
        { "nested past the reader's depth", "{ \"segments\": [ " + new string('[', 100) + new string(']', 100) + " ] }", "not readable as JSON" },
        { "a finish behind the start", Ramp + "{ \"kind\": \"finish\", \"z\": 3 } ] }", "no finish line" },
        { "no finish", Ramp + "{ \"kind\": \"key\", \"z\": 3 } ] }", "no finish line" },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_layout_the_runner_cannot_finish_gives_no_template(string what, string json, string expected)
    {
        var host = HostWith(("Tracks/Bad.json", json));
        // A finish at z 3 is skipped for being too near the start, which leaves the track without
        // one. A problem that costs a single entry can in this way cost the whole layout.
        Assert.Null(host.World.Content.Load("Tracks/Bad"));
        var log = (MemoryLog)host.World.Log;
        Assert.True(log.Errors.Any(e => e.StartsWith("Tracks/Bad.json:") && e.Contains(expected)), $"{what}: got [{string.Join(" | ", log.Errors)}]");
    }

    /// <summary>
    /// Writes the files first and then creates a host whose content folder is the test's own. Paths
    /// are relative to it and include "Tracks/", while Load takes the same path without the
    /// extension.
    /// </summary>
    private HeadlessHost HostWith(params (string Path, string Text)[] files)
    {
        foreach (var (path, text) in files)
        {
            var file = Path.Combine(_folder, path);
            // WriteAllText does not create folders, so "Tracks" has to be there first. Creating it
            // again for another file does no harm.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
        // The tests cast World.Log back to MemoryLog to read its errors, so the host must be given
        // this kind of log.
        var host = new HeadlessHost(new MemoryLog(), contentFolder: _folder);
        host.World.ContinueAfterComponentErrors = false;
        // Has to come before the first Load, as it teaches the world's content to turn a track
        // file into a template.
        TrackReader.Register(host.World);
        return host;
    }
}
