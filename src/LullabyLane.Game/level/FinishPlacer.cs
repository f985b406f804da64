using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track.Obstacles;

namespace LullabyLane.Game.Level;

/// <summary>
/// Keeps the level's finish-line point (what the progress bar measures to) on the finish line of whichever track
/// the sub-level loaded. The track arrives a few frames after the scene, always before the first touch can start
/// the run, and the progress bar takes its measure only once the run's screen shows.
/// </summary>
public sealed class FinishPlacer : Component
{
    // A scene loads one track, once; a restart builds the scene (and this point) anew.
    protected override void OnFrame()
    {
        var track = GameManager.Instance.OrNull()?.CurrentLevel.obj;
        if (!track.IsAlive() || track!.GetComponentInChildren<FinishLine>() is not { } finish) return;
        Transform.Position = finish.Transform.Position;
        Enabled = false;
    }
}
