namespace LullabyLane.Engine.Rendering;

/// <summary>What a camera paints before drawing the world.</summary>
public enum CameraClear
{
    /// <summary>The sky of the render settings, or the clear colour when there is no sky material.</summary>
    Sky,

    /// <summary>The camera's clear colour.</summary>
    SolidColor,

    /// <summary>Only the depth, so the world is drawn over what earlier cameras drew.</summary>
    DepthOnly,
}
