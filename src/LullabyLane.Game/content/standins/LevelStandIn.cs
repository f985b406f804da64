using LullabyLane.Engine.Core;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Content.StandIns;

/// <summary>
/// Holds a level scene's place until the run exists: it asks for the banner when the level opens, and its finish
/// button completes the visit exactly as the level controller's completion does (coins, the win sound, the
/// completion events, the counters in their order, then the hub).
/// </summary>
public sealed class LevelStandIn : Component
{
    /// <summary>Coins the visit pays on completion.</summary>
    public int TempTotalCash { get; set; } = 100;

    /// <summary>The visit has been completed; a second press does nothing.</summary>
    public bool IsComplete { get; private set; }

    public void LvlComplete()
    {
        if (IsComplete) return;
        IsComplete = true;
        GameData.Coins += TempTotalCash;
        GameManager.FinishVisit();
    }

    protected override void OnFirstFrame() => AdsManager.Instance?.ShowBanner();
}
