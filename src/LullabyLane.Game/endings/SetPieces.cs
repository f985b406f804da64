using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Runner;

namespace LullabyLane.Game.Endings;

/// <summary>The small recipes the endings' sets are written in: painted parts, empty spots, walks, cameras and labels.</summary>
internal static class SetPieces
{
    /// <summary>A painted part under <paramref name="parent"/>, in its local space.</summary>
    public static MeshRenderer Part(SceneObject parent, string name, Mesh mesh, Color color, Vector3 at, Vector3? euler = null, bool shadow = false)
    {
        var obj = parent.World.CreateChild(name, parent);
        obj.Transform.LocalPosition = at;
        if (euler is { } e) obj.Transform.LocalEulerAngles = e;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = KitMaterials.Lit(color);
        renderer.CastsShadow = shadow;
        return renderer;
    }

    /// <summary>A rounded block whose top face lies on its object's origin, reaching <paramref name="height"/> down.</summary>
    public static MeshRenderer Slab(SceneObject parent, string name, float width, float height, float length, Color color) =>
        Part(parent, name, KitMeshes.RoundedBox(width, height, length, MathF.Min(0.08f, height * 0.3f)), color, new Vector3(0f, -height, 0f));

    /// <summary>An empty object at a local spot.</summary>
    public static SceneObject Spot(SceneObject parent, string name, Vector3 at, float yaw = 0f)
    {
        var obj = parent.World.CreateChild(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return obj;
    }

    /// <summary>A copy of a character template standing at a local spot, facing <paramref name="yaw"/>.</summary>
    public static Engine.Animation.Animator Actor(SceneObject parent, SceneObject template, Vector3 at, float yaw, bool shown = true)
    {
        var actor = parent.World.Instantiate(template, parent.Transform);
        actor.Transform.LocalPosition = at;
        actor.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        actor.SetActive(shown);
        return actor.GetComponent<Engine.Animation.Animator>()!;
    }

    /// <summary>
    /// A walk through waypoints given in the set's local space. The walk is kept as the waypoints themselves, in world
    /// space: an ending walk goes from its start to its end and stops there, unlike a loop that comes back round.
    /// </summary>
    public static ExtraPath Walk(SceneObject parent, string name, params Vector3[] points)
    {
        var obj = parent.World.CreateChild(name, parent);
        foreach (var p in points) Spot(obj, "Point", p);
        var path = obj.AddComponent<ExtraPath>();
        path.points = [.. obj.Transform.Children];
        path.SmoothPoints = [.. path.points.Select(t => t.Position)];
        return path;
    }

    /// <summary>A camera of the ending that takes the screen while shown; starts hidden.</summary>
    public static SceneObject Camera(SceneObject parent, string name, Vector3 at, Vector3 lookAt)
    {
        var obj = Spot(parent, name, at);
        obj.SetActive(false);
        obj.Transform.LookAt(parent.Transform.TransformPoint(lookAt));
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 90f;
        camera.Depth = 5f;
        obj.AddComponent<SoleCamera>();
        return obj;
    }

    /// <summary>An orbiting camera around <paramref name="around"/>; starts hidden.</summary>
    public static SceneObject Orbit(SceneObject parent, string name, Transform around, float radius, float height)
    {
        var obj = Camera(parent, name, Vector3.Zero, Vector3.UnitZ);
        var orbit = obj.AddComponent<OrbitCamera>();
        orbit.Around = around;
        orbit.Radius = radius;
        orbit.Height = height;
        return obj;
    }

    /// <summary>A word floating in the world, facing the camera.</summary>
    public static SceneObject Label(SceneObject parent, string text, Vector3 at, Color color, float lineHeight = 0.45f)
    {
        var obj = Spot(parent, "Label " + text, at);
        var label = obj.AddComponent<TextLabel3D>();
        label.Text = text;
        label.LineHeight = lineHeight;
        label.Color = Color.White;
        label.OutlineColor = Content.Art.Palette.Darker(color, 0.45f);
        label.OutlineWidth = 0.14f;
        label.FaceCamera = true;
        return obj;
    }
}
