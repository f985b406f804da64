using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>
/// Text standing in the world (door labels, names). The desktop rasterises it into a picture and keeps that until
/// <see cref="Version"/> moves, which every change of text or style does.
/// </summary>
public sealed class TextLabel3D : Renderer
{
    private string _text = "";
    private float _lineHeight = 1f;
    private Color _color = Color.White;
    private LabelAlignment _alignment = LabelAlignment.Center;
    private Color _outlineColor = Color.Black;
    private float _outlineWidth;
    private int _version;

    /// <summary>Bumped by every change of text or style, so the desktop knows to draw the text again.</summary>
    public int Version => _version;

    /// <summary>The text; lines are split at '\n'. Null reads as empty.</summary>
    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    /// <summary>Height of one line in local units.</summary>
    public float LineHeight
    {
        get => _lineHeight;
        set => Change(ref _lineHeight, float.IsFinite(value) ? MathF.Max(0f, value) : 1f);
    }

    public Color Color
    {
        get => _color;
        set => Change(ref _color, value);
    }

    public LabelAlignment Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    public Color OutlineColor
    {
        get => _outlineColor;
        set => Change(ref _outlineColor, value);
    }

    /// <summary>Outline thickness as a fraction of the line height; 0 draws none.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => Change(ref _outlineWidth, float.IsFinite(value) ? MathF.Max(0f, value) : 0f);
    }

    /// <summary>Turned every frame to face the drawing camera; otherwise it reads along the object's x axis and faces along its forward.</summary>
    public bool FaceCamera { get; set; }

    /// <summary>A box that holds the text, from a generous guess of its width (the real glyphs are the desktop's).</summary>
    public override Bounds WorldBounds
    {
        get
        {
            int lines = 1, longest = 0, run = 0;
            foreach (char c in _text)
            {
                if (c == '\n') { lines++; run = 0; continue; }
                longest = Math.Max(longest, ++run);
            }
            float width = longest * _lineHeight * 0.7f, height = lines * _lineHeight;
            var scale = Transform.LossyScale;
            float reach = 0.5f * new Vector2(width, height).Length() * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            // Left- and right-aligned text reaches a whole width to one side of the position.
            if (_alignment != LabelAlignment.Center) reach *= 2f;
            return Bounds.FromCenter(Transform.Position, new Vector3(2f * reach));
        }
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _version++;
    }

    private protected override void Register(RenderSystem system, bool add)
    {
        if (add) system.TextLabels.Add(this);
        else system.TextLabels.Remove(this);
    }
}
