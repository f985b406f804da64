/*
 * Checks how InternetCheck turns a probe delegate into a reachability answer that is cheap to
 * read. Most tests inject a fake probe and drive it through RefreshAsync, or through Start for the
 * background path, then read IsReachable. The last test runs the real ConnectProbe against
 * loopback sockets, so it needs no outside network.
 */
using System.Net;
using System.Net.Sockets;
using LullabyLane.Engine.Hosting;

namespace LullabyLane.Engine.Tests.Hosting;

public sealed class InternetCheckTests
{
    [Fact]
    public async Task The_last_measurement_is_kept_and_a_failing_probe_counts_as_offline()
    {
        // The answers are delegates so that the fourth can throw from inside the probe, as a
        // failed connection would.
        var answers = new Queue<Func<bool>>([() => true, () => false, () => true, () => throw new SocketException()]);
        int probes = 0;
        using var check = new InternetCheck(probe: _ => { probes++; return Task.FromResult(answers.Dequeue()()); });
        // Before the first refresh the check reports offline.
        Assert.False(check.IsReachable);

        foreach (bool expected in new[] { true, false, true, false })
        {
            await check.RefreshAsync();
            int probed = probes;
            Assert.Equal(expected, check.IsReachable);
            // Reading the answer never measures again: it is the one the last refresh found.
            Assert.Equal(expected, check.IsReachable);
            Assert.Equal(probed, probes);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_override_answers_without_probing(bool fixedAnswer)
    {
        int probes = 0;
        // A probe that ran would give the opposite of the fixed answer, so it would show in the
        // result as well as in the count.
        using var check = new InternetCheck(probe: _ => Task.FromResult(++probes > 0 && !fixedAnswer));
        check.Override = fixedAnswer;

        await check.RefreshAsync();

        Assert.Equal(fixedAnswer, check.IsReachable);
        Assert.Equal(0, probes);
    }

    [Fact]
    public async Task Start_returns_at_once_and_the_answer_arrives_from_the_background()
    {
        // Asynchronous continuations keep SetResult from running the waiting probe inline on the
        // test's own thread.
        var release = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var probing = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var check = new InternetCheck(probe: async _ =>
        {
            probing.TrySetResult();
            return await release.Task;
        });

        check.Start();
        await probing.Task.WaitAsync(TimeSpan.FromSeconds(30));
        // The probe has begun but is held on release, so there is no answer yet.
        Assert.False(check.IsReachable);

        release.SetResult(true);
        // The result is stored on another thread after release completes, hence the polling.
        Assert.True(SpinWait.SpinUntil(() => check.IsReachable, TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public async Task The_connect_probe_tells_an_open_port_from_a_closed_one()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var open = (IPEndPoint)listener.LocalEndpoint;
        var closedListener = new TcpListener(IPAddress.Loopback, 0);
        closedListener.Start();
        var closed = (IPEndPoint)closedListener.LocalEndpoint;
        // Stopping the listener frees a port number that was valid a moment ago, so connecting to
        // it should be refused.
        closedListener.Stop();
        var timeout = TimeSpan.FromSeconds(10);

        // The closed endpoint comes first, so one failure must not end the search.
        Assert.True(await InternetCheck.ConnectProbe([closed, open], timeout)(CancellationToken.None));
        Assert.False(await InternetCheck.ConnectProbe([closed], timeout)(CancellationToken.None));
    }
}
