using LullabyLane.Engine.Timing;

namespace LullabyLane.Engine.Content;

/// <summary>A resource load in flight; <see cref="Asset"/> is null when the path was missing or refused.</summary>
public sealed class ContentRequest : IAwaitable
{
    internal ContentRequest(string path) => Path = path;

    public string Path { get; }

    public bool IsDone { get; private set; }

    public object? Asset { get; private set; }

    public event Action<ContentRequest>? Completed;

    internal void Complete(object? asset)
    {
        Asset = asset;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
