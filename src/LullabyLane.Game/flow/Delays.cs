using System.Collections;
using LullabyLane.Engine.Timing;

namespace LullabyLane.Game.Flow;

/// <summary>The small timed routine many components carry: wait some game seconds, then run an action if there is one.</summary>
public static class Delays
{
    public static IEnumerator After(float seconds, Action? action)
    {
        yield return Wait.Seconds(seconds);
        action?.Invoke();
    }
}
