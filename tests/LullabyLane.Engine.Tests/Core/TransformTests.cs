/*
 * Checks the transform hierarchy: axes, parent and child placement, reparenting, path lookup and
 * change versions. The tests write a position, rotation or scale on one transform and read the
 * result on another, so world values have to be brought up to date on reading. Unrotated, forward
 * is +Z, right is +X and up is +Y. The last test follows the Version number, which must take a new
 * value whenever anything above or at the transform changes.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Tests.Core;

public class TransformTests : Fixture
{
    /// <summary>
    /// Rotations leave rounding errors, so points are compared by distance; a NaN result also
    /// fails, since its comparison is false.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_positive_yaw_turns_forward_to_the_right()
    {
        var t = World.CreateObject("t").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);
        Near(-Vector3.UnitZ, t.Right);
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void Children_follow_the_parent_and_point_conversions_invert()
    {
        var parent = World.CreateObject("p").Transform;
        var child = World.CreateObject("c", parent).Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        child.LocalPosition = new Vector3(0, 0, 1);

        // Scale, then rotation, then translation: (0,0,1) doubles to (0,0,2), the yaw of 90 turns
        // it to (2,0,0), and the parent's position makes it (12,0,0).
        Near(new Vector3(12, 0, 0), child.Position);
        Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));
        // A direction is rotated and keeps its length, while a vector is scaled as well; neither
        // picks up the parent's position of 10.
        Near(Vector3.UnitX, parent.TransformDirection(Vector3.UnitZ));
        Near(new Vector3(2, 0, 0), parent.TransformVector(Vector3.UnitZ));
        Near(new Vector3(2, 2, 2), child.LossyScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_or_resets_the_world_placement(bool keepWorld)
    {
        var parent = World.CreateObject("p").Transform;
        parent.Position = new Vector3(0, 5, 0);
        parent.EulerAngles = new Vector3(0, 180, 0);
        var t = World.CreateObject("t").Transform;
        t.Position = new Vector3(1, 2, 3);

        t.SetParent(parent, keepWorld);

        if (keepWorld) Near(new Vector3(1, 2, 3), t.Position);
        else Near(new Vector3(-1, 7, -3), t.Position);
        Assert.Same(parent, t.Parent);
        // RootObjects holds parentless objects, so gaining a parent removes the object and
        // SetParent(null) brings it back.
        Assert.DoesNotContain(t.Object, World.Scenes.ActiveScene.RootObjects);

        t.SetParent(null);
        Assert.Contains(t.Object, World.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Look_at_faces_the_point_and_a_parent_cannot_become_its_own_child()
    {
        var t = World.CreateObject("t").Transform;
        t.Position = new Vector3(1, 1, 1);
        // The target differs in Z alone, from 1 down to -4, so the expected direction is exactly
        // -Z.
        t.LookAt(new Vector3(1, 1, -4));
        Near(-Vector3.UnitZ, t.Forward);

        var child = World.CreateObject("c", t).Transform;
        // The child already hangs below t, so accepting it as t's parent would close a loop in the
        // hierarchy.
        Assert.Throws<InvalidOperationException>(() => t.SetParent(child));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(-20, 170, 5)]
    [InlineData(80, -90, 10)]
    public void Euler_angles_round_trip_through_the_transform(float x, float y, float z)
    {
        var t = World.CreateObject("t").Transform;
        var q = Angles.ToQuaternion(x, y, z);
        t.LocalEulerAngles = new Vector3(x, y, z);
        // Compares rotations and not the three numbers, because different angles can mean the same
        // turn, such as -20 and 340 degrees.
        Assert.True(Angles.Between(q, Angles.ToQuaternion(t.LocalEulerAngles)) < 0.01f);
    }

    [Fact]
    public void Find_walks_a_slash_separated_path()
    {
        var root = World.CreateObject("root").Transform;
        var body = World.CreateObject("Body", root).Transform;
        var head = World.CreateObject("Head", body).Transform;
        // The path starts below root, whose own name is not part of it; one missing step gives
        // null even though Body exists.
        Assert.Same(head, root.Find("Body/Head"));
        Assert.Null(root.Find("Body/Tail"));
    }

    [Fact]
    public void A_change_reaches_every_descendant_while_they_are_already_dirty_and_versions_never_repeat()
    {
        var root = World.CreateObject("root").Transform;
        var mid = World.CreateObject("mid", root).Transform;
        var leaf = World.CreateObject("leaf", mid).Transform;
        leaf.LocalPosition = new Vector3(0, 0, 1);
        // HashSet.Add returns false for a value already present, so each asserted Add proves that
        // the version is a new one.
        var seen = new HashSet<int> { leaf.Version };

        // Two changes before anything reads a world matrix: the second meets a dirty subtree and must still count.
        root.Position = new Vector3(1, 0, 0);
        Assert.True(seen.Add(leaf.Version));
        mid.LocalPosition = new Vector3(0, 2, 0);
        Assert.True(seen.Add(leaf.Version));
        // The sum of root (1,0,0), mid (0,2,0) and leaf (0,0,1); reading it also brings the world
        // matrices up to date for the next case.
        Near(new Vector3(1, 2, 1), leaf.Position);
        // Read clean, then changed from the top again.
        root.Position = new Vector3(5, 0, 0);
        Assert.True(seen.Add(leaf.Version));
        Near(new Vector3(5, 2, 1), leaf.Position);
        // Read for the version alone, as the physics reads it, with the world matrices left dirty: changed from the
        // top again, the count must still climb below.
        root.Position = new Vector3(6, 0, 0);
        Assert.True(seen.Add(leaf.Version));
        root.Position = new Vector3(7, 0, 0);
        Assert.True(seen.Add(leaf.Version));

        // Moved under a parent that has changed far less: the sum must not fall back to a version seen before.
        var fresh = World.CreateObject("fresh").Transform;
        // Twenty more changes drive the old chain's count far above that of fresh, which has not
        // been moved.
        for (int i = 0; i < 20; i++) root.Position = new Vector3(i, 0, 0);
        seen.Add(leaf.Version);
        // The leaf keeps its local (0,0,1) and fresh stands at the origin, so the world position
        // drops from (19,2,1) to (0,0,1).
        leaf.SetParent(fresh, keepWorldPlacement: false);
        Assert.True(seen.Add(leaf.Version));
        Near(new Vector3(0, 0, 1), leaf.Position);
        // The new parent's changes must now reach the leaf, in its version as well as its
        // position.
        fresh.Position = new Vector3(0, 3, 0);
        Assert.True(seen.Add(leaf.Version));
        Near(new Vector3(0, 3, 1), leaf.Position);
    }
}
