using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Gates;
using static LullabyLane.Game.Content.Props.PropParts;

namespace LullabyLane.Game.Decor;

/// <summary>
/// What the decor table builds from: the door (a cream arch round a tinted panel, the decoration's picture or a
/// turning model of it in the middle, the arrow below and the label above), the rows of chairs and of side pieces
/// that stand along both edges of the track, and the rug with its roll.
/// </summary>
internal static class DecorTemplates
{
    public const float DoorWidth = 2f, DoorHeight = 2.1f;

    /// <summary>Where the decorations stand across the track: the chairs in two blocks of guests, the side pieces at the edges.</summary>
    public static readonly float[] ChairPlaces = [2.9f, 3.6f, 4.3f], SidePlaces = [2.6f];

    private static readonly Lazy<Sprite> PanelSprite = new(() =>
        Sprite.FromTexture(Textures.VerticalGradient(Color.White.WithAlpha(0.95f), Color.White.WithAlpha(0.5f)), 1f));

    public static Pickable_Decore Door(World world)
    {
        var root = world.CreateTemplate("Decor door");
        var door = root.AddComponent<Pickable_Decore>();
        var pillar = KitMeshes.RoundedBox(0.14f, DoorHeight, 0.18f, 0.06f);
        foreach (int side in new[] { -1, 1 })
        {
            Part(world, root, "Pillar", pillar, Palette.Cream, new Vector3(side * (DoorWidth * 0.5f - 0.07f), DoorHeight * 0.5f, 0f));
            Part(world, root, "Rose", KitMeshes.Ball, Palette.Pink, new Vector3(side * (DoorWidth * 0.5f - 0.07f), DoorHeight + 0.05f, -0.05f), new Vector3(0.26f));
        }
        Part(world, root, "Arch", KitMeshes.RoundedBox(DoorWidth + 0.1f, 0.62f, 0.14f, 0.12f), Palette.Cream, new Vector3(0f, DoorHeight + 0.3f, 0f));

        door.Img = GateTemplates.Picture(world, root, "Panel", PanelSprite.Value, new Vector3(0f, DoorHeight * 0.5f, 0.02f), new Vector2(DoorWidth - 0.26f, DoorHeight - 0.15f));
        // The tinted glass goes down first, so the picture, the model and the arrow show on it.
        door.Img.SortingOrder = -1;
        var face = world.CreateChild("Face", root);
        face.Transform.LocalPosition = new Vector3(0f, 1.25f, 0f);
        var holder = GateTemplates.Picture(world, face, "Icon", null, new Vector3(0f, 0f, -0.1f), new Vector2(1.3f));
        holder.Enabled = false;
        holder.Object.AddComponent<Spinner>().DegreesPerSecond = 80f;
        door.Icon = holder.Object;
        door.Arrow = GateTemplates.Picture(world, root, "Arrow", null, new Vector3(0f, 0.42f, -0.12f), new Vector2(0.6f));
        // Letters that fit the arch: two doors' labels side by side never run into each other.
        door.txt = TrackLooks.Label(world, root, "", new Vector3(0f, DoorHeight + 0.3f, -0.1f), 0.34f, Color.White);
        return door;
    }

    /// <summary>A row of places on both sides of the track, every one turned to face the finish.</summary>
    public static ChairModel Row(World world, string name, float[] across)
    {
        var root = world.CreateTemplate(name);
        var row = root.AddComponent<ChairModel>();
        foreach (int side in new[] { -1, 1 })
            foreach (float x in across)
            {
                var place = world.CreateChild("Place", root);
                place.Transform.LocalPosition = new Vector3(side * x, 0f, 0f);
                place.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
                row.Positions.Add(place.Transform);
            }
        return row;
    }

    /// <summary>The rug: a roll that runs ahead, turning as it goes, and the rug laid flat behind it.</summary>
    public static RugMovemnt Rug(World world, IReadOnlyList<Sprite> pictures, float width)
    {
        var root = world.CreateTemplate("Rug");
        // Just above the ramp, so it lies on the riding surface without flickering through it.
        root.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        var rug = root.AddComponent<RugMovemnt>();
        foreach (var picture in pictures) rug._Data.Add(new RugMovemnt.RugPicture { _img = picture });
        rug.width = width;
        rug.spriteHeight = 0.005f;
        // The roll moves by the frame: two fifths of a unit a frame runs out well ahead of her at sixty frames a
        // second, and still ahead of her at twenty on a slow machine.
        rug.RollSpeed = 0.4f;

        var roll = world.CreateChild("Roll", root);
        roll.Transform.LocalPosition = new Vector3(0f, 0.14f, 0f);
        var body = Part(world, roll, "Roll body", KitMeshes.Cylinder, Color.White, Vector3.Zero, new Vector3(0.28f, width + 0.04f, 0.28f), new Vector3(0f, 0f, 90f));
        body.GetComponent<MeshRenderer>()!.SharedMaterial = Textured("Rug roll", pictures[0].Texture);
        var spin = body.AddComponent<Spinner>();
        spin.DegreesPerSecond = 600f;
        roll.SetActive(false);
        rug.Roll = roll.Transform;

        var laid = world.CreateChild("Laid rug", root);
        laid.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var sprite = laid.AddComponent<SpriteRenderer>();
        sprite.Size = Vector2.Zero;
        rug.SpriteObj = sprite;
        return rug;
    }
}
