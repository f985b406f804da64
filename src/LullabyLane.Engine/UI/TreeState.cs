using System.Numerics;

namespace LullabyLane.Engine.UI;

/// <summary>
/// What a parent hands its children during a layout pass: its rectangle in its own units and where those units sit
/// on the canvas, plus the combined say of the groups above.
/// </summary>
internal readonly struct TreeState
{
    public TreeState(Canvas canvas, Vector2 min, Vector2 size, Matrix3x2 toCanvas, int stamp, float alpha, bool interactable, bool blocksPointer)
    {
        Canvas = canvas;
        Min = min;
        Size = size;
        ToCanvas = toCanvas;
        Stamp = stamp;
        Alpha = alpha;
        Interactable = interactable;
        BlocksPointer = blocksPointer;
    }

    public Canvas Canvas { get; }

    /// <summary>Bottom-left corner of the parent's rectangle in the parent's own units (its pivot is the origin).</summary>
    public Vector2 Min { get; }

    public Vector2 Size { get; }

    public Matrix3x2 ToCanvas { get; }

    /// <summary>Changes whenever the parent's placement changed, so a child knows to follow.</summary>
    public int Stamp { get; }

    public float Alpha { get; }

    public bool Interactable { get; }

    public bool BlocksPointer { get; }

    public TreeState WithRect(UIRect rect) =>
        new(Canvas, rect.LocalRect.Min, rect.Size, rect.ToCanvas, rect.Stamp, Alpha, Interactable, BlocksPointer);

    public TreeState WithGroup(CanvasGroup group) =>
        new(Canvas, Min, Size, ToCanvas, Stamp, Alpha * group.Alpha, Interactable && group.Interactable, BlocksPointer && group.BlocksRaycasts);
}
