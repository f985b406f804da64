using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.LevelKinds.BabyMakeOver;

/// <summary>One outfit the baby may wear: its category and side, its template on the track, what shows on the baby when worn, and its bar change.</summary>
[Serializable]
public sealed class BabyOutfitIndi
{
    public BabyOutfitType type;
    public ItemType Itmetype;
    public BabyOutfitPickable? PickableObj;
    public SceneObject? Outfit;
    public float value;

    /// <summary>The same outfit on the baby's older selves who climb the stairs at the finish, shown and hidden with <see cref="Outfit"/>.</summary>
    public List<SceneObject> Grown = [];

    /// <summary>Puts the outfit on the baby and on its older selves, or takes it off them all.</summary>
    public void Wear(bool on)
    {
        Outfit.OrNull()?.SetActive(on);
        foreach (var older in Grown) older.OrNull()?.SetActive(on);
    }

    /// <summary>The pick's effects on the bar, the sound and the particles (see <see cref="WearPick"/>).</summary>
    public void OnUpdate(Track.Bar.BarHandler? bar, Runner.PlayerMovement? runner) => WearPick.Effects(value, Itmetype, SoundType.Curse4, bar, runner);

    /// <summary>Writes this entry into its template.</summary>
    public void UpdateME(int ind) => PickableObj.OrNull()?.UpdateMe(ind, value, Itmetype);
}
