/*
 * Builds a canvas of touch field, panels and children, then takes four measurements on that one
 * world. The first steps the whole host, so the finger is read and the mover shifts its panel; the
 * other three call the UI system directly and leave the rest of the world still. Their order
 * matters: the resize measurement changes the screen size, and the hit test after it runs at
 * whatever size was set last.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.UI;

namespace LullabyLane.Bench;

/// <summary>Pointer routing and layout of a 300-element interface: a dragging finger over a full-screen field, one panel moving.</summary>
public static class UIBench
{
    /// <summary>A finger held down and circling, for as long as the bench runs.</summary>
    private sealed class CirclingFinger : IInputDevice
    {
        private int _frame;

        public void Read(DeviceSnapshot into)
        {
            // The first read gives angle 0, the point (940, 960); a full turn takes about 126
            // reads. The path spans x 140 to 940 and y 260 to 1660, so it stays inside a 1080x1920
            // screen.
            float a = _frame++ * 0.05f;
            into.PointerPosition = new Vector2(540 + MathF.Cos(a) * 400, 960 + MathF.Sin(a) * 700);
            into.PointerDown = true;
            into.TouchCount = 1;
        }
    }

    private sealed class Mover : Component
    {
        /// <summary>
        /// Must be set before the first frame, since OnFrame reads it without a null check; Run
        /// assigns it right after adding the component.
        /// </summary>
        public UIRect Panel = null!;

        /// <summary>
        /// Replaces x with a swing of 50 either way around 0 and keeps y, so the panel leaves its
        /// grid column on the first frame.
        /// </summary>
        protected override void OnFrame() => Panel.AnchoredPosition = new Vector2(MathF.Sin(World.Time.Time) * 50f, Panel.AnchoredPosition.Y);
    }

    /// <summary>
    /// Errors go to standard error, which keeps them visible yet apart from the results on standard
    /// output.
    /// </summary>
    private sealed class QuietLog : ILog
    {
        public void Info(string line) { }
        public void Error(string line) => Console.Error.WriteLine(line);
    }

    public static void Run()
    {
        using var host = new HeadlessHost(new QuietLog());
        var world = host.World;
        world.System<InputSystem>().Device = new CirclingFinger();
        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();
        int elements = Build(world, canvas, out var firstPanel);
        world.CreateObject("Mover").AddComponent<Mover>().Panel = firstPanel;
        var ui = world.System<UISystem>();

        var frame = Measure.Repeat(warmup: 3000, runs: 3000, () => host.Step());
        // No host step runs between these passes, so the mover leaves its panel where it is.
        var idle = Measure.Repeat(warmup: 3000, runs: 3000, ui.Refresh);
        bool small = false;
        var relayout = Measure.Repeat(warmup: 3000, runs: 3000, () =>
        {
            small = !small; // a new window size: every rectangle is recomputed
            ui.SetScreenSize(small ? 540 : 1080, small ? 960 : 1920);
            ui.Refresh();
        });
        var hit = Measure.Repeat(warmup: 3000, runs: 30000, () => ui.ElementAt(new Vector2(10, 10))); // misses every button: the deepest search

        Console.WriteLine($"{elements} elements, {ui.DrawList.Length} drawn");
        Console.WriteLine($"  frame (drag routed, one panel moving, layout, draw list): {frame.MillisecondsPerRun * 1000:F1} us, {frame.BytesPerRun:F0} B/frame");
        Console.WriteLine($"  layout pass, nothing changed: {idle.MillisecondsPerRun * 1000:F1} us, {idle.BytesPerRun:F0} B");
        Console.WriteLine($"  layout pass, every rectangle recomputed: {relayout.MillisecondsPerRun * 1000:F1} us, {relayout.BytesPerRun:F0} B");
        Console.WriteLine($"  hit test through all targets: {hit.MillisecondsPerRun * 1000:F2} us, {hit.BytesPerRun:F0} B");
    }

    private static int Build(World world, Canvas canvas, out UIRect firstPanel)
    {
        var field = world.CreateObject("TouchField", canvas.Transform).AddComponent<UIRect>();
        field.Stretch();
        field.AddComponent<PointerArea>();
        // Starts at 1 for the touch field. Each full panel adds 10, so 29 panels bring it to 291,
        // and the last panel gets only 8 children before the limit of 300 stops the loop.
        int count = 1;
        firstPanel = null!;
        for (int p = 0; p < 30; p++)
        {
            var panel = Rect(world, canvas.Transform, new Vector2(p % 5 * 200 - 400, p / 5 * 300 - 750), new Vector2(180, 280));
            panel.AddComponent<Image>();
            if (p % 10 == 0) panel.AddComponent<CanvasGroup>().Alpha = 0.9f;
            firstPanel ??= panel;
            count++;
            for (int c = 0; c < 9 && count < 300; c++, count++)
            {
                var child = Rect(world, panel.Transform, new Vector2(0, c * 30 - 120), new Vector2(160, 26));
                if (c % 3 == 0) child.AddComponent<Button>();
                // By c % 3 a child is a button with an image (0), a text (1) or a plain image (2),
                // which gives three buttons in each panel.
                if (c % 3 == 1) child.AddComponent<Text>().Value = "Label";
                else child.AddComponent<Image>();
            }
        }
        return count;
    }

    private static UIRect Rect(World world, Transform parent, Vector2 position, Vector2 size)
    {
        var rect = world.CreateObject("Element", parent).AddComponent<UIRect>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }
}
