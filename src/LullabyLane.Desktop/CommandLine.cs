using System.CommandLine;
using System.Globalization;
using System.Reflection;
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
    private readonly Option<string?> _dataDir = new("--data-dir") { Description = "Folder for saves and logs (default: $LULLABY_DATA_DIR, else $XDG_DATA_HOME/lullaby-lane, else ~/.local/share/lullaby-lane)." };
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
    private readonly Option<string?> _writeIcon = new("--write-icon") { Description = "Write the game's icon as a 256-pixel PNG to PATH (for a desktop's menus), then exit." };
    private readonly Option<bool> _version = new("--version") { Description = "Print the name and version, then exit (other flags are ignored, as with --help)." };

    /// <summary>The exit code of a run the command line refused: a bad flag, a bad value or an unknown scene.</summary>
    public const int UsageExitCode = 2;

    /// <summary>
    /// Parses the arguments; on --help or --version prints it and gives null with exit code 0, on an error prints it
    /// with a pointer to --help and gives <see cref="UsageExitCode"/>.
    /// </summary>
    public static LaunchOptions? Parse(string[] args, TextWriter output, TextWriter errors, out int exitCode) =>
        new CommandLine().Read(args, output, errors, out exitCode);

    /// <summary>Prints a complaint about the command line and where the flags are listed, on <paramref name="errors"/>; gives <see cref="UsageExitCode"/>.</summary>
    public static int Refuse(IEnumerable<string> problems, TextWriter errors)
    {
        foreach (var problem in problems) errors.WriteLine($"lullaby-lane: {problem}");
        // One line, not the whole usage: the complaint stays the last thing a player reads.
        errors.WriteLine("lullaby-lane: --help lists every flag and the values it takes");
        return UsageExitCode;
    }

    /// <summary>"Lullaby Lane" and the version of this build.</summary>
    public static string NameAndVersion()
    {
        var assembly = typeof(CommandLine).Assembly;
        string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString() ?? "unknown";
        // The build stamps the whole commit id after a '+'; its first seven characters name the commit well enough.
        int plus = version.IndexOf('+');
        if (plus >= 0 && version.Length > plus + 8) version = version[..(plus + 8)];
        return $"Lullaby Lane {version}";
    }

    private LaunchOptions? Read(string[] args, TextWriter output, TextWriter errors, out int exitCode)
    {
        var root = Build();
        // No response files: an argument starting with '@' is an argument, never a file to read more arguments from.
        var result = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        exitCode = 0;
        // Help clears the parse's errors, so a wrong flag beside it is looked for in a parse without it.
        var errorsBesideHelp = result.Action is System.CommandLine.Help.HelpAction
            ? root.Parse(args.Where(a => !IsHelp(a)).ToArray(), new ParserConfiguration { ResponseFileTokenReplacer = null }).Errors
            : result.Errors;
        if (errorsBesideHelp.Count > 0)
        {
            exitCode = Refuse(errorsBesideHelp.Select(e => e.Message), errors);
            return null;
        }
        if (result.Action is System.CommandLine.Help.HelpAction)
        {
            result.Invoke(new InvocationConfiguration { Output = output, Error = errors });
            return null;
        }
        if (result.GetValue(_version))
        {
            output.WriteLine(NameAndVersion());
            return null;
        }

        var shots = new List<ScreenshotRequest>();
        foreach (var text in result.GetValue(_screenshot) ?? Array.Empty<string>())
        {
            ScreenshotRequest.TryParse(text, out var shot, out _);
            shots.Add(shot!);
        }
        // A picture due after the last frame would silently never be taken.
        if (result.GetValue(_frames) is { } frames && shots.Find(s => s.Frame >= frames) is { } late)
        {
            exitCode = Refuse([$"--screenshot '{late.Path}@{late.Frame}' is due at frame {late.Frame}, but --frames {frames} ends the run after frame {frames - 1}"], errors);
            return null;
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
            WindowSizeGiven = result.GetValue(_window) is not null,
            WriteIcon = result.GetValue(_writeIcon),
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
        Number(_frames, WholeNumber, v => v is >= 1 and <= LaunchOptions.MaxFrames, $"a whole number from 1 to {LaunchOptions.MaxFrames}");
        // NaN fails both comparisons, and infinity the upper one.
        Number(_seconds, (string t, out double v) => double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out v), v => v is > 0 and <= LaunchOptions.MaxSeconds,
            $"a number above 0 and at most {LaunchOptions.MaxSeconds:0} (about {LaunchOptions.MaxSeconds / 86400:0} days)");
        Number(_deviceMemory, WholeNumber, v => v is >= 256 and <= 1_048_576, "a whole number of megabytes from 256 to 1048576");
        Number(_seed, (string t, out long v) => long.TryParse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v), _ => true,
            $"a whole number from {long.MinValue} to {long.MaxValue}");
        _window.Validators.Add(r =>
        {
            var text = r.GetValueOrDefault<string?>();
            if (text is not null && ParseWindow(text) is null) r.AddError($"--window wants WxH between {WindowPlacement.MinSide}x{WindowPlacement.MinSide} and {WindowPlacement.MaxSide}x{WindowPlacement.MaxSide}, got '{text}'");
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
        // Ours replaces the library's own, which refuses any other flag beside it where --help accepts them.
        foreach (var builtIn in root.Options.OfType<VersionOption>().ToArray()) root.Options.Remove(builtIn);
        foreach (var o in new Option[] { _headless, _frames, _seconds, _screenshot, _seed, _dataDir, _scene, _window, _deviceMemory, _offline, _online, _tap, _frameStats, _autoplay, _writeIcon, _version })
            root.Options.Add(o);
        return root;
    }

    private delegate bool TryParse<T>(string text, out T value);

    private static bool WholeNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Reads a number in our own words: one message, saying what the flag wants and what it got, for a value that is
    /// no number and for one out of range alike (the library's own names the .NET type it expected).
    /// </summary>
    private static void Number<T>(Option<T?> option, TryParse<T> parse, Func<T, bool> valid, string wants) where T : struct =>
        option.CustomParser = r =>
        {
            if (r.Tokens.Count == 0) return null;
            string text = r.Tokens[^1].Value;
            if (parse(text, out T value) && valid(value)) return value;
            r.AddError($"{option.Name} wants {wants}, got '{text}'");
            return null;
        };

    private static bool IsHelp(string arg) => arg is "--help" or "-h" or "-?" or "/h" or "/?";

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
            || w < WindowPlacement.MinSide || h < WindowPlacement.MinSide || w > WindowPlacement.MaxSide || h > WindowPlacement.MaxSide) return null;
        return (w, h);
    }
}
