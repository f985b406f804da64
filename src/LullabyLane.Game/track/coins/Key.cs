using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;

namespace LullabyLane.Game.Track;

/// <summary>A key on the track; the runner takes it by touching it.</summary>
public sealed class Key : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsPlayer()) Object.SetActive(false);
    }
}
