/*
 * Drives the touch field with a scripted finger and checks the drag it measures, the steering that
 * follows and the hint it shows. The results are static members of FixedTouchField, written in the
 * physics step, so the constructor ties one physics step to one frame and the step counts can be
 * exact. Build creates the field and the runner; Tap starts the run where steering matters.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;

namespace LullabyLane.Game.Tests.Runner;

public sealed class TouchFieldTests : RunFixture
{
    /// <summary>
    /// Looked up in the world at each use, so it finds the field only after Build has made it.
    /// </summary>
    private FixedTouchField Field => World.FindObjectOfType<FixedTouchField>()!;

    // One physics step a frame, so each frame's finger movement is one step's drag.
    public TouchFieldTests() => World.Time.FixedDeltaTime = Host.FrameTime;

    [Fact]
    public void A_still_finger_measures_nothing_and_a_lifted_one_nothing_from_the_next_step()
    {
        Build();
        Finger.Press(Screen / 2f).DragTo(Screen / 2f + new Vector2(30f, 0f), 3).Hold(3);
        Host.Step(5);
        Assert.True(FixedTouchField.Pressed);
        // These steps fall in the hold after the drag, where the finger is still down but no
        // longer moves.
        Host.Step(2);
        Assert.Equal(Vector2.Zero, FixedTouchField.TouchDist);
        Finger.Release();
        Host.Step(2);
        Assert.False(FixedTouchField.Pressed);
        Assert.Equal(Vector2.Zero, FixedTouchField.TouchDist);
    }

    [Fact]
    public void A_move_of_a_tenth_of_the_screen_in_one_step_is_a_tenth_normalised()
    {
        Build();
        Finger.Press(Screen / 2f).Hold(1).DragTo(Screen / 2f + new Vector2(54f, 0f), 1);
        Host.Step(3);
        // The screen is 540 pixels wide, so 54 / 540 gives 0.1.
        Assert.Equal(54f / Screen.X, FixedTouchField.NormTouchDist.X, 4);
    }

    [Fact]
    public void A_drag_steers_her_in_the_physics_step_that_measures_it()
    {
        // The level adds the runner before the touch field, as the game's scene does: the step's order must not follow that.
        Build();
        Tap();
        Finger.Press(Screen / 2f).Hold(1).DragTo(Screen / 2f + new Vector2(54f, 0f), 1);
        Host.Step(3);
        float drag = FixedTouchField.NormTouchDist.X;
        Assert.Equal(54f / Screen.X, drag, 4);
        // With a drag of 0.1 and the fixture's TurnSpeed of 50 this is 350 times the step's
        // length. It matches only if the runner uses the drag of this step and not that of the one
        // before.
        Assert.Equal(World.Time.FixedDeltaTime * drag * Player.TurnSpeed * 70f, Player.tempX, 4);
    }

    [Fact]
    public void Measured_from_the_press_the_drag_grows_with_the_distance()
    {
        Build();
        // The drag now counts from where the finger went down instead of from the last step, so
        // the 60 pixels remain during the hold instead of dropping to zero.
        Field.isChangeInPos = false;
        Finger.Press(Screen / 2f).DragTo(Screen / 2f + new Vector2(60f, 0f), 3).Hold(4);
        Host.Step(8);
        Assert.Equal(60f, FixedTouchField.TouchDist.X, 2);
    }

    [Fact]
    public void Switching_the_field_off_while_pressed_lets_go_and_her_yaw_eases_back()
    {
        Build();
        Tap();
        Finger.Press(Screen / 2f).DragTo(Screen / 2f + new Vector2(150f, 0f), 5);
        Host.Step(6);
        // A real yaw must have built up first, or the easing back would prove nothing.
        Assert.True(Player.DesireAngle.Y > 2f);
        // The finger is never lifted, so the field itself must drop the press, and at once:
        // Pressed is read without a step in between.
        Field.Enabled = false;
        Assert.False(FixedTouchField.Pressed);
        Host.RunSeconds(2f);
        Assert.InRange(Player.DesireAngle.Y, 0f, 0.1f);
    }

    [Fact]
    public void A_tap_whose_press_and_release_arrive_in_one_frame_starts_the_run_and_then_lets_go()
    {
        var help = World.CreateObject("Help");
        Build();
        // Can only be set after Build, since the field does not exist before.
        Field.Help = help;
        Finger.QuickTap(Screen / 2f);
        // The press must last one whole step even though the release arrived with it, or the run
        // would miss its start; the next step lets go.
        Host.Step(1);
        Assert.Equal(LevelState.Running, Level.State);
        Host.Step(1);
        Assert.False(FixedTouchField.Pressed);
        Assert.True(help.ActiveSelf);
    }

    [Fact]
    public void The_hint_shows_while_the_field_is_not_pressed()
    {
        var help = World.CreateObject("Help");
        Build();
        Field.Help = help;
        Finger.Press(Screen / 2f);
        Host.Step(2);
        Assert.False(help.ActiveSelf);
        Finger.Release();
        Host.Step(2);
        Assert.True(help.ActiveSelf);
    }
}
