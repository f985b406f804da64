using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;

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

    /// <summary>Hides the item and moves the bar by its row's value; an item with no row stays and changes nothing.</summary>
    public void OnPickableCollide(Pickable obj)
    {
        if (Row(obj.item) is not { } row) return;
        obj.Object.SetActive(false);
        var level = GameManager.Instance.OrNull();
        level?.playerBar.OrNull()?.Updatebar(row.Value);
        GetComponent<PickFeedback>()?.Show(obj.Transform.Position, row.Value >= 0f);
        if (row.Value < 0f) level?.Player.OrNull()?.Impact(bad: true, Runner.PlayerMovement.BadPickKnock);
    }

    private ObjData? Row(PickableItems item)
    {
        foreach (var row in toyData)
            if (row.item == item) return row;
        return null;
    }
}
