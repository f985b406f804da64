using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content;
using LullabyLane.Game.Content.Rigs;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track.Costumes;

namespace LullabyLane.Game.Level;

/// <summary>
/// The runner of a level: the mother in her five costumes (three looks each) with her costume controller, the baby
/// walking at her side where the level has one, the rides a ramp reward gives, and the trigger the track reacts to.
/// </summary>
public static class LevelRunner
{
    /// <summary>Forward speed the layouts are measured for (units a second).</summary>
    public const float RunSpeed = 6f;

    /// <summary>How far either side of the centre line she may steer; the gates' doors stand at about 1.2.</summary>
    public const float RampHalfWidth = 1.75f;

    /// <summary>Steering gain: one screen-wide drag carries her about across the ramp.</summary>
    public const int TurnSpeed = 120;

    public static readonly string[] CostumeNames = ["Grumpy Mom", "Messy Mom", "Busy Mom", "Sweet Mom", "Angel Mom"];

    public static PlayerMovement Build(World world, bool withBaby)
    {
        var root = world.CreateObject("Player");
        root.Tag = "Player";
        var runner = root.AddComponent<PlayerMovement>();
        runner.ForwordSpeed = RunSpeed;
        runner.RampWidth = RampHalfWidth;
        runner.TurnSpeed = TurnSpeed;
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        runner.rigidbody = body;
        var contact = root.AddComponent<BoxCollider>();
        contact.IsTrigger = true;
        contact.Size = new Vector3(0.7f, 1.6f, 0.6f);
        contact.Center = new Vector3(0f, 0.8f, 0f);

        var mother = world.Instantiate(Template(world, ContentCatalog.Characters + "Mother"), root.Transform);
        mother.Name = "Mother";
        runner.Motheranim = mother.GetComponent<Animator>();
        var mom = mother.AddComponent<Mother>();
        mom.Runner = runner;
        runner.motherCoustume = Costumes(mother, mom);
        runner.motherCoustume.Runner = runner;
        runner.MotherWings = Ride(world, Template(world, ContentCatalog.PropsFolder + "MotherWing"), mother.Transform, new Vector3(0f, 1.25f, -0.2f));
        if (withBaby) Baby(world, runner, mom);
        return runner;
    }

    // Each costume's plain look, then the look with its first extra, then with its second: the controller cycles them.
    // Each costume's change fires the mother's reaction of the same name: her walk and the baby's answer.
    private static CoustumeController Costumes(SceneObject mother, Mother mom)
    {
        Action[] reactions = [mom.OnEvil, mom.OnBad, mom.OnNeutral, mom.OnGood, mom.OnAngel];
        var wardrobe = mother.GetComponent<Wardrobe>()!;
        var controller = mother.AddComponent<CoustumeController>();
        var data = new CoustumeController.CoustumeData[5];
        foreach (var costume in Enum.GetValues<Costume>())
        {
            var holder = mother.World.CreateChild(costume + " costume", mother).AddComponent<Coustume>();
            var plain = wardrobe.PartsOf(costume).ToArray();
            var extras = wardrobe.ExtrasOf(costume);
            // Extras come in the order they were made: the glasses' parts first, then the bag's or belt's.
            int split = extras.Count(e => e.Name is "Lens" or "Shade" or "Bridge");
            holder.Combinations =
            [
                new Coustume_Types { Parts = plain },
                new Coustume_Types { Parts = [.. plain, .. extras.Take(split)] },
                new Coustume_Types { Parts = [.. plain, .. extras.Skip(split)] },
            ];
            data[(int)costume] = new CoustumeController.CoustumeData
            {
                cloth = holder, Name = CostumeNames[(int)costume], OnUpdate = reactions[(int)costume],
            };
        }
        controller.Data = data;
        return controller;
    }

    private static void Baby(World world, PlayerMovement runner, Mother mom)
    {
        var baby = world.Instantiate(Template(world, ContentCatalog.Characters + "Baby"), runner.Transform);
        baby.Name = "Baby";
        // Beside her and a little ahead, so the camera behind sees both.
        baby.Transform.LocalPosition = new Vector3(0.55f, 0f, 0.25f);
        runner.BabyAnim = baby.GetComponent<Animator>();
        mom.Baby = runner.BabyAnim;

        var seat = world.CreateChild("Baby car position", baby);
        runner.babyCarPosition = seat.Transform;
        runner.car = Ride(world, Template(world, ContentCatalog.PropsFolder + "Car"), baby.Transform, Vector3.Zero);
        runner.Wings = Ride(world, Template(world, ContentCatalog.PropsFolder + "Wings"), baby.Transform, new Vector3(0f, 0.45f, -0.12f));

        // What stands in the baby's place while she wears the evil costume: the baby's teddy, left to follow alone.
        var teddy = world.Instantiate(Template(world, ContentCatalog.PickablesFolder + "Teddybear"), runner.Transform);
        teddy.Name = "Baby stand-in";
        teddy.Transform.LocalPosition = baby.Transform.LocalPosition;
        teddy.SetActive(false);
        mom.babyPos = teddy.Transform;
        mom.MainBabyCryParticle = Tears(world, baby);

        // Stolen toys hop to the baby's back and vanish there.
        runner.Bag = world.CreateChild("Bag", baby);
        runner.Bag.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.12f);
    }

    // Two big tears on the baby's cheeks while she walks sadly beside the bad costume.
    private static SceneObject Tears(World world, SceneObject baby)
    {
        var head = baby.Transform.Find("Hips/Torso/Head") ?? baby.Transform;
        var tears = world.CreateChild("Tears", head.Object);
        foreach (int side in new[] { -1, 1 })
        {
            var tear = world.CreateChild("Tear", tears);
            tear.Transform.LocalPosition = new Vector3(side * 0.06f, 0.06f, 0.1f);
            tear.Transform.LocalScale = new Vector3(0.025f, 0.04f, 0.02f);
            var drop = tear.AddComponent<MeshRenderer>();
            drop.Mesh = Content.Kit.KitMeshes.Ball;
            drop.SharedMaterial = Content.Kit.KitMaterials.Get(Engine.Maths.Color.FromHex("#7FC4F5"), ShadingKind.Lit);
        }
        tears.SetActive(false);
        return tears;
    }

    /// <summary>The art kit's template at <paramref name="path"/>, built once and kept by the content loader.</summary>
    public static SceneObject Template(World world, string path) =>
        world.Content.Load(path) as SceneObject ?? throw new InvalidOperationException($"the art kit has no template '{path}'");

    private static SceneObject Ride(World world, SceneObject template, Transform parent, Vector3 at)
    {
        var ride = world.Instantiate(template, parent);
        ride.Transform.LocalPosition = at;
        ride.SetActive(false);
        return ride;
    }
}
