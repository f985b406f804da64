using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.UI;

/// <summary>
/// An on-screen stick of the fixed kind: a background that takes the pointer and a handle (a child anchored at the
/// background's centre) that follows the finger within the background's radius. Up on the screen is +y.
/// </summary>
public sealed class Joystick : UIElement, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    [NotCopied] private Vector2 _direction;
    [NotCopied] private bool _held;

    /// <summary>The knob that follows the finger; optional.</summary>
    public UIRect? Handle { get; set; }

    /// <summary>How far the handle travels, as a fraction of the background's half size.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>Deflections this small (as a fraction of the radius) read as zero.</summary>
    public float DeadZone { get; set; }

    /// <summary>The deflection: each axis -1..1 and the length at most 1; zero while not held.</summary>
    public Vector2 Direction => _direction;

    public float Horizontal => _direction.X;

    public float Vertical => _direction.Y;

    /// <summary>A finger (or the mouse) holds the stick.</summary>
    public bool IsHeld => _held;

    public void OnPointerDown(PointerEvent e)
    {
        _held = true;
        Follow(e.CanvasPosition);
    }

    public void OnDrag(PointerEvent e) => Follow(e.CanvasPosition);

    public void OnPointerUp(PointerEvent e)
    {
        _held = false;
        Centre();
    }

    /// <summary>
    /// Deflects the stick from another source (keys, a pad's stick, a bot) as a finger would, handle included; a
    /// finger on the stick wins, so this does nothing while it is held.
    /// </summary>
    public void Steer(Vector2 direction)
    {
        if (_held || !IsActiveAndEnabled) return;
        float length = direction.Length();
        if (!float.IsFinite(length) || length <= DeadZone) direction = Vector2.Zero;
        else if (length > 1f) direction /= length;
        Place(direction);
    }

    protected override void OnDisabled()
    {
        _held = false;
        Centre();
    }

    private void Follow(Vector2 canvasPosition)
    {
        var rect = Rect;
        var half = rect.Size * 0.5f;
        if (half.X <= 0f || half.Y <= 0f) return;
        var input = (rect.CanvasToLocal(canvasPosition) - rect.LocalRect.Center) / half;
        float length = input.Length();
        if (length <= DeadZone) input = Vector2.Zero;
        else if (length > 1f) input /= length;
        Place(input);
    }

    private void Centre() => Place(Vector2.Zero);

    private void Place(Vector2 direction)
    {
        _direction = direction;
        if (Handle.IsAlive()) Handle!.AnchoredPosition = direction * Rect.Size * 0.5f * HandleRange;
    }
}
