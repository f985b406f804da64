/*
 * Pins down which moments a component hears, in what order and when. Recorder writes them to a
 * journal that the constructor hands over before the test body runs; tests then step the host or
 * flip switches, and compare the journal with an exact list. They often clear the journal first,
 * so that a list covers just the action under test. At 60 frames a second a physics step of 0.02 s
 * doesn't fall in every frame, which explains the uneven appearance of "physics" in the lists.
 */
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Tests.Core;

public class LifecycleTests : Fixture
{
    private readonly List<string> _journal = new();

    public LifecycleTests() => Recorder.Journal = _journal;

    /// <summary>Writes every moment it hears, as "object:moment", to the running test's journal.</summary>
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Each thread has its own slot, so tests running on other threads don't mix their entries.
        /// It must be set on the thread that runs the world, as Note would fail on null otherwise.
        /// </summary>
        [ThreadStatic] public static List<string>? Journal;

        private void Note(string moment) => Journal!.Add($"{Name}:{moment}");
        protected override void OnCreated() => Note("created");
        protected override void OnEnabled() => Note("enabled");
        protected override void OnFirstFrame() => Note("first");
        protected override void OnFrame() => Note("frame");
        protected override void OnPhysicsStep() => Note("physics");
        protected override void OnAfterFrame() => Note("after");
        protected override void OnDisabled() => Note("disabled");
        protected override void OnDestroyed() => Note("destroyed");
    }

    [Fact]
    public void A_frame_visits_the_moments_in_order_and_first_frame_comes_once()
    {
        World.CreateObject("b").AddComponent<Recorder>();
        // An active object creates and enables at once; the first frame waits for the frame.
        Assert.Equal(new[] { "b:created", "b:enabled" }, _journal);
        _journal.Clear();
        Host.Step(2); // 2/60 s: one physics step falls in the second frame (0.02 s)
        // The first frame brings 0.0167 s, too little for a step; the second brings the total to
        // 0.0333 s, so one step runs, ahead of that frame's other moments.
        Assert.Equal(new[] { "b:first", "b:frame", "b:after", "b:physics", "b:frame", "b:after" }, _journal);
    }

    [Fact]
    public void Components_on_inactive_objects_wait_and_reactivation_does_not_recreate()
    {
        var journal = _journal;
        var parent = World.CreateObject("parent");
        var child = World.CreateObject("c", parent.Transform);
        parent.SetActive(false);
        // The object is off through its parent, so adding a component makes no moment run, not
        // even creation.
        child.AddComponent<Recorder>();
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(new[] { "c:created", "c:enabled" }, journal);
        journal.Clear();
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[] { "c:disabled", "c:enabled" }, journal);

        journal.Clear();
        // The child's own switch gives the single "disabled" entry. Toggling the parent afterwards
        // changes nothing for it, because it was already off.
        child.SetActive(false);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[] { "c:disabled" }, journal); // the child stays off by its own switch
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_references_then_count_as_absent()
    {
        var journal = _journal;
        var obj = World.CreateObject("doomed");
        var child = World.CreateObject("c", obj.Transform);
        var r = child.AddComponent<Recorder>();
        Host.Step();
        journal.Clear();

        World.Destroy(obj);
        // Destroy only marks the object. It stays alive through the next step, where the child
        // still gets a full frame before being disabled and destroyed along with its parent.
        Assert.True(obj.IsAlive());
        Assert.True(r.IsAlive());
        Host.Step();
        Assert.Equal(new[] { "c:physics", "c:frame", "c:after", "c:disabled", "c:destroyed" }, journal);
        Assert.False(obj.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(r.IsAlive());
        Assert.Null(World.Find("doomed"));
        // IsAlive must accept a null reference, so callers need no null check of their own.
        SceneObject? none = null;
        Assert.False(none.IsAlive());
    }

    [Fact]
    public void Destroy_immediate_runs_the_moments_before_returning()
    {
        var journal = _journal;
        var obj = World.CreateObject("x");
        var r = obj.AddComponent<Recorder>();
        journal.Clear();
        World.DestroyImmediate(obj);
        // No step has run, so both moments come from the call itself, and the scene's root list is
        // already empty when it returns.
        Assert.Equal(new[] { "x:disabled", "x:destroyed" }, journal);
        Assert.False(r.IsAlive());
        Assert.Empty(World.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Disabling_a_component_skips_its_frames_and_enabling_resumes_without_first_frame_again()
    {
        var journal = _journal;
        var r = World.CreateObject("x").AddComponent<Recorder>();
        journal.Clear();
        Host.Step();
        r.Enabled = false;
        Host.Step();
        r.Enabled = true;
        Host.Step();
        // The middle frame brings the clock to 0.0333 s, so its physics step is due while the
        // component is off and goes unheard. The third frame has the remaining 0.0133 s plus
        // 0.0167 s, enough for the step listed after "enabled".
        Assert.Equal(new[] { "x:first", "x:frame", "x:after", "x:disabled", "x:enabled", "x:physics", "x:frame", "x:after" }, journal);
    }
}
