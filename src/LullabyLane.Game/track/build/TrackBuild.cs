using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game.Track.Build;

/// <summary>What a kind's builder works with: the world, the template being filled, the checked layout.</summary>
public sealed class TrackBuild(World world, SceneObject root, TrackLayout layout)
{
    public World World { get; } = world;

    /// <summary>The template the track is built into; its origin is the start of the track on the centre line.</summary>
    public SceneObject Root { get; } = root;

    public TrackLayout Layout { get; } = layout;

    /// <summary>Where the <paramref name="index"/>-th of a row stands: along by "every", across by "dx", on the ramp plus y.</summary>
    public Vector3 PositionOf(PlacedObject placed, int index = 0)
    {
        var (x, z) = placed.Row.At(placed.At.X, placed.At.Z, index);
        return new Vector3(x, Layout.HeightAt(z) + placed.At.Y, z);
    }

    /// <summary>The slope of the ramp under <paramref name="z"/> in degrees (positive climbs).</summary>
    public float SlopeAt(float z) => Layout.SegmentAt(z).Slope;

    /// <summary>A new child of the track standing at <paramref name="position"/>, named after its kind and key.</summary>
    public SceneObject Place(PlacedObject placed, Vector3 position)
    {
        var obj = World.CreateChild(NameOf(placed), Root);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    /// <summary>What a placed object is called in the track: its kind, then its key ("finish", "toy Carrot").</summary>
    public static string NameOf(PlacedObject placed) => placed.Key is null ? placed.Kind.Name : $"{placed.Kind.Name} {placed.Key}";

    /// <summary>Makes a freshly built piece a child of the track at <paramref name="position"/>.</summary>
    public SceneObject Adopt(SceneObject piece, Vector3 position)
    {
        piece.Transform.SetParent(Root.Transform, keepWorldPlacement: false);
        piece.Transform.LocalPosition = position;
        return piece;
    }

    /// <summary>A copy of <paramref name="template"/> as a child of the track at <paramref name="position"/>.</summary>
    public SceneObject Copy(SceneObject template, Vector3 position)
    {
        var obj = World.Instantiate(template, Root.Transform);
        obj.Transform.LocalPosition = position;
        return obj;
    }
}
