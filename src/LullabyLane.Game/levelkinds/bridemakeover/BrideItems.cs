using System.Numerics;
using LullabyLane.Game.Content.Rigs;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Pickups;
using static LullabyLane.Game.LevelKinds.BrideMakeOver.BrideMakeOverData;

namespace LullabyLane.Game.LevelKinds.BrideMakeOver;

/// <summary>One thing the bride may wear, as the level knows it: its key in a track file, its category and place there, its look and its side.</summary>
public sealed record BrideItem(string Key, BrideMakeOverType Type, int Index, Garment Garment, ItemType Side)
{
    /// <summary>How far it moves the bar (see <see cref="WearTemplates.Value"/>).</summary>
    public float Value => WearTemplates.Value(Type == BrideMakeOverType.Clothes, Side);
}

/// <summary>Every dress, hair style and bouquet of a bride level, in table order: in each category the first three are good, the last two bad.</summary>
public static class BrideItems
{
    private const int GoodPerCategory = 3;

    public static IReadOnlyList<BrideItem> All { get; } =
    [
        .. Category(BrideMakeOverType.Clothes, BridalWear.Dresses),
        .. Category(BrideMakeOverType.Hairs, BridalWear.Hairs),
        .. Category(BrideMakeOverType.Boughet, BridalWear.Bouquets),
    ];

    /// <summary>The keys a track file may name.</summary>
    public static IReadOnlyList<string> Keys { get; } = [.. All.Select(item => item.Key)];

    public static BrideItem Of(string key) => All.First(item => item.Key == key);

    /// <summary>
    /// How the track shows an item alone, floating where the runner meets it: a dress on its unseen wearer at about two
    /// thirds of her size; a hair style and a bouquet larger, brought down and across to hand height.
    /// </summary>
    public static (float Scale, Vector3 Offset) DisplayOf(BrideMakeOverType type) => type switch
    {
        BrideMakeOverType.Clothes => (0.62f, new Vector3(0f, 0.1f, 0f)),
        BrideMakeOverType.Hairs => (1.5f, new Vector3(0f, -1.45f, 0f)),
        _ => (2.4f, new Vector3(-0.46f, -0.85f, 0f)),
    };

    private static IEnumerable<BrideItem> Category(BrideMakeOverType type, IReadOnlyList<Garment> garments) =>
        garments.Select((g, i) => new BrideItem(g.Key, type, i, g, i < GoodPerCategory ? ItemType.Good : ItemType.Bad));
}
