using System.Globalization;
using LullabyLane.Game.Ads;

namespace LullabyLane.Game.Tests.Ads;

public sealed class AdPacingTests
{
    private static readonly AdPacingLimits Defaults = new(NextInterstitialDelay: 10, AppOpenAfterXInterstitials: 3, AppOpenAfterXRewarded: 3);

    /// <summary>Plays a script of shown ads, "i@12" an interstitial and "r@12" a rewarded video at 12 s.</summary>
    private static AdPacing Play(string script, AdPacingLimits limits)
    {
        var pacing = new AdPacing();
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            float at = float.Parse(step[2..], CultureInfo.InvariantCulture);
            if (step[0] == 'i') pacing.InterstitialShown(at, limits);
            else pacing.RewardedShown(at, limits);
        }
        return pacing;
    }

    [Theory]
    // Each ad short of the limit holds app-open ads back for five seconds from its showing.
    [InlineData("i@0", 3, 1, 0, false, 5f)]
    [InlineData("i@0 i@20 i@40", 3, 3, 0, false, 45f)]
    // The fourth goes past the limit: an app-open ad is due at once, and the count starts over.
    [InlineData("i@0 i@20 i@40 i@60", 3, 0, 0, true, 0f)]
    [InlineData("i@0 i@20 i@40 i@60 i@80", 3, 1, 0, true, 85f)]
    // Rewarded videos count on their own: three of each make nothing due.
    [InlineData("i@0 r@1 i@2 r@3 i@4 r@5", 3, 3, 3, false, 10f)]
    [InlineData("r@0 r@1 r@2 r@3", 3, 0, 0, true, 0f)]
    // A limit of none makes every ad due.
    [InlineData("r@7", 0, 0, 0, true, 0f)]
    public void Ads_count_toward_an_app_open_ad_and_hold_it_back_until_it_is_due(
        string script, int limit, int interstitials, int rewarded, bool due, float appOpenTimer)
    {
        var pacing = Play(script, Defaults with { AppOpenAfterXInterstitials = limit, AppOpenAfterXRewarded = limit });
        Assert.Equal((interstitials, rewarded, due, appOpenTimer),
            (pacing.InterstitialCount, pacing.RewardedCount, pacing.ReadyForAppOpen, pacing.AppOpenTimer));
    }

    [Theory]
    [InlineData("", 0f, true)]
    [InlineData("i@5", 14.9f, false)]
    [InlineData("i@5", 15f, true)]
    // A rewarded video holds interstitials back as an interstitial does.
    [InlineData("i@0 r@30", 39f, false)]
    public void An_interstitial_waits_its_delay_after_the_last_full_screen_ad(string script, float now, bool ready) =>
        Assert.Equal(ready, Play(script, Defaults).ReadyForNextInterstitial(now));

    [Fact]
    public void A_reset_timer_lets_the_next_interstitial_come_at_once()
    {
        var pacing = Play("i@100", Defaults);
        pacing.ResetInterstitialTime();
        Assert.True(pacing.ReadyForNextInterstitial(100f));
    }

    [Fact]
    public void A_due_app_open_ad_is_taken_once_and_shows_only_past_its_timer()
    {
        var pacing = Play("i@0 i@1 i@2 i@3", Defaults);
        Assert.True(pacing.TakeDueAppOpen());
        Assert.False(pacing.TakeDueAppOpen());

        Assert.True(pacing.TryAppOpen(3f));
        // The one shown holds the next back.
        Assert.Equal(8f, pacing.AppOpenTimer);
        Assert.False(pacing.TryAppOpen(7.9f));
        Assert.True(pacing.TryAppOpen(8f));
    }
}
