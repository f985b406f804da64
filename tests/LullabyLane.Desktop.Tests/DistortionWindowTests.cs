using System.Globalization;
using LullabyLane.RenderTest;

namespace LullabyLane.Desktop.Tests;

/// <summary>The drunk screen filter in a real window: the world swims under it while the interface over it stays put.</summary>
public sealed class DistortionWindowTests : IDisposable
{
    private const int Width = 540, Height = 960, ShotFrame = 40;

    private readonly string _data = Directory.CreateTempSubdirectory("ll-distortion-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private PngReader Photograph(float strength)
    {
        string text = strength.ToString(CultureInfo.InvariantCulture);
        var shot = Path.Combine(_data, $"distortion-{text}.png");
        var run = GameProcess.RunProgram(GameProcess.RenderTest, [(RenderTestScene.DistortionVariable, text)], _data,
            "--seed", "1", "--window", $"{Width}x{Height}",
            "--frames", (ShotFrame + 5).ToString(CultureInfo.InvariantCulture), "--screenshot", $"{shot}@{ShotFrame}");
        Assert.True(run.ExitCode == 0 && File.Exists(shot), $"exit code {run.ExitCode}:\n{run.Output}{run.Errors}");
        Assert.DoesNotContain("did not compile", run.Output + run.Errors, StringComparison.Ordinal);
        return PngReader.Decode(File.ReadAllBytes(shot));
    }

    /// <summary>The share of pixels in a block that changed visibly from one picture to the other.</summary>
    private static double Changed(PngReader a, PngReader b, int x0, int y0, int x1, int y1)
    {
        int changed = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var (p, q) = (a.Pixel(x, y), b.Pixel(x, y));
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 30) changed++;
            }
        return (double)changed / ((x1 - x0) * (y1 - y0));
    }

    [WindowFact]
    public void At_full_strength_the_world_swims_and_the_interface_over_it_does_not()
    {
        var steady = Photograph(0f);
        var dizzy = Photograph(1f);
        // Two plain runs differ by about 1% here (particles, timing); the filter moves about half the world.
        double world = Changed(steady, dizzy, 0, 200, Width, 900);
        Assert.True(world > 0.2, $"only {world:P0} of the world changed under the filter");
        // The coin and level card at the top of the interface.
        Assert.Equal(0.0, Changed(steady, dizzy, 40, 30, 500, 80), 3);
    }
}
