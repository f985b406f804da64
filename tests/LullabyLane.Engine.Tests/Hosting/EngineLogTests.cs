/*
 * Checks that EngineLog writes each message both to a console writer chosen by level and to a file
 * in the data folder. String writers stand in for the console, and the tests read the file back
 * from disk. The cases cover appending across two logs, moving a full file aside, and carrying on
 * with the console alone when the file cannot be written.
 */
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Tests.Support;

namespace LullabyLane.Engine.Tests.Hosting;

public sealed class EngineLogTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly StringWriter _output = new();
    private readonly StringWriter _errors = new();

    public void Dispose() => _root.Dispose();

    [Fact]
    public void Lines_go_to_the_console_by_level_and_are_appended_to_the_file()
    {
        // The block disposes the first log before the second one opens the same file.
        using (var first = new EngineLog(_root.Path, _output, _errors))
        {
            first.Info("game started");
            first.Error("texture missing");
        }
        using (var second = new EngineLog(_root.Path, _output, _errors))
        {
            second.Info("game started again");
        }

        Assert.Contains("info: game started", _output.ToString());
        Assert.DoesNotContain("texture missing", _output.ToString());
        Assert.Contains("error: texture missing", _errors.ToString());
        string[] lines = File.ReadAllLines(_root.Combine(EngineLog.FileName));
        Assert.Equal(3, lines.Length);
        // Compared by ending, as the file puts more text in front of the level.
        Assert.EndsWith("info: game started", lines[0]);
        Assert.EndsWith("error: texture missing", lines[1]);
        Assert.EndsWith("info: game started again", lines[2]);
    }

    [Fact]
    public void A_full_file_moves_aside_and_a_new_one_starts()
    {
        const long limit = 300;
        using var log = new EngineLog(_root.Path, _output, _errors, limit);

        // A message has 40 characters, and 46 with "info: " before it, so twelve need at least 552
        // bytes and must overflow the limit of 300.
        for (int i = 0; i < 12; i++) log.Info($"line {i:D2} with some words to fill the file");

        string current = _root.Combine(EngineLog.FileName);
        string previous = current + ".1";
        Assert.True(new FileInfo(current).Length <= limit);
        Assert.True(new FileInfo(previous).Length <= limit);
        Assert.EndsWith("line 11 with some words to fill the file", File.ReadAllLines(current)[^1]);
        // Rotation loses no line between the two files.
        int lastKept = int.Parse(File.ReadAllLines(previous)[^1].Split("line ")[1][..2]);
        // D2 pads the number to two digits, which [..2] cuts out again; the last number in the old
        // file and the first in the new one must be neighbours.
        int firstCurrent = int.Parse(File.ReadAllLines(current)[0].Split("line ")[1][..2]);
        Assert.Equal(lastKept + 1, firstCurrent);
    }

    /// <summary>
    /// The three troubles strike at different points: a path below a regular file cannot be
    /// created, /dev/full opens but fails on writing, and a pipe without a reader blocks whoever
    /// opens it for writing.
    /// </summary>
    [Theory]
    [InlineData("a file in the way of the folder")]
    [InlineData("a full disk")]
    [InlineData("a pipe")]
    public async Task A_log_file_that_cannot_be_written_falls_back_to_the_console_with_one_line(string trouble)
    {
        string folder = _root.Path;
        if (trouble == "a full disk") File.CreateSymbolicLink(_root.Combine(EngineLog.FileName), "/dev/full");
        else if (trouble == "a pipe") Fifo.Make(_root.Combine(EngineLog.FileName));
        else
        {
            File.WriteAllText(_root.Combine("a-file"), "");
            folder = _root.Combine("a-file", "data");
        }
        using var log = new EngineLog(folder, _output, _errors);

        // Runs on another thread with a time limit, so a log that blocks on the pipe fails the
        // test instead of hanging it.
        await Task.Run(() => log.Info("one")).WaitAsync(TimeSpan.FromMinutes(1));
        log.Error("two");
        log.Info("three");

        Assert.Contains("info: one", _output.ToString());
        Assert.Contains("info: three", _output.ToString());
        Assert.Contains("error: two", _errors.ToString());
        // Three messages were logged but one complaint appears, so the failure is reported once
        // and not repeated for later lines.
        Assert.Single(_errors.ToString().Split('\n'), line => line.Contains("cannot be written"));
    }
}
