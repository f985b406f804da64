using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.UI;

/// <summary>
/// A pressable element: it clicks when the pointer goes down and comes up over it. While pressed it tints its target
/// graphic (and can punch its scale down); while it cannot be used it shows the disabled tint and stays silent.
/// It still catches the pointer when not interactable, so a press on a greyed button never falls through.
/// </summary>
public sealed class Button : UIElement, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>How long a button pressed by a key shows itself pressed, in real seconds.</summary>
    public const float KeyPressSeconds = 0.12f;

    [NotCopied] private bool _pressed, _groupsAllow = true;
    [NotCopied] private float _keyPressUntil = float.NegativeInfinity;
    [NotCopied] private Graphic? _tinted;

    /// <summary>Called on every click of an interactable button.</summary>
    public UIEvent OnClick { get; private set; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the button's state; by default the graphic on the button's own object.</summary>
    public Graphic? Target { get; set; }

    /// <summary>Multiplied into the target's colour while pressed.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Multiplied into the target's colour while the button cannot be used.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scale of the button while pressed: 1 for none, 0.95 for a small punch.</summary>
    public float PressedScale { get; set; } = 1f;

    public bool IsPressed => _pressed;

    /// <summary>Esc (or a gamepad's east button) presses it while its screen is on top: a close or back button.</summary>
    public bool BacksOut { get; set; }

    /// <summary>Takes the keyboard focus when its screen comes up (the answer most players give), before the first in reading order.</summary>
    public bool FocusFirst { get; set; }

    /// <summary>Its own switch, its component and every group above allow it (groups as of the last layout pass).</summary>
    public bool IsInteractable => Interactable && _groupsAllow && IsActiveAndEnabled;

    public void OnPointerDown(PointerEvent e) => _pressed = IsInteractable;

    public void OnPointerUp(PointerEvent e) => _pressed = false;

    public void OnPointerClick(PointerEvent e) => Click();

    /// <summary>Clicks as the pointer would: only an interactable button answers.</summary>
    public void Click()
    {
        if (IsInteractable) OnClick.Invoke();
    }

    /// <summary>A key pressed it: it sinks for a moment, as under a finger, then clicks.</summary>
    internal void PressByKey()
    {
        _keyPressUntil = World.Time.UnscaledTime + KeyPressSeconds;
        Click();
    }

    protected override void OnDisabled()
    {
        _pressed = false;
        _keyPressUntil = float.NegativeInfinity;
        if (_tinted.IsAlive()) _tinted!.Tint = Color.White;
        _tinted = null;
        if (Object.GetComponent<UIRect>() is { } rect) rect.PressScale = 1f;
    }

    /// <summary>Called by the layout pass before this object is laid out, with what the groups above say.</summary>
    internal void ApplyLook(bool groupsAllow)
    {
        _groupsAllow = groupsAllow;
        if (!IsInteractable) _pressed = false;
        bool looksPressed = _pressed || World.Time.UnscaledTime < _keyPressUntil;
        var target = Target.IsAlive() ? Target : GetComponent<Graphic>();
        if (_tinted != target && _tinted.IsAlive()) _tinted!.Tint = Color.White;
        _tinted = target;
        if (target is not null) target.Tint = !IsInteractable ? DisabledColor : looksPressed ? PressedColor : Color.White;
        Rect.PressScale = looksPressed ? PressedScale : 1f;
    }
}
