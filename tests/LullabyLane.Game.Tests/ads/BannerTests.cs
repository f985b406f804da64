/*
 * Follows banners through the ad facade, from the request to what the presenter has on the screen.
 * Banners load over time, so the tests step the host until one is visible before they look at its
 * place, network or format. Tests that need the second network start with 4096 MB, because the
 * default 2048 MB leaves it off.
 */
using LullabyLane.Game.Ads;

namespace LullabyLane.Game.Tests.Ads;

public sealed class BannerTests : AdsFixture
{
    [Fact]
    public void Repositioning_to_the_same_place_keeps_the_banner_and_a_new_place_makes_it_anew_there()
    {
        StartAds(4096);
        Ads.ShowBanner();
        Assert.True(Host.RunUntil(() => Presenter.VisibleBanners.Count == 1 && Marlin.IsBannerLoaded, 5f));
        var shown = Presenter.VisibleBanners[0];
        Assert.Equal((BannerPosition.Bottom, BannerWidth.Full), (shown.Position, shown.Width));

        Ads.RepositionBanner(BannerPosition.Bottom, BannerWidth.Full);
        Host.Step();
        Assert.Equal([shown], Presenter.VisibleBanners);

        // A new place removes the old banner at once but shows nothing by itself; ShowBanner has
        // to be called again.
        Ads.RepositionBanner(BannerPosition.Top, BannerWidth.Half);
        Assert.Empty(Presenter.VisibleBanners);
        Assert.False(Marlin.IsBannerCreated);

        Ads.ShowBanner();
        Assert.True(Host.RunUntil(() => Presenter.VisibleBanners.Count == 1 && Marlin.IsBannerLoaded, 5f));
        Assert.Equal((BannerPosition.Top, BannerWidth.Half), (Presenter.VisibleBanners[0].Position, Presenter.VisibleBanners[0].Width));
    }

    [Theory]
    [InlineData(1f, "Marlin")]
    [InlineData(0f, "Kestrel")]
    public void The_second_network_s_banner_takes_over_once_it_has_loaded(float marlinFill, string shownBy)
    {
        StartAds(4096);
        // Set after StartAds, which gives both networks the same fill. With 0 the second network
        // has no banner to offer, so the first one's stays up.
        Marlin.Fill = marlinFill;

        Ads.ShowBanner();
        Host.RunSeconds(Marlin.LoadDelaySeconds + 0.5f);

        var banner = Assert.Single(Presenter.VisibleBanners);
        Assert.Equal(shownBy, banner.Network);
    }

    [Fact]
    public void Hiding_all_banners_remembers_which_showed()
    {
        StartAds();
        Ads.ShowMREC();
        Ads.ShowBanner();
        // The banner is hidden before the pause, so resuming must bring back the MREC alone.
        Ads.HideBanner();
        Assert.True(Host.RunUntil(() => Presenter.VisibleBanners.Count == 1, 5f));

        Ads.HideAllBanners();
        Assert.Empty(Presenter.VisibleBanners);
        Ads.ResumeAllBanners();

        Assert.Equal(AdFormat.MREC, Assert.Single(Presenter.VisibleBanners).Format);
        Assert.False(Kestrel.IsBannerShowing);
    }
}
