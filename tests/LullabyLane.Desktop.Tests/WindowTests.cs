using System.Text.RegularExpressions;

namespace LullabyLane.Desktop.Tests;

/// <summary>Scenes draw in a real window without GL complaints, and their screenshots show a picture.</summary>
public sealed partial class WindowTests : WindowRuns
{
    [WindowTheory]
    [InlineData("RenderTest", null, 200)]
    [InlineData("Showroom", null, 200)]
    // Sky, pedestals, captions and eight effects in many colours: far more than a blank or broken frame has.
    [InlineData("Showroom", "Effects", 500)]
    [InlineData("Splash", null, 200)]
    public void A_scene_draws_without_GL_complaints_and_its_screenshot_shows_a_picture(string scene, string? showroomPage, int colours)
    {
        var (run, shot) = Photograph(scene, showroomPage);
        string log = run.Output + run.Errors;
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{log}");
        Assert.Empty(GlComplaints().Matches(log).Select(m => m.Value));
        Assert.Empty(GameErrors().Matches(log).Select(m => m.Value));

        Assert.True(File.Exists(shot), $"no screenshot at {shot}:\n{log}");
        var png = File.ReadAllBytes(shot);
        var image = PngReader.Decode(png);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        // A blank window, a clear colour or one flat panel has a handful of colours; a lit, fogged scene has hundreds.
        Assert.True(PngReader.DistinctColours(png, stopAt: colours) >= colours, "the screenshot is (nearly) a single colour");
    }

    /// <summary>raylib's own complaints about shaders and GL state (it prints them as "WARNING: SHADER: ..." and the like).</summary>
    [GeneratedRegex(@"^(WARNING|ERROR): (SHADER|GL|GLAD|RLGL|FBO|VAO|VBO|TEXTURE|IMAGE|FONT|MODEL|MESH).*$", RegexOptions.Multiline)]
    private static partial Regex GlComplaints();

    [GeneratedRegex(@"^\S+ \S+ error: .*$", RegexOptions.Multiline)]
    private static partial Regex GameErrors();
}
