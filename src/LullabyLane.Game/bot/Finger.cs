using System.Numerics;
using LullabyLane.Engine.Input;

namespace LullabyLane.Game.Bot;

/// <summary>
/// The bot's one finger on the glass: it taps, holds and slides, and like a real finger it has to lift and put
/// itself down again when a long slide would run off the edge of the screen.
/// </summary>
internal sealed class Finger
{
    // How close to an edge the finger may slide before it lifts and starts again from the other side.
    private const float EdgeMargin = 0.08f;

    private Vector2 _position;
    private bool _down, _liftedForTap, _tapAfterLift, _regrip, _wroteDown;
    private float _regripX;

    public bool IsDown => _down;

    public Vector2 Position => _position;

    /// <summary>A tap was started and lifts once it has pressed; nothing else happens meanwhile.</summary>
    public bool IsTapping => _liftedForTap || _tapAfterLift;

    /// <summary>The finger is on the glass, or has just come off it and must say so once.</summary>
    public bool IsTouching => _down || _wroteDown || _regrip;

    /// <summary>
    /// Presses at <paramref name="at"/> and lifts there on the next frame. A finger that was on the glass comes up
    /// for a frame first: a button clicks only for a press that begins on it, never for a finger slid onto it.
    /// </summary>
    public void Tap(Vector2 at)
    {
        _position = at;
        _regrip = false;
        if (_wroteDown)
        {
            _down = false;
            _tapAfterLift = true;
            return;
        }
        _down = true;
        _liftedForTap = true;
    }

    /// <summary>Puts the finger down at <paramref name="at"/> (or keeps it down where it is).</summary>
    public void Hold(Vector2 at)
    {
        if (_down) return;
        _position = at;
        _down = true;
    }

    public void Lift()
    {
        _down = false;
        _regrip = false;
    }

    /// <summary>
    /// Slides a held finger sideways by <paramref name="dx"/> pixels on a screen <paramref name="width"/> wide. A slide
    /// that would leave the screen lifts the finger this frame and sets it down near the other edge on the next.
    /// </summary>
    public void Slide(float dx, float width)
    {
        if (!_down) return;
        float x = _position.X + dx;
        if (x >= width * EdgeMargin && x <= width * (1f - EdgeMargin))
        {
            _position.X = x;
            return;
        }
        _down = false;
        _regrip = true;
        _regripX = dx > 0f ? width * EdgeMargin * 1.5f : width * (1f - EdgeMargin * 1.5f);
    }

    /// <summary>Advances one frame and writes the finger into the device state.</summary>
    public void WriteTo(DeviceSnapshot into)
    {
        into.PointerPosition = _position;
        into.PointerDown = _down;
        into.PointerWentDown = false; // the bot's finger stands in for the window's pointer, quick taps included
        into.TouchCount = _down ? 1 : 0;
        _wroteDown = _down;
        if (_tapAfterLift)
        {
            _tapAfterLift = false;
            _down = true;
            _liftedForTap = true;
        }
        else if (_liftedForTap)
        {
            _liftedForTap = false;
            _down = false;
        }
        else if (_regrip && !_down)
        {
            // Down again on the next frame, far from the edge it ran into.
            _regrip = false;
            _position.X = _regripX;
            _down = true;
        }
    }
}
