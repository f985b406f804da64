namespace LullabyLane.Game.Ads;

/// <summary>
/// How often full-screen ads may come: the interstitial and app-open timers (game seconds) and the counts of ads
/// since the last app-open ad. It knows no network and no clock: the time and the remote limits are handed in, so
/// every rule can be checked on its own.
/// </summary>
internal sealed class AdPacing
{
    public const int DefaultNextAppOpenDelay = 5;

    public int InterstitialCount { get; private set; }

    /// <summary>No interstitial before this time (unless the game forces one).</summary>
    public float InterstitialTimer { get; private set; }

    public int RewardedCount { get; private set; }

    /// <summary>An app-open ad is due at the next return to the foreground.</summary>
    public bool ReadyForAppOpen { get; private set; }

    /// <summary>No app-open ad before this time.</summary>
    public float AppOpenTimer { get; private set; }

    /// <summary>Seconds added to <see cref="AppOpenTimer"/> after every full-screen ad that does not make one due.</summary>
    public int NextAppOpenDelay { get; set; } = DefaultNextAppOpenDelay;

    public bool ReadyForNextInterstitial(float now) => now >= InterstitialTimer;

    public void ResetInterstitialTime() => InterstitialTimer = 0f;

    public void ExtendInterstitialTime(float now, AdPacingLimits limits) => InterstitialTimer = now + limits.NextInterstitialDelay;

    public void ExtendAppOpenTime(float now) => AppOpenTimer = now + NextAppOpenDelay;

    /// <summary>An interstitial goes up: the next waits, and it counts toward the app-open ad.</summary>
    public void InterstitialShown(float now, AdPacingLimits limits)
    {
        ExtendInterstitialTime(now, limits);
        InterstitialCount = CountTowardAppOpen(InterstitialCount, limits.AppOpenAfterXInterstitials, now);
    }

    /// <summary>A rewarded video goes up: interstitials wait as after one, and it counts toward the app-open ad.</summary>
    public void RewardedShown(float now, AdPacingLimits limits)
    {
        ExtendInterstitialTime(now, limits);
        RewardedCount = CountTowardAppOpen(RewardedCount, limits.AppOpenAfterXRewarded, now);
    }

    /// <summary>The app came back to the foreground: true, once, when an app-open ad had become due.</summary>
    public bool TakeDueAppOpen()
    {
        if (!ReadyForAppOpen) return false;
        ReadyForAppOpen = false;
        return true;
    }

    /// <summary>Whether an app-open ad may show now; when it may, the next one waits <see cref="NextAppOpenDelay"/>.</summary>
    public bool TryAppOpen(float now)
    {
        if (now < AppOpenTimer) return false;
        ExtendAppOpenTime(now);
        return true;
    }

    /// <summary>Past <paramref name="limit"/> an app-open ad is due and the count starts over; otherwise app-open ads wait a while.</summary>
    /// <returns>The new count.</returns>
    private int CountTowardAppOpen(int count, int limit, float now)
    {
        if (++count <= limit)
        {
            ExtendAppOpenTime(now);
            return count;
        }
        ReadyForAppOpen = true;
        AppOpenTimer = 0f;
        return 0;
    }
}
