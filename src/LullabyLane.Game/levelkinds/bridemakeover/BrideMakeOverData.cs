using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track.Bar;
using LullabyLane.Game.Track.Costumes;

namespace LullabyLane.Game.LevelKinds.BrideMakeOver;

/// <summary>
/// The bride level's table of things to wear, by category, and what wearing one does: the worn item of the same
/// category comes off, the new one goes on, the bar moves by its value, and a moment later her walk follows the bar.
/// Its items reach it through the world; the bar and the runner it acts on are handed in as the level is built.
/// </summary>
public sealed class BrideMakeOverData : KindTable<BrideMakeOverData>, IBrideDresser
{
    public enum BrideMakeOverType
    {
        Clothes = 0,
        Hairs = 1,
        Boughet = 2,
    }

    /// <summary>Her walk at a bar of half or more, and below it.</summary>
    public const float GoodWalk = 0.25f, BadWalk = 0.5f;

    /// <summary>How long the walk takes to change after the bar's tween.</summary>
    public const float WalkSeconds = 1f;

    public DressHolder dressUpd = null!;
    public List<BrideData> Dress = [];
    public List<BrideData> Hair = [];
    public List<BrideData> Boughet = [];

    /// <summary>The level's bar, which her picks move and her walk follows.</summary>
    public BarHandler? playerBar;

    /// <summary>The level's runner, who wears what she picks.</summary>
    public PlayerMovement? runner;

    /// <summary>The place in <see cref="Dress"/> of the playing sub-level's starting dress.</summary>
    public Func<int> startingDress = () => 0;

    [NotCopied] private bool _written;

    /// <summary>The level's bride table for a track item of <paramref name="who"/>; a level without one that meets it says so.</summary>
    internal static BrideMakeOverData? For(Component who) => For(who, "a thing for the bride to wear in a level without a bride");

    protected override void OnFirstFrame()
    {
        if (!playerBar.IsAlive() || !runner.IsAlive()) throw new InvalidOperationException($"The bride table '{Name}' has no bar or no runner wired; her picks would change nothing");
        UpdatePickables();
        if (Mother is { } mother) mother.SetFloat(Mother_WalkStyle, BarFill >= 0.5f ? GoodWalk : BadWalk);
    }

    /// <summary>Writes each entry's place, value, height and side into its template, so every copy carries them.</summary>
    public void UpdatePickables()
    {
        _written = true;
        foreach (var list in new[] { Dress, Hair, Boughet })
            for (int i = 0; i < list.Count; i++) list[i].UpdateME(i);
    }

    /// <summary>The template of entry <paramref name="Index"/> of the category; none for another category or a place past the list.</summary>
    public BridePickable? SpawnItem(BrideMakeOverType type, int Index)
    {
        // A spawner may start before the table: its copy must still carry the entry's values.
        if (!_written) UpdatePickables();
        var list = ListOf(type);
        return list is not null && Index >= 0 && Index < list.Count ? list[Index].pickable : null;
    }

    /// <summary>Hides what every entry of the category shows on her.</summary>
    public void DisableItems(BrideMakeOverType type)
    {
        foreach (var entry in ListOf(type) ?? []) entry.CompatibleObj.OrNull()?.SetActive(false);
    }

    /// <summary>Hides everything of all three categories.</summary>
    public void DisableItems()
    {
        foreach (var type in Enum.GetValues<BrideMakeOverType>()) DisableItems(type);
    }

    /// <summary>Puts entry <paramref name="Index"/> of the category on her, with the pick's effects.</summary>
    public void UpdateItem(BrideMakeOverType type, int Index)
    {
        var list = ListOf(type);
        if (list is null) return;
        if (type == BrideMakeOverType.Hairs) dressUpd.OrNull()?.DisableAllHairs();
        else if (type == BrideMakeOverType.Clothes) dressUpd.OrNull()?.DisableAllClothes(true);
        if (Index < 0 || Index >= list.Count)
        {
            World.Log.Info($"Bride table: no {type} entry {Index}; nothing put on");
            return;
        }
        var entry = list[Index];
        entry.CompatibleObj.OrNull()?.SetActive(true);
        // A new dress is her new look: its name goes on the bar, where a costume's would.
        if (type == BrideMakeOverType.Clothes && entry.CompatibleObj.OrNull() is { } dress && playerBar.OrNull()?.Name.OrNull() is { } label)
            label.Value = dress.Name;
        entry.OnUpdate(playerBar, runner);
        CallAfter(BarHandler.TweenSeconds, _afterFill ??= AfterFill);
    }

    // Made once, so a piece put on makes no new delegates; the walk is read and written on the level's mother.
    [NotCopied] private Action? _afterFill;
    [NotCopied] private Func<float>? _readWalk;
    [NotCopied] private Action<float>? _writeWalk;

    /// <summary>After the bar's tween, her walk glides to the good walk (with the upgrade sound) or the bad one.</summary>
    private void AfterFill()
    {
        if (Mother is not { } mother) return;
        bool good = BarFill >= 0.5f;
        World.Tweens.To(mother, _readWalk ??= () => Mother?.GetFloat(Mother_WalkStyle) ?? 0f,
            _writeWalk ??= v => Mother?.SetFloat(Mother_WalkStyle, v), good ? GoodWalk : BadWalk, WalkSeconds);
        if (good) SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.MomUpgrade, 1f);
    }

    private const string Mother_WalkStyle = Track.Costumes.Mother.WalkStyle;

    private List<BrideData>? ListOf(BrideMakeOverType type) => type switch
    {
        BrideMakeOverType.Clothes => Dress,
        BrideMakeOverType.Hairs => Hair,
        BrideMakeOverType.Boughet => Boughet,
        _ => null,
    };

    /// <summary>Dresses her as a pick would, hair first: a random dress when <paramref name="auto"/>, else the sub-level's starting one.</summary>
    public void AutoDress(bool auto)
    {
        if (Hair.Count > 0) UpdateItem(BrideMakeOverType.Hairs, World.Random.Range(0, Hair.Count));
        if (Dress.Count == 0) return;
        UpdateItem(BrideMakeOverType.Clothes, auto ? World.Random.Range(0, Dress.Count) : startingDress());
    }

    private Engine.Animation.Animator? Mother => runner.OrNull()?.Motheranim.OrNull();

    private float BarFill => playerBar.OrNull()?.FillImg.OrNull()?.FillAmount ?? 0f;
}
