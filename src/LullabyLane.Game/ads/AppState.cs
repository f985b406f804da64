namespace LullabyLane.Game.Ads;

/// <summary>Whether the application is in front of the player or behind something else.</summary>
public enum AppState
{
    Foreground,
    Background,
}
