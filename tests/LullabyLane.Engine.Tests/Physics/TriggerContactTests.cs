/*
 * Checks which enter, stay and exit messages a trigger contact sends, to whom and in which step. A
 * static gate and a kinematic runner are set up for each test, with a recorder on the gate, on the
 * runner's root and on the child that carries its capsule. Tests place objects through their
 * transforms, run frames of one physics step each and compare the recorded words exactly. The
 * lists are live, so tests clear them to look at one phase alone.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;

namespace LullabyLane.Engine.Tests.Physics;

public class TriggerContactTests : PhysicsFixture
{
    private readonly SceneObject _gate;
    private readonly SceneObject _runner;
    /// <summary>
    /// The runner's capsule lives here while the rigid body is on the parent. Others therefore hear
    /// the name "body", never "runner".
    /// </summary>
    private readonly SceneObject _body;

    /// <summary>A static trigger gate across z = 4.5..5.5, and a kinematic runner whose capsule sits on a child object.</summary>
    public TriggerContactTests()
    {
        _gate = Box("gate", new Vector3(0, 1, 5), new Vector3(4, 2, 1), trigger: true);
        _gate.AddComponent<Recorder>();
        _runner = World.CreateObject("runner");
        _runner.AddComponent<Rigidbody>().IsKinematic = true;
        _runner.AddComponent<Recorder>();
        _body = World.CreateObject("body", _runner.Transform);
        // Raised by 1 so the capsule is level with the gate's middle while the runner itself stays
        // at y = 0.
        _body.Transform.LocalPosition = new Vector3(0, 1, 0);
        var capsule = _body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.6f;
        _body.AddComponent<Recorder>();
    }

    /// <summary>
    /// Returns the recorder's own list, not a copy, so clearing it resets what is compared later.
    /// With two recorders on one object this reads the one GetComponent finds.
    /// </summary>
    private List<string> HeardBy(SceneObject obj) => obj.GetComponent<Recorder>()!.Heard;

    /// <summary>
    /// Only moves the transform; contacts change when the next step runs.
    /// </summary>
    private void PlaceRunner(float z) => _runner.Transform.Position = new Vector3(0, 0, z);

    [Fact]
    public void A_kinematic_runner_crossing_a_trigger_enters_once_stays_every_step_inside_and_exits_once()
    {
        // The capsule (radius 0.3) overlaps the gate while the runner's z is within 4.2..5.8: at 4.25, 4.35 ... 5.75.
        float? enteredAt = null;
        for (int k = 0; k < 80; k++)
        {
            // Runs from z = 0.05 to 7.95. The offset of 0.05 keeps the positions off the exact
            // borders at 4.2 and 5.8, where rounding could decide the outcome.
            PlaceRunner(0.05f + 0.1f * k);
            Host.Step();
            if (enteredAt is null && HeardBy(_gate).Count > 0) enteredAt = _runner.Transform.Position.Z;
        }

        // 4.25 to 5.75 in tenths makes 16 overlapping steps: one enter and 15 stays. The exit
        // comes at 5.85.
        var expected = new[] { "enter gate" }.Concat(Repeat("stay gate", 15)).Append("exit gate").ToArray();
        Assert.Equal(expected, HeardBy(_body));
        // The object carrying the rigid body hears its child collider's contacts too.
        Assert.Equal(expected, HeardBy(_runner));
        // The gate hears the same sequence from its side, once, although two objects on the
        // runner's side record it.
        Assert.Equal(expected.Select(w => w.Replace("gate", "body")), HeardBy(_gate));
        Assert.InRange(enteredAt!.Value, 4.24f, 4.26f); // reported in the very step the overlap began
    }

    [Fact]
    public void A_body_at_rest_is_still_met_by_a_moving_trigger_registered_after_it_and_keeps_the_contact_while_both_rest()
    {
        // The wall comes first, so the pair is its to find; at rest it does not look, and the sweeper must.
        var wall = Box("wall", new Vector3(0, 1, 20), new Vector3(4, 2, 1));
        wall.AddComponent<Rigidbody>().IsKinematic = true;
        wall.AddComponent<Recorder>();
        var sweeper = Box("sweeper", new Vector3(0, 1, 16), new Vector3(1, 1, 0.2f), trigger: true);
        sweeper.AddComponent<Rigidbody>().IsKinematic = true;
        // Both bodies come to rest apart from each other before the sweep begins.
        Host.Step(3);
        for (int k = 0; k <= 40; k++)
        {
            // Sweeps z from 17 to 23. The two overlap between 19.4 and 20.6, and some positions
            // land right on those borders, so the stays are checked by kind and not counted.
            sweeper.Transform.Position = new Vector3(0, 1, 17 + 0.15f * k);
            Host.Step();
        }
        var heard = HeardBy(wall);
        Assert.Equal("enter sweeper", heard[0]);
        Assert.Equal("exit sweeper", heard[^1]);
        Assert.All(heard.Skip(1).SkipLast(1), h => Assert.Equal("stay sweeper", h));

        heard.Clear();
        // Placed inside the wall and then left alone: one enter, then five stays from two bodies
        // that no longer move.
        sweeper.Transform.Position = new Vector3(0, 1, 20);
        Host.Step(6);
        Assert.Equal(new[] { "enter sweeper" }.Concat(Repeat("stay sweeper", 5)), heard);
    }

    /// <summary>How a collider leaves; destruction waits for the end of the frame, so that frame's step still sees it.</summary>
    public static TheoryData<string, bool, int> WaysToLeave => new()
    {
        { "disable the gate's collider", true, 0 },
        { "deactivate the gate", true, 0 },
        { "destroy the gate", false, 1 },
        { "disable the runner's collider", true, 0 },
    };

    /// <summary>
    /// The number of last stays is 1 only for destruction: the gate is still there in the first
    /// step after the call and gone in the next. The other ways take hold before that step, so the
    /// exit comes at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void A_collider_leaving_mid_overlap_ends_the_contact_for_the_other_side_only_and_returns_with_one_fresh_enter(string way, bool canReturn, int lastStays)
    {
        PlaceRunner(5f);
        Host.Step(3);
        // The wording of the row decides which side leaves, so a new row must say "gate" only when
        // the gate is the one to go.
        bool gateLeaves = way.Contains("gate");
        var gone = gateLeaves ? _gate : _body;
        var stays = gateLeaves ? _body : _gate;
        var goneName = gone.Name;
        // Fetched before leaving, so the list can still be read once the object is destroyed.
        var goneHeard = HeardBy(gone);
        HeardBy(_gate).Clear();
        HeardBy(_body).Clear();

        Action leave = way switch
        {
            "disable the gate's collider" => () => _gate.GetComponent<BoxCollider>()!.Enabled = false,
            "deactivate the gate" => () => _gate.SetActive(false),
            "destroy the gate" => () => World.Destroy(_gate),
            _ => () => _body.GetComponent<CapsuleCollider>()!.Enabled = false,
        };
        leave();
        Host.Step(3);
        Assert.Equal(Repeat($"stay {goneName}", lastStays).Append($"exit {goneName}"), HeardBy(stays));
        // The side that leaves is told of no exit, only of a stay in a step it still took part in.
        Assert.Equal(Repeat($"stay {stays.Name}", lastStays), goneHeard);
        if (!canReturn) return;

        // The returning side's list needs no clearing: rows that can return have no last stays, so
        // it was just shown to be empty.
        HeardBy(stays).Clear();
        if (way.StartsWith("deactivate")) gone.SetActive(true);
        else gone.GetComponent<Collider>()!.Enabled = true;
        Host.Step(3);
        var again = new[] { $"enter {goneName}", $"stay {goneName}", $"stay {goneName}" };
        Assert.Equal(again, HeardBy(stays));
        Assert.Equal(again.Select(w => w.Replace(goneName, stays.Name)), HeardBy(gone));
    }

    [Fact]
    public void A_callback_switching_its_own_trigger_off_hears_nothing_more_and_the_runner_gets_its_exit()
    {
        // A second collider under the same body, also within the gate when the runner stands at z
        // = 5.
        var hand = World.CreateObject("hand", _runner.Transform);
        hand.Transform.LocalPosition = new Vector3(0.5f, 1, 0);
        hand.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
        hand.AddComponent<Recorder>();
        _gate.AddComponent<SwitchOffOnEnter>();
        // Component order matters here. The recorder from the constructor comes before the switch
        // and hears the enter; this one comes after it and must hear nothing.
        var late = _gate.AddComponent<Recorder>(); // after the switch, on the same object
        PlaceRunner(5f);
        Host.Step(3);

        // Both runner colliders arrive in one step; the gate hears the first and is gone before the second.
        Assert.Equal(new[] { "enter body" }, HeardBy(_gate));
        Assert.Empty(late.Heard);
        Assert.Equal(new[] { "enter gate", "exit gate" }, HeardBy(_body));
        Assert.Equal(new[] { "enter gate", "exit gate" }, HeardBy(hand));
    }

    /// <summary>A gate that acts once, as gates do: its trigger goes off on the first contact.</summary>
    private sealed class SwitchOffOnEnter : Component
    {
        /// <summary>
        /// Switches off the collider alone. The object stays active, so its silence comes from the
        /// trigger being gone.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => GetComponent<BoxCollider>()!.Enabled = false;
    }

    [Fact]
    public void A_static_trigger_moved_by_its_transform_is_seen_where_it_went()
    {
        PlaceRunner(-10f);
        Host.Step(2);
        Assert.Empty(HeardBy(_body));

        // The gate has no rigid body, so this move has to be noticed from the transform alone,
        // within one step.
        _gate.Transform.Position = new Vector3(0, 1, -10);
        Host.Step();
        Assert.Equal(new[] { "enter gate" }, HeardBy(_body));
        Assert.True(Physics.Raycast(new Vector3(0, 1, -20), Vector3.UnitZ, out var hit, includeTriggers: true));
        Assert.Equal("gate", hit.Collider!.Name);
        // The gate's near face is at z = -10.5, just ahead of the runner's capsule at -10.3, so
        // the ray from -20 meets the gate first, after 9.5.
        Assert.Equal(9.5f, hit.Distance, 3);
    }

    [Fact]
    public void Contacts_need_a_rigid_body_on_one_side_and_layers_told_to_ignore_each_other_never_meet()
    {
        var post = Box("post", new Vector3(0, 1, 5), Vector3.One);
        post.AddComponent<Recorder>();
        PlaceRunner(-10f);
        Host.Step(2);
        Assert.Empty(HeardBy(post)); // a static trigger over a static collider: nothing

        post.Layer = 6;
        // Set before the body is added, because the post already stands in the gate and would
        // otherwise make contact in the next step.
        Physics.IgnoreLayerCollision(6, 0);
        post.AddComponent<Rigidbody>().IsKinematic = true; // adopts the post's collider that was static until now
        Host.Step(2);
        Assert.Empty(HeardBy(post));

        // Lifting the ban is enough for the overlapping pair to meet; nothing has to move.
        Physics.IgnoreLayerCollision(6, 0, ignore: false);
        Host.Step(2);
        Assert.Equal(new[] { "enter gate", "stay gate" }, HeardBy(post));
        Assert.Same(post.GetComponent<Rigidbody>(), post.GetComponent<BoxCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void A_trigger_never_blocks_a_falling_body_and_both_hear_it_pass()
    {
        var slab = Box("slab", new Vector3(0, 0, 20), new Vector3(4, 0.5f, 4), trigger: true);
        slab.AddComponent<Recorder>();
        var ball = World.CreateObject("ball");
        ball.Transform.Position = new Vector3(0, 2, 20);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        ball.AddComponent<Rigidbody>();
        ball.AddComponent<Recorder>();

        Host.RunSeconds(1.5f);

        // A ball held up by the slab would rest near y = 0.5, so anything below -3 proves it went
        // through.
        Assert.True(ball.Transform.Position.Y < -3f, $"the ball should fall through, it is at {ball.Transform.Position.Y}");
        var heard = HeardBy(ball);
        Assert.Equal("enter slab", heard[0]);
        Assert.Equal("exit slab", heard[^1]);
        Assert.All(heard.Skip(1).SkipLast(1), w => Assert.Equal("stay slab", w));
        Assert.Equal(heard.Select(w => w.Replace("slab", "ball")), HeardBy(slab));
    }

    [Fact]
    public void Copies_of_a_template_each_take_part_on_their_own_and_the_template_never_does()
    {
        var template = World.CreateTemplate("coin");
        var trigger = template.AddComponent<SphereCollider>();
        trigger.Radius = 0.5f;
        trigger.IsTrigger = true;
        template.AddComponent<Recorder>();
        var first = World.Instantiate(template, new Vector3(0, 1, 5), Quaternion.Identity);
        var second = World.Instantiate(template, new Vector3(0, 1, 5.2f), Quaternion.Identity);
        // The runner is about to stand where the gate is, so the gate is switched off to leave
        // only the coins to hear.
        _gate.SetActive(false);
        PlaceRunner(5f);
        Host.Step(2);

        // Sorted, since the order in which the two coins are met is not part of the rule. The
        // coins overlap each other as well, but neither has a body, so they stay silent about it.
        Assert.Equal(new[] { "enter coin", "enter coin", "stay coin", "stay coin" }, HeardBy(_body).Order());
        Assert.Equal(new[] { "enter body", "stay body" }, HeardBy(first));
        Assert.Equal(new[] { "enter body", "stay body" }, HeardBy(second));
        Assert.Empty(HeardBy(template));
        Assert.False(Physics.CheckSphere(Vector3.Zero, 0.1f, includeTriggers: true)); // the template sits at the origin
    }

    [Fact]
    public void A_collider_put_under_a_body_moves_with_it_and_its_contacts_reach_the_body()
    {
        var toy = Box("toy", new Vector3(0, 1, -3), new Vector3(0.5f), trigger: true);
        _gate.SetActive(false);
        PlaceRunner(-10f);
        // Lets the toy take part once as a static collider before it is handed to the body.
        Host.Step();

        toy.Transform.SetParent(_runner.Transform);
        toy.Transform.LocalPosition = new Vector3(0, 1, 0.5f);
        Host.Step();
        Assert.Same(_runner.GetComponent<Rigidbody>(), toy.GetComponent<BoxCollider>()!.AttachedRigidbody);

        _gate.SetActive(true);
        // The toy spans z = 4.25 to 4.75 and passes the gate's face at 4.5, while the capsule ends
        // at 4.3.
        PlaceRunner(4f); // only the toy, half a unit ahead, reaches into the gate
        Host.Step();
        Assert.Equal(new[] { "enter toy" }, HeardBy(_gate));
        Assert.Equal(new[] { "enter gate" }, HeardBy(_runner));
        // Contacts go to the collider's own object and to the one with the body, not to a sibling
        // collider.
        Assert.Empty(HeardBy(_body));
    }
}
