using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Input;

/// <summary>
/// The world's view of the pointer and keys for the current frame, with press and release edges.
/// Reads its device at the start of every frame; without a device nothing is ever pressed.
/// </summary>
public sealed class InputSystem : WorldSystem
{
    private readonly DeviceSnapshot _now = new(), _before = new();

    public IInputDevice? Device { get; set; }

    public Vector2 PointerPosition => _now.PointerPosition;

    /// <summary>Pointer movement since the previous frame, in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld => _now.PointerDown;

    /// <summary>Went down this frame (also when it came up again within the same frame).</summary>
    public bool PointerPressed => _now.PointerWentDown || _now.PointerDown && !_before.PointerDown;

    /// <summary>Came up this frame (also right after a press within the same frame).</summary>
    public bool PointerReleased => !_now.PointerDown && (_before.PointerDown || _now.PointerWentDown);

    public int TouchCount => _now.TouchCount;

    /// <summary>The first gamepad's direction this frame, each axis -1..1 (x right, y up); zero without a gamepad.</summary>
    public Vector2 GamepadAxis => _now.GamepadAxis;

    public bool KeyHeld(Key key) => _now.KeysHeld.Contains(key);

    /// <summary>Went down this frame, even when it was let go again before the frame began.</summary>
    public bool KeyPressed(Key key) => _now.KeysWentDown.Contains(key) || _now.KeysHeld.Contains(key) && !_before.KeysHeld.Contains(key);

    /// <summary>Any of the keys went down this frame.</summary>
    public bool AnyKeyPressed(ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
            if (KeyPressed(key)) return true;
        return false;
    }

    public bool KeyReleased(Key key) => !_now.KeysHeld.Contains(key) && _before.KeysHeld.Contains(key);

    protected internal override void OnFrameStart()
    {
        _before.CopyFrom(_now);
        // A device that reports no events leaves none behind from the frame before.
        _now.PointerWentDown = false;
        _now.KeysWentDown.Clear();
        Device?.Read(_now);
        PointerDelta = _now.PointerPosition - _before.PointerPosition;
    }
}
