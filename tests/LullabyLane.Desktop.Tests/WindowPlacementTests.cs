/*
 * Checks how a saved window placement is restored, stored and used again by the next launch. The
 * table cases feed Restore a made-up pair of screens, so they need no display, while the last test
 * runs a real program twice. Both disk tests share the temporary folder in _data, which is created
 * for each test and deleted by Dispose.
 */
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Storage;
using Screen = LullabyLane.Desktop.WindowPlacement.Screen;

namespace LullabyLane.Desktop.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// Side by side and of unequal height: x from 1920 to 3199 belongs to the second screen, which
    /// is only 1024 high. A height of 1200 at x 2000 is therefore too tall there.
    /// </summary>
    private static readonly Screen[] TwoScreens = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    private readonly string _data = Directory.CreateTempSubdirectory("ll-placement-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// Size and position are judged apart. A bad size becomes 540 x 960 and keeps its position; a
    /// bad position becomes null and keeps its size. At x -560 a 600-wide window shows only 40
    /// pixels, which counts as lost.
    /// </summary>
    public static TheoryData<string, WindowPlacement?, WindowPlacement> Cases => new()
    {
        { "never saved", null, new(540, 960, null, null, false) },
        { "fits where it was", new(700, 900, 100, 50, true), new(700, 900, 100, 50, true) },
        { "on the second screen", new(600, 900, 2000, 40, false), new(600, 900, 2000, 40, false) },
        { "taller than its screen", new(600, 1200, 2000, 10, false), new(540, 960, 2000, 10, false) },
        { "wider than any screen", new(5000, 900, 10, 10, false), new(540, 960, 10, 10, false) },
        { "smaller than a window may be", new(20, -5, 10, 10, false), new(540, 960, 10, 10, false) },
        { "right of every screen", new(600, 900, 3300, 40, false), new(600, 900, null, null, false) },
        { "title bar above the top", new(600, 900, 200, -400, false), new(600, 900, null, null, false) },
        { "only a sliver showing", new(600, 900, -560, 40, false), new(600, 900, null, null, false) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_saved_window_opens_as_it_was_unless_the_displays_cannot_show_it(string setting, WindowPlacement? saved, WindowPlacement expected)
    {
        var notes = new List<string>();
        var restored = WindowPlacement.Restore(saved, TwoScreens, 540, 960, notes);
        Assert.Equal(expected, restored);
        // Every part put back to the default is said once in the log.
        int replaced = (saved is { } s ? (s.Width != restored.Width ? 1 : 0) + (s.X != restored.X ? 1 : 0) : 0);
        Assert.True(notes.Count == replaced, $"{setting}: {string.Join(" | ", notes)}");
    }

    [Fact]
    public void The_placement_survives_the_store_on_disk()
    {
        // Reading goes through a second store on the same folder, so the values must have reached
        // the disk through Save.
        var store = new KeyValueStore(_data, new MemoryLog());
        new WindowPlacement(720, 1000, 30, 40, true).Write(store);
        store.Save();
        Assert.Equal(new WindowPlacement(720, 1000, 30, 40, true), WindowPlacement.Read(new KeyValueStore(_data, new MemoryLog())));
    }

    [WindowFact]
    public void The_next_launch_opens_the_window_at_the_size_it_closed_at()
    {
        var first = GameProcess.RunProgram(GameProcess.RenderTest, [], _data, "--window", "400x720", "--frames", "3");
        Assert.True(first.ExitCode == 0, first.Output + first.Errors);
        var shot = Path.Combine(_data, "again.png");
        // No --window here, so the size can only come from what the first run left in the shared
        // data folder.
        var second = GameProcess.RunProgram(GameProcess.RenderTest, [], _data, "--frames", "4", "--screenshot", $"{shot}@2");
        Assert.True(second.ExitCode == 0, second.Output + second.Errors);
        var picture = PngReader.Decode(File.ReadAllBytes(shot));
        Assert.Equal((400, 720), (picture.Width, picture.Height));
    }
}
