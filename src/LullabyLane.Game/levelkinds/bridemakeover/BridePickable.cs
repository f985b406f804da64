/*
 * Changes the bride's wear through the level's table when the player enters the item's trigger,
 * then reports the pick and hides the item.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.LevelKinds.BrideMakeOver;

/// <summary>A dress, hair style or bouquet on the track: running into it puts it on the bride.</summary>
public sealed class BridePickable : Component
{
    public BrideMakeOverData.BrideMakeOverType type;
    public int Index;
    public float value;
    public float yOffset;
    public ItemType condition;

    /// <summary>
    /// Leaves type alone, which BrideTables.Template sets; a pick needs both type and Index to name
    /// its entry.
    /// </summary>
    public void UpdateMe(int i, float Value, float y, ItemType t)
    {
        Index = i;
        value = Value;
        yOffset = y;
        condition = t;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer()) return;
        // Without a table the wear is skipped, but the pick is still reported and the item still
        // goes.
        if (BrideMakeOverData.For(this) is { } table)
        {
            table.DisableItems(type);
            table.UpdateItem(type, Index);
        }
        TrackEvents.Of(World).WearPicked(this, condition == ItemType.Good);
        Vibration.Vibrate(50);
        Object.SetActive(false);
    }
}
