namespace LullabyLane.Engine.Rendering;

/// <summary>Whether a flat picture keeps its object's rotation or turns to face the camera.</summary>
public enum BillboardMode
{
    /// <summary>Drawn in the object's own plane (x right, y up), facing along its forward axis.</summary>
    None,

    /// <summary>Turned every frame to face the drawing camera, keeping its roll.</summary>
    FaceCamera,
}
