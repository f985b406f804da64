using System.Collections;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.Timing;
using LullabyLane.Engine.Tweening;
using LullabyLane.Engine.UI;

namespace LullabyLane.Game.Flow;

/// <summary>
/// The app's one full-screen black overlay: it fades to black before a scene is left, back in once the next scene
/// is active, and blacks out briefly inside a scene. A copy a later scene brings along removes itself.
/// </summary>
public sealed class SceneFader : AppWideService<SceneFader>
{
    /// <summary>Seconds the screen stays black during <see cref="InSceneFade"/>.</summary>
    public const float InSceneBlackSeconds = 2f;

    /// <summary>The full-screen image whose alpha the fades drive.</summary>
    public Image? fadeImage { get; set; }

    /// <summary>Seconds of one fade.</summary>
    public float fadeTime { get; set; } = 1f;

    /// <summary>The overlay's opacity now, 0 clear to 1 black.</summary>
    public float Alpha => fadeImage.OrNull()?.Alpha ?? 0f;

    /// <summary>Fades to black, then runs <paramref name="callback"/>.</summary>
    public IEnumerator FadeOut(Action? callback) => Fade(1f, callback);

    /// <summary>Fades from black back to the scene, then runs <paramref name="callback"/>.</summary>
    public IEnumerator FadeIn(Action? callback) => Fade(0f, callback);

    /// <summary>True from a fade that leaves the scene until the next scene is active.</summary>
    public bool Leaving { get; private set; }

    /// <summary>Fades to black and runs <paramref name="callback"/> (the scene's load); ignored while a leave is already on its way, so a button pressed again during the fade loads nothing twice.</summary>
    public void FadeBeforeAction(Action? callback)
    {
        if (Leaving) return;
        Leaving = true;
        StartRoutine(FadeOut(callback));
    }

    /// <summary>Blacks the screen out, runs <paramref name="callback"/> as soon as it is black, and clears it again two seconds later.</summary>
    public void InSceneFade(Action? callback) => StartRoutine(FadeOut(() =>
    {
        Delay(InSceneBlackSeconds, () => StartRoutine(FadeIn(null)));
        callback?.Invoke();
    }));

    /// <summary>Waits <paramref name="t"/> seconds of game time, then runs <paramref name="action"/>.</summary>
    public DelayedCall Delay(float t, Action? action) => CallAfter(t, action);

    protected override void OnFirstFrame()
    {
        if (ClaimOrLeave()) World.Scenes.ActiveSceneChanged += OnActiveSceneChanged;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) World.Scenes.ActiveSceneChanged -= OnActiveSceneChanged;
        base.OnDestroyed();
    }

    private void OnActiveSceneChanged(Scene previous, Scene next)
    {
        // The old scene's objects and the load's scratch are garbage now, while the screen is still black and this
        // frame is long anyway: collected here, they cannot make a pause in the middle of the run or the hub. The
        // young generations only, since what lives longer is the kept content, and a full collection stalls the process.
        // Where nobody watches there is no pause to hide, and the collection (5 to 7 ms, most of it tracing the scene
        // just built) was a twentieth of a whole headless game.
        if (!World.System<RenderSystem>().Undrawn) GC.Collect(1);
        Leaving = false;
        StartRoutine(FadeIn(null));
    }

    private IEnumerator Fade(float alpha, Action? callback)
    {
        // Evenly over the fade time, as a fade to black should look; without an image the wait is kept all the same.
        if (fadeImage.OrNull() is { } image)
        {
            var fade = image.Fade(alpha, fadeTime).SetEase(Ease.Linear);
            yield return Wait.While(() => fade.IsActive);
        }
        else yield return Wait.Seconds(fadeTime);
        callback?.Invoke();
    }
}
