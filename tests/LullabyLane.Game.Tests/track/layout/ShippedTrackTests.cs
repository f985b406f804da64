using LullabyLane.Engine.Core;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game.Tests.Track.Layout;

/// <summary>The sub-level layouts the game ships: each reads without a single complaint and is a run of the right length.</summary>
public sealed class ShippedTrackTests
{
    // The run's speed the layouts are measured for: 60 to 90 s of running to the finish line.
    private const float RunSpeed = 6f;

    private static string Folder => Path.Combine(World.DefaultContentFolder, "Tracks");

    public static TheoryData<string> Layouts => new(Directory.GetFiles(Folder, "Level*.json").Select(Path.GetFileName).Order()!);

    [Fact]
    public void Every_level_scene_has_at_least_two_sub_levels()
    {
        var plans = Tests.Level.LevelListTests.Shipped;
        for (int level = 1; level <= plans.Count; level++)
            Assert.True(plans[level - 1].Tracks.Count >= 2, $"level {level} has fewer than two layouts");
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Layout_reads_cleanly_and_takes_a_minute_or_so_to_run(string file)
    {
        var problems = new List<string>();
        var layout = TrackParser.Parse("Tracks/" + file, File.ReadAllText(Path.Combine(Folder, file)), TrackKinds.All, problems);
        Assert.NotNull(layout);
        Assert.Empty(problems);
        var finish = Assert.Single(layout!.Objects, o => o.Kind.Name == "finish");
        Assert.InRange(finish.At.Z / RunSpeed, 60f, 90f);
        Assert.Contains(layout.Objects, o => o.Kind.Name == "reward");
        // A choice across the track every 8 to 12 s keeps the run alive (a gate pair or a decor wall); the first visit
        // of the first level forgives with a single gate. A career run's choices are also its career gate and then its
        // career items, which count for or against her.
        string[] choices = layout.Objects.Any(o => o.Kind.Name == "careergate") ? ["gate", "decorwall", "careergate", "career"] : ["gate", "decorwall"];
        var gates = layout.Objects.Where(o => choices.Contains(o.Kind.Name)).Select(o => o.At.Z).Order().ToList();
        Assert.NotEmpty(gates);
        if (file == "Level1_A.json") return;
        var marks = gates.Prepend(0f).ToList();
        var longest = marks.Zip(marks.Skip(1), (a, b) => b - a).Max();
        Assert.True(longest / RunSpeed <= 12.5f, $"{longest / RunSpeed:F1} s pass between two gates");
    }
}
