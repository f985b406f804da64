namespace LullabyLane.Game.Analytics;

/// <summary>Keeps the most recent events in memory, for tests and the debug overlay.</summary>
public sealed class AnalyticsRecorder : IAnalyticsService
{
    public const int Capacity = 200;

    private readonly Queue<AnalyticsEvent> _events = new(Capacity);

    public string Name => "recorder";

    /// <summary>The kept events, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => [.. _events];

    /// <summary>Moves on at every change, so a reader can tell it has seen the latest without copying the events.</summary>
    public int Version { get; private set; }

    public void Send(AnalyticsEvent e)
    {
        if (_events.Count == Capacity) _events.Dequeue();
        _events.Enqueue(e);
        Version++;
    }

    public void Clear()
    {
        _events.Clear();
        Version++;
    }
}
