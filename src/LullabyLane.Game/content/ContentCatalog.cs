using LullabyLane.Engine.Core;
using LullabyLane.Game.Content.Props;
using LullabyLane.Game.Content.Rigs;

namespace LullabyLane.Game.Content;

/// <summary>
/// Puts the templates made by code into the world's content under resource paths ("Characters/Mother",
/// "Props/Coin", "Pickables/Carrot", "Effects/Poof", "Track/FinishLine", "Wear/BallGown"), so the game loads them by path like any other resource; each is built on first load.
/// </summary>
public static class ContentCatalog
{
    public const string Characters = "Characters/", PropsFolder = "Props/", PickablesFolder = "Pickables/", EffectsFolder = "Effects/", TrackFolder = "Track/",
        WearFolder = "Wear/";

    /// <summary>Every garment of the kit, each shown alone (see <see cref="Garments.Display"/>).</summary>
    public static IEnumerable<Garment> AllGarments =>
        BridalWear.Dresses.Concat(BridalWear.Hairs).Concat(BridalWear.Bouquets)
            .Concat(BabyWear.Pyjamas).Concat(BabyWear.Hairs).Concat(BabyWear.TieBows).Concat(BabyWear.Diapers).Concat(BabyWear.Hats);

    /// <summary>The prop templates of every set (track pieces, track events, set pieces, rewards and ending pieces) by name.</summary>
    public static IEnumerable<(string Name, Func<World, SceneObject> Build)> PropTemplates =>
        Props.Props.All.Concat(TrackProps.All).Concat(Scenery.All).Concat(Rewards.All);

    /// <summary>The character templates by name.</summary>
    public static IReadOnlyList<(string Name, Func<World, SceneObject> Build)> CharacterTemplates { get; } =
    [
        ("Mother", w => CharacterRig.Mother(w)), ("Baby", CharacterRig.Baby), ("Groom", CharacterRig.Groom),
        ("GoodDad", w => CharacterRig.Dad(w, good: true)), ("BadDad", w => CharacterRig.Dad(w, good: false)),
        ("Toddler", w => CharacterRig.Toddler(w)), ("HubCharacter", CharacterRig.HubCharacter),
    ];

    /// <summary>Every template by its resource path.</summary>
    public static IEnumerable<(string Path, Func<World, SceneObject> Build)> Templates =>
        CharacterTemplates.Select(t => (Characters + t.Name, t.Build))
            .Concat(PropTemplates.Select(t => (PropsFolder + t.Name, t.Build)))
            .Concat(Pickables.All.Select(t => (PickablesFolder + t.Name, t.Build)))
            .Concat(Effects.Effects.All.Select(t => (EffectsFolder + t.Name, t.Build)))
            .Concat(Track.Obstacles.TrackPieceTemplates.All.Select(t => (TrackFolder + t.Name, t.Build)))
            .Concat(AllGarments.Select(g => (WearFolder + g.Key, (Func<World, SceneObject>)(w => Garments.Display(w, g)))));

    public static void Register(World world)
    {
        foreach (var (path, build) in Templates) world.Content.Register(path, () => build(world));
    }
}
