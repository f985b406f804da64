namespace LullabyLane.Game.Ads;

/// <summary>What the ad layer tells analytics about an ad it has shown.</summary>
/// <param name="Index">Index of the ad unit within the network's list for that format.</param>
public readonly record struct AdImpressionData(int Index, string AdUnit, AdFormat Format);
