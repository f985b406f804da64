/*
 * Plays the ending in which the bride walks a path to the groom, using the real level scenes that
 * the fixture opens. Each test calls Open and then Finish with a bar fill; after that it mostly
 * lets simulated time pass and reads Level.kissEnding and the runner's Motheranim. The result is
 * read from the scene (rotating camera, groom's animation state, cross face) and, for the outcome
 * itself, from the recorded events behind Completed and FailedAtEnd.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Rigs;

namespace LullabyLane.Game.Tests.Endings;

public sealed class KissEndingTests : LevelEndingFixture
{
    /// <summary>
    /// The cases put the bound just above half: 0.5 is shoved and 0.51 is kissed. laterFill is the
    /// opposite of what the first fill earned, so a late read of the bar would flip the result.
    /// </summary>
    [Theory]
    [InlineData(3, 0.8f, 0f, true)]
    [InlineData(6, 0.51f, 0f, true)]
    [InlineData(3, 0.5f, 1f, false)]
    [InlineData(6, 0f, 1f, false)]
    public void The_bride_walks_to_the_groom_and_the_bar_at_the_finish_decides_kiss_or_shove(int scene, float fill, float laterFill, bool kiss)
    {
        Open(scene);
        Finish(fill);
        var ending = Level.kissEnding!;
        Assert.False(Level.playerBar.Object.ActiveSelf);
        Host.RunSeconds(1f);
        // Nothing during the walk changes the outcome.
        Level.playerBar.FillImg.FillAmount = laterFill;
        // At 5.2 seconds in all, the bride must stand on the path's last smoothed point with no
        // end event recorded yet.
        Host.RunSeconds(4.2f);
        var bride = Runner.Motheranim!.Transform.Position;
        Assert.True(Vector3.Distance(ending.path!.SmoothPoints[^1], bride) < 0.01f, "the whole walk plays first");
        Assert.False(Completed || FailedAtEnd);

        // By 6.7 seconds the choice shows: the close-up camera is on only for the kiss.
        Host.RunSeconds(1.5f);
        Assert.Equal(kiss, ending.rotationalCamera!.ActiveSelf);
        Assert.Equal(kiss ? "Kiss" : "Kick", ending.Groom!.CurrentState!.Name);
        Assert.True(Host.RunUntil(() => Completed || FailedAtEnd, 7f));
        Assert.Equal(kiss, Completed);
        Assert.Equal(!kiss, FailedAtEnd);
    }

    [Fact]
    public void The_kiss_close_up_keeps_both_faces_turned_towards_the_camera()
    {
        Open(3);
        Finish(0.8f);
        var ending = Level.kissEnding!;
        Assert.True(Host.RunUntil(() => ending.rotationalCamera!.ActiveSelf, 8f), "the kiss did not come");
        var faces = new[] { Head(Runner.Motheranim!.Object), Head(ending.Groom!.Object) };
        for (int frame = 0; frame < 280 && !Completed; frame++)
        {
            Host.Step();
            var camera = ending.rotationalCamera!.GetComponentInChildren<Camera>()!.Transform.Position;
            foreach (var head in faces)
            {
                // A face is seen when the camera stands in front of it or to its side, never behind the head.
                float angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(head.Forward), Vector3.Normalize(camera - head.Position))) * 180f / MathF.PI;
                // The angle comes from the dot product of two unit vectors: 0 is face on, 90 is
                // exact profile, so the limit allows ten degrees beyond profile.
                Assert.True(angle < 100f, $"{(head == faces[0] ? "the bride" : "the groom")}'s face is turned {angle:0} degrees away from the camera at frame {frame}");
            }
        }
    }

    [Fact]
    public void In_the_brush_off_the_groom_turns_cross_and_stays_cross()
    {
        Open(3);
        Finish(0.3f);
        var face = Level.kissEnding!.Groom!.GetComponent<CrossFace>()!;
        Assert.True(Host.RunUntil(() => face.IsCross, 9f), "the groom kept smiling through the shove");
        // Two more seconds separate a lasting change from a passing one; the calm and cross parts
        // must have swapped completely.
        Host.RunSeconds(2f);
        Assert.All(face.Calm, part => Assert.False(part.ActiveSelf));
        Assert.All(face.Cross, part => Assert.True(part.ActiveSelf));
    }

    private static Transform Head(SceneObject rig) => Find(rig.Transform, "Head") ?? throw new Xunit.Sdk.XunitException($"{rig.Name} has no head");

    /// <summary>
    /// Searches depth first, starting with the given transform itself, and returns the first match
    /// or null, which Head turns into a test failure.
    /// </summary>
    private static Transform? Find(Transform from, string name)
    {
        if (from.Object.Name == name) return from;
        foreach (var child in from.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }
}
