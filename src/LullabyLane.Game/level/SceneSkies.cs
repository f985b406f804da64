using LullabyLane.Engine.Maths;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Level;

/// <summary>
/// The skies a level scene may stand under, by the name the level list gives. All soft pastels with a pale haze low
/// down, so the HUD's white-outlined text reads against any of them; they differ in the hue up top and the haze's warmth.
/// </summary>
public static class SceneSkies
{
    public const string Default = "Morning";

    private static readonly Dictionary<string, Backdrop.Sky> ByName = new(StringComparer.Ordinal)
    {
        [Default] = Backdrop.Morning,
        ["Lemon"] = new(Color.FromHex("#FFF6D8"), Color.FromHex("#FBE7C4"), Color.FromHex("#8ED8E4")),
        ["Lavender"] = new(Color.FromHex("#F3E6FA"), Color.FromHex("#E6D2F5"), Color.FromHex("#A99BEB")),
        ["Noon"] = new(Color.FromHex("#FFF4D6"), Color.FromHex("#DDF0FF"), Color.FromHex("#6FB6F2")),
        ["Dusk"] = Backdrop.Dusk,
        ["Rose"] = new(Color.FromHex("#FFEBDF"), Color.FromHex("#FBD6E0"), Color.FromHex("#E7A6CF")),
    };

    /// <summary>Every sky's name.</summary>
    public static IReadOnlyList<string> Names { get; } = ByName.Keys.ToArray();

    /// <summary>The sky called <paramref name="name"/> (one of <see cref="Names"/>).</summary>
    public static Backdrop.Sky Of(string name) => ByName[name];
}
