namespace LullabyLane.Engine.Hosting;

/// <summary>What the battery is doing, as the OS reports it.</summary>
public enum BatteryState
{
    Unknown,
    Discharging,
    Charging,
    NotCharging,
    Full,
}
