using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;

namespace LullabyLane.Engine.UI;

/// <summary>
/// The screen-space interface of a world: the window size it lays out for, its canvases, pointer routing and the
/// draw list the renderer walks.
/// <para>
/// Frame order: at frame start the pointer is routed to elements, then the keys move the focus and press buttons, from the input system's state of this frame; systems
/// run in creation order, so the input system must exist first (every canvas makes sure of it when it is enabled; a
/// host that makes this system itself makes the input system before it). Were the order ever reversed, presses would
/// reach the interface a frame late but none would be lost, and the case is logged. At frame end the layout is
/// brought up to date and the draw list rebuilt.
/// </para>
/// </summary>
public sealed class UISystem : WorldSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly LayoutPass _pass;
    private readonly PointerRouter _router;
    private readonly FocusNavigator _focus;
    private int _stamps, _registrations;
    private bool _ranWithoutInput, _orderReported;

    public UISystem()
    {
        _pass = new LayoutPass(this);
        _router = new PointerRouter(this);
        _focus = new FocusNavigator(this, _pass);
    }

    /// <summary>The button keys and a gamepad would press now (see <see cref="FocusNavigator"/>), or null.</summary>
    public Button? FocusedButton => _focus.Focused;

    /// <summary>The focus ring is to be drawn round <see cref="FocusedButton"/>: keys are in charge and something has the focus.</summary>
    public bool FocusRingVisible => _focus.RingVisible;

    /// <summary>This frame's Esc (or gamepad east) press closed a screen, so it must not also pause the game.</summary>
    public bool BackPressTaken => _focus.BackTaken;

    /// <summary>The window's size in pixels, set by the host every frame; 1080 x 1920 until then (headless).</summary>
    public int ScreenWidth { get; private set; } = 1080;

    public int ScreenHeight { get; private set; } = 1920;

    /// <summary>Follows the window. A size without area (a minimised window) keeps the last one, so nothing divides by zero.</summary>
    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>What to draw this frame, bottom first, as of the last layout pass.</summary>
    public ReadOnlySpan<UIDrawItem> DrawList => _pass.DrawList;

    /// <summary>The topmost element under the pointer that takes it, or null.</summary>
    public UIRect? ElementUnderPointer => World.FindSystem<InputSystem>() is { } input ? ElementAt(input.PointerPosition) : null;

    /// <summary>The pointer is over an element that takes it, so it is not meant for the world behind the interface.</summary>
    public bool IsPointerOverUI => ElementUnderPointer is not null;

    /// <summary>The topmost element taking the pointer at a window pixel (top-left origin, y down), or null.</summary>
    public UIRect? ElementAt(Vector2 screenPosition) => _pass.HitTest(screenPosition);

    /// <summary>Brings the layout and the draw list up to date now (the system does so itself at frame end and before routing a press).</summary>
    public void Refresh() => _pass.Run(_canvases, ScreenWidth, ScreenHeight);

    protected internal override void OnFrameStart()
    {
        var input = World.FindSystem<InputSystem>();
        if (input is null)
        {
            _ranWithoutInput = true;
            return;
        }
        if (_ranWithoutInput && !_orderReported)
        {
            _orderReported = true;
            World.Log.Error("the input system was made after the interface system, so presses reach the interface a frame late; make InputSystem first");
        }
        _router.Route(input);
        _focus.Route(input);
    }

    protected internal override void OnFrameEnd() => Refresh();

    internal void AddCanvas(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.RegistrationOrder = ++_registrations;
        _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>A number never handed out before in this world: marks one recomputation of a rectangle or canvas.</summary>
    internal int NextStamp() => ++_stamps;
}
