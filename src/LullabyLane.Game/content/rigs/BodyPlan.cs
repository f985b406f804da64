using LullabyLane.Engine.Maths;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// Sizes of a humanoid rig in world units: limb lengths and thicknesses, torso, head. A mother is about 1.7 tall,
/// a baby about 0.6; the big head keeps everyone cute.
/// </summary>
public sealed record BodyPlan(
    float Thigh, float Shin, float Foot, float LegRadius, float HipSpread,
    float Torso, float TorsoWidth, float TorsoDepth, float Waist,
    float UpperArm, float LowerArm, float ArmRadius, float ShoulderSpread,
    float Neck, float Head)
{
    public static readonly BodyPlan Woman = new(0.36f, 0.34f, 0.06f, 0.065f, 0.1f, 0.44f, 0.34f, 0.22f, 0.05f, 0.25f, 0.23f, 0.05f, 0.19f, 0.05f, 0.48f);
    public static readonly BodyPlan Man = new(0.4f, 0.38f, 0.07f, 0.075f, 0.12f, 0.5f, 0.44f, 0.26f, 0.05f, 0.28f, 0.26f, 0.06f, 0.25f, 0.06f, 0.42f);
    public static readonly BodyPlan Infant = new(0.08f, 0.07f, 0.035f, 0.045f, 0.06f, 0.19f, 0.22f, 0.17f, 0.03f, 0.08f, 0.075f, 0.035f, 0.11f, 0.015f, 0.33f);
    public static readonly BodyPlan Child = new(0.22f, 0.2f, 0.05f, 0.055f, 0.08f, 0.32f, 0.28f, 0.2f, 0.04f, 0.18f, 0.16f, 0.043f, 0.15f, 0.03f, 0.42f);
    public static readonly BodyPlan Toddler = new(0.13f, 0.12f, 0.04f, 0.05f, 0.07f, 0.24f, 0.26f, 0.19f, 0.03f, 0.12f, 0.11f, 0.04f, 0.13f, 0.02f, 0.36f);

    public float HipHeight => Thigh + Shin + Foot;

    public float Height => HipHeight + Waist + Torso + Neck + Head;

    public RigShape Shape => new(Thigh, Shin, Foot, Torso, UpperArm, LowerArm);

    /// <summary>Skin colour of the bare parts (face, hands).</summary>
    public Color Skin { get; init; } = RigColors.Skin;
}
