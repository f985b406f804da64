/*
 * Exercises GameData and its neighbours ChestKeys and UpgradeLevels from two sides: through their
 * properties and through the raw keys in World.Store. A test usually writes on one side and reads
 * on the other, which pins key names and stored values as well as the returned ones. Out-of-range
 * numbers are also checked against the error log. The last two tests need no stored state and
 * check how Sortrn turns a number into short text.
 */
using System.Globalization;
using LullabyLane.Game.Endings;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Hub;

namespace LullabyLane.Game.Tests.Flow;

public sealed class GameDataTests : GameFixture
{
    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        Assert.Equal(
            (0, 1, 0, 1, 0, 0, 1, 1, 0, 0, 0),
            (GameData.LevelNo, GameData.VisibleLevelId, GameData.SubLevelNo, GameData.VisibleSubLevelNo, GameData.Coins, GameData.Score,
             GameData.Vibration, GameData.SoundVolume, GameData.PP, GameData.MotherType, GameData.MotherClothType));
    }

    [Theory]
    [InlineData(-50, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(0, 0)]
    [InlineData(1234, 1234)]
    public void The_coin_balance_is_never_stored_negative(int set, int stored)
    {
        // A balance of 99 goes in first, so a 0 afterwards must come from the second write. The -1
        // default in the raw read tells a stored 0 from a missing key.
        GameData.Coins = 99;
        GameData.Coins = set;
        Assert.Equal(stored, GameData.Coins);
        Assert.Equal(stored, World.Store.GetInt(GameData.CoinsKey, -1));
    }

    /// <summary>
    /// Plain int addition of 100 to int.MaxValue - 5 would wrap to a negative; the sum must stop at
    /// int.MaxValue instead. At the other end 10 - 25 gives 0, not -15.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(10, -25, 0)]
    [InlineData(10, int.MinValue, 0)]
    public void Coins_paid_into_a_full_purse_leave_it_full(int before, int paid, int after)
    {
        GameData.Coins = before;
        GameData.AddCoins(paid);
        Assert.Equal(after, GameData.Coins);
    }

    public static TheoryData<string, int, string, int> OutOfRange => new()
    {
        // Stored under the key, read through the property named, read back as the number.
        { "MotherType", -1, "MotherType", 0 },
        { "MotherType", 7, "MotherType", 4 },
        { "MotherType", 999, "MotherType", 4 },
        { "ChestKeys", 7, "ChestKeys", 3 },
        { "ChestKeys", -2, "ChestKeys", 0 },
        { "UpgradeIncome", 1000, "Income upgrade", 100 },
        { "UpgradeSpeed", 0, "Speed upgrade", 1 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_stored_number_outside_its_range_is_brought_in_where_read_with_one_line(string key, int stored, string property, int read)
    {
        World.Store.SetInt(key, stored);
        // The property text picks a delegate so that the same value can be read twice below. The
        // last arm takes "Speed upgrade" and would also take a mistyped name, so a new row needs
        // its own arm.
        Func<int> reader = property switch
        {
            "MotherType" => () => GameData.MotherType,
            "ChestKeys" => () => ChestKeys.Count,
            "Income upgrade" => () => UpgradeLevels.Get(UpgradeEffects.Income),
            _ => () => UpgradeLevels.Get(UpgradeEffects.Speed),
        };

        // Two reads but one logged error: the first read writes the corrected number back, so the
        // second finds it in range. With 999 stored for MotherType, both reads give 4 and the
        // store then holds 4.
        Assert.Equal((read, read), (reader(), reader()));

        Assert.Equal(read, World.Store.GetInt(key));
        Assert.Contains($"{key} {stored}", Assert.Single(Log.Errors));
    }

    [Fact]
    public void Sub_level_counters_follow_the_level_they_belong_to()
    {
        // LevelNo has to be set first, because it becomes the suffix of both counter keys: 2 gives
        // SubLvlNo2 and VisibleSubLvlNo2. Level 3 has nothing stored yet and so starts from 0 and
        // 1.
        GameData.LevelNo = 2;
        GameData.SubLevelNo = 4;
        GameData.VisibleSubLevelNo = 5;
        Assert.Equal(4, World.Store.GetInt("SubLvlNo2"));
        Assert.Equal(5, World.Store.GetInt("VisibleSubLvlNo2"));

        GameData.LevelNo = 3;
        Assert.Equal((0, 1), (GameData.SubLevelNo, GameData.VisibleSubLevelNo));
        GameData.SubLevelNo = 1;
        Assert.Equal(1, World.Store.GetInt("SubLvlNo3"));

        GameData.LevelNo = 2;
        Assert.Equal((4, 5), (GameData.SubLevelNo, GameData.VisibleSubLevelNo));
    }

    [Fact]
    public void Progress_survives_a_restart_but_the_running_coin_total_does_not()
    {
        GameData.LevelNo = 4;
        GameData.VisibleLevelId = 5;
        GameData.Coins = 321;
        GameData.Temp_Coins = 70;

        Restart();

        Assert.Equal((4, 5, 321, 0), (GameData.LevelNo, GameData.VisibleLevelId, GameData.Coins, GameData.Temp_Coins));
    }

    /// <summary>
    /// The unit is chosen after rounding to one decimal: 999949 gives 999.9K, while 999960 would
    /// round to 1000K and so becomes 1M. 1050 rounds up to 1.1K, and -2000 keeps its digits.
    /// </summary>
    [Theory]
    [InlineData(1500f, "1.5K")]
    [InlineData(2000000f, "2M")]
    [InlineData(2340000f, "2.3M")]
    [InlineData(3000000000f, "3B")]
    [InlineData(999f, "999")]
    [InlineData(0f, "0")]
    [InlineData(1000f, "1K")]
    [InlineData(1050f, "1.1K")]
    [InlineData(12.5f, "12.5")]
    [InlineData(-2000f, "-2000")]
    [InlineData(999949f, "999.9K")]
    [InlineData(999960f, "1M")]
    [InlineData(999960000f, "1B")]
    public void Numbers_shorten_for_the_coin_counter(float value, string text) => Assert.Equal(text, GameData.Sortrn(value));

    [Theory]
    [InlineData(1500f, "1,5K")]
    [InlineData(2340000f, "2,3M")]
    [InlineData(12.5f, "12,5")]
    [InlineData(2000000f, "2M")]
    public void The_decimal_separator_follows_the_number_format(float value, string text)
    {
        // The invariant culture's format is read-only, so its separators can be changed only on a
        // clone.
        var comma = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        comma.NumberDecimalSeparator = ",";
        comma.NumberGroupSeparator = ".";
        Assert.Equal(text, GameData.Sortrn(value, comma));
    }
}
