namespace LullabyLane.Game.Platform;

/// <summary>Where the second network places its banner (its own set of places).</summary>
public enum MarlinBannerPosition
{
    TopCenter,
    BottomCenter,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Centered,
}
