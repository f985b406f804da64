using System.Globalization;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Hub;

/// <summary>The stored level of each named upgrade: 1 until raised, and never read as less.</summary>
public static class UpgradeLevels
{
    public const string KeyPrefix = "Upgrade";

    /// <summary>The level of <paramref name="name"/>; a stored level below 1 is put back to 1, with a log line.</summary>
    public static int Get(string name)
    {
        var store = GameContext.World.Store;
        int stored = store.GetInt(KeyPrefix + name, 1);
        if (stored >= 1) return stored;
        GameContext.World.Log.Info("Upgrade '" + name + "': stored level " + stored.ToString(CultureInfo.InvariantCulture) + " is below 1; using 1");
        store.SetInt(KeyPrefix + name, 1);
        return 1;
    }

    public static void Set(string name, int level) => GameContext.World.Store.SetInt(KeyPrefix + name, Math.Max(1, level));
}
