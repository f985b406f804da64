using LullabyLane.Engine.Core;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Content.StandIns;

/// <summary>
/// Holds the hub's place until the hub exists: the banner shows while the player is here, and leaving asks for the
/// hub's end interstitial and goes on to the next level scene.
/// </summary>
public sealed class HubStandIn : Component
{
    public const string LeavePlacement = "Idle_End";

    /// <summary>The player has left; a second press does nothing.</summary>
    public bool HasLeft { get; private set; }

    public void NextLevel()
    {
        if (HasLeft) return;
        HasLeft = true;
        SoundManager.Instance?.PlayOnShot(SoundType.ButtonClick, 1f);
        AdsManager.Instance?.ShowInterstitial(null, LeavePlacement);
        SceneHandler.SwitchScene(false);
    }

    protected override void OnFirstFrame() => AdsManager.Instance?.ShowBanner();
}
