/*
 * Dresses the mother's rig in one costume at a time by adding trunk, limbs, skirt, hair, face and
 * accessories to a shared skeleton. CharacterRig.Mother calls Dress and then Extras for each
 * costume it wants, after adding the skull and hands that the costumes have in common, and picks
 * the one to wear once they are built. Both entry points open a look on the skeleton, add parts
 * and close it again, so whatever a costume adds must come between those two calls.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// The mother's five costumes, from worst to best. Each reads at a glance: evil is dark, inky and spiky with horns;
/// bad is dull, baggy and unbrushed; neutral is a plain tee and jeans; good is a pretty pastel dress; angel is a white
/// and gold gown with a halo and wings.
/// </summary>
internal static class MotherLooks
{
    /// <summary>
    /// Shared by the evil horns and the belt among that costume's extras, which keeps the two
    /// matched.
    /// </summary>
    private static readonly Color Horn = Color.FromHex("#A3324F");
    private static readonly Color Lilac = Palette.Lighter(Palette.Pink, 0.35f);

    /// <summary>Two extras per costume, each its own second or third look of it: glasses and a bag or belt in its colours.</summary>
    public static void Extras(Skeleton s, Costume costume)
    {
        // Opens a separate group from the one Dress fills for the same costume, so these parts can
        // be told apart from the costume itself.
        s.BeginExtra(costume);
        switch (costume)
        {
            case Costume.Evil: Accessories.Glasses(s, Palette.Ink, dark: true); Accessories.Belt(s, Horn); break;
            case Costume.Bad: Accessories.Glasses(s, RigColors.Denim, dark: false); Accessories.Backpack(s, Palette.Sludge, Palette.Ink); break;
            case Costume.Good: Accessories.Glasses(s, Palette.Pink, dark: false); Accessories.Belt(s, Palette.Butter); break;
            case Costume.Angel: Accessories.Glasses(s, Palette.Gold, dark: false); Accessories.Belt(s, Palette.Gold); break;
            // Neutral has no case of its own and lands here, as would a value outside the enum.
            default: Accessories.Glasses(s, Palette.Ink, dark: false); Accessories.Backpack(s, Palette.Peach, Palette.Cream); break;
        }
        s.EndLook();
    }

    /// <summary>
    /// Builds the costume's basic clothes, hair and face as one look. Each costume brings its own
    /// face, because expression and eye colour change with it.
    /// </summary>
    public static void Dress(Skeleton s, Costume costume)
    {
        s.BeginLook(costume);
        switch (costume)
        {
            case Costume.Evil: Evil(s); break;
            case Costume.Bad: Bad(s); break;
            case Costume.Good: Good(s); break;
            case Costume.Angel: Angel(s); break;
            // Neutral is the fallback here too, so a new enum value would be dressed as Neutral
            // until it gets a case.
            default: Neutral(s); break;
        }
        s.EndLook();
    }

    /// <summary>
    /// Sky upper arms over skin-coloured lower ones make the short sleeves of the tee.
    /// </summary>
    private static void Neutral(Skeleton s)
    {
        s.Trunk(Palette.Sky, RigColors.Denim);
        s.Arms(Palette.Sky, RigColors.Skin, sleeve: 1.2f);
        s.Legs(RigColors.Denim, RigColors.Denim, flare: 1.08f);
        s.Feet(Palette.Cream);
        Hair.Cap(s, RigColors.Chestnut);
        Hair.Fringe(s, RigColors.Chestnut);
        Hair.Ponytail(s, RigColors.Chestnut);
        Face.Add(s, new FaceLook(Lashes: true));
    }

    /// <summary>
    /// The skirt covers half the hip height, so the legs below it are skin-coloured rather than
    /// clothed.
    /// </summary>
    private static void Good(Skeleton s)
    {
        var p = s.Plan;
        s.Trunk(Palette.Pink, Palette.Pink);
        s.Skirt(Lilac, length: 0.5f, flare: 1.9f);
        Accessories.Belt(s, Palette.Lavender);
        // Hung on the shoulder joints, not the torso, so the puffs travel with the arms. Their
        // size follows the arm radius.
        s.Pair("Puff", s.ShoulderL, s.ShoulderR, KitMeshes.Ball, Lilac, new Vector3(0f, -p.ArmRadius * 0.6f, 0f), new Vector3(p.ArmRadius * 3.2f));
        s.Arms(RigColors.Skin, RigColors.Skin);
        s.Legs(RigColors.Skin, RigColors.Skin);
        s.Feet(Palette.Coral);
        Hair.Cap(s, RigColors.Honey);
        Hair.Long(s, RigColors.Honey);
        Hair.Fringe(s, RigColors.Honey, 2);
        Hair.Bow(s, Palette.Mint);
        Face.Add(s, new FaceLook(FaceLook.MouthShape.Grin, Lashes: true));
    }

    private static void Angel(Skeleton s)
    {
        var p = s.Plan;
        s.Trunk(Color.White, Color.White);
        var gown = s.Skirt(Palette.Cream, length: 0.93f, flare: 2.1f);
        Accessories.Belt(s, Palette.Gold);
        // The ring must meet the gown's rim, so it repeats the skirt's numbers: flare 2.1 in the
        // radius and length 0.93 in the height. Change either there and here together. Heights
        // count down from the waist, where the gown's origin lies, and the 0.85 flattens the ring
        // from front to back.
        s.Part("Hem", gown, KitMeshes.Torus((p.HipSpread + p.LegRadius * 1.6f) * 2.1f, 0.018f), Palette.Gold,
            new Vector3(0f, -p.Waist - p.HipHeight * 0.93f + 0.005f, 0f), new Vector3(1f, 1f, 0.85f));
        s.Arms(Color.White, RigColors.Skin, sleeve: 1.25f);
        s.Legs(RigColors.Skin, RigColors.Skin);
        s.Feet(Palette.Gold, 0.9f);
        Hair.Cap(s, RigColors.Honey);
        Hair.Fringe(s, RigColors.Honey);
        Hair.Bun(s, RigColors.Honey);
        Hair.Halo(s);
        Accessories.Wings(s, Color.White, 0.62f);
        Face.Add(s, new FaceLook(Lashes: true));
    }

    private static void Bad(Skeleton s)
    {
        var p = s.Plan;
        s.Trunk(RigColors.Dust, RigColors.Ash, chestScale: 1.1f);
        // Hood and pocket are darker shades of the trunk's own colour, by 0.08 and 0.15, so they
        // stand out from it.
        s.Part("Hood", s.Torso, KitMeshes.Ball, Palette.Darker(RigColors.Dust, 0.08f), new Vector3(0f, p.Torso * 0.86f, -p.TorsoDepth * 0.5f),
            new Vector3(p.TorsoWidth * 0.8f, p.Torso * 0.32f, p.TorsoDepth * 0.55f), new Vector3(-15f, 0f, 0f));
        s.Part("Pocket", s.Torso, KitMeshes.RoundedBox(p.TorsoWidth * 0.7f, p.Torso * 0.28f, 0.04f, 0.015f), Palette.Darker(RigColors.Dust, 0.15f),
            new Vector3(0f, p.Torso * 0.08f, p.TorsoDepth * 0.48f), Vector3.One);
        s.Part("Stain", s.Torso, KitMeshes.Lump, RigColors.Sludge, new Vector3(p.TorsoWidth * 0.18f, p.Torso * 0.62f, p.TorsoDepth * 0.5f),
            new Vector3(0.09f, 0.07f, 0.02f));
        s.Arms(RigColors.Dust, RigColors.Dust, sleeve: 1.3f);
        s.Legs(RigColors.Ash, RigColors.Ash, flare: 1.25f);
        s.Feet(RigColors.Drab, 1.2f);
        Hair.Messy(s, RigColors.Ash);
        // Sleepy is an init property, not a constructor argument; it makes Face.Add lay a lid over
        // each eye.
        Face.Add(s, new FaceLook(FaceLook.MouthShape.Frown, FaceLook.BrowShape.Worried, Cheeks: false) { Sleepy = true });
    }

    private static void Evil(Skeleton s)
    {
        var p = s.Plan;
        s.Trunk(RigColors.Ink, RigColors.Bruise);
        // The dress transform is kept because the drips hang on it. Its length and flare are
        // repeated in the drip sums below.
        var dress = s.Skirt(RigColors.Bruise, length: 0.58f, flare: 1.8f, spiky: true);
        Accessories.Belt(s, RigColors.Sludge);
        // Sludge dripping down the front of the dress: each drop sits on the bell where it is that wide.
        float top = p.TorsoWidth * 0.44f, hem = (p.HipSpread + p.LegRadius * 1.6f) * 1.8f, height = p.Waist + p.HipHeight * 0.58f;
        (float X, float Y, float Size)[] drips = [(-0.07f, -0.06f, 0.06f), (0.08f, -0.15f, 0.055f), (0.0f, -0.24f, 0.05f)];
        foreach (var (x, y, size) in drips)
        {
            // Works out the bell's half-width at the drop's height. y counts from the hips, so
            // p.Waist - y is the distance below the waist; as a share of the full height it runs
            // from top (0) to hem (1). The power 0.8 widens the bell faster near the waist:
            // halfway down it is already about 57% of the way to the hem width. The 0.85 flattens
            // the depth, and 0.97 sinks the drop slightly into the cloth.
            float across = top + (hem - top) * MathF.Pow((p.Waist - y) / height, 0.8f);
            s.Part("Drip", dress, KitMeshes.Ball, RigColors.Sludge, new Vector3(x, y - p.Waist, across * 0.85f * 0.97f), new Vector3(size, size * 1.5f, size * 0.6f));
        }
        // Both spikes hang on the torso, so they stay put when the arms swing.
        s.Pair("ShoulderSpike", s.Torso, s.Torso, KitMeshes.Cone, RigColors.Bruise, new Vector3(-p.ShoulderSpread, p.Torso * 0.95f, 0f),
            new Vector3(0.09f, 0.16f, 0.09f), new Vector3(0f, 0f, 35f));
        s.Arms(RigColors.Ink, RigColors.Ink);
        s.Legs(RigColors.Ink, RigColors.Ink);
        s.Feet(RigColors.Bruise, 1.05f);
        Hair.Cap(s, RigColors.Night);
        Hair.Long(s, RigColors.Night, 1.4f);
        Hair.Horns(s, Horn);
        // With GlowingEyes set, EyeColor paints the unlit inner pupil, while the eyeball itself
        // takes the standard dark eye colour.
        Face.Add(s, new FaceLook(FaceLook.MouthShape.Smirk, FaceLook.BrowShape.Angry, Cheeks: false, Lashes: true)
        {
            EyeColor = RigColors.EvilGlow, GlowingEyes = true, MouthColor = RigColors.Bruise,
        });
    }
}
