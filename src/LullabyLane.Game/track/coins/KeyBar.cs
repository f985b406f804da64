using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Track;

/// <summary>The row of key icons on the screen; its icons start hidden, and the scene may hide the whole row after a while.</summary>
public sealed class KeyBar : Component
{
    public SceneObject?[] keys = [];

    protected override void OnFirstFrame()
    {
        foreach (var key in keys) key.OrNull()?.SetActive(false);
    }

    public void HideWithDelay(float delay) => CallAfter(delay, () => Object.SetActive(false));
}
