namespace LullabyLane.Engine.Hosting;

/// <summary>
/// The headless vibrator: remembers the pulses the game asked for so tests can check them. Only the latest
/// <see cref="Kept"/> stay, in room made once, so a long headless run neither grows nor makes garbage with each coin.
/// </summary>
public sealed class RecordingPulse : IDevicePulse
{
    public const int Kept = 256;

    /// <summary>The latest pulses in milliseconds, oldest first.</summary>
    public List<int> Pulses { get; } = new(Kept);

    public int Cancels { get; private set; }

    public void Pulse(int milliseconds)
    {
        if (Pulses.Count == Kept) Pulses.RemoveAt(0);
        Pulses.Add(milliseconds);
    }

    public void Cancel() => Cancels++;
}
