using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;

namespace LullabyLane.Engine.UI;

/// <summary>
/// The root of a screen-space interface tree. It is designed at a reference resolution (portrait 1080 x 1920) and
/// scaled to the window by blending the width and height ratios in log space (<see cref="MatchWidthOrHeight"/>:
/// 0 follows the width, 1 the height), so a window of another shape neither crops nor squashes the layout too much.
/// Canvas units have their origin at the bottom-left, y up. A canvas inside another canvas's tree is laid out as an
/// ordinary element of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    private float _referenceWidth = 1080f, _referenceHeight = 1920f, _match = 0.5f;

    [NotCopied] private bool _dirty = true;
    [NotCopied] private int _seenWidth, _seenHeight;

    /// <summary>Changes whenever the canvas's size or scale changed, so its children re-lay themselves out.</summary>
    [NotCopied] internal int Stamp;

    /// <summary>Order of registration, which breaks ties between canvases of equal sort order.</summary>
    [NotCopied] internal int RegistrationOrder;

    public float ReferenceWidth
    {
        get => _referenceWidth;
        set => SetScaling(ref _referenceWidth, AtLeastOne(value));
    }

    public float ReferenceHeight
    {
        get => _referenceHeight;
        set => SetScaling(ref _referenceHeight, AtLeastOne(value));
    }

    /// <summary>0 scales by the width ratio, 1 by the height ratio, values between blend the two (in log space).</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => SetScaling(ref _match, float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0.5f);
    }

    /// <summary>Canvases of higher sort order are drawn above and take the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Window pixels per canvas unit, as of the last layout pass.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas's size in canvas units: the window divided by <see cref="ScaleFactor"/>.</summary>
    public Vector2 Size { get; private set; } = new(1080f, 1920f);

    public int ScreenWidth { get; private set; } = 1080;

    public int ScreenHeight { get; private set; } = 1920;

    /// <summary>A window pixel (top-left origin, y down) on this canvas (bottom-left origin, y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => new(screen.X / ScaleFactor, (ScreenHeight - screen.Y) / ScaleFactor);

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => new(canvasPoint.X * ScaleFactor, ScreenHeight - canvasPoint.Y * ScaleFactor);

    protected override void OnEnabled()
    {
        // Input first: systems run in creation order, and the pointer must be read before the interface routes it.
        World.System<InputSystem>();
        World.System<UISystem>().AddCanvas(this);
    }

    protected override void OnDisabled() => World.FindSystem<UISystem>()?.RemoveCanvas(this);

    /// <summary>Follows the window's size; a no-op when neither it nor the scaling settings changed.</summary>
    internal void UpdateScale(int screenWidth, int screenHeight, UISystem system)
    {
        if (!_dirty && screenWidth == _seenWidth && screenHeight == _seenHeight) return;
        float logWidth = MathF.Log2(screenWidth / _referenceWidth);
        float logHeight = MathF.Log2(screenHeight / _referenceHeight);
        ScaleFactor = MathF.Pow(2f, logWidth + (logHeight - logWidth) * _match);
        Size = new Vector2(screenWidth / ScaleFactor, screenHeight / ScaleFactor);
        ScreenWidth = _seenWidth = screenWidth;
        ScreenHeight = _seenHeight = screenHeight;
        _dirty = false;
        Stamp = system.NextStamp();
    }

    private void SetScaling(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        _dirty = true;
    }

    private static float AtLeastOne(float value) => value >= 1f ? value : 1f;
}
