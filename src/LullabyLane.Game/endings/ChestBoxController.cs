using System.Collections;
using System.Globalization;
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Timing;
using LullabyLane.Engine.Tweening;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Endings;

/// <summary>
/// The chest panel shown after a level that filled the key bar: each tap on a closed chest spends a key, opens the
/// chest and pays the cash inside it, shown only once it is paid. With the keys spent, a rewarded video offers three
/// more (once a showing) and the close button leaves.
/// </summary>
public sealed class ChestBoxController : Component
{
    /// <summary>Chests a panel holds at most; an amount is drawn for each whether or not the panel shows that many.</summary>
    public const int ChestCount = 9;

    public const string KeysPlacement = "Gameplay_ChestKeys";

    public List<int> CashPrice = [];

    public Chests[] m_Chests = [];

    /// <summary>The key icons, one per key the bar holds.</summary>
    public SceneObject[] AllKeys = [];

    /// <summary>Amounts run from here (included)...</summary>
    public int minAmount = 50;

    /// <summary>...to here (excluded); an empty range pays <see cref="minAmount"/>.</summary>
    public int maxAmount = 250;

    /// <summary>Cash paid out by this showing of the panel.</summary>
    public int TotalCash;

    public Transform? ClaimBtn;

    public SceneObject? CloseBtn;

    /// <summary>Shown once every chest is open: nothing is left to play for.</summary>
    public SceneObject? FinalColse;

    /// <summary>The closed pictures of the chests, added each time the panel shows.</summary>
    public List<SceneObject> BoxesAnim = [];

    /// <summary>Keys spent in this showing.</summary>
    public int counter;

    /// <summary>Chests opened in this showing.</summary>
    public int openCOunt;

    /// <summary>Run once when the player closes the panel; the level goes on from there.</summary>
    public Action? OnClosed;

    /// <summary>Plays the coin burst of an opened chest; the cash itself is paid by the panel.</summary>
    public Action<int>? OnPaid;

    [NotCopied] private bool[] _opened = [];
    [NotCopied] private bool _claimed;
    [NotCopied] private Routine? _buttons;

    public bool IsOpen(int i) => (uint)i < (uint)_opened.Length && _opened[i];

    protected override void OnEnabled()
    {
        counter = 0;
        openCOunt = 0;
        _claimed = false;
        FinalColse?.SetActive(false);
        foreach (var chest in m_Chests)
            if (chest.close is not null) BoxesAnim.Add(chest.close.Object);
        CashPrice.Clear();
        for (int j = 0; j < ChestCount; j++) CashPrice.Add(maxAmount > minAmount ? World.Random.Range(minAmount, maxAmount) : minAmount);
        for (int j = 0; j < m_Chests.Length; j++)
            if (m_Chests[j].amountText is { } label) label.Value = "+" + CashPrice[Math.Min(j, ChestCount - 1)].ToString(CultureInfo.InvariantCulture);
        ResetChests();
        ResetCash();
        ClaimBtn?.Object.SetActive(false);
        CloseBtn?.SetActive(false);
        ResetKeys();
        RefreshTaps();
        if (ChestKeys.Count == 0) _buttons = StartRoutine(ShowBtn());
        Transform.Scale(1f, 0.2f);
    }

    /// <summary>A tap on chest <paramref name="i"/>: with a key to spend and the chest still closed, opens it and pays its amount.</summary>
    public void ChestClick(int i)
    {
        if ((uint)i >= (uint)m_Chests.Length || (uint)i >= (uint)CashPrice.Count || _opened[i]) return;
        if (!ChestKeys.TrySpend()) return;
        _opened[i] = true;
        counter++;
        openCOunt++;
        int amount = CashPrice[i];
        TotalCash += amount;
        GameData.AddCoins(amount);
        ResetKeys();
        RefreshTaps();
        SoundManager.Instance?.PlayOnShot(SoundType.Pick3, 1f);
        OnPaid?.Invoke(amount);
        StartRoutine(OpenChest(i));
        if (openCOunt == m_Chests.Length) FinalColse?.SetActive(true);
        if (ChestKeys.Count == 0 || openCOunt == m_Chests.Length) ShowButtonsAgain();
    }

    /// <summary>The claim button: a rewarded video for a full bar of keys, once a showing.</summary>
    public void Claim()
    {
        if (_claimed) return;
        SoundManager.Instance?.PlayOnShot(SoundType.ButtonClick, 1f);
        AdsManager.Instance?.ShowRewarded(Claim_RewardSuccess, KeysPlacement);
    }

    /// <summary>Adds <paramref name="keys"/> keys and hides the buttons until they are spent.</summary>
    public void GiveKeys(int keys)
    {
        ChestKeys.Count += Math.Max(0, keys);
        ClaimBtn?.Object.SetActive(false);
        CloseBtn?.SetActive(false);
        StopRoutine(_buttons);
        ResetKeys();
        RefreshTaps();
    }

    /// <summary>The video was watched: a full bar of keys, and no second offer in this showing.</summary>
    public void Claim_RewardSuccess()
    {
        if (_claimed) return;
        _claimed = true;
        GiveKeys(ChestKeys.Max);
    }

    public void CloseClick()
    {
        Transform.LocalScale = new Vector3(0.95f);
        CloseBtn?.SetActive(false);
        Object.SetActive(false);
        var then = OnClosed;
        OnClosed = null;
        then?.Invoke();
    }

    /// <summary>Shows one key icon per key held.</summary>
    public void ResetKeys()
    {
        int held = ChestKeys.Count;
        for (int k = 0; k < AllKeys.Length; k++) AllKeys[k].SetActive(k < held);
    }

    public void ResetChests()
    {
        _opened = new bool[m_Chests.Length];
        foreach (var chest in m_Chests)
        {
            chest.open?.Object.SetActive(false);
            chest.close?.Object.SetActive(true);
        }
    }

    public void ResetCash() => TotalCash = 0;

    /// <summary>Closed chests take taps while a key is held; open ones never again.</summary>
    private void RefreshTaps()
    {
        bool keys = ChestKeys.Count > 0;
        for (int j = 0; j < m_Chests.Length; j++)
            if (m_Chests[j].button is { } button) button.Interactable = keys && !_opened[j];
    }

    public IEnumerator OpenChest(int i)
    {
        var chest = m_Chests[i];
        chest.open?.Object.SetActive(true);
        yield return Wait.Seconds(0.2f);
        chest.close?.Object.SetActive(false);
    }

    public IEnumerator ShowBtn()
    {
        yield return Wait.Seconds(1.5f);
        if (!_claimed && openCOunt < m_Chests.Length) ClaimBtn?.Object.SetActive(true);
        yield return Wait.Seconds(3f);
        CloseBtn?.SetActive(true);
    }

    private void ShowButtonsAgain()
    {
        StopRoutine(_buttons);
        _buttons = StartRoutine(ShowBtn());
    }
}
