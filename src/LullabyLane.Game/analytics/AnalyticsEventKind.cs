namespace LullabyLane.Game.Analytics;

/// <summary>Which of the reporter's operations made an event.</summary>
public enum AnalyticsEventKind
{
    /// <summary>A kind (<see cref="AnalyticsType"/>) and one to three strings.</summary>
    Custom,

    /// <summary>A status and a name.</summary>
    Progression,

    /// <summary>A name.</summary>
    Design,

    /// <summary>An ad shown by a network: the ad unit as name, then format, unit index and network.</summary>
    AdImpression,
}
