using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.UI;

/// <summary>
/// A drawn element (an image or a label): its colour and whether it takes the pointer. Colour and alpha are plain
/// properties, so tweens and fades drive them directly; the draw list picks them up at the next frame end.
/// One graphic draws per object: further ones on the same object are ignored.
/// </summary>
public abstract class Graphic : UIElement
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether a press over this graphic stops here (true) or passes to what lies beneath (false).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A button's look multiplied into the colour (pressed or disabled tint); white otherwise.</summary>
    [NotCopied] internal Color Tint = Color.White;

    internal abstract UIDrawKind Kind { get; }

    /// <summary>Something to draw at all (a label with no text, an empty fill, draws nothing but may still take the pointer).</summary>
    internal abstract bool HasContent { get; }
}
