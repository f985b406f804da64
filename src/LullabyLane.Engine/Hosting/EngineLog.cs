using System.Text;
using LullabyLane.Engine.Storage;

namespace LullabyLane.Engine.Hosting;

/// <summary>The running game's log: each line to the console (errors to stderr) and appended to a log file in the data folder.</summary>
public sealed class EngineLog : ILog, IDisposable
{
    public const string FileName = "lullaby-lane.log";

    private const long DefaultRotateAtBytes = 1024 * 1024;

    private readonly Lock _gate = new();
    private readonly TextWriter _output;
    private readonly TextWriter _errors;
    private readonly LineFile? _file;
    private bool _fileBroken;

    /// <summary>Logs to the console and, unless <paramref name="dataFolder"/> is null, to <see cref="FileName"/> inside it.</summary>
    public EngineLog(string? dataFolder, TextWriter? output = null, TextWriter? errors = null)
        : this(dataFolder, output, errors, DefaultRotateAtBytes)
    {
    }

    internal EngineLog(string? dataFolder, TextWriter? output, TextWriter? errors, long rotateAtBytes)
    {
        _file = dataFolder is null ? null : new LineFile(Path.Combine(dataFolder, FileName), rotateAtBytes);
        _output = output ?? Console.Out;
        _errors = errors ?? Console.Error;
    }

    /// <summary>The log file, or null when this log writes to the console only.</summary>
    public string? FilePath => _file?.Path;

    public void Info(string message) => Write("info", message, _output);

    public void Error(string message) => Write("error", message, _errors);

    public void Dispose()
    {
        lock (_gate) _file?.Dispose();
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
        if (_file is null || _fileBroken) return;
        try
        {
            _file.Append(Encoding.UTF8.GetBytes(line));
        }
        catch (Exception e)
        {
            _fileBroken = true;
            try { _errors.WriteLine(Format("error", $"log file {FilePath} cannot be written ({e.Message}); logging to the console only")); }
            catch (Exception) { }
        }
    }

    private static string Format(string level, string message) => $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {message}";
}
