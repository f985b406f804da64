using LullabyLane.Game.Track;

namespace LullabyLane.Game.Decor;

/// <summary>One side of a decor wall: what its door offers, and the door made for it.</summary>
[Serializable]
public sealed class DecoreSides
{
    public DecoreTypes type;
    public float XValue;
    public ItemType itemCondition;
    public Pickable_Decore? Obj;
}
