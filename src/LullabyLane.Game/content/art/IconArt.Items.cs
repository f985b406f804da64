/*
 * Paints four pictures, a dress, a bottle, a bear and a wrapped box, each reached from its own
 * case in Draw. A method builds its shapes as distance fields around the origin with y pointing
 * up, hands the joined silhouette to Base once, then fills the parts from back to front. Later
 * fills cover earlier ones, so statement order is the layering and moving a line changes what
 * hides what. The methods keep no state between calls; they share only the canvas and the helpers
 * Base, Part and V.
 */
using LullabyLane.Engine.Maths;

namespace LullabyLane.Game.Content.Art;

internal static partial class IconArt
{
    private static void Dress(SdfCanvas c)
    {
        var pink = Palette.Pink;
        var bodice = Sdf.Polygon(V(-0.2f, 0.1f), V(0.2f, 0.1f), V(0.24f, 0.5f), V(-0.24f, 0.5f)).Grow(0.04f);
        var straps = Sdf.Union(Sdf.Segment(V(-0.2f, 0.5f), V(-0.15f, 0.8f), 0.045f), Sdf.Segment(V(0.2f, 0.5f), V(0.15f, 0.8f), 0.045f));
        var skirt = Sdf.Polygon(V(-0.22f, 0.08f), V(0.22f, 0.08f), V(0.66f, -0.66f), V(-0.66f, -0.66f)).Grow(0.06f)
            .Subtract(Sdf.Ellipse(V(0f, 0.5f), V(0.12f, 0.07f)));
        var dress = Sdf.Union(bodice, straps, skirt);
        Base(c, dress, pink);
        Part(c, Sdf.Union(bodice, straps), pink, 0.8f, 0.1f);
        // The last two numbers are the heights where the shading starts and ends, so they follow
        // the shape: the hem lies at -0.66 - 0.06 = -0.72. Change them together.
        Part(c, skirt, pink, 0.1f, -0.72f);
        var fold = Palette.Darker(pink, 0.3f).WithAlpha(0.55f);
        foreach (var (top, bottom) in new[] { (V(-0.1f, 0.0f), V(-0.32f, -0.62f)), (V(0.1f, 0.0f), V(0.32f, -0.62f)), (V(0f, 0.0f), V(0f, -0.62f)) })
            c.Fill(Sdf.Segment(top, bottom, 0.02f), fold);
        var sash = Sdf.Box(V(0f, 0.09f), V(0.29f, 0.065f), 0.04f);
        Part(c, sash, Palette.Lavender, 0.16f, 0.02f);
        var bow = Sdf.Union(
            Sdf.Polygon(V(0f, 0.09f), V(-0.2f, 0.2f), V(-0.2f, -0.02f)).Grow(0.03f),
            Sdf.Polygon(V(0f, 0.09f), V(0.2f, -0.02f), V(0.2f, 0.2f)).Grow(0.03f));
        // The bow lies inside the dress, where the rim from Base cannot set it off, so it gets a
        // thinner one of its own. This must come before the bow's fill, which would otherwise be
        // covered.
        c.Fill(bow.Grow(0.025f), Palette.Darker(Palette.Lavender, 0.55f));
        Part(c, bow, Palette.Lavender, 0.23f, -0.05f);
        c.Fill(Sdf.Circle(V(0f, 0.09f), 0.05f), Palette.Lighter(Palette.Lavender, 0.4f));
        c.Fill(Sdf.Segment(V(-0.42f, -0.42f), V(-0.26f, -0.08f), 0.03f), Color.White.WithAlpha(0.45f));
    }

    private static void BabyBottle(SdfCanvas c)
    {
        var glass = Palette.Lighter(Palette.Sky, 0.45f);
        var body = Sdf.Box(V(0f, -0.3f), V(0.34f, 0.5f), 0.16f);
        var collar = Sdf.Box(V(0f, 0.3f), V(0.4f, 0.11f), 0.05f);
        // The blended union rounds the joint between dome and tip. The dome starts at 0.36, below
        // the collar's top at 0.41, so the collar painted later hides its lower edge.
        var teat = Sdf.SmoothUnion(0.06f, Sdf.Ellipse(V(0f, 0.5f), V(0.22f, 0.14f)), Sdf.Segment(V(0f, 0.5f), V(0f, 0.76f), 0.08f));
        Base(c, Sdf.Union(body, collar, teat), Palette.Sky);
        Part(c, teat, Color.Lerp(Palette.Butter, Palette.Peach, 0.5f), 0.84f, 0.36f);
        Part(c, body, glass, 0.2f, -0.8f);
        // The inset leaves a wall of glass around the milk. The box reaches up to -0.5 + 0.42 =
        // -0.08, which cuts a flat surface there; the shading of the milk starts at the same
        // height.
        var milk = body.Grow(-0.05f).Intersect(Sdf.Box(V(0f, -0.5f), V(1f, 0.42f)));
        Part(c, milk, Palette.Cream, -0.08f, -0.8f);
        var tick = Palette.Darker(Palette.Sky, 0.2f);
        // Painted after the milk so that the marks stay visible: the lower three fall on it, the
        // one at 0.04 on empty glass.
        foreach (float y in new[] { -0.56f, -0.36f, -0.16f, 0.04f })
            c.Fill(Sdf.Segment(V(0.08f, y), V(0.22f, y), 0.022f), tick);
        c.Fill(Sdf.Heart(V(-0.1f, -0.5f), 0.2f).Grow(0.01f), Palette.Pink);
        Part(c, collar, Palette.Pink, 0.41f, 0.19f);
        c.Fill(Sdf.Segment(V(-0.22f, -0.6f), V(-0.22f, 0.0f), 0.04f), Color.White.WithAlpha(0.55f));
    }

    private static void ToyBear(SdfCanvas c)
    {
        var fur = Color.Lerp(Palette.Darker(Palette.Peach, 0.18f), Palette.Gold, 0.2f);
        var light = Palette.Lighter(Palette.Peach, 0.35f);
        var head = Sdf.Circle(V(0f, 0.14f), 0.44f);
        var ears = Sdf.Union(Sdf.Circle(V(-0.36f, 0.5f), 0.17f), Sdf.Circle(V(0.36f, 0.5f), 0.17f));
        var body = Sdf.Ellipse(V(0f, -0.5f), V(0.42f, 0.34f));
        var paws = Sdf.Union(Sdf.Circle(V(-0.42f, -0.42f), 0.14f), Sdf.Circle(V(0.42f, -0.42f), 0.14f));
        var bear = Sdf.Union(head, ears, body, paws);
        Base(c, bear, fur);
        Part(c, Sdf.Union(body, paws), fur, -0.2f, -0.84f);
        c.Fill(Sdf.Ellipse(V(0f, -0.54f), V(0.22f, 0.2f)), light);
        // The head comes after the body because they overlap: it reaches down to -0.3, the body up
        // to -0.16, and the head has to hide the neck.
        Part(c, Sdf.Union(head, ears), fur, 0.68f, -0.3f);
        c.Fill(Sdf.Circle(V(-0.36f, 0.5f), 0.085f), light);
        c.Fill(Sdf.Circle(V(0.36f, 0.5f), 0.085f), light);
        c.Fill(Sdf.Ellipse(V(0f, 0.0f), V(0.2f, 0.15f)), light);
        var ink = Palette.Ink;
        c.Fill(Sdf.Ellipse(V(0f, 0.06f), V(0.08f, 0.055f)), ink);
        // Angles run counterclockwise from the right, so 200 to 340 passes through 270, the lowest
        // point, and gives a smile.
        c.Fill(Sdf.Arc(V(0f, -0.04f), 0.07f, 0.018f, 200f, 340f), ink);
        foreach (float x in new[] { -0.17f, 0.17f })
        {
            c.Fill(Sdf.Circle(V(x, 0.22f), 0.055f), ink);
            // The offset is the same for both eyes, not mirrored, so both glints sit at the upper
            // left, as if from one light.
            c.Fill(Sdf.Circle(V(x - 0.018f, 0.24f), 0.018f), Color.White);
        }
        c.Fill(Sdf.Circle(V(-0.26f, 0.04f), 0.06f), Palette.Pink.WithAlpha(0.6f));
        c.Fill(Sdf.Circle(V(0.26f, 0.04f), 0.06f), Palette.Pink.WithAlpha(0.6f));
        var tie = Sdf.Union(
            Sdf.Polygon(V(0f, -0.28f), V(-0.17f, -0.2f), V(-0.17f, -0.38f)).Grow(0.025f),
            Sdf.Polygon(V(0f, -0.28f), V(0.17f, -0.38f), V(0.17f, -0.2f)).Grow(0.025f));
        c.Fill(tie.Grow(0.025f), Palette.Darker(Palette.Sky, 0.5f));
        Part(c, tie, Palette.Sky, -0.18f, -0.4f);
        c.Fill(Sdf.Arc(V(0f, 0.14f), 0.36f, 0.03f, 115f, 155f), Color.White.WithAlpha(0.45f));
    }

    private static void GiftBox(SdfCanvas c)
    {
        var box = Palette.Lavender;
        var ribbon = Palette.Pink;
        var body = Sdf.Box(V(0f, -0.36f), V(0.6f, 0.42f), 0.06f);
        var lid = Sdf.Box(V(0f, 0.14f), V(0.7f, 0.14f), 0.05f);
        var loops = Sdf.Union(
            Sdf.Ellipse(V(-0.22f, 0.43f), V(0.24f, 0.13f)).Rotate(28f, V(-0.22f, 0.43f)),
            Sdf.Ellipse(V(0.22f, 0.43f), V(0.24f, 0.13f)).Rotate(-28f, V(0.22f, 0.43f)));
        Base(c, Sdf.Union(body, lid, loops), box);
        Part(c, body, box, 0.0f, -0.8f);
        Part(c, lid, Palette.Lighter(box, 0.15f), 0.28f, 0.0f);
        // A shade under the lid, centred close to its lower edge at 0. The ribbon is painted
        // afterwards and so stays unshaded.
        c.Fill(Sdf.Box(V(0f, -0.01f), V(0.6f, 0.03f)), Palette.Darker(box, 0.25f).WithAlpha(0.7f));
        var band = Sdf.Union(Sdf.Box(V(0f, -0.36f), V(0.12f, 0.42f)), Sdf.Box(V(0f, 0.14f), V(0.13f, 0.14f)));
        Part(c, band, ribbon, 0.28f, -0.8f);
        var hole = Palette.Darker(ribbon, 0.4f);
        c.Fill(loops, Paints.Vertical(Palette.Lighter(ribbon, 0.2f), ribbon, 0.6f, 0.3f));
        c.Fill(Sdf.Ellipse(V(-0.24f, 0.44f), V(0.1f, 0.045f)).Rotate(28f, V(-0.24f, 0.44f)), hole);
        c.Fill(Sdf.Ellipse(V(0.24f, 0.44f), V(0.1f, 0.045f)).Rotate(-28f, V(0.24f, 0.44f)), hole);
        // Covers the place where the two loops meet and the ribbon's top end at 0.28, so it has to
        // follow both.
        var knot = Sdf.Circle(V(0f, 0.32f), 0.1f);
        c.Fill(knot.Grow(0.03f), Palette.Darker(ribbon, 0.55f));
        Part(c, knot, ribbon, 0.42f, 0.22f);
        c.Fill(Sdf.Segment(V(-0.48f, -0.68f), V(-0.48f, -0.12f), 0.035f), Color.White.WithAlpha(0.4f));
    }
}
