using System.Globalization;
using System.Text.RegularExpressions;
using LullabyLane.Desktop.Rendering;
using LullabyLane.RenderTest;

namespace LullabyLane.Desktop.Tests;

/// <summary>What a window's picture shows: the focus ring on a first launch, markers where their camera projects them, and a screenshot that cannot be written.</summary>
public sealed partial class WindowPictureTests : WindowRuns
{
    [WindowFact]
    public void A_screenshot_that_cannot_be_written_names_the_path_and_the_reason_and_fails_the_run()
    {
        var (_, shot) = Photograph("Splash");
        File.Delete(shot);
        Directory.CreateDirectory(shot); // a folder where the picture should go
        var run = GameProcess.Run(Data, "--scene", "Splash", "--frames", "5", "--screenshot", $"{shot}@2");
        Assert.Equal(1, run.ExitCode);
        Assert.Matches($"Screenshot not written: {Regex.Escape(shot)}: \\S", run.Errors);
        Assert.Contains("1 of the 1 screenshots asked for could not be written", run.Errors);
    }

    [WindowFact]
    public void A_first_launch_opens_with_the_focus_ring_round_the_notices_accept_button()
    {
        var (run, shot) = Photograph("Splash");
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        var ring = UiRenderer.RingOuter;
        var image = PngReader.Decode(File.ReadAllBytes(shot));
        // The ring's colour exactly: the notice's dark ink is near it, and only the ring is drawn flat in it.
        var onRing = (from y in Enumerable.Range(0, image.Height) from x in Enumerable.Range(0, image.Width)
                      where image.Pixel(x, y) == (ring.R, ring.G, ring.B, (byte)255) select (X: x + 0.5, Y: y + 0.5)).ToList();
        Assert.True(onRing.Count > 200, $"no focus ring on screen ({onRing.Count} pixels of its colour)");
        var centre = (X: onRing.Average(p => p.X), Y: onRing.Average(p => p.Y));
        // Accept is the notice's lower button, 300 x 80 pixels about (270, 838) in a 540 x 960 window.
        Assert.True(Math.Abs(centre.X - 270) <= 6 && Math.Abs(centre.Y - 838) <= 10, $"the ring is centred at {centre.X:F0},{centre.Y:F0}, not round Accept");
    }

    [WindowFact]
    public void A_marker_lands_on_the_pixel_its_camera_projects_it_to()
    {
        var (run, shot) = Photograph(RenderTestScene.Name);
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        var image = PngReader.Decode(File.ReadAllBytes(shot));
        var projected = MarkerLine().Matches(run.Output).ToDictionary(
            m => m.Groups[1].Value,
            m => (X: double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), Y: double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture)));

        foreach (var (name, _, colour) in RenderTestScene.Markers)
        {
            Assert.True(projected.TryGetValue(name, out var expected), $"the log names no pixel for the {name} marker:\n{run.Output}");
            var (r, g, b) = ((byte)(colour.R * 255), (byte)(colour.G * 255), (byte)(colour.B * 255));
            var (found, count) = BlobCentre(image, r, g, b);
            Assert.True(count > 100, $"the {name} marker is not on screen ({count} pixels of its colour)");
            double off = Math.Sqrt(Math.Pow(found.X - expected.X, 2) + Math.Pow(found.Y - expected.Y, 2));
            Assert.True(off <= 3.0, $"the {name} marker is drawn at {found.X:F1},{found.Y:F1} but projected to {expected.X:F1},{expected.Y:F1}");
        }
    }

    /// <summary>The centre of the pixels close to a pure colour; the markers' colours appear nowhere else in the view.</summary>
    private static ((double X, double Y) Centre, int Count) BlobCentre(PngReader image, byte r, byte g, byte b)
    {
        double sx = 0, sy = 0;
        int n = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var p = image.Pixel(x, y);
                if (Math.Abs(p.R - r) + Math.Abs(p.G - g) + Math.Abs(p.B - b) > 60) continue;
                // Pixel centres sit half a pixel in from their corner.
                sx += x + 0.5;
                sy += y + 0.5;
                n++;
            }
        return n == 0 ? ((double.NaN, double.NaN), 0) : ((sx / n, sy / n), n);
    }

    [GeneratedRegex(@"RenderTest marker (\w+) at pixel (-?[\d.]+) (-?[\d.]+)")]
    private static partial Regex MarkerLine();
}
