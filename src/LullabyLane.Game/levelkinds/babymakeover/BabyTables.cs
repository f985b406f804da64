using LullabyLane.Engine.Core;
using LullabyLane.Game.Bot;
using LullabyLane.Game.Content.Rigs;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.LevelKinds.BabyMakeOver;

/// <summary>What a baby makeover level adds to its scene: the outfits hung on the baby (and on its older selves on the stairs), and the table of outfits to pick with their templates.</summary>
public static class BabyTables
{
    /// <summary>Hangs the outfits on the level's baby and its older selves on the stairs, and hands the level its outfit table.</summary>
    public static void AddTo(GameManager level)
    {
        var world = level.World;
        var baby = level.Player.OrNull()?.BabyAnim.OrNull()?.Object ?? throw new InvalidOperationException($"level '{level.Name}' has no baby to dress");
        var worn = Garments.HangOn(baby, [.. BabyOutfits.All.Select(o => o.Garment)]);
        var table = world.CreateObject("Outfit table").AddComponent<BabyMakeOverData>();
        table.playerBar = level.playerBar;
        table.runner = level.Player;
        var entries = new List<BabyOutfitIndi>();
        foreach (var (outfit, i) in BabyOutfits.All.Select((o, i) => (o, i)))
        {
            var list = outfit.Type switch
            {
                BabyOutfitType.Pyjamas => table.Pyjamas,
                BabyOutfitType.Hairs => table.Hairs,
                BabyOutfitType.TieBows => table.TieBows,
                BabyOutfitType.Diapers => table.Diapers,
                _ => table.Hats,
            };
            var entry = new BabyOutfitIndi { type = outfit.Type, Itmetype = outfit.Side, PickableObj = Template(world, outfit), Outfit = worn[i], value = outfit.Value };
            list.Add(entry);
            entries.Add(entry);
        }
        DressTheStairs(level, entries);
        level.babyMakeOverData = table;
        NurseryScenery.AddTo(world, level);
    }

    /// <summary>The last age on the stairs that still wears a diaper: the toddler.</summary>
    private const int LastInDiapers = 1;

    // The baby who climbs the stairs at the finish wears what it ran in at every age, each piece cut to that age's
    // body; past the toddler the diaper is left off. Entries come in the order of BabyOutfits.All.
    private static void DressTheStairs(GameManager level, List<BabyOutfitIndi> entries)
    {
        var stages = level.Player.OrNull()?.evolutionbabies ?? [];
        for (int age = 0; age < stages.Count; age++)
        {
            // The baby she ran with, where it climbs itself, already wears the outfit.
            if (!stages[age].IsAlive() || stages[age] == level.Player.BabyAnim) continue;
            var fits = Enumerable.Range(0, entries.Count).Where(i => age <= LastInDiapers || entries[i].type != BabyOutfitType.Diapers).ToList();
            var worn = Garments.HangOn(stages[age].Object, [.. fits.Select(i => BabyOutfits.All[i].Garment)], StageRigs.PlanOf(age));
            for (int j = 0; j < fits.Count; j++) entries[fits[j]].Grown.Add(worn[j]);
        }
    }

    /// <summary>The outfit floating over the track (see <see cref="WearTemplates"/>).</summary>
    public static BabyOutfitPickable Template(World world, BabyOutfit outfit)
    {
        var (scale, offset) = BabyOutfits.DisplayOf(outfit.Type);
        var pickable = WearTemplates.Floating(world, "Outfit " + outfit.Key, outfit.Garment, scale, offset, outfit.Side).AddComponent<BabyOutfitPickable>();
        pickable.type = outfit.Type;
        return pickable;
    }

    /// <summary>The bot's sight of a baby makeover track: each outfit is worth its bar change.</summary>
    public static IEnumerable<SeenThing> Sight(SceneObject track) => WearSight.Of<BabyOutfitSpawner, BabyOutfitPickable>(track, p => p.value);

    /// <summary>A track file's outfit: a spawner of its entry, standing on the ramp.</summary>
    public static void Place(Track.Build.TrackBuild build, Track.Layout.PlacedObject placed, Track.Layout.NoFields _)
    {
        var outfit = BabyOutfits.Of(placed.Key!);
        var spawner = build.Place(placed, build.PositionOf(placed)).AddComponent<BabyOutfitSpawner>();
        spawner.type = outfit.Type;
        spawner.Index = outfit.Index;
    }
}
