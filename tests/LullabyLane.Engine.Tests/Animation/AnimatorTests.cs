/*
 * Tests the animator's state machine: triggers, conditions, exit times, blends, speed, error
 * logging, hashing, templates and allocations. Most tests build an animator with Make on the small
 * Controller graph, set parameters, and let Host step the world, since parameters only lead to a
 * new state when a frame is evaluated. The expected times rest on 60 steps to the second. Errors
 * are read back from Log.
 */
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Tests.Support;

namespace LullabyLane.Engine.Tests.Animation;

public class AnimatorTests : Fixture
{
    /// <summary>A small mother-like controller: idle, walk, a short jump, a cry loop, a fast walk by float and a stumble from anywhere.</summary>
    private static AnimatorController Controller()
    {
        var c = new AnimatorController("mother");
        c.AddTrigger("Walk");
        c.AddTrigger("Jump");
        c.AddTrigger("Stumble");
        c.AddBool("Cry");
        c.AddFloat("val");
        // The second argument is the starting value; the exact-value test reads this 1 back before
        // setting anything.
        c.AddInt("look", 1);
        c.AddState("Idle");
        c.AddState("Walk", length: 0.8f);
        c.AddState("Jump", length: 0.5f, loop: false);
        c.AddState("Cry");
        c.AddState("EvilWalk");
        c.AddState("Kiss");
        c.AddState("Stumble", length: 0.6f, loop: false);
        c.AddTransition("Idle", "Walk").OnTrigger("Walk");
        c.AddTransition("Walk", "Jump").OnTrigger("Jump");
        // Exit time is a fraction of the state's length, not seconds: 1 means the end of the 0.5 s
        // jump.
        c.AddTransition("Jump", "Walk").AfterExitTime(1f);
        c.AddTransition("Walk", "Cry").WhenBool("Cry", true);
        c.AddTransition("Cry", "Walk").WhenBool("Cry", false);
        c.AddTransition("Walk", "EvilWalk").WhenGreater("val", 0.75f);
        c.AddTransition("EvilWalk", "Walk").WhenLess("val", 0.75f);
        c.AddTransition("Idle", "Kiss").WhenEquals("look", 3);
        c.AddAnyStateTransition("Stumble").OnTrigger("Stumble").Blend(0.2f);
        c.AddTransition("Stumble", "Walk").AfterExitTime(1f);
        return c;
    }

    /// <summary>
    /// Each call adds another object to the same world, so animators made earlier in a test go on
    /// running beside the new one.
    /// </summary>
    private Animator Make(AnimatorController? controller = null)
    {
        var a = World.CreateObject("mother").AddComponent<Animator>();
        a.Controller = controller ?? Controller();
        return a;
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_takes_it_and_reset_clears_it()
    {
        var a = Make();
        a.SetTrigger("Jump"); // nothing leaves Idle on Jump
        // Several frames, to show that a trigger nobody takes does not expire.
        Host.Step(5);
        Assert.True(a.IsInState("Idle"));
        Assert.True(a.IsTriggerSet("Jump"));

        // A hash and a name reach the same parameter; the check below asks by name.
        a.SetTrigger(Animator.StringToHash("Walk"));
        Host.Step();
        Assert.True(a.IsInState("Walk"));
        Assert.False(a.IsTriggerSet("Walk"));
        Host.Step(); // the old Jump trigger is still there and fires as soon as Walk offers it
        Assert.True(a.IsInState("Jump"));
        Assert.False(a.IsTriggerSet("Jump"));

        a.SetTrigger("Jump");
        a.ResetTrigger("Jump");
        Host.RunSeconds(0.6f); // the jump ends by its exit time, and no jump waits in Walk
        Host.Step(3);
        Assert.True(a.IsInState("Walk"));
        Assert.Equal("Jump", a.PreviousState?.Name);
    }

    [Theory]
    [InlineData("Cry", true, 0f, "Cry")]
    [InlineData("Cry", false, 0f, "Walk")]
    [InlineData(null, false, 0.8f, "EvilWalk")]
    [InlineData(null, false, 0.75f, "Walk")] // "greater" is strict
    public void Bool_and_float_conditions_pick_the_state(string? boolName, bool boolValue, float val, string expected)
    {
        var a = Make();
        // The conditions under test all leave from Walk, and Idle has no way there without a
        // trigger.
        a.Play("Walk");
        if (boolName is not null) a.SetBool(boolName, boolValue);
        a.SetFloat("val", val);
        Host.Step();
        Assert.Equal(expected, a.CurrentState?.Name);
        Assert.Equal(val, a.GetFloat("val"));

        // And back again once the condition stops holding.
        a.SetBool("Cry", false);
        // 0 is below 0.75 and so leads EvilWalk back to Walk; the other rows return through Cry or
        // never left.
        a.SetFloat("val", 0f);
        Host.Step();
        Assert.Equal("Walk", a.CurrentState?.Name);
    }

    [Fact]
    public void An_int_condition_needs_the_exact_value()
    {
        var a = Make();
        Assert.Equal(1, a.GetInteger("look"));
        a.SetInteger("look", 2);
        Host.Step();
        Assert.True(a.IsInState("Idle"));
        a.SetInteger("look", 3);
        Host.Step();
        Assert.True(a.IsInState("Kiss"));
    }

    [Fact]
    public void An_any_state_transition_leaves_every_state_and_blends()
    {
        // Stumble is in the list on purpose: a transition from any state may re-enter the state it
        // leads to, which then is its own previous state.
        foreach (var from in new[] { "Idle", "Kiss", "Jump", "Stumble" })
        {
            var a = Make();
            a.Play(from);
            Host.Step();
            a.SetTrigger("Stumble");
            Host.Step();
            Assert.Equal(("Stumble", from), (a.CurrentState?.Name, a.PreviousState?.Name));
            Assert.True(a.IsInTransition);
            // The frame that takes the transition adds no blend time, so six more frames give 6/60
            // = 0.1 s and a weight of 0.1 / 0.2 = 0.5.
            Host.Step(6); // 0.1 s into a 0.2 s blend
            Assert.Equal(0.5f, a.BlendWeight, 4);
            // Thirteen frames in all are about 0.217 s, past the blend but well short of the 0.6 s
            // after which Stumble would leave for Walk.
            Host.Step(7);
            Assert.False(a.IsInTransition);
            Assert.Equal(1f, a.BlendWeight);
        }
    }

    [Fact]
    public void Speed_scales_the_time_in_state_and_zero_freezes_it()
    {
        var a = Make();
        a.Play("Walk");
        Host.RunSeconds(0.5f);
        Assert.Equal(0.5f, a.StateTime, 3);
        Assert.Equal(0.5f / 0.8f, a.NormalizedTime, 3);

        a.Speed = 0f;
        Host.RunSeconds(1f);
        Assert.Equal(0.5f, a.StateTime, 3);
        a.SetFloat("val", 1f); // a frozen pose still changes state when told to
        Host.Step();
        Assert.True(a.IsInState("EvilWalk"));
        // Entering a state starts its time at 0, and with Speed still 0 it stays there.
        Assert.Equal(0f, a.StateTime);

        a.Speed = 0.1f;
        Host.RunSeconds(1f);
        // One second at a tenth of the speed adds 0.1 s; val is still 1, so nothing leads out of
        // EvilWalk.
        Assert.Equal(0.1f, a.StateTime, 3);

        World.Time.TimeScale = 0.5f; // game time slows the animator too
        a.Speed = 1f;
        Host.RunSeconds(1f);
        // RunSeconds counts unscaled time: one second at half the time scale adds 0.5 s to the 0.1
        // s already there.
        Assert.Equal(0.6f, a.StateTime, 3);
    }

    [Fact]
    public void Exit_time_in_a_loop_comes_once_per_cycle()
    {
        var c = new AnimatorController("door");
        c.AddBool("Open");
        c.AddState("Idle", length: 1f);
        c.AddState("Open");
        // Both must hold in the same frame: the bool is set and the cycle passes its halfway
        // point.
        c.AddTransition("Idle", "Open").WhenBool("Open", true).AfterExitTime(0.5f);
        var a = Make(c);
        Host.RunSeconds(0.7f);
        a.SetBool("Open", true); // past the exit time of this cycle: wait for the next
        // This reaches 1.2 s, which is 0.2 into the second cycle. The next crossing is at 1.5 s,
        // inside the following 0.4 s that end at 1.6 s.
        Host.RunSeconds(0.5f);
        Assert.True(a.IsInState("Idle"));
        Host.RunSeconds(0.4f);
        Assert.True(a.IsInState("Open"));
    }

    [Fact]
    public void Unknown_names_are_logged_once_and_change_nothing()
    {
        var a = Make();
        a.SetTrigger("Dance");
        a.SetTrigger("Dance");
        a.SetBool("Cry", true);
        a.SetFloat("Cry", 3f); // wrong type: ignored, the bool stays
        a.Play("Fly");
        Assert.False(a.GetBool("Dance"));
        Assert.True(a.GetBool("Cry"));
        Assert.True(a.IsInState("Idle"));
        // One entry each for Dance, Cry and Fly; the second SetTrigger and the GetBool on Dance
        // add none.
        Assert.Equal(3, Log.Errors.Count);
        Assert.Contains(Log.Errors, e => e.Contains("'Dance'"));
        Assert.Contains(Log.Errors, e => e.Contains("'Cry' is a Bool"));

        // An animator without a controller has no states: stepping it is harmless, and setting a
        // trigger logs one more error.
        var bare = World.CreateObject("prop").AddComponent<Animator>();
        bare.SetTrigger("Open");
        Host.Step();
        Assert.Null(bare.CurrentState);
        Assert.Equal(4, Log.Errors.Count);
    }

    [Fact]
    public void Names_hash_to_the_same_numbers_on_every_run()
    {
        // FNV-1a reference values: the empty string is the offset basis.
        Assert.Equal(unchecked((int)0x811C9DC5u), Animator.StringToHash(""));
        // Fixed values rule out string.GetHashCode, which .NET seeds anew for each process. The
        // constants exceed int.MaxValue, hence the unchecked casts.
        Assert.Equal(unchecked((int)0xE40C292Cu), Animator.StringToHash("a"));
        Assert.Equal(unchecked((int)0xBF9CF968u), Animator.StringToHash("foobar"));
    }

    [Fact]
    public void A_copy_of_a_template_starts_fresh_in_the_default_state()
    {
        var template = World.CreateTemplate("civilian");
        var original = template.AddComponent<Animator>();
        original.Controller = Controller();
        original.Play("Cry");
        var copy = World.Instantiate(template).GetComponent<Animator>()!;
        // The graph is shared by reference, while the current state belongs to each animator: the
        // original was put in Cry, yet the copy begins in Idle.
        Assert.Same(original.Controller, copy.Controller);
        Assert.True(copy.IsInState("Idle"));
        copy.SetTrigger("Walk");
        Host.Step();
        Assert.True(copy.IsInState("Walk"));
        Assert.True(original.IsInState("Cry")); // templates never run
    }

    [Fact]
    public void Evaluating_animators_allocates_nothing_once_running()
    {
        var controller = Controller();
        var animators = Enumerable.Range(0, 20).Select(_ => Make(controller)).ToList();
        int walk = Animator.StringToHash("Walk"), stumble = Animator.StringToHash("Stumble");
        void Churn(int frame)
        {
            foreach (var a in animators)
            {
                // Alternating triggers and a changing val keep the animators moving between
                // states, so transitions and blends are measured and not just idle frames.
                a.SetTrigger(frame % 2 == 0 ? walk : stumble);
                a.SetFloat("val", frame % 3 == 0 ? 1f : 0f);
            }
            Host.Step();
        }
        // The warm-up gets one-time allocations out of the way before the 40 measured frames.
        for (int i = 0; i < 120; i++) Churn(i);
        Allocations.AssertNone(() =>
        {
            for (int i = 0; i < 40; i++) Churn(i);
        });
    }
}
