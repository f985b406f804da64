using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Tests.Bot;

/// <summary>
/// A running level makes no garbage: not every frame, and not with its events (picks with their tweens and sounds,
/// coin bursts, keys, gates). The good bot plays a whole sub-level; the run is cut into windows of five seconds and
/// the quietest must allocate nothing. Garbage made every frame, or with events as common as picks, shows in every
/// window; a first meeting (a pool growing to its size, a contact the physics library has not met) in one.
/// </summary>
/// <remarks>
/// The thread's count of allocated bytes also takes in the unused tail of its allocation buffer whenever a collection
/// retires it, and in the parallel suite other tests' garbage sets off collections at any moment. So each window
/// starts with a collection of the youngest generation: the thread then holds no buffer, and one that allocates
/// nothing in the window has no tail for a later collection to count. The run is seeded, so its windows are the
/// same every time.
/// </remarks>
public sealed class RunAllocationTests() : GameFixture(startAnalytics: false)
{
    private const int SettleFrames = 180, Window = 300;

    [Theory]
    [InlineData(2)] // baby makeover: outfits, toys, gates
    [InlineData(3)] // bride makeover, with its decor doors
    [InlineData(4)] // career selection
    [InlineData(5)] // the snatch run: toys, blocks that tumble and shrink away
    [InlineData(6)] // the wedding, every decoration built
    public void The_quietest_five_seconds_of_a_running_sub_level_allocate_nothing(int scene)
    {
        var level = LevelBotRuns.Open(Host, scene, 0, AutoplayStyle.Good);
        Assert.True(Host.RunUntil(() => level.State == LevelState.Running, 20f), $"the bot never started level {scene}'s run");
        Host.Step(SettleFrames);

        var windows = new List<long>();
        while (level.IsAlive() && level.State == LevelState.Running)
        {
            GC.Collect(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            int frames = 0;
            while (frames < Window && level.State == LevelState.Running)
            {
                Host.Step();
                frames++;
            }
            if (frames == Window) windows.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(windows.Count >= 4, $"level {scene}'s run lasted {windows.Count} whole windows");
        Assert.True(windows.Min() == 0, $"level {scene} allocated in every window of its run: {string.Join(", ", windows)} bytes");
    }
}
