using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;

namespace LullabyLane.Engine.UI;

/// <summary>
/// Turns the pointer's press, movement and release into element events. On a press it finds the topmost element under
/// the pointer and, from there up to its canvas, the first object handling each kind of event; that gesture's move,
/// release and click go to those objects, wherever the pointer wanders meanwhile.
/// </summary>
internal sealed class PointerRouter
{
    private enum Kind { Down, Up, Click, Drag }

    private readonly UISystem _system;
    private SceneObject? _down, _up, _click, _drag;
    private Canvas? _canvas;
    private Vector2 _pressPosition;
    private bool _held;

    public PointerRouter(UISystem system) => _system = system;

    public void Route(InputSystem input)
    {
        var position = input.PointerPosition;
        if (input.PointerPressed)
        {
            // A gesture still open when a new press arrives lost its release between two frames.
            if (_held) Release(position);
            Press(position);
            // Pressed and released between two frames: the whole click happens now, so a quick tap is never lost.
            if (_held && !input.PointerHeld) Release(position);
            return;
        }
        if (!_held) return;
        if (_drag is not null && input.PointerDelta != Vector2.Zero)
            Send(_drag, Kind.Drag, Event(position, input.PointerDelta, IsOver(_system.ElementAt(position), _drag)));
        if (!input.PointerHeld) Release(position);
    }

    private void Press(Vector2 position)
    {
        _system.Refresh(); // the layout as it is now, even for elements made since the last frame end
        var hit = _system.ElementAt(position);
        _held = hit?.Canvas is not null;
        if (!_held) return;
        _canvas = hit!.Canvas;
        _pressPosition = position;
        var top = _canvas!.Object;
        _down = FindHandler<IPointerDownHandler>(hit.Object, top);
        _up = FindHandler<IPointerUpHandler>(hit.Object, top);
        _click = FindHandler<IPointerClickHandler>(hit.Object, top);
        _drag = FindHandler<IDragHandler>(hit.Object, top);
        Send(_down, Kind.Down, Event(position, Vector2.Zero, true));
    }

    private void Release(Vector2 position)
    {
        _system.Refresh();
        var hit = _system.ElementAt(position);
        Send(_up, Kind.Up, Event(position, Vector2.Zero, IsOver(hit, _up)));
        if (_click is not null && hit?.Canvas is { } canvas && FindHandler<IPointerClickHandler>(hit.Object, canvas.Object) == _click)
            Send(_click, Kind.Click, Event(position, Vector2.Zero, true));
        _down = _up = _click = _drag = null;
        _canvas = null;
        _held = false;
    }

    private PointerEvent Event(Vector2 position, Vector2 delta, bool isOver) =>
        new(position, _canvas!.ScreenToCanvas(position), delta, _pressPosition, isOver);

    private static bool IsOver(UIRect? hit, SceneObject? receiver) =>
        hit is not null && receiver is not null && hit.Transform.IsChildOf(receiver.Transform);

    /// <summary>The element itself or the nearest parent (up to the canvas) with an enabled handler of this kind.</summary>
    private static SceneObject? FindHandler<T>(SceneObject from, SceneObject top) where T : class
    {
        for (var t = from.Transform; t is not null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.Object;
            if (t.Object == top) break;
        }
        return null;
    }

    /// <summary>Every enabled handler of the kind on the object hears it; a failing handler is reported and the rest still hear.</summary>
    private void Send(SceneObject? target, Kind kind, in PointerEvent e)
    {
        if (!target.IsAlive() || !target!.ActiveInHierarchy) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Down when c is IPointerDownHandler h: h.OnPointerDown(e); break;
                    case Kind.Up when c is IPointerUpHandler h: h.OnPointerUp(e); break;
                    case Kind.Click when c is IPointerClickHandler h: h.OnPointerClick(e); break;
                    case Kind.Drag when c is IDragHandler h: h.OnDrag(e); break;
                }
            }
            catch (Exception ex) when (_system.World.ReportComponentError(c, MomentName(kind), ex))
            {
            }
        }
    }

    private static string MomentName(Kind kind) => kind switch
    {
        Kind.Down => nameof(IPointerDownHandler.OnPointerDown),
        Kind.Up => nameof(IPointerUpHandler.OnPointerUp),
        Kind.Click => nameof(IPointerClickHandler.OnPointerClick),
        _ => nameof(IDragHandler.OnDrag),
    };
}
