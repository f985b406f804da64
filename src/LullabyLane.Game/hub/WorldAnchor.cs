using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;

namespace LullabyLane.Game.Hub;

/// <summary>
/// Keeps an interface badge over a point of the yard (a stall's price over its plot), after the camera has moved for
/// the frame; the badge shows only while the thing it belongs to shows and is in front of the camera.
/// </summary>
public sealed class WorldAnchor : Component
{
    /// <summary>What the badge belongs to; the badge hides while it is hidden.</summary>
    public Transform? Target { get; set; }

    /// <summary>Added to the target's position: how high over it the badge floats.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>The badge, anchored at the bottom left of this object's rectangle, which covers the canvas.</summary>
    public UIRect? Badge { get; set; }

    /// <summary>The share of the screen at the top kept for the coins and buttons; a badge there hides.</summary>
    public float TopMargin { get; set; } = 0.16f;

    protected override void OnAfterFrame()
    {
        if (Badge.OrNull() is not { } badge) return;
        var camera = Camera.Main(World);
        // The holder's canvas: a hidden badge has none of its own.
        var canvas = GetComponent<UIRect>()?.Canvas;
        bool show = Target.IsAlive() && Target!.Object.ActiveInHierarchy && camera is not null && canvas is not null;
        Vector3 screen = default;
        if (show)
        {
            screen = camera!.WorldToScreenPoint(Target!.Position + Offset);
            show = screen.Z > 0f && screen.Y > TopMargin * canvas!.ScreenHeight;
        }
        if (badge.Object.ActiveSelf != show) badge.Object.SetActive(show);
        if (show) badge.AnchoredPosition = canvas!.ScreenToCanvas(new Vector2(screen.X, screen.Y));
    }
}
