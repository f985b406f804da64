using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Game.Ads;

namespace LullabyLane.Game.Analytics;

/// <summary>
/// The one way analytics events leave the game: each goes to the event log (the first service) and the recorder
/// (the second), tagged with the current ad placement. Events sent before a service has been started wait for it
/// and reach it, in order, when it starts.
/// </summary>
public sealed class AnalyticsReporter : IDisposable
{
    /// <summary>Events kept for a service that has not started; beyond this the oldest are dropped.</summary>
    public const int MaxWaiting = 500;

    private readonly ILog _log;
    private readonly Func<double> _runSeconds;
    private readonly Channel[] _channels;

    public AnalyticsReporter(ILog log, Func<double> runSeconds, AnalyticsEventLog eventLog, AnalyticsRecorder recorder)
    {
        _log = log;
        _runSeconds = runSeconds;
        EventLog = eventLog;
        Recorder = recorder;
        _channels = [new Channel(eventLog), new Channel(recorder)];
    }

    /// <summary>A reporter over the world's data folder, timed by its real clock.</summary>
    public static AnalyticsReporter CreateDefault(World world) =>
        new(world.Log, () => world.Time.UnscaledTime, new AnalyticsEventLog(world.App.DataFolder, world.Log), new AnalyticsRecorder());

    public AnalyticsEventLog EventLog { get; }

    public AnalyticsRecorder Recorder { get; }

    /// <summary>The ad placement the ad layer is serving now; every event carries it.</summary>
    public string PlacementName { get; set; } = "";

    /// <summary>Starts the event log; queued events are written now.</summary>
    public void InitializeFirstService() => Start(_channels[0]);

    /// <summary>Starts the recorder; queued events are recorded now.</summary>
    public void InitializeSecondService() => Start(_channels[1]);

    public bool IsStarted(IAnalyticsService service) => _channels.Any(c => c.Service == service && c.Started);

    public void CustomEvent(AnalyticsType type, params string[] data) =>
        Send(new AnalyticsEvent(AnalyticsEventKind.Custom, type, null, null, [.. data], PlacementName, DateTimeOffset.UtcNow, _runSeconds()));

    public void ProgressionEvent(ProgressionStatus status, string name) =>
        Send(new AnalyticsEvent(AnalyticsEventKind.Progression, null, status, name, [], PlacementName, DateTimeOffset.UtcNow, _runSeconds()));

    public void DesignEvent(string name) =>
        Send(new AnalyticsEvent(AnalyticsEventKind.Design, null, null, name, [], PlacementName, DateTimeOffset.UtcNow, _runSeconds()));

    /// <summary>An ad a network has just shown.</summary>
    public void AdImpression(AdImpressionData data, string network) =>
        Send(new AnalyticsEvent(AnalyticsEventKind.AdImpression, null, null, data.AdUnit,
            [data.Format.ToString(), data.Index.ToString(System.Globalization.CultureInfo.InvariantCulture), network],
            PlacementName, DateTimeOffset.UtcNow, _runSeconds()));

    public void Dispose() => EventLog.Dispose();

    private void Send(AnalyticsEvent e)
    {
        foreach (var channel in _channels)
        {
            if (channel.Started)
            {
                channel.Service.Send(e);
                continue;
            }
            if (channel.Waiting.Count == MaxWaiting)
            {
                channel.Waiting.Dequeue();
                if (!channel.Overflowed) _log.Error($"Analytics {channel.Service.Name} has not started; dropping its oldest waiting events.");
                channel.Overflowed = true;
            }
            channel.Waiting.Enqueue(e);
        }
    }

    private void Start(Channel channel)
    {
        if (channel.Started) return;
        channel.Started = true;
        while (channel.Waiting.TryDequeue(out var e)) channel.Service.Send(e);
        _log.Info($"Analytics {channel.Service.Name} started");
    }

    private sealed class Channel(IAnalyticsService service)
    {
        public IAnalyticsService Service { get; } = service;
        public Queue<AnalyticsEvent> Waiting { get; } = new();
        public bool Started { get; set; }
        public bool Overflowed { get; set; }
    }
}
