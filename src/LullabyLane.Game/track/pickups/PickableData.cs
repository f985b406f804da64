using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Track.Pickups;

/// <summary>The level's tables of toys, set pieces and ramp rewards, searched by key in order; the first matching toy row decides.</summary>
public sealed class PickableData : Component
{
    public ObjData[] toyData = [];
    public PropData[] propData = [];
    public RampRewardData[] rewardData = [];

    /// <summary>Shows the look the item's row names; an item with no row shows neither.</summary>
    public void SetupPickable(Pickable obj)
    {
        if (Row(obj.item) is not { } row) return;
        (row.type == ItemType.Bad ? obj.BadVisual : obj.GoodVisual).OrNull()?.SetActive(true);
    }

    /// <summary>
    /// Hides the item and gives how far its row moves the bar, which the level then does; an item with no row stays
    /// and gives none.
    /// </summary>
    public float? OnPickableCollide(Pickable obj)
    {
        if (Row(obj.item) is not { } row) return null;
        obj.Object.SetActive(false);
        return row.Value;
    }

    private ObjData? Row(PickableItems item)
    {
        foreach (var row in toyData)
            if (row.item == item) return row;
        return null;
    }
}
