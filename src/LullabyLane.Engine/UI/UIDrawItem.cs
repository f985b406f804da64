using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.UI;

/// <summary>
/// One thing for the renderer to draw, in draw order, placed in window pixels (top-left origin, y down). The drawn
/// rectangle is given as its bottom-left corner and its two edges, which carries rotation, scale and mirroring; the
/// settings a renderer needs beyond that (sprite, fill, text, alignment) are read from <see cref="Image"/> or <see cref="Text"/>.
/// </summary>
public readonly struct UIDrawItem
{
    internal UIDrawItem(Graphic graphic, Vector2 origin, Vector2 edgeX, Vector2 edgeY, float pixelsPerUnit, float groupAlpha)
    {
        Graphic = graphic;
        Origin = origin;
        EdgeX = edgeX;
        EdgeY = edgeY;
        var color = graphic.Color * graphic.Tint;
        Color = color.WithAlpha(color.A * groupAlpha);
        if (graphic is Text text)
        {
            FontPixels = text.FontSize * pixelsPerUnit;
            OutlinePixels = text.OutlineWidth * pixelsPerUnit;
            OutlineColor = text.OutlineColor.WithAlpha(text.OutlineColor.A * Color.A);
            CornerPixels = 0f;
        }
        else
        {
            FontPixels = OutlinePixels = 0f;
            OutlineColor = Color.Clear;
            CornerPixels = graphic is Image image ? image.CornerRadius * pixelsPerUnit : 0f;
        }
    }

    public Graphic Graphic { get; }

    public UIDrawKind Kind => Graphic.Kind;

    public Image? Image => Graphic as Image;

    public Text? Text => Graphic as Text;

    /// <summary>The drawn rectangle's bottom-left corner (as designed, before any turn) in window pixels.</summary>
    public Vector2 Origin { get; }

    /// <summary>From the bottom-left to the bottom-right corner, in pixels.</summary>
    public Vector2 EdgeX { get; }

    /// <summary>From the bottom-left to the top-left corner, in pixels (pointing up the screen when unturned).</summary>
    public Vector2 EdgeY { get; }

    /// <summary>The colour to draw with: the graphic's colour, a button's tint and every group's alpha multiplied in.</summary>
    public Color Color { get; }

    /// <summary>A label's line height in pixels; 0 for images.</summary>
    public float FontPixels { get; }

    /// <summary>A label's outline width in pixels; 0 for none.</summary>
    public float OutlinePixels { get; }

    /// <summary>A label's outline colour with the same alpha applied as <see cref="Color"/>.</summary>
    public Color OutlineColor { get; }

    /// <summary>An image's corner radius in pixels; 0 for square corners and for labels.</summary>
    public float CornerPixels { get; }

    /// <summary>A point given in unit coordinates of the rectangle (0..1 from its bottom-left, y up), in window pixels.</summary>
    public Vector2 ToScreen(Vector2 unit) => Origin + EdgeX * unit.X + EdgeY * unit.Y;

    /// <summary>
    /// Flipped by a negative scale. <see cref="TopLeft"/>, <see cref="Size"/> and <see cref="ClockwiseDegrees"/> still
    /// describe the covered area; draw the picture mirrored left to right inside it.
    /// </summary>
    public bool Mirrored => EdgeX.X * EdgeY.Y - EdgeX.Y * EdgeY.X > 0f;

    /// <summary>The on-screen top-left corner of the covered area: draw there, turned about it by <see cref="ClockwiseDegrees"/>.</summary>
    public Vector2 TopLeft => Mirrored ? Origin + EdgeX + EdgeY : Origin + EdgeY;

    /// <summary>Width and height of the covered area in pixels.</summary>
    public Vector2 Size => new(EdgeX.Length(), EdgeY.Length());

    /// <summary>The turn about <see cref="TopLeft"/>, clockwise on screen in degrees, as window drawing calls take it.</summary>
    public float ClockwiseDegrees
    {
        get
        {
            var across = Mirrored ? -EdgeX : EdgeX;
            return MathF.Atan2(across.Y, across.X) * Angles.Rad2Deg;
        }
    }

    /// <summary>Axis-aligned bounds on screen, for culling.</summary>
    public RectF Bounds => RectF.Bounding(Origin, Origin + EdgeX, Origin + EdgeY, Origin + EdgeX + EdgeY);
}
