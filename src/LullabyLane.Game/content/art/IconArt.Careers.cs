/*
 * Paints one career emblem per method onto the canvas it is given, from signed-distance shapes
 * with y pointing up. Each method stands alone and works from back to front: Base takes the whole
 * silhouette, Part then paints each piece between a top and a bottom height, and Fill adds flat
 * details and highlights. Later paint covers earlier paint, so the order of the calls is the
 * stacking order, and moving one can hide a piece or bare a join.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Game.Content.Art;

internal static partial class IconArt
{
    private static void Doctor(SdfCanvas c)
    {
        var disc = Sdf.Circle(Vector2.Zero, 0.8f);
        Base(c, disc, Palette.Coral);
        Part(c, disc, Palette.Cream, 0.8f, -0.8f);
        // Box takes half sizes, so each bar is 1.0 long and 0.34 wide, and swapping the two
        // numbers turns one bar into the other.
        var cross = Sdf.Union(Sdf.Box(Vector2.Zero, V(0.5f, 0.17f), 0.06f), Sdf.Box(Vector2.Zero, V(0.17f, 0.5f), 0.06f));
        // The same cross, 0.04 lower and darker, goes down first; the real cross then hides all
        // but a sliver along its lower edges, which reads as a shadow.
        c.Fill(cross.Move(V(0f, -0.04f)), Palette.Darker(Palette.Coral, 0.35f).WithAlpha(0.5f));
        Part(c, cross, Palette.Coral, 0.5f, -0.5f);
        c.Fill(Sdf.Arc(Vector2.Zero, 0.68f, 0.04f, 105f, 155f), Color.White.WithAlpha(0.8f));
    }

    private static void Chef(SdfCanvas c)
    {
        var white = Palette.Cream;
        // The smooth union melts the circles into one cloud. The box runs down to y = -0.4, below
        // the band's top at -0.35, so no gap opens between them.
        var puff = Sdf.SmoothUnion(0.08f,
            Sdf.Circle(V(-0.42f, 0.2f), 0.3f), Sdf.Circle(V(0.42f, 0.2f), 0.3f),
            Sdf.Circle(V(-0.16f, 0.42f), 0.33f), Sdf.Circle(V(0.18f, 0.44f), 0.33f),
            Sdf.Box(V(0f, -0.1f), V(0.42f, 0.3f), 0.05f));
        var band = Sdf.Box(V(0f, -0.52f), V(0.46f, 0.17f), 0.07f);
        // Both pieces go to Base as one union, so the backing follows the whole hat and not each
        // piece.
        Base(c, Sdf.Union(puff, band), Palette.Lavender);
        Part(c, puff, white, 0.8f, -0.3f);
        var fold = Palette.Darker(Palette.Lavender, 0.1f).WithAlpha(0.6f);
        foreach (float x in new[] { -0.2f, 0.04f, 0.26f })
            c.Fill(Sdf.Segment(V(x, -0.28f), V(x - 0.03f, 0.06f), 0.022f), fold);
        c.Fill(Sdf.Arc(V(-0.16f, 0.42f), 0.22f, 0.035f, 100f, 160f), Color.White);
        Part(c, band, Palette.Lighter(Palette.Lavender, 0.45f), -0.35f, -0.69f);
        c.Fill(Sdf.Segment(V(-0.36f, -0.46f), V(0.36f, -0.46f), 0.025f), Color.White.WithAlpha(0.7f));
    }

    private static void Teacher(SdfCanvas c)
    {
        // An open book seen from the front, its pages bowing up from the spine.
        var cover = Sdf.Polygon(V(0f, -0.6f), V(-0.8f, -0.46f), V(-0.8f, 0.46f), V(0f, 0.34f), V(0.8f, 0.46f), V(0.8f, -0.46f)).Grow(0.04f);
        // Grown by 0.03 from x = -0.02, the page reaches 0.01 past the centre, so it and its
        // mirror image overlap slightly at the spine.
        var left = Sdf.Polygon(V(-0.02f, -0.48f), V(-0.72f, -0.36f), V(-0.72f, 0.56f), V(-0.02f, 0.44f)).Grow(0.03f);
        var right = left.FlipHorizontal();
        Base(c, Sdf.Union(cover, left, right), Palette.Sky);
        Part(c, cover, Palette.Sky, 0.5f, -0.65f);
        Part(c, left, Palette.Cream, 0.6f, -0.5f);
        Part(c, right, Palette.Lighter(Palette.Cream, 0.3f), 0.6f, -0.5f);
        var line = Palette.Darker(Palette.Sky, 0.05f).WithAlpha(0.8f);
        for (int i = 0; i < 4; i++)
        {
            // The rows sit at 0.3, 0.12, -0.06 and -0.24. Each falls 0.08 towards the spine over a
            // width of 0.46, close to the slope of the page's top edge (0.12 over 0.7).
            float y = 0.3f - i * 0.18f;
            c.Fill(Sdf.Segment(V(-0.6f, y + 0.05f), V(-0.14f, y - 0.03f), 0.022f), line);
            c.Fill(Sdf.Segment(V(0.14f, y - 0.03f), V(0.6f, y + 0.05f), 0.022f), line);
        }
        // Painted after the pages, as it covers the strip where they overlap.
        c.Fill(Sdf.Segment(V(0f, -0.5f), V(0f, 0.42f), 0.025f), Palette.Darker(Palette.Sky, 0.35f).WithAlpha(0.7f));
        var apple = Sdf.SmoothUnion(0.04f, Sdf.Circle(V(0.5f, -0.48f), 0.16f), Sdf.Circle(V(0.62f, -0.48f), 0.15f));
        // The apple is not in the silhouette given to Base, so it gets its own outline here: a
        // grown, darker copy under the fruit.
        c.Fill(apple.Grow(OutlineWidth), Palette.Darker(Palette.Coral, 0.6f));
        Part(c, apple, Palette.Coral, -0.34f, -0.62f);
        c.Fill(Sdf.Ellipse(V(0.6f, -0.28f), V(0.08f, 0.04f)).Rotate(30f, V(0.6f, -0.28f)), Palette.Mint);
    }

    private static void Police(SdfCanvas c)
    {
        var blue = Color.Lerp(Palette.Sky, Palette.Ink, 0.3f);
        var shield = Sdf.Polygon(
            V(-0.64f, 0.56f), V(-0.3f, 0.66f), V(0f, 0.76f), V(0.3f, 0.66f), V(0.64f, 0.56f),
            V(0.62f, -0.04f), V(0.5f, -0.36f), V(0.28f, -0.6f), V(0f, -0.76f),
            V(-0.28f, -0.6f), V(-0.5f, -0.36f), V(-0.62f, -0.04f)).Grow(0.05f);
        Base(c, shield, blue);
        Part(c, shield, blue, 0.8f, -0.8f);
        // A negative Grow shrinks the shield by 0.1, and Shell keeps only a thin line along that
        // smaller edge.
        var inner = shield.Grow(-0.1f);
        c.Fill(inner.Shell(0.025f), Palette.Lighter(Palette.Sky, 0.4f).WithAlpha(0.9f));
        var star = Sdf.Star(V(0f, 0.0f), 0.38f, 0.17f).Grow(0.04f);
        c.Fill(star.Grow(0.035f), Palette.Darker(Palette.Gold, 0.5f));
        c.Fill(star, Paints.Vertical(Palette.Lighter(Palette.Butter, 0.3f), Palette.Gold, 0.4f, -0.35f));
        c.Fill(Sdf.Segment(V(-0.42f, 0.44f), V(-0.2f, 0.52f), 0.035f), Color.White.WithAlpha(0.5f));
    }

    private static void Artist(SdfCanvas c)
    {
        var wood = Color.Lerp(Palette.Peach, Palette.Gold, 0.35f);
        // The subtracted circle reaches past the board's lower right edge, so it leaves an open
        // bite there, not a closed hole.
        var board = Sdf.SmoothUnion(0.2f, Sdf.Ellipse(V(-0.05f, 0.05f), V(0.78f, 0.62f)), Sdf.Circle(V(0.4f, -0.38f), 0.3f))
            .Subtract(Sdf.Circle(V(0.62f, -0.46f), 0.2f));
        Base(c, board, wood);
        Part(c, board, wood, 0.7f, -0.6f);
        (Vector2 At, Color Paint)[] blobs =
        [
            (V(-0.5f, 0.16f), Palette.Coral), (V(-0.26f, 0.42f), Palette.Butter), (V(0.1f, 0.46f), Palette.Mint),
            (V(0.42f, 0.28f), Palette.Sky), (V(-0.42f, -0.2f), Palette.Lavender),
        ];
        foreach (var (at, paint) in blobs)
        {
            var blob = Sdf.Circle(at, 0.13f);
            c.Fill(blob.Move(V(0f, -0.03f)), Palette.Darker(wood, 0.3f).WithAlpha(0.6f));
            // The shading follows each blob's own height: the one at y = 0.16 with radius 0.13
            // runs from 0.29 down to 0.03.
            Part(c, blob, paint, at.Y + 0.13f, at.Y - 0.13f);
            c.Fill(Sdf.Circle(at + V(-0.04f, 0.05f), 0.035f), Shine);
        }
        var brush = Sdf.Segment(V(-0.26f, -0.52f), V(0.16f, 0.02f), 0.045f);
        var tip = Sdf.Segment(V(-0.26f, -0.52f), V(-0.34f, -0.62f), 0.06f);
        // One outline for handle and tip together, laid before either, so no dark line crosses the
        // point where they meet.
        c.Fill(Sdf.Union(brush, tip).Grow(0.035f), Palette.Darker(wood, 0.6f));
        Part(c, brush, Palette.Pink, 0.02f, -0.52f);
        Part(c, tip, Palette.Sky, -0.5f, -0.65f);
    }

    // The helmet from the front: a tall dome with a ridge, a wide brim and the tall badge that marks it out.
    private static void Firefighter(SdfCanvas c)
    {
        var red = Color.Lerp(Palette.Coral, Palette.Cherry, 0.6f);
        // The box starts at y = -0.26, the ellipse's centre, so only the upper half is left, flat
        // at its widest and 0.44 high at the top.
        var dome = Sdf.Ellipse(V(0f, -0.26f), V(0.62f, 0.7f)).Intersect(Sdf.Box(V(0f, 0.2f), V(0.8f, 0.46f)));
        var brim = Sdf.Ellipse(V(0f, -0.36f), V(0.86f, 0.17f));
        var badge = Sdf.Polygon(V(-0.2f, 0.52f), V(0f, 0.62f), V(0.2f, 0.52f), V(0.2f, -0.06f), V(0f, -0.2f), V(-0.2f, -0.06f)).Grow(0.04f);
        // Dome and brim melt together, while the badge joins by a plain union and keeps its crisp
        // edge.
        var helmet = Sdf.Union(Sdf.SmoothUnion(0.05f, dome, brim), badge);
        Base(c, helmet, red);
        Part(c, dome, red, 0.44f, -0.26f);
        // The ridges lean inwards, from x = 0.34 at the foot to about 0.19 at the top. They come
        // before the brim, which covers their feet.
        foreach (float x in new[] { -0.34f, 0.34f })
            c.Fill(Sdf.Segment(V(x, -0.24f), V(x * 0.55f, 0.3f), 0.03f), Palette.Darker(red, 0.22f));
        Part(c, brim, Palette.Darker(red, 0.12f), -0.2f, -0.54f);
        c.Fill(Sdf.Ellipse(V(0f, -0.31f), V(0.7f, 0.05f)), Palette.Lighter(red, 0.2f).WithAlpha(0.6f));
        c.Fill(badge.Grow(0.035f), Palette.Darker(Palette.Gold, 0.5f));
        c.Fill(badge, Paints.Vertical(Palette.Lighter(Palette.Butter, 0.3f), Palette.Gold, 0.62f, -0.2f));
        c.Fill(Sdf.Circle(V(0f, 0.2f), 0.11f), Palette.Darker(Palette.Gold, 0.4f));
        c.Fill(Sdf.Circle(V(0f, 0.2f), 0.06f), Palette.Lighter(Palette.Butter, 0.4f));
        c.Fill(Sdf.Arc(V(0f, -0.26f), 0.5f, 0.04f, 120f, 158f), Color.White.WithAlpha(0.55f));
    }

    // A ball: white, a dark patch in the middle and part-patches round the rim.
    private static void Football(SdfCanvas c)
    {
        var ball = Sdf.Circle(Vector2.Zero, 0.78f);
        Base(c, ball, Palette.Silver);
        Part(c, ball, Palette.Cream, 0.78f, -0.78f);
        var patch = Palette.Ink;
        c.Fill(Sdf.Star(Vector2.Zero, 0.3f, 0.24f).Grow(0.02f), patch);
        for (int i = 0; i < 5; i++)
        {
            // Starts at the top and steps by a fifth of a turn: 90, 162, 234, 306 and 378 degrees.
            float a = (90f + i * 72f) * MathF.PI / 180f;
            var at = V(MathF.Cos(a), MathF.Sin(a)) * 0.78f;
            // The patch is centred on the rim, so about half would lie outside; the intersection
            // trims it to the ball.
            c.Fill(Sdf.Circle(at, 0.2f).Intersect(ball), patch);
            // The seam runs from radius 0.58, the inner edge of the rim patch, to 0.33, just short
            // of the middle patch's points.
            c.Fill(Sdf.Segment(at * 0.74f, at * 0.42f, 0.025f), patch.WithAlpha(0.7f));
        }
        c.Fill(Sdf.Arc(Vector2.Zero, 0.64f, 0.04f, 110f, 160f), Shine);
    }

    // A toy rocket rising to the top right, its window, fins and a little flame.
    private static void Rocket(SdfCanvas c)
    {
        var body = Sdf.Ellipse(V(0f, 0.05f), V(0.26f, 0.62f));
        var fins = Sdf.Union(Sdf.Polygon(V(-0.22f, -0.2f), V(-0.5f, -0.56f), V(-0.18f, -0.5f)).Grow(0.04f),
            Sdf.Polygon(V(0.22f, -0.2f), V(0.18f, -0.5f), V(0.5f, -0.56f)).Grow(0.04f));
        var flame = Sdf.Ellipse(V(0f, -0.68f), V(0.13f, 0.18f));
        // Every piece is built upright and turned by the same -30 degrees about the origin; a
        // different angle for one would pull it off the rocket.
        var all = Sdf.Union(body, fins, flame).Rotate(-30f);
        Base(c, all, Palette.Cherry);
        Part(c, flame.Rotate(-30f), Palette.Gold, -0.5f, -0.86f);
        Part(c, fins.Rotate(-30f), Palette.Cherry, -0.2f, -0.6f);
        // Comes after flame and fins so that the body covers their inner ends. The heights are
        // those of the upright ellipse, 0.05 plus and minus 0.62.
        Part(c, body.Rotate(-30f), Palette.Cream, 0.67f, -0.57f);
        // Cutting the body itself with a box from y = 0.35 up gives the nose the hull's exact
        // curve. The cut is made before the turn, so it stays square to the rocket.
        var nose = body.Intersect(Sdf.Box(V(0f, 0.55f), V(0.4f, 0.2f))).Rotate(-30f);
        Part(c, nose, Palette.Cherry, 0.67f, 0.35f);
        var window = Sdf.Circle(V(0f, 0.12f), 0.13f).Rotate(-30f);
        c.Fill(window.Grow(0.04f), Palette.Darker(Palette.Silver, 0.4f));
        Part(c, window, Palette.Sky, 0.25f, 0f);
        c.Fill(Sdf.Segment(V(-0.12f, 0.2f), V(-0.12f, -0.2f), 0.025f).Rotate(-30f), Shine);
    }
}
