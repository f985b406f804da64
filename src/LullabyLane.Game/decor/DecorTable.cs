using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Effects;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Obstacles;
using static LullabyLane.Game.Decor.DecoreReference;
using static LullabyLane.Game.Decor.DecoreReference.Pickable_Obj;

namespace LullabyLane.Game.Decor;

/// <summary>
/// The decor table a level scene carries when its level line says so: every category with a good and a bad choice
/// that read apart at a glance (a wedding chair against a mouldy crate, a red carpet against a muddy mat, a sunset
/// against a storm), and the templates and skies they are built from.
/// </summary>
public static class DecorTable
{
    /// <summary>The rug's width: an aisle down the middle of the track.</summary>
    public const float RugWidth = 1.7f;

    /// <summary>The decor skies, in the order of the sky records: a sunset, a starry dusk, a storm.</summary>
    public static readonly Backdrop.Sky[] Skies =
    [
        new(Color.FromHex("#FFD2A8"), Color.FromHex("#FFA9C2"), Color.FromHex("#C98BE8")),
        new(Color.FromHex("#E3D5FF"), Color.FromHex("#9C8CE0"), Color.FromHex("#3E3A86")),
        new(Color.FromHex("#9AA08A"), Color.FromHex("#7F8474"), Color.FromHex("#4D5161")),
    ];

    /// <summary>Makes the table for <paramref name="level"/> in the scene being built; the weather goes along with <paramref name="runner"/>.</summary>
    public static DecoreReference Build(World world, GameManager level, Transform runner)
    {
        // Switched on only once it is filled, so it sorts its records and sets her walk with everything in place.
        var obj = world.CreateObject("Decor table");
        obj.SetActive(false);
        var table = obj.AddComponent<DecoreReference>();
        table.level = level;
        table.WeatherParent = runner;
        table.DecorePickable = DecorTemplates.Door(world).Object;
        table.ChairPrefeb = DecorTemplates.Row(world, "Chair row", DecorTemplates.ChairPlaces);
        table.SidePrefeb = DecorTemplates.Row(world, "Side row", DecorTemplates.SidePlaces);
        var rugs = new[] { RugPicture(RedCarpet()), RugPicture(MuddyMat()) };
        table.RugPrefeb = DecorTemplates.Rug(world, rugs, RugWidth);
        table.Env = SkySetter(world);

        var fireworks = Fireworks(world);
        var petals = Effects.Petals(world);
        table.Pickable_Objs.AddRange(
        [
            Category(DecoreTypes.Chairs,
                Good("Bow Chairs", 0.2f, Palette.Pink, onDoor: Small(world, w => DecorModels.WeddingChair(w, Palette.Pink)), env: DecorModels.WeddingChair(world, Palette.Pink)),
                Good("Garden", 0.2f, Palette.Mint, onDoor: Small(world, w => DecorModels.WeddingChair(w, Palette.Mint)), env: DecorModels.WeddingChair(world, Palette.Mint)),
                Bad("Old Crates", -0.2f, onDoor: Small(world, DecorModels.BrokenCrate), env: DecorModels.BrokenCrate(world))),
            Category(DecoreTypes.Side_Decore,
                Good("Flowers", 0.2f, Palette.Butter, onDoor: Small(world, DecorModels.FlowerPot), env: DecorModels.FlowerPot(world)),
                Bad("Bins", -0.2f, onDoor: Small(world, DecorModels.DentedBin), env: DecorModels.DentedBin(world))),
            Category(DecoreTypes.Rug,
                Good("Red Carpet", 0.2f, Palette.Coral, icon: rugs[0]),
                Bad("Muddy Mat", -0.2f, icon: rugs[1])),
            Category(DecoreTypes.Sky,
                Good("Sunset", 0.15f, Palette.Peach, icon: SkyPicture(Skies[0])),
                Good("Starry Sky", 0.15f, Palette.Lavender, icon: SkyPicture(Skies[1])),
                Bad("Storm", -0.2f, icon: SkyPicture(Skies[2]))),
            Category(DecoreTypes.Weather,
                Good("Petals", 0.15f, Palette.Pink, icon: Icons.Get(IconKind.Heart), env: petals),
                Bad("Drizzle", -0.2f, icon: SkyPicture(Skies[2]), env: Effects.Gloom(world))),
            Category(DecoreTypes.FireWorks,
                Good("Fireworks", 0.25f, Palette.Gold, icon: Icons.Get(IconKind.Star), env: fireworks),
                Bad("Damp Squib", -0.2f, icon: Sprite.FromTexture(Textures.SoftCircle(64, 0.4f, Palette.Sludge)), env: Fizzle(world))),
            Category(DecoreTypes.Decore,
                Good("Balloons", 0.15f, Palette.Sky, icon: Icons.Get(IconKind.ThumbsUp)),
                Bad("Litter", -0.15f, icon: Icons.Get(IconKind.ThumbsDown))),
            Category(DecoreTypes.Special,
                Good("Dream Day", 0.3f, Palette.Gold, icon: Icons.Get(IconKind.GiftBox))),
        ]);
        // The special package: petals, fireworks and the sunset, whatever else was chosen.
        table.specialWeather = new ObjData { Name = "Petals", EnvObj = petals };
        table.SpecialFireWorks = new ObjData { Name = "Fireworks", EnvObj = fireworks };
        table.SpecialSky = new ObjData { Name = "Sunset" };
        obj.SetActive(true);
        return table;
    }

    private static Pickable_Obj Category(DecoreTypes type, params ObjData[] records)
    {
        var category = new Pickable_Obj { type = type };
        category.Data.AddRange(records);
        return category;
    }

    private static ObjData Good(string name, float value, Color door, Sprite? icon = null, SceneObject? onDoor = null, SceneObject? env = null) =>
        new() { Name = name, XValue = value, condition = ItemType.Good, DoorColor = TrackLooks.Wholesome(door), icon = icon, ObjOnGate = onDoor, EnvObj = env };

    private static ObjData Bad(string name, float value, Sprite? icon = null, SceneObject? onDoor = null, SceneObject? env = null) =>
        new() { Name = name, XValue = value, condition = ItemType.Bad, DoorColor = TrackLooks.Spoilt(Palette.Bruise), icon = icon, ObjOnGate = onDoor, EnvObj = env };

    private static SceneObject Small(World world, Func<World, SceneObject> build) => DecorModels.OnDoor(world, build, 1.1f);

    // The sky setter the sky doors use: the decor skies, set only when a door asks.
    private static MultiEnv SkySetter(World world)
    {
        var env = world.CreateTemplate("Decor sky").AddComponent<MultiEnv>();
        env.SkyMat = world.System<RenderSystem>().Settings.SkyMaterial;
        env.CanAutoSet = false;
        foreach (var sky in Skies) env.skys.Add(Backdrop.SkyGradient(sky));
        return env;
    }

    private static SceneObject Fireworks(World world)
    {
        var fireworks = Effects.Fireworks(world);
        // High over the track and a little ahead of her, all the way to the finish.
        fireworks.AddComponent<ItemFollow>().offset = new System.Numerics.Vector3(0f, 0f, 20f);
        return fireworks;
    }

    private static SceneObject Fizzle(World world)
    {
        var fizzle = Effects.Fizzle(world);
        fizzle.AddComponent<ItemFollow>().offset = new System.Numerics.Vector3(0f, 0f, 12f);
        return fizzle;
    }

    private static Sprite SkyPicture(Backdrop.Sky sky) => Sprite.FromTexture(Textures.VerticalGradient(sky.Haze, sky.Top, 2, 32), 32f);

    private static Sprite RugPicture(Texture texture) => Sprite.FromTexture(texture, 64f);

    // A rose runner: deep pink with a gold edge and a row of cream hearts' worth of dots down its middle.
    private static Texture RedCarpet() => Paint("Red carpet", 32, 64, (x, y) =>
        x < 3 || x > 28 ? Palette.Gold
        : x is 4 or 27 ? Palette.Cream
        : (x - 16) * (x - 16) + (y % 16 - 8) * (y % 16 - 8) < 6 ? Palette.Lighter(Palette.Pink, 0.5f)
        : Color.Lerp(Palette.Cherry, Palette.Pink, 0.25f));

    // A mat trodden brown, with darker stains.
    private static Texture MuddyMat()
    {
        var noise = Textures.ValueNoise(Color.FromHex("#5B4632"), Color.FromHex("#8A7250"), seed: 7, size: 64, cells: 6);
        return Paint("Muddy mat", 32, 64, (x, y) => noise.GetPixel(x * 2 % 64, y));
    }

    private static Texture Paint(string name, int width, int height, Func<int, int, Color> colour)
    {
        var texture = new Texture(width, height, name);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture.SetPixel(x, y, colour(x, y));
        texture.Apply();
        return texture;
    }
}
