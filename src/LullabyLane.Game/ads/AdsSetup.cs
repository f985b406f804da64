using LullabyLane.Engine.Core;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Ads;

/// <summary>Makes the ad facade's object with its two networks and remote settings, wired and ready to start.</summary>
public static class AdsSetup
{
    public const string ObjectName = "AdsManager";

    /// <summary>The privacy policy page, a resource beside the game.</summary>
    public const string PrivacyPolicyFile = "privacy-policy.html";

    /// <summary>Where the build hands in the second network's SDK key; it is read here and never logged.</summary>
    public const string SdkKeyVariable = "LULLABY_VEX_SDK_KEY";

    /// <summary>The facade on a new object of the scene being built (it keeps itself across loads once created).</summary>
    public static AdsManager Create(World world)
    {
        var obj = world.CreateObject(ObjectName);
        // Wired while inactive, so the facade's creation already sees its networks.
        obj.SetActive(false);
        var ads = obj.AddComponent<AdsManager>();
        ads.RemoteSettings = obj.AddComponent<RemoteAdSettings>();
        ads.Kestrel = obj.AddComponent<KestrelAdapter>();
        ads.Marlin = obj.AddComponent<MarlinAdapter>();
        ads.AppID = "kestrel-app-lullaby-lane";
        ads.BannerIDs = ["kestrel-banner-main", "kestrel-banner-backup"];
        ads.MrecIDs = ["kestrel-mrec-main"];
        ads.InterstitialIDs = ["kestrel-interstitial-main", "kestrel-interstitial-backup"];
        ads.RewardedIDs = ["kestrel-rewarded-main", "kestrel-rewarded-backup"];
        ads.AppOpenIDs = ["kestrel-appopen-main"];
        ads.VexBanner = "marlin-banner";
        ads.VexInterstitial = "marlin-interstitial";
        ads.VexRewarded = "marlin-rewarded";
        ads.IsForFamily = false;
        ads.PrivacyPolicy = PrivacyPolicyUrl(world);
        ads.VexSDKKey = Environment.GetEnvironmentVariable(SdkKeyVariable) ?? "";
        obj.SetActive(true);
        return ads;
    }

    /// <summary>The file URL of the privacy policy in the world's content folder.</summary>
    public static string PrivacyPolicyUrl(World world) => new Uri(Path.Combine(world.Content.ContentFolder, PrivacyPolicyFile)).AbsoluteUri;
}
