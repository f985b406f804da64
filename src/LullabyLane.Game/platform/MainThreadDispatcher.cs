using System.Collections.Concurrent;
using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Platform;

/// <summary>Runs work handed in from any thread on the main thread, at the next frame update.</summary>
public sealed class MainThreadDispatcher : Component
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Queues <paramref name="work"/>; safe to call from any thread.</summary>
    public void Enqueue(Action work) => _queue.Enqueue(work);

    protected override void OnFrame()
    {
        // Only what was queued before this frame: work that queues more work waits for the next frame.
        for (int count = _queue.Count; count > 0 && _queue.TryDequeue(out var work); count--)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                World.Log.Error($"Queued main-thread work failed: {e.GetType().Name}: {e.Message}");
            }
        }
    }
}
