/*
 * Checks the saved-game values in GameData and the number shortener Sortrn. The tests write
 * through the static GameData properties and read back either through them or straight from
 * World.Store, which shows both the value and the key it is kept under. Sortrn is tested on its
 * own with plain inputs, once with the default format and once with a comma format.
 */
using System.Globalization;
using LullabyLane.Game.Flow;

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
        // Starts from 99 so that an expected 0 has to come from the second write and not from an
        // untouched default.
        GameData.Coins = 99;
        GameData.Coins = set;
        Assert.Equal(stored, GameData.Coins);
        // The fallback of -1 tells a stored 0 apart from a missing key.
        Assert.Equal(stored, World.Store.GetInt(GameData.CoinsKey, -1));
    }

    [Fact]
    public void Sub_level_counters_follow_the_level_they_belong_to()
    {
        GameData.LevelNo = 2;
        GameData.SubLevelNo = 4;
        GameData.VisibleSubLevelNo = 5;
        Assert.Equal(4, World.Store.GetInt("SubLvlNo2"));
        Assert.Equal(5, World.Store.GetInt("VisibleSubLvlNo2"));

        // The sub-level keys end in the current LevelNo, so moving to level 3 reads keys not yet
        // written and gives the defaults 0 and 1. Going back to 2 must find 4 and 5 again.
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
    /// One decimal is kept and a trailing .0 dropped. Rounding can lift a value into the next unit:
    /// 999949 stays 999.9K, but 999960 would round to 1000.0K and so becomes 1M. The half in 1050
    /// rounds up to 1.1K, and negative numbers are not shortened.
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
        var comma = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        comma.NumberDecimalSeparator = ",";
        comma.NumberGroupSeparator = ".";
        Assert.Equal(text, GameData.Sortrn(value, comma));
    }
}
