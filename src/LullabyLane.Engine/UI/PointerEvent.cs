using System.Numerics;

namespace LullabyLane.Engine.UI;

/// <summary>What an element hears about the pointer: where it is on screen and on the element's canvas, how it moved, whether it is over the element.</summary>
public readonly struct PointerEvent
{
    internal PointerEvent(Vector2 screenPosition, Vector2 canvasPosition, Vector2 delta, Vector2 pressPosition, bool isOver)
    {
        ScreenPosition = screenPosition;
        CanvasPosition = canvasPosition;
        Delta = delta;
        PressPosition = pressPosition;
        IsOver = isOver;
    }

    /// <summary>Window pixels, origin at the top-left, y growing downwards (as the input system reports).</summary>
    public Vector2 ScreenPosition { get; }

    /// <summary>Units of the receiving element's canvas, origin at its bottom-left, y growing upwards.</summary>
    public Vector2 CanvasPosition { get; }

    /// <summary>Movement since the previous frame in window pixels (drags); zero for presses.</summary>
    public Vector2 Delta { get; }

    /// <summary>Where the pointer went down, in window pixels.</summary>
    public Vector2 PressPosition { get; }

    /// <summary>The pointer is over the receiving object (or one of its children): always so for a press,
    /// and what a release asks to tell a click from a finger that slid away.</summary>
    public bool IsOver { get; }
}
