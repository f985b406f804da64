using System.Collections.Concurrent;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Hub;

/// <summary>The stored level of each named upgrade: 1 until raised, never read as less nor as more than <see cref="MaxLevel"/>.</summary>
public static class UpgradeLevels
{
    public const string KeyPrefix = "Upgrade";

    /// <summary>
    /// A video a level, so a hundred is more than any player watches; the bound keeps the effects and the price
    /// label (level x 1000) far from the integer range, where a hand-edited level would wrap a level's reward.
    /// </summary>
    public const int MaxLevel = 100;

    /// <summary>The level of <paramref name="name"/>; a stored level outside 1..<see cref="MaxLevel"/> is brought in, with a log line.</summary>
    public static int Get(string name) => StoredNumber.InRange(GameContext.World, Key(name), 1, 1, MaxLevel);

    public static void Set(string name, int level) => GameContext.World.Store.SetInt(Key(name), Math.Clamp(level, 1, MaxLevel));

    // A boost reads its upgrade every time; the few names there are keep their keys, so a read makes no string.
    private static readonly ConcurrentDictionary<string, string> Keys = new();

    private static string Key(string name) => Keys.GetOrAdd(name, static n => KeyPrefix + n);
}
