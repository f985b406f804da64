using System.Globalization;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Tweening;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Ads;

namespace LullabyLane.Game.Flow;

/// <summary>
/// The results of a completed level, between its ending and the hub: the coins picked up on the way, the level's
/// reward and a chest's coins when one was opened, the total counted up and the purse rolling to its new sum in
/// full. A rewarded video pays the level's reward once more ("x2 for a video", on a placement of its own); the
/// continue button goes on.
/// </summary>
public sealed class LevelResults : Component
{
    public const string DoubleOffer = "x2 for a video";

    /// <summary>Where the doubling video is asked for.</summary>
    public const string DoublePlacement = "Gameplay_DoubleReward";

    /// <summary>Seconds the total takes to count up.</summary>
    public const float CountSeconds = 1.2f;

    public Text? PickedUp, Reward, Chest, Total, Purse;

    public SceneObject? ChestRow;

    public Button? DoubleButton, ContinueButton;

    /// <summary>What this visit paid: coins picked up, the level's reward, a chest's coins.</summary>
    public (int PickedUp, int Reward, int Chest) Paid { get; private set; }

    /// <summary>The video paid and the reward was doubled.</summary>
    public bool Doubled { get; private set; }

    /// <summary>The total and the purse as the counters show them now.</summary>
    public float ShownTotal { get; private set; }

    public float ShownPurse { get; private set; }

    [NotCopied] private int _coinsAtStart;
    [NotCopied] private Action? _onContinue;

    // Cash is counted since the app started; what this run picked up is the rise since the level opened.
    protected override void OnCreated() => _coinsAtStart = GameData.Temp_Coins;

    /// <summary>Shows the results of the visit that paid <paramref name="reward"/> and <paramref name="chest"/>; <paramref name="onContinue"/> goes on.</summary>
    public void Show(int reward, int chest, Action onContinue)
    {
        _onContinue = onContinue;
        Paid = (Math.Max(0, GameData.Temp_Coins - _coinsAtStart), reward, chest);
        Object.SetActive(true);
        Write(PickedUp, "+" + Whole(Paid.PickedUp));
        Write(Reward, "+" + Whole(Paid.Reward));
        Write(Chest, "+" + Whole(Paid.Chest));
        ChestRow.OrNull()?.SetActive(chest > 0);
        if (DoubleButton.IsAlive()) DoubleButton!.Interactable = reward > 0;
        float total = (float)Paid.PickedUp + reward + chest;
        CountUp(total, MathF.Max(0f, GameData.Coins - total));
    }

    /// <summary>The "x2 for a video" button: the reward is paid again only if the video pays.</summary>
    public void DoubleReward()
    {
        if (Doubled || !Object.ActiveInHierarchy) return;
        SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.ButtonClick, 1f);
        AdsManager.Instance.OrNull()?.ShowRewarded(PayAgain, DoublePlacement);
    }

    /// <summary>The continue button.</summary>
    public void Continue()
    {
        if (_onContinue is not { } next) return;
        _onContinue = null;
        if (ContinueButton.IsAlive()) ContinueButton!.Interactable = false;
        SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.ButtonClick, 1f);
        next();
    }

    private void PayAgain()
    {
        if (Doubled || IsDestroyed || _onContinue is null) return;
        Doubled = true;
        GameData.Coins = (int)Math.Min(int.MaxValue, (long)GameData.Coins + Paid.Reward);
        Write(Reward, "+" + Whole(Paid.Reward) + " x2");
        if (DoubleButton.IsAlive()) DoubleButton!.Object.SetActive(false);
        SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.Win, 1f);
        CountUp((float)Paid.PickedUp + 2f * Paid.Reward + Paid.Chest, ShownPurse);
    }

    // The total counts from what it shows to its new value, the purse alongside from its old sum to the new one.
    private void CountUp(float total, float purseFrom)
    {
        float totalFrom = ShownTotal, purseTo = GameData.Coins;
        World.Tweens.To(this, () => 0f, t =>
        {
            ShownTotal = totalFrom + (total - totalFrom) * t;
            ShownPurse = purseFrom + (purseTo - purseFrom) * t;
            Write(Total, Whole(ShownTotal));
            Write(Purse, Whole(ShownPurse));
        }, 1f, CountSeconds).SetEase(Ease.OutCubic);
    }

    private static void Write(Text? label, string value)
    {
        if (label.IsAlive() && label!.Value != value) label.Value = value;
    }

    private static string Whole(float value) => MathF.Round(value).ToString("N0", CultureInfo.InvariantCulture);
}
