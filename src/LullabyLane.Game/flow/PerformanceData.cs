using System.Numerics;

namespace LullabyLane.Game.Flow;

/// <summary>One performance profile: the quality level and frame-rate range the game runs a device tier at.</summary>
/// <param name="QualityIndex">Graphics quality level to select.</param>
/// <param name="CamFarClipPlane">Camera far clip distance of the profile.</param>
/// <param name="ObjectShouldRotate">Whether decorative objects rotate.</param>
/// <param name="MinMaxFramesRate">(lowest, highest) target frame rate.</param>
/// <param name="MinMaxTargetRes">(lowest, highest) render resolution factor.</param>
public readonly record struct PerformanceData(
    int QualityIndex,
    float CamFarClipPlane,
    bool ObjectShouldRotate,
    Vector2 MinMaxFramesRate,
    Vector2 MinMaxTargetRes);
