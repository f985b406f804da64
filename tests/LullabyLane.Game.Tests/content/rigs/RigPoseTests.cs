/*
 * Runs copies of the mother character side by side in one world and compares their joint rotations
 * after the same number of frames. This shows that animator states, playback speed and the mood
 * parameter each reach the pose. Mother creates a character and starts a state, Pose records its
 * joints and Difference gives the largest turn between two records.
 */
using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Content.Rigs;

namespace LullabyLane.Game.Tests.Content.Rigs;

public class RigPoseTests : GameFixture
{
    /// <summary>
    /// Idle is left out because it is the pose the others are compared with, and it would not
    /// differ from itself.
    /// </summary>
    public static TheoryData<RigMotion> Motions => new(Enum.GetValues<RigMotion>().Where(m => m != RigMotion.Idle));

    [Theory]
    [MemberData(nameof(Motions))]
    public void Each_animator_state_poses_the_body_its_own_way(RigMotion motion)
    {
        var idle = Mother("Idle");
        var moving = Mother(motion.ToString());
        Host.RunSeconds(0.6f);

        Assert.Equal(motion, moving.GetComponent<RigPose>()!.Motion);
        Assert.True(Difference(Pose(idle), Pose(moving)) > 15f, $"{motion} looks like standing still");
    }

    [Fact]
    public void Playback_speed_drives_the_pose_and_zero_freezes_it()
    {
        var normal = Mother("Walk");
        var fast = Mother("Walk");
        var frozen = Mother("Walk");
        fast.GetComponent<Animator>()!.Speed = 2f;
        frozen.GetComponent<Animator>()!.Speed = 0f;

        // Ten frames at double speed should match twenty at normal speed, so the fast pose is
        // recorded now and the normal one read after ten more frames.
        Host.Step(10);
        var fastAtTen = Pose(fast);
        var frozenAtTen = Pose(frozen);
        Host.Step(10);

        Assert.True(Difference(fastAtTen, Pose(normal)) < 0.5f, "twice the speed is not twice as far through the walk");
        Assert.True(Difference(frozenAtTen, Pose(frozen)) < 1e-3f, "a frozen animator still moves the rig");
        // Guards the two checks above, which would also pass if no rig moved at all: the walk must
        // have left the frozen pose by more than five degrees.
        Assert.True(Difference(frozenAtTen, Pose(normal)) > 5f, "the walk did not move at all");
    }

    [Fact]
    public void The_mothers_mood_changes_her_walk()
    {
        var calm = Mother("Walk");
        var evil = Mother("Walk");
        // Set before any frame runs, so the two walks differ in mood for the whole half second.
        evil.GetComponent<Animator>()!.SetFloat(RigPose.MoodParameter, 1f);
        Host.RunSeconds(0.5f);
        Assert.True(Difference(Pose(calm), Pose(evil)) > 5f);
    }

    private SceneObject Mother(string state)
    {
        var mother = World.Instantiate(CharacterRig.Mother(World, Costume.Neutral, allCostumes: false));
        mother.GetComponent<Animator>()!.Play(state);
        return mother;
    }

    private static Quaternion[] Pose(SceneObject character)
    {
        var rig = character.GetComponent<RigPose>()!;
        // A joint the rig lacks counts as unturned, which keeps the arrays equal in length and
        // order; Difference pairs them by index.
        return Enum.GetValues<RigJoint>().Select(j => rig.Joint(j)?.LocalRotation ?? Quaternion.Identity).ToArray();
    }

    /// <summary>The largest turn, in degrees, between the same joint in two poses.</summary>
    private static float Difference(Quaternion[] a, Quaternion[] b) =>
        a.Zip(b, (x, y) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(x, y)), 0f, 1f)) * 180f / MathF.PI).Max();
}
