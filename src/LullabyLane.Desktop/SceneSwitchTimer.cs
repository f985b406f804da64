using System.Diagnostics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Desktop;

/// <summary>
/// Logs how long a scene switch keeps the player waiting: from the start of the frame that builds the new scene to
/// the end of that frame, and how long the frame after it took (a level's track comes in there).
/// </summary>
internal sealed class SceneSwitchTimer
{
    private readonly World _world;
    private long _frameStart, _switchStart;
    private int _framesSinceSwitch = -1;
    private string _scene = "";
    private double _switchMs;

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

    public void FrameStarted() => _frameStart = Stopwatch.GetTimestamp();

    public void FrameDrawn()
    {
        if (_framesSinceSwitch < 0) return;
        if (++_framesSinceSwitch == 1)
        {
            _switchMs = Stopwatch.GetElapsedTime(_switchStart).TotalMilliseconds;
            return;
        }
        double next = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        _world.Log.Info($"Scene '{_scene}' drawn {_switchMs:F0} ms after its load began; the frame after took {next:F0} ms");
        _framesSinceSwitch = -1;
    }
}
