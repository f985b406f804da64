using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.SpermRace;

/// <summary>A plain finish trigger for the runner: crossing it hands the level to its finish. It stays armed.</summary>
public sealed class Finish : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsPlayer()) TrackEvents.Of(World).PlainFinishCrossed(this);
    }
}
