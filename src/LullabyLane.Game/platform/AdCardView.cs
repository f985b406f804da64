using System.Globalization;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Ads;

namespace LullabyLane.Game.Platform;

/// <summary>
/// One full-screen ad card on the screen: its countdown, and the close button an interstitial or app-open card
/// offers once its wait is over (a rewarded card can always be closed, paying only when watched to the end).
/// It removes itself when the ad is over.
/// </summary>
public sealed class AdCardView : Component
{
    public FullScreenAd? Ad { get; set; }

    public Text? Countdown { get; set; }

    public SceneObject? CloseButton { get; set; }

    /// <summary>A bar that fills as the video plays.</summary>
    public Image? Progress { get; set; }

    /// <summary>The line under a rewarded video: what the player gets by watching on.</summary>
    public static string RewardLine(FullScreenAd ad) =>
        ad.RewardEarned ? "Reward earned! Close to collect it"
        : "Reward in " + Seconds(ad.Remaining) + " s - closing now pays nothing";

    public static string Seconds(float remaining) => WholeSeconds(remaining).ToString(CultureInfo.InvariantCulture);

    // The line changes only when the whole seconds left or the reward do; it is written then, not every frame.
    private int _shownSeconds = -1;
    private bool _shownEarned;

    protected override void OnFrame()
    {
        if (Ad is not { } ad || ad.IsOver)
        {
            World.Destroy(Object);
            return;
        }
        bool waiting = ad.Remaining > 0f;
        int seconds = WholeSeconds(ad.Remaining);
        if (Countdown.OrNull() is { } label && (seconds != _shownSeconds || ad.RewardEarned != _shownEarned))
        {
            _shownSeconds = seconds;
            _shownEarned = ad.RewardEarned;
            label.Value = ad.Format == AdFormat.Rewarded ? RewardLine(ad) : waiting ? "Close in " + Seconds(ad.Remaining) + " s" : "Tap the cross to go back to the game";
        }
        if (Progress.OrNull() is { } bar) bar.FillAmount = ad.Seconds > 0f ? ad.Elapsed / ad.Seconds : 1f;
        if (CloseButton.OrNull() is { } close) close.SetActive(ad.Format == AdFormat.Rewarded || !waiting);
    }

    private static int WholeSeconds(float remaining) => (int)MathF.Ceiling(remaining);
}
