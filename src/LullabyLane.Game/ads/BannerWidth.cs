namespace LullabyLane.Game.Ads;

/// <summary>How wide a banner is drawn.</summary>
public enum BannerWidth
{
    Full = 0,
    Half = 1,
}
