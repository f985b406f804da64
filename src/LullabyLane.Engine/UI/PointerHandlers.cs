namespace LullabyLane.Engine.UI;

// A component implements the ones it cares about. The system finds, from the element under the pointer upwards,
// the first object with an enabled handler and calls every handler of that kind on that object.

/// <summary>Hears the pointer go down on its element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Hears the pointer come up after it went down on its element, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Hears a click: the pointer went down and came up over the same element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>Hears the pointer move while it is held after going down on its element.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}
