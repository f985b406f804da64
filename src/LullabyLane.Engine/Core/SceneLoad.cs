using LullabyLane.Engine.Timing;

namespace LullabyLane.Engine.Core;

/// <summary>A scene load in flight; it completes at the start of a later frame, never within the frame that asked.</summary>
public sealed class SceneLoad : IAwaitable
{
    internal SceneLoad(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }

    public bool IsDone { get; internal set; }

    /// <summary>0 when asked, 1 when the scene is active.</summary>
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Raised once, right after the new scene became active.</summary>
    public event Action<SceneLoad>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
