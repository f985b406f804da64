using LullabyLane.Engine.UI;

namespace LullabyLane.Game.Endings;

/// <summary>One chest on the chest panel: its closed and open pictures and the cash label revealed inside it.</summary>
[Serializable]
public sealed class Chests
{
    public Image? close;

    public Image? open;

    public Text? amountText;

    /// <summary>What the finger taps; it takes taps only while the chest can still be opened with a key.</summary>
    public Button? button;
}
