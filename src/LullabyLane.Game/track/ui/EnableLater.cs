using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Track.Ui;

/// <summary>Hides <see cref="obj"/> when shown and brings it back <see cref="time"/> seconds later (a button that must not be hit at once).</summary>
public sealed class EnableLater : Component
{
    public SceneObject? obj;
    public float time;

    protected override void OnEnabled()
    {
        obj.OrNull()?.SetActive(false);
        CallAfter(time, delay);
    }

    protected override void OnDisabled() => StopAllRoutines();

    public void delay() => obj.OrNull()?.SetActive(true);
}
