using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Content.StandIns;

/// <summary>Shows the coin balance in its short form; it follows the balance while it changes.</summary>
public sealed class CoinsLabel : Component
{
    public Text? txt { get; set; }

    private int shown = -1;

    protected override void OnFrame()
    {
        int coins = GameData.Coins;
        if (coins == shown || txt.OrNull() is not { } label) return;
        shown = coins;
        label.Value = GameData.Sortrn(coins);
    }
}
