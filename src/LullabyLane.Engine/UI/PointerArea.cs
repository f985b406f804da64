using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.UI;

/// <summary>
/// An invisible element that takes the pointer: the full-screen field a one-finger game steers with. Stretch its
/// rectangle over the canvas (<see cref="UIRect.Stretch"/>) and put it beneath the buttons, which take presses first.
/// Other components on the same object that implement the pointer handlers hear the same events.
/// </summary>
public sealed class PointerArea : UIElement, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    [field: NotCopied] public event Action<PointerEvent>? Pressed;

    [field: NotCopied] public event Action<PointerEvent>? Released;

    [field: NotCopied] public event Action<PointerEvent>? Dragged;

    /// <summary>The pointer went down on this area and has not come up yet.</summary>
    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEvent e)
    {
        IsPressed = true;
        Pressed?.Invoke(e);
    }

    public void OnPointerUp(PointerEvent e)
    {
        IsPressed = false;
        Released?.Invoke(e);
    }

    public void OnDrag(PointerEvent e) => Dragged?.Invoke(e);

    // A release never comes to a disabled area, so it must not stay pressed.
    protected override void OnDisabled() => IsPressed = false;
}
