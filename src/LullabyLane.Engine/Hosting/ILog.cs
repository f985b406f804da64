namespace LullabyLane.Engine.Hosting;

/// <summary>Where the engine and the game write their log lines.</summary>
public interface ILog
{
    void Info(string line);

    void Error(string line);
}
