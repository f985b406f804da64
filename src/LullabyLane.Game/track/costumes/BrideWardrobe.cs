using LullabyLane.Engine.Core;
using LullabyLane.Game.Content.Rigs;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Track.Costumes;

/// <summary>
/// The bridal wear hung on the mother in a scene, hidden until she puts something on, with the holder that knows
/// her dresses and hair styles. Every scene that dresses a bride hangs the same lists in the same order, so an outfit
/// kept by its places in one scene is the same outfit in the next.
/// </summary>
public sealed record BrideWardrobe(DressHolder Holder, IReadOnlyList<SceneObject> Dresses, IReadOnlyList<SceneObject> Hairs, IReadOnlyList<SceneObject> Bouquets)
{
    /// <summary>How many of <see cref="BridalWear.Dresses"/>, from the first, are gowns; the rest are everyday mishaps.</summary>
    public const int Gowns = 3;

    /// <summary>Hangs the bridal wear on the level's mother (see the other overload).</summary>
    public static BrideWardrobe HangOn(GameManager level, bool getFromPrevious) =>
        HangOn(level.Player.OrNull()?.Motheranim.OrNull()?.Object ?? throw new InvalidOperationException($"level '{level.Name}' has no mother to dress"), getFromPrevious);

    /// <summary>Hangs the bridal wear on <paramref name="mother"/> with its holder; <paramref name="getFromPrevious"/> is the holder's choice at start.</summary>
    public static BrideWardrobe HangOn(SceneObject mother, bool getFromPrevious)
    {
        var dresses = Garments.HangOn(mother, BridalWear.Dresses);
        var hairs = Garments.HangOn(mother, BridalWear.Hairs);
        var bouquets = Garments.HangOn(mother, BridalWear.Bouquets);
        var holder = mother.AddComponent<DressHolder>();
        holder.allClothes =
        [
            new AllClothes { CategoryName = "Gowns", clothes = [.. dresses.Take(Gowns)] },
            new AllClothes { CategoryName = "Mishaps", clothes = [.. dresses.Skip(Gowns)] },
        ];
        holder.Hairs = [.. hairs];
        holder.GetFromPrevoius = getFromPrevious;
        return new BrideWardrobe(holder, dresses, hairs, bouquets);
    }
}
