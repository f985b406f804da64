using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.UI;

/// <summary>A picture on screen: a sprite (or a plain rectangle of its colour), optionally filled only in part.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private float _cornerRadius;

    /// <summary>The picture; null draws a plain rectangle of <see cref="Graphic.Color"/> (fades, bars, panels).</summary>
    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Which way a radial fill sweeps as it grows.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much shows, 0 to 1; values outside are clamped (a bar pushed past full reads exactly full).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value);
    }

    /// <summary>Rounds the corners by this radius in canvas units (capped at half the shorter side); 0 keeps them square.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => _cornerRadius = value > 0f && float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Draws the sprite at its own aspect ratio, as large as fits the rectangle, kept at the pivot.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Room a buffer for <see cref="GetFillShape"/> needs.</summary>
    public const int MaxFillPoints = FillShape.MaxPoints;

    /// <summary>
    /// Writes the visible part as a convex polygon (a triangle fan from the first point) in unit coordinates of the
    /// drawn rectangle, 0..1 from its bottom-left corner with y up, which are also the place inside the sprite.
    /// Returns the number of points, 0 when nothing shows.
    /// </summary>
    public int GetFillShape(Span<Vector2> points) => FillShape.Compute(FillMethod, FillOrigin, FillClockwise, _fillAmount, points);

    internal override UIDrawKind Kind => UIDrawKind.Image;

    internal override bool HasContent => FillMethod == FillMethod.None || _fillAmount > 0f;

    /// <summary>The part of the element's rectangle the picture covers (all of it unless the aspect is kept).</summary>
    internal RectF DrawnRect(RectF local, Vector2 pivot)
    {
        if (!PreserveAspect || Sprite is null || local.Width <= 0f || local.Height <= 0f) return local;
        float aspect = (float)Sprite.Rect.Width / Sprite.Rect.Height;
        var size = local.Width / local.Height > aspect
            ? new Vector2(local.Height * aspect, local.Height)
            : new Vector2(local.Width, local.Width / aspect);
        var min = local.Min + (local.Size - size) * pivot;
        return new RectF(min.X, min.Y, size.X, size.Y);
    }
}
