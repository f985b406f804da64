/*
 * Tries the chest panel without a level around it, with coins and keys set by hand. Show builds
 * and opens the panel, then the tests tap chests by index and hold the coins in GameData against
 * the amounts on the labels. The video test also needs StartAds before the panel is shown, and
 * works through the ad presenter. Keys themselves live in ChestKeys, outside the panel, which is
 * why the last test can check them with no panel at all.
 */
using System.Globalization;
using LullabyLane.Game.Endings;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Tests.Ads;

namespace LullabyLane.Game.Tests.Endings;

public sealed class ChestPanelTests : AdsFixture
{
    private ChestBoxController Show(int keys, int coins = 100)
    {
        // Coins and keys are set before the panel becomes active, so whatever it does on opening
        // already sees them.
        GameData.Coins = coins;
        ChestKeys.Count = keys;
        var panel = ChestPanel.Build(World);
        panel.Object.SetActive(true);
        Host.Step();
        return panel;
    }

    /// <summary>
    /// Reads the amount off the label, so that payment is checked against what the player sees:
    /// "+75" gives 75.
    /// </summary>
    private static int Shown(ChestBoxController panel, int i) =>
        int.Parse(panel.m_Chests[i].amountText!.Value.TrimStart('+'), CultureInfo.InvariantCulture);

    private static bool AmountVisible(ChestBoxController panel, int i) => panel.m_Chests[i].amountText!.Object.ActiveInHierarchy;

    [Fact]
    public void Each_key_opens_one_chest_and_pays_exactly_what_it_shows_and_nothing_more()
    {
        var panel = Show(keys: 3);
        Assert.All(Enumerable.Range(0, 9), i => Assert.False(AmountVisible(panel, i)));

        int expected = 100;
        foreach (int i in new[] { 4, 0, 8 })
        {
            panel.ChestClick(i);
            Host.RunSeconds(0.3f);
            Assert.True(AmountVisible(panel, i));
            expected += Shown(panel, i);
            // Checked after each tap, so a chest has to pay at once and not when the panel closes.
            Assert.Equal(expected, GameData.Coins);
        }
        // TotalCash holds the chests' share alone, so the 100 coins held at the start come off.
        Assert.Equal(expected - 100, panel.TotalCash);

        // With no keys left, neither a closed chest (2) nor an open one (4) may pay.
        panel.ChestClick(2);
        panel.ChestClick(4);
        Host.RunSeconds(0.3f);
        Assert.Equal(expected, GameData.Coins);
        Assert.False(AmountVisible(panel, 2));
        Assert.Equal(0, ChestKeys.Count);
        Assert.Equal(3, panel.m_Chests.Count(c => c.open!.Object.ActiveSelf));
    }

    [Fact]
    public void A_tap_on_an_open_chest_spends_no_key_and_with_the_keys_gone_no_chest_takes_a_tap()
    {
        var panel = Show(keys: 2);
        panel.ChestClick(1);
        // The repeated tap must cost nothing: two keys less one leaves one.
        panel.ChestClick(1);
        Assert.Equal(1, ChestKeys.Count);
        Assert.Equal(1, panel.AllKeys.Count(k => k.ActiveSelf));
        Assert.False(panel.m_Chests[1].button!.Interactable);
        Assert.True(panel.m_Chests[2].button!.Interactable);
        panel.ChestClick(2);
        Assert.All(panel.m_Chests, c => Assert.False(c.button!.Interactable));
    }

    [Fact]
    public void With_the_keys_spent_a_watched_video_gives_three_more_once_and_close_leaves()
    {
        StartAds();
        var panel = Show(keys: 1);
        panel.ChestClick(0);
        Assert.False(panel.ClaimBtn!.Object.ActiveSelf);
        Host.RunSeconds(1.6f);
        // The video offer is up within 1.6 s of the last key, while the way out comes later,
        // within 4.6 s.
        Assert.True(panel.ClaimBtn.Object.ActiveSelf);
        Assert.False(panel.CloseBtn!.ActiveSelf);
        Host.RunSeconds(3f);
        Assert.True(panel.CloseBtn.ActiveSelf);

        panel.Claim();
        Assert.Equal(("Rewarded", ChestBoxController.KeysPlacement), (Card.Format.ToString(), Card.Placement));
        Presenter.Complete();
        Ads.InvokeReward();
        Assert.Equal(3, ChestKeys.Count);
        Assert.Equal(3, panel.AllKeys.Count(k => k.ActiveSelf));
        Assert.False(panel.ClaimBtn.Object.ActiveSelf);

        // Chest 0 is already open, so the three new keys go on others.
        foreach (int i in new[] { 1, 2, 3 }) panel.ChestClick(i);
        Host.RunSeconds(5f);
        // Five seconds is longer than the first offer needed to appear, so its absence shows that
        // it comes only once.
        Assert.False(panel.ClaimBtn.Object.ActiveSelf);
        Assert.True(panel.CloseBtn.ActiveSelf);

        int closed = 0;
        panel.OnClosed = () => closed++;
        panel.CloseClick();
        // A second close must not call OnClosed again.
        panel.CloseClick();
        Assert.False(panel.Object.ActiveSelf);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Every_showing_draws_new_amounts_in_range_and_an_empty_range_pays_its_bound()
    {
        var panel = Show(keys: 3);
        // Copied, so that the next draw cannot change the list it is compared with.
        var first = panel.CashPrice.ToList();
        // The upper bound is exclusive, so the largest amount drawn is maxAmount - 1.
        Assert.All(first, a => Assert.InRange(a, panel.minAmount, panel.maxAmount - 1));
        panel.Object.SetActive(false);
        panel.Object.SetActive(true);
        Assert.NotEqual(first, panel.CashPrice);
        Assert.Equal(18, panel.BoxesAnim.Count);

        panel.Object.SetActive(false);
        // With equal bounds no number lies below the upper one, so the bound itself, 120, must be
        // paid.
        panel.minAmount = panel.maxAmount = 120;
        panel.Object.SetActive(true);
        Assert.All(Enumerable.Range(0, 9), i => Assert.Equal(120, Shown(panel, i)));
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(2, 1, 3)]
    [InlineData(3, 1, 3)]
    public void Keys_picked_on_the_track_are_kept_up_to_a_full_bar(int held, int picked, int expected)
    {
        ChestKeys.Count = held;
        // From 3 held, one more would make 4, but the bar stays at 3.
        for (int k = 0; k < picked; k++) ChestKeys.Add();
        World.SaveStore();
        var restarted = Restart();
        // Read from the restarted game's store, so the count has to have been saved and not just
        // held in memory.
        Assert.Equal(expected, restarted.Store.GetInt(ChestKeys.KeysKey, 0));
    }
}
