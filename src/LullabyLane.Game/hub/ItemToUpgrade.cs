using System.Globalization;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Analytics;

namespace LullabyLane.Game.Hub;

/// <summary>
/// A hub item that grows one stage per watched video, from its first look to its last, and stays there; its stage is
/// stored under the item's object name, so two items of one name share it.
/// </summary>
public sealed class ItemToUpgrade : RewardOnVideo
{
    public const string StageKeyPrefix = "ItemToUnlock_";

    /// <summary>The stages from first to last; exactly one shows.</summary>
    public List<SceneObject> Items { get; set; } = [];

    public int CurrentIndex { get; set; }

    public RewardBtn? RewardVideoBtn { get; set; }

    private string Key => StageKeyPrefix + Name;

    private int LastIndex => Math.Max(0, Items.Count - 1);

    protected override void OnFirstFrame() => Setup();

    public void Setup()
    {
        CurrentIndex = GetCurrentIndex();
        SetItem(CurrentIndex);
        if (RewardVideoBtn.OrNull() is { } button)
        {
            button.Item = this;
            button.Object.SetActive(CurrentIndex < LastIndex);
        }
    }

    /// <summary>The stored stage; one past the last (or below the first) is brought back into range, with a log line.</summary>
    public int GetCurrentIndex()
    {
        int stored = World.Store.GetInt(Key, 0);
        int kept = Math.Clamp(stored, 0, LastIndex);
        if (kept != stored)
        {
            World.Log.Info("Hub item '" + Name + "': stored stage " + stored.ToString(CultureInfo.InvariantCulture) + " is outside 0.."
                + LastIndex.ToString(CultureInfo.InvariantCulture) + "; using " + kept.ToString(CultureInfo.InvariantCulture));
            SetCurrentIndex(kept);
        }
        return kept;
    }

    public void SetCurrentIndex(int _index) => World.Store.SetInt(Key, Math.Clamp(_index, 0, LastIndex));

    /// <summary>Shows stage <paramref name="_index"/> (clamped into range) and hides the others.</summary>
    public void SetItem(int _index)
    {
        if (Items.Count == 0) return;
        int shown = Math.Clamp(_index, 0, LastIndex);
        for (int i = 0; i < Items.Count; i++) Items[i].OrNull()?.SetActive(i == shown);
    }

    public override void UpgradeViaVideo()
    {
        // Reported as asked, before any video: an offer the player does not watch still counts.
        AnalyticsEvents.ItemVideoAsked(Name, CurrentIndex);
        AdsManager.Instance?.ShowRewarded(Upgrade, Placement);
    }

    /// <summary>The video was watched: one stage on.</summary>
    public void Upgrade()
    {
        CurrentIndex += 1;
        SetCurrentIndex(CurrentIndex);
        Setup();
        RewardVideoBtn.OrNull()?.ResetBar();
    }

    public void ResetData()
    {
        SetCurrentIndex(0);
        Setup();
    }
}
