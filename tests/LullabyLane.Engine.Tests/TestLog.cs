using LullabyLane.Engine.Hosting;

namespace LullabyLane.Engine.Tests;

/// <summary>Keeps log lines so a test can check what the engine said.</summary>
public sealed class TestLog : ILog
{
    public List<string> Infos { get; } = new();
    public List<string> Errors { get; } = new();

    public void Info(string line) => Infos.Add(line);

    public void Error(string line) => Errors.Add(line);
}
