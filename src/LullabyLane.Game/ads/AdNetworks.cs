using LullabyLane.Engine.Core;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Ads;

/// <summary>
/// Which of the two networks serves a request. The second is preferred for interstitials, rewarded videos and, once
/// its banner has loaded, banners; the first is the fallback, and alone serves the MREC and app-open ads. A missing
/// adapter (never wired, or destroyed) serves nothing.
/// </summary>
internal readonly struct AdNetworks
{
    public AdNetworks(KestrelAdapter? first, MarlinAdapter? second)
    {
        First = first.OrNull();
        Second = second.OrNull();
    }

    public KestrelAdapter? First { get; }

    public MarlinAdapter? Second { get; }

    /// <summary>The second network is worth its memory above 2 GB, or from 1 GB when the remote settings allow it.</summary>
    public static bool SecondMayStart(float ramGigabytes, bool showMediationOn2GB) =>
        ramGigabytes > DeviceMemory.LowEndGigabytes || ramGigabytes >= 1f && showMediationOn2GB;

    /// <summary>Either network has an interstitial loaded (nothing is requested).</summary>
    public bool AnyInterstitialLoaded => Second is { } second && second.HasInterstitial(false) || First is { } first && first.HasInterstitial(false);

    /// <summary>Either network has a rewarded video loaded (nothing is requested).</summary>
    public bool AnyRewardedLoaded => Second is { } second && second.HasRewarded(false) || First is { } first && first.HasRewarded(false);

    /// <summary>The network to show an interstitial from, asking each in turn to load one; null when neither has one.</summary>
    public AdNetworkBase? ForInterstitial() =>
        Second is { } second && second.HasInterstitial(true) ? second : First is { } first && first.HasInterstitial(true) ? first : null;

    /// <summary>The network to show a rewarded video from, asking each in turn to load one; null when neither has one.</summary>
    public AdNetworkBase? ForRewarded() =>
        Second is { } second && second.HasRewarded(true) ? second : First is { } first && first.HasRewarded(true) ? first : null;

    /// <summary>The second network's banner when it has loaded; otherwise the first's, while the second's is made.</summary>
    public void ShowBanner()
    {
        if (Second is { IsBannerCreated: true, IsBannerLoaded: true } second)
        {
            second.ShowBanner();
            return;
        }
        if (Second is { IsBannerCreated: false, isInitialized: true } starting) starting.CreateBanner();
        First?.ShowBanner();
    }

    public void HideBanner()
    {
        Second?.HideBanner();
        First?.HideBanner();
    }

    /// <summary>The first network's banner goes; the second's is only hidden, as it is made once and kept.</summary>
    public void DestroyBanner()
    {
        Second?.HideBanner();
        First?.DestroyBanner();
    }

    /// <summary>Both networks' banners go, to be made anew by the next <see cref="ShowBanner"/>.</summary>
    public void DestroyBothBanners()
    {
        Second?.DestroyBanner();
        First?.DestroyBanner();
    }

    /// <summary>The second network's banner has loaded: it takes over from the first's, if that one is up.</summary>
    public void SecondBannerLoaded()
    {
        if (First is not { IsBannerShowing: true } first) return;
        first.HideBanner();
        Second?.ShowBanner();
    }

    /// <summary>The second network's banner failed: the first's stands in, if the second's was up.</summary>
    public void SecondBannerFailed()
    {
        if (Second is not { IsBannerShowing: true } second) return;
        First?.ShowBanner();
        second.HideBanner();
    }

    /// <summary>Hides every banner and the MREC, remembering which were showing.</summary>
    public void HideAllBanners()
    {
        if (Second is { } second)
        {
            second.WasBannerShowing = second.IsBannerShowing;
            second.HideBanner();
        }
        if (First is { } first)
        {
            first.WasBannerShowing = first.IsBannerShowing;
            first.WasMrecShowing = first.IsMrecShowing;
            first.HideBanner();
            first.HideMREC();
        }
    }

    /// <summary>Shows again what <see cref="HideAllBanners"/> found showing.</summary>
    public void ResumeAllBanners()
    {
        if (Second is { WasBannerShowing: true } second) second.ShowBanner();
        if (First is { WasBannerShowing: true } first) first.ShowBanner();
        if (First is { WasMrecShowing: true } mrecOwner) mrecOwner.ShowMREC();
    }
}
