/*
 * Draws symbol icons by layering signed-distance shapes on the canvas passed in, each method
 * starting with Base for the silhouette and adding colour and highlights over it. The arrow and
 * the thumb serve several icons through their parameters: their geometry is written for the upward
 * pose and then rotated or flipped, while the gradient limits stay in canvas space so that the
 * light keeps coming from above. Any detail added to a turned shape needs the same turn.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Game.Content.Art;

internal static partial class IconArt
{
    private static void Heart(SdfCanvas c)
    {
        var color = Color.Lerp(Palette.Coral, Palette.Pink, 0.35f);
        // Built smaller and grown, which rounds the tip and the notch.
        var heart = Sdf.Heart(V(0f, -0.66f), 1.3f).Grow(0.07f);
        Base(c, heart, color);
        Part(c, heart, color, 0.7f, -0.7f);
        c.Fill(Sdf.Ellipse(V(-0.36f, 0.36f), V(0.17f, 0.09f)).Rotate(40f, V(-0.36f, 0.36f)), Shine);
        c.Fill(Sdf.Circle(V(-0.14f, 0.5f), 0.045f), Shine);
    }

    /// <summary>
    /// The tip at y 0.7 grown by 0.1 reaches 0.8 from the centre, and no other corner reaches
    /// noticeably further, so one gradient range fits every value of turn.
    /// </summary>
    private static void Arrow(SdfCanvas c, float turn, Color color)
    {
        var arrow = Sdf.Polygon(
                V(-0.18f, -0.68f), V(0.18f, -0.68f), V(0.18f, 0.02f), V(0.56f, 0.02f), V(0f, 0.7f), V(-0.56f, 0.02f), V(-0.18f, 0.02f))
            .Grow(0.1f).Rotate(turn);
        Base(c, arrow, color);
        // Light always comes from above, whichever way the arrow points.
        Part(c, arrow, color, 0.8f, -0.8f);
        // Unlike the gradient, the streak is turned with the arrow, which keeps it on the shaft.
        var streak = Sdf.Segment(V(-0.06f, -0.52f), V(-0.06f, 0.0f), 0.045f).Rotate(turn);
        c.Fill(streak, Color.White.WithAlpha(0.45f));
    }

    private static void Coin(SdfCanvas c)
    {
        var deep = Palette.Darker(Palette.Gold, 0.22f);
        var rim = Sdf.Circle(Vector2.Zero, 0.8f);
        Base(c, rim, Palette.Gold);
        Part(c, rim, deep, 0.8f, -0.8f);
        // The face is 0.16 smaller in radius than the rim, and that difference is what shows as
        // the darker edge.
        var face = Sdf.Circle(Vector2.Zero, 0.64f);
        c.Fill(face, Paints.Vertical(Palette.Lighter(Palette.Butter, 0.2f), Palette.Gold, 0.64f, -0.64f));
        c.Fill(Sdf.Ring(Vector2.Zero, 0.52f, 0.025f), Palette.Darker(Palette.Gold, 0.1f).WithAlpha(0.55f));
        var star = Sdf.Star(V(0f, -0.03f), 0.32f, 0.15f).Grow(0.03f);
        // The star's shadow, shifted to the lower right, must come before the star that covers
        // most of it.
        c.Fill(star.Move(V(0.025f, -0.035f)), Palette.Darker(Palette.Gold, 0.3f));
        c.Fill(star, Paints.Vertical(Palette.Lighter(Palette.Butter, 0.5f), Palette.Butter, 0.3f, -0.3f));
        c.Fill(Sdf.Arc(Vector2.Zero, 0.56f, 0.045f, 110f, 160f), Shine);
        // The dot lies on the same radius as the arc, 18 degrees past its end, so the two read as
        // one broken reflection.
        c.Fill(Sdf.Circle(Polar(0.56f, 178f), 0.04f), Shine);
    }

    private static void Key(SdfCanvas c)
    {
        var gold = Palette.Gold;
        var bow = Sdf.Circle(V(-0.5f, 0f), 0.36f);
        var hole = Sdf.Circle(V(-0.5f, 0f), 0.14f);
        var shaft = Sdf.Box(V(0.22f, 0f), V(0.56f, 0.12f), 0.05f);
        var teeth = Sdf.Union(Sdf.Box(V(0.48f, -0.2f), V(0.09f, 0.16f), 0.04f), Sdf.Box(V(0.7f, -0.17f), V(0.08f, 0.13f), 0.04f));
        // The key is laid out along the x axis and turned as a whole once the hole is cut. The
        // highlights below repeat the 32 degrees; change them together or they slide off the
        // metal.
        var key = Sdf.Union(bow, shaft, teeth).Subtract(hole).Rotate(32f);
        Base(c, key, gold);
        Part(c, key, gold, 0.7f, -0.7f);
        // Radius 0.25 is midway between the hole at 0.14 and the bow's edge at 0.36, so the shine
        // runs along the middle of the ring.
        c.Fill(Sdf.Arc(V(-0.5f, 0f), 0.25f, 0.035f, 100f, 170f).Rotate(32f), Shine);
        c.Fill(Sdf.Segment(V(-0.05f, 0.05f), V(0.66f, 0.05f), 0.025f).Rotate(32f), Color.White.WithAlpha(0.45f));
    }

    private static void Star(SdfCanvas c)
    {
        var star = Sdf.Star(V(0f, -0.06f), 0.78f, 0.38f).Grow(0.08f);
        Base(c, star, Palette.Gold);
        c.Fill(star, Paints.Vertical(Palette.Lighter(Palette.Butter, 0.15f), Palette.Gold, 0.8f, -0.7f));
        // A smaller, paler star at partial opacity lightens the middle and leaves the deeper gold
        // along the edge.
        c.Fill(Sdf.Star(V(0f, -0.02f), 0.4f, 0.2f).Grow(0.04f), Palette.Lighter(Palette.Butter, 0.35f).WithAlpha(0.6f));
        c.Fill(Sdf.Ellipse(V(-0.1f, 0.42f), V(0.05f, 0.13f)).Rotate(-10f, V(-0.1f, 0.42f)), Shine);
    }

    // A friendly hand with its fingers curled; the thumbs-down is the same hand turned over, in glum colours.
    private static void Thumb(SdfCanvas c, bool up)
    {
        var skin = up ? Palette.Butter : Color.Lerp(Palette.Lavender, Palette.Silver, 0.4f);
        var sleeve = up ? Palette.Sky : Palette.Bruise;
        // The shapes below are written for the thumbs-up, and each has to pass through here
        // exactly once before it is drawn. The hand is turned after its pieces are blended, so
        // palm, fingers and thumb are not turned themselves.
        DistanceField Turn(DistanceField d) => up ? d : d.FlipVertical();

        float[] fingerRows = [0.08f, -0.14f, -0.36f, -0.56f];
        // The row at -0.56 falls under the -0.5 test and ends at x 0.34 instead of 0.4, which
        // makes the lowest finger shorter.
        var fingers = Sdf.Union(fingerRows.Select(y => Sdf.Segment(V(0.02f, y), V(0.4f - (y < -0.5f ? 0.06f : 0f), y), 0.11f)).ToArray());
        var palm = Sdf.Box(V(-0.08f, -0.22f), V(0.2f, 0.4f), 0.12f);
        var thumb = Sdf.Segment(V(-0.1f, 0.1f), V(0.02f, 0.64f), 0.14f);
        var hand = Turn(Sdf.SmoothUnion(0.06f, palm, fingers, thumb));
        var cuff = Turn(Sdf.Box(V(-0.5f, -0.22f), V(0.15f, 0.42f), 0.07f));
        Base(c, Sdf.Union(hand, cuff), Palette.Darker(skin, 0.1f));
        // Flipping swaps the limits and their signs: the upright hand runs from about 0.8 to -0.6,
        // the flipped one from 0.6 to -0.8. The higher value stays first, so the light does not
        // turn over with the hand.
        float top = up ? 0.8f : 0.6f, bottom = up ? -0.6f : -0.8f;
        Part(c, hand, skin, top, bottom);
        var crease = Palette.Darker(skin, 0.35f).WithAlpha(0.8f);
        // One crease per gap between neighbours, so four rows give three, halfway at y -0.03,
        // -0.25 and -0.46.
        for (int i = 0; i + 1 < fingerRows.Length; i++)
        {
            float y = (fingerRows[i] + fingerRows[i + 1]) * 0.5f;
            c.Fill(Turn(Sdf.Segment(V(0.16f, y), V(0.4f, y), 0.02f)), crease);
        }
        c.Fill(Turn(Sdf.Segment(V(-0.08f, 0.05f), V(0.12f, 0.0f), 0.02f)), crease);
        c.Fill(Turn(Sdf.Arc(V(0.02f, 0.64f), 0.08f, 0.02f, 30f, 150f)), Color.White.WithAlpha(up ? 0.6f : 0.35f));
        Part(c, cuff, sleeve, top, bottom);
        c.Fill(Turn(Sdf.Segment(V(-0.56f, -0.52f), V(-0.56f, 0.1f), 0.03f)), Color.White.WithAlpha(0.4f));
    }
}
