using System.Net;
using System.Net.Sockets;

namespace LullabyLane.Engine.Hosting;

/// <summary>Whether the internet is reachable: measured in the background and cached, so reading it never waits.</summary>
public sealed class InternetCheck : IDisposable
{
    private static readonly TimeSpan DefaultInterval = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan DefaultConnectTimeout = TimeSpan.FromSeconds(3);

    // Addresses rather than names: a cached name lookup can succeed with no connection at all.
    private static readonly IPEndPoint[] WellKnownHosts =
    [
        new(IPAddress.Parse("1.1.1.1"), 443),
        new(IPAddress.Parse("8.8.8.8"), 443),
    ];

    private readonly Func<CancellationToken, Task<bool>> _probe;
    private readonly TimeSpan _interval;
    private readonly CancellationTokenSource _stopping = new();
    private volatile bool _measured;
    private Task? _loop;

    /// <param name="interval">How often to measure again; 30 seconds when null.</param>
    /// <param name="probe">One measurement; a TCP connection to well-known hosts when null.</param>
    public InternetCheck(TimeSpan? interval = null, Func<CancellationToken, Task<bool>>? probe = null)
    {
        _interval = interval ?? DefaultInterval;
        _probe = probe ?? ConnectProbe(WellKnownHosts, DefaultConnectTimeout);
    }

    /// <summary>A fixed answer instead of measuring (false for --offline); while set, nothing is sent over the network.</summary>
    public bool? Override { get; set; }

    /// <summary>The fixed answer if there is one, else the last measurement (false until the first one finishes).</summary>
    public bool IsReachable => Override ?? _measured;

    /// <summary>Starts measuring on a background task: at once, then every interval until disposed.</summary>
    public void Start() => _loop ??= Task.Run(() => MeasureUntilStoppedAsync(_stopping.Token));

    /// <summary>Measures once now (unless overridden); completes when <see cref="IsReachable"/> holds the result.</summary>
    public async Task RefreshAsync(CancellationToken cancellation = default)
    {
        if (Override.HasValue) return;
        try
        {
            _measured = await _probe(cancellation).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OperationCanceledException || !cancellation.IsCancellationRequested)
        {
            // A probe that fails in any way is as good as no connection.
            _measured = false;
        }
    }

    public void Dispose() => _stopping.Cancel();

    /// <summary>A probe that succeeds when a TCP connection to any of <paramref name="hosts"/> opens within <paramref name="timeout"/>.</summary>
    internal static Func<CancellationToken, Task<bool>> ConnectProbe(IReadOnlyList<IPEndPoint> hosts, TimeSpan timeout) =>
        async cancellation =>
        {
            foreach (IPEndPoint host in hosts)
            {
                using var socket = new Socket(host.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
                using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
                deadline.CancelAfter(timeout);
                try
                {
                    await socket.ConnectAsync(host, deadline.Token).ConfigureAwait(false);
                    return true;
                }
                catch (SocketException)
                {
                }
                catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
                {
                }
            }
            return false;
        };

    private async Task MeasureUntilStoppedAsync(CancellationToken stop)
    {
        using var timer = new PeriodicTimer(_interval);
        try
        {
            do await RefreshAsync(stop).ConfigureAwait(false);
            while (await timer.WaitForNextTickAsync(stop).ConfigureAwait(false));
        }
        catch (OperationCanceledException)
        {
        }
    }
}
