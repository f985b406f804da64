/*
 * Pins down in which frame a tween steps and what it has written by then. The host advances in
 * fixed frames of a sixtieth of a second, and in a frame components update before the tween pass,
 * which steps tweens in the order they were made. Most tests use a linear tween on _value, so the
 * value shows the elapsed time directly, and the frame counts are chosen to stop just before, on
 * or after an edge.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Tweening;

namespace LullabyLane.Engine.Tests.Tweening;

/// <summary>When tweens step: first frame, delay, pause, time scale, kill and completion order.</summary>
public class TweenTimingTests : Fixture
{
    private const float Frame = 1f / 60f;
    private float _value;

    /// <summary>
    /// Linear, so that a value from 0 to 1 over one second equals the seconds elapsed. Tests about
    /// the default ease or a custom start call To themselves.
    /// </summary>
    private ValueTween<float> Tween(float end, float duration) =>
        World.Tweens.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    /// <summary>Starts a tween from inside its frame update, before that frame's tween pass.</summary>
    private sealed class Starter : Component
    {
        public Action? OnNextFrame;

        protected override void OnFrame()
        {
            // Runs once and is then cleared, so the action doesn't start another tween in the next
            // frame.
            OnNextFrame?.Invoke();
            OnNextFrame = null;
        }
    }

    [Fact]
    public void The_first_step_falls_in_the_frame_it_was_made_and_advances_by_the_whole_frame()
    {
        Tween(1f, 1f);
        Host.Step();
        Assert.Equal(Frame, _value, 5);

        var starter = World.CreateObject("s").AddComponent<Starter>();
        float other = 0f;
        // Made in a component's update, ahead of that frame's tween pass, so the tween still gets
        // a whole frame's step in the same frame.
        starter.OnNextFrame = () => World.Tweens.To(() => other, v => other = v, 1f, 1f).SetEase(Ease.Linear);
        Host.Step();
        Assert.Equal(Frame, other, 5);
    }

    [Fact]
    public void A_tween_made_during_the_pass_takes_its_first_step_next_frame()
    {
        float second = 0f;
        ValueTween<float>? chained = null;
        // The first tween lasts one frame, so its callback makes the second one in the middle of
        // the pass. That one must wait: its value is still 0 after this frame and has moved by one
        // frame after the next.
        Tween(1f, Frame).OnComplete(() => chained = World.Tweens.To(() => second, v => second = v, 1f, 1f).SetEase(Ease.Linear));
        Host.Step();
        Assert.Equal(1f, _value);
        Assert.NotNull(chained);
        Assert.Equal(0f, second);
        Host.Step();
        Assert.Equal(Frame, second, 5);
    }

    [Fact]
    public void The_completion_callback_runs_once_after_the_final_write_and_the_runner_lets_go()
    {
        var seen = new List<float>();
        var tween = World.Tweens.To(() => _value, v => _value = v, 0.3f, 0.25f).SetEase(Ease.OutBack)
            .From(0.1f).OnComplete(() => seen.Add(_value));
        Host.Step(20);
        // One entry proves a single call, and its exact value proves that the end was written
        // before the callback ran, although OutBack overshoots on the way.
        Assert.Equal(new[] { 0.3f }, seen);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, World.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_without_an_ease_eases_out_and_is_three_quarters_there_halfway()
    {
        World.Tweens.To(() => _value, v => _value = v, 1f, 1f);
        Host.Step(30);
        // The default is OutQuad: 1 - 0.5 * 0.5 = 0.75.
        Assert.Equal(0.75f, _value, 4);
    }

    [Fact]
    public void A_custom_curve_shapes_the_way_but_the_end_stays_exact()
    {
        // This curve reaches only 0.5 at t = 1, which would leave the value at 4; the final write
        // must still be 8. Halfway it gives 0.125 / 2 = 0.0625.
        Tween(8f, 1f).SetEase(t => t * t * t / 2f);
        Host.Step(30);
        Assert.Equal(8f * 0.0625f, _value, 3);
        Host.Step(30);
        Assert.Equal(8f, _value);
    }

    [Fact]
    public void A_delay_holds_the_start_until_it_is_over_and_the_start_value_is_read_then()
    {
        _value = 1f;
        Tween(3f, 0.5f).SetDelay(0.5f);
        // One frame short of the 30 that the delay lasts.
        Host.Step(29);
        Assert.Equal(1f, _value);
        _value = 5f; // changed during the delay: the tween must start from here
        Host.Step(16);
        // Frame 45 is 0.25 s past the delay, half of the tween's 0.5 s: midway between the new
        // start 5 and the end 3.
        Assert.Equal(4f, _value, 3);
        Host.Step(15);
        Assert.Equal(3f, _value);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void Time_scale_zero_freezes_scaled_tweens_but_not_unscaled_ones(bool unscaled, float expected)
    {
        World.Time.TimeScale = 0f;
        var tween = Tween(1f, 1f).SetUpdate(unscaled);
        // Half a second of real frames but no game time, so only the unscaled tween advances, in
        // its value and in Elapsed alike.
        Host.Step(30);
        Assert.Equal(expected, _value, 4);
        Assert.Equal(expected, tween.Elapsed, 4);
    }

    [Fact]
    public void Pause_holds_and_play_resumes_where_it_was()
    {
        var tween = Tween(1f, 1f);
        Host.Step(15);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        Host.Step(60);
        Assert.Equal(0.25f, _value, 4);
        // A paused tween isn't playing but is still active, so the runner keeps it for Play.
        Assert.True(tween.IsActive);
        tween.Play();
        // 15 frames before the pause and 44 after it make 59 of 60, so the tween completes on the
        // very next step.
        Host.Step(44);
        Assert.True(tween.IsActive);
        Host.Step();
        Assert.Equal(1f, _value);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Kill_stops_without_the_callback_and_kill_with_complete_lands_with_it()
    {
        int calls = 0;
        var stopped = Tween(1f, 1f).OnComplete(() => calls++);
        float other = 0f;
        // The two callbacks add different amounts, so a total of 10 means that the landed one ran
        // once and the stopped one not at all.
        var landed = World.Tweens.To(() => other, v => other = v, 7f, 1f).OnComplete(() => calls += 10);
        Host.Step(30);
        float at = _value;
        stopped.Kill();
        landed.Kill(complete: true);
        Host.Step(60);
        Assert.Equal(at, _value);
        Assert.Equal(7f, other);
        Assert.Equal(10, calls);
        Assert.False(stopped.IsComplete);
        Assert.True(landed.IsComplete);
    }

    [Fact]
    public void The_runner_kills_by_target_or_id_and_leaves_the_others()
    {
        var obj = World.CreateObject("o");
        var byTarget = obj.Transform.MoveX(5f, 1f);
        var byId = Tween(1f, 1f).SetId("bar");
        // SetTarget replaces the transform as target, so killing by transform finds only the move,
        // although both tweens act on the same object.
        var other = obj.Transform.ScaleY(2f, 1f).SetTarget(this);
        Host.Step();

        Assert.Equal(1, World.Tweens.Kill(obj.Transform));
        Assert.Equal(1, World.Tweens.Kill("bar"));
        Assert.False(byTarget.IsActive);
        Assert.False(byId.IsActive);
        Assert.True(other.IsActive);
        Assert.True(World.Tweens.IsTweening(this));
        Host.Step();
        Assert.Equal(1, World.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_lasts_its_seconds_of_game_time()
    {
        // Stays at -1 if the callback never runs.
        int frameCalled = -1;
        World.Tweens.To(() => _value, v => _value = v, 1f, 0.5f).OnComplete(() => frameCalled = (int)World.Time.FrameCount);
        // At half speed a frame brings half a frame of game time, so 0.5 s takes 60 frames.
        World.Time.TimeScale = 0.5f;
        Host.Step(70);
        Assert.Equal(59, frameCalled); // the 60th frame (frame 59) completes one second of half-speed time
    }

    [Fact]
    public void Tweens_on_one_value_all_write_each_frame_and_the_later_made_wins()
    {
        var writes = new List<string>();
        // a lasts 30 frames and b, made after a's sixth, lasts 15, so b ends while a is still
        // running.
        var a = World.Tweens.To(() => _value, v => { _value = v; writes.Add("a"); }, 10f, 0.5f).SetEase(Ease.Linear);
        Host.Step(6);
        var b = World.Tweens.To(() => _value, v => { _value = v; writes.Add("b"); }, -10f, 0.25f).SetEase(Ease.Linear);
        writes.Clear();

        Host.Step(3);
        Assert.Equal(new[] { "a", "b", "a", "b", "a", "b" }, writes);
        // b read its start in its first step, just after a's 7th write, and its write is the one left each frame.
        float bStart = 10f * 7f / 30f;
        // b has taken 3 of its 15 steps from the value it read to -10.
        Assert.Equal(bStart + (-10f - bStart) * 3f / 15f, _value, 3);

        // Brings b to its 15th step and a to its 21st; b's end value is the last write of that
        // frame.
        Host.Step(12);
        Assert.True(b.IsComplete);
        Assert.Equal(-10f, _value);
        Assert.True(a.IsActive);
        Host.Step();
        // a works from its own start and elapsed time and not from the value b left, so it jumps
        // from -10 to about 7.33.
        Assert.Equal(10f * 22f / 30f, _value, 3); // with b done, a's write is the one that stays
        Host.Step(10);
        Assert.True(a.IsComplete);
        Assert.Equal(10f, _value);
    }
}
