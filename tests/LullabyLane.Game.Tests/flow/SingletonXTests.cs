/*
 * Checks that SingletonX finds its instance on request, gives null when there is none, and picks
 * up a new one after the old is destroyed.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Tests.Flow;

public sealed class SingletonXTests : GameFixture
{
    private sealed class Service : SingletonX<Service>;

    [Fact]
    public void The_instance_is_found_when_asked_forgotten_when_destroyed_and_never_made()
    {
        Assert.Null(Service.Instance);

        var first = World.CreateObject("First").AddComponent<Service>();
        Assert.Same(first, Service.Instance);

        // Destroys at once, so the lookup is checked without a frame between.
        World.DestroyImmediate(first.Object);
        Assert.Null(Service.Instance);

        var second = World.CreateObject("Second").AddComponent<Service>();
        Assert.Same(second, Service.Instance);
    }
}
