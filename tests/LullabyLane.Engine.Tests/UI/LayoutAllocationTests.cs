/*
 * Proves that frames with a held drag and a changing layout allocate no memory once buffers have
 * warmed up. The test builds a touch field under 30 panels of nine items, lets Bobber alter one
 * panel each frame, and counts bytes only after 40 frames.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Tests.Support;
using LullabyLane.Engine.UI;

namespace LullabyLane.Engine.Tests.UI;

public class LayoutAllocationTests : UIFixture
{
    /// <summary>Keeps part of the interface changing every frame, so the measured frames really re-lay things out.</summary>
    private sealed class Bobber : Component
    {
        /// <summary>
        /// Both must be set before the first frame steps, as OnFrame uses them unchecked.
        /// </summary>
        public UIRect Panel = null!;
        public Image Tinted = null!;

        protected override void OnFrame()
        {
            float t = World.Time.Time;
            Panel.AnchoredPosition = new Vector2(MathF.Sin(t) * 50f, 0f);
            Tinted.Color = Color.White.WithAlpha(0.5f + 0.5f * MathF.Cos(t));
        }
    }

    [Fact]
    public void Routing_and_laying_out_300_elements_allocates_nothing_once_warm()
    {
        // Made first, so it lies beneath the panels. The presses land left of x = 50, where the
        // top row begins, and so reach it.
        var field = Element("TouchField", Vector2.Zero, Vector2.Zero);
        field.Stretch();
        field.AddComponent<PointerArea>();
        UIRect? firstPanel = null;
        Image? firstImage = null;
        for (int p = 0; p < 30; p++)
        {
            // Five columns and six rows, centred on the canvas.
            var panel = Element($"Panel{p}", new Vector2(p % 5 * 200 - 400, p / 5 * 300 - 750), new Vector2(180, 280));
            var image = panel.AddComponent<Image>();
            firstPanel ??= panel;
            firstImage ??= image;
            for (int c = 0; c < 9; c++)
            {
                var child = Element($"Item{p}.{c}", new Vector2(0, c * 30 - 120), new Vector2(160, 26), panel);
                // An item with c at 0, 3 or 6 also gets the Image below, which gives its button
                // something to draw.
                if (c % 3 == 0) child.AddComponent<Button>();
                if (c % 3 == 1) child.AddComponent<Text>().Value = "Label";
                else child.AddComponent<Image>();
            }
        }
        var bobber = World.CreateObject("Bobber").AddComponent<Bobber>();
        bobber.Panel = firstPanel!;
        bobber.Tinted = firstImage!;

        // Warm up with a whole gesture, then hold a long drag while the bytes are counted.
        Pointer.Tap(new Vector2(10, 10)).Press(new Vector2(20, 20)).DragTo(new Vector2(900, 1800), 200);
        Host.Step(40);
        Allocations.AssertNone(() => Host.Step(40));

        // Guards the measurement: had the press been lost, the counted frames would have had no
        // drag to route.
        Assert.True(World.Find("TouchField")!.GetComponent<PointerArea>()!.IsPressed);
    }
}
