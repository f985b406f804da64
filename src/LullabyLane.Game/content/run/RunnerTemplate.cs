using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Content.Props;
using LullabyLane.Game.Content.Rigs;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.Content.Run;

/// <summary>
/// The runner as a template: the mother in her five costumes (two looks each) with her costume controller and
/// reactions, the baby walking at her side, the baby's car and wings and the mother's wings put away until a ramp
/// reward brings them out, a bag for stolen toys, a trigger tagged "Player" on a kinematic body, and the
/// <see cref="PlayerMovement"/> wired to all of it. A scene copies it and hands the copy to its level controller.
/// </summary>
public static class RunnerTemplate
{
    /// <summary>Where the baby walks: at the mother's right, a little ahead.</summary>
    public static readonly Vector3 BabySpot = new(0.55f, 0f, 0.2f);

    /// <summary>The names the costumes show on the bar, worst to best.</summary>
    public static readonly string[] CostumeNames = ["Wicked Witch", "Couch Potato", "Everyday Mum", "Sweet Mum", "Angel Mum"];

    public static SceneObject Build(World world)
    {
        var root = world.CreateTemplate("Runner");
        root.Tag = "Player";
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.4f, 1.7f, 0.7f);
        trigger.Center = new Vector3(0.2f, 0.85f, 0f);
        var player = root.AddComponent<PlayerMovement>();
        player.rigidbody = body;

        var mother = Attach(CharacterRig.Mother(world), root, Vector3.Zero);
        var baby = Attach(CharacterRig.Baby(world), root, BabySpot);
        player.Motheranim = mother.GetComponent<Animator>();
        player.BabyAnim = baby.GetComponent<Animator>();

        player.car = Attach(Rewards.Car(world), root, BabySpot, active: false);
        var seat = world.CreateChild("Seat", player.car);
        seat.Transform.LocalPosition = new Vector3(0f, 0.22f, 0.1f);
        player.babyCarPosition = seat.Transform;
        player.Wings = Attach(Rewards.Wings(world), BackOf(baby), new Vector3(0f, 0.1f, -0.06f), active: false);
        player.MotherWings = Attach(Rewards.MotherWing(world), BackOf(mother), new Vector3(0f, 0.22f, -0.1f), active: false);
        player.Bag = world.CreateChild("Bag", baby);
        player.Bag.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.12f);

        var reactions = mother.AddComponent<Mother>();
        reactions.Baby = player.BabyAnim;
        reactions.babyPos = SulkCloud(world, root).Transform;
        reactions.MainBabyCryParticle = Tears(world, baby);
        player.motherCoustume = Costumes(world, mother, reactions);
        return root;
    }

    // One costume entry per costume number, each with its two looks and the baby's answer to it.
    private static CoustumeController Costumes(World world, SceneObject mother, Mother reactions)
    {
        var wardrobe = mother.GetComponent<Wardrobe>()!;
        var controller = mother.AddComponent<CoustumeController>();
        Action[] answers = [reactions.OnEvil, reactions.OnBad, reactions.OnNeutral, reactions.OnGood, reactions.OnAngel];
        var data = new CoustumeController.CoustumeData[CostumeNames.Length];
        for (int i = 0; i < data.Length; i++)
        {
            var costume = world.CreateChild("Costume " + (Costume)i, mother).AddComponent<Coustume>();
            costume.Combinations = Enumerable.Range(0, Wardrobe.LooksPerCostume)
                .Select(look => new Coustume_Types { Parts = [.. wardrobe.PartsOf((Costume)i, look)] }).ToArray();
            data[i] = new CoustumeController.CoustumeData { cloth = costume, Name = CostumeNames[i], OnUpdate = answers[i] };
        }
        controller.Data = data;
        return controller;
    }

    private static SceneObject Attach(SceneObject part, SceneObject parent, Vector3 at, bool active = true) =>
        Attach(part, parent.Transform, at, active);

    private static SceneObject Attach(SceneObject part, Transform parent, Vector3 at, bool active = true)
    {
        part.Transform.SetParent(parent, keepWorldPlacement: false);
        part.Transform.LocalPosition = at;
        part.SetActive(active);
        return part;
    }

    private static Transform BackOf(SceneObject character) => character.Transform.Find("Hips/Torso") ?? character.Transform;

    // Where the baby was while it sulks away from the evil costume: a small grey cloud with a few drops under it.
    private static SceneObject SulkCloud(World world, SceneObject root)
    {
        var cloud = world.CreateChild("Sulk cloud", root);
        cloud.Transform.LocalPosition = BabySpot + new Vector3(0f, 0.55f, 0f);
        Ball(world, cloud, "Puff", new Vector3(0f, 0f, 0f), new Vector3(0.3f, 0.2f, 0.22f), Color.FromHex("#8D8AA6"));
        Ball(world, cloud, "Puff", new Vector3(-0.12f, 0.05f, 0f), new Vector3(0.2f, 0.17f, 0.18f), Color.FromHex("#9D9AB5"));
        Ball(world, cloud, "Puff", new Vector3(0.12f, 0.04f, 0f), new Vector3(0.22f, 0.18f, 0.18f), Color.FromHex("#9592AD"));
        for (int i = 0; i < 3; i++)
            Ball(world, cloud, "Drop", new Vector3(-0.08f + i * 0.08f, -0.16f - (i % 2) * 0.06f, 0f), new Vector3(0.03f, 0.05f, 0.03f), Color.FromHex("#7FB6F0"));
        cloud.SetActive(false);
        return cloud;
    }

    // Two big tears on the baby's cheeks while it walks sadly.
    private static SceneObject Tears(World world, SceneObject baby)
    {
        var head = baby.Transform.Find("Hips/Torso/Head") ?? baby.Transform;
        var tears = world.CreateChild("Tears", head.Object);
        foreach (int side in new[] { -1, 1 })
            Ball(world, tears, "Tear", new Vector3(side * 0.06f, 0.06f, 0.1f), new Vector3(0.025f, 0.04f, 0.02f), Color.FromHex("#7FC4F5"));
        tears.SetActive(false);
        return tears;
    }

    private static void Ball(World world, SceneObject parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var part = world.CreateChild(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = KitMeshes.Ball;
        renderer.SharedMaterial = KitMaterials.Get(color, ShadingKind.Lit);
    }
}
