/*
 * Drives a hub stall from outside: seeds the key-value store before the hub opens, puts the
 * character on the stall, runs simulated time, then compares the purse, the stall, its label and
 * the store. Seeding has to happen in the before callback, because the stall takes its total and
 * remaining price from the store as the hub opens. The price left is kept under its own key, so a
 * payment broken off on one visit goes on at the next. The later tests feed stored values that
 * contradict the stall's price of 800 and check what is kept, rewritten and logged.
 */
using LullabyLane.Engine.Storage;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Tests.Hub;

/// <summary>Paying into a stall: the delay, the pace, the lagging fill and label, what is kept across visits, bad stored values.</summary>
public sealed class StallPaymentTests : HubFixture
{
    private const string Crib = "Crib";

    /// <summary>
    /// Writes the three keys a stall reads at start-up: total, remaining, and the mark that a total
    /// is stored. The key strings must match the stall's own letter for letter, or the seeded price
    /// is ignored.
    /// </summary>
    private static void PriceCribAt(KeyValueStore store, int total, int remaining)
    {
        store.SetInt(Crib, total);
        store.SetInt("RemaningPrice_" + Crib, remaining);
        store.SetInt("IsTotalPriceSet_" + Crib, 1);
    }

    [Fact]
    public void A_stall_of_400_with_150_coins_waits_a_second_and_a_half_then_takes_200_a_second_until_the_purse_is_empty()
    {
        OpenHub(before: store => PriceCribAt(store, 400, 400));
        GameData.Coins = 150;
        var stall = Stall(0);
        StandOn(stall);

        // The whole wait passes without a coin moving, so both numbers are still untouched here.
        Hub.RunSeconds(1.5f);
        Assert.Equal((150, 400), (GameData.Coins, stall.RemainigPriceToUnlock));
        // 0.2 s is ten steps of 4 coins, 40 in all; the range allows one step more or less at the
        // end of the wait.
        Hub.RunSeconds(0.2f);
        int paid = 150 - GameData.Coins;
        Assert.InRange(paid, 36, 44); // 4 coins a step of 0.02 s
        // The label and the fill show what was paid before the last step.
        Assert.Equal((paid - 4) + "/400", stall.PrizeTxt!.Value);
        Assert.Equal((paid - 4) / 400f, stall.borderFill!.FillAmount, 4);

        // 150 coins at 200 a second last 0.75 s, so a further second surely empties the purse and
        // leaves 400 - 150 = 250 to pay.
        Hub.RunSeconds(1f);
        Assert.Equal((0, 250, false), (GameData.Coins, stall.RemainigPriceToUnlock, stall.IsUnlocked));
        Assert.Equal(250, Store.GetInt("RemaningPrice_" + Crib));
        StepOff();

        // The new visit must start from the stored 250. Waiting 1.5 s and paying 250 at 200 a
        // second takes 2.75 s, inside the 4 s limit.
        NextVisit(coins: 2000);
        Assert.Equal(250, Stall(0).RemainigPriceToUnlock);
        Assert.Equal("150/400", Stall(0).PrizeTxt!.Value);
        StandOn(Stall(0));
        Assert.True(Hub.RunUntil(() => Stall(0).IsUnlocked, 4f), "the rest was not paid");
        Assert.Equal(2000 - 250, GameData.Coins);
    }

    [Fact]
    public void Stepping_off_resets_the_wait_but_keeps_what_was_paid()
    {
        OpenHub(before: store => PriceCribAt(store, 5000, 5000));
        StandOn(Stall(0));
        // After the 1.5 s wait about 0.5 s of paying is left, near 500 coins at 1000 a second,
        // which gives the lower bound of 4500.
        Hub.RunSeconds(2f);
        int remaining = Stall(0).RemainigPriceToUnlock;
        Assert.InRange(remaining, 4500, 4950); // a fifth of 5000 a second
        StepOff();
        StandOn(Stall(0));
        // 1.4 s is just short of a full wait. Had the earlier standing time been kept, paying
        // would have started again and the remaining price would have dropped.
        Hub.RunSeconds(1.4f);
        Assert.Equal(remaining, Stall(0).RemainigPriceToUnlock);
    }

    [Fact]
    public void Buying_a_stall_opens_it_with_confetti_a_sound_and_its_event()
    {
        OpenHub();
        var stall = Stall(0);
        Assert.True(stall.DisablePanel!.ActiveSelf);
        Assert.False(stall.ObjToUnlcok!.ActiveSelf);
        StandOn(stall);
        Assert.True(Hub.RunUntil(() => stall.IsUnlocked, 8f));

        Assert.Equal((false, true), (stall.DisablePanel.ActiveSelf, stall.ObjToUnlcok.ActiveSelf));
        Assert.Equal(1000 - 800, GameData.Coins);
        // The confetti is recognised by place: a playing particle system within 0.3 of a point 3
        // units above the button.
        var over = stall.Btn!.Position + new System.Numerics.Vector3(0f, 3f, 0f);
        Assert.Contains(Hub.World.FindObjectsOfType<Engine.Particles.ParticleSystem>(), p => p.IsPlaying && System.Numerics.Vector3.Distance(p.Transform.Position, over) < 0.3f);
        Assert.Contains(Recorded, e => e.Type == AnalyticsType.Extras && e.Strings.SequenceEqual(["Idle", "Crib_Unlocked"]));
        Assert.Equal((1, 0), (Store.GetInt("IsTotalPriceSet_Crib"), Store.GetInt("RemaningPrice_Crib")));
    }

    [Fact]
    public void The_stored_total_wins_over_a_changed_scene_price()
    {
        // The stall's own price is 800, yet the stored 300 is used; the label shows what is paid,
        // 300 - 120 = 180.
        OpenHub(before: store => PriceCribAt(store, 300, 120));
        Assert.Equal((300, 120), (Stall(0).TotalPrice, Stall(0).RemainigPriceToUnlock));
        Assert.Equal("180/300", Stall(0).PrizeTxt!.Value);
    }

    [Fact]
    public void A_stall_bought_before_opens_at_every_start_up()
    {
        OpenHub(before: store => PriceCribAt(store, 800, 0));
        Assert.True(Stall(0).IsUnlocked);
        Assert.True(Stall(0).ObjToUnlcok!.ActiveSelf);
    }

    /// <summary>
    /// The remaining price is held within 0..total: -50 becomes 0, which counts as bought, and 5000
    /// becomes the full 800. The corrected number is also written back to the store.
    /// </summary>
    [Theory]
    [InlineData(-50, 0, true)]
    [InlineData(5000, 800, false)]
    public void A_stored_remaining_price_outside_the_total_is_brought_back_with_a_log_line(int stored, int kept, bool unlocked)
    {
        OpenHub(before: store => PriceCribAt(store, 800, stored));
        Assert.Equal((kept, unlocked), (Stall(0).RemainigPriceToUnlock, Stall(0).IsUnlocked));
        Assert.Equal(kept, Store.GetInt("RemaningPrice_" + Crib));
        Assert.Contains(HubLog.Lines, l => l.Contains("Hub stall 'Crib'") && l.Contains(stored.ToString()));
    }

    /// <summary>
    /// The amount paid is total minus remaining and is carried over to the price of 800. With 9000
    /// and 1000 that is 8000 paid, so nothing is left and the stall opens; with 8001 and 8001
    /// nothing was paid, so 800 is left. A stored total of 5000 is still accepted, as the
    /// stepping-off test relies on.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, 800, false)]
    [InlineData(9000, 1000, 0, true)]
    [InlineData(8001, 8001, 800, false)]
    public void A_stored_total_far_above_the_stalls_price_gives_way_to_the_price_keeping_what_was_paid(int total, int remaining, int left, bool unlocked)
    {
        OpenHub(coins: 5000, before: store => PriceCribAt(store, total, remaining));

        Assert.Equal((800, left, unlocked), (Stall(0).TotalPrice, Stall(0).RemainigPriceToUnlock, Stall(0).IsUnlocked));
        Assert.Equal(800, Store.GetInt(Crib));
        Assert.Contains(HubLog.Lines, l => l.Contains("Hub stall 'Crib'") && l.Contains(total.ToString()));
    }

    [Fact]
    public void A_bought_stall_whose_stored_mark_is_neither_0_nor_1_stays_bought()
    {
        OpenHub(before: store =>
        {
            // A remaining price of 0 is what makes the stall bought; the odd mark set next must
            // not undo that, and is put back to 1.
            PriceCribAt(store, 800, 0);
            store.SetInt("IsTotalPriceSet_" + Crib, 2);
        });

        Assert.True(Stall(0).IsUnlocked);
        Assert.Equal(1, Store.GetInt("IsTotalPriceSet_" + Crib));
        Assert.Contains(HubLog.Errors, l => l.Contains("IsTotalPriceSet_Crib 2"));
    }

    [Fact]
    public void With_no_coins_standing_on_a_stall_changes_nothing()
    {
        OpenHub();
        GameData.Coins = 0;
        StandOn(Stall(0));
        // Twice the wait, so paying would have begun if there were anything to pay with.
        Hub.RunSeconds(3f);
        Assert.Equal((0, 800), (GameData.Coins, Stall(0).RemainigPriceToUnlock));
    }
}
