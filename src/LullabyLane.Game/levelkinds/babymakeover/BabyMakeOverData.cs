using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track.Bar;

namespace LullabyLane.Game.LevelKinds.BabyMakeOver;

/// <summary>
/// The baby makeover level's table of outfits, by category, and what wearing one does: the worn outfit of the same
/// category comes off (pyjamas take the diaper off too), the new one goes on, the bar moves by its value, and a moment
/// later the baby walks if the bar is at half or more, and crawls if not. Its items reach it through the world; the
/// bar and the runner it acts on are handed in as the level is built.
/// </summary>
public sealed class BabyMakeOverData : KindTable<BabyMakeOverData>
{
    public List<BabyOutfitIndi> Pyjamas = [];
    public List<BabyOutfitIndi> Hairs = [];
    public List<BabyOutfitIndi> TieBows = [];
    public List<BabyOutfitIndi> Diapers = [];
    public List<BabyOutfitIndi> Hats = [];

    /// <summary>The level's bar, which the picks move and the baby's gait follows.</summary>
    public BarHandler? playerBar;

    /// <summary>The level's runner, whose baby wears the outfits.</summary>
    public PlayerMovement? runner;

    [NotCopied] private bool _written;

    /// <summary>The level's outfit table for a track item of <paramref name="who"/>; a level without one that meets it says so.</summary>
    internal static BabyMakeOverData? For(Component who) => For(who, "a baby's outfit in a level without outfits");

    protected override void OnFirstFrame()
    {
        if (!playerBar.IsAlive() || !runner.IsAlive()) throw new InvalidOperationException($"The outfit table '{Name}' has no bar or no runner wired; its picks would change nothing");
        UpdatePickables();
    }

    /// <summary>Writes each entry's place, value and side into its template, so every copy carries them.</summary>
    public void UpdatePickables()
    {
        _written = true;
        foreach (var list in new[] { Pyjamas, Hairs, TieBows, Diapers, Hats })
            for (int i = 0; i < list.Count; i++) list[i].UpdateME(i);
    }

    /// <summary>The template of entry <paramref name="Index"/> of the category; none for another category or a place past the list.</summary>
    public BabyOutfitPickable? SpawnItem(BabyOutfitType type, int Index)
    {
        // A spawner may start before the table: its copy must still carry the entry's values.
        if (!_written) UpdatePickables();
        var list = ListOf(type);
        return list is not null && Index >= 0 && Index < list.Count ? list[Index].PickableObj : null;
    }

    /// <summary>Hides what every entry of the category shows on the baby (and on its older selves).</summary>
    public void DisableItems(BabyOutfitType type)
    {
        foreach (var entry in ListOf(type) ?? []) entry.Wear(false);
    }

    /// <summary>Dresses the baby in entry <paramref name="Index"/> of the category, with the pick's effects.</summary>
    public void UpdateItem(BabyOutfitType type, int Index)
    {
        var list = ListOf(type);
        if (list is null) return;
        DisableItems(type);
        // Pyjamas go on without a diaper over them.
        if (type == BabyOutfitType.Pyjamas) DisableItems(BabyOutfitType.Diapers);
        if (Index < 0 || Index >= list.Count)
        {
            World.Log.Info($"Outfit table: no {type} entry {Index}; nothing put on");
            return;
        }
        var entry = list[Index];
        entry.Wear(true);
        entry.OnUpdate(playerBar, runner);
        CallAfter(BarHandler.TweenSeconds, _afterFill ??= AfterFill);
    }

    // Made once, so a piece put on makes no new delegate.
    [NotCopied] private Action? _afterFill;

    /// <summary>After the bar's tween, the baby walks (with the upgrade sound) when the bar is at half or more, or crawls.</summary>
    private void AfterFill()
    {
        bool walk = (playerBar.OrNull()?.FillImg.OrNull()?.FillAmount ?? 0f) >= 0.5f;
        runner.OrNull()?.BabyAnim.OrNull()?.SetTrigger(walk ? "Walk" : "Crawl");
        if (walk) SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.MomUpgrade, 1f);
    }

    private List<BabyOutfitIndi>? ListOf(BabyOutfitType type) => type switch
    {
        BabyOutfitType.Pyjamas => Pyjamas,
        BabyOutfitType.Hairs => Hairs,
        BabyOutfitType.TieBows => TieBows,
        BabyOutfitType.Diapers => Diapers,
        BabyOutfitType.Hats => Hats,
        _ => null,
    };
}
