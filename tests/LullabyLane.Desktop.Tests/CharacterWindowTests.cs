using System.Globalization;

namespace LullabyLane.Desktop.Tests;

/// <summary>Characters drawn in one go still show in a real window: the showroom's Moves page has its ten mothers.</summary>
public sealed class CharacterWindowTests : IDisposable
{
    private const int Width = 540, Height = 960, ShotFrame = 35;

    private readonly string _data = Directory.CreateTempSubdirectory("ll-characters-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [WindowFact]
    public void The_mothers_of_the_moves_page_stand_out_from_the_sky_behind_them()
    {
        var shot = Path.Combine(_data, "moves.png");
        var run = GameProcess.RunWith([("LULLABY_SHOWROOM_PAGE", "Moves")], _data, "--scene", "Showroom", "--window", $"{Width}x{Height}",
            "--frames", (ShotFrame + 5).ToString(CultureInfo.InvariantCulture), "--screenshot", $"{shot}@{ShotFrame}");
        Assert.True(run.ExitCode == 0 && File.Exists(shot), $"exit code {run.ExitCode}:\n{run.Output}{run.Errors}");
        var image = PngReader.Decode(File.ReadAllBytes(shot));

        // The sky is a ramp from top to bottom, so each row's most common colour is the sky there; the upper row of
        // figures (heads to knees, above the pedestals) is all that differs from it in these rows.
        int figure = 0;
        for (int y = 290; y < 420; y++)
        {
            var sky = Enumerable.Range(0, Width).Select(x => image.Pixel(x, y)).GroupBy(p => p).MaxBy(g => g.Count())!.Key;
            for (int x = 0; x < Width; x++)
            {
                var p = image.Pixel(x, y);
                if (Math.Abs(p.R - sky.R) + Math.Abs(p.G - sky.G) + Math.Abs(p.B - sky.B) > 40) figure++;
            }
        }
        Assert.True(figure > 8000, $"only {figure} pixels of figures where five mothers stand");
    }
}
