namespace LullabyLane.Game.Analytics;

/// <summary>The kind of a custom analytics event; the member name is also sent as text.</summary>
public enum AnalyticsType
{
    Extras = 0,
    GameData = 1,
}
