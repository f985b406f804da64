namespace LullabyLane.Game.Ads;

/// <summary>The remote settings that pace full-screen ads, as they stand when an ad goes up.</summary>
internal readonly record struct AdPacingLimits(int NextInterstitialDelay, int AppOpenAfterXInterstitials, int AppOpenAfterXRewarded);
