using System.Diagnostics;
using LullabyLane.Desktop.Input;
using LullabyLane.Desktop.Rendering;
using LullabyLane.Engine.Audio;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.UI;
using LullabyLane.Game;
using Raylib_cs;

namespace LullabyLane.Desktop;

/// <summary>
/// The native window: runs the world with the real frame time, draws it, and serves the desktop's keys
/// (Esc or a gamepad's start pauses when no screen takes it as "back", F11 toggles fullscreen, F12 saves a screenshot
/// into the data folder). Losing focus pauses too; while paused the loop drops to a low frame rate so the machine
/// stays quiet, and a tap, Esc, Enter, Space or a gamepad's start, south or east button carries on.
/// </summary>
public sealed class DesktopHost
{
    private const int PausedFrameRate = 10;

    private readonly World _world;
    private readonly LaunchOptions _options;
    private readonly CloseSignals _close;
    private readonly FrameStats _stats = new();
    private static readonly Key[] CarryOnKeys = [Key.Escape, Key.Enter, Key.Space, Key.PadStart, Key.PadSouth, Key.PadEast];

    private readonly RaylibInput _window = new();
    private readonly DeviceSnapshot _whilePaused = new();
    private int _screenshotsNotWritten;
    private RaylibAudioOutput? _audio;
    private bool _focused = true;
    private double _nextHousekeeping;
    private WindowPlacement? _windowed;
    private bool _readHere;
    private StrayCaptures? _strayCaptures;
    // Raylib takes its own F12 capture at the end of that frame or the next, so both are cleared after.
    private int _framesToClearCaptures;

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
        _strayCaptures = StrayCaptures.OpenWindowAside(_world.App.DataFolder,
            () => Raylib.InitWindow(_options.WindowWidth, _options.WindowHeight, "Lullaby Lane"), _world.Log.Info);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is there a display?)");
        DisplayLoss.Handle(OnDisplayLost);
        Raylib.SetExitKey(KeyboardKey.Null);
        AppIcon.Apply();
        RestorePlacement();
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
            ButtonPresses.Install(_world.Log);
            _world.System<InputSystem>().Device = LaunchInput.Build(_world, _options, _window);
            if (audio is not null) _world.System<AudioSystem>().Mixer = audio.Mixer;
            _audio = audio;
            // The cap is kept by the loop itself, after the frame's work is timed: raylib's own waits inside
            // EndDrawing, where no figure could tell the work from the wait.
            Raylib.SetTargetFPS(0);
            Loop(renderer);
        }
        finally
        {
            renderer?.Dispose();
            audio?.Dispose();
            KeepPlacement();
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
                // Asking where the window is costs a trip to the X server, so it is asked now and then, never before the first frame.
                if (frame > 0) NotePlacement();
            }
            var app = _world.App.AppInfo;
            bool paused = app.PausedByPlayer || !focused && lastFrame is null;
            // A running world reads the window's input itself; a stopped one does not, so the presses are read here.
            _readHere = paused;
            if (_readHere) _window.Read(_whilePaused);
            if (app.PausedByPlayer) CarryOnWhenAsked(app);
            bool pausedNow = app.PausedByPlayer || !focused && lastFrame is null;
            _world.App.AppInfo.ScreenWidth = Raylib.GetScreenWidth();
            _world.App.AppInfo.ScreenHeight = Raylib.GetScreenHeight();
            _world.System<UISystem>().SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (!pausedNow)
            {
                _world.RunFrame(Raylib.GetFrameTime());
                PauseWhenAsked(app);
            }
            switches.WorldDone();
            if (Pressed(Key.F11))
            {
                NotePlacement();
                Raylib.ToggleFullscreen();
            }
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
            if (Pressed(Key.F12))
            {
                SaveKeyScreenshot();
                _framesToClearCaptures = 2;
            }
            Raylib.EndDrawing();
            if (_framesToClearCaptures > 0)
            {
                _framesToClearCaptures--;
                _strayCaptures?.Clear();
            }
            switches.FrameDrawn();
            if (frame == 0) ReportStartUp();

            double workMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            WaitForCap(start, pausedNow ? PausedFrameRate : TargetFrameRate());
            if (frame > 0) _stats.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds, workMs);
            if (lastFrame is { } last && frame + 1 >= last) break;
            if (_options.Seconds is { } s && wall.Elapsed.TotalSeconds >= s) break;
        }
    }

    /// <summary>Opens where the player left the window, as far as today's displays allow (a --window size wins, and then stays windowed).</summary>
    private void RestorePlacement()
    {
        var displays = new List<WindowPlacement.Screen>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            displays.Add(new WindowPlacement.Screen((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        var notes = new List<string>();
        var placement = WindowPlacement.Restore(WindowPlacement.Read(_world.Store), displays, _options.WindowWidth, _options.WindowHeight, notes);
        foreach (var note in notes) _world.Log.Info(note);
        if (_options.WindowSizeGiven) placement = placement with { Width = _options.WindowWidth, Height = _options.WindowHeight, Fullscreen = false };
        if (placement.Width != Raylib.GetScreenWidth() || placement.Height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(placement.Width, placement.Height);
        if (placement.X is { } x && placement.Y is { } y) Raylib.SetWindowPosition(x, y);
        if (placement.Fullscreen) Raylib.ToggleFullscreen();
    }

    /// <summary>Puts the window's last placement in the store for the next launch; the exit save writes it with the rest.</summary>
    /// <param name="displayAlive">The window can still be asked where it is (not so once the display has gone).</param>
    private void KeepPlacement(bool displayAlive = true)
    {
        if (displayAlive) NotePlacement();
        if (_windowed is { } windowed) (windowed with { Fullscreen = Raylib.IsWindowFullscreen() }).Write(_world.Store);
    }

    /// <summary>The window's size and place while it is not fullscreen, which is what the next launch opens with.</summary>
    private void NotePlacement()
    {
        if (Raylib.IsWindowFullscreen() || Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        _windowed = new WindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y, false);
    }

    /// <summary>The X server has gone; nothing can be drawn any more, but what the player reached is kept.</summary>
    private void OnDisplayLost()
    {
        _world.Log.Error("The display went away (the X server closed the connection); saving and closing");
        KeepPlacement(displayAlive: false);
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

    /// <summary>The key went down this frame, in whichever reading of the window's input this frame had.</summary>
    private bool Pressed(Key key) => _readHere ? _whilePaused.KeysWentDown.Contains(key) : _world.System<InputSystem>().KeyPressed(key);

    /// <summary>After a frame: Esc that closed no screen, or the gamepad's start, pauses.</summary>
    private void PauseWhenAsked(AppInfo app)
    {
        // A frame that began paused was carried on by this very press.
        if (_readHere) return;
        if (Pressed(Key.PadStart) || Pressed(Key.Escape) && !_world.System<UISystem>().BackPressTaken) app.PausedByPlayer = true;
    }

    /// <summary>While paused any tap or one of the carry-on keys carries on.</summary>
    private void CarryOnWhenAsked(AppInfo app)
    {
        bool carryOn = _whilePaused.PointerWentDown;
        foreach (var key in CarryOnKeys) carryOn |= _whilePaused.KeysWentDown.Contains(key);
        if (carryOn) app.PausedByPlayer = false;
    }

    private void SaveKeyScreenshot()
    {
        // Milliseconds in the name keep two pictures taken within one second apart.
        var path = Path.Combine(_world.App.DataFolder, "screenshots", $"lullaby-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
        if (Screenshots.Save(path, _world.Log.Error)) _world.Log.Info($"Screenshot saved: {path}");
    }

    private int TargetFrameRate()
    {
        int target = _world.App.AppInfo.TargetFrameRate;
        // Raylib takes 0 as no cap, so a zero or negative setting leaves the pace to vsync.
        return target > 0 ? target : 0;
    }

    /// <summary>Holds the frame that began at <paramref name="start"/> until it has lasted 1/<paramref name="framesPerSecond"/> s (0: no cap).</summary>
    private static void WaitForCap(long start, int framesPerSecond)
    {
        if (framesPerSecond <= 0) return;
        double left = 1.0 / framesPerSecond - Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (left > 0) Raylib.WaitTime(left);
    }
}
