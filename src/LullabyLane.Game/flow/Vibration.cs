using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Flow;

/// <summary>Short haptic pulses through the device's vibrator, honouring the vibration switch; none on low-end devices.</summary>
public static class Vibration
{
    /// <summary>One pulse of <paramref name="milliseconds"/>, when vibration is on and the device is not low-end.</summary>
    public static void Vibrate(long milliseconds)
    {
        if (GameData.Vibration == 0 || DeviceMemory.IsLowEnd()) return;
        GameContext.World.App.Pulse.Pulse((int)Math.Clamp(milliseconds, 0, int.MaxValue));
    }

    /// <summary>Stops a running pulse, whatever the settings.</summary>
    public static void Cancel() => GameContext.World.App.Pulse.Cancel();
}
