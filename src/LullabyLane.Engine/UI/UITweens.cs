using System.Numerics;
using LullabyLane.Engine.Tweening;

namespace LullabyLane.Engine.UI;

/// <summary>Tweens of the interface: anchored moves of rectangles and fades of graphics and groups.</summary>
public static class UITweens
{
    /// <summary>Moves the anchored position to <paramref name="end"/>; ends quietly if the element is destroyed.</summary>
    public static ValueTween<Vector2> AnchoredMove(this UIRect rect, Vector2 end, float duration) =>
        rect.World.Tweens.Value(rect, rect, static r => ((UIRect)r!).AnchoredPosition, rect,
            static (r, v) => ((UIRect)r!).AnchoredPosition = v, end, duration, Vector2Math.Instance);

    public static ValueTween<float> AnchoredMoveX(this UIRect rect, float endX, float duration) =>
        rect.World.Tweens.Value(rect, rect, static r => ((UIRect)r!).AnchoredPosition.X, rect, static (r, x) =>
        {
            var ui = (UIRect)r!;
            ui.AnchoredPosition = ui.AnchoredPosition with { X = x };
        }, endX, duration, FloatMath.Instance);

    public static ValueTween<float> AnchoredMoveY(this UIRect rect, float endY, float duration) =>
        rect.World.Tweens.Value(rect, rect, static r => ((UIRect)r!).AnchoredPosition.Y, rect, static (r, y) =>
        {
            var ui = (UIRect)r!;
            ui.AnchoredPosition = ui.AnchoredPosition with { Y = y };
        }, endY, duration, FloatMath.Instance);

    /// <summary>Fills the image (its shown part, as a fill bar draws it) to <paramref name="end"/>.</summary>
    public static ValueTween<float> Fill(this Image image, float end, float duration) =>
        image.World.Tweens.Value(image, image, static i => ((Image)i!).FillAmount, image,
            static (i, f) => ((Image)i!).FillAmount = f, end, duration, FloatMath.Instance);

    /// <summary>Fades the graphic's own alpha (image or text) to <paramref name="endAlpha"/>.</summary>
    public static ValueTween<float> Fade(this Graphic graphic, float endAlpha, float duration) =>
        graphic.World.Tweens.Value(graphic, graphic, static g => ((Graphic)g!).Alpha, graphic,
            static (g, a) => ((Graphic)g!).Alpha = a, endAlpha, duration, FloatMath.Instance);

    /// <summary>Fades a whole group, which also gates its interaction once it reaches 0.</summary>
    public static ValueTween<float> Fade(this CanvasGroup group, float endAlpha, float duration) =>
        group.World.Tweens.Value(group, group, static g => ((CanvasGroup)g!).Alpha, group,
            static (g, a) => ((CanvasGroup)g!).Alpha = a, endAlpha, duration, FloatMath.Instance);
}
