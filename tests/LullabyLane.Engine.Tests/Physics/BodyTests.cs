/*
 * Tests rigid bodies by running the simulation headless and reading back their transforms and
 * velocities. The test class is constructed anew for each test, which lays the floor before
 * anything else is placed. Each host frame is one physics step of 0.02 s, so step counts convert
 * directly into time: 10 steps are 0.2 s. Resting and sliding results are checked against bands
 * because contacts are solved approximately, while kinematic moves must match exactly.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Physics;

namespace LullabyLane.Engine.Tests.Physics;

public class BodyTests : PhysicsFixture
{
    /// <summary>A floor whose top is y = 0.</summary>
    public BodyTests() => Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));

    private Rigidbody Brick(Vector3 position, Quaternion rotation, float size = 1f)
    {
        var brick = Box("brick", position, new Vector3(size));
        brick.Transform.Rotation = rotation;
        var body = brick.AddComponent<Rigidbody>();
        // A mass other than 1 keeps the force modes apart: an impulse of 10 gives 5 m/s, a
        // velocity change of 10 gives the full 10.
        body.Mass = 2f;
        return body;
    }

    [Fact]
    public void A_tilted_brick_falls_tumbles_and_rests_on_the_floor_and_its_transform_follows()
    {
        // Tilted about two axes, so it cannot land flat and has to tumble onto a face.
        var brick = Brick(new Vector3(0, 3, 0), Angles.ToQuaternion(30, 0, 20));
        Host.RunSeconds(4f);

        var t = brick.Transform;
        Assert.InRange(t.Position.Y, 0.47f, 0.53f); // half its size above the floor's top
        Assert.True(brick.Velocity.Length() < 0.05f, $"still moving at {brick.Velocity}");
        // Resting on a face: its up axis is one of the brick's own axes, give or take.
        float flat = MathF.Max(MathF.Abs(t.Up.Y), MathF.Max(MathF.Abs(t.Right.Y), MathF.Abs(t.Forward.Y)));
        // It may settle on any face, so the most upright of its three axes counts. A value of 0.99
        // allows a lean of about 8 degrees, and the margin above 1 allows for rounding.
        Assert.InRange(flat, 0.99f, 1.001f);
    }

    [Fact]
    public void A_brick_that_fell_asleep_on_the_floor_slides_off_when_given_a_velocity()
    {
        var brick = Brick(new Vector3(0, 0.5f, 0), Quaternion.Identity);
        Host.RunSeconds(4f);
        // Confirms the starting condition: without sleep first, the rest would not show that
        // setting a velocity wakes the body.
        Assert.True(brick.IsSleeping, "the resting brick should have gone to sleep");

        brick.Velocity = new Vector3(3f, 0f, 0f);
        Host.Step(10);
        Assert.False(brick.IsSleeping);
        Assert.True(brick.Transform.Position.X > 0.2f, $"the brick did not move: {brick.Transform.Position}");
    }

    [Fact]
    public void A_brick_on_a_layer_that_ignores_the_floor_falls_through_it()
    {
        // The floor is on layer 0, the default of the Box helper. The brick changes layer after
        // its body exists, so the new layer must count for a body already made.
        Physics.IgnoreLayerCollision(0, 7);
        var brick = Brick(new Vector3(0, 1, 0), Quaternion.Identity);
        brick.Object.Layer = 7;
        Host.RunSeconds(1f);

        // Free fall for one second covers about 4.9 m, so from y = 1 it should be near -3.9.
        Assert.True(brick.Transform.Position.Y < -2f, $"the brick should fall through, it is at {brick.Transform.Position.Y}");
        // Asked with the layers swapped, because the rule belongs to the pair and not to an order.
        Assert.True(Physics.GetIgnoreLayerCollision(7, 0));
    }

    [Fact]
    public void The_game_moving_a_dynamic_body_places_it_there_and_it_falls_on_from_there()
    {
        var brick = Brick(new Vector3(0, 0.5f, 0), Quaternion.Identity);
        Host.RunSeconds(1f);

        // Writes the transform rather than the body, so the simulation must take over this pose
        // instead of putting back its own from the floor. The bound just below 5 then proves that
        // it goes on falling.
        brick.Transform.Position = new Vector3(3, 5, 0);
        Host.Step(5);
        var p = brick.Transform.Position;
        Assert.Equal(3f, p.X, 2);
        Assert.InRange(p.Y, 4f, 4.99f); // a tenth of a second of free fall: about 5 cm
    }

    [Fact]
    public void A_kinematic_body_holds_its_place_until_released_then_falls()
    {
        var brick = Brick(new Vector3(0, 5, 0), Quaternion.Identity);
        brick.IsKinematic = true;
        Host.RunSeconds(1f);
        // Compared exactly, since a kinematic body takes no gravity at all, not even a little
        // drift.
        Assert.Equal(new Vector3(0, 5, 0), brick.Transform.Position);

        brick.IsKinematic = false;
        // The 4.5 m drop takes just under a second, which leaves two for settling.
        Host.RunSeconds(3f);
        Assert.InRange(brick.Transform.Position.Y, 0.47f, 0.53f);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]          // 10 N over 0.02 s on 2 kg
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void A_force_changes_the_velocity_as_its_mode_says_and_the_body_keeps_it(ForceMode mode, float speed)
    {
        var brick = Brick(new Vector3(0, 10, 0), Quaternion.Identity);
        brick.UseGravity = false;
        brick.AddForce(new Vector3(0, 0, 10), mode);
        // Read before any step, so the force must show in the velocity at once. Force gives 10 x
        // 0.02 / 2 = 0.1, acceleration 10 x 0.02 = 0.2, and impulse 10 / 2 = 5.
        Assert.Equal(speed, brick.Velocity.Z, 4);

        Host.Step(10);
        Assert.Equal(speed, brick.Velocity.Z, 3);
        // Ten steps are 0.2 s, so the impulse case travels 1 m. A force applied again on later
        // steps, or any damping, would miss this.
        Assert.Equal(10f * speed * 0.02f, brick.Transform.Position.Z, 3);
        Assert.Equal(10f, brick.Transform.Position.Y, 3);
    }

    /// <summary>Sets its body's velocity every physics step, as a walking character does.</summary>
    private sealed class Walker : Component
    {
        /// <summary>
        /// Only X and Z are used; the vertical part is ignored.
        /// </summary>
        public Vector3 Speed;

        protected override void OnPhysicsStep()
        {
            var body = GetComponent<Rigidbody>()!;
            // Keeps the body's own vertical velocity, since overwriting it each step would cancel
            // gravity and the floor's push.
            body.Velocity = new Vector3(Speed.X, body.Velocity.Y, Speed.Z);
        }
    }

    [Fact]
    public void An_upright_character_capsule_walks_into_a_wall_and_stops_against_it_without_tipping()
    {
        Box("wall", new Vector3(5.5f, 1.5f, 0), new Vector3(1, 3, 10));
        var character = World.CreateObject("character");
        character.Transform.Position = new Vector3(0, 1, 0);
        var capsule = character.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 2f;
        var body = character.AddComponent<Rigidbody>();
        // Without this the wall's push against the driven capsule could tip it over.
        body.FreezeRotation = true;
        character.AddComponent<Walker>().Speed = new Vector3(3, 0, 0);

        Host.RunSeconds(4f);

        var p = character.Transform.Position;
        Assert.InRange(p.X, 4.5f, 4.62f); // the wall's face is at x = 5, the capsule 0.4 thick
        Assert.InRange(p.Y, 0.95f, 1.05f); // standing on the floor
        // The dot product is the cosine of half the angle between the two, so 0.9999 allows a turn
        // of less than 2 degrees.
        Assert.InRange(Quaternion.Dot(character.Transform.Rotation, Quaternion.Identity), 0.9999f, 1.0001f);
    }

    [Theory]
    [InlineData(0f, 1f)]                          // slides on at the full along-wall speed
    [InlineData(Rigidbody.DefaultFriction, 0.78f)] // the wall's push and the floor take a good fifth of it
    [InlineData(1f, 0.78f)]                       // rougher than the wall: the wall's own friction counts
    public void A_capsule_driven_diagonally_into_a_wall_keeps_what_its_friction_leaves_of_the_along_wall_speed(float friction, float share)
    {
        Box("wall", new Vector3(2.5f, 1.5f, 0), new Vector3(1, 3, 40));
        var character = World.CreateObject("character");
        character.Transform.Position = new Vector3(0, 1, 0);
        var capsule = character.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 2f;
        var body = character.AddComponent<Rigidbody>();
        body.FreezeRotation = true;
        body.Friction = friction;
        // Splits 4 m/s evenly between into the wall and along it, about 2.83 each.
        float along = 4f / MathF.Sqrt(2f);
        character.AddComponent<Walker>().Speed = new Vector3(along, 0, along);

        // Contact comes at x = 1.6, the face at 2 less the radius of 0.4, so this stops just short
        // of it.
        Assert.True(Host.RunUntil(() => character.Transform.Position.X > 1.55f, 2f), "the capsule never reached the wall");
        Host.Step(); // the step the contact begins in is only partly against the wall
        for (int step = 0; step < 50; step++)
        {
            float z = character.Transform.Position.Z;
            Host.Step();
            // Speed is taken from the distance covered, because the walker rewrites the velocity
            // every step and would hide what friction takes. At the default friction about 2.83 x
            // 0.78 = 2.2 m/s remains.
            Assert.Equal(along * share, (character.Transform.Position.Z - z) / 0.02f, 1);
        }
        Assert.InRange(character.Transform.Position.X, 1.58f, 1.65f); // pressed against the face at x = 2
    }

    [Theory]
    [InlineData(0f, 0f, 0.05f)]
    [InlineData(0.8f, 1.5f, 3.5f)] // dropped from 5 m: a bounce back to about 0.64 of the fall, give or take the solver
    public void A_dropped_brick_bounces_back_as_high_as_its_restitution_says(float restitution, float least, float most)
    {
        var brick = Brick(new Vector3(0, 5.5f, 0), Quaternion.Identity);
        brick.Restitution = restitution;
        // Waits for the rebound or for touching down; the second condition is needed because a
        // brick without restitution never moves upwards.
        Assert.True(Host.RunUntil(() => brick.Velocity.Y > 0.5f || brick.Transform.Position.Y < 0.52f, 2f));
        float peak = 0f;
        for (int step = 0; step < 100; step++)
        {
            Host.Step();
            // Subtracting half the size measures the gap under the brick, which is 0 at rest. A
            // perfect bounce at 0.8 would reach 0.64 x 5 = 3.2 m.
            peak = MathF.Max(peak, brick.Transform.Position.Y - 0.5f);
        }
        Assert.InRange(peak, least, most);
    }

    [Theory]
    [InlineData(-0.1f, -0.5f)]
    [InlineData(float.NaN, 1.5f)]
    [InlineData(float.PositiveInfinity, float.NaN)]
    public void Surface_settings_out_of_range_are_refused_with_a_log_line_and_the_old_value_stays(float friction, float restitution)
    {
        var brick = Brick(new Vector3(0, 0.5f, 0), Quaternion.Identity);
        brick.Friction = friction;
        brick.Restitution = restitution;
        Assert.Equal((Rigidbody.DefaultFriction, 0f), (brick.Friction, brick.Restitution));
        // One line for each refused setting, naming the object so that the culprit can be found.
        Assert.Equal(2, Log.Errors.Count(e => e.Contains("brick") && e.Contains("ignored")));
    }

    [Fact]
    public void A_kinematic_move_lands_exactly_on_its_target_in_one_step_and_shoves_a_brick_in_its_way()
    {
        var pusher = Brick(new Vector3(0, 0.5f, 0), Quaternion.Identity);
        pusher.IsKinematic = true;
        var target = Brick(new Vector3(1.6f, 0.5f, 0), Quaternion.Identity);
        Host.Step(10);

        for (int i = 1; i <= 20; i++)
        {
            // Targets are absolute, 5 cm and 2 degrees further each time, and take effect in the
            // step that follows. After 20 rounds the pusher is at x = 1, turned by 40 degrees.
            pusher.MovePosition(new Vector3(0.05f * i, 0.5f, 0));
            pusher.MoveRotation(Angles.ToQuaternion(0, 2f * i, 0));
            Host.Step();
            Assert.Equal(new Vector3(0.05f * i, 0.5f, 0), pusher.Transform.Position);
        }
        Assert.True(Quaternion.Dot(pusher.Transform.Rotation, Angles.ToQuaternion(0, 40, 0)) > 0.99999f);
        // The pusher ends with its front at 1.5 or beyond, while the brick's near face began at
        // 1.1, so the brick must have given way.
        Assert.True(target.Transform.Position.X > 1.7f, $"the brick should have been pushed, it is at {target.Transform.Position.X}");
    }
}
