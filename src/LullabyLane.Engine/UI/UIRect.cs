using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.UI;

/// <summary>
/// The rectangle of a screen element inside its parent's rectangle. Anchors are fractions of the parent's rectangle
/// and the pivot a fraction of the element's own, both measured from the bottom-left corner with y up;
/// positions and sizes are canvas units. Rotation (about z) and scale come from the object's transform;
/// its local position is not used. Computed values are those of the last layout pass (every frame end, before a press
/// is routed, or <see cref="UISystem.Refresh"/>); a rectangle is recomputed only when it or something above it changed.
/// </summary>
public sealed class UIRect : Component
{
    private Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f);
    private Vector2 _anchoredPosition, _sizeDelta = new(100f);

    [NotCopied] private bool _dirty = true;
    [NotCopied] private int _seenParentStamp = -1, _seenTransformVersion = -1;
    [NotCopied] private Vector2 _scale = Vector2.One;
    [NotCopied] private float _rotationRadians;
    [NotCopied] private float _pressScale = 1f;
    [NotCopied] private Vector2 _size;
    [NotCopied] private RectF _localRect;
    [NotCopied] private Matrix3x2 _toCanvas = Matrix3x2.Identity, _fromCanvas = Matrix3x2.Identity;
    [NotCopied] private bool _invertible = true;
    [NotCopied] private Canvas? _canvas;

    /// <summary>Changes each time this rectangle is recomputed; children compare it with what they last followed.</summary>
    [NotCopied] internal int Stamp;

    /// <summary>Bottom-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// <summary>Top-right anchor as a fraction of the parent's rectangle; equal to <see cref="AnchorMin"/> for a fixed size.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point the element is placed, rotated and scaled by, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>Offset of the pivot from the anchors' reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>Size beyond the distance between the anchors: the whole size when the anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>Turn about the screen's z axis in degrees, counter-clockwise as seen; stored in the transform.</summary>
    public float Rotation
    {
        get => Angles.Wrap180(Angles.FromQuaternion(Transform.LocalRotation).Z);
        set => Transform.LocalRotation = Angles.ToQuaternion(0f, 0f, value);
    }

    /// <summary>Size in canvas units (before the transform's scale).</summary>
    public Vector2 Size => _size;

    /// <summary>The rectangle in the element's own units, whose origin is the pivot.</summary>
    public RectF LocalRect => _localRect;

    /// <summary>The canvas this rectangle was last laid out in; null before its first pass.</summary>
    public Canvas? Canvas => _canvas;

    /// <summary>Where the pivot sits on the canvas, in canvas units.</summary>
    public Vector2 CanvasPosition => _toCanvas.Translation;

    /// <summary>Bounds on the canvas in canvas units (exactly the rectangle when nothing above is rotated).</summary>
    public RectF CanvasRect
    {
        get
        {
            var r = LocalRect;
            return RectF.Bounding(LocalToCanvas(r.Min), LocalToCanvas(new Vector2(r.X + r.Width, r.Y)),
                LocalToCanvas(new Vector2(r.X, r.Y + r.Height)), LocalToCanvas(r.Max));
        }
    }

    /// <summary>Bounds in window pixels, origin at the top-left, y down.</summary>
    public RectF ScreenRect
    {
        get
        {
            var c = CanvasRect;
            float s = _canvas?.ScaleFactor ?? 1f, h = _canvas?.ScreenHeight ?? 0;
            return new RectF(c.X * s, h - (c.Y + c.Height) * s, c.Width * s, c.Height * s);
        }
    }

    /// <summary>Fills the parent exactly: anchors at its corners, no offset.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    public Vector2 LocalToCanvas(Vector2 local) => Vector2.Transform(local, _toCanvas);

    /// <summary>A canvas point in the element's own units (origin at the pivot); the origin itself when the element is scaled flat.</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint) => _invertible ? Vector2.Transform(canvasPoint, _fromCanvas) : Vector2.Zero;

    internal Matrix3x2 ToCanvas => _toCanvas;

    /// <summary>A pressed button's punch: a scale on top of the transform's, so it never fights a scale tween.</summary>
    internal float PressScale
    {
        get => _pressScale;
        set => Set(ref _pressScale, value);
    }

    internal bool ContainsCanvasPoint(Vector2 canvasPoint) => _invertible && LocalRect.Contains(CanvasToLocal(canvasPoint));

    /// <summary>Recomputes the placement if the rectangle, its transform or its parent changed since the last pass.</summary>
    internal void Layout(in TreeState parent, UISystem system)
    {
        int version = Transform.Version;
        if (IsCurrent(parent, version)) return;
        if (version != _seenTransformVersion)
        {
            var s = Transform.LocalScale;
            _scale = new Vector2(s.X, s.Y);
            _rotationRadians = Angles.FromQuaternion(Transform.LocalRotation).Z * Angles.Deg2Rad;
        }
        var anchorMin = parent.Min + parent.Size * _anchorMin;
        var anchorMax = parent.Min + parent.Size * _anchorMax;
        _size = anchorMax - anchorMin + _sizeDelta;
        var position = anchorMin + (anchorMax - anchorMin) * _pivot + _anchoredPosition;
        var local = Matrix3x2.CreateScale(_scale * _pressScale) * Matrix3x2.CreateRotation(_rotationRadians) * Matrix3x2.CreateTranslation(position);
        Place(local * parent.ToCanvas, parent, version, system);
    }

    /// <summary>The rectangle on the canvas object itself always covers the canvas; its anchors and transform are ignored.</summary>
    internal void LayoutAsCanvas(in TreeState canvasRoot, UISystem system)
    {
        int version = Transform.Version;
        if (IsCurrent(canvasRoot, version)) return;
        _size = canvasRoot.Size;
        Place(Matrix3x2.CreateTranslation(canvasRoot.Min + _size * _pivot), canvasRoot, version, system);
    }

    /// <summary>Nothing changed since the last pass: not the rectangle, its transform, its parent or its canvas.</summary>
    private bool IsCurrent(in TreeState parent, int transformVersion) =>
        !_dirty && _seenParentStamp == parent.Stamp && _seenTransformVersion == transformVersion && _canvas == parent.Canvas;

    private void Place(Matrix3x2 toCanvas, in TreeState parent, int transformVersion, UISystem system)
    {
        _localRect = new RectF(-_size.X * _pivot.X, -_size.Y * _pivot.Y, _size.X, _size.Y);
        _toCanvas = toCanvas;
        _invertible = Matrix3x2.Invert(toCanvas, out _fromCanvas);
        _canvas = parent.Canvas;
        _seenParentStamp = parent.Stamp;
        _seenTransformVersion = transformVersion;
        _dirty = false;
        Stamp = system.NextStamp();
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        _dirty = true;
    }

    private void Set(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        _dirty = true;
    }
}
