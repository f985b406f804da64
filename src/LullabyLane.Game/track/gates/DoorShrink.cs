using LullabyLane.Engine.Core;
using LullabyLane.Engine.Tweening;

namespace LullabyLane.Game.Track.Gates;

/// <summary>
/// A door that offers nothing more once she has chosen (the other door of a pair, a decor door she went through)
/// shrinks away at once. Its frame stands a step from her line, and the camera that follows her a few steps behind
/// would pass right by it, the door filling a third of the screen for a moment.
/// </summary>
public static class DoorShrink
{
    /// <summary>How long a door takes to shrink away: gone well before the camera reaches it.</summary>
    public const float Seconds = 0.3f;

    // Fastest at the start, so most of the door is gone while the camera is still far from it.
    public static void Away(Transform door) => door.Scale(0f, Seconds).SetEase(Ease.OutQuad);
}
