using System.Numerics;
using LullabyLane.Engine.Input;
using Raylib_cs;

namespace LullabyLane.Desktop.Input;

/// <summary>
/// The window's mouse (the left button is the finger), touch where the OS reports it, the keyboard and the first
/// gamepad. Presses come from the events as they arrived since the last read, so one let go before the frame still counts.
/// </summary>
public sealed class RaylibInput : IInputDevice
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = BuildKeyMap();

    private static readonly (Key Key, GamepadButton Raylib)[] PadButtons =
    [
        (Key.PadSouth, GamepadButton.RightFaceDown), (Key.PadEast, GamepadButton.RightFaceRight),
        (Key.PadWest, GamepadButton.RightFaceLeft), (Key.PadNorth, GamepadButton.RightFaceUp),
        (Key.PadUp, GamepadButton.LeftFaceUp), (Key.PadDown, GamepadButton.LeftFaceDown),
        (Key.PadLeft, GamepadButton.LeftFaceLeft), (Key.PadRight, GamepadButton.LeftFaceRight),
        (Key.PadStart, GamepadButton.MiddleRight), (Key.PadSelect, GamepadButton.MiddleLeft),
    ];

    public void Read(DeviceSnapshot into)
    {
        int touches = Raylib.GetTouchPointCount();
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
            into.TouchCount = into.PointerDown ? 1 : 0;
        }
        into.PointerWentDown = ButtonPresses.Take() > 0 || Raylib.IsMouseButtonPressed(MouseButton.Left);
        into.GamepadAxis = Gamepad();
        into.KeysHeld.Clear();
        into.KeysWentDown.Clear();
        foreach (var (raylib, key) in Keys)
            if (Raylib.IsKeyDown(raylib)) into.KeysHeld.Add(key);
        // The library's queue of this frame's key presses: it holds a press even when its release came in the same poll.
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
            if (Keys.TryGetValue(pressed, out var key)) into.KeysWentDown.Add(key);
        if (!Raylib.IsGamepadAvailable(0)) return;
        foreach (var (key, button) in PadButtons)
        {
            if (Raylib.IsGamepadButtonDown(0, button)) into.KeysHeld.Add(key);
            if (Raylib.IsGamepadButtonPressed(0, button)) into.KeysWentDown.Add(key);
        }
    }

    // The d-pad is exact where the stick drifts, so a pressed d-pad wins; raylib's stick y grows downwards.
    private static Vector2 Gamepad()
    {
        if (!Raylib.IsGamepadAvailable(0)) return Vector2.Zero;
        var pad = new Vector2(
            (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceRight) ? 1f : 0f) - (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceLeft) ? 1f : 0f),
            (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceUp) ? 1f : 0f) - (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceDown) ? 1f : 0f));
        if (pad != Vector2.Zero) return pad;
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        return Vector2.Clamp(stick, -Vector2.One, Vector2.One);
    }

    private static Dictionary<KeyboardKey, Key> BuildKeyMap()
    {
        var map = new Dictionary<KeyboardKey, Key>();
        for (int i = 0; i < 26; i++) map[KeyboardKey.A + i] = Key.A + i;
        for (int i = 0; i < 10; i++) map[KeyboardKey.Zero + i] = Key.Digit0 + i;
        for (int i = 0; i < 12; i++) map[KeyboardKey.F1 + i] = Key.F1 + i;
        foreach (var (raylib, key) in new[]
        {
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
        })
            map[raylib] = key;
        return map;
    }
}
