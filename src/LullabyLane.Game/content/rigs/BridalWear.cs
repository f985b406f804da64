using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// What a bride may wear over whatever the mother has on: dresses, hair styles and bouquets. The good ones are
/// white, blush and gold and make her a bride at a glance; the bad ones are drab, muddy or bin-bag black.
/// Every covering is cut a little larger than the costumes under it, so the one worn on top is the one seen.
/// </summary>
public static class BridalWear
{
    // Wider than any costume's skirt, so a dress covers the one under it.
    private const float Cover = 1.08f;

    private static readonly Color Blush = Color.FromHex("#FFC9DC");
    private static readonly Color Olive = Color.FromHex("#9C9A52");
    private static readonly Color Burlap = Color.FromHex("#8A7150");
    private static readonly Color BinBag = Color.FromHex("#26242E");

    public static IReadOnlyList<Garment> Dresses { get; } =
    [
        Woman("Ball gown", s => Gown(s, Color.White, Palette.Cream, Palette.Gold, length: 0.95f, flare: 2.3f, pearls: true)),
        Woman("Princess gown", s => Gown(s, Blush, Palette.Lighter(Palette.Pink, 0.45f), Palette.Cream, length: 0.9f, flare: 2.5f, pearls: false)),
        Woman("Lace dress", s => Gown(s, Palette.Cream, Palette.Lighter(Palette.Lavender, 0.55f), Palette.Lavender, length: 0.75f, flare: 2.1f, pearls: false)),
        Woman("Raincoat", Raincoat),
        Woman("Sack dress", Sack),
    ];

    public static IReadOnlyList<Garment> Hairs { get; } =
    [
        Woman("Veil", Veil),
        Woman("Flower crown", FlowerCrown),
        Woman("Pearl bun", PearlBun),
        Woman("Bin-bag hood", BinBagHood),
        Woman("Curlers", Curlers),
    ];

    public static IReadOnlyList<Garment> Bouquets { get; } =
    [
        Woman("Roses", s => Bouquet(s, Palette.Cream, [Palette.Pink, Palette.Coral, Palette.Pink, Blush, Palette.Pink], Palette.Mint)),
        Woman("Lilies", s => Bouquet(s, Palette.Lavender, [Palette.Cream, Color.White, Palette.Cream, Palette.Butter, Color.White], Palette.Mint)),
        Woman("Sunflowers", Sunflowers),
        Woman("Weeds", s => Bouquet(s, RigColors.Drab, [Palette.Sludge, RigColors.Cocoa, Palette.Sludge, RigColors.Ash, RigColors.Cocoa], RigColors.Cocoa, wilted: true)),
        Woman("Dead twigs", DeadTwigs),
    ];

    private static Garment Woman(string name, Action<Skeleton> build) => new(name, BodyPlan.Woman, build);

    // A bodice, puffed sleeves and a skirt to the floor (or the calves), with a trim at the hem and the waist.
    private static void Gown(Skeleton s, Color bodice, Color skirt, Color trim, float length, float flare, bool pearls)
    {
        var p = s.Plan;
        s.Trunk(bodice, bodice, over: Cover);
        s.Pair("Puff", s.ShoulderL, s.ShoulderR, KitMeshes.Ball, bodice, new Vector3(0f, -p.ArmRadius * 0.6f, 0f), new Vector3(p.ArmRadius * 3.6f));
        s.Arms(bodice, bodice, sleeve: 1.32f);
        // Stockings in the skirt's colour, so a stride under the hem shows no jeans.
        s.Legs(skirt, skirt, flare: 1.18f);
        var bell = s.Skirt(skirt, length, flare);
        s.Part("Hem", bell, KitMeshes.Torus((p.HipSpread + p.LegRadius * 1.6f) * flare, 0.02f), trim,
            new Vector3(0f, -p.Waist - p.HipHeight * length + 0.01f, 0f), new Vector3(1f, 1f, 0.85f));
        s.Part("Sash", s.Body, KitMeshes.Torus(p.TorsoWidth * 0.47f, p.Waist * 0.5f), trim, new Vector3(0f, p.Waist * 0.6f, 0f), new Vector3(1f, 1f, 0.72f));
        if (!pearls) return;
        for (int i = 0; i < 5; i++)
        {
            float a = (i - 2) * 0.35f;
            s.Part("Pearl", s.Torso, KitMeshes.Ball, Palette.Cream,
                new Vector3(MathF.Sin(a) * p.TorsoWidth * 0.3f, p.Torso * (0.95f - 0.05f * MathF.Cos(a)), p.TorsoDepth * 0.5f), new Vector3(0.035f));
        }
    }

    // A shapeless olive coat to the knees, buttoned, with baggy sleeves.
    private static void Raincoat(Skeleton s)
    {
        var p = s.Plan;
        s.Trunk(Olive, Olive, chestScale: 1.05f, over: Cover);
        s.Arms(Olive, Olive, sleeve: 1.4f);
        s.Skirt(Palette.Darker(Olive, 0.08f), length: 0.55f, flare: 2.0f);
        for (int i = 0; i < 3; i++)
            s.Part("Button", s.Torso, KitMeshes.Ball, Palette.Ink, new Vector3(0f, p.Torso * (0.75f - 0.25f * i), p.TorsoDepth * 0.56f), new Vector3(0.03f));
    }

    // A potato sack with patches and a rope for a belt.
    private static void Sack(Skeleton s)
    {
        var p = s.Plan;
        s.Trunk(Burlap, Burlap, chestScale: 1.1f, over: Cover);
        var bell = s.Skirt(Burlap, length: 0.7f, flare: 2.1f);
        s.Part("Patch", bell, KitMeshes.RoundedBox(0.1f, 0.09f, 0.02f, 0.01f), Palette.Sludge, new Vector3(0.06f, -0.3f, 0.17f), Vector3.One, new Vector3(-12f, 0f, 8f));
        s.Part("Patch", s.Torso, KitMeshes.RoundedBox(0.08f, 0.07f, 0.02f, 0.01f), RigColors.Cocoa, new Vector3(-0.06f, p.Torso * 0.6f, p.TorsoDepth * 0.55f), Vector3.One);
        s.Part("Rope", s.Body, KitMeshes.Torus(p.TorsoWidth * 0.47f, 0.012f), RigColors.Drab, new Vector3(0f, p.Waist * 0.6f, 0f), new Vector3(1f, 1f, 0.72f));
    }

    // Hair up under a tiara, and a long veil down the back.
    private static void Veil(Skeleton s)
    {
        float r = s.Plan.Head * 0.5f;
        HairCover(s, RigColors.Honey);
        s.Part("Tiara", s.Head, KitMeshes.Torus(r * 0.55f, r * 0.06f), Palette.Gold, new Vector3(0f, r * 1.95f, r * 0.05f), Vector3.One, new Vector3(-20f, 0f, 0f));
        s.Part("Veil", s.Head, KitMeshes.Ball, Color.White, new Vector3(0f, r * 0.2f, -r * 0.95f), new Vector3(r * 2.3f, r * 3.8f, r * 0.5f), new Vector3(10f, 0f, 0f));
    }

    private static void FlowerCrown(Skeleton s)
    {
        float r = s.Plan.Head * 0.5f;
        HairCover(s, RigColors.Chestnut);
        Color[] flowers = [Palette.Pink, Palette.Butter, Palette.Cream, Palette.Pink, Palette.Lavender, Palette.Butter, Palette.Cream];
        for (int i = 0; i < flowers.Length; i++)
        {
            float yaw = -150f + 300f * i / (flowers.Length - 1);
            s.Part("Flower", s.Head, KitMeshes.Ball, flowers[i], new Vector3(0f, r * 1.05f, 0f) + Face.Direction(yaw, 40f) * (r * 1.08f), new Vector3(r * 0.32f));
        }
    }

    private static void PearlBun(Skeleton s)
    {
        float r = s.Plan.Head * 0.5f;
        HairCover(s, RigColors.Honey);
        s.Part("Bun", s.Head, KitMeshes.Ball, RigColors.Honey, new Vector3(0f, r * 2.05f, -r * 0.4f), new Vector3(r * 0.95f));
        for (int i = 0; i < 3; i++)
            s.Part("Pearl", s.Head, KitMeshes.Ball, Color.White, new Vector3((i - 1) * r * 0.35f, r * 2.2f, -r * 0.05f), new Vector3(r * 0.2f));
    }

    // A black rubbish bag pulled over the head, knotted on top.
    private static void BinBagHood(Skeleton s)
    {
        float r = s.Plan.Head * 0.5f;
        s.Part("Bag", s.Head, Shells.Dome(r * 1.22f, -25f), BinBag, new Vector3(0f, r * 0.98f, -r * 0.12f), Vector3.One, new Vector3(-18f, 0f, 0f));
        s.Part("Knot", s.Head, KitMeshes.Lump, BinBag, new Vector3(0f, r * 2.3f, -r * 0.2f), new Vector3(r * 0.45f, r * 0.35f, r * 0.45f));
        s.Pair("Tie", s.Head, s.Head, KitMeshes.Cone, BinBag, new Vector3(-r * 0.25f, r * 2.5f, -r * 0.2f), new Vector3(r * 0.2f, r * 0.45f, r * 0.12f), new Vector3(0f, 0f, 35f));
    }

    // Greyish hair rolled up in murky curlers.
    private static void Curlers(Skeleton s)
    {
        float r = s.Plan.Head * 0.5f;
        HairCover(s, RigColors.Ash, fringe: false);
        for (int i = 0; i < 6; i++)
        {
            float yaw = -100f + 200f * (i % 3) / 2f;
            float pitch = i < 3 ? 55f : 20f;
            s.Part("Curler", s.Head, KitMeshes.Cylinder, i % 2 == 0 ? Palette.Sludge : RigColors.Dust,
                new Vector3(0f, r, 0f) + Face.Direction(yaw, pitch) * (r * 1.12f), new Vector3(r * 0.3f, r * 0.55f, r * 0.3f), new Vector3(0f, yaw, 90f));
        }
    }

    // New hair over whatever hair was there: a larger cap and a fringe in front of the old one.
    private static void HairCover(Skeleton s, Color color, bool fringe = true)
    {
        float r = s.Plan.Head * 0.5f;
        s.Part("HairCap", s.Head, Shells.Dome(r * 1.13f, 14f), color, new Vector3(0f, r * 1.02f, -r * 0.06f), Vector3.One, new Vector3(-24f, 0f, 0f));
        if (!fringe) return;
        foreach (float yaw in new[] { -26f, 0f, 26f })
            s.Part("Fringe", s.Head, KitMeshes.Ball, color, new Vector3(0f, r, 0f) + Face.Direction(yaw, 38f) * (r * 1.05f),
                new Vector3(r * 0.58f, r * 0.34f, r * 0.32f), new Vector3(-30f, yaw, 0f));
    }

    // Where a bouquet is held: just in front of the right hand.
    private static Vector3 InHand(Skeleton s) => new(0f, -s.Plan.LowerArm - s.Plan.ArmRadius * 0.5f, s.Plan.ArmRadius * 1.2f);

    // A wrapped bunch of round blooms with a few leaves; a wilted one hangs its heads.
    private static void Bouquet(Skeleton s, Color wrap, Color[] blooms, Color leaves, bool wilted = false)
    {
        var hand = InHand(s);
        s.Part("Wrap", s.ElbowR, KitMeshes.Cone, wrap, hand + new Vector3(0f, -0.02f, 0.03f), new Vector3(0.14f, 0.2f, 0.14f), new Vector3(180f, 0f, 0f));
        for (int i = 0; i < blooms.Length; i++)
        {
            float a = MathF.Tau * i / blooms.Length;
            var at = hand + new Vector3(MathF.Cos(a) * 0.065f, wilted ? -0.17f - 0.04f * (i % 2) : -0.15f - 0.03f * (i % 2), 0.05f + MathF.Sin(a) * 0.065f);
            s.Part("Bloom", s.ElbowR, KitMeshes.Ball, blooms[i], at, new Vector3(wilted ? 0.06f : 0.09f));
        }
        s.Pair("Leaf", s.ElbowR, s.ElbowR, KitMeshes.Ball, leaves, hand + new Vector3(-0.09f, -0.13f, 0.05f), new Vector3(0.035f, 0.1f, 0.05f), new Vector3(0f, 0f, wilted ? 120f : 40f));
    }

    private static void Sunflowers(Skeleton s)
    {
        var hand = InHand(s);
        s.Part("Wrap", s.ElbowR, KitMeshes.Cone, Palette.Mint, hand + new Vector3(0f, -0.02f, 0.03f), new Vector3(0.14f, 0.2f, 0.14f), new Vector3(180f, 0f, 0f));
        for (int i = 0; i < 3; i++)
        {
            var at = hand + new Vector3((i - 1) * 0.08f, -0.15f - 0.04f * (i % 2), 0.06f);
            s.Part("Petals", s.ElbowR, KitMeshes.Cylinder, Palette.Butter, at, new Vector3(0.12f, 0.02f, 0.12f), new Vector3(90f, 0f, 0f));
            s.Part("Seeds", s.ElbowR, KitMeshes.Ball, RigColors.Cocoa, at + new Vector3(0f, 0f, 0.012f), new Vector3(0.055f, 0.055f, 0.025f));
        }
    }

    // A fistful of dark thorny sticks.
    private static void DeadTwigs(Skeleton s)
    {
        var hand = InHand(s);
        for (int i = 0; i < 4; i++)
        {
            float tilt = -24f + 16f * i;
            s.Part("Twig", s.ElbowR, KitMeshes.Limb(0.011f, 0.28f), RigColors.Cocoa, hand + new Vector3(0f, 0.02f, 0.03f), Vector3.One, new Vector3(tilt, 0f, 180f + tilt));
            s.Part("Thorn", s.ElbowR, KitMeshes.Cone, Palette.Ink, hand + new Vector3((i - 1.5f) * 0.05f, -0.16f, 0.04f), new Vector3(0.03f, 0.06f, 0.03f));
        }
    }
}
