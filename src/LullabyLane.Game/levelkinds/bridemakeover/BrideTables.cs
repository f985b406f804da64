using LullabyLane.Engine.Core;
using LullabyLane.Game.Bot;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track.Costumes;
using LullabyLane.Game.Track.Pickups;
using static LullabyLane.Game.LevelKinds.BrideMakeOver.BrideMakeOverData;

namespace LullabyLane.Game.LevelKinds.BrideMakeOver;

/// <summary>What a bride level adds to its scene: the bridal wear on the mother, and the table of things to pick with their templates.</summary>
public static class BrideTables
{
    /// <summary>Hangs the wear on the level's mother and hands the level its bride table.</summary>
    public static void AddTo(GameManager level)
    {
        var world = level.World;
        var wardrobe = BrideWardrobe.HangOn(level, getFromPrevious: false);
        var table = world.CreateObject("Bride table").AddComponent<BrideMakeOverData>();
        table.dressUpd = wardrobe.Holder;
        table.playerBar = level.playerBar;
        table.runner = level.Player;
        table.startingDress = () => level.CurrentLevel.startBrideClothIndex;
        wardrobe.Holder.dresser = table;
        foreach (var item in BrideItems.All)
        {
            var (list, worn) = item.Type switch
            {
                BrideMakeOverType.Clothes => (table.Dress, wardrobe.Dresses),
                BrideMakeOverType.Hairs => (table.Hair, wardrobe.Hairs),
                _ => (table.Boughet, wardrobe.Bouquets),
            };
            list.Add(new BrideData
            {
                type = item.Type, Itmetype = item.Side, pickable = Template(world, item), CompatibleObj = worn[item.Index], value = item.Value,
            });
        }
        level.brideMakeOverData = table;
        WeddingScenery.AddTo(world, level);
    }

    /// <summary>The item floating over the track (see <see cref="WearTemplates"/>).</summary>
    public static BridePickable Template(World world, BrideItem item)
    {
        var (scale, offset) = BrideItems.DisplayOf(item.Type);
        var pickable = WearTemplates.Floating(world, "Bride " + item.Key, item.Garment, scale, offset, item.Side).AddComponent<BridePickable>();
        pickable.type = item.Type;
        return pickable;
    }

    /// <summary>The bot's sight of a bride track: each thing to wear is worth its bar change.</summary>
    public static IEnumerable<SeenThing> Sight(SceneObject track) => WearSight.Of<PickableHandlerBride, BridePickable>(track, p => p.value);

    /// <summary>A track file's bride item: a spawner of its entry, standing on the ramp.</summary>
    public static void Place(Track.Build.TrackBuild build, Track.Layout.PlacedObject placed, Track.Layout.NoFields _)
    {
        var item = BrideItems.Of(placed.Key!);
        var spawner = build.Place(placed, build.PositionOf(placed)).AddComponent<PickableHandlerBride>();
        spawner.type = item.Type;
        spawner.Index = item.Index;
    }
}
