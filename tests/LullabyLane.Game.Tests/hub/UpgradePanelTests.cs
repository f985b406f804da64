/*
 * Checks the upgrades panel in the hub and the formulas its levels feed. A test seeds levels under
 * "Upgrade" plus the upgrade's name before the hub opens, opens the panel, and reads the row's
 * texts and buttons or buys through BuyBtn. Buying goes by row index, 0 for income and 1 for
 * speed, while the tests look rows up by name. The last two tests also read UpgradeEffects, which
 * turns the stored levels into finish coins and boost time.
 */
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Hub;

namespace LullabyLane.Game.Tests.Hub;

/// <summary>The upgrades panel's rows (price, buttons, level) and what the levels do in the run.</summary>
public sealed class UpgradePanelTests : HubFixture
{
    /// <summary>
    /// The search includes inactive objects because the panel may still be closed. The step after
    /// switching it on lets the rows fill in before a test reads them.
    /// </summary>
    private Upgrading OpenPanel()
    {
        var panel = Hub.World.FindObjectOfType<Upgrading>(includeInactive: true)!;
        panel.Object.SetActive(true);
        Hub.Step();
        return panel;
    }

    /// <summary>
    /// Fails the test if the name is missing or appears on two rows.
    /// </summary>
    private static UpgradeThing Row(Upgrading panel, string name) => panel.UpgradeButtons.Single(r => r.Name == name);

    /// <summary>
    /// The two cases sit either side of the first price of 1000: an exact match is enough to buy,
    /// one coin less brings up the video button instead.
    /// </summary>
    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void At_level_one_the_coin_button_shows_only_when_the_purse_holds_the_price(int coins, bool coinButton)
    {
        OpenHub(coins);
        GameData.Coins = coins;
        var income = Row(OpenPanel(), UpgradeEffects.Income);
        Assert.Equal((coinButton, !coinButton), (income.coinsBtn!.ActiveSelf, income.VideoBtn!.ActiveSelf));
        Assert.Equal(("Lvl.1", "1000"), (income.lvl!.Value, income.Coins!.Value));
    }

    [Fact]
    public void Buying_with_coins_empties_a_purse_of_1000_and_leaves_level_two_on_the_video_button_at_2000()
    {
        OpenHub(1000);
        var panel = OpenPanel();
        panel.BuyBtn(0);
        Hub.Step();

        var income = Row(panel, UpgradeEffects.Income);
        Assert.Equal((0, 2), (GameData.Coins, income.currentLvl));
        Assert.Equal((false, true), (income.coinsBtn!.ActiveSelf, income.VideoBtn!.ActiveSelf));
        // Each income level adds a quarter, so level two gives x1.25 and the next would give
        // x1.50.
        Assert.Equal(("Lvl.2", "2000", "Coins x1.25 → x1.50"), (income.lvl!.Value, income.Coins!.Value, income.Effect!.Value));
        Assert.Contains(Recorded, e => e.Type == AnalyticsType.Extras && e.Strings.SequenceEqual(["Upgrade", "Income", "Coins"]));
        Assert.True(income.btn!.GetComponent<Engine.Animation.Animator>()!.IsInState(UpgradeThing.LevelUpState));
    }

    [Fact]
    public void After_the_first_raise_every_level_needs_a_watched_video_even_with_coins_to_spare()
    {
        // Level two is already past the one raise coins can buy, so the 50,000 coins must come out
        // untouched.
        OpenHub(50_000, before: store => store.SetInt("Upgrade" + UpgradeEffects.Speed, 2));
        StartAds();
        var panel = OpenPanel();
        panel.BuyBtn(1);
        Assert.Equal("MenuUpgrade_Speed", Presenter.Current!.Placement);
        Presenter.Complete();
        Hub.Step(3);
        Assert.Equal((50_000, 3), (GameData.Coins, Row(panel, UpgradeEffects.Speed).currentLvl));
        Assert.Contains(Recorded, e => e.Strings.SequenceEqual(["Upgrade", "Speed", "Video"]));
    }

    /// <summary>
    /// Income multiplies by 1 + 0.25 per level above one, speed by 1 + 0.1. Income 5 doubles 80 to
    /// 160, and speed 3 stretches 3 s by 1.2 to 3.6 s.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 100, 100, 3f)]
    [InlineData(2, 1, 100, 125, 3f)]
    [InlineData(5, 3, 80, 160, 3.6f)]
    public void The_levels_raise_the_finish_coins_and_lengthen_the_boost(int income, int speed, int baseCash, int cash, float boost)
    {
        OpenHub(before: store =>
        {
            store.SetInt("Upgrade" + UpgradeEffects.Income, income);
            store.SetInt("Upgrade" + UpgradeEffects.Speed, speed);
        });
        Assert.Equal(cash, UpgradeEffects.CompletionCash(baseCash));
        Assert.Equal(boost, UpgradeEffects.BoostSeconds(3f), 4);
    }

    /// <summary>
    /// The bad level is replaced in the store as well, and the finish coins stay at their base of
    /// 100 rather than being cut.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void A_stored_level_below_one_reads_as_one_with_a_log_line(int stored)
    {
        OpenHub(before: store => store.SetInt("Upgrade" + UpgradeEffects.Income, stored));
        var income = Row(OpenPanel(), UpgradeEffects.Income);
        Assert.Equal("Lvl.1", income.lvl!.Value);
        Assert.Equal(1, Store.GetInt("Upgrade" + UpgradeEffects.Income));
        Assert.Contains(HubLog.Lines, l => l.Contains("UpgradeIncome " + stored));
        Assert.Equal(100, UpgradeEffects.CompletionCash(100));
    }
}
