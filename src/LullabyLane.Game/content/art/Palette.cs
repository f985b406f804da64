using LullabyLane.Engine.Maths;

namespace LullabyLane.Game.Content.Art;

/// <summary>The game's colours: soft bright pastels for everything good, murky tones for everything bad.</summary>
public static class Palette
{
    // Friendly, warm and bright: pickups, the mother, gates that help.
    public static readonly Color Pink = Color.FromHex("#FF9EC7");
    public static readonly Color Peach = Color.FromHex("#FFC2A1");
    public static readonly Color Mint = Color.FromHex("#7FE0BE");
    public static readonly Color Sky = Color.FromHex("#8CCBFF");
    public static readonly Color Lavender = Color.FromHex("#C5AAF5");
    public static readonly Color Butter = Color.FromHex("#FFE17A");
    public static readonly Color Coral = Color.FromHex("#FF7B7B");
    public static readonly Color Cherry = Color.FromHex("#F0524A"); // a fuller red for what must read as red: fire, stop
    public static readonly Color Gold = Color.FromHex("#FFC23D");
    public static readonly Color Cream = Color.FromHex("#FFF7EC");
    public static readonly Color Silver = Color.FromHex("#CBD3E3");

    // Dark or sickly: things that hurt, gates that hinder, outlines and text.
    public static readonly Color Sludge = Color.FromHex("#7E8F3A");
    public static readonly Color Bruise = Color.FromHex("#5E3F73");
    public static readonly Color Ink = Color.FromHex("#2E2745");

    /// <summary>The good colours in a fixed order, for confetti, rainbows and anything that cycles.</summary>
    public static IReadOnlyList<Color> Cheerful { get; } = [Pink, Butter, Mint, Sky, Lavender, Peach, Coral];

    /// <summary>The colour moved towards <see cref="Ink"/> by <paramref name="amount"/> (0..1), keeping its alpha.</summary>
    public static Color Darker(Color c, float amount) => Color.Lerp(c, Ink, amount).WithAlpha(c.A);

    /// <summary>The colour moved towards white by <paramref name="amount"/> (0..1), keeping its alpha.</summary>
    public static Color Lighter(Color c, float amount) => Color.Lerp(c, Color.White, amount).WithAlpha(c.A);
}
