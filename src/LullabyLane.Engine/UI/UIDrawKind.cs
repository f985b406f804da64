namespace LullabyLane.Engine.UI;

/// <summary>What a draw item asks the renderer to draw.</summary>
public enum UIDrawKind
{
    Image,
    Text,
}
