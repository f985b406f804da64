using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Track.Costumes;

/// <summary>One look of a costume: the pieces that make it up.</summary>
[Serializable]
public sealed class Coustume_Types
{
    public SceneObject[] Parts = [];

    /// <summary>Shows or hides every piece of this look.</summary>
    public void Active(bool action)
    {
        foreach (var part in Parts) part.OrNull()?.SetActive(action);
    }
}
