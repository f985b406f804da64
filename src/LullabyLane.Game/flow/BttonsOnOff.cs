using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;

namespace LullabyLane.Game.Flow;

/// <summary>A two-state button of the settings panel: its image and the sprites it shows when on and when off.</summary>
[Serializable]
public sealed class BttonsOnOff
{
    public Image? btn;

    public Sprite? OnState;

    public Sprite? OffState;

    /// <summary>Shows the sprite of <paramref name="on"/>.</summary>
    public void Show(bool on)
    {
        if (btn is not null && !btn.IsDestroyed) btn.Sprite = on ? OnState : OffState;
    }
}
