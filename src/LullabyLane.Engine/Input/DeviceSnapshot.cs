using System.Numerics;

namespace LullabyLane.Engine.Input;

/// <summary>What an input device reports for one frame: the primary pointer (mouse or first touch) and held keys.</summary>
public sealed class DeviceSnapshot
{
    /// <summary>Pointer position in window pixels, origin at the top-left, y growing downwards.</summary>
    public Vector2 PointerPosition;

    /// <summary>The mouse button or a finger is down.</summary>
    public bool PointerDown;

    /// <summary>Fingers on the screen (the mouse counts as one while its button is down).</summary>
    public int TouchCount;

    /// <summary>A game pad's left stick, each axis -1..1, up is +y; zero without a pad.</summary>
    public Vector2 Stick;

    /// <summary>Keys held this frame.</summary>
    public readonly HashSet<Key> KeysHeld = new();

    internal void CopyFrom(DeviceSnapshot other)
    {
        PointerPosition = other.PointerPosition;
        PointerDown = other.PointerDown;
        TouchCount = other.TouchCount;
        Stick = other.Stick;
        KeysHeld.Clear();
        foreach (var k in other.KeysHeld) KeysHeld.Add(k);
    }
}
