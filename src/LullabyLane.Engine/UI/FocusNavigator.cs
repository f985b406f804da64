using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;

namespace LullabyLane.Engine.UI;

/// <summary>
/// Lets every button be used without a pointer. The buttons it moves between are those a pointer could press now
/// (laid out, interactable, and not covered at their centre by anything above), in reading order: rows from the top,
/// each row from the left.
/// <para>
/// While a field a finger steers with (a touch area or a stick) can be reached, the arrows and the d-pad belong to
/// play: Tab and Shift+Tab (or the gamepad's select button) bring up the focus and move it. Once a screen covers the
/// field (a notice, a panel, an ad card), the arrows and the d-pad move the focus too, and it starts on the screen's
/// <see cref="Button.FocusFirst"/> button or else its first. Enter, Space or the gamepad's south button press the
/// focused button; Esc or the east button press the screen's <see cref="Button.BacksOut"/> button. The ring shows
/// while keys are in charge and hides once the pointer presses.
/// </para>
/// </summary>
internal sealed class FocusNavigator
{
    private static readonly Key[] PressKeys = [Key.Enter, Key.Space, Key.PadSouth];
    private static readonly Key[] BackKeys = [Key.Escape, Key.PadEast];
    private static readonly Key[] RightKeys = [Key.Right, Key.PadRight], LeftKeys = [Key.Left, Key.PadLeft];
    private static readonly Key[] DownKeys = [Key.Down, Key.PadDown], UpKeys = [Key.Up, Key.PadUp];

    private readonly UISystem _system;
    private readonly LayoutPass _pass;
    private Button? _focused;
    private bool _keysInCharge = true, _inPlay, _stickPushed;

    // How far the stick must lean to move the focus once, and how far back it must come before it moves it again.
    private const float StickPush = 0.6f, StickRest = 0.3f;

    public FocusNavigator(UISystem system, LayoutPass pass)
    {
        _system = system;
        _pass = pass;
    }

    public Button? Focused => _focused.IsAlive() && IsReachable(_focused!) ? _focused : null;

    public bool RingVisible => _keysInCharge && Focused is not null;

    /// <summary>A press of Esc or the east button closed a screen this frame, so it means nothing more.</summary>
    public bool BackTaken { get; private set; }

    public void Route(InputSystem input)
    {
        BackTaken = false;
        if (input.PointerPressed) _keysInCharge = false;
        bool inPlay = FieldReachable();
        if (inPlay != _inPlay || Focused is null)
        {
            // A screen came up over play, or went: the focus starts afresh on what is on top now.
            _inPlay = inPlay;
            _focused = inPlay ? null : FirstOnScreen();
        }

        bool shift = input.KeyHeld(Key.LeftShift) || input.KeyHeld(Key.RightShift);
        bool tab = input.KeyPressed(Key.Tab) || input.KeyPressed(Key.PadSelect);
        bool arrows = !_inPlay;
        var stick = arrows ? StickStep(input.GamepadAxis) : null;
        if (tab) Move(shift ? Step.Previous : Step.Next);
        else if (stick is { } leaned) Move(leaned);
        else if (arrows && input.AnyKeyPressed(RightKeys)) Move(Step.Next);
        else if (arrows && input.AnyKeyPressed(LeftKeys)) Move(Step.Previous);
        else if (arrows && input.AnyKeyPressed(DownKeys)) Move(Step.Below);
        else if (arrows && input.AnyKeyPressed(UpKeys)) Move(Step.Above);
        else if (input.AnyKeyPressed(PressKeys) && Focused is { } pressed)
        {
            _keysInCharge = true;
            Click(pressed);
        }
        else if (input.AnyKeyPressed(BackKeys) && BackButton() is { } back)
        {
            BackTaken = true;
            Click(back);
        }
    }

    private enum Step { Next, Previous, Below, Above }

    /// <summary>A lean of the stick moves the focus once, as a press of the d-pad does; it must come back near the middle first to move it again.</summary>
    private Step? StickStep(Vector2 axis)
    {
        float lean = MathF.Max(MathF.Abs(axis.X), MathF.Abs(axis.Y));
        if (lean < StickRest) _stickPushed = false;
        if (_stickPushed || lean < StickPush) return null;
        _stickPushed = true;
        return MathF.Abs(axis.X) >= MathF.Abs(axis.Y) ? (axis.X > 0f ? Step.Next : Step.Previous) : (axis.Y > 0f ? Step.Above : Step.Below);
    }

    private void Move(Step step)
    {
        _keysInCharge = true;
        var from = Focused;
        if (from is null)
        {
            _focused = FirstOnScreen();
            return;
        }
        _focused = step switch
        {
            Step.Next => Neighbour(from, after: true),
            Step.Previous => Neighbour(from, after: false),
            Step.Below => Vertical(from, down: true) ?? Neighbour(from, after: true),
            _ => Vertical(from, down: false) ?? Neighbour(from, after: false),
        };
    }

    /// <summary>The next (or previous) button in reading order, wrapping round at the ends.</summary>
    private Button Neighbour(Button from, bool after)
    {
        Button? best = null, wrap = null;
        var at = from.Rect.ScreenRect;
        foreach (var b in _pass.Buttons)
        {
            if (b == from || !IsReachable(b)) continue;
            var r = b.Rect.ScreenRect;
            int order = ReadingOrder(r, at);
            if (after ? order > 0 : order < 0)
            {
                if (best is null || (after ? ReadingOrder(r, best.Rect.ScreenRect) < 0 : ReadingOrder(r, best.Rect.ScreenRect) > 0)) best = b;
            }
            else if (wrap is null || (after ? ReadingOrder(r, wrap.Rect.ScreenRect) < 0 : ReadingOrder(r, wrap.Rect.ScreenRect) > 0)) wrap = b;
        }
        return best ?? wrap ?? from;
    }

    /// <summary>The nearest button in the rows below (or above), or null at the last (first) row.</summary>
    private Button? Vertical(Button from, bool down)
    {
        var at = from.Rect.ScreenRect;
        Button? best = null;
        float bestRows = 0f, bestAcross = 0f;
        foreach (var b in _pass.Buttons)
        {
            if (b == from || !IsReachable(b)) continue;
            var r = b.Rect.ScreenRect;
            float rows = (r.Center.Y - at.Center.Y) * (down ? 1f : -1f);
            if (rows <= RowTolerance(r, at)) continue;
            float across = MathF.Abs(r.Center.X - at.Center.X);
            if (best is null || rows < bestRows - RowTolerance(r, best.Rect.ScreenRect) || (MathF.Abs(rows - bestRows) <= RowTolerance(r, best.Rect.ScreenRect) && across < bestAcross))
            {
                best = b;
                bestRows = rows;
                bestAcross = across;
            }
        }
        return best;
    }

    /// <summary>Negative when <paramref name="a"/> reads before <paramref name="b"/>: an earlier row, or the same row further left.</summary>
    private static int ReadingOrder(RectF a, RectF b)
    {
        float dy = a.Center.Y - b.Center.Y;
        if (MathF.Abs(dy) > RowTolerance(a, b)) return dy < 0f ? -1 : 1;
        float dx = a.Center.X - b.Center.X;
        return dx < 0f ? -1 : dx > 0f ? 1 : 0;
    }

    // Buttons whose centres are closer than half the smaller one's height sit in one row.
    private static float RowTolerance(RectF a, RectF b) => 0.5f * MathF.Min(a.Height, b.Height);

    private Button? FirstOnScreen()
    {
        Button? first = null, preferred = null;
        foreach (var b in _pass.Buttons)
        {
            if (!IsReachable(b)) continue;
            if (first is null || ReadingOrder(b.Rect.ScreenRect, first.Rect.ScreenRect) < 0) first = b;
            if (b.FocusFirst && (preferred is null || ReadingOrder(b.Rect.ScreenRect, preferred.Rect.ScreenRect) < 0)) preferred = b;
        }
        return preferred ?? first;
    }

    private Button? BackButton()
    {
        Button? found = null;
        foreach (var b in _pass.Buttons)
            if (b.BacksOut && IsReachable(b)) found = b; // the last drawn is the one on top
        return found;
    }

    private bool FieldReachable()
    {
        foreach (var field in _pass.Fields)
            if (field.IsActiveAndEnabled && IsOnTop(field.Object, field.ScreenRect.Center)) return true;
        return false;
    }

    private bool IsReachable(Button b) => b.IsInteractable && IsOnTop(b.Object, b.Rect.ScreenRect.Center);

    private bool IsOnTop(SceneObject obj, Vector2 at) => _pass.HitTest(at) is { } hit && hit.Transform.IsChildOf(obj.Transform);

    private void Click(Button button)
    {
        try
        {
            button.PressByKey();
        }
        catch (Exception ex) when (_system.World.ReportComponentError(button, nameof(Button.OnClick), ex))
        {
        }
    }
}
