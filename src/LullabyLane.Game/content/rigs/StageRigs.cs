/*
 * Assembles the ready-painted character templates of the stairs ending, plus the partners of two
 * further scenes. Each builder makes a Skeleton from a body plan and an animator controller, hangs
 * coverings, hair and a face on its joints, and returns the root through Finished. Finished folds
 * the mesh renderers that exist at that moment into one, so it has to be the last call and a new
 * part belongs above it. The youngest climber is the exception: it comes whole from CharacterRig
 * and is only renamed here. No template is kept, so a caller that needs one twice should hold on
 * to it.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// The people of the stairs ending: the baby at its four ages (baby, toddler, child, grown-up), all in the same mint
/// and honey so the player sees one person growing up, the partner of each age, and the two partners of the top scenes.
/// </summary>
public static class StageRigs
{
    /// <summary>Ages on the stairs, youngest first.</summary>
    public const int Stages = 4;

    /// <summary>
    /// Trunk and upper sleeves of the three climbers built here. Stage 0 gets its colours in
    /// CharacterRig, so changing this alone would make the first age stop matching the rest.
    /// </summary>
    private static readonly Color Mint = Palette.Mint;
    /// <summary>
    /// Worn as a whole suit by the infant partner, as a top by the toddler and as a skirt by the
    /// child.
    /// </summary>
    private static readonly Color Rose = Palette.Lighter(Palette.Pink, 0.2f);

    /// <summary>The climbing baby at age <paramref name="stage"/> (0 baby .. 3 grown-up).</summary>
    public static SceneObject Grower(World world, int stage) => stage switch
    {
        0 => Named(CharacterRig.Baby(world), "Stage Baby"),
        1 => Toddler(world),
        2 => Child(world),
        _ => GrownUp(world),
    };

    /// <summary>The body of the climbing baby at age <paramref name="stage"/>.</summary>
    public static BodyPlan PlanOf(int stage) => stage switch
    {
        0 => BodyPlan.Infant,
        1 => BodyPlan.Toddler,
        2 => BodyPlan.Child,
        _ => BodyPlan.Man,
    };

    /// <summary>The partner of age <paramref name="stage"/>, who walks up to the grown baby where the climb stops.</summary>
    public static SceneObject Partner(World world, int stage) => stage switch
    {
        0 => BabyGirl(world),
        1 => ToddlerGirl(world),
        2 => ChildGirl(world),
        _ => Sweetheart(world),
    };

    private static SceneObject Toddler(World world)
    {
        // The plan comes from PlanOf so that the body and what callers measure through PlanOf stay
        // the same. RigPose matches motions to the controller's state names, so the controller
        // decides which poses this rig can show.
        var s = new Skeleton(world, "Stage Toddler", PlanOf(1), CharacterAnimations.Baby);
        s.Skull(RigColors.Skin);
        s.Trunk(Mint, RigColors.Denim);
        s.Arms(Mint, RigColors.Skin, sleeve: 1.1f);
        s.Hands(RigColors.Skin);
        // Flare widens the shin as well as the thigh: the bare shin is 0.9 * 1.15 = 1.035 leg
        // radii thick, under a thigh of 1.15.
        s.Legs(RigColors.Denim, RigColors.Skin, flare: 1.15f);
        s.Feet(Palette.Cream, 1.1f);
        Hair.Curl(s, RigColors.Honey);
        Face.Add(s, new FaceLook(FaceLook.MouthShape.Grin));
        return s.Finished();
    }

    private static SceneObject Child(World world)
    {
        var s = new Skeleton(world, "Stage Child", PlanOf(2), CharacterAnimations.Baby);
        var p = s.Plan;
        s.Skull(RigColors.Skin);
        s.Trunk(Mint, RigColors.Denim);
        // The chest shell reaches half of TorsoDepth forward at its widest, so the star lies at
        // the front of the shirt. A belly above 0 deepens the chest and would swallow it unless
        // this z grows too.
        s.Part("Star", s.Torso, KitMeshes.Get("shirt star", () => Meshes.Star(0.13f, 0.03f)), Palette.Butter,
            new Vector3(0f, p.Torso * 0.55f, p.TorsoDepth * 0.5f), Vector3.One);
        s.Arms(Mint, RigColors.Skin, sleeve: 1.1f);
        s.Hands(RigColors.Skin);
        s.Legs(RigColors.Denim, RigColors.Skin, flare: 1.1f);
        s.Feet(Palette.Coral, 1.05f);
        Hair.Cap(s, RigColors.Honey, tilt: 14f, downTo: -4f);
        Hair.Fringe(s, RigColors.Honey, 3);
        Accessories.Backpack(s, Palette.Sky, Palette.Lavender);
        Face.Add(s, new FaceLook(FaceLook.MouthShape.Grin));
        return s.Finished();
    }

    private static SceneObject GrownUp(World world)
    {
        var s = new Skeleton(world, "Stage Grown-up", PlanOf(3), CharacterAnimations.Baby);
        var p = s.Plan;
        s.Skull(RigColors.Skin);
        s.Trunk(Mint, RigColors.Khaki);
        // Set back to 0.44 of the depth, against 0.5 for the child's star, because the chest shell
        // narrows towards the neck and a collar further out would float.
        s.Part("Collar", s.Torso, KitMeshes.RoundedBox(p.TorsoWidth * 0.4f, p.Torso * 0.16f, 0.05f, 0.02f), RigColors.Shirt,
            new Vector3(0f, p.Torso * 0.9f, p.TorsoDepth * 0.44f), Vector3.One);
        // At 1.05 only the upper arm gets wider: the forearm factor is max(1, 1.05 * 0.95), which
        // stays 1.
        s.Arms(Mint, Mint, sleeve: 1.05f);
        s.Hands(RigColors.Skin);
        s.Legs(RigColors.Khaki, RigColors.Khaki, flare: 1.1f);
        s.Feet(RigColors.Cocoa);
        Hair.Cap(s, RigColors.Honey, tilt: 12f, downTo: -8f, size: 1.06f);
        Hair.Fringe(s, RigColors.Honey, 2);
        Face.Add(s, new FaceLook(FaceLook.MouthShape.Grin, Cheeks: true));
        return s.Finished();
    }

    private static SceneObject BabyGirl(World world)
    {
        // Partners use the Adult controller even on an infant's body, while the climbers built
        // here use the Baby one; size and controller are chosen independently.
        var s = new Skeleton(world, "Partner Baby", BodyPlan.Infant, CharacterAnimations.Adult);
        s.Skull(RigColors.Skin);
        s.Trunk(Rose, Rose);
        s.Arms(Rose, Rose, sleeve: 1.1f);
        s.Hands(RigColors.Skin);
        s.Legs(Rose, Rose, flare: 1.15f);
        s.Feet(Palette.Cream, 1.1f);
        Hair.Curl(s, RigColors.Chestnut);
        Hair.Bow(s, Palette.Butter);
        Face.Add(s, new FaceLook(Lashes: true));
        return s.Finished();
    }

    private static SceneObject ToddlerGirl(World world)
    {
        var s = new Skeleton(world, "Partner Toddler", BodyPlan.Toddler, CharacterAnimations.Adult);
        s.Skull(RigColors.Skin);
        s.Trunk(Rose, Rose);
        // The hem hangs at (1 - length) of the hip height when standing, here 0.55 of it, so the
        // bare legs below stay visible.
        s.Skirt(Palette.Pink, length: 0.45f, flare: 1.9f);
        s.Arms(Rose, RigColors.Skin, sleeve: 1.1f);
        s.Hands(RigColors.Skin);
        s.Legs(RigColors.Skin, RigColors.Skin);
        s.Feet(Palette.Coral, 1.1f);
        Hair.Cap(s, RigColors.Chestnut);
        Hair.Bow(s, Palette.Butter);
        Face.Add(s, new FaceLook(FaceLook.MouthShape.Grin, Lashes: true));
        return s.Finished();
    }

    private static SceneObject ChildGirl(World world)
    {
        var s = new Skeleton(world, "Partner Child", BodyPlan.Child, CharacterAnimations.Adult);
        s.Skull(RigColors.Skin);
        s.Trunk(Palette.Lavender, Palette.Lavender);
        s.Skirt(Rose, length: 0.5f, flare: 1.8f);
        s.Arms(Palette.Lavender, RigColors.Skin, sleeve: 1.1f);
        s.Hands(RigColors.Skin);
        s.Legs(RigColors.Skin, RigColors.Skin);
        s.Feet(Palette.Pink);
        Hair.Cap(s, RigColors.Chestnut);
        Hair.Fringe(s, RigColors.Chestnut, 3);
        Hair.Ponytail(s, RigColors.Chestnut);
        Face.Add(s, new FaceLook(FaceLook.MouthShape.Grin, Lashes: true));
        return s.Finished();
    }

    /// <summary>The grown-up partner in a summer dress.</summary>
    public static SceneObject Sweetheart(World world) => Lady(world, "Partner Grown-up", Palette.Peach, Palette.Lighter(Palette.Peach, 0.3f), RigColors.Chestnut, fancy: false);

    /// <summary>The billionaire scene's partner: a golden gown, pearls and a bun.</summary>
    public static SceneObject RichGirl(World world) => Lady(world, "Rich Girl", Palette.Gold, Palette.Butter, RigColors.Night, fancy: true);

    /// <summary>The bed scene's partner in cosy pyjamas, who serves breakfast and starts pillow fights.</summary>
    public static SceneObject BedGirl(World world)
    {
        var s = new Skeleton(world, "Bed Girl", BodyPlan.Woman, CharacterAnimations.Adult);
        s.Skull(RigColors.Skin);
        s.Trunk(Palette.Lavender, Palette.Lavender);
        // This star has its own mesh name because its dimensions differ from those of the child's
        // shirt star.
        s.Part("Moon", s.Torso, KitMeshes.Get("pyjama moon", () => Meshes.Star(0.12f, 0.03f)), Palette.Butter,
            new Vector3(0f, s.Plan.Torso * 0.55f, s.Plan.TorsoDepth * 0.5f), Vector3.One);
        // 1.15 is enough to widen the forearm too (1.15 * 0.95 = 1.0925), so the pyjama sleeve is
        // loose down to the wrist.
        s.Arms(Palette.Lavender, Palette.Lavender, sleeve: 1.15f);
        s.Hands(RigColors.Skin);
        s.Legs(Palette.Lavender, Palette.Lavender, flare: 1.15f);
        s.Feet(Palette.Pink, 1.1f);
        Hair.Cap(s, RigColors.Honey);
        Hair.Long(s, RigColors.Honey);
        Face.Add(s, new FaceLook(FaceLook.MouthShape.Grin, Lashes: true));
        return s.Finished();
    }

    /// <summary>
    /// Dresses both ladies from one recipe: the colours of dress, skirt and hair come from the
    /// caller, while fancy alone decides the skirt's cut, belt, shoes, hairstyle and pearls.
    /// </summary>
    private static SceneObject Lady(World world, string name, Color dress, Color skirt, Color hair, bool fancy)
    {
        var s = new Skeleton(world, name, BodyPlan.Woman, CharacterAnimations.Adult);
        s.Skull(RigColors.Skin);
        s.Trunk(dress, dress);
        // Fancy leaves the hem 0.07 of the hip height above the ground, almost hiding the shoes;
        // the summer dress stops at 0.45.
        s.Skirt(skirt, length: fancy ? 0.93f : 0.55f, flare: fancy ? 2.1f : 1.9f);
        Accessories.Belt(s, fancy ? Palette.Cream : Palette.Mint);
        s.Arms(RigColors.Skin, RigColors.Skin);
        s.Hands(RigColors.Skin);
        s.Legs(RigColors.Skin, RigColors.Skin);
        s.Feet(fancy ? Palette.Gold : Palette.Coral, 0.95f);
        Hair.Cap(s, hair);
        Hair.Fringe(s, hair, 2);
        if (fancy)
        {
            Hair.Bun(s, hair);
            for (int i = 0; i < 7; i++)
            {
                // Angles run from -0.96 to 0.96 radians in steps of 0.32, with the fourth pearl (i
                // = 3) at 0 so the string is symmetrical.
                float a = (i - 3) * 0.32f;
                // The cosine makes the string sag: the middle pearl is at 0.90 of the torso
                // height, the end ones at about 0.947 and 0.25 of the torso width to either side.
                var at = new Vector3(MathF.Sin(a) * s.Plan.TorsoWidth * 0.3f, s.Plan.Torso * (0.96f - 0.06f * MathF.Cos(a * 1.4f)), s.Plan.TorsoDepth * 0.42f);
                s.Part("Pearl", s.Torso, KitMeshes.Ball, Palette.Cream, at, new Vector3(0.035f));
            }
        }
        else Hair.Long(s, hair);
        Face.Add(s, new FaceLook(FaceLook.MouthShape.Grin, Lashes: true));
        return s.Finished();
    }

    /// <summary>
    /// Renames the given root itself, not a copy, and returns it so the call fits in a switch arm.
    /// </summary>
    private static SceneObject Named(SceneObject root, string name)
    {
        root.Name = name;
        return root;
    }
}
