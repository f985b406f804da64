using System.Collections;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Timing;
using LullabyLane.Engine.Tweening;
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

    protected override void OnFirstFrame()
    {
        if (float.IsFinite(LifeSeconds)) StartRoutine(Expire());
    }

    protected override void OnFrame()
    {
        if (StillShowing?.Invoke() == false) World.Destroy(Object);
    }

    private IEnumerator Expire()
    {
        float fade = Math.Clamp(LifeSeconds, 0f, FadeSeconds);
        yield return Wait.RealSeconds(LifeSeconds - fade);
        Group.OrNull()?.Fade(0f, fade).SetEase(Ease.Linear).SetUpdate(true);
        yield return Wait.RealSeconds(fade);
        World.Destroy(Object);
    }
}
