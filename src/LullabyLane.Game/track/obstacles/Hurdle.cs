using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;

namespace LullabyLane.Game.Track.Obstacles;

/// <summary>An obstacle: a stumble hurdle trips the mother and costs bar every time; a kill hurdle ends the run where the level's kind says hurdles kill (other levels ignore it). The level decides, told through <see cref="TrackEvents"/>.</summary>
public sealed class Hurdle : Component
{
    /// <summary>The tag of every hurdle: what a snatch run's chasers trip over.</summary>
    public const string HurdleTag = "Hurdle";

    public HurdleType type;
    public float Value = -0.2f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsPlayer()) TrackEvents.Of(World).HurdleHit(this);
    }
}
