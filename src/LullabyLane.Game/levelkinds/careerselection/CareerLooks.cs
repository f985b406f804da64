using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Content.Props;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Bar;
using LullabyLane.Game.Track.Gates;

namespace LullabyLane.Game.LevelKinds.CareerSelection;

/// <summary>
/// The career kind's templates: the career gate (a door of the usual frame with the career's picture on a panel of
/// its colour) and each career's item on the track, its model drawn with the career's outline material so that
/// choosing a career rings every item of it at once, a thumbs-up or thumbs-down hidden above it until then.
/// </summary>
public static class CareerLooks
{
    /// <summary>Items are drawn larger than they are held, so they read from down the track.</summary>
    public const float ItemScale = 1.5f;

    private static readonly Vector3 ItemSize = new(0.9f, 1.1f, 0.9f);

    /// <summary>
    /// Every career: its picture, its gate's tint, the thing held (also its item on the track), the thing worn on the
    /// head, and the uniform the grown-up wears in it.
    /// </summary>
    public static IReadOnlyList<(CareerType Type, IconKind Picture, Color Tint, Func<World, SceneObject> Held, Func<World, SceneObject> Worn, Color Uniform)> All { get; } =
    [
        (CareerType.Football, IconKind.Football, Palette.Coral, CareerGear.Ball, CareerGear.Sweatband, Palette.Cherry),
        (CareerType.Astranout, IconKind.Rocket, Palette.Lavender, CareerGear.Rocket, CareerGear.Helmet, Palette.Cream),
        (CareerType.Police, IconKind.Police, Palette.Sky, CareerGear.Badge, CareerGear.PeakedCap, Color.FromHex("#34427A")),
        (CareerType.Teacher, IconKind.Teacher, Palette.Butter, CareerGear.Book, CareerGear.SquareCap, Palette.Lavender),
    ];

    /// <summary>The career gate: the frame, the career's picture in the middle, its name on the board.</summary>
    public static CareerGate Gate(World world)
    {
        var root = world.CreateTemplate("Career gate");
        var gate = root.AddComponent<CareerGate>();
        (gate.Fade, gate.text) = GateTemplates.Frame(world, root);
        gate.Icon = GateTemplates.Picture(world, root, "Picture", null, new Vector3(0f, 1.1f, -0.03f), new Vector2(1.3f));
        return gate;
    }

    /// <summary>
    /// An item of <paramref name="type"/>: <paramref name="model"/> in <paramref name="outline"/> (each part keeping
    /// its colour through its own override), a warm halo shown when it is marked good, a murky puddle when bad, and
    /// the icon above.
    /// </summary>
    public static CareerPickable Item(World world, CareerType type, SceneObject model, Material outline)
    {
        var root = world.CreateTemplate("Career item " + type);
        var item = root.AddComponent<CareerPickable>();
        item.type = type;
        item.mat = outline;
        TrackLooks.Trigger(root, ItemSize);
        TrackLooks.Hold(root, model, new Vector3(0f, 0.1f, 0f), ItemScale);
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var block = new PropertyBlock();
            block.SetColor(Material.ColorId, renderer.SharedMaterial?.Color ?? Color.White);
            renderer.SharedMaterial = outline;
            renderer.SetPropertyBlock(block);
        }

        item.GoodVisual = world.CreateChild("Good", root);
        PropParts.Glow(world, item.GoodVisual, Palette.Mint.WithAlpha(0.7f), new Vector3(0f, 0.5f, 0.3f), 1.3f);
        item.GoodVisual.SetActive(false);
        item.BadVisual = world.CreateChild("Bad", root);
        PropParts.Part(world, item.BadVisual, "Puddle", KitMeshes.Ball, Palette.Darker(Palette.Sludge, 0.2f), new Vector3(0f, 0.02f, 0f), new Vector3(0.9f, 0.04f, 0.9f));
        item.BadVisual.SetActive(false);

        var sign = world.CreateChild("Icon", root);
        sign.Transform.LocalPosition = new Vector3(0f, 1.45f, 0f);
        var sprite = sign.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(0.6f);
        sprite.Billboard = BillboardMode.FaceCamera;
        item.iconHolder = sign.AddComponent<IconHolder>();
        item.iconHolder.spriteRenderer = sprite;
        item.iconHolder.iconData =
        [
            new IconData { iconType = IconType.Positive, Icon = Icons.Get(IconKind.ThumbsUp) },
            new IconData { iconType = IconType.negative, Icon = Icons.Get(IconKind.ThumbsDown) },
        ];
        sign.SetActive(false);
        return item;
    }

    /// <summary>The outline material of one career's items: lit, unmarked (no line) until a career is chosen.</summary>
    public static Material Outline(CareerType type)
    {
        var material = new Material("Career outline " + type);
        material.SetColor(Material.OutlineColorId, Color.White);
        material.SetFloat(Material.OutlineWidthId, 0f);
        return material;
    }
}
