/*
 * Checks how SystemInfo reads memory and battery from proc and sys folders, here small made-up
 * trees below a temporary root. Each test writes the files it needs and then reads the properties,
 * so the values have to come from disk after the constructor has run. Missing or unreadable files
 * lead to a fallback or an unknown value and not to an exception, and simulated values take
 * precedence over all of this.
 */
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Tests.Support;

namespace LullabyLane.Engine.Tests.Hosting;

public sealed class SystemInfoTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly SystemInfo _info;

    public SystemInfoTests()
    {
        // Both trees start without any files, so a test that writes none sees the fallbacks.
        Directory.CreateDirectory(_root.Combine("proc"));
        Directory.CreateDirectory(_root.Combine("sys", "class", "power_supply"));
        _info = new SystemInfo(_root.Combine("proc"), _root.Combine("sys"));
    }

    public void Dispose() => _root.Dispose();

    /// <summary>
    /// The kB figure is divided by 1024 and rounded down: 16318888 gives 15936.4 and so 15936, and
    /// 3145727, one short of 3072 MB, gives 3071. The line is found by its name, wherever it
    /// stands.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:       16318888 kB\nMemFree:         1418264 kB\n", 15936)]
    [InlineData("MemFree:  1000 kB\nMemTotal:  2097152 kB\n", 2048)]
    [InlineData("MemTotal:  3145727 kB\n", 3071)]
    public void Memory_comes_from_the_total_in_meminfo(string meminfo, int megabytes)
    {
        File.WriteAllText(_root.Combine("proc", "meminfo"), meminfo);

        Assert.Equal(megabytes, _info.MemoryMegabytes);
    }

    /// <summary>
    /// No file at all, a total that is no number, and a unit other than kB are treated alike.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("MemTotal: lots\n")]
    [InlineData("MemTotal: 2097152 MB\n")]
    public void Without_a_readable_meminfo_memory_comes_from_the_runtime(string? meminfo)
    {
        if (meminfo is not null) File.WriteAllText(_root.Combine("proc", "meminfo"), meminfo);

        Assert.Equal(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024), _info.MemoryMegabytes);
    }

    /// <summary>
    /// Capacity is a percentage, so 57 becomes 0.57; text or a number above 100 gives -1. Level and
    /// state are judged separately, so "many" still leaves Discharging. A BAT name is enough
    /// without a type file, CMB0 counts through its type Battery, and a Mains supply is ignored.
    /// </summary>
    [Theory]
    [InlineData("BAT0", "57\n", "Discharging\n", null, 0.57f, BatteryState.Discharging)]
    [InlineData("BAT1", "100", "Full", null, 1f, BatteryState.Full)]
    [InlineData("BAT0", "10", "Not charging", null, 0.1f, BatteryState.NotCharging)]
    [InlineData("BAT0", "0", "Charging", null, 0f, BatteryState.Charging)]
    [InlineData("CMB0", "80", "Charging", "Battery", 0.8f, BatteryState.Charging)]
    [InlineData("BAT0", "42", "Something new", null, 0.42f, BatteryState.Unknown)]
    [InlineData("BAT0", "many", "Discharging", null, -1f, BatteryState.Discharging)]
    [InlineData("BAT0", "140", null, null, -1f, BatteryState.Unknown)]
    [InlineData("AC", null, null, "Mains", -1f, BatteryState.Unknown)]
    public void The_battery_comes_from_the_first_battery_power_supply(
        string supply, string? capacity, string? status, string? type, float level, BatteryState state)
    {
        string folder = _root.Combine("sys", "class", "power_supply", supply);
        // Null in a row means that the file is not written at all, which differs from a file with
        // odd content.
        Directory.CreateDirectory(folder);
        if (capacity is not null) File.WriteAllText(Path.Combine(folder, "capacity"), capacity);
        if (status is not null) File.WriteAllText(Path.Combine(folder, "status"), status);
        if (type is not null) File.WriteAllText(Path.Combine(folder, "type"), type);

        Assert.Equal(level, _info.BatteryLevel);
        Assert.Equal(state, _info.BatteryState);
    }

    [Fact]
    public void No_power_supplies_means_an_unknown_battery()
    {
        // The sys folder itself does not exist here, which must read as unknown just as a missing
        // battery does.
        var bare = new SystemInfo(_root.Combine("proc"), _root.Combine("nowhere"));

        Assert.Equal(SystemInfo.UnknownBatteryLevel, bare.BatteryLevel);
        Assert.Equal(BatteryState.Unknown, bare.BatteryState);
    }

    [Fact]
    public void Simulated_values_replace_what_the_os_reports()
    {
        // The files alone would give 15936 MB and a level of 0.9, far from the simulated 2048 and
        // 0.1, so a pass shows that the override won.
        File.WriteAllText(_root.Combine("proc", "meminfo"), "MemTotal:  16318888 kB\n");
        Directory.CreateDirectory(_root.Combine("sys", "class", "power_supply", "BAT0"));
        File.WriteAllText(_root.Combine("sys", "class", "power_supply", "BAT0", "capacity"), "90");

        _info.SimulatedMemoryMegabytes = 2048;
        _info.SimulatedBatteryLevel = 0.1f;
        _info.SimulatedBatteryState = BatteryState.NotCharging;

        Assert.Equal(2048, _info.MemoryMegabytes);
        Assert.Equal(0.1f, _info.BatteryLevel);
        Assert.Equal(BatteryState.NotCharging, _info.BatteryState);
    }
}
