/*
 * Checks that input which starts and ends between two frames is not lost. Each test scripts such a
 * tap or key through the fixture's pointer, runs frames, and compares the clicks, events or key
 * state with what slower input would give.
 */
using System.Numerics;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.UI;

namespace LullabyLane.Engine.Tests.UI;

/// <summary>A press and its release that both arrive between two frames, as a touchpad's tap-to-click sends them.</summary>
public class QuickPressTests : UIFixture
{
    [Fact]
    public void A_quick_tap_clicks_a_button_and_presses_a_touch_area_as_a_slow_one_does()
    {
        var rect = Element("Button", new Vector2(0, 400), new Vector2(300, 120));
        rect.AddComponent<Image>();
        int clicks = 0;
        rect.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var field = Element("Field", new Vector2(0, -400), new Vector2(600, 400)).AddComponent<PointerArea>();
        int presses = 0, releases = 0;
        field.Pressed += _ => presses++;
        field.Released += _ => releases++;

        // One tap on the button above the centre and one on the field below it, with a frame held
        // between them so that they stay separate gestures.
        Pointer.QuickTap(Pixel(Centre + new Vector2(0, 400))).Hold(1).QuickTap(Pixel(Centre + new Vector2(0, -400)));
        Play();

        Assert.Equal(1, clicks);
        Assert.Equal((1, 1), (presses, releases));
        Assert.False(field.IsPressed);
    }

    [Fact]
    public void A_quick_key_counts_as_pressed_for_exactly_its_frame()
    {
        var input = World.System<InputSystem>();
        Pointer.QuickKey(Key.Escape);
        Host.Step();
        Assert.True(input.KeyPressed(Key.Escape));
        // The key is already up when the frame reads it, so it counts as pressed but not as held.
        Assert.False(input.KeyHeld(Key.Escape));
        Host.Step();
        Assert.False(input.KeyPressed(Key.Escape));
    }

    [Fact]
    public void A_new_press_before_the_last_release_was_seen_closes_the_old_gesture_first()
    {
        var log = Box("Box");
        // The first press has no release of its own before the tap begins. The box must still hear
        // a full down, up and click for it before the second down.
        Pointer.Press(Pixel(Centre)).QuickTap(Pixel(Centre));
        Play();
        Assert.Equal(["down", "up", "click", "down", "up", "click"], log.Heard);
    }
}
