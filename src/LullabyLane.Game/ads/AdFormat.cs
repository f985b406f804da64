namespace LullabyLane.Game.Ads;

/// <summary>The kinds of ad the networks serve.</summary>
public enum AdFormat
{
    Banner = 0,
    MREC = 1,
    Interstitial = 2,
    Rewarded = 3,
    AppOpen = 4,
    NativeAd = 5,
    /// <summary>An interstitial shown in place of a rewarded video, paying the reward when it closes.</summary>
    RewardedInt = 6,
}
