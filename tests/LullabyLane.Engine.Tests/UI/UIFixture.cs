using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.UI;

namespace LullabyLane.Engine.Tests.UI;

/// <summary>
/// A world with a scripted pointer and one canvas on a 1080 x 1920 window, where a canvas unit is a pixel:
/// canvas point (x, y) is window pixel (x, 1920 - y), and the centre is (540, 960) in both.
/// </summary>
public abstract class UIFixture : Fixture
{
    protected static readonly Vector2 Centre = new(540, 960);

    protected readonly ScriptedInput Pointer = new();
    protected readonly Canvas Canvas;

    protected UIFixture()
    {
        World.System<InputSystem>().Device = Pointer;
        Canvas = World.CreateObject("Canvas").AddComponent<Canvas>();
    }

    protected UISystem UI => World.System<UISystem>();

    /// <summary>An element anchored at a point of its parent (the canvas's centre unless said), pivot at its centre.</summary>
    protected UIRect Element(string name, Vector2 position, Vector2 size, Component? parent = null, Vector2? anchor = null)
    {
        var rect = World.CreateObject(name, (parent ?? Canvas).Transform).AddComponent<UIRect>();
        rect.AnchorMin = rect.AnchorMax = anchor ?? new Vector2(0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>An image (200 x 200 unless said) at an offset from its parent's centre, which takes the pointer and records what it hears.</summary>
    protected PointerLog Box(string name, Vector2 offset = default, Component? parent = null, float size = 200)
    {
        var rect = Element(name, offset, new Vector2(size), parent);
        rect.AddComponent<Image>();
        return rect.AddComponent<PointerLog>();
    }

    /// <summary>Runs the scripted pointer until its script is done, plus one frame.</summary>
    protected void Play()
    {
        Host.RunUntil(() => Pointer.IsIdle, 10f);
        Host.Step();
    }

    /// <summary>Window pixel of a canvas point on the default 1080 x 1920 window.</summary>
    protected static Vector2 Pixel(Vector2 canvasPoint) => new(canvasPoint.X, 1920 - canvasPoint.Y);

    /// <summary>Notes every pointer event it hears, as "down", "up", "up-away" (released elsewhere), "click" and "drag".</summary>
    protected sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
    {
        public readonly List<string> Heard = new();
        public PointerEvent Last;

        public void OnPointerDown(PointerEvent e) => Note("down", e);
        public void OnPointerUp(PointerEvent e) => Note(e.IsOver ? "up" : "up-away", e);
        public void OnPointerClick(PointerEvent e) => Note("click", e);
        public void OnDrag(PointerEvent e) => Note("drag", e);

        private void Note(string what, PointerEvent e)
        {
            if (Heard.Count == 0 || Heard[^1] != what) Heard.Add(what); // a run of drags counts once
            Last = e;
        }
    }
}
