using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Content.Rigs;

namespace LullabyLane.Game.Endings;

/// <summary>
/// The brick wall set piece: courses of pastel bricks, staggered like a real wall, each a physics body held still until
/// the wall breaks, a trigger just in front of it, and the baby waiting behind it to charge.
/// </summary>
public static class WallSet
{
    public const int Columns = 7, Courses = 6;

    public static readonly Vector3 BrickSize = new(0.5f, 0.3f, 0.32f);

    private static readonly Color[] BrickColors = [Palette.Coral, Palette.Peach, Color.FromHex("#F4A08A"), Palette.Pink];

    /// <summary>The wall as a template, its middle on the ground at its origin, across the track.</summary>
    public static WallBreak Template(World world)
    {
        var root = world.CreateTemplate("Brick wall");
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(Columns * BrickSize.X + 1.5f, 2.5f, 0.5f);
        trigger.Center = new Vector3(0f, 1.2f, -1f);
        var wall = root.AddComponent<WallBreak>();
        wall.box = trigger;

        var mesh = KitMeshes.RoundedBox(BrickSize.X - 0.02f, BrickSize.Y - 0.02f, BrickSize.Z, 0.04f);
        var bricks = new List<Rigidbody>();
        for (int course = 0; course < Courses; course++)
        {
            // Every other course is shifted half a brick, with half bricks at its ends left out for a ragged edge.
            float shift = course % 2 == 0 ? 0f : BrickSize.X * 0.5f;
            int count = course % 2 == 0 ? Columns : Columns - 1;
            for (int c = 0; c < count; c++)
            {
                float x = (c - (Columns - 1) * 0.5f) * BrickSize.X + shift;
                var brick = SetPieces.Spot(root, "Brick", new Vector3(x, course * BrickSize.Y, 0f));
                var look = SetPieces.Part(brick, "Look", mesh, BrickColors[(course * 3 + c) % BrickColors.Length], Vector3.Zero, shadow: course == 0);
                look.Object.Transform.LocalPosition = Vector3.Zero;
                var box = brick.AddComponent<BoxCollider>();
                box.Size = BrickSize;
                box.Center = new Vector3(0f, BrickSize.Y * 0.5f, 0f);
                var body = brick.AddComponent<Rigidbody>();
                body.IsKinematic = true;
                body.Mass = 0.6f;
                bricks.Add(body);
            }
        }
        wall.bricks = [.. bricks];
        // Forty bricks drawn one by one would be forty draws; as bones of one palette they are one, falling apart or not.
        root.AddComponent<BonePaletteRenderer>().Fold(root.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        wall.Baby = SetPieces.Actor(root, CharacterRig.Baby(world), new Vector3(0f, 0f, 3f), 180f, shown: false);
        return wall;
    }
}
