using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// Builds a humanoid rig template: the joint objects of a <see cref="BodyPlan"/>, the animator and the
/// <see cref="RigPose"/>, and helpers to hang painted parts on the joints. The character faces +z.
/// Parts made while a look is open (<see cref="BeginLook"/>) belong to that costume of the <see cref="Wardrobe"/>.
/// </summary>
internal sealed class Skeleton
{
    /// <summary>Balls no bigger than this across (a fifth of a mother's head, a few pixels in a run) get the small ball's few facets.</summary>
    private const float SmallPart = 0.1f;

    /// <summary>Balls up to this size (hands, shoes, locks) get the medium ball; heads, hips and long hair keep every facet,
    /// since a big round silhouette is where facets show. Triangles, not draws, are what software GL spends a character's time on.</summary>
    private const float MediumPart = 0.3f;

    private readonly World _world;
    private Wardrobe? _wardrobe;
    private Costume? _look;
    private bool _extra;
    private List<SceneObject>? _collected;

    public Skeleton(World world, string name, BodyPlan plan, AnimatorController controller)
    {
        _world = world;
        Plan = plan;
        Root = world.CreateTemplate(name);
        Root.AddComponent<Animator>().Controller = controller;
        Rig = Root.AddComponent<RigPose>();
        Rig.Shape = plan.Shape;

        Body = Joint(RigJoint.Body, "Hips", Root.Transform, new Vector3(0f, plan.HipHeight, 0f));
        Torso = Joint(RigJoint.Torso, "Torso", Body, new Vector3(0f, plan.Waist, 0f));
        Head = Joint(RigJoint.Head, "Head", Torso, new Vector3(0f, plan.Torso + plan.Neck, 0f));
        float shoulderY = plan.Torso - plan.ArmRadius * 1.3f;
        ShoulderL = Joint(RigJoint.ShoulderL, "ShoulderL", Torso, new Vector3(-plan.ShoulderSpread, shoulderY, 0f), new Vector3(0f, 0f, -6f));
        ShoulderR = Joint(RigJoint.ShoulderR, "ShoulderR", Torso, new Vector3(plan.ShoulderSpread, shoulderY, 0f), new Vector3(0f, 0f, 6f));
        ElbowL = Joint(RigJoint.ElbowL, "ElbowL", ShoulderL, new Vector3(0f, -plan.UpperArm, 0f));
        ElbowR = Joint(RigJoint.ElbowR, "ElbowR", ShoulderR, new Vector3(0f, -plan.UpperArm, 0f));
        HipL = Joint(RigJoint.HipL, "HipL", Body, new Vector3(-plan.HipSpread, 0f, 0f));
        HipR = Joint(RigJoint.HipR, "HipR", Body, new Vector3(plan.HipSpread, 0f, 0f));
        KneeL = Joint(RigJoint.KneeL, "KneeL", HipL, new Vector3(0f, -plan.Thigh, 0f));
        KneeR = Joint(RigJoint.KneeR, "KneeR", HipR, new Vector3(0f, -plan.Thigh, 0f));

        AddContacts();
    }

    /// <summary>Hangs more parts on a rig built before (a template or a copy): its joints come from its <see cref="RigPose"/>.</summary>
    public Skeleton(SceneObject root, BodyPlan plan)
    {
        _world = root.World;
        Plan = plan;
        Root = root;
        Rig = root.GetComponent<RigPose>() ?? throw new InvalidOperationException($"'{root.Name}' is no rig: it has no {nameof(RigPose)}");
        Transform JointOf(RigJoint joint) => Rig.Joint(joint) ?? throw new InvalidOperationException($"the rig '{root.Name}' has no {joint} joint");
        Body = JointOf(RigJoint.Body);
        Torso = JointOf(RigJoint.Torso);
        Head = JointOf(RigJoint.Head);
        ShoulderL = JointOf(RigJoint.ShoulderL);
        ShoulderR = JointOf(RigJoint.ShoulderR);
        ElbowL = JointOf(RigJoint.ElbowL);
        ElbowR = JointOf(RigJoint.ElbowR);
        HipL = JointOf(RigJoint.HipL);
        HipR = JointOf(RigJoint.HipR);
        KneeL = JointOf(RigJoint.KneeL);
        KneeR = JointOf(RigJoint.KneeR);
    }

    public BodyPlan Plan { get; }
    public SceneObject Root { get; }
    public RigPose Rig { get; }
    public Transform Body { get; }
    public Transform Torso { get; }
    public Transform Head { get; }
    public Transform ShoulderL { get; }
    public Transform ShoulderR { get; }
    public Transform ElbowL { get; }
    public Transform ElbowR { get; }
    public Transform HipL { get; }
    public Transform HipR { get; }
    public Transform KneeL { get; }
    public Transform KneeR { get; }

    /// <summary>Height of the head's centre above the head joint.</summary>
    public float HeadCentre => Plan.Head * 0.5f;

    public Wardrobe Wardrobe => _wardrobe ??= Root.AddComponent<Wardrobe>();

    /// <summary>Parts made from now on belong to <paramref name="costume"/>; <see cref="EndLook"/> goes back to shared parts.</summary>
    public void BeginLook(Costume costume)
    {
        _ = Wardrobe;
        _look = costume;
    }

    /// <summary>Parts made from now on are extras of <paramref name="costume"/> until <see cref="EndLook"/>.</summary>
    public void BeginExtra(Costume costume)
    {
        _ = Wardrobe;
        _look = costume;
        _extra = true;
    }

    public void EndLook()
    {
        _look = null;
        _extra = false;
    }

    /// <summary>Every part made from now on is also listed in <paramref name="into"/> (a garment's parts), until <see cref="EndCollecting"/>.</summary>
    public void Collect(List<SceneObject> into) => _collected = into;

    public void EndCollecting() => _collected = null;

    /// <summary>The finished template: every plain part drawn in one go with the rest (see <see cref="BonePaletteRenderer"/>),
    /// so a crowd costs a draw per head; showing and hiding parts (a costume change) still just works.</summary>
    public SceneObject Finished()
    {
        Root.AddComponent<BonePaletteRenderer>().Fold(Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        return Root;
    }

    /// <summary>A painted part hung on a joint.</summary>
    public SceneObject Part(string name, Transform parent, Mesh mesh, Color color, Vector3 position, Vector3 scale,
        Vector3 euler = default, ShadingKind shading = ShadingKind.Lit)
    {
        var part = _world.CreateChild(name, parent.Object);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        if (euler != Vector3.Zero) part.Transform.LocalEulerAngles = euler;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = ReferenceEquals(mesh, KitMeshes.Ball) ? BallFor(parent.LossyScale * scale) : mesh;
        renderer.SharedMaterial = KitMaterials.Get(color, shading);
        _collected?.Add(part);
        if (_look is { } look)
        {
            if (_extra) _wardrobe!.AddExtra(look, part);
            else _wardrobe!.Add(look, part);
        }
        return part;
    }

    private static Mesh BallFor(Vector3 size)
    {
        float across = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        return across <= SmallPart ? KitMeshes.SmallBall : across <= MediumPart ? KitMeshes.MediumBall : KitMeshes.Ball;
    }

    /// <summary>A left and a right part: the right one mirrors <paramref name="leftPosition"/> and <paramref name="leftEuler"/> across x.</summary>
    public void Pair(string name, Transform left, Transform right, Mesh mesh, Color color, Vector3 leftPosition, Vector3 scale,
        Vector3 leftEuler = default, ShadingKind shading = ShadingKind.Lit)
    {
        Part(name + "L", left, mesh, color, leftPosition, scale, leftEuler, shading);
        Part(name + "R", right, mesh, color, leftPosition with { X = -leftPosition.X }, scale,
            new Vector3(leftEuler.X, -leftEuler.Y, -leftEuler.Z), shading);
    }

    /// <summary>An empty object for others to hang things on (the wings' joints, the arms' cradle).</summary>
    public Transform Anchor(string name, Transform parent, Vector3 position, Vector3 euler = default)
    {
        var anchor = _world.CreateChild(name, parent.Object).Transform;
        anchor.LocalPosition = position;
        if (euler != Vector3.Zero) anchor.LocalEulerAngles = euler;
        return anchor;
    }

    /// <summary>Both wing joints on the upper back; the rig beats them when it flies.</summary>
    public (Transform Left, Transform Right) Wings()
    {
        var p = Plan;
        var left = Anchor("WingL", Torso, new Vector3(-0.04f, p.Torso * 0.72f, -p.TorsoDepth * 0.42f), new Vector3(0f, 25f, 0f));
        var right = Anchor("WingR", Torso, new Vector3(0.04f, p.Torso * 0.72f, -p.TorsoDepth * 0.42f), new Vector3(0f, -25f, 0f));
        Rig.SetJoint(RigJoint.WingL, left);
        Rig.SetJoint(RigJoint.WingR, right);
        return (left, right);
    }

    // ---- the usual coverings ----

    /// <summary>Upper and lower arm segments; a <paramref name="sleeve"/> above 1 makes them baggy.</summary>
    public void Arms(Color upper, Color lower, float sleeve = 1f)
    {
        var p = Plan;
        Pair("UpperArm", ShoulderL, ShoulderR, KitMeshes.Limb(p.ArmRadius * sleeve, p.UpperArm), upper, Vector3.Zero, Vector3.One);
        Pair("LowerArm", ElbowL, ElbowR, KitMeshes.Limb(p.ArmRadius * 0.92f * MathF.Max(1f, sleeve * 0.95f), p.LowerArm), lower, Vector3.Zero, Vector3.One);
    }

    /// <summary>Round hands at the ends of the forearms.</summary>
    public void Hands(Color color)
    {
        var p = Plan;
        Pair("Hand", ElbowL, ElbowR, KitMeshes.Ball, color, new Vector3(0f, -p.LowerArm - p.ArmRadius * 0.5f, 0f), new Vector3(p.ArmRadius * 2.3f));
    }

    /// <summary>The head itself: a round skull with little ears.</summary>
    public void Skull(Color skin)
    {
        float d = Plan.Head, r = d * 0.5f;
        Part("Skull", Head, KitMeshes.Ball, skin, new Vector3(0f, r, 0f), new Vector3(d, d * 0.95f, d * 0.94f));
        Pair("Ear", Head, Head, KitMeshes.Ball, skin, new Vector3(-r * 0.93f, r * 0.95f, 0f), new Vector3(r * 0.22f, r * 0.34f, r * 0.2f));
    }

    /// <summary>Thighs and shins; a wider <paramref name="flare"/> makes trousers.</summary>
    public void Legs(Color thigh, Color shin, float flare = 1f)
    {
        var p = Plan;
        Pair("Thigh", HipL, HipR, KitMeshes.Limb(p.LegRadius * flare, p.Thigh), thigh, Vector3.Zero, Vector3.One);
        Pair("Shin", KneeL, KneeR, KitMeshes.Limb(p.LegRadius * 0.9f * flare, p.Shin), shin, Vector3.Zero, Vector3.One);
    }

    /// <summary>Shoes: rounded toes pointing forward, standing on the ground.</summary>
    public void Feet(Color shoes, float size = 1f)
    {
        var p = Plan;
        float w = p.LegRadius * 2.3f * size, h = p.Foot * 1.7f, l = p.LegRadius * 4.2f * size;
        Pair("Foot", KneeL, KneeR, KitMeshes.Ball, shoes, new Vector3(0f, -p.Shin - p.Foot + h * 0.5f, l * 0.22f), new Vector3(w, h, l));
    }

    /// <summary>A round chest from the waist up, and the hips below it.</summary>
    /// <remarks>An <paramref name="over"/> above 1 makes it a covering worn over another trunk (a dress's bodice).</remarks>
    public void Trunk(Color chest, Color hips, float chestScale = 1f, float belly = 0f, float over = 1f)
    {
        var p = Plan;
        var shell = Shells.Spun("trunk", 18,
            new Vector2(0f, 1f), new Vector2(0.36f, 0.99f), new Vector2(0.47f, 0.9f), new Vector2(0.5f, 0.7f),
            new Vector2(0.45f, 0.42f), new Vector2(0.4f, 0.18f), new Vector2(0.43f, 0.02f), new Vector2(0f, 0f));
        Part("Chest", Torso, shell, chest, new Vector3(0f, -p.Waist * 0.5f, 0f),
            new Vector3(p.TorsoWidth * chestScale, p.Torso + p.Waist * 0.5f, p.TorsoDepth * (1f + belly * 0.5f)) * over);
        if (belly > 0f)
            Part("Belly", Torso, KitMeshes.Ball, chest, new Vector3(0f, p.Torso * 0.32f, p.TorsoDepth * 0.35f),
                new Vector3(p.TorsoWidth * 0.95f, p.Torso * 0.62f, p.TorsoDepth * (0.8f + belly)));
        Part("Pelvis", Body, KitMeshes.Ball, hips, new Vector3(0f, p.Waist * 0.3f, 0f),
            new Vector3(p.HipSpread * 2f + p.LegRadius * 2.4f, p.Waist * 2f + p.LegRadius * 1.6f, p.TorsoDepth * 0.95f) * over);
    }

    /// <summary>A bell of cloth hanging from the waist down <paramref name="length"/> of the legs, <paramref name="flare"/> times as
    /// wide as the hips at its hem. It hangs from a pivot at the waist, which the rig tips with the thighs; trims go on the pivot too.</summary>
    public Transform Skirt(Color color, float length, float flare, bool spiky = false)
    {
        var p = Plan;
        float height = p.Waist + p.HipHeight * length;
        float top = p.TorsoWidth * 0.44f, hem = (p.HipSpread + p.LegRadius * 1.6f) * flare;
        var bell = Shells.Spun(KitMeshes.Key("skirt", top, hem, height), 20,
            new Vector2(0f, height), new Vector2(top, height), new Vector2(MathF.Max(top, hem * 0.62f), height * 0.62f),
            new Vector2(hem * 0.88f, height * 0.2f), new Vector2(hem, 0f), new Vector2(0f, 0f));
        var pivot = Anchor("SkirtPivot", Body, new Vector3(0f, p.Waist, 0f));
        Rig.AddSkirt(pivot);
        Part("Skirt", pivot, bell, color, new Vector3(0f, -height, 0f), new Vector3(1f, 1f, 0.85f));
        if (spiky)
            for (int i = 0; i < 9; i++)
            {
                float a = MathF.Tau * i / 9f;
                var rim = new Vector3(MathF.Sin(a) * hem * 0.92f, -height + 0.01f, MathF.Cos(a) * hem * 0.78f);
                Part("Spike", pivot, KitMeshes.Cone, color, rim, new Vector3(0.08f, 0.13f, 0.08f), new Vector3(180f, 0f, 0f));
            }
        return pivot;
    }

    private Transform Joint(RigJoint joint, string name, Transform parent, Vector3 position, Vector3 euler = default)
    {
        var t = Anchor(name, parent, position, euler);
        Rig.SetJoint(joint, t);
        return t;
    }

    // The points of the body that can meet the floor in some pose: heels and toes, knees, hands, seat, chest, back, head.
    private void AddContacts()
    {
        var p = Plan;
        float foot = p.Foot, shin = p.Shin, toe = p.LegRadius * 2.1f;
        foreach (var knee in new[] { KneeL, KneeR })
        {
            Rig.AddContact(knee, new Vector3(0f, -shin - foot, -p.LegRadius * 0.6f));
            Rig.AddContact(knee, new Vector3(0f, -shin - foot, toe));
            Rig.AddContact(knee, Vector3.Zero, p.LegRadius);
        }
        foreach (var elbow in new[] { ElbowL, ElbowR })
            Rig.AddContact(elbow, new Vector3(0f, -p.LowerArm - p.ArmRadius * 0.5f, 0f), p.ArmRadius * 1.15f);
        Rig.AddContact(Body, new Vector3(0f, -p.LegRadius, -p.TorsoDepth * 0.2f), p.LegRadius * 0.8f);
        Rig.AddContact(Torso, new Vector3(0f, p.Torso * 0.6f, p.TorsoDepth * 0.5f));
        Rig.AddContact(Torso, new Vector3(0f, p.Torso * 0.6f, -p.TorsoDepth * 0.5f));
        Rig.AddContact(Head, new Vector3(0f, HeadCentre, 0f), p.Head * 0.5f);
    }
}
