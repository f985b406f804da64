using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.UI;

namespace LullabyLane.Game.Hub;

/// <summary>
/// Arrows or WASD and a game pad's left stick push the on-screen stick as a thumb would, so every way of walking
/// reaches the character through the same stick values (and the knob shows where it is pushed).
/// </summary>
public sealed class StickKeys : Component
{
    public Joystick? joystick { get; set; }

    private bool _steering;

    protected override void OnFrame()
    {
        if (joystick.OrNull() is not { } stick) return;
        var input = World.System<InputSystem>();
        var push = Keys(input) + input.GamepadAxis;
        if (push == Vector2.Zero && !_steering) return;
        stick.Steer(push);
        _steering = push != Vector2.Zero;
    }

    private static Vector2 Keys(InputSystem input)
    {
        float x = Axis(input, Key.Right, Key.D) - Axis(input, Key.Left, Key.A);
        float y = Axis(input, Key.Up, Key.W) - Axis(input, Key.Down, Key.S);
        return new Vector2(x, y);
    }

    private static float Axis(InputSystem input, Key arrow, Key letter) => input.KeyHeld(arrow) || input.KeyHeld(letter) ? 1f : 0f;
}
