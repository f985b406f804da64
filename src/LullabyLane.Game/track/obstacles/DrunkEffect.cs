using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Track.Obstacles;

/// <summary>A fizzy puddle on the track: the mother stumbles through it and the screen goes wobbly for a while.</summary>
public sealed class DrunkEffect : Component
{
    public Action? OnPlayerHit;
    public bool drunk = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer()) return;
        var level = GameManager.Instance.OrNull();
        if (drunk) level?.DrunkEffect();
        if (level?.Player.OrNull() is { } runner) runner.Motheranim.OrNull()?.SetTrigger(runner.Stumble);
        OnPlayerHit?.Invoke();
    }
}
