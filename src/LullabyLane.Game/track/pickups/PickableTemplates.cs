using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Props;

namespace LullabyLane.Game.Track.Pickups;

using static PropParts;
using static TrackLooks;

/// <summary>
/// The pickables the level's tables hold. Every toy has two looks, and the table says which shows: the good one bright
/// and warm with an up arrow, the bad one spoilt and murky with a down arrow (a rifle's good look is a pastel toy, a
/// carrot's bad look a rotten one). Set pieces and the simple hearts keep one look, chosen when they are made.
/// </summary>
public static class PickableTemplates
{
    /// <summary>The items whose models are made to look bad (a mother should not hand them to a baby); their good look is a recoloured toy version.</summary>
    public static readonly IReadOnlySet<PickableItems> MadeBad = new HashSet<PickableItems> { PickableItems.Controller, PickableItems.Rifle, PickableItems.Alcohol, PickableItems.Phone };

    private static readonly Vector3 ToySize = new(0.9f, 1.1f, 0.9f);

    /// <summary>Toys are drawn a little larger than the kit's models, so they read from down the track.</summary>
    private const float ToyScale = 1.3f;

    /// <summary>A toy of <paramref name="item"/> with both looks; neither shows until the table says.</summary>
    public static Pickable Toy(World world, PickableItems item)
    {
        var root = world.CreateTemplate("Toy " + item);
        var pickable = root.AddComponent<Pickable>();
        pickable.item = item;
        Trigger(root, ToySize);
        var build = Pickables.All[(int)item].Build;
        pickable.GoodVisual = Look(world, root, build, ItemType.Good, MadeBad.Contains(item) ? Wholesome : null, ToyScale);
        pickable.BadVisual = Look(world, root, build, ItemType.Bad, MadeBad.Contains(item) ? null : Spoilt, ToyScale);
        return pickable;
    }

    /// <summary>A heart that moves the bar by one: pink and glowing when good, bruised and cracked when bad.</summary>
    public static Pickable Simple(World world, ItemType type)
    {
        var root = world.CreateTemplate(type == ItemType.Good ? "Good heart" : "Bad heart");
        var pickable = root.AddComponent<Pickable>();
        pickable.onlyCollide = true;
        pickable.itemType = type;
        Trigger(root, ToySize);
        var look = world.CreateChild(type.ToString(), root);
        Hold(look, type == ItemType.Good ? Props.HeartPickup(world) : Props.BadPickup(world), new Vector3(0f, 0.3f, 0f));
        Arrow(world, look, type, new Vector3(0f, 1.25f, 0f), 0.4f);
        (type == ItemType.Good ? ref pickable.GoodVisual : ref pickable.BadVisual) = look;
        return pickable;
    }

    /// <summary>
    /// A set piece beside the track. Walking through a cheerful one lifts the bar by one, the dim bar lowers it; each has
    /// both looks made, the one that fits the piece shown.
    /// </summary>
    public static Pickable SetPiece(World world, Prop prop)
    {
        var root = world.CreateTemplate("Set piece " + prop);
        var pickable = root.AddComponent<Pickable>();
        pickable.onlyCollide = true;
        pickable.prop = prop;
        pickable.itemType = prop == Prop.AlcoholProp ? ItemType.Bad : ItemType.Good;
        Trigger(root, new Vector3(1.8f, 1.6f, 1.2f));
        var build = Scenery.All[(int)prop].Build;
        bool madeBad = prop == Prop.AlcoholProp;
        pickable.GoodVisual = Look(world, root, build, ItemType.Good, madeBad ? Wholesome : null, 1f, arrowAt: 1.9f);
        pickable.BadVisual = Look(world, root, build, ItemType.Bad, madeBad ? null : Spoilt, 1f, arrowAt: 1.9f);
        (pickable.itemType == ItemType.Good ? pickable.BadVisual : pickable.GoodVisual).SetActive(false);
        return pickable;
    }

    // One look of an item: its model (recoloured when the model was made for the other side), an arrow and a halo.
    private static SceneObject Look(World world, SceneObject root, Func<World, SceneObject> build, ItemType type, Func<Color, Color>? recolour, float scale,
        float arrowAt = 1.3f)
    {
        var look = world.CreateChild(type.ToString(), root);
        var model = Hold(look, build(world), Vector3.Zero, scale);
        if (recolour is not null) Recolour(model, recolour);
        Arrow(world, look, type, new Vector3(0f, arrowAt, 0f), 0.38f);
        // A warm halo behind the good look only: a glow would lift the murk of a bad one.
        if (type == ItemType.Good) Glow(world, look, Palette.Butter.WithAlpha(0.4f), new Vector3(0f, 0.4f, 0.25f), 0.8f);
        return look;
    }
}
