using LullabyLane.Engine.Storage;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Endings;

/// <summary>The keys picked up on the track, kept in the saved store between levels until the chest panel spends them.</summary>
public static class ChestKeys
{
    public const string KeysKey = "ChestKeys";

    /// <summary>Keys the key bar holds; a full bar opens the chest panel after the level's ending.</summary>
    public const int Max = 3;

    private static KeyValueStore Store => GameContext.World.Store;

    /// <summary>Keys held, 0 to <see cref="Max"/>; more than the bar holds are not kept.</summary>
    public static int Count
    {
        get => StoredNumber.InRange(GameContext.World, KeysKey, 0, 0, Max);
        set => Store.SetInt(KeysKey, Math.Clamp(value, 0, Max));
    }

    public static bool Full => Count >= Max;

    /// <summary>One key picked up on the track.</summary>
    public static void Add() => Count++;

    /// <summary>Spends one key; false (and nothing spent) when there is none.</summary>
    public static bool TrySpend()
    {
        int held = Count;
        if (held == 0) return false;
        Count = held - 1;
        return true;
    }
}
