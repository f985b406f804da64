/*
 * Checks that components run by their declared order within each moment of a frame: physics, then
 * frame, then after. Every component made here writes to one shared journal, and the tests compare
 * the journal with the expected sequence. They first step the host to get past start-up, then
 * clear the journal so that only the step under test is left in it.
 */
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Tests.Core;

public class RunOrderTests : Fixture
{
    private readonly List<string> _journal = new();

    /// <summary>
    /// With the physics interval equal to the frame time, a host step holds one physics step, so
    /// each component notes physics once.
    /// </summary>
    public RunOrderTests() => World.Time.FixedDeltaTime = Host.FrameTime;

    private class Noter : Component
    {
        public List<string> Journal = null!;
        public Action? DuringStep;

        protected void Note(string moment) => Journal.Add($"{Name}:{moment}");
        protected override void OnFrame() => Note("frame");
        protected override void OnAfterFrame() => Note("after");
        protected override void OnPhysicsStep()
        {
            Note("physics");
            DuringStep?.Invoke();
        }
    }

    [RunOrder(-10)] private sealed class Early : Noter;

    [RunOrder(10)] private sealed class Late : Noter;

    /// <summary>
    /// Without the attribute it runs between the -10 and 10 orders; equals keep the order they were
    /// made in.
    /// </summary>
    private sealed class Plain : Noter;

    private T Make<T>(string name) where T : Noter, new()
    {
        var c = World.CreateObject(name).AddComponent<T>();
        // Set only after AddComponent returns, so a Noter must not note anything while it is being
        // added.
        c.Journal = _journal;
        return c;
    }

    [Fact]
    public void Lower_orders_run_first_in_every_moment_whatever_was_made_first()
    {
        Make<Late>("late");
        Make<Plain>("plain 1");
        Make<Early>("early");
        Make<Plain>("plain 2");
        Host.Step(2);
        _journal.Clear();
        Host.Step();
        Assert.Equal(
        [
            "early:physics", "plain 1:physics", "plain 2:physics", "late:physics",
            "early:frame", "plain 1:frame", "plain 2:frame", "late:frame",
            "early:after", "plain 1:after", "plain 2:after", "late:after",
        ], _journal);
    }

    [Fact]
    public void One_enabled_mid_step_runs_in_it_only_when_its_order_is_still_to_come()
    {
        var plain = Make<Plain>("plain");
        var early = Make<Early>("early");
        var late = Make<Late>("late");
        Host.Step(2);
        early.Enabled = late.Enabled = false;
        plain.DuringStep = () =>
        {
            // Clears itself first, so the switching on happens in one step only.
            plain.DuringStep = null;
            early.Enabled = late.Enabled = true;
        };
        _journal.Clear();
        Host.Step();
        // The early one's turn has passed and the one running is not run again; the late one's is still to come.
        Assert.Equal(["plain:physics", "late:physics"], Steps);
        _journal.Clear();
        Host.Step();
        Assert.Equal(["early:physics", "plain:physics", "late:physics"], Steps);
    }

    /// <summary>
    /// Filtered anew at each read, so it follows the journal after a Clear.
    /// </summary>
    private IEnumerable<string> Steps => _journal.Where(e => e.EndsWith(":physics", StringComparison.Ordinal));
}
