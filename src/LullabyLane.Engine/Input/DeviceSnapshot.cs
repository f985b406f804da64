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

    /// <summary>The first gamepad's direction, each axis -1..1 (x right, y up): its d-pad while pressed, else its left stick.</summary>
    public Vector2 GamepadAxis;

    /// <summary>Keys held this frame.</summary>
    public readonly HashSet<Key> KeysHeld = new();

    /// <summary>
    /// The pointer went down since the last read, even if it is up again now: a quick tap whose press and release
    /// both arrived between two frames (a touchpad's tap-to-click does that) must still count.
    /// </summary>
    public bool PointerWentDown;

    /// <summary>Keys that went down since the last read, even those already released again.</summary>
    public readonly HashSet<Key> KeysWentDown = new();

    internal void CopyFrom(DeviceSnapshot other)
    {
        PointerPosition = other.PointerPosition;
        PointerDown = other.PointerDown;
        TouchCount = other.TouchCount;
        GamepadAxis = other.GamepadAxis;
        KeysHeld.Clear();
        foreach (var k in other.KeysHeld) KeysHeld.Add(k);
        PointerWentDown = other.PointerWentDown;
        KeysWentDown.Clear();
        foreach (var k in other.KeysWentDown) KeysWentDown.Add(k);
    }
}
