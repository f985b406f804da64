using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Flow;

/// <summary>
/// The two rules every stored counter follows. A number read from the store may be anything (a hand edit, a save
/// from another build): one outside its range is brought to the nearest end where it is read, said in one line and
/// stored back, so the line is said once. A counter that grows stops at the largest number instead of wrapping to
/// the smallest (a full purse would turn negative and then read as empty).
/// </summary>
public static class StoredNumber
{
    /// <summary>The number stored under <paramref name="key"/> (or <paramref name="defaultValue"/>), kept within <paramref name="min"/>..<paramref name="max"/>.</summary>
    public static int InRange(World world, string key, int defaultValue, int min, int max)
    {
        int stored = world.Store.GetInt(key, defaultValue);
        int kept = Math.Clamp(stored, min, Math.Max(min, max));
        if (kept == stored) return stored;
        world.Log.Error($"The saved {key} {stored} is outside {min} to {Math.Max(min, max)}; using {kept}");
        world.Store.SetInt(key, kept);
        return kept;
    }

    /// <summary><paramref name="value"/> + <paramref name="amount"/>, held at the ends of the integer range.</summary>
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);

    /// <summary>A whole number of coins or the like worked out in floating point, rounded and held within the integer range.</summary>
    public static int Round(double value) => double.IsNaN(value) ? 0 : (int)Math.Clamp(Math.Round(value), int.MinValue, int.MaxValue);
}
