/*
 * Checks what becomes of a tween when its target is destroyed or its setter throws. A tween can
 * get its target from the transform it moves, from an argument to To, or later through SetTarget,
 * and the main test runs the same steps for these. An ended tween is told from a finished one by
 * its flags: neither active nor complete, with the callback not called.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Tweening;

namespace LullabyLane.Engine.Tests.Tweening;

public class TweenTargetTests : Fixture
{
    private sealed class Holder : Component
    {
        public float Value;
    }

    public static TheoryData<string, bool> Bindings => new()
    {
        { "transform", false }, { "component", false }, { "object", false }, { "set target", false },
        { "transform", true }, { "component", true },
    };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void A_tween_whose_target_is_destroyed_ends_quietly(string binding, bool immediately)
    {
        var obj = World.CreateObject("doomed");
        var holder = obj.AddComponent<Holder>();
        bool completed = false;
        // Four ways to tie a tween to the doomed object; the discard arm is "set target", whose
        // setter writes nothing.
        Tween tween = binding switch
        {
            "transform" => obj.Transform.Move(new(1, 2, 3), 1f),
            "component" => World.Tweens.To(holder, () => holder.Value, v => holder.Value = v, 1f, 1f),
            "object" => World.Tweens.To(obj, () => holder.Value, v => holder.Value = v, 1f, 1f),
            _ => World.Tweens.To(() => 0f, _ => { }, 1f, 1f).SetTarget(holder),
        };
        tween.OnComplete(() => completed = true);
        // A sixth of a second into a one-second tween, so it is under way when its target goes.
        Host.Step(10);

        if (immediately) World.DestroyImmediate(obj);
        else World.Destroy(obj);
        // Two more seconds, well past the time at which the tween would have completed.
        Host.Step(120);

        Assert.False(completed);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, World.Tweens.ActiveCount);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Completing_a_tween_of_a_destroyed_target_does_nothing()
    {
        var obj = World.CreateObject("gone");
        bool completed = false;
        var tween = obj.Transform.Scale(2f, 1f).OnComplete(() => completed = true);
        World.DestroyImmediate(obj);
        // No frame runs after the destruction, so Complete itself has to leave the value and the
        // callback alone.
        tween.Complete();
        Assert.False(completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_failing_setter_is_logged_and_ends_only_its_own_tween()
    {
        // With this set, the test expects the exception in the log and not thrown out of
        // Host.Step.
        World.ContinueAfterComponentErrors = true;
        float fine = 0f;
        // Made before the good tween, and tweens step in the order they were made, so the good one
        // moves only if the pass goes on after the failure.
        var bad = World.Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        var good = World.Tweens.To(() => fine, v => fine = v, 1f, 1f);
        Host.Step(2);
        Assert.False(bad.IsActive);
        Assert.True(good.IsActive);
        Assert.True(fine > 0f);
        Assert.Contains(Log.Errors, e => e.Contains("boom"));
    }
}
