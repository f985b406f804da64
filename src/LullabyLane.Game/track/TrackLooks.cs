using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Track;

/// <summary>
/// The few moves the track's templates share: recolouring a model into its good or its bad look, the up or down
/// arrow that tells good from bad by shape, and the trigger volume the runner touches.
/// </summary>
internal static class TrackLooks
{
    /// <summary>Repaints every part of <paramref name="root"/> through <paramref name="map"/>, keeping each part's shading.</summary>
    public static void Recolour(SceneObject root, Func<Color, Color> map)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (renderer.SharedMaterial is { } m && m.MainTexture is null)
                renderer.SharedMaterial = KitMaterials.Get(map(m.Color).WithAlpha(m.Color.A), m.Shading);
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            sprite.Color = map(sprite.Color).WithAlpha(sprite.Color.A);
    }

    /// <summary>A bright toy version of a colour: lifted toward a pastel and lightened.</summary>
    public static Color Wholesome(Color c) => Palette.Lighter(Color.Lerp(c, Palette.Sky, 0.35f), 0.35f);

    /// <summary>A spoilt version of a colour: pulled toward sludge and darkened.</summary>
    public static Color Spoilt(Color c) => Palette.Darker(Color.Lerp(c, Palette.Sludge, 0.5f), 0.3f);

    /// <summary>An arrow up for good, down for bad, always facing the camera: readable without telling colours apart.</summary>
    public static SceneObject Arrow(World world, SceneObject parent, ItemType type, Vector3 at, float size)
    {
        var arrow = world.CreateChild(type == ItemType.Good ? "Up arrow" : "Down arrow", parent);
        arrow.Transform.LocalPosition = at;
        var sprite = arrow.AddComponent<SpriteRenderer>();
        sprite.Sprite = Icons.Get(type == ItemType.Good ? IconKind.ArrowUp : IconKind.ArrowDown);
        sprite.Size = new Vector2(size);
        sprite.Billboard = BillboardMode.FaceCamera;
        return arrow;
    }

    /// <summary>A box trigger the runner touches, standing on the object's origin.</summary>
    public static BoxCollider Trigger(SceneObject obj, Vector3 size)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        return box;
    }

    /// <summary>Puts a freshly built model under <paramref name="parent"/>, placed and sized.</summary>
    public static SceneObject Hold(SceneObject parent, SceneObject model, Vector3 at, float scale = 1f)
    {
        model.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        model.Transform.LocalPosition = at;
        model.Transform.LocalScale = new Vector3(scale);
        return model;
    }

    /// <summary>A sign with big outlined letters, facing the camera.</summary>
    public static TextLabel3D Label(World world, SceneObject parent, string text, Vector3 at, float lineHeight, Color color)
    {
        var sign = world.CreateChild("Label", parent);
        sign.Transform.LocalPosition = at;
        var label = sign.AddComponent<TextLabel3D>();
        label.Text = text;
        label.LineHeight = lineHeight;
        label.Color = color;
        label.OutlineColor = Palette.Ink;
        label.OutlineWidth = 0.12f;
        return label;
    }
}
