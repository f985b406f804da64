using LullabyLane.Engine.Core;
using LullabyLane.Game.Track.Build;

namespace LullabyLane.Game.Track.Layout;

/// <summary>
/// Turns the layout files under Resources/Tracks into track templates for the content loader: the file is checked
/// (every problem logged with the file and line), then the ramp and every object that passed are built into one
/// template. A file that cannot be read, or whose track has no finish line, gives no template.
/// </summary>
public static class TrackReader
{
    public const string Folder = "Tracks/";

    /// <summary>A straight stretch to a finish line, built in: what a sub-level plays when none of its scene's tracks can be.</summary>
    public const string PlainTrack = "Tracks/Plain";

    private const string PlainLayout = """
        { "width": 4, "segments": [ { "length": 60 }, { "length": 36 } ], "objects": [ { "kind": "finish", "z": 60 } ] }
        """;

    public static void Register(World world)
    {
        world.Content.RegisterReader(".json", (path, text) => Read(world, path, text));
        world.Content.Register(PlainTrack, () => Read(world, PlainTrack + ".json", PlainLayout));
    }

    /// <summary>The template for the layout <paramref name="text"/> found at <paramref name="path"/>, or null (logged).</summary>
    public static SceneObject? Read(World world, string path, string text)
    {
        if (!path.StartsWith(Folder, StringComparison.Ordinal))
        {
            world.Log.Error($"{path}: only files under {Folder} are track layouts");
            return null;
        }
        var problems = new List<string>();
        // The loader finds "Tracks/Level1_A" as Level1_A.json; the log names the file an author edits.
        var file = Path.HasExtension(path) ? path : path + ".json";
        var layout = TrackParser.Parse(file, text, TrackKinds.All, problems);
        foreach (var problem in problems) world.Log.Error(problem);
        // A track without a finish would leave the runner running for ever: the level plays another instead.
        return layout is { HasFinish: true } ? Build(world, layout) : null;
    }

    /// <summary>The track of a checked layout as a template: the ramp first, then every object in file order.</summary>
    public static SceneObject Build(World world, TrackLayout layout)
    {
        var root = world.CreateTemplate("Track " + Path.GetFileNameWithoutExtension(layout.Path));
        var build = new TrackBuild(world, root, layout);
        TrackRamp.Build(build);
        foreach (var placed in layout.Objects) placed.Kind.Build(build, placed);
        return root;
    }
}
