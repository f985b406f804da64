using LullabyLane.Engine.Maths;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Level;

/// <summary>
/// The skies a level scene may stand under, by the name the level list gives. All soft pastels with a pale haze low
/// down, so the HUD's outlined text reads against any of them; each haze has its own hue, which also tints the fog, so
/// two scenes are told apart at a glance.
/// </summary>
public static class SceneSkies
{
    public const string Default = "Morning";

    private static readonly Dictionary<string, Backdrop.Sky> ByName = new(StringComparer.Ordinal)
    {
        [Default] = Backdrop.Morning,
        ["Lemon"] = new(Color.FromHex("#FFF1B8"), Color.FromHex("#FCE3B0"), Color.FromHex("#8ED8E4")),
        ["Lavender"] = new(Color.FromHex("#E6D6F8"), Color.FromHex("#D9C4F2"), Color.FromHex("#9B8BE8")),
        ["Noon"] = new(Color.FromHex("#D9EEFF"), Color.FromHex("#C4E4FF"), Color.FromHex("#6FB6F2")),
        ["Dusk"] = new(Color.FromHex("#FFD6B4"), Color.FromHex("#F7BFD0"), Color.FromHex("#B49CF0")),
        ["Mint"] = new(Color.FromHex("#D8F3E2"), Color.FromHex("#F7D4E4"), Color.FromHex("#EFA3C8")),
    };

    /// <summary>Every sky's name.</summary>
    public static IReadOnlyList<string> Names { get; } = ByName.Keys.ToArray();

    /// <summary>The sky called <paramref name="name"/> (one of <see cref="Names"/>).</summary>
    public static Backdrop.Sky Of(string name) => ByName[name];
}
