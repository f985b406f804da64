using System.Collections;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Timing;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Ads;

namespace LullabyLane.Game.Flow;

/// <summary>
/// The first screen: the privacy notice until it has been accepted once, then the loading bar, which fills for
/// about five seconds while the ad layer starts and then opens the level to play.
/// </summary>
public sealed class Splash : Component
{
    /// <summary>Set to 0 at every launch.</summary>
    public const string OneLevelPlayedKey = "OneLevelPlayed";

    /// <summary>Seconds the loading bar takes to fill.</summary>
    public const float LoadingSeconds = 5f;

    /// <summary>The privacy-notice panel with its accept and privacy-policy buttons.</summary>
    public SceneObject? PP { get; set; }

    public SceneObject? Loading { get; set; }

    /// <summary>The loading bar, filled from 0 to 1.</summary>
    public Image? FillBar { get; set; }

    /// <summary>The accept button: remembers the acceptance and goes on to loading.</summary>
    public void Accept()
    {
        GameData.PP = 1;
        SoundManager.Instance?.PlayOnShot(SoundType.ButtonClick, 1f);
        Begin();
    }

    /// <summary>The privacy-policy button: opens the policy in the browser, or in the game where no browser opens.</summary>
    public void PrivacyPolicy()
    {
        AdsManager.Instance?.Links.OpenPrivacyPolicy(World);
    }

    protected override void OnFirstFrame() => Begin();

    private void Begin()
    {
        World.Store.SetInt(OneLevelPlayedKey, 0);
        bool accepted = GameData.PP != 0;
        PP.OrNull()?.SetActive(!accepted);
        Loading.OrNull()?.SetActive(accepted);
        if (!accepted) return;
        // The ad networks start only once the notice has been accepted.
        AdsManager.Instance?.Initialize_AdNetworks();
        StartRoutine(delay());
    }

    private IEnumerator delay()
    {
        float t = 0f;
        while (true)
        {
            t += World.Time.DeltaTime / LoadingSeconds;
            if (FillBar.OrNull() is { } bar) bar.FillAmount = t;
            yield return Wait.Frame;
            if (t >= 1f) break;
        }
        SceneHandler.SwitchScene(false);
    }
}
