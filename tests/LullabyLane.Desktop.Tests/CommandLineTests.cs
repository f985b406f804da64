/*
 * Checks how command-line arguments become launch options or a refusal, without starting the game.
 * Parse runs CommandLine.Parse in process with string writers in place of the console, and the
 * tests judge the options, exit code and two texts it hands back. Refused arguments must leave
 * null options, the usage exit code and a complaint on the error writer. --help and --version
 * leave null options too, but with code 0 and their text on the output writer.
 */
using LullabyLane.Game;

namespace LullabyLane.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Hands back both texts whole, so a test can also see that nothing went to the wrong stream.
    /// Null options mean only that there is no game to run; the code tells whether that is a
    /// success or a failure.
    /// </summary>
    private static (LaunchOptions? Options, int Code, string Out, string Err) Parse(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var options = CommandLine.Parse(args, output, errors, out int code);
        return (options, code, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// Frames count from 0, so a run of 10 ends with frame 9 and a screenshot at frame 10 would
    /// never be taken. 2147483647 is the largest int, where one frame more would overflow. A word
    /// starting with @ is refused like any unknown one, not opened as a file of arguments, and
    /// --help does not excuse a bad flag before or after it.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seconds", "-1")]
    [InlineData("--window", "540")]
    [InlineData("--window", "20x20")]
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--screenshot", "shot.png@-3")]
    [InlineData("--device-memory-mb", "12")]
    [InlineData("--tap", "270@60")]
    [InlineData("--tap", "270,840")]
    [InlineData("--tap", "-1,840@60")]
    [InlineData("--offline", "--online")]
    [InlineData("--seconds", "1e300")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds", "Infinity")]
    [InlineData("--frames", "2000000000")]
    [InlineData("--screenshot", "shot.png@2147483647")]
    [InlineData("--screenshot", "shot.jpg@3")]
    [InlineData("--frames", "10", "--screenshot", "shot.png@10")]
    [InlineData("--tap", "1,1@2147483647")]
    [InlineData("@/dev/zero")]
    [InlineData("--autoplay", "maybe")]
    [InlineData("--help", "--bogus")]
    [InlineData("--frames", "abc", "--help")]
    public void Bad_flags_and_values_say_what_is_wrong_point_to_help_and_fail(params string[] args)
    {
        var (options, code, output, err) = Parse(args);
        Assert.Null(options);
        Assert.Equal(CommandLine.UsageExitCode, code);
        // Without TrimEnd the last newline would leave an empty string at the end, which fails the
        // prefix check and takes the place of the help hint at lines[^1].
        var lines = err.TrimEnd().Split('\n');
        Assert.All(lines, l => Assert.StartsWith("lullaby-lane: ", l));
        Assert.Equal("lullaby-lane: --help lists every flag and the values it takes", lines[^1]);
        // The complaint, not the whole usage, and never the name of a .NET type.
        Assert.DoesNotContain("--frame-stats", err);
        Assert.DoesNotContain("System.", err);
        Assert.Empty(output);
    }

    /// <summary>
    /// The limits are part of the expected texts, so a changed range in the parser has to be
    /// changed here as well.
    /// </summary>
    [Theory]
    [InlineData("--frames", "abc", "--frames wants a whole number from 1 to 1000000000, got 'abc'")]
    [InlineData("--seconds", "soon", "--seconds wants a number above 0 and at most 10000000 (about 116 days), got 'soon'")]
    [InlineData("--seed", "x7", "--seed wants a whole number from -9223372036854775808 to 9223372036854775807, got 'x7'")]
    [InlineData("--device-memory-mb", "2e3", "--device-memory-mb wants a whole number of megabytes from 256 to 1048576, got '2e3'")]
    public void A_value_that_is_no_number_is_refused_in_the_games_own_words(string flag, string value, string message)
    {
        var (_, _, _, err) = Parse(flag, value);
        // The newline pins the end of the message: nothing may follow the quoted value on its
        // line.
        Assert.StartsWith($"lullaby-lane: {message}\n", err);
    }

    [Fact]
    public void Help_prints_every_flag_and_succeeds()
    {
        var (options, code, output, _) = Parse("--help");
        Assert.Null(options);
        Assert.Equal(0, code);
        Assert.Contains("XDG_DATA_HOME", output);
        // This list is kept by hand, so a new flag is checked only once it is added here.
        foreach (var flag in new[] { "--headless", "--frames", "--seconds", "--screenshot", "--seed", "--data-dir", "--scene", "--window", "--device-memory-mb", "--offline", "--online", "--tap", "--frame-stats", "--autoplay", "--version" })
            Assert.Contains(flag, output);
    }

    [Fact]
    public void Version_prints_the_name_and_version_and_succeeds()
    {
        var (options, code, output, _) = Parse("--version");
        Assert.Null(options);
        Assert.Equal(0, code);
        Assert.Matches(@"^Lullaby Lane \d+\.\d+\.\d+", output);
    }

    [Fact]
    public void Good_flags_are_read_and_screenshots_extend_the_run()
    {
        // The first path has an @ of its own, so the frame must be split off at the last one:
        // a@b/s.png@5 is the file a@b/s.png at frame 5.
        var (options, code, _, _) = Parse("--window", "720x1280", "--screenshot", "a@b/s.png@5", "--screenshot", "t.png@40", "--seed", "7", "--offline", "--scene", "Showroom",
            "--tap", "270,840.5@60", "--tap", "10,20@0");
        Assert.Equal(0, code);
        Assert.NotNull(options);
        Assert.Equal((720, 1280), (options!.WindowWidth, options.WindowHeight));
        Assert.Equal(new[] { new ScreenshotRequest("a@b/s.png", 5), new ScreenshotRequest("t.png", 40) }, options.Screenshots);
        // No --frames is given, so the latest screenshot sets the length: frame 40 needs 41
        // frames. The tap at frame 60 does not lengthen the run.
        Assert.Equal(41, options.LastFrame);
        Assert.Equal(7, options.Seed);
        Assert.True(options.Offline);
        Assert.Equal("Showroom", options.Scene);
        Assert.Equal(new[] { new TapRequest(270f, 840.5f, 60), new TapRequest(10f, 20f, 0) }, options.Taps);
        // With neither --frames nor --screenshot there is no last frame at all, which is null and
        // not 0.
        Assert.Null(Parse().Options!.LastFrame);
    }

    [Theory]
    [InlineData(AutoplayStyle.Off)]
    [InlineData(AutoplayStyle.Good, "--autoplay")]
    [InlineData(AutoplayStyle.Good, "--autoplay", "good")]
    [InlineData(AutoplayStyle.Bad, "--autoplay", "BAD")]
    [InlineData(AutoplayStyle.Random, "--autoplay", "random", "--frames", "5")]
    public void Autoplay_is_off_unless_asked_and_plays_well_unless_told_otherwise(AutoplayStyle style, params string[] args)
    {
        // A bare --autoplay means Good, whether it ends the line or not is left to the parser, and
        // BAD shows that the style's case does not matter.
        var (options, code, _, _) = Parse(args);
        Assert.Equal((0, style), (code, options!.Autoplay));
    }
}
