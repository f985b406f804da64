using System.Numerics;

namespace LullabyLane.Engine.Input;

/// <summary>
/// A device that plays back a script, one state per frame, for tests and the autoplay bot:
/// press at a point, drag along a path over frames, release, hold keys. When the script runs out the last state holds.
/// </summary>
public sealed class ScriptedInput : IInputDevice
{
    private readonly Queue<Action<DeviceSnapshot>> _frames = new();
    private readonly DeviceSnapshot _state = new();

    public bool IsIdle => _frames.Count == 0;

    /// <summary>Finger down at a point (takes one frame).</summary>
    public ScriptedInput Press(Vector2 at) => Then(s => { s.PointerPosition = at; s.PointerDown = true; s.TouchCount = 1; });

    /// <summary>Finger up where it is (takes one frame).</summary>
    public ScriptedInput Release() => Then(s => { s.PointerDown = false; s.TouchCount = 0; });

    /// <summary>Moves the pointer in a straight line, arriving at <paramref name="to"/> after <paramref name="frames"/> frames.</summary>
    public ScriptedInput DragTo(Vector2 to, int frames)
    {
        frames = Math.Max(1, frames);
        Vector2? from = null;
        for (int i = 1; i <= frames; i++)
        {
            float t = (float)i / frames;
            Then(s =>
            {
                from ??= s.PointerPosition;
                s.PointerPosition = Vector2.Lerp(from.Value, to, t);
            });
        }
        return this;
    }

    /// <summary>Keeps the present state for some frames.</summary>
    public ScriptedInput Hold(int frames)
    {
        for (int i = 0; i < frames; i++) Then(static _ => { });
        return this;
    }

    public ScriptedInput KeyDown(Key key) => Then(s => s.KeysHeld.Add(key));

    public ScriptedInput KeyUp(Key key) => Then(s => s.KeysHeld.Remove(key));

    /// <summary>Holds the gamepad in a direction (zero lets go), from this frame on.</summary>
    public ScriptedInput Stick(Vector2 axis) => Then(s => s.GamepadAxis = axis);

    /// <summary>A press and release of a point, as a click or a tap.</summary>
    public ScriptedInput Tap(Vector2 at) => Press(at).Release();

    /// <summary>A tap whose press and release both arrive before one frame (takes one frame).</summary>
    public ScriptedInput QuickTap(Vector2 at) => Then(s => { s.PointerPosition = at; s.PointerDown = false; s.TouchCount = 0; s.PointerWentDown = true; });

    /// <summary>A key pressed and let go before one frame (takes one frame).</summary>
    public ScriptedInput QuickKey(Key key) => Then(s => { s.KeysHeld.Remove(key); s.KeysWentDown.Add(key); });

    /// <summary>A key pressed and let go over two frames, as a player taps it.</summary>
    public ScriptedInput PressKey(Key key) => KeyDown(key).KeyUp(key);

    public void Read(DeviceSnapshot into)
    {
        if (_frames.Count > 0) _frames.Dequeue()(_state);
        into.CopyFrom(_state);
        // What went down belongs to the frame it arrived in.
        _state.PointerWentDown = false;
        _state.KeysWentDown.Clear();
    }

    private ScriptedInput Then(Action<DeviceSnapshot> step)
    {
        _frames.Enqueue(step);
        return this;
    }
}
