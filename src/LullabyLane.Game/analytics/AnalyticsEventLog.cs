using System.Text.Json;
using LullabyLane.Engine.Hosting;

namespace LullabyLane.Game.Analytics;

/// <summary>
/// Appends each event as one JSON object per line to a file in the data folder, flushed line by line so a crash
/// loses at most the line being written. At about a megabyte the file moves aside as one older generation.
/// </summary>
public sealed class AnalyticsEventLog : IAnalyticsService, IDisposable
{
    public const string FileName = "analytics-events.jsonl";

    private const long DefaultRotateAtBytes = 1024 * 1024;

    private readonly ILog _log;
    private readonly long _rotateAtBytes;
    private FileStream? _file;
    private bool _broken;

    public AnalyticsEventLog(string dataFolder, ILog log, long rotateAtBytes = DefaultRotateAtBytes)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _log = log;
        _rotateAtBytes = rotateAtBytes;
    }

    public string FilePath { get; }

    public string Name => "event log";

    public void Send(AnalyticsEvent e)
    {
        if (_broken) return;
        byte[] line = JsonSerializer.SerializeToUtf8Bytes(AnalyticsLine.From(e), AnalyticsJsonContext.Default.AnalyticsLine);
        try
        {
            _file ??= Open();
            if (_file.Length > 0 && _file.Length + line.Length + 1 > _rotateAtBytes)
            {
                _file.Dispose();
                File.Move(FilePath, FilePath + ".1", overwrite: true);
                _file = Open();
            }
            _file.Write(line);
            _file.WriteByte((byte)'\n');
            _file.Flush();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _broken = true;
            Dispose();
            _log.Error($"Analytics event log {FilePath} cannot be written ({ex.Message}); events are kept in memory only from now on.");
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var stream = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read | FileShare.Delete);
        stream.Seek(0, SeekOrigin.End);
        if (stream.Length > 0)
        {
            // A crash in the middle of a line leaves it unfinished; start the next event on a line of its own.
            stream.Seek(-1, SeekOrigin.End);
            bool endsWithNewline = stream.ReadByte() == '\n';
            if (!endsWithNewline) stream.WriteByte((byte)'\n');
        }
        return stream;
    }
}
