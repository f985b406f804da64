using System.Numerics;
using LullabyLane.Engine.Tweening;

namespace LullabyLane.Engine.UI;

/// <summary>Tweens of the interface: anchored moves of rectangles and fades of graphics and groups.</summary>
public static class UITweens
{
    /// <summary>Moves the anchored position to <paramref name="end"/>; ends quietly if the element is destroyed.</summary>
    public static ValueTween<Vector2> AnchoredMove(this UIRect rect, Vector2 end, float duration) =>
        rect.World.Tweens.To(rect, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration);

    public static ValueTween<float> AnchoredMoveX(this UIRect rect, float endX, float duration) =>
        rect.World.Tweens.To(rect, () => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, endX, duration);

    public static ValueTween<float> AnchoredMoveY(this UIRect rect, float endY, float duration) =>
        rect.World.Tweens.To(rect, () => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, endY, duration);

    /// <summary>Fades the graphic's own alpha (image or text) to <paramref name="endAlpha"/>.</summary>
    public static ValueTween<float> Fade(this Graphic graphic, float endAlpha, float duration) =>
        graphic.World.Tweens.To(graphic, () => graphic.Alpha, a => graphic.Alpha = a, endAlpha, duration);

    /// <summary>Fades a whole group, which also gates its interaction once it reaches 0.</summary>
    public static ValueTween<float> Fade(this CanvasGroup group, float endAlpha, float duration) =>
        group.World.Tweens.To(group, () => group.Alpha, a => group.Alpha = a, endAlpha, duration);
}
