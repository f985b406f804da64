using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;

namespace LullabyLane.Game.Platform;

/// <summary>
/// Keeps something the ad layer put on the screen (a toast, a popup) for as long as it should stay, in real time
/// so a held game does not hold it, fading it out over its last moments before it removes itself.
/// </summary>
public sealed class ScreenNotice : Component
{
    public const float FadeSeconds = 0.35f;

    /// <summary>Real seconds it stays; infinite while <see cref="StillShowing"/> decides.</summary>
    public float LifeSeconds { get; set; } = float.PositiveInfinity;

    /// <summary>Asked every frame; false takes the notice away at once.</summary>
    public Func<bool>? StillShowing { get; set; }

    public CanvasGroup? Group { get; set; }

    private float _age;

    protected override void OnFrame()
    {
        _age += World.Time.UnscaledDeltaTime;
        if (StillShowing?.Invoke() == false || _age >= LifeSeconds)
        {
            World.Destroy(Object);
            return;
        }
        if (Group.OrNull() is { } group) group.Alpha = Math.Clamp((LifeSeconds - _age) / FadeSeconds, 0f, 1f);
    }
}
