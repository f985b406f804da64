/*
 * Checks how repeated tweens behave: the value inside a later loop, the value and callback at the
 * end of a finite run, and a run with no end. The tweens write to the _value field, which the
 * tests read after advancing the host. Expected values follow from the loop type, the time within
 * the loop and, where no ease is set, the default OutQuad.
 */
using LullabyLane.Engine.Tweening;

namespace LullabyLane.Engine.Tests.Tweening;

public class TweenLoopTests : Fixture
{
    private float _value;

    private ValueTween<float> Tween(float end, float duration) =>
        World.Tweens.To(() => _value, v => _value = v, end, duration);

    [Theory]
    // OutQuad(0.25) = 0.4375 and OutQuad(0.75) = 0.9375: going back plays the ease mirrored in time.
    [InlineData(LoopType.Yoyo, 0.25f, 4.375f)]
    [InlineData(LoopType.Yoyo, 1.25f, 9.375f)]
    [InlineData(LoopType.Yoyo, 1.5f, 7.5f)]
    [InlineData(LoopType.Restart, 1.25f, 4.375f)]
    [InlineData(LoopType.Incremental, 1.25f, 14.375f)]
    [InlineData(LoopType.Incremental, 2.5f, 27.5f)]
    public void Loops_replay_as_their_type_says(LoopType type, float seconds, float expected)
    {
        // Incremental adds the finished loops to the current one: at 2.5 s that is 2 * 10 + 7.5 =
        // 27.5. Restart at 1.25 s is again at OutQuad(0.25).
        Tween(10f, 1f).SetLoops(3, type);
        Host.RunSeconds(seconds);
        Assert.Equal(expected, _value, 3);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    [InlineData(LoopType.Restart, 2, 10f)]
    [InlineData(LoopType.Incremental, 2, 20f)]
    public void Finite_loops_end_exactly_once_on_the_last_loops_end(LoopType type, int loops, float expected)
    {
        _value = 0f;
        int completions = 0;
        // OutBack swings past the end, so exact equality shows that the last write is the loop's
        // end value and not an eased one.
        var tween = World.Tweens.To(() => _value, v => _value = v, 10f, 0.3f).From(0f).SetEase(Ease.OutBack)
            .SetLoops(loops, type).OnComplete(() => completions++);
        // Half a second more than the loops need, so a second completion would be counted.
        Host.RunSeconds(0.3f * loops + 0.5f);
        Assert.Equal(expected, _value);
        Assert.Equal(1, completions);
        Assert.Equal(loops, tween.CompletedLoops);
    }

    [Fact]
    public void Infinite_loops_never_complete_until_told_to()
    {
        int completions = 0;
        // A loop count of -1 means no end; 30 s is 150 loops of 0.2 s.
        var tween = Tween(1f, 0.2f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);
        Host.RunSeconds(30f);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completions);

        Host.Step(18); // 30.3 s: loop 151, which plays backwards, so completing ends on the start
        tween.Complete();
        Assert.Equal(0f, _value);
        Assert.Equal(1, completions);
    }
}
