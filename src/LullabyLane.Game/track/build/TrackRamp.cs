using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Content.Props;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game.Track.Build;

/// <summary>
/// Builds the ramp of a layout: one solid block per segment (its top the riding surface, its body reaching below the
/// ground so a raised stretch never floats), coloured curbs along both edges, and a box collider on the ground layer
/// lying exactly on the surface, which the runner's downward probe follows over slopes, steps and drops.
/// </summary>
public static class TrackRamp
{
    private const float CurbHeight = 0.14f, CurbWidth = 0.16f, FloorDepth = 1f;

    public static void Build(TrackBuild build)
    {
        var segments = build.Layout.Segments;
        for (int i = 0; i < segments.Count; i++) Segment(build.World, build.Root, segments[i], i);
        // A run of narrower stretches bounds the runner as one zone (by its narrowest), so stepping from one narrow
        // stretch onto the next never hands her the full width in between.
        for (int i = 0; i < segments.Count; i++)
        {
            if (segments[i].Width >= build.Layout.Width) continue;
            int last = i;
            while (last + 1 < segments.Count && segments[last + 1].Width < build.Layout.Width) last++;
            float narrowest = segments.Skip(i).Take(last - i + 1).Min(s => s.Width);
            TrackPieces.NarrowStretch(build, segments[i].StartZ, segments[last].EndZ - segments[i].StartZ, segments[i].StartHeight, narrowest, CurbWidth + 0.2f);
            i = last;
        }
    }

    private static void Segment(World world, SceneObject root, RampSegment s, int index)
    {
        var segment = world.CreateChild($"Segment {index}", root);
        segment.Transform.LocalPosition = new Vector3(0f, s.StartHeight, s.StartZ);

        // Deep enough that both ends reach at least a little under the ground plane.
        float depth = MathF.Max(s.StartHeight, s.EndHeight) - MathF.Min(0f, MathF.Min(s.StartHeight, s.EndHeight)) + 1.5f;
        var block = segment.AddComponent<MeshRenderer>();
        block.Mesh = KitMeshes.Get(KitMeshes.Key("track block", s.Width, s.Length, s.Slope, depth),
            () => Meshes.Ramp(s.Width, s.Length, s.Slope, CurbHeight, CurbWidth, depth));
        block.SharedMaterial = Props.TrackSurface;

        // The surface as a tilted frame: along its z the ramp climbs by the slope.
        var surface = world.CreateChild("Surface", segment);
        surface.Transform.LocalEulerAngles = new Vector3(-s.Slope, 0f, 0f);
        float run = s.Length / MathF.Cos(s.Slope * MathF.PI / 180f);
        foreach (int side in new[] { -1, 1 })
        {
            var curb = world.CreateChild("Curb", surface);
            curb.Transform.LocalPosition = new Vector3(side * (s.Width * 0.5f - CurbWidth * 0.5f + 0.02f), CurbHeight, run * 0.5f);
            var cap = curb.AddComponent<MeshRenderer>();
            cap.Mesh = KitMeshes.RoundedBox(CurbWidth + 0.04f, 0.08f, run, 0.035f);
            cap.SharedMaterial = KitMaterials.Lit(side < 0 ? Palette.Pink : Palette.Mint);
        }

        var floor = world.CreateChild("Floor", surface);
        floor.Layer = TrackLayers.Ground;
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(s.Width, FloorDepth, run);
        box.Center = new Vector3(0f, -FloorDepth * 0.5f, run * 0.5f);
    }
}
