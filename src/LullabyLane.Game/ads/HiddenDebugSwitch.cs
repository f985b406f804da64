using System.Collections;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.Timing;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Ads;

/// <summary>
/// The hidden way into the ad layer's debug mode: in the first moments after start, several fingers held on the
/// screen long enough in all switch it on. Nothing on screen hints at it.
/// </summary>
internal static class HiddenDebugSwitch
{
    private const int Fingers = 3;
    private const float HoldSeconds = 3f;
    private const float WindowSeconds = 20f;

    /// <summary>A routine that watches the touch screen, in real time, until the switch is thrown or the window has passed.</summary>
    public static IEnumerator Watch(World world, AdPlatform platform)
    {
        var input = world.System<InputSystem>();
        float held = 0f;
        for (float watched = 0f; watched < WindowSeconds; watched += world.Time.UnscaledDeltaTime)
        {
            if (input.TouchCount >= Fingers) held += world.Time.UnscaledDeltaTime;
            if (held >= HoldSeconds)
            {
                platform.SetDebugMode(true);
                yield break;
            }
            yield return Wait.Frame;
        }
    }
}
