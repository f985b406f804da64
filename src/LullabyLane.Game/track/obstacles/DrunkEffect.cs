using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;

namespace LullabyLane.Game.Track.Obstacles;

/// <summary>A fizzy puddle on the track: the mother stumbles through it and the screen goes wobbly for a while.</summary>
public sealed class DrunkEffect : Component
{
    public Action? OnPlayerHit;
    public bool drunk = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer()) return;
        TrackEvents.Of(World).PuddleHit(this);
        if (other.Runner() is { } runner) runner.Motheranim.OrNull()?.SetTrigger(runner.Stumble);
        OnPlayerHit?.Invoke();
    }
}
