using System.Globalization;
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Storage;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.Hub;

/// <summary>
/// A stall bought by standing on its floor button: after <see cref="PayDelay"/> seconds the coins flow from the purse
/// into it at a fifth of the price a second (at least 200 a second) until it opens. What has been paid is stored under
/// the name of what the stall unlocks, so a half-paid stall keeps its payment across visits.
/// </summary>
public sealed class UnlockStall : Stall
{
    public const float PayDelay = 1.5f;

    /// <summary>The payment basis never drops below this, so small stalls fill at a lively pace.</summary>
    public const int MinimumBasis = 1000;

    /// <summary>How far a stored total may stand above the scene's price before it counts as damaged.</summary>
    public const int MostTimesThePrice = 10;

    public bool IsUnlocked { get; set; }

    /// <summary>The price from the scene; at run time the coins still to pay.</summary>
    public int RemainigPriceToUnlock { get; set; }

    public Transform? Btn { get; set; }

    public Image? borderFill { get; set; }

    public Text? PrizeTxt { get; set; }

    /// <summary>Runs whenever the stall shows as unlocked (also at every start-up of a stall bought before).</summary>
    public List<Action> OnUnlock { get; set; } = [];

    public SceneObject? DisablePanel { get; set; }

    /// <summary>What the stall unlocks; its name keys the stored values.</summary>
    public SceneObject? ObjToUnlcok { get; set; }

#pragma warning disable IDE1006 // the hub's own names for these
    public int _totalPrice;
#pragma warning restore IDE1006

    /// <summary>Seconds stood on the button in this visit to it.</summary>
    public float time;

    /// <summary>Coins paid in the current step.</summary>
    public int temp;

    /// <summary>What the pace is a fifth of.</summary>
    public float initcash;

    private KeyValueStore Store => World.Store;

    private string Key => ObjToUnlcok.OrNull()?.Name ?? Name;

    /// <summary>Paid fraction, 0 to 1.</summary>
    public float percentage
    {
        get => Store.GetFloat("UnlockPercent_" + Key, 0f);
        set => Store.SetFloat("UnlockPercent_" + Key, value);
    }

    /// <summary>The stored total price, read once and then cached.</summary>
    public int TotalPrice
    {
        get
        {
            if (_totalPrice == 0) _totalPrice = Store.GetInt(Key, 0);
            return _totalPrice;
        }
        set
        {
            _totalPrice = value;
            Store.SetInt(Key, value);
        }
    }

    /// <summary>The stored coins still to pay.</summary>
    public int RemaningPrice
    {
        get => Store.GetInt("RemaningPrice_" + Key, 0);
        set => Store.SetInt("RemaningPrice_" + Key, value);
    }

    /// <summary>The total and remaining prices have been stored; a stored flag other than 0 or 1 is brought to 1 (any mark of a price set keeps what was paid).</summary>
    public bool isTotalPriceSet
    {
        get => StoredNumber.InRange(World, "IsTotalPriceSet_" + Key, 0, 0, 1) == 1;
        set => Store.SetInt("IsTotalPriceSet_" + Key, value ? 1 : 0);
    }

    protected override void OnFirstFrame()
    {
        _totalPrice = TotalPrice;
        if (isTotalPriceSet && _totalPrice >= 0)
        {
            // The stored total outlives a changed scene price, but not by orders of magnitude: a total no redesign
            // would set (a hand edit) would swallow every coin the player ever earns. What was paid stays paid.
            long most = (long)RemainigPriceToUnlock * MostTimesThePrice;
            if (_totalPrice > most)
            {
                Complain("total price " + Number(_totalPrice) + " is above " + MostTimesThePrice + " times the stall's price " + Number(RemainigPriceToUnlock) + "; using its price");
                int paid = _totalPrice - Math.Clamp(RemaningPrice, 0, _totalPrice);
                TotalPrice = RemainigPriceToUnlock;
                RemaningPrice = Math.Max(0, RemainigPriceToUnlock - paid);
            }
            RemainigPriceToUnlock = StoredRemainingInRange();
        }
        else
        {
            if (isTotalPriceSet) Complain("total price " + Number(_totalPrice) + " is below 0; taking the stall's price " + Number(RemainigPriceToUnlock) + " again");
            TotalPrice = RemaningPrice = RemainigPriceToUnlock;
            isTotalPriceSet = true;
        }
        StartWorking();
    }

    public void StartWorking()
    {
        if (RemainigPriceToUnlock <= 0)
        {
            IsUnlocked = true;
            Unlocked();
            return;
        }
        DisablePanel.OrNull()?.SetActive(!IsUnlocked);
        ObjToUnlcok.OrNull()?.SetActive(IsUnlocked);
        updateUnlockPercentage();
    }

    public void Unlocked()
    {
        IsUnlocked = true;
        foreach (var action in OnUnlock) action();
        DisablePanel.OrNull()?.SetActive(false);
        ObjToUnlcok.OrNull()?.SetActive(true);
    }

    public void updateUnlockPercentage()
    {
        int total = TotalPrice;
        if (total <= 0) return;
        float paid = (total - RemainigPriceToUnlock) / (float)total;
        percentage = paid;
        if (borderFill.IsAlive()) borderFill!.FillAmount = paid;
        if (PrizeTxt.IsAlive()) PrizeTxt!.Value = Number(total - RemainigPriceToUnlock) + "/" + Number(total);
    }

    /// <summary>One payment step.</summary>
    public void reduseCoins()
    {
        int coins = GameData.Coins;
        if (coins < 1) return;
        float step = World.Time.DeltaTime * initcash / 5f;
        temp = (int)Math.Clamp(step, 1f, MathF.Max(1f, RemainigPriceToUnlock));
        if (temp >= coins) temp = coins;
        GameData.Coins = coins - temp;
        // The fill and label show what was paid before this step; they catch up at the next one.
        updateUnlockPercentage();
        RemainigPriceToUnlock = Math.Max(0, RemainigPriceToUnlock - temp);
        if (RemainigPriceToUnlock <= 0)
        {
            Unlocked();
            var above = Btn.IsAlive() ? Btn!.Position : Transform.Position;
            ParticleManager.Instance?.spawnParticles(ParticleType.ConfettiBlast, above + new Vector3(0f, 3f, 0f), Vector3.Zero, null, false, false);
            AnalyticsEvents.StallUnlocked(Key);
            SoundManager.Instance?.PlayOnShot(SoundType.MomUpgrade, 1f);
            IdleManager.Instance?.OnSomeOneUnlock();
        }
        RemaningPrice = RemainigPriceToUnlock;
    }

    /// <summary>An editor aid: the label as it reads before anything is paid.</summary>
    public void SetEditorText()
    {
        if (PrizeTxt.IsAlive()) PrizeTxt!.Value = "0/" + Number(RemainigPriceToUnlock);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer()) return;
        SinkButton(Btn);
        IdleManager.Instance?.ShowGuide(false);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.IsPlayer()) return;
        time += World.Time.DeltaTime;
        if (time <= PayDelay) initcash = Math.Max(RemainigPriceToUnlock, MinimumBasis);
        else if (!IsUnlocked) reduseCoins();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.IsPlayer()) return;
        RaiseButton(Btn);
        time = 0f;
        IdleManager.Instance?.ShowGuide(true);
    }

    // A remaining price outside 0..total cannot have been paid down to; it is never shown or charged as it stands.
    private int StoredRemainingInRange()
    {
        int stored = RemaningPrice;
        int kept = Math.Clamp(stored, 0, Math.Max(0, _totalPrice));
        if (kept != stored)
        {
            Complain("remaining price " + Number(stored) + " is outside 0.." + Number(_totalPrice) + "; using " + Number(kept));
            RemaningPrice = kept;
        }
        return kept;
    }

    private void Complain(string what) => World.Log.Info("Hub stall '" + Key + "': stored " + what);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
