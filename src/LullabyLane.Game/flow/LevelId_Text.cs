using System.Globalization;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;

namespace LullabyLane.Game.Flow;

/// <summary>Writes the level number the player sees into a label, two digits at least ("LEVEL 07").</summary>
public sealed class LevelId_Text : Component
{
    /// <summary>Added to the visible level before it is shown.</summary>
    public int offset { get; set; }

    /// <summary>Text put in front of the number.</summary>
    public string PreString { get; set; } = "";

    public Text? txt { get; set; }

    /// <summary>What the label shows for level <paramref name="n"/>: a "0" between the prefix and a number below 10.</summary>
    public static string Format(string preString, int n) =>
        preString + (n < 10 ? "0" : "") + n.ToString(CultureInfo.InvariantCulture);

    protected override void OnEnabled()
    {
        if (txt.OrNull() is { } label) label.Value = Format(PreString, GameData.VisibleLevelId + offset);
    }
}
