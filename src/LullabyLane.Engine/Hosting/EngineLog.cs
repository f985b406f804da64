using System.Text;

namespace LullabyLane.Engine.Hosting;

/// <summary>The running game's log: each line to the console (errors to stderr) and appended to a log file in the data folder.</summary>
public sealed class EngineLog : ILog, IDisposable
{
    public const string FileName = "lullaby-lane.log";

    private const long DefaultRotateAtBytes = 1024 * 1024;

    private readonly Lock _gate = new();
    private readonly TextWriter _output;
    private readonly TextWriter _errors;
    private readonly long _rotateAtBytes;
    private FileStream? _file;
    private bool _fileBroken;

    /// <summary>Logs to the console and, unless <paramref name="dataFolder"/> is null, to <see cref="FileName"/> inside it.</summary>
    public EngineLog(string? dataFolder, TextWriter? output = null, TextWriter? errors = null)
        : this(dataFolder, output, errors, DefaultRotateAtBytes)
    {
    }

    internal EngineLog(string? dataFolder, TextWriter? output, TextWriter? errors, long rotateAtBytes)
    {
        FilePath = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
        _output = output ?? Console.Out;
        _errors = errors ?? Console.Error;
        _rotateAtBytes = rotateAtBytes;
    }

    /// <summary>The log file, or null when this log writes to the console only.</summary>
    public string? FilePath { get; }

    public void Info(string message) => Write("info", message, _output);

    public void Error(string message) => Write("error", message, _errors);

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void Write(string level, string message, TextWriter console)
    {
        string line = Format(level, message);
        lock (_gate)
        {
            // A log that throws would turn every small fault into a crash, so console trouble is ignored.
            try { console.WriteLine(line); } catch (Exception) { }
            AppendToFile(line);
        }
    }

    private void AppendToFile(string line)
    {
        if (FilePath is null || _fileBroken) return;
        try
        {
            byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
            _file ??= Open(FilePath);
            if (_file.Length > 0 && _file.Length + bytes.Length > _rotateAtBytes)
            {
                // One old generation is enough to read what led up to a problem without letting the log grow forever.
                _file.Dispose();
                File.Move(FilePath, FilePath + ".1", overwrite: true);
                _file = Open(FilePath);
            }
            _file.Write(bytes);
            _file.Flush();
        }
        catch (Exception e)
        {
            _fileBroken = true;
            // Closing flushes what is still buffered, which fails again the same way on a full disk.
            try { _file?.Dispose(); }
            catch (Exception) { }
            _file = null;
            try { _errors.WriteLine(Format("error", $"log file {FilePath} cannot be written ({e.Message}); logging to the console only")); }
            catch (Exception) { }
        }
    }

    private static string Format(string level, string message) => $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {message}";

    private static FileStream Open(string path)
    {
        // Opening a pipe to write waits for a reader: the game would never start.
        if (Storage.Libc.IsRegularFile(path) == false) throw new IOException("it is not a regular file");
        return new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }
}
