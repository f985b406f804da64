namespace LullabyLane.Game.Ads;

/// <summary>Where a banner or the MREC stands on the screen (the first network's set).</summary>
public enum BannerPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
