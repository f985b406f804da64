using System.Numerics;
using LullabyLane.Game.Content.Rigs;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.LevelKinds.BabyMakeOver;

/// <summary>One outfit as the level knows it: its key in a track file, its category and place there, its look and its side.</summary>
public sealed record BabyOutfit(string Key, BabyOutfitType Type, int Index, Garment Garment, ItemType Side)
{
    /// <summary>How far it moves the bar (see <see cref="WearTemplates.Value"/>): pyjamas are the whole outfit.</summary>
    public float Value => WearTemplates.Value(Type == BabyOutfitType.Pyjamas, Side);
}

/// <summary>Every outfit of a baby makeover level, in table order: in each category the first three are good, the last two bad.</summary>
public static class BabyOutfits
{
    private const int GoodPerCategory = 3;

    public static IReadOnlyList<BabyOutfit> All { get; } =
    [
        .. Category(BabyOutfitType.Pyjamas, BabyWear.Pyjamas),
        .. Category(BabyOutfitType.Hairs, BabyWear.Hairs),
        .. Category(BabyOutfitType.TieBows, BabyWear.TieBows),
        .. Category(BabyOutfitType.Diapers, BabyWear.Diapers),
        .. Category(BabyOutfitType.Hats, BabyWear.Hats),
    ];

    /// <summary>The keys a track file may name.</summary>
    public static IReadOnlyList<string> Keys { get; } = [.. All.Select(outfit => outfit.Key)];

    public static BabyOutfit Of(string key) => All.First(outfit => outfit.Key == key);

    /// <summary>
    /// How the track shows an outfit alone, floating where the runner meets it: on its unseen baby blown up to about
    /// the mother's waist, the small things larger and brought down to hand height.
    /// </summary>
    public static (float Scale, Vector3 Offset) DisplayOf(BabyOutfitType type) => type switch
    {
        BabyOutfitType.Pyjamas => (1.9f, new Vector3(0f, 0.05f, 0f)),
        BabyOutfitType.Diapers => (2.6f, new Vector3(0f, 0.3f, 0f)),
        BabyOutfitType.TieBows => (3.2f, new Vector3(-0.45f, -1.3f, 0.2f)),
        _ => (2.2f, new Vector3(0f, -0.5f, 0f)),
    };

    private static IEnumerable<BabyOutfit> Category(BabyOutfitType type, IReadOnlyList<Garment> garments) =>
        garments.Select((g, i) => new BabyOutfit(g.Key, type, i, g, i < GoodPerCategory ? ItemType.Good : ItemType.Bad));
}
