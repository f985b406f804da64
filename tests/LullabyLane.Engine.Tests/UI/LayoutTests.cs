/*
 * Checks where elements land on the window once anchors, pivots, parents and the canvas scale are
 * applied. Tests change a property, step one frame so that the layout is redone, then compare
 * rectangles. ScreenRect is in pixels with y running down, while CanvasRect is in units with y
 * running up.
 */
using System.Numerics;
using LullabyLane.Engine.UI;

namespace LullabyLane.Engine.Tests.UI;

public class LayoutTests : UIFixture
{
    private static void Near(RectF expected, RectF actual) =>
        Assert.True(Vector2.Distance(expected.Min, actual.Min) < 1e-2f && Vector2.Distance(expected.Size, actual.Size) < 1e-2f,
            $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(540, 960, 220, 455, 100, 50, 430, 900, 100, 50)]       // half the reference: everything halves
    [InlineData(1080, 1920, 440, 910, 200, 100, 860, 1800, 200, 100)] // the reference itself: a unit is a pixel
    [InlineData(1920, 1080, 860, 490, 200, 100, 1700, 960, 200, 100)] // landscape: the log blend of 16:9 and 9:16 keeps scale 1
    public void The_canvas_scales_to_the_window(int width, int height,
        float cx, float cy, float cw, float ch, float bx, float by, float bw, float bh)
    {
        var centred = Element("centred", Vector2.Zero, new Vector2(200, 100));
        var corner = Element("corner", new Vector2(-20, 20), new Vector2(200, 100), anchor: new Vector2(1, 0));
        // With the pivot at its bottom right, the offset (-20, 20) is the margin to the window's
        // corner.
        corner.Pivot = new Vector2(1, 0);
        UI.SetScreenSize(width, height);
        Host.Step();

        Near(new RectF(cx, cy, cw, ch), centred.ScreenRect);
        Near(new RectF(bx, by, bw, bh), corner.ScreenRect);
    }

    [Fact]
    public void Children_follow_their_parents_move_turn_scale_and_the_window()
    {
        var panel = Element("panel", Vector2.Zero, new Vector2(400, 200));
        var child = Element("child", Vector2.Zero, new Vector2(100), panel, anchor: new Vector2(1, 0.5f)); // on the panel's right edge
        Host.Step();
        Near(new RectF(690, 910, 100, 100), child.ScreenRect);

        // The child's centre goes from 200 right of the panel's to 200 above it, pixel y 760.
        panel.Rotation = 90; // counter-clockwise: the right edge swings to the top
        Host.Step();
        Near(new RectF(490, 710, 100, 100), child.ScreenRect);

        // Scale shrinks the child's distance as well as its size: 100 above the centre, 50 wide.
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Host.Step();
        Near(new RectF(515, 835, 50, 50), child.ScreenRect);

        panel.AnchoredPosition = new Vector2(100, 0);
        Host.Step();
        Near(new RectF(615, 835, 50, 50), child.ScreenRect);
        Near(new RectF(640 - 25, 1060 - 25, 50, 50), child.CanvasRect);

        // The centre (640, 860) halves to (320, 430) and the size to 25.
        UI.SetScreenSize(540, 960);
        Host.Step();
        Near(new RectF(307.5f, 417.5f, 25, 25), child.ScreenRect);
    }

    [Fact]
    public void Stretched_elements_fill_their_parent_and_follow_its_size()
    {
        var panel = Element("panel", Vector2.Zero, new Vector2(400, 200));
        var fill = Element("fill", Vector2.Zero, Vector2.Zero, panel);
        fill.Stretch();
        // On a stretched element this is added to the parent's size: 400 - 40 = 360 wide, and 560
        // once the panel is 600.
        fill.SizeDelta = new Vector2(-40, -40); // a 20-unit margin all round
        Host.Step();
        Near(new RectF(360, 880, 360, 160), fill.ScreenRect);

        panel.SizeDelta = new Vector2(600, 200);
        Host.Step();
        Near(new RectF(260, 880, 560, 160), fill.ScreenRect);
    }
}
