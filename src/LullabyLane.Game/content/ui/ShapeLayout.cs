using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;

namespace LullabyLane.Game.Content.Ui;

/// <summary>
/// A screen's pieces placed for the shape of its canvas: laid out again whenever the canvas changes size (a window
/// resized or turned), so a tall phone and a wide window each get the arrangement that suits them.
/// </summary>
public abstract class ShapeLayout : Component
{
    private Vector2 _laidOutFor;

    protected override void OnAfterFrame()
    {
        if (GetComponentInParent<Canvas>() is not { } canvas || canvas.Size == _laidOutFor) return;
        _laidOutFor = canvas.Size;
        LayOut(canvas.Size);
    }

    /// <summary>Places the pieces on a canvas of this size, in canvas units.</summary>
    protected abstract void LayOut(Vector2 canvas);

    /// <summary>A wide canvas: wider than it is tall.</summary>
    protected static bool IsWide(Vector2 canvas) => canvas.X > canvas.Y;

    /// <summary>Pins <paramref name="rect"/> at one point of its parent (and its own pivot) with this offset and, when given, width.</summary>
    protected static void Place(UIRect rect, Vector2 anchor, Vector2 pivot, Vector2 at, float? width = null)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.AnchoredPosition = at;
        if (width is { } w) rect.SizeDelta = new Vector2(w, rect.SizeDelta.Y);
    }
}
