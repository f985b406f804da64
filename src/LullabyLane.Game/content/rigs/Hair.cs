/*
 * Builds hair and headgear from painted parts hung on a rig's head joint, so the pieces follow the
 * head as it turns. Each method takes half the plan's head size as r and places its parts in
 * multiples of it, with the head's centre at y = r and the crown near 2r, so the same call fits a
 * baby and an adult. The methods keep no state and only add parts, which lets CharacterRig and
 * MotherLooks stack several of them on one head.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>Hair and head pieces, sized to the rig's head: caps, fringes, tails, buns, messes, horns, halos, bows.</summary>
internal static class Hair
{
    /// <summary>A cap over the crown, tipped back so it frames the face and covers the nape.</summary>
    public static void Cap(Skeleton s, Color color, float tilt = 24f, float downTo = 14f, float size = 1.07f)
    {
        float r = s.Plan.Head * 0.5f;
        // A positive x turn leans forward, so tilt is negated. The size factor keeps the shell
        // outside the skin, which lies at r from the head's centre; a factor of 1 would bring the
        // two surfaces together.
        s.Part("HairCap", s.Head, Shells.Dome(r * size, downTo), color, new Vector3(0f, r * 1.02f, -r * 0.05f), Vector3.One, new Vector3(-tilt, 0f, 0f));
    }

    /// <summary>A soft fringe across the forehead.</summary>
    public static void Fringe(Skeleton s, Color color, int locks = 3)
    {
        float r = s.Plan.Head * 0.5f;
        for (int i = 0; i < locks; i++)
        {
            // Locks spread evenly over 56 degrees: three land at -28, 0 and 28. A single lock is
            // centred separately, since dividing by locks - 1 would give 0/0, which is NaN in
            // floats.
            float yaw = locks == 1 ? 0f : -28f + 56f * i / (locks - 1);
            var at = new Vector3(0f, r, 0f) + Face.Direction(yaw, 38f) * (r * 0.98f);
            s.Part("Fringe", s.Head, KitMeshes.Ball, color, at, new Vector3(r * 0.55f, r * 0.32f, r * 0.3f), new Vector3(-30f, yaw, 0f));
        }
    }

    /// <summary>
    /// The tie keeps its own pink whatever the hair colour; the tail starts behind it, at 1.2r from
    /// the head's middle, to clear the skull.
    /// </summary>
    public static void Ponytail(Skeleton s, Color color)
    {
        float r = s.Plan.Head * 0.5f;
        s.Part("Tie", s.Head, KitMeshes.Ball, Palette.Pink, new Vector3(0f, r * 1.25f, -r * 0.98f), new Vector3(r * 0.3f));
        s.Part("Ponytail", s.Head, KitMeshes.Ball, color, new Vector3(0f, r * 0.85f, -r * 1.2f), new Vector3(r * 0.55f, r * 1.05f, r * 0.5f), new Vector3(-25f, 0f, 0f));
    }

    /// <summary>Long hair falling down the back to the shoulders.</summary>
    public static void Long(Skeleton s, Color color, float length = 1f)
    {
        float r = s.Plan.Head * 0.5f;
        // A larger length lowers the centre and stretches the ball: 1 gives a centre at 0.45r and
        // a height scale of 2.1r, 1.4 gives 0.33r and 2.34r.
        s.Part("LongHair", s.Head, KitMeshes.Ball, color, new Vector3(0f, r * (0.75f - 0.3f * length), -r * 0.42f),
            new Vector3(r * 2.05f, r * (1.5f + length * 0.6f), r * 1.3f));
        foreach (int side in new[] { -1, 1 })
            s.Part("Lock", s.Head, KitMeshes.Ball, color, new Vector3(side * r * 0.82f, r * 0.45f, r * 0.1f), new Vector3(r * 0.42f, r * 1.1f, r * 0.55f));
    }

    /// <summary>
    /// Centred just above the crown and set back by 0.35r, which leaves the forehead free for a
    /// fringe.
    /// </summary>
    public static void Bun(Skeleton s, Color color)
    {
        float r = s.Plan.Head * 0.5f;
        s.Part("Bun", s.Head, KitMeshes.Ball, color, new Vector3(0f, r * 2.05f, -r * 0.35f), new Vector3(r * 0.8f));
    }

    /// <summary>Uneven faceted lumps and a stray strand: hair nobody brushed.</summary>
    public static void Messy(Skeleton s, Color color)
    {
        float r = s.Plan.Head * 0.5f;
        (float Yaw, float Pitch, float Size)[] lumps = [(-50f, 35f, 0.62f), (40f, 40f, 0.7f), (0f, 62f, 0.66f), (-120f, 20f, 0.7f), (135f, 25f, 0.6f), (170f, -5f, 0.72f), (80f, 10f, 0.5f)];
        // Each lump's turn comes from its own yaw and pitch, so copies of one mesh don't look
        // alike.
        foreach (var (yaw, pitch, size) in lumps)
            s.Part("Mess", s.Head, KitMeshes.Lump, color, new Vector3(0f, r, 0f) + Face.Direction(yaw, pitch) * (r * 0.95f), new Vector3(r * size), new Vector3(yaw * 0.3f, yaw, pitch * 0.5f));
        // The points are baked in multiples of r, so r is part of the mesh key as well.
        s.Part("Strand", s.Head, Tubes.Along(KitMeshes.Key("strand", r), r * 0.05f,
            new Vector3(0f, r * 1.9f, 0f), new Vector3(r * 0.12f, r * 2.25f, r * 0.05f), new Vector3(r * 0.32f, r * 2.35f, r * 0.15f)), color, Vector3.Zero, Vector3.One);
    }

    /// <summary>A little curl on top, for babies.</summary>
    public static void Curl(Skeleton s, Color color)
    {
        float r = s.Plan.Head * 0.5f;
        s.Part("Curl", s.Head, KitMeshes.Torus(r * 0.16f, r * 0.06f), color, new Vector3(0f, r * 2.02f, r * 0.1f), Vector3.One, new Vector3(70f, 0f, 0f));
    }

    /// <summary>
    /// The offset and lean are those of the left horn; Pair takes one set of values for both sides.
    /// </summary>
    public static void Horns(Skeleton s, Color color)
    {
        float r = s.Plan.Head * 0.5f;
        s.Pair("Horn", s.Head, s.Head, KitMeshes.Cone, color, new Vector3(-r * 0.55f, r * 1.72f, 0f), new Vector3(r * 0.3f, r * 0.7f, r * 0.3f), new Vector3(0f, 0f, 24f));
    }

    /// <summary>A glowing golden ring floating over the head.</summary>
    public static void Halo(Skeleton s)
    {
        float r = s.Plan.Head * 0.5f;
        s.Part("Halo", s.Head, KitMeshes.Torus(r * 0.62f, r * 0.09f), Palette.Butter, new Vector3(0f, r * 2.35f, -r * 0.1f), Vector3.One, new Vector3(-12f, 0f, 0f), ShadingKind.Unlit);
    }

    public static void Bow(Skeleton s, Color color)
    {
        float r = s.Plan.Head * 0.5f;
        // The knot sits on the skin at the upper right, and both loops are placed from it, so
        // moving this point moves the whole bow.
        var at = new Vector3(0f, r, 0f) + Face.Direction(40f, 48f) * r;
        s.Part("BowKnot", s.Head, KitMeshes.Ball, color, at, new Vector3(r * 0.3f));
        var loop = new Vector3(r * 0.5f, r * 0.62f, r * 0.26f);
        s.Part("BowLoopL", s.Head, KitMeshes.Cone, color, at - new Vector3(r * 0.05f, 0f, 0f), loop, new Vector3(0f, 40f, 90f));
        s.Part("BowLoopR", s.Head, KitMeshes.Cone, color, at + new Vector3(r * 0.05f, 0f, 0f), loop, new Vector3(0f, 40f, -90f));
    }

    /// <summary>A peaked cap.</summary>
    public static void PeakedCap(Skeleton s, Color crown, Color peak)
    {
        float r = s.Plan.Head * 0.5f;
        // Slightly larger and higher than the default hair cap (1.08r against 1.07r), so it covers
        // hair worn beneath it.
        s.Part("CapCrown", s.Head, Shells.Dome(r * 1.08f, -8f), crown, new Vector3(0f, r * 1.12f, -r * 0.04f), Vector3.One, new Vector3(-10f, 0f, 0f));
        s.Part("CapPeak", s.Head, KitMeshes.Cylinder, peak, new Vector3(0f, r * 1.5f, r * 0.78f), new Vector3(r * 1.3f, r * 0.06f, r * 0.9f), new Vector3(-12f, 0f, 0f));
    }
}
