/*
 * Holds fixed colours for building character rigs, most parsed from hex strings and the rest read
 * from `Palette`, all set once when the type initialises and read-only afterwards.
 */
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>The character colours the palette does not hold: skin, hair, cloth. Soft and warm like the rest.</summary>
public static class RigColors
{
    public static readonly Color Skin = Color.FromHex("#FFD9BF");
    /// <summary>
    /// Darker than `Skin` but warmer too: red falls by 13 (255 to 242), green by 32 and blue by 37,
    /// so shaded skin doesn't turn grey.
    /// </summary>
    public static readonly Color SkinShade = Color.FromHex("#F2B99A");
    public static readonly Color Blush = Color.FromHex("#FF9FB2");
    /// <summary>
    /// Taken from the palette, so a change to `Palette.Ink` recolours the eyes along with the
    /// costume's `Ink`.
    /// </summary>
    public static readonly Color Eye = Palette.Ink;

    public static readonly Color Chestnut = Color.FromHex("#9A6240");
    public static readonly Color Honey = Color.FromHex("#F2C46D");
    public static readonly Color Ash = Color.FromHex("#8C8279");
    public static readonly Color Night = Color.FromHex("#3B2A55");
    public static readonly Color Cocoa = Color.FromHex("#5E4030");

    public static readonly Color Denim = Color.FromHex("#6E97D8");
    public static readonly Color Khaki = Color.FromHex("#D8C49A");
    public static readonly Color Charcoal = Color.FromHex("#3A3D52");
    public static readonly Color Dust = Color.FromHex("#A59E96");
    public static readonly Color Drab = Color.FromHex("#8E8A6E");
    public static readonly Color Shirt = Color.FromHex("#F7F4FA");

    /// <summary>The evil costume's dark, inky tones and its glow.</summary>
    public static readonly Color Ink = Palette.Ink;
    public static readonly Color Bruise = Palette.Bruise;
    public static readonly Color Sludge = Palette.Sludge;
    /// <summary>
    /// Set here by its own hex value, so palette edits leave the glow unchanged, unlike the three
    /// tones above.
    /// </summary>
    public static readonly Color EvilGlow = Color.FromHex("#FF4F6D");
}
