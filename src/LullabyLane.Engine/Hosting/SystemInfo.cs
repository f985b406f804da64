using System.Globalization;

namespace LullabyLane.Engine.Hosting;

/// <summary>The device's memory and battery, read from the OS unless simulated.</summary>
/// <remarks>Memory comes from /proc/meminfo (else the runtime's view); the battery from /sys/class/power_supply.</remarks>
public sealed class SystemInfo
{
    /// <summary>The battery level when there is no battery or it cannot be read.</summary>
    public const float UnknownBatteryLevel = -1f;

    private readonly string _procRoot;
    private readonly string _sysRoot;
    private int? _memoryFromOs;

    /// <param name="procRoot">Where /proc is; tests point it at a fake tree.</param>
    /// <param name="sysRoot">Where /sys is; tests point it at a fake tree.</param>
    public SystemInfo(string procRoot = "/proc", string sysRoot = "/sys")
    {
        _procRoot = procRoot;
        _sysRoot = sysRoot;
    }

    /// <summary>Replaces the measured memory size, to play as a smaller or larger device.</summary>
    public int? SimulatedMemoryMegabytes { get; set; }

    public float? SimulatedBatteryLevel { get; set; }

    public BatteryState? SimulatedBatteryState { get; set; }

    /// <summary>The device's memory in megabytes; it does not change while running, so it is read once.</summary>
    public int MemoryMegabytes => SimulatedMemoryMegabytes ?? (_memoryFromOs ??= ReadMemoryMegabytes());

    /// <summary>The battery's charge from 0 to 1, or <see cref="UnknownBatteryLevel"/>.</summary>
    public float BatteryLevel => SimulatedBatteryLevel ?? ReadBatteryLevel();

    public BatteryState BatteryState => SimulatedBatteryState ?? ReadBatteryState();

    private int ReadMemoryMegabytes()
    {
        string? total = ReadTextOrNull(Path.Combine(_procRoot, "meminfo"))?
            .Split('\n')
            .FirstOrDefault(line => line.StartsWith("MemTotal:", StringComparison.Ordinal));
        // The line reads "MemTotal:  16318888 kB".
        string[] words = total?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
        if (words.Length == 3 && words[2] == "kB" && long.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out long kilobytes))
            return (int)Math.Min(kilobytes / 1024, int.MaxValue);
        return (int)Math.Min(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024), int.MaxValue);
    }

    private float ReadBatteryLevel()
    {
        string? battery = FindBattery();
        string? capacity = battery is null ? null : ReadTextOrNull(Path.Combine(battery, "capacity"))?.Trim();
        return int.TryParse(capacity, NumberStyles.None, CultureInfo.InvariantCulture, out int percent) && percent <= 100
            ? percent / 100f
            : UnknownBatteryLevel;
    }

    private BatteryState ReadBatteryState()
    {
        string? battery = FindBattery();
        return (battery is null ? null : ReadTextOrNull(Path.Combine(battery, "status"))?.Trim()) switch
        {
            "Discharging" => BatteryState.Discharging,
            "Charging" => BatteryState.Charging,
            "Not charging" => BatteryState.NotCharging,
            "Full" => BatteryState.Full,
            _ => BatteryState.Unknown,
        };
    }

    /// <summary>The first power supply that is a battery (named BAT0, BAT1 and so on, or typed "Battery").</summary>
    private string? FindBattery()
    {
        string supplies = Path.Combine(_sysRoot, "class", "power_supply");
        try
        {
            if (!Directory.Exists(supplies)) return null;
            // The entries are links into the device tree; listing them all avoids guessing how a link is typed.
            return Directory.EnumerateFileSystemEntries(supplies)
                .Order(StringComparer.Ordinal)
                .FirstOrDefault(entry => Path.GetFileName(entry).StartsWith("BAT", StringComparison.Ordinal)
                    || ReadTextOrNull(Path.Combine(entry, "type"))?.Trim() == "Battery");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string? ReadTextOrNull(string path)
    {
        try { return File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
