/*
 * Starts the built game as a child process and judges it as a shell would, by its exit code, its
 * two output streams and what it leaves in the data folder. Short cases go through
 * GameProcess.Run, which waits for the end. The signal, second-copy and lost-display tests use
 * StartLongRun, which hands back a game still running once its store file exists, so that they can
 * disturb it and then look at the store and log. Code 0 is a normal end, 1 a run that could not
 * start or go on, and 2 refused arguments.
 */
using System.Diagnostics;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Storage;
using LullabyLane.Game.Flow;

namespace LullabyLane.Desktop.Tests;

/// <summary>The built executable from a shell: help, refused flags and errors that end the run, each with its exit code.</summary>
public sealed class ExecutableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with an empty folder and finds
    /// no store or log from another.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("ll-exe-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// Scene names that are numbers, or empty, must be refused like any unknown name. The empty one
    /// reaches the game as an argument of its own, because GameProcess passes a list of arguments
    /// and not one joined line.
    /// </summary>
    [Theory]
    [InlineData(0, "--screenshot", "--help")]
    [InlineData(0, "Lullaby Lane 1.", "--version")]
    [InlineData(2, "Unrecognized command or argument '--bogus'", "--bogus")]
    [InlineData(2, "Unrecognized command or argument '--bogus'", "--help", "--bogus")]
    [InlineData(2, "--frames wants a whole number from 1", "--frames", "0")]
    [InlineData(2, "--window wants WxH", "--window", "wide")]
    [InlineData(2, "--seconds wants a number above 0 and at most", "--headless", "--seconds", "1e300")]
    [InlineData(2, "Unrecognized command or argument '@/dev/zero'", "--headless", "@/dev/zero")]
    [InlineData(2, "no scene 'Nowhere'; known scenes:", "--headless", "--scene", "Nowhere")]
    [InlineData(2, "no scene '-1'; known scenes:", "--headless", "--scene", "-1")]
    [InlineData(2, "no scene '999'; known scenes:", "--headless", "--scene", "999")]
    [InlineData(2, "no scene ''; known scenes:", "--headless", "--scene", "")]
    public void Exits_with_its_code_and_says_why(int code, string said, params string[] args)
    {
        var run = GameProcess.Run(_data, args);
        Assert.Equal(code, run.ExitCode);
        Assert.Contains(said, run.Output + run.Errors);
        // What a run refuses goes to the error stream, so a script piping the output still sees it.
        if (code != 0) Assert.Contains(said, run.Errors);
        // A refusal has to be a sentence for the player; the trace of an unhandled exception would
        // name its type and fail here.
        Assert.DoesNotContain("Exception", run.Errors);
        // A refused command line says where to read what would have been right.
        if (code == CommandLine.UsageExitCode) Assert.Contains("--help lists every flag", run.Errors);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named_with_the_reason_in_a_sentence()
    {
        // No folder can be made beneath a plain file, whatever rights the account running the
        // tests has, so this fails the same way for root.
        string file = Path.Combine(_data, "a file");
        File.WriteAllText(file, "");
        var run = GameProcess.Run(Path.Combine(file, "saves"), "--headless", "--frames", "1");
        Assert.Equal(1, run.ExitCode);
        // The match stops at the opening bracket because the reason inside it is not fixed here.
        Assert.StartsWith($"lullaby-lane: The data folder {Path.Combine(file, "saves")} cannot be created (", run.Errors);
        Assert.DoesNotContain("Exception", run.Errors);
    }

    /// <summary>
    /// Both cases name DISPLAY, so GameProcess starts the game without xvfb-run: null removes the
    /// variable, and :1234 stands for a server that is not there.
    /// </summary>
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":1234", "the X display ':1234' cannot be reached")]
    public void Without_a_display_the_window_is_not_tried_and_the_game_says_what_to_do(string? display, string said)
    {
        var run = GameProcess.RunWith([("DISPLAY", display)], _data, "--frames", "5");
        Assert.Equal(1, run.ExitCode);
        Assert.Contains(said, run.Errors);
        Assert.Contains("--headless runs without one", run.Errors);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("INT")]
    public async Task A_signal_that_ends_the_session_closes_the_game_as_a_normal_close_does_and_saves(string signal)
    {
        var (game, output, errors) = StartLongRun();
        // Disposing a Process only lets go of its handle and does not end the game; the signal
        // below does that.
        using var _ = game;
        // The first frame's scene change writes the store; within that same frame the splash marks the launch in
        // memory only, so from here on the store holds a change that only the exit save can keep.
        Assert.False(new KeyValueStore(_data, new MemoryLog()).HasKey(Splash.OneLevelPlayedKey));

        // Process.Kill sends SIGKILL, which no program can handle, so the kill command is used to
        // send the signal under test.
        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
        // A game that ignores the signal makes this wait throw after a minute instead of hanging
        // the test run.
        using (var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1))) await game.WaitForExitAsync(patience.Token);

        Assert.Equal(0, game.ExitCode);
        Assert.Contains($"Closed on SIG{signal}", await output);
        await errors;
        // A store opened anew reads what is on disk now, so the key missing above and present here
        // must have been written on the way out.
        Assert.True(new KeyValueStore(_data, new MemoryLog()).HasKey(Splash.OneLevelPlayedKey), "the exit save did not run");
    }

    [Fact]
    public async Task A_second_copy_on_the_same_data_folder_says_so_and_exits_while_another_folder_runs_and_a_killed_copy_blocks_nothing()
    {
        var (first, firstOutput, firstErrors) = StartLongRun();
        using var _ = first;
        // The refused second copy must neither clear nor add to this log. The comparison needs the
        // first copy to log nothing itself in the meantime.
        string logBefore = File.ReadAllText(Path.Combine(_data, EngineLog.FileName));

        var second = GameProcess.Run(_data, "--headless", "--frames", "5");
        Assert.Equal(1, second.ExitCode);
        Assert.Contains($"already running with the data folder {_data}", second.Errors);
        Assert.Equal(logBefore, File.ReadAllText(Path.Combine(_data, EngineLog.FileName)));

        // The first copy is still running here, so a success shows that the block belongs to the
        // data folder and not to the whole machine.
        string other = Directory.CreateTempSubdirectory("ll-exe-other-").FullName;
        try { Assert.Equal(0, GameProcess.Run(other, "--headless", "--frames", "5").ExitCode); }
        finally { Directory.Delete(other, recursive: true); }

        // Killed outright, with no chance to clean up: the system lets go of its lock.
        first.Kill();
        // Kill returns before the process is gone, and its lock lasts as long as it does, so the
        // next copy may start only after this wait.
        await first.WaitForExitAsync();
        await firstOutput;
        await firstErrors;
        var after = GameProcess.Run(_data, "--headless", "--frames", "5");
        Assert.True(after.ExitCode == 0, after.Errors);
    }

    [WindowFact]
    public async Task When_the_display_goes_away_the_game_saves_logs_and_says_so_before_it_exits()
    {
        // The test has its own X server, so killing it does not touch the display that other tests
        // use.
        using var server = XServer.Start();
        var (game, _, errors) = StartLongRun([("DISPLAY", server.Display)], "--seconds", "100000");
        using var _ = game;
        // As in the signal test, the launch is marked in memory but not yet on disk, so only a
        // save made on the way out can pass the last check.
        Assert.False(new KeyValueStore(_data, new MemoryLog()).HasKey(Splash.OneLevelPlayedKey));

        server.Kill();
        using (var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1))) await game.WaitForExitAsync(patience.Token);

        // Unlike a signal, which ends with 0, a lost display counts as an error even though
        // progress was saved.
        Assert.Equal(1, game.ExitCode);
        Assert.Contains("the display went away, so the game closed; progress was saved", await errors);
        Assert.Contains("The display went away", File.ReadAllText(Path.Combine(_data, EngineLog.FileName)));
        Assert.True(new KeyValueStore(_data, new MemoryLog()).HasKey(Splash.OneLevelPlayedKey), "nothing was saved on the way out");
    }

    /// <summary>Starts a run that would last for days and waits for its first save, made at its first scene change.</summary>
    private (Process Game, Task<string> Output, Task<string> Errors) StartLongRun() => StartLongRun([], "--headless", "--seconds", "100000");

    private (Process Game, Task<string> Output, Task<string> Errors) StartLongRun((string Name, string? Value)[] environment, params string[] args)
    {
        var game = GameProcess.Start(environment, _data, args);
        // Both streams are read from the start, because a child blocks once it has filled a pipe
        // that nobody empties.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        string store = Path.Combine(_data, KeyValueStore.FileName);
        // The wait ends when the store appears, the game exits or a minute has passed; the check
        // after it tells the first from the other two.
        var waited = Stopwatch.StartNew();
        while (!File.Exists(store) && !game.HasExited && waited.Elapsed < TimeSpan.FromMinutes(1)) Thread.Sleep(5);
        // The message is built even when the check passes, so errors.Result is read only after the
        // game has exited: on a running game it would block until the stream closed.
        Assert.True(File.Exists(store), $"the game wrote no store: {(game.HasExited ? errors.Result : "")}");
        return (game, output, errors);
    }
}
