namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// The joints a character rig turns. Paired joints are posed in their own side's terms (see <see cref="PoseBuffer"/>),
/// so one pose reads the same for the left and the right limb.
/// </summary>
public enum RigJoint
{
    /// <summary>The hips: the whole body turns and moves about them.</summary>
    Body,
    Torso,
    Head,
    ShoulderL,
    ShoulderR,
    ElbowL,
    ElbowR,
    HipL,
    HipR,
    KneeL,
    KneeR,
    WingL,
    WingR,
}
