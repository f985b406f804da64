/*
 * Checks when routines and delayed calls run, what they can wait for, and what stops them. Every
 * test starts its work on one owner component in the fixture's world, steps the host by hand and
 * compares the notes or counts that the work left behind. Frames count from 0, so work done during
 * the nth step is noted as frame n - 1. Time advances only through these steps, which makes the
 * expected frames exact.
 */
using System.Collections;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Tests.Support;
using LullabyLane.Engine.Timing;

namespace LullabyLane.Engine.Tests.Core;

public class RoutineTests : Fixture
{
    /// <summary>
    /// Has no behaviour of its own; it exists only to own routines, as they are started and stopped
    /// through a component.
    /// </summary>
    private sealed class Owner : Component
    {
    }

    private readonly Owner _owner;
    private readonly List<string> _log = new();

    public RoutineTests() => _owner = World.CreateObject("owner").AddComponent<Owner>();

    /// <summary>
    /// The frame number is read after the wait has ended, so each note records the frame in which
    /// the routine resumed.
    /// </summary>
    private IEnumerator WaitThenNote(object? wait, string note)
    {
        yield return wait;
        _log.Add($"{note}@{World.Time.FrameCount}");
    }

    [Theory]
    [InlineData(1f, false, 30)]   // 0.5 s of game time at 60 fps
    [InlineData(2f, false, 15)]   // time runs twice as fast
    [InlineData(0f, true, 30)]    // real time ignores the frozen clock
    [InlineData(2f, true, 30)]
    public void Waits_count_scaled_or_real_seconds(float timeScale, bool real, int expectedFrame)
    {
        World.Time.TimeScale = timeScale;
        _owner.StartRoutine(WaitThenNote(real ? Wait.RealSeconds(0.5f) : Wait.Seconds(0.5f), "done"));
        Host.Step(40);
        // At double speed each step adds 1/30 s of game time, so 0.5 s is over in the 15th step,
        // noted as frame 14.
        Assert.Equal(new[] { $"done@{expectedFrame - 1}" }, _log);
    }

    [Fact]
    public void Scaled_waits_never_end_while_time_is_frozen()
    {
        World.Time.TimeScale = 0f;
        _owner.StartRoutine(WaitThenNote(Wait.Seconds(0.1f), "x"));
        Host.Step(100);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_a_frame_wait_takes_one_frame()
    {
        _owner.StartRoutine(Steps());
        // Noted before any step: StartRoutine itself runs the code up to the first yield.
        Assert.Equal(new[] { "start@0" }, _log);
        Host.Step(4);
        // The delayed call sets the flag in frame 1, after the wait was checked; the wait sees it in frame 2.
        Assert.Equal(new[] { "start@0", "frame@0", "nested@0", "end-of-frame@0", "until@2" }, _log);

        IEnumerator Steps()
        {
            _log.Add($"start@{World.Time.FrameCount}");
            yield return null;
            _log.Add($"frame@{World.Time.FrameCount}");
            // Yielding an enumerator runs it as a nested routine. This one ends without waiting,
            // so the outer routine is still in frame 0 when it goes on.
            yield return Nested();
            yield return Wait.EndOfFrame;
            _log.Add($"end-of-frame@{World.Time.FrameCount}");
            bool flag = false;
            _owner.CallAfter(0f, () => flag = true);
            yield return Wait.Until(() => flag);
            _log.Add($"until@{World.Time.FrameCount}");
        }

        IEnumerator Nested()
        {
            _log.Add($"nested@{World.Time.FrameCount}");
            yield break;
        }
    }

    [Theory]
    [InlineData(1f, false, 30)]
    [InlineData(2f, false, 15)]
    [InlineData(1f, true, -1)]    // the owner's object was switched off before the time was up
    public void A_call_after_runs_once_its_game_seconds_are_over_unless_its_owner_stops_first(float timeScale, bool ownerStops, int expectedFrame)
    {
        World.Time.TimeScale = timeScale;
        var frames = new List<long>();
        var call = _owner.CallAfter(0.5f, () => frames.Add(World.Time.FrameCount));
        // A call with nothing to run must be accepted and must not disturb the one above.
        _owner.CallAfter(0.5f, null);
        Host.Step(10);
        if (ownerStops) _owner.Object.SetActive(false);
        Host.Step(40);

        Assert.Equal(expectedFrame < 0 ? [] : [expectedFrame - 1], frames);
        // Done covers both outcomes: the action ran, or the owner's object was switched off first.
        Assert.True(call.IsDone);
    }

    [Fact]
    public void A_delayed_call_handle_kept_after_its_call_ran_stops_nothing_and_calls_allocate_nothing_once_warm()
    {
        int runs = 0;
        // Kept in one delegate, so that the allocation check below measures the calls and not the
        // making of new lambdas.
        Action count = () => runs++;
        var first = _owner.CallAfter(0.1f, count);
        Host.RunSeconds(0.2f);
        Assert.True(first.IsDone);

        var second = _owner.CallAfter(0.1f, count); // takes the routine the first call left
        // The old handle must not reach the second call, although that call reuses the same
        // routine; otherwise runs would stay at 1.
        first.Stop();
        Assert.False(second.IsDone);
        Host.RunSeconds(0.2f);
        Assert.Equal(2, runs);

        var stopped = _owner.CallAfter(0.1f, count);
        stopped.Stop();
        Host.RunSeconds(0.2f);
        Assert.Equal(2, runs);

        // The longest delay is 0.05 x 4 = 0.2 s, so all five calls finish within the 0.3 s and
        // leave their routines free for the next pass.
        Allocations.AssertNone(() =>
        {
            for (int i = 0; i < 5; i++) _owner.CallAfter(0.05f * i, count);
            Host.RunSeconds(0.3f);
        });
        // Two runs from before, plus five for each of the three times the helper invokes its
        // action: 17.
        Assert.Equal(2 + 3 * 5, runs);
    }

    [Fact]
    public void Routines_stop_with_their_owners_object_but_not_with_the_component_switch()
    {
        var a = _owner.StartRoutine(Forever("a"));
        // Switching off the component alone leaves its routine running, so two steps still add two
        // notes.
        _owner.Enabled = false;
        Host.Step(2);
        Assert.Equal(2, _log.Count);
        Assert.False(a.IsDone);

        _owner.Object.SetActive(false);
        // The routine ends inside SetActive, with no step needed, and switching the object on
        // again does not revive it.
        Assert.True(a.IsDone);
        _owner.Object.SetActive(true);
        Host.Step(2);
        Assert.Equal(2, _log.Count);

        var b = _owner.StartRoutine(Forever("b"));
        World.Destroy(_owner.Object);
        Host.Step(2);
        Assert.True(b.IsDone);
        // One more note than before: the destroyed object's routine still ran in the first step
        // after Destroy, but not in the second.
        Assert.Equal(3, _log.Count);
    }

    [Fact]
    public void Stop_ends_one_routine_and_stop_all_ends_the_owners_others()
    {
        var a = _owner.StartRoutine(Forever("a"));
        var b = _owner.StartRoutine(Forever("b"));
        _owner.StopRoutine(a);
        Host.Step();
        // The first routine was stopped before its first wait ended, so it never got to write a
        // note.
        Assert.Equal(new[] { "b" }, _log);
        _owner.StopAllRoutines();
        Host.Step();
        Assert.True(b.IsDone);
        Assert.Single(_log);
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused_with_a_log_line()
    {
        _owner.Object.SetActive(false);
        var r = _owner.StartRoutine(Forever("x"));
        // A refused start still returns a handle, already done, so callers need no null check.
        Assert.True(r.IsDone);
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void A_routine_can_wait_for_another_routine()
    {
        var inner = _owner.StartRoutine(WaitThenNote(Wait.Seconds(0.1f), "inner"));
        _owner.StartRoutine(WaitThenNote(inner, "outer"));
        Host.Step(10);
        // 0.1 s is six steps at 60 fps, hence frame 5. The outer routine resumes in the very frame
        // in which the inner one ends.
        Assert.Equal(new[] { "inner@5", "outer@5" }, _log);
    }

    private IEnumerator Forever(string note)
    {
        while (true)
        {
            yield return null;
            _log.Add(note);
        }
    }
}
