using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Ads;

/// <summary>An adapter over one ad network: started once, then asked for interstitials and rewarded videos.</summary>
public abstract class AdNetworkBase : Component
{
    /// <summary>The network has started and may load ads.</summary>
    public bool isInitialized { get; protected set; }

    /// <summary>Starts the network; a second call does nothing.</summary>
    public abstract void Initialize();

    /// <summary>Whether an interstitial is loaded; with <paramref name="doRequest"/> a load starts when none is.</summary>
    public abstract bool HasInterstitial(bool doRequest);

    /// <summary>Whether a rewarded video is loaded; with <paramref name="doRequest"/> a load starts when none is.</summary>
    public abstract bool HasRewarded(bool doRequest);

    /// <summary>Shows the loaded interstitial, if there is one, under <paramref name="placementName"/>.</summary>
    public abstract void ShowInterstitial(string placementName);

    /// <summary>Shows the loaded rewarded video, if there is one, under <paramref name="placementName"/>.</summary>
    public abstract void ShowRewardedVideo(string placementName);
}
