using LullabyLane.Game.Track.Gates;
using LullabyLane.Game.Track.Obstacles;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.Track;

/// <summary>The level's side of <see cref="TrackEvents"/>: what it does when its track says something happened.</summary>
public interface ITrackListener
{
    /// <summary>The runner ran into a pickable.</summary>
    void OnPicked(Pickable pickable);

    /// <summary>The runner went through one door of a gate pair.</summary>
    void OnGatePassed(Gate gate);

    /// <summary>The runner ran into a hurdle.</summary>
    void OnHurdleHit(Hurdle hurdle);

    /// <summary>The runner crossed the finish line.</summary>
    void OnFinishCrossed(FinishLine finish);
}
