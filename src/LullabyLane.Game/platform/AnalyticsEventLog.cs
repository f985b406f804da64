using System.Text.Json;
using LullabyLane.Engine.Hosting;

namespace LullabyLane.Game.Platform;

/// <summary>
/// Appends each event as one JSON object per line to a file in the data folder, flushed line by line so a crash
/// loses at most the line being written. At about a megabyte the file moves aside as one older generation.
/// </summary>
public sealed class AnalyticsEventLog : IAnalyticsService, IDisposable
{
    public const string FileName = "analytics-events.jsonl";

    private const long DefaultRotateAtBytes = 1024 * 1024;

    private readonly ILog log;
    private readonly long rotateAtBytes;
    private FileStream? file;
    private bool broken;

    public AnalyticsEventLog(string dataFolder, ILog log, long rotateAtBytes = DefaultRotateAtBytes)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        this.log = log;
        this.rotateAtBytes = rotateAtBytes;
    }

    public string FilePath { get; }

    public string Name => "event log";

    public void Send(AnalyticsEvent e)
    {
        if (broken) return;
        byte[] line = JsonSerializer.SerializeToUtf8Bytes(AnalyticsLine.From(e), AnalyticsJsonContext.Default.AnalyticsLine);
        try
        {
            file ??= Open();
            if (file.Length > 0 && file.Length + line.Length + 1 > rotateAtBytes)
            {
                file.Dispose();
                File.Move(FilePath, FilePath + ".1", overwrite: true);
                file = Open();
            }
            file.Write(line);
            file.WriteByte((byte)'\n');
            file.Flush();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            broken = true;
            Dispose();
            log.Error($"Analytics event log {FilePath} cannot be written ({ex.Message}); events are kept in memory only from now on.");
        }
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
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
