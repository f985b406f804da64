using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Track.Costumes;

/// <summary>One category of the bride's dresses, with the shoes that belong to it (none when it has no shoes of its own).</summary>
[Serializable]
public sealed class AllClothes
{
    /// <summary>A label for whoever builds the scene; the game does not read it.</summary>
    public string CategoryName = "";

    public List<SceneObject> clothes = [];

    public SceneObject? Shoes;
}
