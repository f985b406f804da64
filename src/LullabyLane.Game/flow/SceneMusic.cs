using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Flow;

/// <summary>
/// The music a scene plays while it is on: a level's own loop by its style's name, or the game's background loop
/// (the hub's) when no style is given. A scene without one keeps whatever is playing.
/// </summary>
public sealed class SceneMusic : Component
{
    /// <summary>One of the scenes' music styles, or null for the background loop.</summary>
    public string? Style;

    protected override void OnEnabled() => SoundManager.Instance.OrNull()?.PlayMusic(Style);
}
