using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;

namespace LullabyLane.Game.Track.Obstacles;

/// <summary>A place on the track where the weather turns as the runner passes: rain or wind, once.</summary>
public sealed class WeatherTrigger : Component
{
    public enum Weather
    {
        Rain = 0,
        Wind = 1,
    }

    public Weather weather;
    public bool loop;
    public bool armed = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!armed || !other.IsPlayer()) return;
        armed = false;
        TrackEvents.Of(World).WeatherTurned(this);
    }
}
