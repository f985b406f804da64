using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Track.Bar;

/// <summary>One picture a world icon can show, by kind.</summary>
[Serializable]
public sealed class IconData
{
    public IconType iconType;
    public Sprite? Icon;
}
