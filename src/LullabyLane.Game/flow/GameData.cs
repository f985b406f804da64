using System.Globalization;
using LullabyLane.Engine.Storage;
using LullabyLane.Game.Track.Costumes;

namespace LullabyLane.Game.Flow;

/// <summary>
/// The game's progress and settings as typed views over the saved store of the installed world
/// (<see cref="GameContext"/>). Nothing is cached here: every read goes to the store, and writes wait for the
/// store's own save.
/// </summary>
public static class GameData
{
    public const string PPKey = "PP";
    public const string LevelNoKey = "LevelNo";
    public const string VisibleLevelIdKey = "VisibleLevelId";
    public const string SubLevelNoKeyPrefix = "SubLvlNo";
    public const string VisibleSubLevelNoKeyPrefix = "VisibleSubLvlNo";
    public const string CoinsKey = "Coins";
    public const string ScoreKey = "Score";
    public const string VibrationKey = "Vibration";
    public const string SoundVolumeKey = "SoundVolume";
    public const string MusicKey = "Music";
    public const string VolumePercentKey = "VolumePercent";
    public const string MotherTypeKey = "MotherType";
    public const string MotherClothTypeKey = "MotherClothType";

    private static readonly (float Scale, string Suffix)[] Scales = [(1e9f, "B"), (1e6f, "M"), (1e3f, "K")];

    /// <summary>Coin value collected from cash pickups since launch; never saved.</summary>
    public static int Temp_Coins { get => GameContext.Shared<RunCoins>().Value; set => GameContext.Shared<RunCoins>().Value = value; }

    private static KeyValueStore Store => GameContext.World.Store;

    /// <summary>1 once the privacy notice has been accepted.</summary>
    public static int PP
    {
        get => Store.GetInt(PPKey, 0);
        set => Store.SetInt(PPKey, value);
    }

    /// <summary>Zero-based level scene to play next; its build index is one more.</summary>
    public static int LevelNo
    {
        get => Store.GetInt(LevelNoKey, 0);
        set => Store.SetInt(LevelNoKey, value);
    }

    /// <summary>The one-based level number the player sees.</summary>
    public static int VisibleLevelId
    {
        get => Store.GetInt(VisibleLevelIdKey, 1);
        set => Store.SetInt(VisibleLevelIdKey, value);
    }

    /// <summary>Zero-based sub-level of the current <see cref="LevelNo"/>'s scene; each scene keeps its own.</summary>
    public static int SubLevelNo
    {
        get => Store.GetInt(SubLevelNoKey, 0);
        set => Store.SetInt(SubLevelNoKey, value);
    }

    /// <summary>One-based number of the coming visit to the current <see cref="LevelNo"/>'s scene.</summary>
    public static int VisibleSubLevelNo
    {
        get => Store.GetInt(VisibleSubLevelNoKey, 1);
        set => Store.SetInt(VisibleSubLevelNoKey, value);
    }

    /// <summary>The coin balance; a negative amount is stored as 0.</summary>
    public static int Coins
    {
        get => Store.GetInt(CoinsKey, 0);
        set => Store.SetInt(CoinsKey, Math.Max(0, value));
    }

    /// <summary>Pays <paramref name="amount"/> into the balance (or takes it, when negative); a full purse stays full.</summary>
    public static void AddCoins(int amount) => Coins = StoredNumber.Add(Coins, amount);

    public static int Score
    {
        get => Store.GetInt(ScoreKey, 0);
        set => Store.SetInt(ScoreKey, value);
    }

    /// <summary>1 = haptic pulses on, 0 = off.</summary>
    public static int Vibration
    {
        get => Store.GetInt(VibrationKey, 1);
        set => Store.SetInt(VibrationKey, value);
    }

    /// <summary>1 = sound effects (and the baby's crying) on, 0 = off; used as their volume.</summary>
    public static int SoundVolume
    {
        get => Store.GetInt(SoundVolumeKey, 1);
        set => Store.SetInt(SoundVolumeKey, value);
    }

    /// <summary>
    /// 1 = the background music on, 0 = off. Until the player first sets it, it follows <see cref="SoundVolume"/>, so
    /// a player who had switched all sound off before music had its own switch still hears none.
    /// </summary>
    public static int Music
    {
        get => Store.HasKey(MusicKey) ? Store.GetInt(MusicKey) : SoundVolume;
        set => Store.SetInt(MusicKey, value);
    }

    /// <summary>The volume of everything the game plays, 0 to 100 in steps the settings panel offers; out of range reads as the nearest end, with a line.</summary>
    public static int VolumePercent
    {
        get => StoredNumber.InRange(GameContext.World, VolumePercentKey, 100, 0, 100);
        set => Store.SetInt(VolumePercentKey, Math.Clamp(value, 0, 100));
    }

    /// <summary>What sound effects play at: their switch times the volume, 0 to 1.</summary>
    public static float EffectsLevel => (SoundVolume == 1 ? 1f : 0f) * VolumePercent / 100f;

    /// <summary>What the music plays at: its switch times the volume, 0 to 1.</summary>
    public static float MusicLevel => (Music == 1 ? 1f : 0f) * VolumePercent / 100f;

    /// <summary>The costume category last put on the mother, one of the five.</summary>
    public static int MotherType
    {
        get => StoredNumber.InRange(GameContext.World, MotherTypeKey, 0, (int)ClothCatergory.Evil, (int)ClothCatergory.Angel);
        set => Store.SetInt(MotherTypeKey, value);
    }

    /// <summary>The look within that costume restored next time.</summary>
    public static int MotherClothType
    {
        get => Store.GetInt(MotherClothTypeKey, 0);
        set => Store.SetInt(MotherClothTypeKey, value);
    }

    // Follow LevelNo at each access, so changing the level switches to that scene's pair of counters. The names of
    // the last level asked for are kept: a running level reads its sub-level every frame and would make a string each time.
    internal static string SubLevelNoKey => KeysOf(LevelNo).SubLevel;

    private static string VisibleSubLevelNoKey => KeysOf(LevelNo).VisibleSubLevel;

    private static (int Level, string SubLevel, string VisibleSubLevel) LevelKeys = (-1, "", "");

    private static (int Level, string SubLevel, string VisibleSubLevel) KeysOf(int level)
    {
        if (LevelKeys.Level != level)
        {
            string number = level.ToString(CultureInfo.InvariantCulture);
            LevelKeys = (level, SubLevelNoKeyPrefix + number, VisibleSubLevelNoKeyPrefix + number);
        }
        return LevelKeys;
    }

    /// <summary>The short form of a number for coin counters (1.5K, 2.3M, 3B), in the device's number format.</summary>
    /// <remarks>
    /// The game is built with invariant globalization, so the device's format is the invariant one (a '.' before
    /// the decimal) on every machine; that keeps counters identical for every player and in screenshots.
    /// </remarks>
    public static string Sortrn(float value) =>
        value >= 0f && value < SmallCounts.Length && value == MathF.Floor(value) ? SmallCounts[(int)value] : Sortrn(value, CultureInfo.CurrentCulture);

    // A counter below a thousand shows every coin won, so its texts are made once, with the game's data, instead of
    // a new string at each change; from a thousand on the short form changes only every hundred.
    private static readonly string[] SmallCounts = Enumerable.Range(0, 1000).Select(n => n.ToString(CultureInfo.CurrentCulture)).ToArray();

    internal static string Sortrn(float value, IFormatProvider format)
    {
        for (int i = 0; i < Scales.Length; i++)
        {
            var (scale, suffix) = Scales[i];
            if (value < scale) continue;
            float quotient = value / scale;
            // 999,960 would round to "1000K"; the next suffix up says the same thing the way a counter should.
            if (i > 0 && MathF.Round(quotient, 1, MidpointRounding.AwayFromZero) >= 1000f)
                (quotient, suffix) = (value / Scales[i - 1].Scale, Scales[i - 1].Suffix);
            return string.Format(format, "{0:0.#}", quotient) + suffix;
        }
        return value.ToString(format);
    }

    // The world's running cash total behind Temp_Coins.
    private sealed class RunCoins
    {
        public int Value;
    }
}
