namespace LullabyLane.Game.Track.Pickups;

/// <summary>A row of the toy table: what a toy marker creates, the bar change on pick-up, the key and which look shows.</summary>
[Serializable]
public sealed class ObjData
{
    public Pickable? Template;
    public float Value;
    public PickableItems item;
    public ItemType type;
}
