using LullabyLane.Game;

namespace LullabyLane.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>The most frames a run may ask for (or name for a screenshot or a tap): over half a year at 60 frames a second.</summary>
    public const int MaxFrames = 1_000_000_000;

    /// <summary>The longest run --seconds may ask for; its frames at 1/60 s stay well inside a frame counter.</summary>
    public const double MaxSeconds = 10_000_000;

    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public double? Seconds { get; init; }
    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = Array.Empty<ScreenshotRequest>();
    public long? Seed { get; init; }
    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;

    /// <summary>--window was given, so its size wins over the one the window had when the game last closed.</summary>
    public bool WindowSizeGiven { get; init; }

    /// <summary>--write-icon: write the game's icon as a PNG here, then exit.</summary>
    public string? WriteIcon { get; init; }
    public int? DeviceMemoryMb { get; init; }
    public bool Offline { get; init; }
    public bool Online { get; init; }
    public IReadOnlyList<TapRequest> Taps { get; init; } = Array.Empty<TapRequest>();
    public bool FrameStats { get; init; }
    /// <summary>Off unless --autoplay was given; the bot's style otherwise.</summary>
    public AutoplayStyle Autoplay { get; init; }

    /// <summary>The last frame the run must reach, from --frames and the screenshots; null runs until closed.</summary>
    public int? LastFrame
    {
        get
        {
            int? last = Frames;
            foreach (var s in Screenshots) last = Math.Max(last ?? 0, s.Frame + 1);
            return Frames ?? (Screenshots.Count > 0 ? last : null);
        }
    }
}

/// <summary>Save a picture of the window to <see cref="Path"/> at frame <see cref="Frame"/> (counted from 0).</summary>
public sealed record ScreenshotRequest(string Path, int Frame)
{
    /// <summary>Reads "PATH@FRAME" for a .png path; the last '@' splits, so paths may hold '@' themselves.</summary>
    public static bool TryParse(string text, out ScreenshotRequest? request, out string error)
    {
        request = null;
        int at = text.LastIndexOf('@');
        if (at <= 0 || at == text.Length - 1)
        {
            error = $"--screenshot wants PATH@FRAME, got '{text}'";
            return false;
        }
        if (!int.TryParse(text[(at + 1)..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int frame)
            || frame >= LaunchOptions.MaxFrames)
        {
            error = $"--screenshot frame must be a whole number from 0 to {LaunchOptions.MaxFrames - 1}, got '{text[(at + 1)..]}'";
            return false;
        }
        if (!text[..at].EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            error = $"--screenshot writes PNG pictures, so the path must end in .png, got '{text[..at]}'";
            return false;
        }
        request = new ScreenshotRequest(text[..at], frame);
        error = "";
        return true;
    }
}
