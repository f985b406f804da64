using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Ads;

/// <summary>A scene button's way to a rewarded video: asks for one under its placement and raises its event when paid.</summary>
public sealed class RewardedAdAdapter : Component
{
    public string PlacementName { get; set; } = "";

    /// <summary>Raised once the network has paid the reward.</summary>
    public event Action? OnRewardComplete;

    public void CallRewardedAd() => AdsManager.Instance?.ShowRewarded(() => OnRewardComplete?.Invoke(), PlacementName);
}
