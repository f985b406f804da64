namespace LullabyLane.Engine.Tweening;

/// <summary>How a path tween that looks ahead orients its object.</summary>
public enum PathMode
{
    /// <summary>Faces along the path freely, pitching up and down slopes.</summary>
    Full3D,

    /// <summary>Only turns about the vertical axis, staying upright.</summary>
    TopDown2D,

    /// <summary>Never changes the orientation.</summary>
    Ignore,
}
