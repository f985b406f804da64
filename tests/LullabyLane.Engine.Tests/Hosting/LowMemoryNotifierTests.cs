/*
 * Feeds LowMemoryNotifier a scripted series of load readings and counts the warnings.
 */
using LullabyLane.Engine.Hosting;

namespace LullabyLane.Engine.Tests.Hosting;

public sealed class LowMemoryNotifierTests
{
    [Fact]
    public void The_warning_comes_once_each_time_the_load_becomes_high_and_whenever_raised()
    {
        // 1.2 warns, 1.5 and 1.0 stay silent as still high, 0.8 re-arms, and the next 1.0 warns
        // because the limit itself counts.
        double[] loads = [0.5, 1.2, 1.5, 1.0, 0.8, 1.0, 0.2];
        int next = 0;
        var notifier = new LowMemoryNotifier(() => loads[next++]);
        int warnings = 0;
        notifier.Raised += () => warnings++;

        bool[] raised = loads.Select(_ => notifier.CheckMemoryLoad()).ToArray();

        Assert.Equal([false, true, false, false, false, true, false], raised);
        Assert.Equal(2, warnings);
        notifier.Raise();
        Assert.Equal(3, warnings);
    }
}
