namespace LullabyLane.Game.Analytics;

/// <summary>A place analytics events go to; the reporter decides when it starts receiving them.</summary>
public interface IAnalyticsService
{
    /// <summary>A short name for log lines.</summary>
    string Name { get; }

    void Send(AnalyticsEvent e);
}
