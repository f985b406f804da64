/*
 * Draws a treasure chest, shut or open as the flag says, by layering signed-distance shapes from
 * back to front. Body, bands and seam are common to both states; the open one paints its lid and
 * coins before the body, the shut one paints its lid and lock after it. A shape added to one state
 * also belongs in the union that state gives to Base.
 */
using LullabyLane.Engine.Maths;

namespace LullabyLane.Game.Content.Art;

internal static partial class IconArt
{
    private static readonly Color ChestWood = Color.FromHex("#E39A5B");
    private static readonly Color ChestBand = Palette.Gold;

    // A plump wooden chest with golden bands: shut with a heart-shaped lock, or open with its lid tipped back and a
    // heap of glowing coins inside.
    private static void Chest(SdfCanvas c, bool open)
    {
        var body = Sdf.Box(V(0f, -0.34f), V(0.72f, 0.4f), 0.1f);
        // The open lid covers y 0.3 to 0.7 before it is tilted about the middle of its lower edge.
        // The shut lid reaches down to -0.02, below the body's top at 0.06, so the two overlap.
        var lid = open
            ? Sdf.Box(V(0f, 0.5f), V(0.7f, 0.2f), 0.14f).Rotate(-12f, V(0f, 0.3f))
            : Sdf.Box(V(0f, 0.2f), V(0.74f, 0.22f), 0.16f);
        var coins = Sdf.Union(Sdf.Circle(V(-0.3f, 0.08f), 0.2f), Sdf.Circle(V(0.02f, 0.14f), 0.23f), Sdf.Circle(V(0.32f, 0.07f), 0.19f));
        Base(c, open ? Sdf.Union(body, lid, coins) : Sdf.Union(body, lid), ChestWood);
        if (open)
        {
            c.Fill(Sdf.Box(V(0f, 0.3f), V(0.64f, 0.1f), 0.05f), Palette.Darker(ChestWood, 0.5f));
            Part(c, lid, Palette.Darker(ChestWood, 0.15f), 0.6f, 0.3f);
            c.Fill(coins, Paints.Vertical(Palette.Lighter(Palette.Butter, 0.4f), Palette.Gold, 0.35f, -0.1f));
            c.Fill(Sdf.Star(V(0.02f, 0.16f), 0.12f, 0.055f), Color.White.WithAlpha(0.8f));
        }
        // Painted after the coins, so the body hides everything of them below y 0.06 and they seem
        // to lie inside.
        Part(c, body, ChestWood, 0.05f, -0.75f);
        if (!open) Part(c, lid, Palette.Lighter(ChestWood, 0.12f), 0.42f, -0.02f);
        // These share the body's centre and half height, so they must change with it to keep
        // running from top to bottom.
        var bands = Sdf.Union(Sdf.Box(V(-0.44f, -0.34f), V(0.08f, 0.4f)), Sdf.Box(V(0.44f, -0.34f), V(0.08f, 0.4f)));
        Part(c, bands, ChestBand, 0.05f, -0.75f);
        c.Fill(Sdf.Box(V(0f, -0.02f), V(0.72f, 0.035f)), Palette.Darker(ChestWood, 0.35f).WithAlpha(0.8f));
        if (!open)
        {
            var lidBands = Sdf.Union(Sdf.Box(V(-0.44f, 0.2f), V(0.08f, 0.22f), 0.04f), Sdf.Box(V(0.44f, 0.2f), V(0.08f, 0.22f), 0.04f));
            Part(c, lidBands, ChestBand, 0.42f, -0.02f);
            var lockPlate = Sdf.Box(V(0f, -0.06f), V(0.15f, 0.17f), 0.06f);
            c.Fill(lockPlate.Grow(0.03f), Palette.Darker(ChestBand, 0.5f));
            Part(c, lockPlate, ChestBand, 0.1f, -0.22f);
            c.Fill(Sdf.Heart(V(0f, -0.13f), 0.13f), Palette.Pink);
        }
        c.Fill(Sdf.Segment(V(-0.6f, -0.58f), V(-0.6f, -0.12f), 0.03f), Shine);
    }
}
