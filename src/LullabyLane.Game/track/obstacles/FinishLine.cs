using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Flow;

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
        GameManager.SetInstance();
        if (GameManager.Instance.OrNull() is { } level) level.FinishLine = Transform;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer()) return;
        if (UseEventInstead) OnTrigger?.Invoke();
        else
        {
            AdsManager.Instance.OrNull()?.ShowInterstitial(null, Placement);
            World.Content.UnloadUnused();
            var level = GameManager.Instance.OrNull();
            // The chasers stop at the line before the ending takes the stage.
            level?.crowd.OrNull()?.OnLvlFinish.Invoke();
            level?.OnFinishLine();
        }
        if (collider.IsAlive()) collider!.Enabled = false;
    }
}
