using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Ui;

namespace LullabyLane.Game.Hub;

/// <summary>
/// Where the hub's stick and its hint stand: at the bottom in the middle of a tall screen, under the thumb; in the
/// bottom-left corner of a wide one, with the hint beside it, so neither covers the character or the first stall
/// in the middle of the view.
/// </summary>
public sealed class HubLayout : ShapeLayout
{
    /// <summary>Canvas units between the stick and the screen's left edge (or the banner's strip) on a wide screen.</summary>
    public const float Margin = 60f;

    public UIRect? Stick { get; set; }

    public UIRect? Hint { get; set; }

    protected override void LayOut(Vector2 canvas)
    {
        if (!Stick.IsAlive() || !Hint.IsAlive()) return;
        float stick = Stick!.SizeDelta.Y;
        if (!IsWide(canvas))
        {
            Place(Stick, new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, ScreenParts.BannerSpace + 240f));
            Place(Hint!, new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, ScreenParts.BannerSpace + 500f));
            return;
        }
        float y = ScreenParts.BannerSpace + Margin * 0.5f + stick * 0.5f;
        Place(Stick, Vector2.Zero, new Vector2(0.5f), new Vector2(Margin + stick * 0.5f, y));
        // Level with the stick's lower half, under the character's feet.
        Place(Hint!, Vector2.Zero, new Vector2(0f, 0.5f), new Vector2(Margin * 2f + stick, y - stick * 0.25f));
    }
}
