using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using LullabyLane.Game;

namespace LullabyLane.Desktop;

/// <summary>The executable's flags: automation is a feature, so every run can be steered and photographed from a shell.</summary>
public sealed class CommandLine
{
    private readonly Option<bool> _headless = new("--headless") { Description = "Run without a window at a fixed 1/60 s frame time." };
    private readonly Option<int?> _frames = new("--frames") { Description = "Stop after N frames." };
    private readonly Option<double?> _seconds = new("--seconds") { Description = "Stop after S seconds (game clock when headless, wall clock in a window)." };
    private readonly Option<string[]> _screenshot = new("--screenshot") { Description = "Save a PNG of the window at a frame: PATH@FRAME (repeatable).", AllowMultipleArgumentsPerToken = false };
    private readonly Option<long?> _seed = new("--seed") { Description = "Seed of the random source (same seed and input, same run)." };
    private readonly Option<string?> _dataDir = new("--data-dir") { Description = "Folder for saves and logs (default: $LULLABY_DATA_DIR or ~/.local/share/lullaby-lane)." };
    private readonly Option<string?> _scene = new("--scene") { Description = "Open this scene first, by name or build index (e.g. Showroom)." };
    private readonly Option<string?> _window = new("--window") { Description = "Window size WxH in pixels (default 540x960)." };
    private readonly Option<int?> _deviceMemory = new("--device-memory-mb") { Description = "Pretend the device has this much memory (2048 takes every low-end path)." };
    private readonly Option<bool> _offline = new("--offline") { Description = "Behave as if there were no internet connection." };
    private readonly Option<bool> _online = new("--online") { Description = "Behave as if connected, without measuring (the simulated ad networks need no real connection)." };
    private readonly Option<string[]> _tap = new("--tap") { Description = "Tap the window at a frame: X,Y@FRAME in window pixels (repeatable).", AllowMultipleArgumentsPerToken = false };
    private readonly Option<bool> _frameStats = new("--frame-stats") { Description = "Print frame times, allocations per frame and memory when the run ends." };
    private readonly Option<string?> _autoplay = new("--autoplay")
    {
        Description = "A bot plays through the same input a player uses: good (the default), bad or random choices.",
        Arity = ArgumentArity.ZeroOrOne,
    };

    /// <summary>Parses the arguments; on --help prints usage and gives null with exit code 0, on an error prints it with usage and gives a non-zero code.</summary>
    public static LaunchOptions? Parse(string[] args, TextWriter output, TextWriter errors, out int exitCode) =>
        new CommandLine().Read(args, output, errors, out exitCode);

    private LaunchOptions? Read(string[] args, TextWriter output, TextWriter errors, out int exitCode)
    {
        var root = Build();
        var result = root.Parse(args);
        exitCode = 0;
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) errors.WriteLine($"lullaby-lane: {e.Message}");
            errors.WriteLine();
            // The usage follows the complaint, on the error stream, so a script's log shows what would have been right.
            root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = errors, Error = errors });
            exitCode = 2;
            return null;
        }
        if (result.Action is System.CommandLine.Help.HelpAction)
        {
            result.Invoke(new InvocationConfiguration { Output = output, Error = errors });
            return null;
        }

        var shots = new List<ScreenshotRequest>();
        foreach (var text in result.GetValue(_screenshot) ?? Array.Empty<string>())
        {
            ScreenshotRequest.TryParse(text, out var shot, out _);
            shots.Add(shot!);
        }
        var taps = new List<TapRequest>();
        foreach (var text in result.GetValue(_tap) ?? Array.Empty<string>())
        {
            TapRequest.TryParse(text, out var tap, out _);
            taps.Add(tap!);
        }
        var (w, h) = ParseWindow(result.GetValue(_window)) ?? (540, 960);
        return new LaunchOptions
        {
            Headless = result.GetValue(_headless),
            Frames = result.GetValue(_frames),
            Seconds = result.GetValue(_seconds),
            Screenshots = shots,
            Seed = result.GetValue(_seed),
            DataDir = result.GetValue(_dataDir),
            Scene = result.GetValue(_scene),
            WindowWidth = w,
            WindowHeight = h,
            DeviceMemoryMb = result.GetValue(_deviceMemory),
            Offline = result.GetValue(_offline),
            Online = result.GetValue(_online),
            Taps = taps,
            FrameStats = result.GetValue(_frameStats),
            Autoplay = result.GetResult(_autoplay) is null ? AutoplayStyle.Off : ParseAutoplay(result.GetValue(_autoplay)) ?? AutoplayStyle.Good,
        };
    }

    private RootCommand Build()
    {
        var root = new RootCommand("Lullaby Lane: a one-finger 3D runner. Drag left and right to steer.");
        Check(_frames, v => v is >= 1, "--frames must be 1 or more");
        Check(_seconds, v => v is { } s && s > 0 && double.IsFinite(s), "--seconds must be a positive number");
        Check(_deviceMemory, v => v is >= 256 and <= 1_048_576, "--device-memory-mb must be between 256 and 1048576");
        _window.Validators.Add(r =>
        {
            var text = r.GetValueOrDefault<string?>();
            if (text is not null && ParseWindow(text) is null) r.AddError($"--window wants WxH between 160x160 and 8192x8192, got '{text}'");
        });
        _screenshot.Validators.Add(r =>
        {
            foreach (var text in r.GetValueOrDefault<string[]>() ?? Array.Empty<string>())
                if (!ScreenshotRequest.TryParse(text, out _, out var error)) r.AddError(error);
        });
        _tap.Validators.Add(r =>
        {
            foreach (var text in r.GetValueOrDefault<string[]>() ?? Array.Empty<string>())
                if (!TapRequest.TryParse(text, out _, out var error)) r.AddError(error);
        });
        _autoplay.Validators.Add(r =>
        {
            var text = r.GetValueOrDefault<string?>();
            if (text is not null && ParseAutoplay(text) is null) r.AddError($"--autoplay wants good, bad or random, got '{text}'");
        });
        root.Validators.Add(r =>
        {
            if (r.GetValue(_offline) && r.GetValue(_online)) r.AddError("--offline and --online cannot both be given");
        });
        foreach (var o in new Option[] { _headless, _frames, _seconds, _screenshot, _seed, _dataDir, _scene, _window, _deviceMemory, _offline, _online, _tap, _frameStats, _autoplay })
            root.Options.Add(o);
        return root;
    }

    /// <summary>Adds a range check that only speaks when the value itself was readable (a bad number has its own message).</summary>
    private static void Check<T>(Option<T?> option, Func<T?, bool> valid, string message) where T : struct =>
        option.Validators.Add(r =>
        {
            if (r.Tokens.Count == 0) return;
            T? value;
            try { value = r.GetValueOrDefault<T?>(); }
            catch (InvalidOperationException) { return; }
            if (!valid(value)) r.AddError(message);
        });

    private static AutoplayStyle? ParseAutoplay(string? text) => text?.ToLowerInvariant() switch
    {
        null or "good" => AutoplayStyle.Good,
        "bad" => AutoplayStyle.Bad,
        "random" => AutoplayStyle.Random,
        _ => null,
    };

    private static (int W, int H)? ParseWindow(string? text)
    {
        if (text is null) return null;
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w < 160 || h < 160 || w > 8192 || h > 8192) return null;
        return (w, h);
    }
}
