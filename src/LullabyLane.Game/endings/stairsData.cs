using LullabyLane.Engine.Core;
using LullabyLane.Game.Track.Obstacles;

namespace LullabyLane.Game.Endings;

/// <summary>One step of the staircase: its object, its colour setter and its height when a fold starts.</summary>
[Serializable]
public sealed class stairsData
{
    public SceneObject? obj;

    public SetColor? _color;

    public float InitHeight;
}
