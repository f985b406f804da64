using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Track.Ui;

/// <summary>One step of a staged reveal: the object, and the seconds to wait after the previous one appeared.</summary>
[Serializable]
public sealed class ObjectsToShow
{
    public SceneObject? obj;
    public float time;
}
