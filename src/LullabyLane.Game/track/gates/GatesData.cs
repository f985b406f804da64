using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Track.Gates;

/// <summary>The level's gate table, the looks of good and bad doors, and the door gate pairs are made of.</summary>
public sealed class GatesData : Component
{
    public LevelType levelType;
    public GateDataHolder[] data = [];
    public Sprite? GoodArrow;
    public Sprite? BadArrow;
    public Color GoodColor = Color.White;
    public Color BadColor = Color.White;
    public Gate? GateTemplate;
}
