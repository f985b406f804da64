/*
 * Paints the baby makeover level's ramp and, on devices that are not low-end, lines the road with
 * toys. AddTo makes the materials and meshes once, then hands Roadside a callback that picks a
 * duck or a block stack from the index n. The callback builds each toy through Piece, which
 * parents its parts to the row it was given.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Level;
using LullabyLane.Game.Platform;
using LullabyLane.Game.Track.Build;

namespace LullabyLane.Game.LevelKinds.BabyMakeOver;

/// <summary>
/// The baby makeover level's own look: stacks of big toy blocks and rubber ducks along the road, and a ramp striped
/// in butter and sky with sky and butter curbs, like a nursery floor.
/// </summary>
public static class NurseryScenery
{
    public static void AddTo(World world, GameManager level)
    {
        // Comes before the low-end check, so the ramp is painted on every device.
        RampPaint.AddTo(level, [Palette.Lighter(Palette.Butter, 0.55f), Palette.Lighter(Palette.Sky, 0.55f)], Palette.Sky, Palette.Butter);
        // A low-end device goes without the level's decorations.
        if (DeviceMemory.IsLowEnd()) return;
        var blocks = new[] { Palette.Sky, Palette.Pink, Palette.Mint, Palette.Lavender, Palette.Peach }.Select(c => new Material("Block") { Color = c }).ToArray();
        var duck = new Material("Duck") { Color = Palette.Butter };
        var beak = new Material("Beak") { Color = Palette.Coral };
        var cube = Meshes.RoundedBox(0.9f, 0.9f, 0.9f, 0.1f);
        var body = Meshes.Sphere(1f, 16, 10);
        var head = Meshes.Sphere(0.6f, 14, 9);
        var bill = Meshes.Cone(0.12f, 0.3f, 8);
        Backdrop.Roadside(world, "Nursery toys", 2f, LevelScene.SetLength, 11f, 3.5f, (row, at, n) =>
        {
            // Indices 2, 5, 8 and so on give a duck; the others give two stacked blocks.
            if (n % 3 == 2)
            {
                Piece(world, row, body, at + new Vector3(0f, 0.45f, 0f), duck, Vector3.Zero, shadow: true);
                Piece(world, row, head, at + new Vector3(0f, 1.05f, 0.25f), duck, Vector3.Zero);
                Piece(world, row, bill, at + new Vector3(0f, 1.0f, 0.62f), beak, new Vector3(90f, 0f, 0f));
                return;
            }
            Piece(world, row, cube, at + new Vector3(0f, 0.45f, 0f), blocks[n % blocks.Length], new Vector3(0f, n * 23f, 0f), shadow: true);
            // Raised by 0.9, the cube's own height, to rest on the lower block. The shift of 2
            // among five colours keeps the two different: n = 4 gives Peach below and Pink above.
            Piece(world, row, cube, at + new Vector3(0.1f, 1.35f, 0f), blocks[(n + 2) % blocks.Length], new Vector3(0f, n * 41f, 0f));
        });
    }

    private static void Piece(World world, SceneObject row, Mesh mesh, Vector3 at, Material material, Vector3 turn, bool shadow = false)
    {
        var piece = Backdrop.Solid(world, mesh.Name, mesh, at, material, shadow);
        piece.Transform.EulerAngles = turn;
        piece.Transform.SetParent(row.Transform);
    }
}
