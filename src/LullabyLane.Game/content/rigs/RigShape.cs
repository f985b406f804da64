namespace LullabyLane.Game.Content.Rigs;

/// <summary>The lengths of a character's body that poses fit themselves to (a crawl tips further for short arms).</summary>
public readonly record struct RigShape(float Thigh, float Shin, float Foot, float Torso, float UpperArm, float LowerArm)
{
    /// <summary>Ground to hip joint when standing straight.</summary>
    public float HipHeight => Thigh + Shin + Foot;

    public float Arm => UpperArm + LowerArm;
}
