using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;

namespace LullabyLane.Game.Track.Obstacles;

/// <summary>
/// The level's finish line: crossing it asks for the finish interstitial and hands the level to its ending (or fires
/// its own event instead), once. It tells the level controller where it stands, since it arrives with the track.
/// </summary>
public sealed class FinishLine : Component
{
    public const string Placement = "Gameplay_Finish";

    public BoxCollider? collider;
    public bool UseEventInstead;
    public Action? OnTrigger;

    protected override void OnFirstFrame()
    {
        collider ??= GetComponent<BoxCollider>();
        TrackEvents.Of(World).FinishPlaced(this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer()) return;
        if (UseEventInstead) OnTrigger?.Invoke();
        else TrackEvents.Of(World).FinishCrossed(this);
        if (collider.IsAlive()) collider!.Enabled = false;
    }
}
