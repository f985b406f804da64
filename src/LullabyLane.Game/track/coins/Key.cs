using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Endings;

namespace LullabyLane.Game.Track.Coins;

/// <summary>A key on the track; the runner takes it by touching it, and it joins the keys kept for the chest panel.</summary>
public sealed class Key : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer()) return;
        Object.SetActive(false);
        ChestKeys.Add();
        World.FindObjectOfType<KeyBar>()?.Refresh();
    }
}
