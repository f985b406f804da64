using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Platform;

/// <summary>
/// The device's memory as the game reads it: gigabytes rounded up to a tenth, measured once a run. It is the one
/// low-end switch: a device of <see cref="LowEndGigabytes"/> or less gets no particles, vibration, fog or decorations.
/// </summary>
public static class DeviceMemory
{
    /// <summary>The memory size before it is first measured.</summary>
    public const float NotMeasured = -1f;

    public const float LowEndGigabytes = 2f;

    /// <summary>The memory in gigabytes once measured, else <see cref="NotMeasured"/>.</summary>
    public static float Measured { get => GameContext.Shared<Measurement>().Gigabytes; private set => GameContext.Shared<Measurement>().Gigabytes = value; }

    /// <summary>The memory in gigabytes, rounded up to a tenth (2048 MB is 2.0, 2150 MB is 2.1), measured on the first call.</summary>
    public static float Gigabytes()
    {
        if (Measured != NotMeasured) return Measured;
        Measured = Tenths(GameContext.World.App.SystemInfo.MemoryMegabytes) / 10f;
        return Measured;
    }

    /// <summary>The one low-end test: <see cref="Gigabytes"/> is <see cref="LowEndGigabytes"/> or less.</summary>
    public static bool IsLowEnd() => Gigabytes() <= LowEndGigabytes;

    /// <summary>The memory class sent to analytics: whole gigabytes rounded up, 0..8.</summary>
    public static int AnalyticsClass() => Math.Clamp(((int)MathF.Round(Gigabytes() * 10f) + 9) / 10, 0, 8);

    // M / 102.4 is exactly 10 M / 1024, so whole numbers give the same tenths a decimal calculation would.
    private static int Tenths(int megabytes) => megabytes <= 0 ? 0 : (int)((megabytes * 10L + 1023) / 1024);

    // Measured once per world: the device does not change under a running game.
    private sealed class Measurement
    {
        public float Gigabytes = NotMeasured;
    }
}
