using System.Diagnostics;
using LullabyLane.Engine.Audio;
using LullabyLane.Engine.Core;
using LullabyLane.Desktop.Rendering;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.UI;
using LullabyLane.Game;
using Raylib_cs;

namespace LullabyLane.Desktop;

/// <summary>
/// The native window: runs the world with the real frame time, draws it, and serves the desktop's keys
/// (Esc pauses, F11 toggles fullscreen, F12 saves a screenshot into the data folder).
/// Losing focus pauses too; while paused the loop drops to a low frame rate so the machine stays quiet.
/// </summary>
public sealed class DesktopHost
{
    private const int PausedFrameRate = 10;

    private readonly World _world;
    private readonly LaunchOptions _options;
    private readonly CloseSignals _close;
    private readonly FrameStats _stats = new();
    private int _screenshotsNotWritten;
    private bool _paused;
    private RaylibAudioOutput? _audio;
    private bool _focused = true;
    private double _nextHousekeeping;

    public DesktopHost(World world, LaunchOptions options, CloseSignals close)
    {
        _world = world;
        _options = options;
        _close = close;
    }

    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        // Multisampling belongs to the window, so only the quality level at start can ask for it.
        bool multisampling = QualityLevels.WantsMultisampling(_world.App.AppInfo.QualityLevel) && GraphicsCard.KnownHardware(_world.Store);
        if (multisampling) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_options.WindowWidth, _options.WindowHeight, "Lullaby Lane");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is there a display?)");
        DisplayLoss.Handle(OnDisplayLost);
        Raylib.SetExitKey(KeyboardKey.Null);
        var card = GraphicsCard.CurrentRenderer();
        GraphicsCard.Remember(_world.Store, card);
        _world.Log.Info($"Drawing with {(card.Length > 0 ? card : "an unnamed renderer")}{(multisampling ? ", edges smoothed 4x" : "")}");
        var audio = RaylibAudioOutput.TryOpen(_world.Log);
        var shake = new CameraShakePulse();
        _world.App.Pulse = shake;
        WorldRenderer? renderer = null;
        try
        {
            renderer = new WorldRenderer(_world, shake);
            _world.System<InputSystem>().Device = LaunchInput.Build(_world, _options, new RaylibInput());
            if (audio is not null) _world.System<AudioSystem>().Mixer = audio.Mixer;
            _audio = audio;
            ApplyFrameRate();
            _world.App.AppInfo.TargetFrameRateChanged += _ => ApplyFrameRate();
            Loop(renderer);
        }
        finally
        {
            renderer?.Dispose();
            audio?.Dispose();
            Raylib.CloseWindow();
        }
        if (_options.FrameStats) Console.WriteLine(_stats.Summary($"window {_options.WindowWidth}x{_options.WindowHeight}"));
        if (_screenshotsNotWritten == 0) return 0;
        // A script that asked for pictures must not read success when one is missing.
        Console.Error.WriteLine($"lullaby-lane: {_screenshotsNotWritten} of the {_options.Screenshots.Count} screenshots asked for could not be written (see the lines above)");
        return 1;
    }

    private void Loop(WorldRenderer renderer)
    {
        var wall = Stopwatch.StartNew();
        var switches = new SceneSwitchTimer(_world);
        int? lastFrame = _options.LastFrame;
        for (int frame = 0; !Raylib.WindowShouldClose() && !_close.CloseRequested; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            switches.FrameStarted();
            HandleDesktopKeys();
            bool focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
            if (focused != _focused)
            {
                _focused = focused;
                GameBoot.OnApplicationPause(!focused);
            }
            if (wall.Elapsed.TotalSeconds >= _nextHousekeeping)
            {
                _nextHousekeeping = wall.Elapsed.TotalSeconds + 5;
                _world.App.LowMemory.CheckMemoryLoad();
                // Coins from a watched video or a purchase are written within seconds; an unchanged store costs nothing.
                _world.SaveStore();
            }
            bool pausedNow = _paused || !focused && lastFrame is null;
            _world.App.AppInfo.ScreenWidth = Raylib.GetScreenWidth();
            _world.App.AppInfo.ScreenHeight = Raylib.GetScreenHeight();
            _world.System<UISystem>().SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (!pausedNow) _world.RunFrame(Raylib.GetFrameTime());
            if (_audio is not null)
            {
                _audio.Mixer.SetPaused(pausedNow || _world.System<AudioSystem>().Paused);
                _audio.Pump();
            }

            Raylib.BeginDrawing();
            renderer.Draw(_world);
            if (pausedNow) renderer.DrawPausedCurtain();
            // By index: a foreach over the list's interface would box an enumerator every frame.
            for (int i = 0; i < _options.Screenshots.Count; i++)
            {
                var shot = _options.Screenshots[i];
                if (shot.Frame != frame) continue;
                if (Screenshots.Save(shot.Path, _world.Log.Error)) _world.Log.Info($"Screenshot saved: {shot.Path}");
                else _screenshotsNotWritten++;
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F12)) SaveKeyScreenshot();
            Raylib.EndDrawing();
            switches.FrameDrawn();
            if (frame == 0) ReportStartUp();

            if (frame > 0) _stats.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            Raylib.SetTargetFPS(pausedNow ? PausedFrameRate : TargetFrameRate());
            if (lastFrame is { } last && frame + 1 >= last) break;
            if (_options.Seconds is { } s && wall.Elapsed.TotalSeconds >= s) break;
        }
    }

    /// <summary>The X server has gone; nothing can be drawn any more, but what the player reached is kept.</summary>
    private void OnDisplayLost()
    {
        _world.Log.Error("The display went away (the X server closed the connection); saving and closing");
        bool saved = _world.SaveStore();
        Console.Error.WriteLine($"lullaby-lane: the display went away, so the game closed; {(saved ? "progress was saved" : "progress could not be saved (see the log)")}");
    }

    /// <summary>Logs how long the process took to put its first picture on screen.</summary>
    private void ReportStartUp()
    {
        try
        {
            var started = Process.GetCurrentProcess().StartTime;
            _world.Log.Info($"First frame drawn {(DateTime.Now - started).TotalMilliseconds:F0} ms after the process started");
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            _world.Log.Info("First frame drawn (the process start time is not available here)");
        }
    }

    private void HandleDesktopKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) _paused = !_paused;
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleFullscreen();
    }

    private void SaveKeyScreenshot()
    {
        var path = Path.Combine(_world.App.DataFolder, "screenshots", $"lullaby-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
        if (Screenshots.Save(path, _world.Log.Error)) _world.Log.Info($"Screenshot saved: {path}");
    }

    private int TargetFrameRate()
    {
        int target = _world.App.AppInfo.TargetFrameRate;
        return target > 0 ? target : 0;
    }

    private void ApplyFrameRate() => Raylib.SetTargetFPS(TargetFrameRate());
}
