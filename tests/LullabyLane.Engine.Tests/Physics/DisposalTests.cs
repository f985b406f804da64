using System.Numerics;
using LullabyLane.Engine.Physics;

namespace LullabyLane.Engine.Tests.Physics;

public sealed class DisposalTests : PhysicsFixture
{
    [Fact]
    public void A_disposed_world_lets_go_of_its_bodies_and_runs_no_more_frames_or_queries()
    {
        var ball = Box("ball", new Vector3(0f, 5f, 0f), Vector3.One);
        var body = ball.AddComponent<Rigidbody>();
        Box("floor", Vector3.Zero, new Vector3(10f, 1f, 10f));
        Host.Step(5);
        Assert.NotEqual(Vector3.Zero, body.Velocity);

        World.Dispose();
        World.Dispose();

        // Bodies and shapes are let go first, so what is switched off or destroyed afterwards reads no freed memory.
        Assert.Equal(Vector3.Zero, body.Velocity);
        ball.SetActive(false);
        World.DestroyImmediate(ball);
        Assert.Throws<ObjectDisposedException>(() => Host.Step());
        Assert.Throws<ObjectDisposedException>(() => Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _));
        Assert.Empty(Log.Errors);
    }
}
