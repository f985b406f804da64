using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// Builds the characters as templates: a rig of simple painted parts on joint objects, an <see cref="Engine.Animation.Animator"/>
/// with the character's controller (<see cref="CharacterAnimations"/>) and a <see cref="RigPose"/> that poses the parts from it.
/// Each call makes a new template; copy it with <see cref="World.Instantiate(SceneObject, Transform?, bool)"/>.
/// </summary>
public static class CharacterRig
{
    /// <summary>Toddler outfits to choose from with the variant number.</summary>
    public const int ToddlerVariants = 4;

    /// <summary>The mother, with all five costumes on her <see cref="Wardrobe"/> (or only <paramref name="costume"/>, a fifth of
    /// the parts, when <paramref name="allCostumes"/> is false), wearing <paramref name="costume"/>; her
    /// <see cref="RigPose.Carry"/> holds the baby in her arms.</summary>
    public static SceneObject Mother(World world, Costume costume = Costume.Neutral, bool allCostumes = true)
    {
        var s = new Skeleton(world, "Mother", BodyPlan.Woman, CharacterAnimations.Mother);
        s.Skull(RigColors.Skin);
        s.Hands(RigColors.Skin);
        foreach (var look in Enum.GetValues<Costume>())
            if (allCostumes || look == costume)
            {
                MotherLooks.Dress(s, look);
                MotherLooks.Extras(s, look);
            }
        s.Rig.Carry = s.Anchor("Carry", s.Torso, new Vector3(0f, s.Plan.Torso * 0.02f, s.Plan.TorsoDepth * 0.72f));
        s.Wardrobe.Wear(costume);
        Finish(s);
        return s.Root;
    }

    /// <summary>The baby: a big head on a small body in a onesie; it crawls, sits, walks and is carried.</summary>
    public static SceneObject Baby(World world)
    {
        var s = new Skeleton(world, "Baby", BodyPlan.Infant, CharacterAnimations.Baby);
        var onesie = Palette.Mint;
        s.Skull(RigColors.Skin);
        s.Trunk(onesie, onesie);
        s.Part("Bib", s.Torso, KitMeshes.Ball, Palette.Cream, new Vector3(0f, s.Plan.Torso * 0.72f, s.Plan.TorsoDepth * 0.36f),
            new Vector3(s.Plan.TorsoWidth * 0.7f, s.Plan.Torso * 0.45f, 0.03f), new Vector3(-10f, 0f, 0f));
        s.Arms(onesie, onesie, sleeve: 1.1f);
        s.Hands(RigColors.Skin);
        s.Legs(onesie, onesie, flare: 1.15f);
        s.Feet(Palette.Lighter(onesie, 0.45f), 1.1f);
        Hair.Curl(s, RigColors.Honey);
        Face.Add(s, new FaceLook());
        Finish(s);
        return s.Root;
    }

    /// <summary>The groom in a dark suit with a white shirt, a bow tie and a flower.</summary>
    public static SceneObject Groom(World world)
    {
        var s = new Skeleton(world, "Groom", BodyPlan.Man, CharacterAnimations.Adult);
        var p = s.Plan;
        s.Skull(RigColors.Skin);
        s.Trunk(RigColors.Charcoal, RigColors.Charcoal, chestScale: 1.05f);
        s.Part("ShirtFront", s.Torso, KitMeshes.RoundedBox(p.TorsoWidth * 0.32f, p.Torso * 0.55f, 0.03f, 0.012f), RigColors.Shirt,
            new Vector3(0f, p.Torso * 0.42f, p.TorsoDepth * 0.5f), Vector3.One);
        s.Pair("BowTie", s.Torso, s.Torso, KitMeshes.Cone, RigColors.Ink, new Vector3(-0.012f, p.Torso * 0.94f, p.TorsoDepth * 0.53f),
            new Vector3(0.06f, 0.07f, 0.04f), new Vector3(0f, 0f, 90f));
        s.Part("Flower", s.Torso, KitMeshes.Ball, Palette.Pink, new Vector3(-p.TorsoWidth * 0.3f, p.Torso * 0.72f, p.TorsoDepth * 0.46f), new Vector3(0.06f));
        s.Arms(RigColors.Charcoal, RigColors.Charcoal, sleeve: 1.05f);
        s.Hands(RigColors.Skin);
        s.Legs(RigColors.Charcoal, RigColors.Charcoal, flare: 1.1f);
        s.Feet(RigColors.Ink);
        Hair.Cap(s, RigColors.Cocoa, tilt: 12f, downTo: -8f, size: 1.06f);
        Hair.Fringe(s, RigColors.Cocoa, 2);
        Face.Add(s, new FaceLook(Cheeks: true));
        Face.AddCross(s);
        Finish(s);
        return s.Root;
    }

    /// <summary>A candidate dad: the good one tidy and warm (sweater with a heart, glasses, a grin), the bad one scruffy
    /// and shady (stained vest over a belly, stubble, dark glasses, a scowl).</summary>
    public static SceneObject Dad(World world, bool good)
    {
        var s = new Skeleton(world, good ? "Good Dad" : "Bad Dad", BodyPlan.Man, CharacterAnimations.Adult);
        var p = s.Plan;
        s.Skull(RigColors.Skin);
        s.Hands(RigColors.Skin);
        if (good)
        {
            s.Trunk(Palette.Mint, RigColors.Khaki);
            s.Part("Heart", s.Torso, KitMeshes.Get("sweater heart", () => Meshes.Heart(0.16f, 0.15f, 0.04f, 0.012f)), Palette.Pink,
                new Vector3(0f, p.Torso * 0.5f, p.TorsoDepth * 0.5f), Vector3.One);
            s.Arms(Palette.Mint, Palette.Mint, sleeve: 1.05f);
            s.Legs(RigColors.Khaki, RigColors.Khaki, flare: 1.1f);
            s.Feet(RigColors.Cocoa);
            Hair.Cap(s, RigColors.Chestnut, tilt: 14f, downTo: -6f);
            Hair.Fringe(s, RigColors.Chestnut, 3);
            Accessories.Glasses(s, RigColors.Cocoa, dark: false);
            Face.Add(s, new FaceLook(FaceLook.MouthShape.Grin));
        }
        else
        {
            var vest = Color.FromHex("#E3DCC8");
            s.Trunk(vest, RigColors.Drab, belly: 0.55f);
            s.Part("Stain", s.Torso, KitMeshes.Lump, RigColors.Sludge, new Vector3(-p.TorsoWidth * 0.15f, p.Torso * 0.45f, p.TorsoDepth * 0.78f), new Vector3(0.1f, 0.08f, 0.03f));
            s.Arms(RigColors.Skin, RigColors.Skin, sleeve: 1.15f);
            s.Legs(RigColors.Drab, RigColors.Drab, flare: 1.15f);
            s.Feet(RigColors.Cocoa, 1.1f);
            Hair.Messy(s, RigColors.Ash);
            float r = p.Head * 0.5f;
            s.Part("Stubble", s.Head, KitMeshes.Ball, Palette.Darker(RigColors.SkinShade, 0.25f), new Vector3(0f, r * 0.32f, r * 0.5f),
                new Vector3(r * 1.2f, r * 0.6f, r * 0.9f));
            Accessories.Glasses(s, RigColors.Ink, dark: true);
            Face.Add(s, new FaceLook(FaceLook.MouthShape.Frown, FaceLook.BrowShape.Angry, Cheeks: false));
        }
        Finish(s);
        return s.Root;
    }

    /// <summary>A baby civilian: a toddler in dungarees and a cap, up to mischief; <paramref name="variant"/> picks the colours.</summary>
    public static SceneObject Toddler(World world, int variant = 0)
    {
        var s = new Skeleton(world, "Toddler", BodyPlan.Toddler, CharacterAnimations.Civilian);
        var p = s.Plan;
        int v = ((variant % ToddlerVariants) + ToddlerVariants) % ToddlerVariants;
        Color[] overalls = [Palette.Sky, Palette.Butter, Palette.Lavender, Palette.Coral];
        Color[] shirts = [Palette.Butter, Palette.Pink, Palette.Mint, Palette.Cream];
        Color[] hair = [RigColors.Chestnut, RigColors.Honey, RigColors.Cocoa, RigColors.Honey];
        var dungarees = overalls[v];
        s.Skull(RigColors.Skin);
        s.Trunk(shirts[v], dungarees);
        s.Part("Bib", s.Torso, KitMeshes.RoundedBox(p.TorsoWidth * 0.62f, p.Torso * 0.55f, 0.04f, 0.015f), dungarees,
            new Vector3(0f, p.Torso * 0.1f, p.TorsoDepth * 0.44f), Vector3.One);
        s.Arms(shirts[v], RigColors.Skin, sleeve: 1.1f);
        s.Hands(RigColors.Skin);
        s.Legs(dungarees, dungarees, flare: 1.15f);
        s.Feet(Palette.Coral, 1.1f);
        Hair.Cap(s, hair[v], tilt: 18f, downTo: 0f);
        Hair.PeakedCap(s, overalls[(v + 1) % ToddlerVariants], Palette.Cream);
        Face.Add(s, new FaceLook(FaceLook.MouthShape.Smirk, FaceLook.BrowShape.Angry));
        Finish(s);
        return s.Root;
    }

    /// <summary>The character walked around the hub: a cheerful mum in a cap and dungaree colours with a backpack.</summary>
    public static SceneObject HubCharacter(World world)
    {
        var s = new Skeleton(world, "Hub Character", BodyPlan.Woman, CharacterAnimations.Hub);
        s.Skull(RigColors.Skin);
        s.Hands(RigColors.Skin);
        s.Trunk(Palette.Lavender, Palette.Mint);
        s.Arms(Palette.Lavender, Palette.Lavender, sleeve: 1.1f);
        s.Legs(Palette.Mint, Palette.Mint, flare: 1.1f);
        s.Feet(Palette.Coral, 1.05f);
        Accessories.Backpack(s, Palette.Peach, Palette.Coral);
        Hair.Cap(s, RigColors.Chestnut);
        Hair.Ponytail(s, RigColors.Chestnut);
        Hair.PeakedCap(s, Palette.Butter, Palette.Butter);
        Face.Add(s, new FaceLook(FaceLook.MouthShape.Grin, Lashes: true));
        Finish(s);
        return s.Root;
    }

    // One soft shadow per character, from the hips of whatever it wears. The template is left unposed: copies take its
    // joints as their rest pose.
    private static void Finish(Skeleton s)
    {
        foreach (var part in s.Body.Object.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (part.Name == "Pelvis") part.CastsShadow = true;
        s.Finished();
    }
}
