/*
 * Checks what instantiating a template does to the references its components hold. Each test
 * builds a small template hierarchy, copies it and compares the two: links to things inside the
 * template must lead to their counterparts in the copy, while links to things outside stay as they
 * are. Wiring carries the different kinds of field a copy has to handle, and Bell covers
 * delegates.
 */
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Tests.Core;

public class CopyTests : Fixture
{
    [Serializable]
    public sealed class Slot
    {
        public Transform? Anchor;
        public int Value;
    }

    private sealed class Wiring : Component
    {
        public SceneObject? Self;
        public Transform? Child;
        public Wiring? Sibling;
        public SceneObject? Outside;
        public Transform[] Points = Array.Empty<Transform>();
        public List<Component> Parts = new();
        public Slot Data = new();
        public int[] Numbers = Array.Empty<int>();
        /// <summary>
        /// Left out of the copy, so a copy starts at the field's default whatever the template
        /// held.
        /// </summary>
        [NotCopied] public int RunCount;
        /// <summary>
        /// Counts creations per instance; it tells whether a component has been started, and how
        /// often.
        /// </summary>
        public int CreatedCount;

        protected override void OnCreated() => CreatedCount++;
    }

    private sealed class Bell : Component
    {
        public int Rings;
        public Action? OnRing;

        public void Ring() => Rings++;
    }

    [Fact]
    public void An_event_bound_to_a_component_inside_the_copy_calls_the_copy_and_one_bound_outside_stays()
    {
        var outside = World.CreateObject("outside").AddComponent<Bell>();
        var template = World.CreateTemplate("tpl");
        var inner = World.CreateChild("inner", template).AddComponent<Bell>();
        var caller = template.AddComponent<Bell>();
        // The delegate holds two targets, one inside the template and one outside, so a copy has
        // to rebind its parts separately and can't treat the whole delegate alike.
        caller.OnRing = inner.Ring;
        caller.OnRing += outside.Ring;

        var copy = World.Instantiate(template);
        copy.GetComponent<Bell>()!.OnRing!();

        // One ring reaches the copy's inner bell and the outside bell once each. A count on the
        // template's inner bell would mean the copy still calls into its source.
        Assert.Equal(1, copy.Transform.Find("inner")!.Object.GetComponent<Bell>()!.Rings);
        Assert.Equal(0, inner.Rings);
        Assert.Equal(1, outside.Rings);
    }

    [Fact]
    public void A_copy_remaps_internal_references_and_keeps_outside_ones()
    {
        var outside = World.CreateObject("outside");
        var template = World.CreateTemplate("tpl");
        var child = World.CreateChild("child", template);
        var a = template.AddComponent<Wiring>();
        var b = child.AddComponent<Wiring>();
        a.Self = template;
        a.Child = child.Transform;
        a.Sibling = b;
        a.Outside = outside;
        // One array mixes an inside and an outside transform, so the mapping must be decided per
        // element.
        a.Points = new[] { child.Transform, outside.Transform };
        a.Parts = new List<Component> { b };
        // A plain serializable object is copied too, and the reference nested in it is remapped.
        a.Data = new Slot { Anchor = child.Transform, Value = 7 };
        a.Numbers = new[] { 1, 2 };
        a.RunCount = 99;
        Assert.Equal(0, a.CreatedCount); // templates never run

        var copy = World.Instantiate(template);
        var ca = copy.GetComponent<Wiring>()!;
        var cb = copy.Transform.Find("child")!.Object.GetComponent<Wiring>()!;

        Assert.Same(copy, ca.Self);
        Assert.Same(cb.Transform, ca.Child);
        Assert.Same(cb, ca.Sibling);
        Assert.Same(outside, ca.Outside);
        Assert.Equal(new[] { cb.Transform, outside.Transform }, ca.Points);
        Assert.NotSame(a.Points, ca.Points);
        Assert.Same(cb, Assert.Single(ca.Parts));
        Assert.NotSame(a.Data, ca.Data);
        Assert.Same(cb.Transform, ca.Data.Anchor);
        Assert.Equal(7, ca.Data.Value);
        // Writing through the copy and reading the template shows that the two don't share the
        // array.
        ca.Numbers[0] = 5;
        Assert.Equal(1, a.Numbers[0]);
        Assert.Equal(0, ca.RunCount);
        // The template's count was 0, so 1 means that the copy was created exactly once.
        Assert.Equal(1, ca.CreatedCount);
        Assert.Equal(1, cb.CreatedCount);
        Assert.True(template.IsTemplate);
        Assert.False(copy.IsTemplate);
    }

    [Fact]
    public void Copies_run_only_after_the_whole_hierarchy_is_wired_and_keep_inactive_children_asleep()
    {
        var template = World.CreateTemplate("tpl");
        var child = World.CreateChild("child", template);
        // The child's own switch is off in the template and must still be off in the copy, even
        // though the copy's root is active under an active holder.
        child.SetActive(false);
        var probe = template.AddComponent<Wiring>();
        child.AddComponent<Wiring>();
        probe.Child = child.Transform;

        var parent = World.CreateObject("holder");
        var copy = World.Instantiate(template, parent.Transform);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.True(copy.ActiveInHierarchy);
        var copiedChild = copy.Transform.Find("child")!.Object;
        Assert.False(copiedChild.ActiveInHierarchy);
        // The component exists on the copied child, but its creation waits until the child is
        // first switched on.
        Assert.Equal(0, copiedChild.GetComponent<Wiring>()!.CreatedCount);
        copiedChild.SetActive(true);
        Assert.Equal(1, copiedChild.GetComponent<Wiring>()!.CreatedCount);
    }
}
