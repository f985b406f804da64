using LullabyLane.Engine.Maths;

namespace LullabyLane.Game.Content.Art;

// The game's own icon, for the window and the desktop's menus.
internal static partial class IconArt
{
    /// <summary>
    /// A rounded tile of evening sky, lavender fading into pink, with the game's heart in front of a crescent moon
    /// and two small stars: a lullaby, and the love the run is about. Reads at 16 pixels as a pink heart on purple.
    /// </summary>
    public static void App(SdfCanvas c)
    {
        var tile = Sdf.Box(V(0f, 0f), V(0.9f, 0.9f), 0.34f);
        c.Shadow(tile, V(0f, -0.04f), 0.05f, ShadowColor);
        c.Fill(tile, Paints.Vertical(Palette.Darker(Palette.Lavender, 0.25f), Palette.Lighter(Palette.Pink, 0.1f), 0.9f, -0.9f));
        var moon = Sdf.Circle(V(0.42f, 0.48f), 0.3f).Subtract(Sdf.Circle(V(0.56f, 0.6f), 0.25f));
        c.Fill(moon, Palette.Lighter(Palette.Butter, 0.2f));
        c.Fill(Sdf.Star(V(-0.5f, 0.55f), 0.12f, 0.05f), Color.White.WithAlpha(0.9f));
        c.Fill(Sdf.Star(V(-0.25f, 0.72f), 0.07f, 0.03f), Color.White.WithAlpha(0.75f));

        var color = Color.Lerp(Palette.Coral, Palette.Pink, 0.35f);
        var heart = Sdf.Heart(V(0f, -0.72f), 0.92f).Grow(0.06f).Move(V(-0.08f, 0f));
        Base(c, heart, color);
        Part(c, heart, color, 0.4f, -0.7f);
        c.Fill(Sdf.Ellipse(V(-0.38f, 0.0f), V(0.12f, 0.065f)).Rotate(40f, V(-0.38f, 0.0f)), Shine);
    }
}
