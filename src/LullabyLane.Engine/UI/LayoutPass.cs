using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.UI;

/// <summary>
/// One walk over every canvas tree in draw order: lays out what changed, settles buttons' looks, and collects what is
/// drawn and what takes the pointer. Later siblings come after earlier ones, children after their parent, and canvases
/// by sort order, so the end of each list is the top of the screen. Reuses its arrays: nothing is allocated once warm.
/// </summary>
internal sealed class LayoutPass
{
    private readonly UISystem _system;
    private Canvas[] _order = new Canvas[8];
    private UIDrawItem[] _draws = new UIDrawItem[128];
    private UIRect[] _targets = new UIRect[128];
    private Button[] _buttons = new Button[32];
    private UIRect[] _fields = new UIRect[8];
    private int _drawCount, _targetCount, _buttonCount, _fieldCount;
    private bool _collectDraws;

    public LayoutPass(UISystem system) => _system = system;

    public void Run(List<Canvas> canvases, int screenWidth, int screenHeight)
    {
        Array.Clear(_draws, 0, _drawCount);
        Array.Clear(_targets, 0, _targetCount);
        Array.Clear(_buttons, 0, _buttonCount);
        Array.Clear(_fields, 0, _fieldCount);
        _drawCount = _targetCount = _buttonCount = _fieldCount = 0;
        // The layout and what takes the pointer are for everyone; the draw list only for a host that draws.
        _collectDraws = _system.World.FindSystem<RenderSystem>() is not { Undrawn: true };
        int count = SortBySortOrder(canvases);
        for (int i = 0; i < count; i++)
        {
            var canvas = _order[i];
            _order[i] = null!;
            if (!canvas.IsActiveAndEnabled || IsInsideAnotherCanvas(canvas)) continue;
            canvas.UpdateScale(screenWidth, screenHeight, _system);
            var root = new TreeState(canvas, Vector2.Zero, canvas.Size, Matrix3x2.Identity, canvas.Stamp, 1f, true, true);
            Visit(canvas.Object, root, isCanvas: true);
        }
    }

    /// <summary>The draw items of the last pass, minus graphics switched off or destroyed since (end-of-frame destruction).</summary>
    public ReadOnlySpan<UIDrawItem> DrawList
    {
        get
        {
            int kept = 0;
            for (int i = 0; i < _drawCount; i++)
                if (_draws[i].Graphic.IsActiveAndEnabled) _draws[kept++] = _draws[i];
            Array.Clear(_draws, kept, _drawCount - kept);
            _drawCount = kept;
            return new ReadOnlySpan<UIDrawItem>(_draws, 0, _drawCount);
        }
    }

    /// <summary>The buttons laid out in the last pass that could be used, in draw order.</summary>
    public ReadOnlySpan<Button> Buttons => new(_buttons, 0, _buttonCount);

    /// <summary>The fields a finger steers with (touch areas and sticks) laid out in the last pass, in draw order.</summary>
    public ReadOnlySpan<UIRect> Fields => new(_fields, 0, _fieldCount);

    /// <summary>The topmost element that takes the pointer at this window pixel, or null.</summary>
    public UIRect? HitTest(Vector2 screen)
    {
        for (int i = _targetCount - 1; i >= 0; i--)
        {
            var rect = _targets[i];
            // Hidden or destroyed since the pass: deactivating an object switches its components off.
            if (!rect.IsActiveAndEnabled || rect.Canvas is not { } canvas) continue;
            if (rect.ContainsCanvasPoint(canvas.ScreenToCanvas(screen))) return rect;
        }
        return null;
    }

    private void Visit(SceneObject obj, in TreeState parent, bool isCanvas)
    {
        UIRect? rect = null;
        Graphic? graphic = null;
        CanvasGroup? group = null;
        Button? button = null;
        bool area = false, field = false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UIRect r when !r.IsDestroyed: rect ??= r; break;
                case Graphic g when g.IsActiveAndEnabled: graphic ??= g; break;
                case CanvasGroup c when c.IsActiveAndEnabled: group ??= c; break;
                case Button b when b.IsActiveAndEnabled: button ??= b; break;
                case PointerArea p when p.IsActiveAndEnabled: area = field = true; break;
                case Joystick j when j.IsActiveAndEnabled: field = true; break;
            }
        }

        var state = group is null ? parent : parent.WithGroup(group);
        // Before the layout: a pressed button's punch scales its own rectangle, and its tint colours what is drawn below.
        button?.ApplyLook(state.Interactable);
        if (rect is not null)
        {
            if (isCanvas) rect.LayoutAsCanvas(parent, _system);
            else rect.Layout(parent, _system);
            state = state.WithRect(rect);
            if (graphic is not null && _collectDraws) AddDraw(graphic, rect, state);
            if (TakesPointer(graphic, area, state))
            {
                Add(ref _targets, ref _targetCount, rect);
                if (button is not null && button.IsInteractable) Add(ref _buttons, ref _buttonCount, button);
                if (field) Add(ref _fields, ref _fieldCount, rect);
            }
        }

        var transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).Object;
            if (child.ActiveSelf && !child.IsDestroyed) Visit(child, state, isCanvas: false);
        }
    }

    private static bool TakesPointer(Graphic? graphic, bool area, in TreeState state)
    {
        if (!state.BlocksPointer || state.Alpha <= 0f) return false;
        return area || (graphic is { RaycastTarget: true } && graphic.Color.A > 0f);
    }

    private void AddDraw(Graphic graphic, UIRect rect, in TreeState state)
    {
        if (!graphic.HasContent || graphic.Color.A * graphic.Tint.A * state.Alpha <= 0f) return;
        var local = graphic is Image image ? image.DrawnRect(rect.LocalRect, rect.Pivot) : rect.LocalRect;
        if (!(local.Width > 0f) || !(local.Height > 0f)) return;

        var toCanvas = rect.ToCanvas;
        var canvas = state.Canvas;
        float scale = canvas.ScaleFactor;
        var across = Vector2.TransformNormal(new Vector2(local.Width, 0f), toCanvas);
        var up = Vector2.TransformNormal(new Vector2(0f, local.Height), toCanvas);
        if (across == Vector2.Zero || up == Vector2.Zero) return; // scaled flat, as an entrance tween starts

        var origin = canvas.CanvasToScreen(Vector2.Transform(local.Min, toCanvas));
        var edgeX = new Vector2(across.X * scale, -across.Y * scale);
        var edgeY = new Vector2(up.X * scale, -up.Y * scale);
        float pixelsPerUnit = Vector2.TransformNormal(Vector2.UnitY, toCanvas).Length() * scale;
        Add(ref _draws, ref _drawCount, new UIDrawItem(graphic, origin, edgeX, edgeY, pixelsPerUnit, state.Alpha));
    }

    /// <summary>A stable insertion sort into the reused order array: equal sort orders keep their registration order.</summary>
    private int SortBySortOrder(List<Canvas> canvases)
    {
        int count = canvases.Count;
        if (_order.Length < count) _order = new Canvas[Math.Max(count, _order.Length * 2)];
        for (int i = 0; i < count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _order[j])) { _order[j + 1] = _order[j]; j--; }
            _order[j + 1] = c;
        }
        return count;
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.RegistrationOrder < b.RegistrationOrder);

    private static bool IsInsideAnotherCanvas(Canvas canvas)
    {
        for (var p = canvas.Transform.Parent; p is not null; p = p.Parent)
            if (p.Object.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }

    private static void Add<T>(ref T[] items, ref int count, T item)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count++] = item;
    }
}
