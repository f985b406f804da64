using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Rigs;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.LevelKinds.SnatchRun;

/// <summary>The snatch run's pieces as templates: a civilian holding a toy, a toy to grab, a stack of toy blocks, the stop wall.</summary>
public static class SnatchTemplates
{
    /// <summary>Where a civilian holds its toy, in front of its tummy, and how big the toy is there.</summary>
    private static readonly Vector3 HeldAt = new(0f, 0.32f, 0.24f);
    private const float HeldSize = 0.7f, BlockSize = 0.36f;

    /// <summary>A toddler in <paramref name="variant"/>'s colours holding <paramref name="toy"/>; it faces +z until its spawner turns it.</summary>
    public static Civillian Civilian(World world, string name, Func<World, SceneObject> toy, int variant)
    {
        var root = world.CreateTemplate("Civilian " + name);
        var rig = world.Instantiate(CharacterRig.Toddler(world, variant), root.Transform);
        rig.Name = "Toddler";
        var civilian = root.AddComponent<Civillian>();
        civilian.anim = rig.GetComponent<Engine.Animation.Animator>();
        civilian.item = stealItem.Item;
        var look = toy(world);
        civilian.visual = Held(world, look, root, "Held toy");
        civilian.PickPocketItem = Held(world, look, root, "Snatched toy");
        civilian.PickPocketItem.SetActive(false);
        civilian.emoji = SnatchLooks.Emoji(world, root, new Vector3(0f, 1.35f, 0f));
        civilian.Bonk = SnatchLooks.Bonk(world, root);
        Contact(root, new Vector3(0.6f, 1f, 0.6f));
        // A body that is moved, never pushed: it lets the chaser meet the hurdles it runs through.
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return civilian;
    }

    /// <summary>A toy by the roadside, snatched into the bag for a tenth of the bar up (good) or down (bad).</summary>
    public static StealableToy Toy(World world, string name, Func<World, SceneObject> look, ItemType type)
    {
        var root = world.CreateTemplate("Snatch " + name);
        var shown = world.Instantiate(look(world), root.Transform);
        shown.Name = name;
        shown.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var toy = root.AddComponent<StealableToy>();
        toy.type = type;
        Contact(root, new Vector3(0.7f, 1.2f, 0.6f));
        return toy;
    }

    /// <summary>A pyramid of six blocks, each a physics body held still until the stack is bumped.</summary>
    public static ToyBlocks Blocks(World world)
    {
        var root = world.CreateTemplate("ToyBlocks");
        var stack = root.AddComponent<ToyBlocks>();
        int index = 0;
        for (int course = 0; course < 3; course++)
            for (int i = 0; i < 3 - course; i++)
            {
                float x = (i - (2 - course) * 0.5f) * (BlockSize + 0.03f);
                var block = world.CreateChild("Block", root);
                block.Transform.LocalPosition = new Vector3(x, course * BlockSize, 0f);
                block.Transform.LocalEulerAngles = new Vector3(0f, (index * 23 % 17) - 8f, 0f);
                SnatchLooks.Block(world, block, index++, BlockSize);
                var box = block.AddComponent<BoxCollider>();
                box.Size = new Vector3(BlockSize);
                box.Center = new Vector3(0f, BlockSize * 0.5f, 0f);
                var body = block.AddComponent<Rigidbody>();
                body.IsKinematic = true;
                body.Mass = 0.3f;
                stack.rigidbodies.Add(body);
            }
        Contact(root, new Vector3(1.4f, 1.2f, 0.8f));
        // Six blocks and their letters as bones of one palette: one draw, stacked or tumbling.
        root.AddComponent<BonePaletteRenderer>().Fold(root.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        return stack;
    }

    /// <summary>The stop wall, <paramref name="width"/> across, its trigger the whole way.</summary>
    public static StopWall Wall(World world, float width)
    {
        var root = world.CreateTemplate("Stop wall");
        SnatchLooks.StopWall(world, root, width);
        Contact(root, new Vector3(width + 0.6f, 2.5f, 0.5f));
        return root.AddComponent<StopWall>();
    }

    private static SceneObject Held(World world, SceneObject look, SceneObject parent, string name)
    {
        var held = world.Instantiate(look, parent.Transform);
        held.Name = name;
        held.Transform.LocalPosition = HeldAt;
        held.Transform.LocalScale = new Vector3(HeldSize);
        return held;
    }

    private static void Contact(SceneObject root, Vector3 size)
    {
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = size;
        trigger.Center = new Vector3(0f, size.Y * 0.5f, 0f);
    }
}
