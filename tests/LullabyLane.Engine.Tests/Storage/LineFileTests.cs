/*
 * Checks how LineFile appends lines when the file misbehaves: a device that refuses the write, and
 * a file whose last line was cut short. Both tests write through Append and dispose the file
 * before they finish.
 */
using LullabyLane.Engine.Storage;
using LullabyLane.Engine.Tests.Support;

namespace LullabyLane.Engine.Tests.Storage;

public sealed class LineFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_write_refused_by_a_full_disk_fails_once_and_closing_afterwards_is_quiet()
    {
        // A regular file that cannot take another byte, as on a full disk: the device refuses every write.
        var file = new LineFile(_folder.Combine("events.jsonl"), 1024, _ => new FileStream("/dev/full", FileMode.Open, FileAccess.ReadWrite));

        Assert.Throws<IOException>(() => file.Append("{\"name\":\"LVL_1_1_Complete\"}"u8));
        // Closing must not try the refused bytes again and throw, and a second Dispose must do
        // nothing.
        file.Dispose();
        file.Dispose();
    }

    [Fact]
    public void Lines_written_after_a_torn_one_start_on_a_line_of_their_own()
    {
        string path = _folder.Combine("events.jsonl");
        File.WriteAllText(path, "whole\ntorn");

        // "torn" has no line end, so without a break put in first the file would read "tornnext".
        using (var file = new LineFile(path, 1024)) file.Append("next"u8);

        Assert.Equal(["whole", "torn", "next"], File.ReadAllLines(path));
    }
}
