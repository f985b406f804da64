using System.Globalization;

namespace LullabyLane.Desktop.Tests;

/// <summary>A swarm drawn in one instanced draw still shows every swimmer in a real window.</summary>
public sealed class SwarmWindowTests : IDisposable
{
    // The race shows after the dad scene's fade to black and back, about 5.5 s in: at the cap's 90 frames a second
    // that is frame 500 or so, later on a slower machine, and the swarm then waits for the first tap however long.
    private const int Width = 540, Height = 960, ShotFrame = 700;

    private readonly string _data = Directory.CreateTempSubdirectory("ll-swarm-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [WindowFact]
    public async Task Two_hundred_swimmers_cover_the_track_where_the_main_one_swims_alone()
    {
        // Two windows at once: neither run waits for the other's frames.
        var shots = await Task.WhenAll(Task.Run(() => Shot("1")), Task.Run(() => Shot("200")));
        var (alone, school) = (shots[0], shots[1]);
        // Where the swarm waits (the lower middle of the screen, under the tutorial), the school changes most pixels.
        int changed = 0, total = 0;
        for (int y = 420; y < 640; y++)
            for (int x = 80; x < Width - 80; x++)
            {
                var (a, b) = (alone.Pixel(x, y), school.Pixel(x, y));
                total++;
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 45) changed++;
            }
        Assert.True(changed > total / 4, $"only {changed} of {total} pixels changed between one swimmer and two hundred");
    }

    private PngReader Shot(string swarm)
    {
        var shot = Path.Combine(_data, $"swarm-{swarm}.png");
        var run = GameProcess.RunWith([("LULLABY_RACE_SWARM", swarm)], Path.Combine(_data, swarm), "--scene", "Sperm Race", "--window", $"{Width}x{Height}",
            "--frames", (ShotFrame + 5).ToString(CultureInfo.InvariantCulture), "--screenshot", $"{shot}@{ShotFrame}");
        Assert.True(run.ExitCode == 0 && File.Exists(shot), $"exit code {run.ExitCode}:\n{run.Output}{run.Errors}");
        return PngReader.Decode(File.ReadAllBytes(shot));
    }
}
