using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Content.StandIns;

/// <summary>Shows the coin balance in its short form; it follows the balance while it changes.</summary>
public sealed class CoinsLabel : Component
{
    public Text? txt { get; set; }

    private int _shown = -1;

    protected override void OnFrame()
    {
        int coins = GameData.Coins;
        if (coins == _shown || txt.OrNull() is not { } label) return;
        _shown = coins;
        label.Value = GameData.Sortrn(coins);
    }
}
