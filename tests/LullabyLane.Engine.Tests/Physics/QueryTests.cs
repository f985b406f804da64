/*
 * Checks rays, sphere overlaps and sphere checks against a small row of boxes, and how an object's
 * scale and turn reach the shape those queries see. The constructor lays the row out in a fresh
 * world for each test, since xUnit makes a new instance per test. Tests that add shapes of their
 * own put them at z = 30 or 50, clear of the row. Some query straight after a change with no frame
 * in between, so the physics world has to bring itself up to date when asked.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Physics;

namespace LullabyLane.Engine.Tests.Physics;

public class QueryTests : PhysicsFixture
{
    /// <summary>Along +z from the origin: a trigger at z = 2 (layer 3), a box at z = 5 (layer 3) and one at z = 10 (layer 4).</summary>
    public QueryTests()
    {
        // Unit cubes, so their near faces lie half a unit before their centres, at z = 1.5, 4.5
        // and 9.5, which are the distances the rays below expect.
        Box("mist", new Vector3(0, 0, 2), Vector3.One, trigger: true, layer: 3);
        Box("near", new Vector3(0, 0, 5), Vector3.One, layer: 3);
        Box("far", new Vector3(0, 0, 10), Vector3.One, layer: 4);
    }

    [Theory]
    [InlineData(-1, float.PositiveInfinity, false, "near", 4.5f)]
    [InlineData(4, float.PositiveInfinity, false, "far", 9.5f)]
    [InlineData(5, float.PositiveInfinity, false, null, 0f)]
    [InlineData(-1, 4.4f, false, null, 0f)]
    [InlineData(-1, 4.6f, false, "near", 4.5f)]
    [InlineData(-1, float.PositiveInfinity, true, "mist", 1.5f)]
    [InlineData(4, float.PositiveInfinity, true, "far", 9.5f)]
    public void A_ray_finds_the_nearest_collider_on_its_layers_within_reach(int onlyLayer, float maxDistance, bool triggers, string? expected, float distance)
    {
        // A negative layer stands for no mask at all. With triggers on, that lets "mist" win at
        // 1.5, while layer 4 still passes over it to reach "far".
        LayerMask? mask = onlyLayer < 0 ? null : LayerMask.FromLayers(onlyLayer);
        // The direction is 3 long on purpose: distance and reach must come out in world units, 4.5
        // for "near" and not 1.5.
        bool found = Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 3), out var hit, maxDistance, mask, triggers);

        Assert.Equal(expected is not null, found);
        // On an expected miss nothing in the hit is meaningful, so it is not read.
        if (expected is null) return;
        Assert.Equal(expected, hit.Collider!.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, distance), hit.Point);
        Assert.Equal(-1f, hit.Normal.Z, 3);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_sees_what_lies_beyond_it()
    {
        // The ray starts at the centre of "near", which is skipped. The face of "far" is at 9.5,
        // hence 9.5 - 5 = 4.5.
        Assert.True(Physics.Raycast(new Vector3(0, 0, 5), Vector3.UnitZ, out var hit));
        Assert.Equal("far", hit.Collider!.Name);
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Null(hit.Rigidbody);
    }

    /// <summary>Shapes at (0, 0, 30) that take their object's scale, rotation and their own centre and axis.</summary>
    [Theory]
    [InlineData("box turned right, doubled, centre ahead", -20, 0, 30, 1, 0, 0, 21)] // centre (2, 0, 30), 2 wide: near face at x = 1
    [InlineData("box turned right, doubled, centre ahead", 2, 0, 20, 0, 0, 1, 9)]
    [InlineData("ball stretched tall", 0, 0, 20, 0, 0, 1, 8.5f)]                     // radius 0.5 x 3
    [InlineData("capsule along x, stretched along x", -20, 0, 30, 1, 0, 0, 16)]     // 4 long x 2: ends at x = -4
    [InlineData("capsule along x, stretched along x", 0, 0, 20, 0, 0, 1, 9.5f)]      // radius stays 0.5
    public void Colliders_take_their_objects_scale_and_rotation(string shape, float ox, float oy, float oz, float dx, float dy, float dz, float distance)
    {
        var obj = World.CreateObject(shape);
        obj.Transform.Position = new Vector3(0, 0, 30);
        // The label both picks the shape and names the object, so the data rows must spell it
        // exactly as the cases do. Anything unmatched is built as the capsule.
        switch (shape)
        {
            case "box turned right, doubled, centre ahead":
                // The quarter turn takes the local +z centre to world +x, and the scale doubles it
                // to 2. Seen from z = 20 the box is 2 deep around z = 30, so its face is at 29 and
                // the distance 9.
                obj.Transform.Rotation = Angles.ToQuaternion(0, 90, 0);
                obj.Transform.LocalScale = new Vector3(2);
                obj.AddComponent<BoxCollider>().Center = new Vector3(0, 0, 1);
                break;
            case "ball stretched tall":
                // Only y is stretched, yet the ray along z meets the ball at 30 - 1.5 = 28.5: a
                // sphere stays round and grows in every direction.
                obj.Transform.LocalScale = new Vector3(1, 3, 1);
                obj.AddComponent<SphereCollider>();
                break;
            default:
                // Stretching along the capsule's own axis lengthens it to 8 and leaves it as thick
                // as before.
                obj.Transform.LocalScale = new Vector3(2, 1, 1);
                var capsule = obj.AddComponent<CapsuleCollider>();
                capsule.Height = 4;
                capsule.Direction = CapsuleDirection.X;
                break;
        }

        Assert.True(Physics.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), out var hit, 50f));
        Assert.Equal(shape, hit.Collider!.Name);
        Assert.Equal(distance, hit.Distance, 2);
    }

    /// <summary>A collider at (0, 0, 30) with its centre 1 along x, seen by a ray along +x from x = -20.</summary>
    [Theory]
    [InlineData("box", false)]
    [InlineData("box", true)]
    [InlineData("ball", false)]
    [InlineData("capsule", true)]
    public void A_collider_whose_object_is_rescaled_keeps_its_shape_sized_to_the_new_scale(string kind, bool onBody)
    {
        var obj = World.CreateObject(kind);
        obj.Transform.Position = new Vector3(0, 0, 30);
        // The body goes on before the collider and is kinematic, so the steps below do not let the
        // object fall out of the ray's path.
        if (onBody) obj.AddComponent<Rigidbody>().IsKinematic = true;
        Collider collider = kind switch
        {
            "box" => obj.AddComponent<BoxCollider>(),
            "ball" => obj.AddComponent<SphereCollider>(),
            _ => obj.AddComponent<CapsuleCollider>(),
        };
        collider.Center = Vector3.UnitX;
        // Kept to prove at the end that rescaling resized this very shape object and did not
        // replace it.
        var shape = collider.Shape;

        // Each shape is 1 across at scale 1, so its near side is at x = (1 - 0.5) * scale.
        foreach (var (scale, distance) in new[] { (3f, 21.5f), (0.5f, 20.25f) })
        {
            obj.Transform.LocalScale = new Vector3(scale);
            Host.Step();
            Assert.True(Physics.Raycast(new Vector3(-20, 0, 30), Vector3.UnitX, out var hit, 50f));
            Assert.Equal(distance, hit.Distance, 2);
            // The local centre of 1 scales along with the size, so the middle of the shape moves
            // to x = scale. The ray alone would only prove where the near side is.
            Assert.True(Physics.CheckSphere(new Vector3(scale, 0, 30), 0.01f));
        }
        Assert.Same(shape, collider.Shape);
    }

    [Fact]
    public void A_block_shrinking_on_the_floor_stays_on_it()
    {
        // The floor's top is at y = 0, so the block starts out just resting on it.
        Box("floor", new Vector3(0, -0.5f, 50), new Vector3(10, 1, 10));
        var block = World.CreateObject("block");
        block.Transform.Position = new Vector3(0, 0.5f, 50);
        block.AddComponent<Rigidbody>();
        block.AddComponent<BoxCollider>();
        Host.Step(20);
        for (int k = 1; k <= 25; k++)
        {
            // Each step takes 0.02 off the height and so lifts the underside by 0.01. The body has
            // to keep sinking after it, down to half its final size of 0.5, which is y = 0.25.
            block.Transform.LocalScale = new Vector3(1f - 0.02f * k);
            Host.Step();
        }
        Host.Step(50);

        Assert.Equal(0.25f, block.Transform.Position.Y, 1);
        Assert.Equal(0.5f, block.Transform.LossyScale.X, 3);
    }

    [Fact]
    public void A_collider_changed_or_switched_off_is_what_the_next_query_sees()
    {
        var near = World.Find("near")!.GetComponent<BoxCollider>()!;
        // Three deep around z = 5 puts the near face at 3.5. No step runs before the ray, so the
        // query itself must notice the new size.
        near.Size = new Vector3(1, 1, 3);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(3.5f, hit.Distance, 3);

        near.Enabled = false;
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("far", hit.Collider!.Name);
        // Immediate destruction, because an ordinary one waits for the end of the frame. Only the
        // trigger "mist" is left then, and a plain ray ignores it.
        World.DestroyImmediate(World.Find("far"));
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    [Fact]
    public void A_sphere_overlap_lists_what_it_touches_on_its_layers()
    {
        var found = new List<Collider>();
        // The sphere spans z = 3.4 to 4.6 and so just reaches the face of "near" at 4.5.
        Assert.Equal(1, Physics.OverlapSphere(new Vector3(0, 0, 4), 0.6f, found));
        Assert.Equal("near", found[0].Name);

        found.Clear();
        Physics.OverlapSphere(new Vector3(0, 0, 3.5f), 2f, found, includeTriggers: true);
        // Sorted by name, so the test does not depend on the order in which the overlap lists its
        // finds.
        Assert.Equal(new[] { "mist", "near" }, found.Select(c => c.Name).Order());

        Assert.False(Physics.CheckSphere(new Vector3(0, 0, 4), 0.6f, LayerMask.FromLayers(4)));
        // This sphere spans 6.5 to 8.5, inside the gap between "near", ending at 5.5, and "far",
        // starting at 9.5.
        Assert.False(Physics.CheckSphere(new Vector3(0, 0, 7.5f), 1f));
    }
}
