using LullabyLane.Engine.Core;
using LullabyLane.Engine.Particles;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Hub;

/// <summary>A pile of cash that pays <see cref="RewardAmount"/> coins for every watched rewarded video.</summary>
public sealed class CashOnReward : RewardOnVideo
{
    public RewardBtn? RewardVideoBtn { get; set; }

    public int RewardAmount { get; set; }

    /// <summary>Played when the pile pays.</summary>
    public ParticleSystem? CashPool { get; set; }

    protected override void OnFirstFrame()
    {
        if (RewardVideoBtn.OrNull() is { } button) button.Item = this;
    }

    public override void UpgradeViaVideo()
    {
        AnalyticsEvents.CashVideoAsked(Name);
        AdsManager.Instance?.ShowRewarded(Upgrade, Placement);
    }

    public void Upgrade()
    {
        CashPool.OrNull()?.Play();
        GameData.AddCoins(RewardAmount);
        RewardVideoBtn.OrNull()?.ResetBar();
    }
}
