/*
 * Checks that a finished tween's state can be used again without an old handle, an old setting or
 * a new allocation showing through. Each test starts tweens on objects in the fixture's world,
 * steps the host through simulated time until they end, then looks at handles, positions and
 * object switches. Order matters: a state is free for the next tween of its kind once the earlier
 * one has ended, so the host must run between the two.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Tests.Support;
using LullabyLane.Engine.Tweening;
using LullabyLane.Engine.UI;

namespace LullabyLane.Engine.Tests.Tweening;

/// <summary>Ended tweens' states serve later tweens: a handle kept past that must not reach the newer tween.</summary>
public class TweenPoolTests : Fixture
{
    [Fact]
    public void A_stale_handle_reads_as_ended_and_cannot_touch_the_tween_that_reuses_its_state()
    {
        var t = World.CreateObject("o").Transform;
        var first = t.MoveX(1f, 0.1f);
        var completed = 0;
        first.OnComplete(() => completed++);
        // Three times the tween's length, so it has surely ended and given up its state before the
        // second one starts.
        Host.RunSeconds(0.3f);
        Assert.True(first.IsComplete);

        var second = t.MoveX(5f, 1f); // the same kind of tween: it takes the state the first one left
        Host.Step();
        // Any of these calls would spoil the second tween if it got through: a kill or pause would
        // stop it, a completion would end it early, and the delay or endless loops would keep it
        // from ending in the 1.1 seconds below.
        first.Kill();
        first.Pause();
        first.Complete();
        first.SetDelay(3f).SetLoops(-1).OnComplete(() => completed += 10);

        Assert.False(first.IsActive);
        Assert.False(first.IsComplete);
        Assert.True(second.IsPlaying);
        Host.RunSeconds(1.1f);
        Assert.True(second.IsComplete);
        Assert.Equal(5f, t.Position.X);
        // Only the first tween's own callback ran. Had the late one landed on the second tween,
        // the count would be 11.
        Assert.Equal(1, completed);
        Assert.False(default(Tween).IsActive);
    }

    [Fact]
    public void A_reused_state_starts_from_the_defaults_not_from_the_last_tween_settings()
    {
        var t = World.CreateObject("o").Transform;
        t.Move(new Vector3(0, 4, 0), 0.5f).SetRelative().SetLoops(2, LoopType.Yoyo).SetDelay(0.2f).SetUpdate(true).SetId("old");
        Host.RunSeconds(2f);
        t.Position = Vector3.Zero;

        var again = t.Move(new Vector3(1, 0, 0), 0.5f);
        Assert.Equal(1, again.Loops);
        Assert.Equal(0f, again.Handle.Delay);
        Assert.Null(again.Handle.Id);
        Assert.False(again.Handle.IsUnscaled);
        // Long enough for one plain 0.5 second move, but not for one with the old 0.2 second
        // delay, which would need 0.7.
        Host.RunSeconds(0.6f);
        Assert.Equal(new Vector3(1, 0, 0), t.Position); // absolute, one loop, no yo-yo back to the start
    }

    [Fact]
    public void Tweens_made_and_ended_over_and_over_allocate_nothing_once_each_kind_has_run()
    {
        var canvas = World.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var panel = World.CreateObject("panel", canvas.Transform);
        var rect = panel.AddComponent<UIRect>();
        var image = panel.AddComponent<Image>();
        var group = panel.AddComponent<CanvasGroup>();
        var t = World.CreateObject("o").Transform;
        // The points and the curve are made once, outside the burst, so that their own allocation
        // is not measured.
        var points = new[] { Vector3.UnitX, Vector3.One };
        var curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        var spent = World.CreateObject("spent");
        void Burst()
        {
            // Each line starts a different kind of tween or setting, so a single kind that
            // allocates fails the whole test.
            t.MoveY(1f, 0.05f).SetEase(Ease.OutBack);
            spent.Transform.MoveZ(1f, 0.05f).SetEase(curve).SwitchOffOnComplete(spent);
            t.Scale(1.2f, 0.05f).SetLoops(2, LoopType.Yoyo);
            t.LocalRotate(new Vector3(0, 90, 0), 0.05f);
            t.Jump(Vector3.One, 1f, 2, 0.05f);
            t.LocalPath(points, 0.05f, PathType.CatmullRom).SetLookAt();
            t.PunchScale(Vector3.One * 0.2f, 0.05f);
            t.ShakePosition(0.05f, 0.1f);
            image.Fade(0f, 0.05f);
            group.Fade(0.5f, 0.05f);
            rect.AnchoredMoveX(3f, 0.05f);
            Host.Step(6);
        }
        // The unmeasured first run creates the states that the measured bursts then take over.
        Burst();
        Assert.False(spent.ActiveSelf);

        Allocations.AssertNone(Burst);
    }

    [Fact]
    public void A_designed_curve_eases_as_it_plays_and_a_switch_off_lands_with_the_end()
    {
        var obj = World.CreateObject("o");
        var steps = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0f), new Keyframe(1f, 1f)); // still for half, then straight
        obj.Transform.MoveX(4f, 1f).SetEase(steps).SwitchOffOnComplete(obj);
        Host.RunSeconds(0.5f);
        Assert.Equal(0f, obj.Transform.Position.X, 3);
        Assert.True(obj.ActiveSelf);
        // Brings the total to 1.05 seconds, just past the end, where the position must be exactly
        // the target and not merely near it.
        Host.RunSeconds(0.55f);
        Assert.Equal(4f, obj.Transform.Position.X);
        Assert.False(obj.ActiveSelf);
    }
}
