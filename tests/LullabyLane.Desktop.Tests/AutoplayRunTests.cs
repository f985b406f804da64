using System.Text.RegularExpressions;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Level;

namespace LullabyLane.Desktop.Tests;

/// <summary>The executable left to its bot from a fresh data folder: the splash, every level in turn, the hub between them.</summary>
public sealed partial class AutoplayRunTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("ll-bot-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void A_headless_bot_plays_from_the_splash_through_every_level_in_order()
    {
        var run = GameProcess.Run(_data, "--headless", "--autoplay", "--seconds", "900", "--seed", "11");
        Assert.Equal(0, run.ExitCode);
        var log = File.ReadAllText(Path.Combine(_data, AnalyticsEventLog.FileName));
        var names = Progression().Matches(log).Select(m => (Level: int.Parse(m.Groups[1].Value), Status: m.Groups[2].Value)).ToList();
        int levels = LevelPlans.Parse(LevelPlans.File, File.ReadAllText(Path.Combine(World.DefaultContentFolder, LevelPlans.File)), []).Count;
        for (int level = 1; level <= levels; level++)
        {
            int start = names.IndexOf((level, "Start"));
            Assert.True(start >= 0, $"level {level} never started; the log names {string.Join(", ", names)}");
            // Each level is finished before the next begins, and nothing in between fails.
            Assert.Equal((level, "Complete"), names[start + 1]);
        }
    }

    [GeneratedRegex("\"name\":\"LVL_([0-9]+)_[0-9]+_(Start|Complete|Fail|FailEnd)\"")]
    private static partial Regex Progression();
}
