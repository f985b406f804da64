/*
 * Exercises the engine log against a temporary folder, with string writers in place of the
 * console's two streams. The tests follow a line to its stream and to the file, then push the file
 * over its size limit, and last make the file unwritable to see the log carry on with the console
 * alone.
 */
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Tests.Support;

namespace LullabyLane.Engine.Tests.Hosting;

public sealed class EngineLogTests : IDisposable
{
    private readonly TempFolder root = new();
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();

    public void Dispose() => root.Dispose();

    [Fact]
    public void Lines_go_to_the_console_by_level_and_are_appended_to_the_file()
    {
        // The first log is closed before the second opens the same folder, so the three lines
        // counted below show that reopening appends and doesn't truncate.
        using (var first = new EngineLog(root.Path, output, errors))
        {
            first.Info("game started");
            first.Error("texture missing");
        }
        using (var second = new EngineLog(root.Path, output, errors))
        {
            second.Info("game started again");
        }

        Assert.Contains("info: game started", output.ToString());
        Assert.DoesNotContain("texture missing", output.ToString());
        Assert.Contains("error: texture missing", errors.ToString());
        string[] lines = File.ReadAllLines(root.Combine(EngineLog.FileName));
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("info: game started", lines[0]);
        Assert.EndsWith("error: texture missing", lines[1]);
        Assert.EndsWith("info: game started again", lines[2]);
    }

    [Fact]
    public void A_full_file_moves_aside_and_a_new_one_starts()
    {
        const long limit = 300;
        using var log = new EngineLog(root.Path, output, errors, limit);

        // The messages alone are 40 characters each, 480 in all, so a limit of 300 forces at least
        // one move.
        for (int i = 0; i < 12; i++) log.Info($"line {i:D2} with some words to fill the file");

        string current = root.Combine(EngineLog.FileName);
        string previous = current + ".1";
        // The log is still open here, so lines must reach the file as they are written, not at
        // disposal.
        Assert.True(new FileInfo(current).Length <= limit);
        Assert.True(new FileInfo(previous).Length <= limit);
        Assert.EndsWith("line 11 with some words to fill the file", File.ReadAllLines(current)[^1]);
        // Rotation loses no line between the two files.
        int lastKept = int.Parse(File.ReadAllLines(previous)[^1].Split("line ")[1][..2]);
        int firstCurrent = int.Parse(File.ReadAllLines(current)[0].Split("line ")[1][..2]);
        // Two-digit numbers let both ends be parsed, and consecutive values show that the line
        // which triggered the move landed in the new file.
        Assert.Equal(lastKept + 1, firstCurrent);
    }

    [Theory]
    [InlineData("a file in the way of the folder")]
    [InlineData("a full disk")]
    [InlineData("a pipe")]
    public async Task A_log_file_that_cannot_be_written_falls_back_to_the_console_with_one_line(string trouble)
    {
        string folder = root.Path;
        // On Linux /dev/full opens normally and fails on writing, so this case tests a failed
        // write; the file in the way instead keeps the folder from being created.
        if (trouble == "a full disk") File.CreateSymbolicLink(root.Combine(EngineLog.FileName), "/dev/full");
        else if (trouble == "a pipe") Fifo.Make(root.Combine(EngineLog.FileName));
        else
        {
            File.WriteAllText(root.Combine("a-file"), "");
            folder = root.Combine("a-file", "data");
        }
        using var log = new EngineLog(folder, output, errors);

        // Opening a pipe to write can block until a reader comes, so the write gets a time limit
        // that turns a hang into a failure.
        await Task.Run(() => log.Info("one")).WaitAsync(TimeSpan.FromMinutes(1));
        log.Error("two");
        log.Info("three");

        Assert.Contains("info: one", output.ToString());
        Assert.Contains("info: three", output.ToString());
        Assert.Contains("error: two", errors.ToString());
        // Three lines were logged but the trouble is reported once; after that, lines still reach
        // their usual streams.
        Assert.Single(errors.ToString().Split('\n'), line => line.Contains("cannot be written"));
    }
}
