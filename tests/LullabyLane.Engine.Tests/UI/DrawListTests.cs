/*
 * Checks the list the UI system prepares for the renderer: which graphics are in it, in what
 * order, and with what colour, size and placement. Each test builds elements with the UIFixture
 * helpers, steps the host so that the UI pass fills the list, and then reads the entries. A change
 * made after a step shows in the list only after the next one.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;

namespace LullabyLane.Engine.Tests.UI;

public class DrawListTests : UIFixture
{
    [Fact]
    public void The_renderer_gets_visible_graphics_in_draw_order_with_group_alpha_in_their_colour()
    {
        var back = World.CreateObject("Back").AddComponent<Canvas>();
        // The fixture made its own canvas earlier, so only the lower sort order puts this one, and
        // the sky on it, first.
        back.SortOrder = -1;
        var sky = Element("Sky", Vector2.Zero, new Vector2(100), back).AddComponent<Image>();

        var panel = Element("Panel", Vector2.Zero, new Vector2(600));
        // Group alphas multiply down the tree: the card gets 0.5 x 0.8 = 0.4 and the label 0.5 x
        // 0.5 = 0.25. The card's own 0.8 is not passed on, or the label would come to 0.2.
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var card = Element("Card", Vector2.Zero, new Vector2(400), panel).AddComponent<Image>();
        card.Color = new Color(1, 0, 0, 0.8f);
        var inner = Element("Inner", Vector2.Zero, new Vector2(300), card).AddComponent<CanvasGroup>();
        inner.Alpha = 0.5f;
        var label = inner.AddComponent<Text>();
        label.Value = "Level 07";
        label.OutlineWidth = 4;
        // This and the next two must be left out of the list, each for its own reason: a
        // switched-off object, a text with no value, and a bar filled to nothing.
        var hidden = Element("Hidden", Vector2.Zero, new Vector2(100), panel).AddComponent<Image>();
        hidden.Object.SetActive(false);
        var emptyLabel = Element("Empty", Vector2.Zero, new Vector2(100), panel).AddComponent<Text>();
        var emptyBar = Element("EmptyBar", Vector2.Zero, new Vector2(100), panel).AddComponent<Image>();
        emptyBar.FillMethod = FillMethod.Horizontal;
        emptyBar.FillAmount = 0;
        var top = Element("Top", Vector2.Zero, new Vector2(100)).AddComponent<Image>();

        // Half the usual 1080 x 1920 in both directions, so the pixel sizes of the font and the
        // outline must come out halved.
        UI.SetScreenSize(540, 960);
        Host.Step();
        var items = UI.DrawList.ToArray();

        Assert.Equal(new Graphic[] { sky, card, label, top }, items.Select(i => i.Graphic));
        Assert.Equal(new Color(1, 0, 0, 0.4f), items[1].Color);
        Assert.Equal(0.25f, items[2].Color.A, 5);           // both groups multiply
        Assert.Equal(0.25f, items[2].OutlineColor.A, 5);
        Assert.Equal(20f, items[2].FontPixels, 4);         // 40 units at half scale
        Assert.Equal(2f, items[2].OutlinePixels, 4);
        Assert.Equal(UIDrawKind.Text, items[2].Kind);

        World.Destroy(top.Object); // gone at the end of this frame, after the pass: the renderer must not see it
        Host.Step();
        Assert.DoesNotContain(UI.DrawList.ToArray(), i => i.Graphic == top);
    }

    [Fact]
    public void A_world_nobody_draws_lists_nothing_to_draw_yet_its_elements_still_take_the_pointer()
    {
        var box = Box("Box");
        // Leaving the world undrawn empties the draw list only. Layout and hit testing go on, so
        // the box is still found at the centre.
        World.System<RenderSystem>().Undrawn = true;
        Host.Step();
        Assert.True(UI.DrawList.IsEmpty);
        Assert.Same(box.GetComponent<UIRect>(), UI.ElementAt(Centre));

        World.System<RenderSystem>().Undrawn = false;
        Host.Step();
        Assert.Equal(box.GetComponent<Image>(), UI.DrawList[0].Graphic);
    }

    [Fact]
    public void A_turned_element_is_given_by_its_corner_and_edges_and_a_kept_aspect_fits_inside()
    {
        var rect = Element("Badge", Vector2.Zero, new Vector2(200));
        rect.Rotation = 90;
        var image = rect.AddComponent<Image>();
        image.Sprite = Sprite.FromTexture(new Texture(64, 32));
        image.PreserveAspect = true;
        Host.Step();

        var item = UI.DrawList[0];
        // The sprite's 2:1 fits as 200 x 100 in the middle; turned a quarter counter-clockwise its bottom edge runs up the screen.
        Assert.True(Vector2.Distance(new Vector2(200, 100), item.Size) < 1e-3f, $"size {item.Size}");
        // Screen y grows downward, so an edge that runs up the screen is negative in y. Its length
        // is still the sprite's fitted width.
        Assert.True(Vector2.Distance(new Vector2(0, -200), item.EdgeX) < 1e-3f, $"edge {item.EdgeX}");
        Assert.Equal(-90f, item.ClockwiseDegrees, 3);
        Assert.False(item.Mirrored);
        var bounds = item.Bounds;
        // Turned, the 200 x 100 picture covers 100 x 200 around the centre (540, 960), so the
        // smallest corner is (540 - 50, 960 - 100). The item's origin is the picture's own bottom
        // left corner, which the quarter turn carries to the bottom right of those bounds, (590,
        // 1060).
        Assert.True(Vector2.Distance(new Vector2(490, 860), bounds.Min) < 1e-3f && Vector2.Distance(new Vector2(100, 200), bounds.Size) < 1e-3f, $"bounds {bounds}");
        Assert.True(Vector2.Distance(new Vector2(590, 1060), item.ToScreen(Vector2.Zero)) < 1e-3f, $"corner {item.ToScreen(Vector2.Zero)}");
    }
}
