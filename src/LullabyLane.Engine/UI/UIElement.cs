using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.UI;

/// <summary>A component of a screen element: it always has a <see cref="UIRect"/> beside it, added on first need.</summary>
public abstract class UIElement : Component
{
    [NotCopied] private UIRect? _rect;

    public UIRect Rect
    {
        get
        {
            if (!_rect.IsAlive()) _rect = Object.GetComponent<UIRect>() ?? Object.AddComponent<UIRect>();
            return _rect!;
        }
    }

    /// <summary>Makes sure the rectangle exists once the element is live; an override must call this first.</summary>
    protected override void OnCreated() => _ = Rect;
}
