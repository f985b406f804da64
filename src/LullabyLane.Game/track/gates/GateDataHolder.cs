namespace LullabyLane.Game.Track.Gates;

/// <summary>A row of the gate table: a choice under its key.</summary>
[Serializable]
public sealed class GateDataHolder : GateMainData
{
    public GatePickable pickable;
}
