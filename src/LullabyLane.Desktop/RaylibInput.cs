/*
 * Polls Raylib for the state of pointer, gamepad and keyboard at the moment of the call and writes
 * it into a snapshot the caller owns. Read overwrites the pointer and axis values and refills the
 * held sets, with two fixed tables translating Raylib's codes into the engine's.
 */
using System.Numerics;
using LullabyLane.Engine.Input;
using Raylib_cs;

namespace LullabyLane.Desktop;

/// <summary>The window's mouse (the left button is the finger), touch where the OS reports it, the keyboard and the first gamepad.</summary>
public sealed class RaylibInput : IInputDevice
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeyMap();

    /// <summary>
    /// The d-pad is missing here because Gamepad() turns it into an axis.
    /// </summary>
    private static readonly (PadButton Button, GamepadButton Raylib)[] PadButtons =
    [
        (PadButton.Confirm, GamepadButton.RightFaceDown),
        (PadButton.Back, GamepadButton.RightFaceRight),
        (PadButton.Start, GamepadButton.MiddleRight),
    ];

    public void Read(DeviceSnapshot into)
    {
        int touches = Raylib.GetTouchPointCount();
        // Any touch takes the place of the mouse, and the first touch point alone steers the
        // pointer.
        if (touches > 0)
        {
            into.PointerPosition = Raylib.GetTouchPosition(0);
            into.PointerDown = true;
            into.TouchCount = touches;
        }
        else
        {
            into.PointerPosition = Raylib.GetMousePosition();
            into.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
            // A held left button counts as one finger, so the touch count agrees with PointerDown
            // on both paths.
            into.TouchCount = into.PointerDown ? 1 : 0;
        }
        into.GamepadAxis = Gamepad();
        // Cleared before the gamepad check, so a pad unplugged while a button was held leaves
        // nothing held.
        into.PadButtonsHeld.Clear();
        if (Raylib.IsGamepadAvailable(0))
            foreach (var (button, raylib) in PadButtons)
                if (Raylib.IsGamepadButtonDown(0, raylib)) into.PadButtonsHeld.Add(button);
        into.KeysHeld.Clear();
        foreach (var (key, raylib) in Keys)
            if (Raylib.IsKeyDown(raylib)) into.KeysHeld.Add(key);
    }

    // The d-pad is exact where the stick drifts, so a pressed d-pad wins; raylib's stick y grows downwards.
    private static Vector2 Gamepad()
    {
        if (!Raylib.IsGamepadAvailable(0)) return Vector2.Zero;
        // Opposite directions cancel: left and right together give 1 - 1 = 0, and if the other
        // axis is zero too, the stick is read instead. A diagonal gives (1, 1), which is longer
        // than one.
        var pad = new Vector2(
            (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceRight) ? 1f : 0f) - (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceLeft) ? 1f : 0f),
            (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceUp) ? 1f : 0f) - (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceDown) ? 1f : 0f));
        if (pad != Vector2.Zero) return pad;
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        // Each axis is limited to -1..1 by itself; the vector is not normalised.
        return Vector2.Clamp(stick, -Vector2.One, Vector2.One);
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        // Adding the offset relies on both enums numbering these runs consecutively: i = 2 pairs C
        // with C. A gap in either would pair wrong keys without an error.
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        map.AddRange(new[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        });
        return map.ToArray();
    }
}
