using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Track.Gates;

/// <summary>One choice a gate door can offer: its label, its picture or 3D model, good or bad, the bar change and a hook.</summary>
[Serializable]
public class GateMainData
{
    public bool isEnvironmentIcon;
    public Sprite? Icon;
    public SceneObject? environmentIcon;
    public string Text = "";
    public ItemType type;
    public float value;
    public Action? OnTrigger;
}
