namespace LullabyLane.Engine.Hosting;

/// <summary>A log that keeps its lines in memory, for tests and in-game overlays.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> lines = [];
    private readonly List<string> errors = [];

    /// <summary>Every line in order, prefixed with "info: " or "error: ".</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return lines.ToArray(); }
    }

    /// <summary>The messages logged as errors, in order.</summary>
    public IReadOnlyList<string> Errors
    {
        get { lock (lines) return errors.ToArray(); }
    }

    public void Info(string message)
    {
        lock (lines) lines.Add("info: " + message);
    }

    public void Error(string message)
    {
        lock (lines)
        {
            lines.Add("error: " + message);
            errors.Add(message);
        }
    }
}
