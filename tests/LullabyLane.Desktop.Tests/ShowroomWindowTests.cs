using System.Text.RegularExpressions;

namespace LullabyLane.Desktop.Tests;

public class ShowroomWindowTests
{
    [WindowFact]
    public void Showroom_draws_its_pages_without_errors_into_a_colourful_screenshot()
    {
        string dir = Path.Combine(Path.GetTempPath(), "lullaby-lane-showroom-test", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string shot = Path.Combine(dir, "effects.png");
            string? before = Environment.GetEnvironmentVariable("LULLABY_SHOWROOM_PAGE");
            Environment.SetEnvironmentVariable("LULLABY_SHOWROOM_PAGE", "Effects");
            GameProcess.Result run;
            try { run = GameProcess.Run(dir, "--scene", "Showroom", "--frames", "40", "--screenshot", shot + "@35"); }
            finally { Environment.SetEnvironmentVariable("LULLABY_SHOWROOM_PAGE", before); }

            string all = run.Output + run.Errors;
            Assert.True(run.ExitCode == 0, all);
            // The game's own error lines, and the GL's complaints about shaders (the sound library's chatter is not ours).
            var troubles = all.Split('\n').Where(line => Regex.IsMatch(line, @"^\d{4}-\d\d-\d\d \S+ error: ") ||
                (line.Contains("SHADER", StringComparison.Ordinal) && line.Contains("fail", StringComparison.OrdinalIgnoreCase)));
            Assert.Empty(troubles);
            // Sky, pedestals, captions and eight effects in many colours: far more than a blank or broken frame has.
            Assert.True(PngReader.DistinctColours(File.ReadAllBytes(shot), stopAt: 500) >= 500, "the screenshot is nearly one colour");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
