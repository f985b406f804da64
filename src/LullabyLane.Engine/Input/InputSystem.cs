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

    /// <summary>Went down this frame.</summary>
    public bool PointerPressed => _now.PointerDown && !_before.PointerDown;

    /// <summary>Came up this frame.</summary>
    public bool PointerReleased => !_now.PointerDown && _before.PointerDown;

    public int TouchCount => _now.TouchCount;

    /// <summary>The first gamepad's direction this frame, each axis -1..1 (x right, y up); zero without a gamepad.</summary>
    public Vector2 GamepadAxis => _now.GamepadAxis;

    public bool KeyHeld(Key key) => _now.KeysHeld.Contains(key);

    public bool KeyPressed(Key key) => _now.KeysHeld.Contains(key) && !_before.KeysHeld.Contains(key);

    public bool KeyReleased(Key key) => !_now.KeysHeld.Contains(key) && _before.KeysHeld.Contains(key);

    /// <summary>The gamepad button went down this frame.</summary>
    public bool PadPressed(PadButton button) => _now.PadButtonsHeld.Contains(button) && !_before.PadButtonsHeld.Contains(button);

    protected internal override void OnFrameStart()
    {
        _before.CopyFrom(_now);
        Device?.Read(_now);
        PointerDelta = _now.PointerPosition - _before.PointerPosition;
    }
}
