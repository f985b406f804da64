/*
 * Checks that a joystick turns finger travel, or a direction given in code, into a deflection of
 * at most length one, and moves its handle to match. Each test builds a 300-unit stick, so the
 * radius is 150, then drags with the scripted pointer or calls Steer, and reads Direction and the
 * handle's position.
 */
using System.Numerics;
using LullabyLane.Engine.UI;

namespace LullabyLane.Engine.Tests.UI;

public class JoystickTests : UIFixture
{
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)] // half the pixels per canvas unit: the same stick, half the finger travel
    public void The_stick_follows_a_drag_within_its_radius_and_centres_on_release(int width, int height)
    {
        UI.SetScreenSize(width, height);
        // Window pixels for each canvas unit. Width alone is enough because both windows keep the
        // canvas's 9:16 shape.
        float pixels = width / 1080f;
        var background = Element("Stick", Vector2.Zero, new Vector2(300)); // radius 150 units
        background.AddComponent<Image>();
        var stick = background.AddComponent<Joystick>();
        stick.Handle = Element("Handle", Vector2.Zero, new Vector2(100), background);
        var centre = new Vector2(width / 2f, height / 2f);

        // 75 of 150 units is half deflection; on the small window the finger moves just 37.5
        // pixels for it.
        Pointer.Press(centre).DragTo(centre + new Vector2(75, 0) * pixels, 3);
        Play();
        Near(new Vector2(0.5f, 0f), stick.Direction);
        Near(new Vector2(75, 0), stick.Handle.AnchoredPosition);

        // Four times the radius, so both the value and the handle must stop at the rim.
        Pointer.DragTo(centre + new Vector2(600, 0) * pixels, 3);
        Play();
        Assert.Equal(1f, stick.Horizontal, 5);
        Near(new Vector2(150, 0), stick.Handle.AnchoredPosition);

        Pointer.DragTo(centre + new Vector2(0, -600) * pixels, 3); // up the screen is +y
        Play();
        Assert.Equal(1f, stick.Vertical, 5);
        // Deflection is measured from the centre and not from the last position, so the earlier
        // push to the right is gone.
        Assert.Equal(0f, stick.Horizontal, 5);

        Pointer.Release();
        Play();
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.Handle.AnchoredPosition);
    }

    [Fact]
    public void Small_deflections_inside_the_dead_zone_read_zero()
    {
        var background = Element("Stick", Vector2.Zero, new Vector2(300));
        background.AddComponent<Image>();
        var stick = background.AddComponent<Joystick>();
        stick.DeadZone = 0.2f;

        Pointer.Press(Centre).DragTo(Centre + new Vector2(0, -15), 2); // a tenth of the radius
        Play();
        Assert.Equal(Vector2.Zero, stick.Direction);

        Pointer.DragTo(Centre + new Vector2(0, -60), 2); // two fifths
        Play();
        // Past the dead zone the value is not rescaled: 60 of 150 reads 0.4, not 0.25.
        Assert.Equal(0.4f, stick.Vertical, 5);
    }

    [Theory]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(3f, 4f, 0.6f, 0.8f)] // beyond the rim: to the rim
    [InlineData(0.05f, 0f, 0f, 0f)] // inside the dead zone
    [InlineData(float.NaN, 0f, 0f, 0f)]
    public void Steering_from_keys_or_a_pad_deflects_the_stick_and_its_handle_like_a_finger(float x, float y, float h, float v)
    {
        var background = Element("Stick", Vector2.Zero, new Vector2(300));
        background.AddComponent<Image>();
        var stick = background.AddComponent<Joystick>();
        stick.Handle = Element("Handle", Vector2.Zero, new Vector2(100), background);
        stick.DeadZone = 0.1f;
        Play();

        // No frame is stepped before the asserts, so Steer has to take effect at once.
        stick.Steer(new Vector2(x, y));
        Near(new Vector2(h, v), stick.Direction);
        Near(new Vector2(h, v) * 150f, stick.Handle.AnchoredPosition);
    }

    [Fact]
    public void A_finger_on_the_stick_wins_over_steering()
    {
        var background = Element("Stick", Vector2.Zero, new Vector2(300));
        background.AddComponent<Image>();
        var stick = background.AddComponent<Joystick>();
        Pointer.Press(Centre).DragTo(Centre + new Vector2(-75, 0), 2);
        Play();

        // Steering would give (1, 0); the held finger's -75 of 150 must remain.
        stick.Steer(Vector2.UnitX);
        Assert.True(stick.IsHeld);
        Near(new Vector2(-0.5f, 0f), stick.Direction);
    }
}
