namespace LullabyLane.Engine.Hosting;

/// <summary>The device's vibrator: a pulse of some milliseconds, or cancel the one running.</summary>
public interface IDevicePulse
{
    void Pulse(int milliseconds);

    void Cancel();
}
