using System.Collections;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Timing;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Track.Pickups;

/// <summary>
/// An item on the track the runner collects by running into it. A table-driven item takes its look and its bar
/// change from the level's toy table by <see cref="item"/>; a simple one (<see cref="onlyCollide"/>) keeps the look it
/// was made with and moves the bar by one either way.
/// </summary>
public sealed class Pickable : Component
{
    /// <summary>Seconds a simple item stays in view after it was touched.</summary>
    public const float DisableSeconds = 3f;

    public bool onlyCollide;
    public ItemType itemType;
    public Prop prop;
    public PickableItems item;
    public SceneObject? GoodVisual;
    public SceneObject? BadVisual;

    protected override void OnFirstFrame()
    {
        if (onlyCollide) return;
        GoodVisual.OrNull()?.SetActive(false);
        BadVisual.OrNull()?.SetActive(false);
        TrackEvents.Of(World).Pickables?.SetupPickable(this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer()) return;
        TrackEvents.Of(World).Picked(this);
        if (onlyCollide) StartRoutine(Disable());
        Vibration.Vibrate(50);
    }

    public IEnumerator Disable()
    {
        yield return Wait.Seconds(DisableSeconds);
        Object.SetActive(false);
    }
}
