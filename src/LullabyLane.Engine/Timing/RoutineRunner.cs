/*
 * Keeps routines in one list, in the order they were started. Start runs a routine's first step at
 * once, while CallAfter only queues an action; RunFrame and RunEndOfFrame resume what is due
 * through Advance, which turns the yielded object into the next wait. Finish only marks a routine
 * done and Sweep removes it after the pass, so steps may start or stop routines while the list is
 * walked. RunFrame compares frame numbers, so it must come before the clock's EndFrame.
 */
using System.Collections;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Timing;

/// <summary>Steps every timed routine of a world: once after the frame updates, and again at the end of the frame.</summary>
internal sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<Routine> _routines = new();
    private readonly Stack<Routine> _spareCalls = new();
    private bool _needsSweep;

    public RoutineRunner(World world) => _world = world;

    /// <summary>
    /// The first step runs inside this call, so the returned routine may already be done; if the
    /// owner cannot run, it comes back done and never enters the list.
    /// </summary>
    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!CanRun(owner))
        {
            routine.IsDone = true;
            return routine;
        }
        owner.RoutineCount++;
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>
    /// Runs <paramref name="action"/> once <paramref name="seconds"/> of game time are over, as a routine of
    /// <paramref name="owner"/> that waits from this frame, on a routine a finished call left, so it allocates nothing.
    /// </summary>
    public DelayedCall CallAfter(Component owner, float seconds, Action? action)
    {
        if (!CanRun(owner)) return default;
        if (!_spareCalls.TryPop(out var call)) call = new Routine(owner, null);
        call.Owner = owner;
        // Handles of the call this routine served before now hold an old version, so they read as
        // done and cannot stop the new call.
        call.Version++;
        call.IsDone = false;
        call.Call = action;
        call.Waiting = Routine.WaitKind.Seconds;
        call.ResumeAt = _world.Time.Time + seconds;
        // Even a delay of 0 waits: queued during frame 7, the call is passed over by that frame's
        // RunFrame and runs in frame 8.
        call.LastAdvancedFrame = _world.Time.CurrentFrame;
        owner.RoutineCount++;
        _routines.Add(call);
        return new DelayedCall(call);
    }

    public void Stop(Routine? routine)
    {
        if (routine is null || routine.IsDone) return;
        Finish(routine);
    }

    public void StopAll(Component owner)
    {
        if (owner.RoutineCount == 0) return;
        foreach (var r in _routines)
            if (!r.IsDone && r.Owner == owner) Finish(r);
    }

    /// <summary>Resumes routines whose wait is over; those that moved earlier in this frame wait for the next.</summary>
    public void RunFrame()
    {
        long frame = _world.Time.FrameCount;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsDone || r.Waiting == Routine.WaitKind.EndOfFrame) continue;
            if (r.LastAdvancedFrame == frame) continue;
            if (WaitOver(r)) Advance(r);
        }
        Sweep();
    }

    public void RunEndOfFrame()
    {
        // With no check of LastAdvancedFrame, a routine that yielded the end of frame earlier in
        // this frame resumes in it; Count is reread, so one added during the pass is reached too.
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && r.Waiting == Routine.WaitKind.EndOfFrame) Advance(r);
        }
        Sweep();
    }

    private bool WaitOver(Routine r)
    {
        var clock = _world.Time;
        switch (r.Waiting)
        {
            case Routine.WaitKind.Frame: return true;
            // A wait of 0.5 begun at 2.0 resumes at 2.5; the small margin keeps rounding just
            // below that from costing another frame.
            case Routine.WaitKind.Seconds: return clock.Time >= r.ResumeAt - 1e-6;
            case Routine.WaitKind.RealSeconds: return clock.UnscaledTime >= r.ResumeAt - 1e-6;
            case Routine.WaitKind.Condition:
                try { return r.Condition!.Done; }
                catch (Exception e) { Fail(r, e); return false; }
            // If the awaited routine stands later in the list and ends in this pass, the waiting
            // one has had its turn and resumes next frame.
            case Routine.WaitKind.Awaitable: return r.Awaited!.IsDone;
            default: return false;
        }
    }

    private bool CanRun(Component owner)
    {
        if (!owner.IsDestroyed && owner.Object.ActiveInHierarchy) return true;
        _world.Log.Error($"Routine not started: '{owner.Object.Name}' is inactive or destroyed ({owner.GetType().Name})");
        return false;
    }

    private void Advance(Routine r)
    {
        r.LastAdvancedFrame = _world.Time.CurrentFrame;
        if (r.IsCall)
        {
            var action = r.Call;
            // Finished before the action runs, so the handle already reads as done inside it; the
            // routine becomes a spare only in Sweep, so a CallAfter made by the action gets
            // another.
            Finish(r);
            try { action?.Invoke(); }
            catch (Exception e) { Report(r, e); }
            return;
        }
        while (!r.IsDone)
        {
            var top = r.Steps.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e) { Fail(r, e); return; }
            // Going on after a last step would find the stack empty and call Finish again, taking
            // a second one off the owner's RoutineCount.
            if (r.IsDone) return; // stopped by its own step
            if (!moved)
            {
                r.Steps.Pop();
                if (r.Steps.Count == 0) { Finish(r); return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.Waiting = Routine.WaitKind.Frame;
                    return;
                case WaitSeconds ws:
                    r.Waiting = ws.RealTime ? Routine.WaitKind.RealSeconds : Routine.WaitKind.Seconds;
                    r.ResumeAt = (ws.RealTime ? _world.Time.UnscaledTime : _world.Time.Time) + ws.Duration;
                    return;
                case WaitEndOfFrame:
                    r.Waiting = Routine.WaitKind.EndOfFrame;
                    return;
                case WaitCondition c:
                    r.Waiting = Routine.WaitKind.Condition;
                    r.Condition = c;
                    return;
                case IAwaitable a:
                    if (a.IsDone) continue;
                    r.Waiting = Routine.WaitKind.Awaitable;
                    r.Awaited = a;
                    return;
                case IEnumerator nested:
                    // The loop goes straight on, so the nested sequence takes its first step now,
                    // and its end resumes the outer one without a frame between.
                    r.Steps.Push(nested);
                    continue;
                default:
                    r.Waiting = Routine.WaitKind.Frame;
                    return;
            }
        }
    }

    private void Fail(Routine r, Exception e)
    {
        // Finished first, because Report may throw and the routine must be done by then.
        Finish(r);
        Report(r, e);
    }

    private void Report(Routine r, Exception e)
    {
        // An error the world does not take is thrown on to the caller with its original stack
        // trace.
        if (!_world.ReportComponentError(r.Owner, "routine", e)) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e);
    }

    private void Finish(Routine r)
    {
        r.IsDone = true;
        r.Steps.Clear();
        r.Condition = null;
        r.Awaited = null;
        r.Owner.RoutineCount--;
        _needsSweep = true;
    }

    /// <summary>Drops finished routines in place, keeping the order of the rest; finished delayed calls wait for the next.</summary>
    private void Sweep()
    {
        if (!_needsSweep) return;
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone) _routines[kept++] = r;
            else if (r.IsCall)
            {
                // A spare keeps nothing alive: its last owner may belong to a scene that is about to go.
                r.Call = null;
                // IsDone stays true on a spare, so an old handle's Stop returns before it would
                // reach the null owner.
                r.Owner = null!;
                _spareCalls.Push(r);
            }
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
        _needsSweep = false;
    }
}
