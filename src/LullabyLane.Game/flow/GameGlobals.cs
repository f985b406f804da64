using LullabyLane.Engine.Core;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Flow;

/// <summary>
/// What the game keeps for a whole run of one world, which its code reaches without a component in hand: the
/// analytics reporter, the ad layer's shared pieces, and one slot per kind of shared state (a service's instance,
/// the touch field's flags, the running coin total...). The world holds it, so two worlds in one process, as two
/// tests at once, never see each other's; a new world starts with every slot at its launch value.
/// </summary>
public sealed class GameGlobals : WorldSystem, IDisposable
{
    private object?[] _slots = new object?[SlotCount.Known];

    internal AnalyticsReporter? Analytics { get; private set; }

    internal AdPlatform? Ads { get; private set; }

    /// <summary>The globals of <paramref name="world"/>, made on first use.</summary>
    public static GameGlobals Of(World world) => world.System<GameGlobals>();

    /// <summary>This world's one <typeparamref name="T"/>, made at its launch value on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        int index = Slot<T>.Index;
        if (index >= _slots.Length) Array.Resize(ref _slots, Math.Max(index + 1, _slots.Length * 2));
        return (T)(_slots[index] ??= new T());
    }

    /// <summary>A fresh reporter over the world's data folder and a fresh ad layer, in place of any earlier ones.</summary>
    internal void StartServices()
    {
        Analytics?.Dispose();
        Analytics = AnalyticsReporter.CreateDefault(World);
        Ads = new AdPlatform(World);
    }

    public void Dispose()
    {
        Analytics?.Dispose();
        Analytics = null;
    }

    private static class SlotCount
    {
        public static int Known;
    }

    // Each kind of global gets its index once per process; every world keeps its own value at that index.
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref SlotCount.Known) - 1;
    }
}

/// <summary>The one live <typeparamref name="T"/> of a world (a service's or a controller's <c>Instance</c>).</summary>
public sealed class InstanceSlot<T> where T : Component
{
    public T? Value;
}
