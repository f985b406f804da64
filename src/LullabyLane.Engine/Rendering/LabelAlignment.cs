namespace LullabyLane.Engine.Rendering;

/// <summary>Which point of a 3D label sits at its object's position, horizontally.</summary>
public enum LabelAlignment
{
    Left,
    Center,
    Right,
}
