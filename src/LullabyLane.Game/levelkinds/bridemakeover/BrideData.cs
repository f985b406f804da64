using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.LevelKinds.BrideMakeOver;

/// <summary>One thing the bride may wear: its category and side, its template on the track, what shows on her when worn, its bar change and its height.</summary>
[Serializable]
public sealed class BrideData
{
    public BrideMakeOverData.BrideMakeOverType type;
    public ItemType Itmetype;
    public BridePickable? pickable;
    public SceneObject? CompatibleObj;
    public float value;
    public float yOffset;

    /// <summary>The pick's effects on the bar, the sound and the particles (see <see cref="WearPick"/>).</summary>
    public void OnUpdate(Track.Bar.BarHandler? bar, Runner.PlayerMovement? runner) => WearPick.Effects(value, Itmetype, SoundType.Curse1, bar, runner);

    /// <summary>Writes this entry into its template.</summary>
    public void UpdateME(int ind) => pickable.OrNull()?.UpdateMe(ind, value, yOffset, Itmetype);
}
