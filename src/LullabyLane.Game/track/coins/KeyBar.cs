using LullabyLane.Engine.Core;
using LullabyLane.Game.Endings;

namespace LullabyLane.Game.Track.Coins;

/// <summary>The row of key icons on the screen: one shown per key kept for the chest panel; the scene may hide the whole row after a while.</summary>
public sealed class KeyBar : Component
{
    public SceneObject?[] keys = [];

    protected override void OnFirstFrame() => Refresh();

    /// <summary>Shows as many icons as keys are held.</summary>
    public void Refresh()
    {
        int held = ChestKeys.Count;
        for (int k = 0; k < keys.Length; k++) keys[k].OrNull()?.SetActive(k < held);
    }

    public void HideWithDelay(float delay) => CallAfter(delay, () => Object.SetActive(false));
}
