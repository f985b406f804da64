/*
 * Checks how keys and a gamepad stick move the focus between buttons and press them, and when the
 * focus ring shows. Tests lay out buttons with the Button helper, whose listeners write to a
 * shared list of clicks, then send input through Keys or the scripted pointer and read the focus,
 * the ring or the list. The host must step between building and reading, because the UI picks its
 * focus while frames run.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.UI;

namespace LullabyLane.Engine.Tests.UI;

public class FocusTests : UIFixture
{
    /// <summary>
    /// Names of the clicked buttons in click order, with repeats kept, so a test can check both who
    /// was pressed and how often.
    /// </summary>
    private readonly List<string> _clicked = [];

    private Button Button(string name, Vector2 at, Component? parent = null)
    {
        var rect = Element(name, at, new Vector2(200, 100), parent);
        rect.AddComponent<Image>();
        var button = rect.AddComponent<Button>();
        button.OnClick.AddListener(() => _clicked.Add(name));
        return button;
    }

    private string? Focused() => UI.FocusedButton?.Name;

    /// <summary>
    /// Queues the keys one after another and plays them all out, so what is read afterwards is the
    /// state after the last key.
    /// </summary>
    private void Keys(params Key[] keys)
    {
        foreach (var key in keys) Pointer.PressKey(key);
        Play();
    }

    [Fact]
    public void Arrows_walk_the_buttons_in_reading_order_and_wrap_and_up_and_down_change_rows()
    {
        // Made out of order on purpose: the order on screen counts, not the order of making.
        Button("C", new Vector2(-250, 0));
        Button("B", new Vector2(250, 300));
        Button("A", new Vector2(-250, 300));
        Button("D", new Vector2(250, 0));
        Host.Step();
        Host.Step();
        Assert.Equal("A", Focused());

        var seen = new List<string?>();
        // From A, Right passes B, C and D and wraps to A, and Left wraps back to D. Up and Down
        // keep the column: D to B, then B to D.
        foreach (var key in new[] { Key.Right, Key.Right, Key.Right, Key.Right, Key.Left, Key.Up, Key.Down, Key.Down, Key.Tab })
        {
            Keys(key);
            seen.Add(Focused());
        }
        // Down from the last row goes on in reading order, round to the first.
        Assert.Equal(["B", "C", "D", "A", "D", "B", "D", "A", "B"], seen);
        Assert.True(UI.FocusRingVisible);
    }

    [Fact]
    public void A_lean_of_the_gamepads_stick_moves_the_focus_once_until_it_comes_back()
    {
        Button("Top", new Vector2(0, 300));
        Button("Bottom", new Vector2(0, -300));
        Host.Step();
        Host.Step();
        Pointer.Stick(new Vector2(0f, -1f)).Hold(5);
        Play();
        Assert.Equal("Bottom", Focused());
        // The stick has to rest for a frame before a new lean counts. The second lean is a little
        // off the vertical and must still read as up.
        Pointer.Stick(Vector2.Zero).Hold(1).Stick(new Vector2(0.1f, 0.9f));
        Play();
        Assert.Equal("Top", Focused());
    }

    [Fact]
    public void Enter_space_and_the_south_button_press_the_focused_button_and_esc_presses_the_back_button()
    {
        Button("Play", new Vector2(0, 300));
        Button("Close", new Vector2(0, -300)).BacksOut = true;
        Host.Step();
        // Each of the three keys presses the button once, which gives the three "Play" entries
        // below.
        Keys(Key.Enter, Key.Space, Key.PadSouth);
        // Escape reaches the back button without moving the focus to it, and the taken flag tells
        // the host that the press was used.
        Pointer.QuickKey(Key.Escape);
        Host.Step();
        Assert.True(UI.BackPressTaken);
        Assert.Equal(["Play", "Play", "Play", "Close"], _clicked);
        Assert.Equal("Play", Focused());
    }

    [Fact]
    public void A_button_pressed_by_a_key_sinks_for_a_moment_as_under_a_finger()
    {
        var button = Button("Play", Vector2.Zero);
        button.PressedScale = 0.9f;
        Host.Step();
        // The key is down and up again within one frame, so the sinking cannot depend on the key
        // being held and has to last for a time of its own.
        Pointer.QuickKey(Key.Enter);
        Host.Step();
        Assert.Equal(0.9f, button.Rect.PressScale);
        // The full name is needed because plain Button means the helper method in this class.
        Host.RunSeconds(LullabyLane.Engine.UI.Button.KeyPressSeconds + 0.05f);
        Assert.Equal(1f, button.Rect.PressScale);
        Assert.Equal(["Play"], _clicked);
    }

    [Fact]
    public void A_screen_that_covers_others_takes_the_focus_on_its_preferred_button()
    {
        Button("Under", new Vector2(0, 0));
        Host.Step();
        Host.Step();
        Assert.Equal("Under", Focused());

        // As large as the window and made after the old button, so it lies over it completely.
        var veil = Element("Veil", Vector2.Zero, new Vector2(1080, 1920));
        veil.AddComponent<Image>();
        Button("First", new Vector2(0, 300), veil);
        // Reading order alone would choose "First", which stands higher, so this flag is what
        // decides.
        Button("Preferred", new Vector2(0, -300), veil).FocusFirst = true;
        Host.Step();
        Host.Step();
        Assert.Equal("Preferred", Focused());

        // Covered, the old button can be neither reached nor pressed.
        Keys(Key.Up, Key.Enter);
        // "Under" stands halfway between the two new buttons. Had it still been reachable, Up
        // would have stopped there and Enter would have pressed it.
        Assert.Equal(["First"], _clicked);
    }

    [Fact]
    public void While_a_touch_field_is_open_the_arrows_steer_and_only_tab_brings_the_focus()
    {
        // A touch area over the whole window, as in play, where arrow keys belong to the game and
        // not to the buttons.
        Element("Field", Vector2.Zero, new Vector2(1080, 1920)).AddComponent<PointerArea>();
        Button("Settings", new Vector2(400, 800));
        Host.Step();
        Keys(Key.Right, Key.Down, Key.Enter);
        Assert.Null(Focused());
        Assert.Empty(_clicked);
        Assert.False(UI.FocusRingVisible);

        Keys(Key.Tab, Key.Enter);
        Assert.Equal(["Settings"], _clicked);
    }

    [Fact]
    public void The_ring_hides_once_the_pointer_is_used_and_comes_back_with_a_key()
    {
        Button("Only", Vector2.Zero);
        Host.Step();
        Host.Step();
        Assert.True(UI.FocusRingVisible);
        // Lands 700 units above the centre, well clear of the button, so using the pointer is
        // enough to hide the ring even when nothing is clicked.
        Pointer.Tap(Pixel(Centre + new Vector2(0, 700)));
        Play();
        Assert.False(UI.FocusRingVisible);
        Keys(Key.Down);
        Assert.True(UI.FocusRingVisible);
    }

    [Fact]
    public void Esc_without_a_back_button_is_left_to_the_host()
    {
        Button("Play", Vector2.Zero);
        Pointer.QuickKey(Key.Escape);
        Host.Step();
        Host.Step();
        // The flag stays false and the focused button is not pressed, so the host can act on the
        // key itself.
        Assert.False(UI.BackPressTaken);
        Assert.Empty(_clicked);
    }
}
