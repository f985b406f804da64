namespace LullabyLane.Engine.Hosting;

/// <summary>The headless vibrator: remembers every pulse so tests can check what the game asked for.</summary>
public sealed class RecordingPulse : IDevicePulse
{
    public List<int> Pulses { get; } = new();

    public int Cancels { get; private set; }

    public void Pulse(int milliseconds) => Pulses.Add(milliseconds);

    public void Cancel() => Cancels++;
}
