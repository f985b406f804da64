/*
 * Builds an infant's clothing and headwear from simple coloured shapes attached to a skeleton.
 * Five public lists pair names with build actions, and Infant wraps each pair in a Garment that
 * carries the infant body plan. Creating the lists adds no shapes: that happens when a garment's
 * action is run on a Skeleton, and the private methods then attach parts to its head, torso or
 * body. Sizes come mainly from the skeleton's plan, and the methods keep no state in this class
 * between calls. Head pieces measure in r, half the head size, with the head's centre at height r
 * and the face toward +z.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// What the baby may wear over its onesie: pyjamas, hair styles, tie bows, diapers and hats. The good ones are soft
/// pastels with stars and bunny tails; the bad ones muddy, soggy, rusty or a paper bag over the head. Each covering
/// is a little larger than what it goes over: a diaper sits over pyjamas, a hat over any hair.
/// </summary>
public static class BabyWear
{
    /// <summary>
    /// The build actions read these colours when they run, not when the lists are created, so the
    /// order of fields and lists does not matter to them. Mud is shared by pyjamas, a diaper and
    /// the sock; changing it alters all three.
    /// </summary>
    private static readonly Color Mud = Color.FromHex("#6B5A3A");
    private static readonly Color Burlap = Color.FromHex("#8A7150");
    private static readonly Color Rust = Color.FromHex("#7A4A35");

    // A teddy's warm caramel: in peach the bear beanie read as a bare head, on the baby as on its grown-up self.
    private static readonly Color Teddy = Color.FromHex("#D39A63");

    /// <summary>
    /// Here and in the four lists below, three good garments come first and two bad ones last.
    /// Position is all that tells them apart here, since a Garment is given just a name, a plan and
    /// an action, so add a new one to the right group.
    /// </summary>
    public static IReadOnlyList<Garment> Pyjamas { get; } =
    [
        Infant("Star pyjamas", s => Sleepsuit(s, Palette.Sky, Palette.Butter, star: true)),
        Infant("Bunny pyjamas", s => { Sleepsuit(s, Palette.Lighter(Palette.Pink, 0.2f), Palette.Cream, star: false); Tail(s); }),
        Infant("Cloud pyjamas", s => Sleepsuit(s, Palette.Lavender, Palette.Cream, star: false)),
        Infant("Muddy pyjamas", s => Sleepsuit(s, Mud, Palette.Sludge, star: false)),
        Infant("Sack pyjamas", s => Sleepsuit(s, Burlap, RigColors.Cocoa, star: false)),
    ];

    public static IReadOnlyList<Garment> Hairs { get; } =
    [
        Infant("Curly top", CurlyTop),
        Infant("Pigtails", Pigtails),
        Infant("Quiff", Quiff),
        Infant("Tangled mop", s => Hair.Messy(s, Palette.Sludge)),
        Infant("Greasy spikes", GreasySpikes),
    ];

    public static IReadOnlyList<Garment> TieBows { get; } =
    [
        Infant("Pink bow", s => HairBow(s, Palette.Pink, Palette.Cream)),
        Infant("Mint bow", s => HairBow(s, Palette.Mint, Palette.Butter)),
        Infant("Gold bow", s => HairBow(s, Palette.Gold, Palette.Cream)),
        Infant("Frayed string", FrayedString),
        Infant("Muddy sock", MuddySock),
    ];

    /// <summary>
    /// The first three leave sag at its default of 0. The leaky one adds its drips as separate
    /// parts after the diaper, and they take no account of the sag value.
    /// </summary>
    public static IReadOnlyList<Garment> Diapers { get; } =
    [
        Infant("Cloud diaper", s => Diaper(s, Color.White, Palette.Sky)),
        Infant("Duck diaper", s => Diaper(s, Palette.Butter, Palette.Coral)),
        Infant("Heart diaper", s => Diaper(s, Palette.Lighter(Palette.Pink, 0.4f), Palette.Pink)),
        Infant("Soggy diaper", s => Diaper(s, RigColors.Drab, Mud, sag: 0.35f)),
        Infant("Leaky diaper", s => { Diaper(s, Palette.Sludge, RigColors.Drab, sag: 0.2f); Drips(s); }),
    ];

    public static IReadOnlyList<Garment> Hats { get; } =
    [
        Infant("Bonnet", Bonnet),
        Infant("Bear beanie", BearBeanie),
        Infant("Sun hat", SunHat),
        Infant("Rusty pot", RustyPot),
        Infant("Paper bag", PaperBag),
    ];

    private static Garment Infant(string name, Action<Skeleton> build) => new(name, BodyPlan.Infant, build);

    // A one-piece sleepsuit over the onesie: body, sleeves and legs, with a patch on the tummy.
    private static void Sleepsuit(Skeleton s, Color suit, Color patch, bool star)
    {
        var p = s.Plan;
        // The factors lift the suit off the onesie beneath: 1.08 for the trunk, 1.3 for the
        // sleeves, 1.35 for the legs. Bringing one close to 1 risks the two surfaces showing
        // through each other.
        s.Trunk(suit, suit, over: 1.08f);
        s.Arms(suit, suit, sleeve: 1.3f);
        s.Legs(suit, suit, flare: 1.35f);
        // Half the torso depth times the trunk's 1.08 gives 0.54, so the patch is centred on the
        // front of the enlarged suit: 0.17 * 0.54 = 0.0918 for an infant. Change the two factors
        // together or the patch sinks in or floats.
        var at = new Vector3(0f, p.Torso * 0.4f, p.TorsoDepth * 0.54f);
        // The mesh key holds no size, which works because the star's size is constant. A size that
        // varied would have to be part of the key, as it is for wings.
        if (star) s.Part("Star", s.Torso, KitMeshes.Get("pyjama star", () => Meshes.Star(0.1f, 0.03f)), patch, at, Vector3.One);
        else s.Part("Patch", s.Torso, KitMeshes.Ball, patch, at, new Vector3(p.TorsoWidth * 0.6f, p.Torso * 0.5f, 0.04f));
    }

    private static void Tail(Skeleton s) =>
        s.Part("Tail", s.Body, KitMeshes.Ball, Palette.Cream, new Vector3(0f, s.Plan.Waist, -s.Plan.TorsoDepth * 0.55f), new Vector3(0.08f));

    private static void CurlyTop(Skeleton s)
    {
        float r = s.Plan.Head * 0.5f;
        // x serves twice: as the sideways offset in units of r and, times 60, as the turn, so the
        // outer curls fan out by -18 and 18 degrees while the middle one faces straight ahead.
        foreach (var (x, z) in new[] { (-0.3f, 0.1f), (0f, 0.2f), (0.3f, 0.1f) })
            s.Part("Curl", s.Head, KitMeshes.Torus(r * 0.2f, r * 0.08f), RigColors.Honey, new Vector3(r * x, r * 2.0f, r * z), Vector3.One, new Vector3(70f, x * 60f, 0f));
        s.Part("Clip", s.Head, KitMeshes.Ball, Palette.Pink, new Vector3(r * 0.5f, r * 1.8f, r * 0.45f), new Vector3(r * 0.22f));
    }

    private static void Pigtails(Skeleton s)
    {
        float r = s.Plan.Head * 0.5f;
        // At 1.1r this cap stays under the domed hats, which use 1.18r or 1.2r. The quiff and the
        // spikes share its radius, offset and tilt; a larger cap would poke through a hat.
        s.Part("HairCap", s.Head, Shells.Dome(r * 1.1f, 14f), RigColors.Chestnut, new Vector3(0f, r * 1.02f, -r * 0.06f), Vector3.One, new Vector3(-24f, 0f, 0f));
        s.Pair("Pigtail", s.Head, s.Head, KitMeshes.Ball, RigColors.Chestnut, new Vector3(-r * 1.1f, r * 1.45f, -r * 0.2f), new Vector3(r * 0.5f, r * 0.7f, r * 0.5f), new Vector3(0f, 0f, 30f));
        s.Pair("Tie", s.Head, s.Head, KitMeshes.Ball, Palette.Pink, new Vector3(-r * 0.9f, r * 1.6f, -r * 0.15f), new Vector3(r * 0.22f));
    }

    private static void Quiff(Skeleton s)
    {
        float r = s.Plan.Head * 0.5f;
        s.Part("HairCap", s.Head, Shells.Dome(r * 1.1f, 20f), RigColors.Honey, new Vector3(0f, r * 1.02f, -r * 0.06f), Vector3.One, new Vector3(-24f, 0f, 0f));
        // The ball's centre is r above the head's centre and 0.55r forward, about 1.14r away, so
        // the tuft rises over the forehead instead of sinking into the cap.
        s.Part("Quiff", s.Head, KitMeshes.Ball, RigColors.Honey, new Vector3(0f, r * 2.0f, r * 0.55f), new Vector3(r * 0.8f, r * 0.55f, r * 0.7f), new Vector3(-30f, 0f, 0f));
    }

    private static void GreasySpikes(Skeleton s)
    {
        float r = s.Plan.Head * 0.5f;
        s.Part("HairCap", s.Head, Shells.Dome(r * 1.1f, 10f), RigColors.Night, new Vector3(0f, r * 1.02f, -r * 0.06f), Vector3.One, new Vector3(-24f, 0f, 0f));
        for (int i = 0; i < 5; i++)
        {
            // Five spikes fan across the front at -60, -30, 0, 30 and 60 degrees. The same yaw
            // places and turns each one, so it leans along its own direction; another count needs
            // a new start or step to stay centred.
            float yaw = -60f + 30f * i;
            s.Part("Spike", s.Head, KitMeshes.Cone, RigColors.Night, new Vector3(0f, r, 0f) + Face.Direction(yaw, 55f) * (r * 1.05f),
                new Vector3(r * 0.3f, r * 0.6f, r * 0.3f), new Vector3(-35f, yaw, 0f));
        }
    }

    // Where a tie bow sits: tied in the hair above one ear, toward the back, so it shows from behind and beside a hat.
    private static Vector3 Tie(Skeleton s)
    {
        // The point is about 1.06r from the head's centre, just outside a round head. With the
        // infant's r of 0.165 it is roughly (0.14, 0.24, -0.07). The bow, the string's loose end
        // and the sock all hang from it, so moving it moves all three.
        float r = s.Plan.Head * 0.5f;
        return new Vector3(r * 0.85f, r * 1.45f, -r * 0.45f);
    }

    private static void HairBow(Skeleton s, Color bow, Color knot)
    {
        float r = s.Plan.Head * 0.5f;
        var at = Tie(s);
        s.Part("BowKnot", s.Head, KitMeshes.Ball, knot, at, new Vector3(r * 0.32f));
        // Scale applies before the turn, so the 0.7r on y becomes each loop's length from front to
        // back once the cones are turned 90 degrees either way.
        var loop = new Vector3(r * 0.55f, r * 0.7f, r * 0.3f);
        s.Part("BowLoopF", s.Head, KitMeshes.Cone, bow, at + new Vector3(0f, 0f, r * 0.06f), loop, new Vector3(90f, 0f, 0f));
        s.Part("BowLoopB", s.Head, KitMeshes.Cone, bow, at - new Vector3(0f, 0f, r * 0.06f), loop, new Vector3(-90f, 0f, 0f));
    }

    private static void FrayedString(Skeleton s)
    {
        float r = s.Plan.Head * 0.5f;
        s.Part("String", s.Head, KitMeshes.Torus(r * 1.02f, r * 0.04f), RigColors.Drab, new Vector3(0f, r * 1.2f, 0f), Vector3.One, new Vector3(-15f, 0f, 0f));
        s.Part("Loose end", s.Head, KitMeshes.Limb(r * 0.04f, r * 0.9f), RigColors.Drab, Tie(s), Vector3.One, new Vector3(10f, 0f, 25f));
    }

    private static void MuddySock(Skeleton s)
    {
        float r = s.Plan.Head * 0.5f;
        var at = Tie(s);
        s.Part("Sock", s.Head, KitMeshes.Capsule(r * 0.18f, r * 1.0f), Mud, at, Vector3.One, new Vector3(20f, 0f, 70f));
        // Placed relative to the sock's anchor but not derived from its length or tilt, so
        // changing either means adjusting this offset by hand.
        s.Part("Toe", s.Head, KitMeshes.Lump, Palette.Sludge, at + new Vector3(r * 0.35f, -r * 0.25f, 0f), new Vector3(r * 0.35f));
    }

    // Over the hips, a little larger than any pyjama's, with two tabs at the waist; a soggy one sags.
    private static void Diaper(Skeleton s, Color pad, Color tabs, float sag = 0f)
    {
        var p = s.Plan;
        // Sag both lowers the centre and stretches the height. For an infant the centre is at 0.03
        // * 0.3 = 0.009 and the height scale is 0.132 * 1.3 = 0.17; with sag 0.35 they become
        // -0.019 and 0.22. Width and depth do not depend on sag, so the fit over pyjamas stays the
        // same.
        s.Part("Diaper", s.Body, KitMeshes.Ball, pad, new Vector3(0f, p.Waist * 0.3f - sag * p.Thigh, -sag * 0.02f),
            new Vector3((p.HipSpread * 2f + p.LegRadius * 2.4f) * 1.28f, (p.Waist * 2f + p.LegRadius * 1.6f) * (1.3f + sag), p.TorsoDepth * 1.2f));
        s.Pair("Tab", s.Body, s.Body, KitMeshes.Ball, tabs, new Vector3(-p.HipSpread * 1.3f, p.Waist * 0.9f, p.TorsoDepth * 0.4f), new Vector3(0.04f, 0.03f, 0.03f));
    }

    private static void Drips(Skeleton s)
    {
        foreach (int side in new[] { -1, 1 })
            s.Part("Drip", s.Body, KitMeshes.Ball, Palette.Sludge, new Vector3(side * 0.05f, -s.Plan.Thigh * 0.6f, 0.03f), new Vector3(0.025f, 0.04f, 0.025f));
    }

    private static void Bonnet(Skeleton s)
    {
        float r = s.Plan.Head * 0.5f;
        s.Part("Bonnet", s.Head, Shells.Dome(r * 1.2f, -5f), Palette.Cream, new Vector3(0f, r * 1.0f, -r * 0.12f), Vector3.One, new Vector3(-30f, 0f, 0f));
        s.Part("Frill", s.Head, KitMeshes.Torus(r * 1.02f, r * 0.1f), Palette.Lighter(Palette.Pink, 0.3f), new Vector3(0f, r * 1.25f, r * 0.45f), Vector3.One, new Vector3(60f, 0f, 0f));
        s.Part("Ribbon", s.Head, KitMeshes.Ball, Palette.Pink, new Vector3(r * 0.6f, r * 0.35f, r * 0.55f), new Vector3(r * 0.25f));
    }

    private static void BearBeanie(Skeleton s)
    {
        float r = s.Plan.Head * 0.5f;
        s.Part("Beanie", s.Head, Shells.Dome(r * 1.2f, 12f), Teddy, new Vector3(0f, r * 1.02f, -r * 0.05f), Vector3.One, new Vector3(-15f, 0f, 0f));
        s.Pair("BearEar", s.Head, s.Head, KitMeshes.Ball, Teddy, new Vector3(-r * 0.8f, r * 1.95f, -r * 0.1f), new Vector3(r * 0.45f, r * 0.45f, r * 0.2f));
        // Shares the outer ear's x and y but sits 0.08r further forward, so the pink shows from
        // the front. Move both pairs together.
        s.Pair("InnerEar", s.Head, s.Head, KitMeshes.Ball, Palette.Pink, new Vector3(-r * 0.8f, r * 1.95f, -r * 0.02f), new Vector3(r * 0.25f, r * 0.25f, r * 0.1f));
    }

    private static void SunHat(Skeleton s)
    {
        float r = s.Plan.Head * 0.5f;
        s.Part("Crown", s.Head, Shells.Dome(r * 1.18f, 20f), Palette.Butter, new Vector3(0f, r * 1.05f, -r * 0.05f), Vector3.One, new Vector3(-10f, 0f, 0f));
        // A cylinder flattened to 0.06r makes the brim. Crown, brim and band share the -10 degree
        // tilt; changing one alone would make the hat come apart.
        s.Part("Brim", s.Head, KitMeshes.Cylinder, Palette.Butter, new Vector3(0f, r * 1.5f, 0f), new Vector3(r * 3.2f, r * 0.06f, r * 3.2f), new Vector3(-10f, 0f, 0f));
        s.Part("Band", s.Head, KitMeshes.Torus(r * 1.0f, r * 0.08f), Palette.Pink, new Vector3(0f, r * 1.6f, 0f), Vector3.One, new Vector3(-10f, 0f, 0f));
    }

    private static void RustyPot(Skeleton s)
    {
        float r = s.Plan.Head * 0.5f;
        s.Part("Pot", s.Head, KitMeshes.Cylinder, Rust, new Vector3(0f, r * 1.55f, 0f), new Vector3(r * 2.3f, r * 1.0f, r * 2.3f), new Vector3(-8f, 0f, 0f));
        s.Part("Handle", s.Head, KitMeshes.Limb(r * 0.1f, r * 1.3f), RigColors.Charcoal, new Vector3(r * 1.0f, r * 1.6f, 0f), Vector3.One, new Vector3(0f, 0f, 90f));
    }

    private static void PaperBag(Skeleton s)
    {
        float r = s.Plan.Head * 0.5f;
        s.Part("Bag", s.Head, KitMeshes.RoundedBox(r * 2.3f, r * 2.4f, r * 2.3f, r * 0.08f), RigColors.Drab, new Vector3(0f, r * 1.1f, 0f), Vector3.One);
        // The z of 1.15r is half the bag's 2.3r depth, which puts these flat discs on its front
        // face. Resize the bag and this must follow, or the holes vanish inside or hover in front.
        s.Pair("EyeHole", s.Head, s.Head, KitMeshes.Ball, Palette.Ink, new Vector3(-r * 0.4f, r * 1.25f, r * 1.15f), new Vector3(r * 0.3f, r * 0.3f, r * 0.05f));
    }
}
