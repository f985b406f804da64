/*
 * Checks that work queued from a second thread waits for the next host step, runs on the thread
 * that steps the host, and survives a throwing neighbour, whose error is logged.
 */
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Tests.Platform;

public sealed class MainThreadDispatcherTests : GameFixture
{
    [Fact]
    public void Work_from_another_thread_runs_on_the_main_thread_at_the_next_frame_and_a_failure_stops_no_other()
    {
        var dispatcher = World.CreateObject("Dispatcher").AddComponent<MainThreadDispatcher>();
        int mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();

        var other = new Thread(() =>
        {
            dispatcher.Enqueue(() => throw new InvalidOperationException("broken work"));
            dispatcher.Enqueue(() => ranOn.Add(Environment.CurrentManagedThreadId));
        });
        other.Start();
        // Joining first means both items are already queued when the list is found empty, so the
        // result does not hang on thread timing.
        other.Join();
        Assert.Empty(ranOn);

        Host.Step();

        Assert.Equal([mainThread], ranOn);
        Assert.Contains("broken work", Assert.Single(Log.Errors));
    }
}
