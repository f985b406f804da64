using System.Numerics;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// One sampled pose: a turn (Euler degrees, applied after the joint's rest turn) for every joint, a shift of the hips,
/// a lift off the ground and how closed the eyes are.
/// </summary>
/// <remarks>
/// Paired joints use their own side's terms: +x swings a limb back (a knee bends, an elbow straightens), +y turns its
/// front outwards and +z raises it outwards, for the left limb as for the right; the rig mirrors the left ones.
/// Body, torso and head use the world's terms: +x leans forward, +y turns right, +z tips left.
/// </remarks>
public sealed class PoseBuffer
{
    private static readonly int JointCount = Enum.GetValues<RigJoint>().Length;

    public Vector3[] Angles { get; } = new Vector3[JointCount];

    /// <summary>Shift of the hips across (x) and along (z) the ground, in hip heights.</summary>
    public Vector2 Shift { get; set; }

    /// <summary>Height above the ground contact, in hip heights (hops, flight).</summary>
    public float Lift { get; set; }

    /// <summary>0 eyes open .. 1 shut.</summary>
    public float EyesClosed { get; set; }

    public ref Vector3 this[RigJoint joint] => ref Angles[(int)joint];

    public void Clear()
    {
        Array.Clear(Angles);
        Shift = Vector2.Zero;
        Lift = 0f;
        EyesClosed = 0f;
    }

    /// <summary>Both limbs of a pair at once: the left one gets <paramref name="left"/>, the right one <paramref name="right"/>.</summary>
    public void Pair(RigJoint left, Vector3 leftAngles, Vector3 rightAngles)
    {
        Angles[(int)left] = leftAngles;
        Angles[(int)left + 1] = rightAngles;
    }

    /// <summary>This pose becomes the blend of <paramref name="from"/> and <paramref name="to"/> at <paramref name="t"/> (0 from .. 1 to).</summary>
    public void Blend(PoseBuffer from, PoseBuffer to, float t)
    {
        for (int i = 0; i < Angles.Length; i++) Angles[i] = Vector3.Lerp(from.Angles[i], to.Angles[i], t);
        Shift = Vector2.Lerp(from.Shift, to.Shift, t);
        Lift = from.Lift + (to.Lift - from.Lift) * t;
        EyesClosed = from.EyesClosed + (to.EyesClosed - from.EyesClosed) * t;
    }
}
