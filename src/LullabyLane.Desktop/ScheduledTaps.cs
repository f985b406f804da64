using LullabyLane.Engine.Input;

namespace LullabyLane.Desktop;

/// <summary>
/// Plays the --tap flags through the game's input: on a tap's frame the finger goes down at its point, the next frame
/// it comes up, exactly as a player's tap. Between taps the window's own mouse and keys (if any) come through.
/// </summary>
public sealed class ScheduledTaps(IReadOnlyList<TapRequest> taps, IInputDevice? inner) : IInputDevice
{
    private int _frame;
    private TapRequest? _down;

    public void Read(DeviceSnapshot into)
    {
        inner?.Read(into);
        if (_down is { } held)
        {
            // The finger lifts where it went down, so the tap is a click on what it pressed.
            into.PointerPosition = held.Position;
            into.PointerDown = false;
            into.TouchCount = 0;
            _down = null;
        }
        // By index: a foreach over the list's interface would box an enumerator every frame.
        for (int i = 0; i < taps.Count; i++)
        {
            var tap = taps[i];
            if (tap.Frame != _frame) continue;
            into.PointerPosition = tap.Position;
            into.PointerDown = true;
            into.PointerWentDown = false;
            into.TouchCount = 1;
            _down = tap;
            break;
        }
        _frame++;
    }
}
