using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Hub;

/// <summary>The upgrades panel: its rows refresh whenever it opens and after every raise.</summary>
public sealed class Upgrading : Component
{
    public List<UpgradeThing> UpgradeButtons { get; set; } = [];

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        foreach (var row in UpgradeButtons) row.UpdateUI();
    }

    /// <summary>A row's button.</summary>
    public void BuyBtn(int Index)
    {
        SoundManager.Instance?.PlayOnShot(SoundType.ButtonClick, 1f);
        if ((uint)Index < (uint)UpgradeButtons.Count) UpgradeButtons[Index].BuyBtn(this);
    }
}
