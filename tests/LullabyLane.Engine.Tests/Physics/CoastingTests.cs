using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;

namespace LullabyLane.Engine.Tests.Physics;

/// <summary>
/// A weightless, upright walker in an open yard (the hub's character) is carried along without the solver while
/// nothing solid is near: it must still travel at its speed, stop at walls, hear triggers and be shoved.
/// </summary>
public class CoastingTests : PhysicsFixture
{
    /// <summary>Sets its body's velocity every physics step, as the hub's walk does.</summary>
    private sealed class Walker : Component
    {
        public Vector3 Speed;

        protected override void OnPhysicsStep() => GetComponent<Rigidbody>()!.Velocity = Speed;
    }

    private (SceneObject Character, Recorder Heard) Character(float speed)
    {
        var character = World.CreateObject("character");
        character.Transform.Position = new Vector3(0, 0, 0);
        var capsule = character.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.2f;
        capsule.Center = new Vector3(0, 0.95f, 0);
        var body = character.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        body.Friction = 0f;
        character.AddComponent<Walker>().Speed = new Vector3(speed, 0, 0);
        return (character, character.AddComponent<Recorder>());
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(20f)] // 0.4 a step
    public void A_weightless_walker_keeps_its_speed_in_the_open_stops_at_a_wall_and_hears_a_gate_on_the_way(float speed)
    {
        // Ground lying flat under the capsule, as the yard's gates do: out of its reach, so it is never touched.
        Box("mat", new Vector3(5, 0.02f, 0), new Vector3(20, 0.04f, 4));
        Box("gate", new Vector3(4, 1, 0), new Vector3(0.2f, 2, 4), trigger: true);
        Box("wall", new Vector3(10.5f, 1.5f, 0), new Vector3(1, 3, 10));
        var (character, heard) = Character(speed);

        Host.Step();
        for (int step = 0; step < 3; step++)
        {
            float x = character.Transform.Position.X;
            Host.Step();
            Assert.Equal(speed * 0.02f, character.Transform.Position.X - x, 4);
        }
        Host.RunSeconds(10f / speed + 1f);

        var p = character.Transform.Position;
        Assert.InRange(p.X, 9.5f, 9.7f); // the wall's face is at x = 10, the capsule 0.35 thick
        Assert.Equal(0f, p.Y);
        Assert.Equal(Quaternion.Identity, character.Transform.Rotation);
        Assert.Equal(["enter gate", "exit gate"], heard.Heard.Where(h => !h.StartsWith("stay")));
    }

    [Fact]
    public void A_kinematic_body_driven_into_a_standing_walker_shoves_it()
    {
        var (character, _) = Character(0f);
        var pusher = Box("pusher", new Vector3(-3, 1, 0), new Vector3(1, 2, 1)).AddComponent<Rigidbody>();
        pusher.IsKinematic = true;
        Host.Step(5);

        for (int i = 1; i <= 40; i++)
        {
            pusher.MovePosition(new Vector3(-3 + 0.1f * i, 1, 0));
            Host.Step();
        }
        Assert.True(character.Transform.Position.X > 0.3f, $"the walker should have been shoved, it is at {character.Transform.Position.X}");
    }
}
