using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Level;
using LullabyLane.Game.Platform;
using LullabyLane.Game.Track.Build;

namespace LullabyLane.Game.LevelKinds.BrideMakeOver;

/// <summary>
/// The bride level's own look: an aisle of white pillars crowned with roses and heart balloons along the road, and a
/// ramp striped in cream and blush with gold and rose curbs.
/// </summary>
public static class WeddingScenery
{
    public static void AddTo(World world, GameManager level)
    {
        RampPaint.AddTo(level, [Palette.Cream, Palette.Lighter(Palette.Pink, 0.6f)], Palette.Gold, Palette.Pink);
        // A low-end device goes without the level's decorations.
        if (DeviceMemory.IsLowEnd()) return;
        var pillar = new Material("Pillar") { Color = Palette.Cream };
        var gold = new Material("Gold rim") { Color = Palette.Gold };
        var roses = new[] { Palette.Pink, Palette.Lighter(Palette.Pink, 0.4f), Palette.Coral }.Select(c => new Material("Roses") { Color = c }).ToArray();
        var balloon = new Material("Balloon") { Color = Palette.Lighter(Palette.Coral, 0.2f) };
        var column = Meshes.Cylinder(0.16f, 1.6f, 12);
        var rim = Meshes.Cylinder(0.24f, 0.1f, 12);
        var bunch = Meshes.Icosphere(0.6f, 1);
        var heart = Meshes.Heart(0.55f, 0.5f, 0.16f, 0.04f);
        var line = Meshes.Cylinder(0.01f, 1.2f, 4);
        Backdrop.Roadside(world, "Wedding aisle", 2f, LevelScene.SetLength, 12f, 3.4f, (row, at, n) =>
        {
            Piece(world, row, column, at + new Vector3(0f, 0.8f, 0f), pillar, shadow: true);
            Piece(world, row, rim, at + new Vector3(0f, 1.62f, 0f), gold);
            Piece(world, row, bunch, at + new Vector3(0f, 1.95f, 0f), roses[n % roses.Length]);
            if (n % 2 != 0) return;
            Piece(world, row, line, at + new Vector3(0.2f, 2.7f, 0f), pillar);
            Piece(world, row, heart, at + new Vector3(0.2f, 3.45f, 0f), balloon);
        });
    }

    private static void Piece(World world, SceneObject row, Mesh mesh, Vector3 at, Material material, bool shadow = false) =>
        Backdrop.Solid(world, mesh.Name, mesh, at, material, shadow).Transform.SetParent(row.Transform);
}
