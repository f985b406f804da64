/*
 * Checks the analytics layer from the names of the game's events down to the lines of the event
 * log. Events go through a reporter to two services, a log file and an in-memory recorder, which
 * are started separately; what is sent before a service starts waits for it. The first two tests
 * use the fixture's analytics, and the later ones build their own reporter over a MemoryLog so
 * that they can count its errors. The file tests dispose the reporter before they read what it
 * wrote.
 */
using System.Text.Json;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Tests.Support;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Tests.Analytics;

public sealed class AnalyticsTests : GameFixture
{
    [Fact]
    public void Every_event_of_a_level_carries_its_exact_name_and_data()
    {
        // These values give the LVL_3_2 that begins the level names below.
        GameData.VisibleLevelId = 3;
        GameData.LevelNo = 2;
        GameData.VisibleSubLevelNo = 2;

        AnalyticsEvents.LevelStart();
        AnalyticsEvents.LevelComplete();
        AnalyticsEvents.LevelFail();
        AnalyticsEvents.LevelFailOnEnd();
        AnalyticsEvents.RestartOnFail();
        AnalyticsEvents.SpermStart();
        AnalyticsEvents.SpermFail();
        AnalyticsEvents.SpermRevive();
        AnalyticsEvents.SpermFinish();
        AnalyticsEvents.MemoryClass(4);
        AnalyticsEvents.StallUnlocked("Cradle Stall");
        AnalyticsEvents.UpgradeBoughtWithCoins("Speed");
        AnalyticsEvents.UpgradePaidByVideo("Speed");
        AnalyticsEvents.CashVideoAsked("CashVideo");
        AnalyticsEvents.ItemVideoAsked("SwingVideo", 2);

        // The comparison is exact and in order. Level results send a custom event and then a
        // progression event, while the restart and the Sperm steps send only a custom one. A bar
        // marks the border between two strings, so "LVL_3_2|_Start" is two strings, and "_Complet"
        // in the custom event differs from "_Complete" in the progression name.
        string[] expected =
        [
            "custom GameData LVL_3_2|_Start", "progression Start LVL_3_2_Start",
            "custom GameData LVL_3_2|_Complet", "progression Complete LVL_3_2_Complete",
            "custom GameData LVL_3_2|_Fail", "progression Fail LVL_3_2_Fail",
            "custom GameData LVL_3_2|_FailEnd", "progression Fail LVL_3_2_FailEnd",
            "custom GameData Restart_End",
            "custom GameData LVL_3_2_Sperm|Start",
            "custom GameData LVL_3_2_Sperm|Fail",
            "custom GameData LVL_3_2_Sperm|Revive",
            "custom GameData LVL_3_2_Sperm|Finish",
            "custom Extras Ram|4GB", "design Extras:Ram:4GB",
            "custom Extras Idle|Cradle Stall_Unlocked",
            "custom Extras Upgrade|Speed|Coins",
            "custom Extras Upgrade|Speed|Video",
            "custom Extras Idle|CashVideoRewarded",
            "custom Extras Idle|SwingVideoRewarded|2",
        ];
        Assert.Equal(expected, Recorded.Select(Describe));
    }

    /// <summary>
    /// Any kind besides custom and progression is written as design, so an unexpected event still
    /// shows up as an extra line and fails the comparison.
    /// </summary>
    private static string Describe(AnalyticsEvent e) => e.Kind switch
    {
        AnalyticsEventKind.Custom => $"custom {e.Type} {string.Join('|', e.Strings)}",
        AnalyticsEventKind.Progression => $"progression {e.Status} {e.Name}",
        _ => $"design {e.Name}",
    };

    [Fact]
    public void The_event_log_holds_one_json_object_a_line_with_the_placement_and_mends_a_torn_last_line()
    {
        string path = Analytics.EventLog.FilePath;
        Analytics.PlacementName = "Gameplay_Revive";
        Analytics.ProgressionEvent(ProgressionStatus.Start, "LVL_1_1_Start");
        // Disposed first, so that the event's line is in the file before the fragment is added
        // behind it.
        Analytics.Dispose();
        // Half an object without a line end, as a write that was cut off leaves it. A new event
        // appended straight behind it would be lost in the same broken line.
        File.AppendAllText(path, "{\"time\":\"2025-01-01T00:0");

        var reporter = AnalyticsReporter.CreateDefault(World);
        reporter.InitializeFirstService();
        reporter.CustomEvent(AnalyticsType.GameData, "LVL_1_1", "_Complet");
        reporter.DesignEvent("Extras:Ram:2GB");
        reporter.Dispose();

        string[] lines = File.ReadAllLines(path);
        // One event from before, the torn line and two new events make four. Index 1 is where the
        // torn line stands, so it is not parsed; the new events must begin on lines of their own
        // at 2 and 3.
        Assert.Equal(4, lines.Length);
        var first = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal(("progression", "start", "LVL_1_1_Start", "Gameplay_Revive"),
            (first.GetProperty("kind").GetString(), first.GetProperty("status").GetString(), first.GetProperty("name").GetString(), first.GetProperty("placement").GetString()));
        Assert.True(first.GetProperty("time").GetDateTimeOffset() <= DateTimeOffset.UtcNow);
        var custom = JsonDocument.Parse(lines[2]).RootElement;
        Assert.Equal(("custom", "GameData", "LVL_1_1,_Complet"),
            (custom.GetProperty("kind").GetString(), custom.GetProperty("type").GetString(), string.Join(',', custom.GetProperty("strings").EnumerateArray().Select(s => s.GetString()))));
        Assert.Equal("Extras:Ram:2GB", JsonDocument.Parse(lines[3]).RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void A_full_event_log_moves_aside_as_one_older_generation()
    {
        var log = new MemoryLog();
        // Twelve events do not fit in 400 bytes, so the log has to move its file aside on the way.
        using var eventLog = new AnalyticsEventLog(DataFolder, log, rotateAtBytes: 400);
        using var reporter = new AnalyticsReporter(log, () => 0, eventLog, new AnalyticsRecorder());
        reporter.InitializeFirstService();
        for (int i = 0; i < 12; i++) reporter.DesignEvent("event " + i);
        reporter.Dispose();

        string[] older = File.ReadAllLines(eventLog.FilePath + ".1"), newer = File.ReadAllLines(eventLog.FilePath);
        // Each line must parse by itself in both files: moving the file aside may not split an
        // event between them.
        Assert.All(older.Concat(newer), line => Assert.Equal(JsonValueKind.Object, JsonDocument.Parse(line).RootElement.ValueKind));
        Assert.True(new FileInfo(eventLog.FilePath).Length <= 400);
        Assert.Equal("event 11", JsonDocument.Parse(newer[^1]).RootElement.GetProperty("name").GetString());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Events_wait_for_a_service_that_has_not_started_and_the_recorder_keeps_the_latest()
    {
        var log = new MemoryLog();
        using var reporter = new AnalyticsReporter(log, () => 0, new AnalyticsEventLog(DataFolder, log), new AnalyticsRecorder());
        // Five more events than the recorder holds, all sent before either service runs.
        for (int i = 0; i < AnalyticsRecorder.Capacity + 5; i++) reporter.DesignEvent("event " + i);
        Assert.Empty(reporter.Recorder.Events);
        Assert.False(File.Exists(reporter.EventLog.FilePath));

        // Only the recorder's service starts, so the log file must still be missing at the end.
        reporter.InitializeSecondService();
        reporter.DesignEvent("after start");

        Assert.Equal(AnalyticsRecorder.Capacity, reporter.Recorder.Events.Count);
        // With "after start", Capacity + 6 events were sent. The recorder drops the six oldest,
        // event 0 to event 5, so event 6 comes first.
        Assert.Equal(["event 6", "after start"], new[] { reporter.Recorder.Events[0].Name!, reporter.Recorder.Events[^1].Name! });
        Assert.False(File.Exists(reporter.EventLog.FilePath));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a folder")]
    [InlineData("a link to a full device")]
    public async Task An_event_log_that_cannot_be_written_is_said_once_and_play_goes_on(string trouble)
    {
        var log = new MemoryLog();
        using var reporter = new AnalyticsReporter(log, () => 0, new AnalyticsEventLog(DataFolder, log), new AnalyticsRecorder());
        string path = reporter.EventLog.FilePath;
        // The three fail differently: opening a pipe that has no reader can block, a folder cannot
        // be opened as a file, and /dev/full opens but refuses each write for lack of space.
        if (trouble == "a pipe") Fifo.Make(path);
        else if (trouble == "a folder") Directory.CreateDirectory(path);
        else File.CreateSymbolicLink(path, "/dev/full");
        reporter.InitializeFirstService();
        reporter.InitializeSecondService();

        // The writes run in a task with a time limit, so that a blocked one fails the test instead
        // of hanging the whole run.
        await Task.Run(() =>
        {
            for (int i = 0; i < 3; i++) reporter.ProgressionEvent(ProgressionStatus.Complete, "LVL_1_1_Complete");
            reporter.Dispose();
        }).WaitAsync(TimeSpan.FromMinutes(1));

        // Three events fail to reach the file but give one error between them, and the recorder
        // still receives all three.
        Assert.Contains("cannot be written", Assert.Single(log.Errors));
        Assert.Equal(3, reporter.Recorder.Events.Count);
    }
}
