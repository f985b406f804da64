using System.Diagnostics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Desktop;

/// <summary>
/// Logs how long a scene switch keeps the player waiting: from the start of the frame that builds the new scene to
/// the end of that frame, the part of it the world took and the part its drawing took (new meshes and pictures go
/// up to the graphics card there), and how long the frame after it took (a level's track comes in there).
/// </summary>
internal sealed class SceneSwitchTimer
{
    private readonly World _world;
    private long _frameStart, _switchStart, _worldDone;
    private int _framesSinceSwitch = -1;
    private string _scene = "";
    private double _switchMs, _worldMs;

    public SceneSwitchTimer(World world)
    {
        _world = world;
        world.Scenes.ActiveSceneChanged += (_, to) =>
        {
            _switchStart = _frameStart;
            _scene = to.Name;
            _framesSinceSwitch = 0;
        };
    }

    public void FrameStarted() => _frameStart = _worldDone = Stopwatch.GetTimestamp();

    /// <summary>The world has run its frame; drawing comes next.</summary>
    public void WorldDone() => _worldDone = Stopwatch.GetTimestamp();

    public void FrameDrawn()
    {
        if (_framesSinceSwitch < 0) return;
        if (++_framesSinceSwitch == 1)
        {
            _switchMs = Stopwatch.GetElapsedTime(_switchStart).TotalMilliseconds;
            _worldMs = Stopwatch.GetElapsedTime(_switchStart, _worldDone).TotalMilliseconds;
            return;
        }
        double next = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        _world.Log.Info($"Scene '{_scene}' drawn {_switchMs:F0} ms after its load began (the world {_worldMs:F0} ms, drawing {_switchMs - _worldMs:F0} ms); the frame after took {next:F0} ms");
        _framesSinceSwitch = -1;
    }
}
