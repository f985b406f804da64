namespace LullabyLane.Engine.Hosting;

/// <summary>Where the engine and the game write their log lines; implementations never throw.</summary>
public interface ILog
{
    void Info(string message);

    void Error(string message);
}
