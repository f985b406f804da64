using LullabyLane.Game.Ads;

namespace LullabyLane.Game.Platform;

/// <summary>A loaded banner strip or MREC that the presenter draws in its own space while it is shown.</summary>
public sealed class BannerView
{
    internal BannerView(string network, AdFormat format, string adUnit, BannerPosition position, BannerWidth width)
    {
        Network = network;
        Format = format;
        AdUnit = adUnit;
        Position = position;
        Width = width;
    }

    public string Network { get; }

    /// <summary><see cref="AdFormat.Banner"/> or <see cref="AdFormat.MREC"/>.</summary>
    public AdFormat Format { get; }

    public string AdUnit { get; }

    public BannerPosition Position { get; }

    public BannerWidth Width { get; }

    public override string ToString() => $"{Network} {Format} at {Position}";
}
