namespace LullabyLane.Game.Track.Pickups;

/// <summary>A row of the prop table: the set piece a prop marker creates.</summary>
[Serializable]
public sealed class PropData
{
    public Prop prop;
    public Pickable? template;
}
