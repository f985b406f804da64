namespace LullabyLane.Engine.Hosting;

/// <summary>Application-wide facts and settings: identifier, build flavour, quality, frame rate, screen size and sleep time-out.</summary>
public sealed class AppInfo
{
    /// <summary>The application's identifier on every platform; the one place it is written.</summary>
    public const string Identifier = "com.lullabylane.game";

    public const int LowestQuality = 0;
    public const int HighestQuality = 2;

    /// <summary>A target frame rate of -1 (or anything below 1) leaves the frame rate unlimited.</summary>
    public const int UnlimitedFrameRate = -1;

    /// <summary>A sleep time-out that keeps the screen awake.</summary>
    public const int NeverSleep = -1;

    /// <summary>A sleep time-out that follows the device's own setting.</summary>
    public const int SystemSleepSetting = -2;

    private int _qualityLevel = HighestQuality;

    /// <summary>Raised with the new level when <see cref="QualityLevel"/> changes, for the renderer to apply.</summary>
    public event Action<int>? QualityChanged;

    /// <summary>True in a debug build; settable so tests can play either build.</summary>
    public bool IsDebugBuild { get; set; } =
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>The graphics quality level, kept within <see cref="LowestQuality"/>..<see cref="HighestQuality"/>.</summary>
    public int QualityLevel
    {
        get => _qualityLevel;
        set
        {
            int level = Math.Clamp(value, LowestQuality, HighestQuality);
            if (level == _qualityLevel) return;
            _qualityLevel = level;
            QualityChanged?.Invoke(level);
        }
    }

    /// <summary>Frames a second the main loop aims for, or <see cref="UnlimitedFrameRate"/>; the loop reads it every frame.</summary>
    public int TargetFrameRate { get; set; } = UnlimitedFrameRate;

    /// <summary>The screen (window) width in pixels, kept current by the host.</summary>
    public int ScreenWidth { get; set; }

    /// <summary>The screen (window) height in pixels, kept current by the host.</summary>
    public int ScreenHeight { get; set; }

    /// <summary>
    /// The player asked to pause (the on-screen pause button, Esc, a gamepad's start): the window stops the world and
    /// shows that it is paused until the player carries on, then clears it. A headless run has no one to carry on and ignores it.
    /// </summary>
    public bool PausedByPlayer { get; set; }

    /// <summary>Seconds without input before the screen may sleep, or <see cref="NeverSleep"/> or <see cref="SystemSleepSetting"/>.</summary>
    public int SleepTimeout { get; set; } = SystemSleepSetting;
}
