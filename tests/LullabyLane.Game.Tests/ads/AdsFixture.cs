using LullabyLane.Game.Ads;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Tests.Ads;

/// <summary>The ad facade on a simulated device, started and stepped until its networks have loaded their first ads.</summary>
public abstract class AdsFixture(bool startAnalytics = true) : GameFixture(startAnalytics)
{
    protected AdsManager Ads { get; private set; } = null!;

    protected KestrelAdapter Kestrel => Ads.Kestrel!;

    protected MarlinAdapter Marlin => Ads.Marlin!;

    protected int Paid { get; set; }

    protected void Reward() => Paid++;

    /// <summary>Makes the facade on a device with this much memory and runs its start-up routine to the end.</summary>
    protected AdsManager StartAds(int memoryMegabytes = 2048, bool online = true, float fill = 1f, bool waitForAds = true)
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = memoryMegabytes;
        World.App.Internet.Override = online;
        CreateAds();
        Kestrel.Fill = fill;
        Marlin.Fill = fill;
        Host.Step();
        Ads.Initialize_AdNetworks();
        if (!online) return Ads;
        Assert.True(Host.RunUntil(() => Ads.OnVexBannerLoaded is not null, 10f), "the start-up routine did not finish");
        if (waitForAds) WaitForAds();
        return Ads;
    }

    /// <summary>Makes the facade's object with its networks, not yet started.</summary>
    protected AdsManager CreateAds() => Ads = AdsSetup.Create(World);

    /// <summary>Steps until every started network has its interstitial and rewarded video loaded again.</summary>
    protected void WaitForAds() =>
        Assert.True(Host.RunUntil(() => Loaded(Kestrel) && (!Marlin.isInitialized || Loaded(Marlin)), 20f), "the ads did not load");

    private static bool Loaded(AdNetworkBase network) => network.HasInterstitial(false) && network.HasRewarded(false);

    /// <summary>The card on the screen; fails when there is none.</summary>
    protected FullScreenAd Card => Presenter.Current ?? throw new Xunit.Sdk.XunitException("no ad card is showing");
}
