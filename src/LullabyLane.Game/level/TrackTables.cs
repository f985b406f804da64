using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Coins;
using LullabyLane.Game.Track.Gates;
using LullabyLane.Game.Track.Obstacles;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.Level;

/// <summary>
/// The level tables a level scene hands its controller, with a row for every key: what each toy, set piece, reward
/// and gate choice looks like, whether it is good or bad and how far it moves the bar, and the coin burst with its pool.
/// </summary>
public static class TrackTables
{
    /// <summary>How far a good toy fills the bar, and a bad one drains it.</summary>
    public const float GoodToy = 0.15f, BadToy = -0.2f, GoodGate = 0.3f, BadGate = -0.3f;

    /// <summary>The toys a mother should not hand a baby (those whose models look bad); every other toy is good.</summary>
    public static IReadOnlySet<PickableItems> BadToys => PickableTemplates.MadeBad;

    /// <summary>Every gate choice: its label, whether it helps, and its picture (or, when none, its model).</summary>
    private static readonly (GatePickable Key, string Label, ItemType Type, IconKind? Picture, Func<World, SceneObject>? Model)[] Choices =
    [
        (GatePickable.Party, "Party", ItemType.Bad, IconKind.GiftBox, null),
        (GatePickable.Work, "Work", ItemType.Good, null, GateModels.Work),
        (GatePickable.Burger, "Burger", ItemType.Bad, null, GateModels.Burger),
        (GatePickable.Salad, "Salad", ItemType.Good, null, GateModels.Salad),
        (GatePickable.Milk, "Milk", ItemType.Good, IconKind.BabyBottle, null),
        (GatePickable.Rum, "Rum", ItemType.Bad, null, GateModels.Rum),
        (GatePickable.Dance, "Dance", ItemType.Bad, null, GateModels.Dance),
        (GatePickable.Yoga, "Yoga", ItemType.Good, null, GateModels.Yoga),
        (GatePickable.Weed, "Weed", ItemType.Bad, null, GateModels.Weed),
        (GatePickable.Wheat, "Wheat", ItemType.Good, null, GateModels.Wheat),
        (GatePickable.Book, "Book", ItemType.Good, null, GateModels.Book),
        (GatePickable.TV, "TV", ItemType.Bad, null, GateModels.TV),
        (GatePickable.Rain, "Rain", ItemType.Bad, null, GateModels.Rain),
        (GatePickable.Wind, "Wind", ItemType.Good, null, GateModels.Wind),
    ];

    /// <summary>A new scene object holding the toy, set-piece and reward tables, one row per key.</summary>
    public static PickableData Pickables(World world)
    {
        var table = world.CreateObject("Pickable table").AddComponent<PickableData>();
        table.toyData = Enum.GetValues<PickableItems>().Select(item =>
        {
            bool bad = BadToys.Contains(item);
            return new ObjData { item = item, type = bad ? ItemType.Bad : ItemType.Good, Value = bad ? BadToy : GoodToy, Template = PickableTemplates.Toy(world, item) };
        }).ToArray();
        table.propData = Enum.GetValues<Prop>().Select(prop => new PropData { prop = prop, template = PickableTemplates.SetPiece(world, prop) }).ToArray();
        table.rewardData = Enum.GetValues<RampReward>().Select(reward => new RampRewardData { reward = reward, template = RewardOffers.Offer(world, reward).Object }).ToArray();
        table.AddComponent<PickFeedback>().signs = Enumerable.Range(0, FeedbackSigns).Select(_ => FeedbackSign(world, table.Object)).ToArray();
        return table;
    }

    /// <summary>
    /// A new scene object holding the gate table, one row per choice, with the door, the good and bad tints and arrows.
    /// The weather choices also turn the weather when passed.
    /// </summary>
    public static GatesData Gates(World world)
    {
        var table = world.CreateObject("Gate table").AddComponent<GatesData>();
        table.GoodArrow = Icons.Get(IconKind.ArrowUp);
        table.BadArrow = Icons.Get(IconKind.ArrowDown);
        table.GoodColor = Palette.Mint;
        table.BadColor = Palette.Lighter(Palette.Bruise, 0.1f);
        table.GateTemplate = GateTemplates.Door(world);
        table.data = Choices.Select(c => new GateDataHolder
        {
            pickable = c.Key,
            Text = c.Label,
            type = c.Type,
            value = c.Type == ItemType.Good ? GoodGate : BadGate,
            isEnvironmentIcon = c.Model is not null,
            Icon = c.Picture is { } picture ? Icons.Get(picture) : null,
            environmentIcon = c.Model?.Invoke(world),
            OnTrigger = Weather(c.Key),
        }).ToArray();
        return table;
    }

    /// <summary>
    /// The coin burst as a screen layer under <paramref name="parent"/> (filling it, coins popping round its middle),
    /// with a pool of <paramref name="poolSize"/> coins flying to <paramref name="target"/>, normally the coin counter.
    /// </summary>
    public static CoinsGenerator Coins(World world, Transform parent, Transform? target, int poolSize = 24)
    {
        var layer = world.CreateObject("Coin burst", parent);
        layer.AddComponent<UIRect>().Stretch();
        var burst = layer.AddComponent<CoinsGenerator>();
        burst.coin1 = CoinBurst.Coin(world);
        burst.PollingArray = new MoveCoins?[poolSize];
        burst.endingPosition = target;
        burst.randomDifference = 150f;
        burst.InitDelay = 0.2f;
        burst.totalNumOfCoins = 10;
        return burst;
    }

    // Enough signs for a quick row of picks and a gate at once.
    private const int FeedbackSigns = 8;

    private static TextLabel3D? FeedbackSign(World world, SceneObject table)
    {
        var label = world.CreateChild("Pick sign", table).AddComponent<TextLabel3D>();
        (label.LineHeight, label.FaceCamera, label.OutlineColor, label.OutlineWidth) = (0.5f, true, Palette.Ink, 0.1f);
        return label;
    }

    private static Action? Weather(GatePickable key) => key switch
    {
        GatePickable.Rain => () => GameManager.Instance.OrNull()?.SpawnRain(false),
        GatePickable.Wind => () => GameManager.Instance.OrNull()?.SpawnWind(false),
        _ => null,
    };
}
