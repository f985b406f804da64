using LullabyLane.Engine.Core;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Props;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Build;

namespace LullabyLane.Game.LevelKinds.SnatchRun;

/// <summary>What a snatch level adds to its scene: the table of snatchables its spawners put down, the crowd that chases her, and its street.</summary>
public static class SnatchTables
{
    /// <summary>The babies by the roadside and what each holds: taking a game pad off a toddler is a good deed too.</summary>
    private static readonly (SnatchType Type, Func<World, SceneObject> Toy)[] Civilians =
    [
        (SnatchType.BabyController, Pickables.Controller), (SnatchType.BabyBasketBall, SnatchLooks.BasketBall),
        (SnatchType.BabyStacker, SnatchLooks.Stacker), (SnatchType.BabyDoll, Pickables.Doll),
    ];

    private static readonly (SnatchType Type, Func<World, SceneObject> Look, ItemType Worth)[] Toys =
    [
        (SnatchType.Chicken, SnatchLooks.Chicken, ItemType.Good), (SnatchType.BeachBall, SnatchLooks.BeachBall, ItemType.Good),
        (SnatchType.GiftBox, Props.GiftBox, ItemType.Good), (SnatchType.BabyMug, Pickables.BabyMug, ItemType.Good),
        (SnatchType.BabyCabinet, SnatchLooks.Cabinet, ItemType.Good), (SnatchType.Carrot, Pickables.Carrot, ItemType.Good),
        (SnatchType.Rifle, Pickables.Rifle, ItemType.Bad), (SnatchType.Alcohol, Pickables.Alcohol, ItemType.Bad),
    ];

    /// <summary>How many chase at once beyond the first: the fifth to join sends the fourth home.</summary>
    public const int CrowdLimit = 3;

    /// <summary>Adds the table and the crowd to <paramref name="level"/>, whose runner and cameras already stand.</summary>
    public static void AddTo(GameManager level)
    {
        var world = level.World;
        var data = world.CreateObject("Snatch table").AddComponent<SnatchData>();
        for (int i = 0; i < Civilians.Length; i++)
            data.Data.Add(Row(Civilians[i].Type, SnatchTemplates.Civilian(world, Civilians[i].Type.ToString(), Civilians[i].Toy, i).Object));
        foreach (var (type, look, worth) in Toys)
            data.Data.Add(Row(type, SnatchTemplates.Toy(world, type.ToString(), look, worth).Object));
        data.Data.Add(Row(SnatchType.ToyBlocks, SnatchTemplates.Blocks(world).Object));
        level.snatchData = data;
        SnatchScenery.Street(world, Level.LevelScene.SetLength);
        // A toy-town street at dusk: paving striped like a crossing (the lamps and hedges are the scene's roadside).
        RampPaint.AddTo(level, [Palette.Cream, Palette.Silver], Palette.Coral, Palette.Gold);
        if (level.Player.OrNull()?.Bag is { } bag && bag.IsAlive()) SnatchLooks.Sack(world, bag);

        var crowd = world.CreateObject("Crowd").AddComponent<CrowdManager>();
        crowd.totalCount = CrowdLimit;
        crowd.Motion.Runner = level.Player;
        crowd.Motion.Eye = level.MainCamera.OrNull()?.Transform;
        level.crowd = crowd;
    }

    /// <summary>Whether a kind of snatchable is a baby who chases once robbed.</summary>
    public static bool IsCivilian(SnatchType type) => Array.Exists(Civilians, c => c.Type == type);

    private static SnatchData.BabyRunData Row(SnatchType type, SceneObject template) => new() { item = type, Template = template };
}
