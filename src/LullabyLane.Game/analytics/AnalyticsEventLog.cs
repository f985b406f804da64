using System.Text.Json;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Storage;

namespace LullabyLane.Game.Analytics;

/// <summary>
/// Appends each event as one JSON object per line to a file in the data folder, flushed line by line so a crash
/// loses at most the line being written. At about a megabyte the file moves aside as one older generation.
/// </summary>
/// <remarks>
/// Analytics never stops play: a log that cannot be written (a full disk, a pipe or a folder at its name) is said
/// once, and the events from then on reach only the other services.
/// </remarks>
public sealed class AnalyticsEventLog : IAnalyticsService, IDisposable
{
    public const string FileName = "analytics-events.jsonl";

    private const long DefaultRotateAtBytes = 1024 * 1024;

    private readonly ILog _log;
    private readonly LineFile _file;
    private bool _broken;

    public AnalyticsEventLog(string dataFolder, ILog log, long rotateAtBytes = DefaultRotateAtBytes)
    {
        _file = new LineFile(Path.Combine(dataFolder, FileName), rotateAtBytes);
        _log = log;
    }

    public string FilePath => _file.Path;

    public string Name => "event log";

    public void Send(AnalyticsEvent e)
    {
        if (_broken) return;
        try
        {
            _file.Append(JsonSerializer.SerializeToUtf8Bytes(AnalyticsLine.From(e), AnalyticsJsonContext.Default.AnalyticsLine));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _broken = true;
            _log.Error($"Analytics event log {FilePath} cannot be written ({ex.Message}); events are kept in memory only from now on.");
        }
    }

    public void Dispose() => _file.Dispose();
}
