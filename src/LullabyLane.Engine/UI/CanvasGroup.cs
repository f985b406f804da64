using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.UI;

/// <summary>
/// Says something about a whole branch of the interface: its transparency (multiplied down the tree), whether its
/// buttons respond, and whether it takes the pointer at all. A branch at alpha 0 lets the pointer through.
/// </summary>
public sealed class CanvasGroup : UIElement
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value);
    }

    /// <summary>False greys out and silences the buttons below; the branch still catches the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through the whole branch to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
