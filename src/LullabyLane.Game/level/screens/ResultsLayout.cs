using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Ui;

namespace LullabyLane.Game.Level.Screens;

/// <summary>Shrinks the results' column on a screen too low for it (a wide window), so the card stays whole above the banner.</summary>
public sealed class ResultsLayout : ShapeLayout
{
    public UIRect? Column { get; set; }

    public float BannerSpace { get; set; }

    protected override void LayOut(Vector2 canvas)
    {
        if (!Column.IsAlive()) return;
        float room = canvas.Y - BannerSpace - 40f;
        Column!.Transform.LocalScale = new Vector3(Math.Clamp(room / ResultsScreen.ColumnHeight, 0.3f, 1f));
    }
}
