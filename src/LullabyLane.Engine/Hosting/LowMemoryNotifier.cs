namespace LullabyLane.Engine.Hosting;

/// <summary>The system's low-memory warning: the host raises it and whatever can free memory listens.</summary>
public sealed class LowMemoryNotifier
{
    private readonly Func<double> _memoryLoad;
    private bool _wasHigh;

    /// <param name="memoryLoad">The memory load as a share of the high-load mark (1 or more is high); the runtime's figures when null.</param>
    public LowMemoryNotifier(Func<double>? memoryLoad = null) => _memoryLoad = memoryLoad ?? RuntimeMemoryLoad;

    public event Action? Raised;

    public void Raise() => Raised?.Invoke();

    /// <summary>Raises the warning when the memory load has just become high; meant to be called now and then, not every frame.</summary>
    /// <returns>Whether it raised the warning.</returns>
    public bool CheckMemoryLoad()
    {
        bool high = _memoryLoad() >= 1.0;
        // Once per crossing: a load that stays high would otherwise repeat the warning on every check.
        bool crossed = high && !_wasHigh;
        _wasHigh = high;
        if (crossed) Raise();
        return crossed;
    }

    private static double RuntimeMemoryLoad()
    {
        GCMemoryInfo info = GC.GetGCMemoryInfo();
        return info.HighMemoryLoadThresholdBytes > 0 ? (double)info.MemoryLoadBytes / info.HighMemoryLoadThresholdBytes : 0.0;
    }
}
