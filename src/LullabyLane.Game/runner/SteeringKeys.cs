using LullabyLane.Engine.Input;

namespace LullabyLane.Game.Runner;

/// <summary>
/// Left/Right, A/D and the gamepad's stick or d-pad turned into a finger's drag: a held direction moves a virtual
/// finger sideways at a steady speed, so the runner steers by exactly the same maths as with a touch. The speed eases
/// in and out over a few hundredths of a second, so a tap nudges and a hold sweeps without a jolt.
/// </summary>
public sealed class SteeringKeys
{
    /// <summary>How fast the virtual finger moves while a direction is held fully, in screen widths per second.</summary>
    public const float ScreenWidthsPerSecond = 1.2f;

    /// <summary>Seconds the virtual finger takes to reach full speed or to stop.</summary>
    public const float EaseSeconds = 0.08f;

    /// <summary>Stick values below this count as the stick at rest (pads drift).</summary>
    public const float StickDeadZone = 0.2f;

    private float _axis;

    /// <summary>Whether any steering key or gamepad direction is held now.</summary>
    public static bool IsHeld(InputSystem input) => Target(input) != 0f;

    /// <summary>The virtual finger's sideways movement for one physics step, in pixels of a screen <paramref name="screenWidth"/> wide.</summary>
    public float Step(InputSystem input, float dt, float screenWidth)
    {
        float target = Target(input);
        float change = dt / EaseSeconds;
        _axis = _axis < target ? MathF.Min(_axis + change, target) : MathF.Max(_axis - change, target);
        return _axis * ScreenWidthsPerSecond * screenWidth * dt;
    }

    /// <summary>Forgets the eased speed (the field was let go or switched off).</summary>
    public void Release() => _axis = 0f;

    private static float Target(InputSystem input)
    {
        float keys = (Held(input, Key.Right, Key.D) ? 1f : 0f) - (Held(input, Key.Left, Key.A) ? 1f : 0f);
        if (keys != 0f) return keys;
        float stick = input.GamepadAxis.X;
        if (!float.IsFinite(stick) || MathF.Abs(stick) < StickDeadZone) return 0f;
        // Past the dead zone the stick's travel maps onto the whole range, so a light push is a slow steer.
        return MathF.Sign(stick) * MathF.Min(1f, (MathF.Abs(stick) - StickDeadZone) / (1f - StickDeadZone));
    }

    private static bool Held(InputSystem input, Key a, Key b) => input.KeyHeld(a) || input.KeyHeld(b);
}
