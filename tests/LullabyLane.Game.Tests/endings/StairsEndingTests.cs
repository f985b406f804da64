using LullabyLane.Game.Endings;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Tests.Endings;

public sealed class StairsEndingTests : LevelEndingFixture
{
    [Fact]
    public void Smoke()
    {
        Open(2);
        Finish(0.5f);
        var ending = Level.stairsEnding!;
        Assert.True(Host.RunUntil(() => ending.evolutionIndex > 0, 15f), "the climb reaches a step");
        Assert.True(Host.RunUntil(() => Completed, 30f), "the level completes");
        Assert.Equal(2, ending.evolutionIndex);
    }
}
