/*
 * Checks which element receives the pointer when several overlap. Box makes images that log what
 * they hear, the scripted pointer taps or drags over them, and the logs show who took each press.
 * What is drawn last is asked first, and an element that cannot take the pointer leaves it to the
 * next one beneath.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.UI;

namespace LullabyLane.Engine.Tests.UI;

public class RoutingTests : UIFixture
{
    [Fact]
    public void Later_siblings_children_and_higher_canvases_take_the_press()
    {
        var first = Box("first");                                  // spans x -100..100 from the centre
        var second = Box("second", new Vector2(50, 0));            // -50..150, drawn after the first
        var inner = Box("inner", new Vector2(50, 0), second, 50);  // 75..125, a child of the second
        // Shares its place with a box on each of the two canvases below, so only canvas order can
        // decide that tap.
        var lone = Box("lone", new Vector2(0, 500));

        var upper = World.CreateObject("Upper").AddComponent<Canvas>();
        upper.SortOrder = 1;
        var lower = World.CreateObject("Lower").AddComponent<Canvas>(); // made last but sorted below
        lower.SortOrder = -1;
        var onUpper = Box("onUpper", new Vector2(0, 500), upper);
        var onLower = Box("onLower", new Vector2(0, 500), lower);

        // One tap for each box in the row; offsets are canvas units with y up, which Pixel turns
        // into window pixels.
        foreach (float x in new[] { -80f, 0f, 100f }) Pointer.Tap(Pixel(Centre + new Vector2(x, 0)));
        Pointer.Tap(Pixel(Centre + new Vector2(0, 500)));
        Play();

        // A second tap on the same box would add three more entries, so equality also shows that
        // each was tapped once.
        var tapped = new[] { "down", "up", "click" };
        Assert.Equal(tapped, first.Heard);   // at -80, where only it lies
        Assert.Equal(tapped, second.Heard);  // at 0, over the first
        Assert.Equal(tapped, inner.Heard);   // at 100, over its parent and the first
        Assert.Equal(tapped, onUpper.Heard);
        Assert.Empty(lone.Heard);
        Assert.Empty(onLower.Heard);
    }

    [Theory]
    [InlineData("panel hidden")]
    [InlineData("panel group transparent")]
    [InlineData("panel group lets the pointer through")]
    [InlineData("image transparent")]
    [InlineData("image not a raycast target")]
    [InlineData("image switched off")]
    [InlineData("top object hidden")]
    public void Elements_that_cannot_take_the_pointer_let_it_through_to_what_is_beneath(string change)
    {
        // Made before the panel and at the same spot, so top covers it fully until the change is
        // applied.
        var beneath = Box("beneath");
        var panel = Element("panel", Vector2.Zero, new Vector2(600));
        var top = Box("top", Vector2.Zero, panel);
        var image = top.GetComponent<Image>()!;
        // The panel cases reach top through its parent, the others act on its own image or object.
        // Without a change top would take the tap and both asserts would fail.
        switch (change)
        {
            case "panel hidden": panel.Object.SetActive(false); break;
            case "panel group transparent": panel.AddComponent<CanvasGroup>().Alpha = 0f; break;
            case "panel group lets the pointer through": panel.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "image transparent": image.Color = Color.White.WithAlpha(0f); break;
            case "image not a raycast target": image.RaycastTarget = false; break;
            case "image switched off": image.Enabled = false; break;
            case "top object hidden": top.Object.SetActive(false); break;
        }

        Pointer.Tap(Pixel(Centre));
        Play();

        Assert.Empty(top.Heard);
        Assert.Equal(new[] { "down", "up", "click" }, beneath.Heard);
    }

    [Fact]
    public void A_full_screen_field_beneath_the_buttons_gets_every_press_that_misses_them()
    {
        var fieldRect = Element("TouchField", Vector2.Zero, Vector2.Zero);
        fieldRect.Stretch();
        // Takes presses without any Image on its object.
        var field = fieldRect.AddComponent<PointerArea>();
        var fieldLog = fieldRect.AddComponent<PointerLog>(); // a game component on the same object hears it too
        var pressedDuringHold = new List<bool>();
        // Records the state seen inside the event, which shows that IsPressed is already true when
        // Pressed is raised.
        field.Pressed += _ => pressedDuringHold.Add(field.IsPressed);
        int releases = 0;
        field.Released += _ => releases++;

        var button = Box("Button", new Vector2(0, -600));
        var caption = Element("Caption", new Vector2(0, 600), new Vector2(800, 200)).AddComponent<Text>();
        caption.Value = "Tap to start"; // labels do not take the pointer by default

        Pointer.Tap(Pixel(Centre + new Vector2(0, -600)));
        Play();
        Assert.Equal(new[] { "down", "up", "click" }, button.Heard);
        Assert.Empty(fieldLog.Heard);

        // Starts on the caption, which must let the press through, and ends on bare field.
        Pointer.Press(Pixel(Centre + new Vector2(0, 600))).DragTo(new Vector2(100, 100), 5);
        Play();
        Assert.True(field.IsPressed);
        Assert.Same(fieldRect, UI.ElementUnderPointer);
        Assert.True(UI.IsPointerOverUI);
        Assert.Equal(new Vector2(100, 100), fieldLog.Last.ScreenPosition);
        // The same point with y counted from the bottom: 1920 - 100 = 1820.
        Assert.Equal(new Vector2(100, 1820), fieldLog.Last.CanvasPosition);

        Pointer.Release();
        Play();
        Assert.False(field.IsPressed);
        Assert.Equal(new[] { true }, pressedDuringHold);
        Assert.Equal(1, releases);
        // The release is still over the field, so it counts as a click despite the drag. The log
        // merges the run of drags into one entry.
        Assert.Equal(new[] { "down", "drag", "up", "click" }, fieldLog.Heard);
        // Still a single click, so the field's gesture never reached the button.
        Assert.Single(button.Heard, "click");
    }
}
