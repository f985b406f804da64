using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Game.Content.Art;

internal static partial class IconArt
{
    private static void Padlock(SdfCanvas c)
    {
        // The arc's ends at x -0.3 and 0.3 are met by two legs of the same thickness, so it reads
        // as one bent bar. The legs end at y 0, below the body's top at 0.12, and the body painted
        // later hides their ends.
        var shackle = Sdf.Union(
            Sdf.Arc(V(0f, 0.26f), 0.3f, 0.09f, 0f, 180f),
            Sdf.Segment(V(-0.3f, 0.26f), V(-0.3f, 0f), 0.09f),
            Sdf.Segment(V(0.3f, 0.26f), V(0.3f, 0f), 0.09f));
        var body = Sdf.Box(V(0f, -0.32f), V(0.54f, 0.44f), 0.13f);
        Base(c, Sdf.Union(shackle, body), Palette.Gold);
        Part(c, shackle, Palette.Silver, 0.65f, 0f);
        c.Fill(Sdf.Arc(V(0f, 0.26f), 0.3f, 0.025f, 110f, 160f), Color.White.WithAlpha(0.8f));
        Part(c, body, Palette.Gold, 0.12f, -0.76f);
        c.Fill(Sdf.Box(V(0f, -0.1f), V(0.44f, 0.025f)), Palette.Lighter(Palette.Butter, 0.3f).WithAlpha(0.7f));
        var hole = Sdf.Union(Sdf.Circle(V(0f, -0.26f), 0.11f), Sdf.Polygon(V(-0.05f, -0.28f), V(0.05f, -0.28f), V(0.09f, -0.56f), V(-0.09f, -0.56f)));
        c.Fill(hole, Palette.Darker(Palette.Gold, 0.65f));
    }

    private static void Settings(SdfCanvas c)
    {
        var gear = Sdf.Gear(Vector2.Zero, 0.58f, 8, 0.22f, 0.15f, 0.05f);
        var hub = Sdf.Circle(Vector2.Zero, 0.24f);
        // The hole is wider than the hub by OutlineWidth. The next two fills reuse that same shape
        // and then the hub, which leaves a ring exactly OutlineWidth wide; keep the three in step.
        Glyph(c, gear.Subtract(hub.Grow(OutlineWidth)));
        // The hole is filled in a soft grey so the gear reads as a gear on any button colour.
        c.Fill(hub.Grow(OutlineWidth), GlyphOutline);
        c.Fill(hub, Palette.Silver);
    }

    // Two quavers joined by a beam: music, as against the speaker of the sound effects.
    private static void MusicNotes(SdfCanvas c)
    {
        // The first stem runs up the middle, so the sign stands centred by its weight.
        var heads = Sdf.Union(
            Sdf.Ellipse(V(-0.17f, -0.42f), V(0.2f, 0.15f)).Rotate(-20f, V(-0.17f, -0.42f)),
            Sdf.Ellipse(V(0.48f, -0.28f), V(0.2f, 0.15f)).Rotate(-20f, V(0.48f, -0.28f)));
        var stems = Sdf.Union(Sdf.Segment(V(0f, -0.38f), V(0f, 0.5f), 0.055f), Sdf.Segment(V(0.65f, -0.24f), V(0.65f, 0.64f), 0.055f));
        var beam = Sdf.Polygon(V(-0.05f, 0.38f), V(-0.05f, 0.58f), V(0.7f, 0.72f), V(0.7f, 0.52f));
        Glyph(c, Sdf.Union(heads, stems, beam));
    }

    private static void Speaker(SdfCanvas c, bool on)
    {
        float shift = on ? 0f : -0.02f;
        var speaker = Sdf.Union(
            Sdf.Box(V(-0.48f, 0f), V(0.16f, 0.2f), 0.06f),
            Sdf.Polygon(V(-0.4f, -0.2f), V(-0.4f, 0.2f), V(0.0f, 0.52f), V(0.0f, -0.52f)).Grow(0.06f))
            .Move(V(shift, 0f));
        if (on)
        {
            // Both arcs are centred on the origin and open to the right, from -42 to 42 degrees.
            // They join the speaker in a single Glyph call, so the sign is drawn as one shape.
            var waves = Sdf.Union(Sdf.Arc(V(0f, 0f), 0.34f, 0.065f, -42f, 42f), Sdf.Arc(V(0f, 0f), 0.6f, 0.065f, -42f, 42f));
            Glyph(c, Sdf.Union(speaker, waves));
            return;
        }
        Glyph(c, speaker);
        // The cross is centred at x 0.48, to the right of the speaker, and goes through Base and
        // Part so that it can have a colour of its own.
        var cross = Sdf.Union(Sdf.Segment(V(0.28f, -0.2f), V(0.68f, 0.2f), 0.085f), Sdf.Segment(V(0.28f, 0.2f), V(0.68f, -0.2f), 0.085f));
        Base(c, cross, Palette.Coral);
        Part(c, cross, Palette.Coral, 0.3f, -0.3f);
    }

    private static void Vibration(SdfCanvas c)
    {
        var phone = Sdf.Box(Vector2.Zero, V(0.28f, 0.54f), 0.1f);
        // The sign of dir sends the bends away from the phone: from x 0.46 out to 0.56, and from
        // -0.46 out to -0.56.
        DistanceField Buzz(float x, float dir) => Sdf.Polyline(0.045f,
            V(x, 0.28f), V(x + 0.1f * dir, 0.14f), V(x, 0f), V(x + 0.1f * dir, -0.14f), V(x, -0.28f));
        Glyph(c, Sdf.Union(phone, Buzz(0.46f, 1f), Buzz(-0.46f, -1f)));
        c.Fill(Sdf.Box(V(0f, 0.03f), V(0.19f, 0.38f), 0.04f), Paints.Vertical(Palette.Lighter(Palette.Sky, 0.3f), Palette.Sky, 0.4f, -0.35f));
        // The button sits in the strip between the screen's lower edge at y -0.35 and the phone's
        // at -0.54.
        c.Fill(Sdf.Circle(V(0f, -0.45f), 0.04f), Palette.Silver);
    }

    private static void Close(SdfCanvas c) =>
        Glyph(c, Sdf.Union(Sdf.Segment(V(-0.5f, -0.5f), V(0.5f, 0.5f), 0.15f), Sdf.Segment(V(-0.5f, 0.5f), V(0.5f, -0.5f), 0.15f)));

    /// <summary>
    /// The corners' mean x is (-0.34 - 0.34 + 0.56) / 3 = -0.04, hence the move by 0.04. New
    /// corners need a new move.
    /// </summary>
    private static void Play(SdfCanvas c) =>
        // Nudged right so the triangle's centre of weight, not its box, sits in the middle.
        Glyph(c, Sdf.Polygon(V(-0.34f, -0.52f), V(-0.34f, 0.52f), V(0.56f, 0f)).Grow(0.12f).Move(V(0.04f, 0f)));

    // Two upright bars with round ends, the sign for "pause": drawn as one block split by a seam of the rim's colour,
    // so the pair reads as one sign and not two sticks.
    private static void Pause(SdfCanvas c)
    {
        Glyph(c, Sdf.Union(Sdf.Box(V(-0.15f, 0f), V(0.15f, 0.46f), 0.08f), Sdf.Box(V(0.15f, 0f), V(0.15f, 0.46f), 0.08f)));
        c.Fill(Sdf.Box(V(0f, 0f), V(0.04f, 0.5f)), GlyphOutline);
    }

    private static void VideoCamera(SdfCanvas c)
    {
        var body = Sdf.Box(V(-0.16f, 0f), V(0.48f, 0.36f), 0.12f);
        // The narrow end starts at x 0.3, inside the body's right edge at 0.32, so the two join
        // without a gap.
        var lens = Sdf.Polygon(V(0.3f, -0.08f), V(0.3f, 0.08f), V(0.72f, 0.3f), V(0.72f, -0.3f)).Grow(0.05f);
        Glyph(c, Sdf.Union(body, lens));
        c.Fill(Sdf.Polygon(V(-0.3f, -0.17f), V(-0.3f, 0.17f), V(-0.02f, 0f)).Grow(0.04f), Palette.Sky);
        c.Fill(Sdf.Circle(V(-0.46f, 0.2f), 0.06f), Palette.Coral);
    }

    // A hand with its index finger up, the finger's tip where the touch lands: the drag hint slides it sideways.
    private static void Hand(SdfCanvas c)
    {
        var skin = Color.FromHex("#FFD9C2");
        var finger = Sdf.Segment(V(-0.12f, 0.12f), V(-0.12f, 0.7f), 0.13f);
        var palm = Sdf.Box(V(0.04f, -0.24f), V(0.36f, 0.36f), 0.2f);
        var knuckles = Sdf.Union(
            Sdf.Circle(V(0.14f, 0.06f), 0.13f), Sdf.Circle(V(0.34f, 0.0f), 0.12f), Sdf.Circle(V(0.46f, -0.14f), 0.1f));
        var thumb = Sdf.Segment(V(-0.3f, -0.2f), V(-0.56f, 0.04f), 0.12f);
        var cuff = Sdf.Box(V(0.06f, -0.72f), V(0.32f, 0.1f), 0.06f);
        // Blending hides the joints between finger, palm, knuckles and thumb. The cuff stays out
        // of the blend to keep a hard edge and its own colour.
        var hand = Sdf.SmoothUnion(0.06f, finger, palm, knuckles, thumb);
        Base(c, Sdf.Union(hand, cuff), skin);
        Part(c, hand, skin, 0.7f, -0.7f);
        Part(c, cuff, Palette.Sky, -0.62f, -0.82f);
        c.Fill(Sdf.Segment(V(-0.17f, 0.22f), V(-0.17f, 0.6f), 0.035f), Shine);
        c.Fill(Sdf.Ellipse(V(-0.12f, 0.64f), V(0.07f, 0.05f)), Palette.Lighter(Palette.Pink, 0.5f));
    }
}
