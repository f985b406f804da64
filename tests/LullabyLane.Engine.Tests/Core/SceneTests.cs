/*
 * Exercises scene loading and object lookup through the world that Fixture builds for a test. A
 * load or rehearsal is requested first and takes effect when Host.Step runs, so the tests check
 * the state on both sides of a step. Probe components write their creation and destruction into a
 * shared static journal, and the constructor empties that journal and registers the two scenes
 * whose builders make the probes. The journal's exact order is how the tests see which objects
 * came to life and when.
 */
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Tests.Core;

public class SceneTests : Fixture
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Static because the scene builders create the probes and no test holds an instance to
        /// ask; it therefore outlives a single test.
        /// </summary>
        public static readonly List<string> Journal = new();
        protected override void OnCreated() => Journal.Add($"created {Name}");
        protected override void OnDestroyed() => Journal.Add($"destroyed {Name}");
    }

    public SceneTests()
    {
        // xUnit constructs the class anew for each test case, so entries from an earlier case
        // would otherwise break the exact journal comparisons.
        lock (Probe.Journal) Probe.Journal.Clear();
        // Registration order sets the build index: Splash is 0 and Level is 1, which LoadAsync(0)
        // and Rehearse(1) rely on.
        World.Scenes.Add("Splash", _ => World.CreateObject("splash-thing").AddComponent<Probe>());
        World.Scenes.Add("Level", _ => World.CreateObject("level-thing").AddComponent<Probe>());
    }

    [Fact]
    public void A_load_completes_over_a_frame_destroys_the_old_scene_and_keeps_survivors()
    {
        var changes = new List<string>();
        World.Scenes.ActiveSceneChanged += (from, to) => changes.Add($"{from.Name}->{to.Name}");

        var first = World.Scenes.LoadAsync(0);
        Assert.False(first.IsDone);
        Host.Step();
        Assert.True(first.IsDone);
        Assert.Equal("Splash", World.Scenes.ActiveScene.Name);

        // Made while Splash is active, so it would go down with that scene if it were not marked
        // to be kept.
        var keeper = World.CreateObject("keeper");
        World.KeepAcrossLoads(keeper);
        var load = World.Scenes.LoadAsync("Level");
        bool completed = false;
        // Subscribing after LoadAsync has returned is early enough, because completion waits for
        // the next step.
        load.Completed += _ => completed = true;
        Assert.NotNull(World.Find("splash-thing"));
        Host.Step();

        Assert.True(completed);
        Assert.Equal(1, World.Scenes.ActiveScene.BuildIndex);
        Assert.Null(World.Find("splash-thing"));
        Assert.NotNull(World.Find("level-thing"));
        Assert.True(keeper.IsAlive());
        // The world starts in a scene named Untitled, so even the first load reports a change.
        Assert.Equal(new[] { "Untitled->Splash", "Splash->Level" }, changes);
        // The old scene's object is destroyed before the new builder's object is created, and the
        // kept object has no probe to add an entry.
        Assert.Equal(new[] { "created splash-thing", "destroyed splash-thing", "created level-thing" }, Probe.Journal);
    }

    [Fact]
    public void Reload_builds_the_active_scene_afresh()
    {
        World.Scenes.LoadAsync("Level");
        Host.Step();
        var before = World.Find("level-thing");
        World.Scenes.ReloadActive();
        Host.Step();
        var after = World.Find("level-thing");
        // The C# reference stays usable after the engine object is destroyed, so the test asks
        // IsAlive instead of comparing with null.
        Assert.False(before.IsAlive());
        Assert.True(after.IsAlive());
        Assert.NotSame(before, after);
    }

    [Fact]
    public void A_rehearsed_scene_runs_none_of_its_objects_and_leaves_the_active_scene_as_it_was()
    {
        World.Scenes.LoadAsync("Splash");
        Host.Step();
        World.Scenes.Rehearse(1);
        Host.Step();

        Assert.Equal("Splash", World.Scenes.ActiveScene.Name);
        Assert.NotNull(World.Find("splash-thing"));
        Assert.Null(World.Find("level-thing"));
        // The rehearsal ran Level's builder, yet the probe it added never got its OnCreated call.
        Assert.Equal(new[] { "created splash-thing" }, Probe.Journal);

        World.Scenes.LoadAsync("Level");
        Host.Step();
        Assert.Equal(new[] { "created splash-thing", "destroyed splash-thing", "created level-thing" }, Probe.Journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_whose_builder_throws_is_logged_and_a_load_keeps_what_it_made_while_a_rehearsal_leaves_nothing(bool rehearse)
    {
        int broken = World.Scenes.Add("Broken", _ =>
        {
            // Made before the throw, so there is something half built for a load to keep and a
            // rehearsal to discard.
            World.CreateObject("half-thing").AddComponent<Probe>();
            throw new InvalidOperationException("no floor");
        });
        if (rehearse) World.Scenes.Rehearse(broken);
        else World.Scenes.LoadAsync(broken);
        Host.Step();

        string occasion = rehearse ? " in rehearsal" : "";
        Assert.Equal([$"Scene 'Broken' failed to build{occasion}: InvalidOperationException: no floor"], Log.Errors);
        // A load whose builder fails still makes its scene the active one.
        Assert.Equal(rehearse ? "Untitled" : "Broken", World.Scenes.ActiveScene.Name);
        Assert.Equal(!rehearse, World.Find("half-thing") is not null);
        Assert.Equal(rehearse ? [] : ["created half-thing"], Probe.Journal);
    }

    [Fact]
    public void Unknown_scenes_are_refused()
    {
        // Assert.Throws matches the exact type, so an unknown name must not raise the derived
        // ArgumentOutOfRangeException that a bad index gives.
        Assert.Throws<ArgumentException>(() => World.Scenes.LoadAsync("Nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => World.Scenes.LoadAsync(5));
        Assert.Throws<ArgumentOutOfRangeException>(() => World.Scenes.Rehearse(5));
    }

    [Fact]
    public void Finding_sees_active_objects_by_name_tag_and_type()
    {
        var a = World.CreateObject("a");
        a.Tag = "Player";
        var b = World.CreateObject("b", a.Transform);
        b.AddComponent<Probe>();
        var hidden = World.CreateObject("hidden");
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);

        Assert.Same(a, World.FindWithTag("Player"));
        Assert.Same(b, World.Find("b"));
        Assert.Null(World.Find("hidden"));
        Assert.Single(World.FindObjectsOfType<Probe>());
        Assert.Equal(2, World.FindObjectsOfType<Probe>(includeInactive: true).Count);
        Assert.Same(b.GetComponent<Probe>(), World.FindObjectOfType<Probe>());

        // Objects kept across loads are searched after the active scene's.
        var kept = World.CreateObject("kept");
        var keptProbe = kept.AddComponent<Probe>();
        World.KeepAcrossLoads(kept);
        // With b gone and hidden inactive, the kept object's probe is the one active match left;
        // the step lets the destruction take effect first.
        World.Destroy(b);
        Host.Step();
        Assert.Same(keptProbe, World.FindObjectOfType<Probe>());
        Assert.Equal([hidden.GetComponent<Probe>()!, keptProbe], World.FindObjectsOfType<Probe>(includeInactive: true));
    }
}
