namespace LullabyLane.Engine.Hosting;

/// <summary>A log that keeps its lines in memory, for tests and in-game overlays.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = [];
    private readonly List<string> _errors = [];

    /// <summary>Every line in order, prefixed with "info: " or "error: ".</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    /// <summary>The messages logged as errors, in order.</summary>
    public IReadOnlyList<string> Errors
    {
        get { lock (_lines) return _errors.ToArray(); }
    }

    public void Info(string message)
    {
        lock (_lines) _lines.Add("info: " + message);
    }

    public void Error(string message)
    {
        lock (_lines)
        {
            _lines.Add("error: " + message);
            _errors.Add(message);
        }
    }
}
