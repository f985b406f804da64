namespace LullabyLane.Engine.Maths;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time with the slopes arriving and leaving.
/// An infinite slope on either side of a segment makes that segment a step that holds the earlier value.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
