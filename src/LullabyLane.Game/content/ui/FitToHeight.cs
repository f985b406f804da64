using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;

namespace LullabyLane.Game.Content.Ui;

/// <summary>
/// Shrinks a piece on a screen too low for it (a wide window), so it stays whole and leaves the scene around it in
/// view: it may take <see cref="Share"/> of the canvas's height, less <see cref="Reserved"/> units kept for others.
/// </summary>
public sealed class FitToHeight : ShapeLayout
{
    public UIRect? Target { get; set; }

    /// <summary>The piece's full height in canvas units.</summary>
    public float Height { get; set; }

    public float Share { get; set; } = 1f;

    public float Reserved { get; set; }

    protected override void LayOut(Vector2 canvas)
    {
        if (!Target.IsAlive() || Height <= 0f) return;
        float room = canvas.Y * Share - Reserved;
        Target!.Transform.LocalScale = new Vector3(Math.Clamp(room / Height, 0.3f, 1f));
    }
}
