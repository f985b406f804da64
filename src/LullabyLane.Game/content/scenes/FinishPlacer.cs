using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.Content.Scenes;

/// <summary>
/// Keeps the level's finish-line point (what the progress bar measures to) on the finish line of whichever track
/// the sub-level loaded. The track arrives a few frames after the scene, always before the first touch can start
/// the run, and the progress bar takes its measure only once the run's screen shows.
/// </summary>
public sealed class FinishPlacer : Component
{
    private SceneObject? _placedFrom;

    protected override void OnFrame()
    {
        var track = GameManager.Instance.OrNull()?.CurrentLevel.obj;
        if (!track.IsAlive() || track == _placedFrom) return;
        if (track!.GetComponentInChildren<FinishLine>() is not { } finish) return;
        _placedFrom = track;
        Transform.Position = finish.Transform.Position;
    }
}
