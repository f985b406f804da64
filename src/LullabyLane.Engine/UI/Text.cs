using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.UI;

/// <summary>
/// A label on screen. The renderer measures the font and lays out the lines inside the rectangle. Unlike images,
/// labels let the pointer through by default, so a caption never steals a press from the button or field beneath it.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = "";
    private float _fontSize = 40f, _outlineWidth;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    /// <summary>Line height in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = NonNegative(value);
    }

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Breaks lines at the rectangle's width; without it a long line runs past the edge.</summary>
    public bool Wrap { get; set; } = true;

    public bool Bold { get; set; }

    /// <summary>A rim round the letters for reading over busy backgrounds; drawn only with a width above 0.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Width of the rim in canvas units.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => _outlineWidth = NonNegative(value);
    }

    internal override UIDrawKind Kind => UIDrawKind.Text;

    internal override bool HasContent => _value.Length > 0 && _fontSize > 0f;

    private static float NonNegative(float value) => value > 0f ? value : 0f;
}
