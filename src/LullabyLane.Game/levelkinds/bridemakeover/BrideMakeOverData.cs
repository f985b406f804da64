using System.Collections;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Timing;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track.Bar;
using LullabyLane.Game.Track.Costumes;

namespace LullabyLane.Game.LevelKinds.BrideMakeOver;

/// <summary>
/// The bride level's table of things to wear, by category, and what wearing one does: the worn item of the same
/// category comes off, the new one goes on, the bar moves by its value, and a moment later her walk follows the bar.
/// </summary>
public sealed class BrideMakeOverData : Component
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

    [NotCopied] private bool _written;

    protected override void OnFirstFrame()
    {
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
        if (type == BrideMakeOverType.Clothes && entry.CompatibleObj.OrNull() is { } dress && Level?.playerBar.OrNull()?.Name.OrNull() is { } label)
            label.Value = dress.Name;
        entry.OnUpdate();
        StartRoutine(FillBar());
    }

    /// <summary>After the bar's tween, her walk glides to the good walk (with the upgrade sound) or the bad one.</summary>
    public IEnumerator FillBar()
    {
        yield return Wait.Seconds(BarHandler.TweenSeconds);
        if (Mother is not { } mother) yield break;
        bool good = BarFill >= 0.5f;
        World.Tweens.To(mother, () => mother.GetFloat(Mother_WalkStyle), v => mother.SetFloat(Mother_WalkStyle, v), good ? GoodWalk : BadWalk, WalkSeconds);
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

    private static GameManager? Level
    {
        get
        {
            GameManager.SetInstance();
            return GameManager.Instance.OrNull();
        }
    }

    private static Engine.Animation.Animator? Mother => Level?.Player.OrNull()?.Motheranim.OrNull();

    private static float BarFill => Level?.BarFill ?? 0f;
}
