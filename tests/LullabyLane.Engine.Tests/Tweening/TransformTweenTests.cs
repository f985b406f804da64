/*
 * Checks the tweens that move, turn and scale a Transform, both where they end and the way they
 * take there. The landing test is driven by names: Kinds lists them, Kind turns a name into a
 * tween to start and a direct assignment, and the two results are compared on twin objects. The
 * remaining tests stop a tween at a chosen frame and compare the pose with one worked out by hand.
 * Frames last a sixtieth of a second, so Host.Step(30) is half of a one-second tween.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Tweening;

namespace LullabyLane.Engine.Tests.Tweening;

public class TransformTweenTests : Fixture
{
    /// <summary>
    /// Uneven, partly negative numbers, so swapped axes or a lost sign change the result.
    /// </summary>
    private static readonly Vector3 End = new(1.3f, -0.7f, 2.9f);
    /// <summary>
    /// The last point must stay End, because the path kinds expect to land there.
    /// </summary>
    private static readonly Vector3[] Points = { new(2.1f, 0.3f, 0f), new(2.1f, 1.7f, 3.3f), End };

    /// <summary>
    /// For poses partway, where rounding is expected; the landing test compares exactly instead.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static float Yaw(Transform t) => t.EulerAngles.Y;

    /// <summary>Each kind of tween, and what assigning its end directly does to an identical probe.</summary>
    public static TheoryData<string> Kinds => new()
    {
        "Move", "LocalMove", "MoveX", "MoveY", "MoveZ", "LocalMoveX", "LocalMoveY", "LocalMoveZ", "Jump", "LocalJump",
        "Path", "LocalPath", "SmoothPath", "Rotate", "RotateBeyond360", "RotateWorldAdd", "LocalRotateLocalAdd", "LocalRotate",
        "RotateQuaternion", "LocalRotateQuaternion", "Scale", "ScaleUniform", "ScaleZ",
        "PunchScale", "PunchPosition", "ShakePosition", "ShakeScale",
    };

    /// <summary>
    /// Returns the call that starts the tween and the assignment that puts a twin in the same end
    /// pose. The additive rotations build on the probe's current rotation, so the probe must still
    /// be in its starting pose: multiplying on the left turns about world axes, on the right about
    /// the object's own. Punches and shakes come back to where they began, so their assignment does
    /// nothing. ShakeScale is served by the discard arm, so a new name in Kinds needs an arm of its
    /// own above it.
    /// </summary>
    private static (Func<Transform, Tween> start, Action<Transform> expected) Kind(string kind)
    {
        // Used by the two quaternion kinds, while the other rotations take the Euler angles below,
        // whose yaw of 200 is more than half a turn.
        var q = Angles.ToQuaternion(20, -50, 10);
        var euler = new Vector3(-30, 200, 15);
        return kind switch
        {
            "Move" => (t => t.Move(End, 0.51f), p => p.Position = End),
            "LocalMove" => (t => t.LocalMove(End, 0.51f), p => p.LocalPosition = End),
            "MoveX" => (t => t.MoveX(End.X, 0.51f), p => p.Position = p.Position with { X = End.X }),
            "MoveY" => (t => t.MoveY(End.Y, 0.51f), p => p.Position = p.Position with { Y = End.Y }),
            "MoveZ" => (t => t.MoveZ(End.Z, 0.51f), p => p.Position = p.Position with { Z = End.Z }),
            "LocalMoveX" => (t => t.LocalMoveX(End.X, 0.51f), p => p.LocalPosition = p.LocalPosition with { X = End.X }),
            "LocalMoveY" => (t => t.LocalMoveY(End.Y, 0.51f), p => p.LocalPosition = p.LocalPosition with { Y = End.Y }),
            "LocalMoveZ" => (t => t.LocalMoveZ(End.Z, 0.51f), p => p.LocalPosition = p.LocalPosition with { Z = End.Z }),
            "Jump" => (t => t.Jump(End, 3f, 2, 0.51f), p => p.Position = End),
            "LocalJump" => (t => t.LocalJump(End, 3f, 1, 0.51f), p => p.LocalPosition = End),
            "Path" => (t => t.Path(Points, 0.51f), p => p.Position = End),
            "LocalPath" => (t => t.LocalPath(Points, 0.51f), p => p.LocalPosition = End),
            "SmoothPath" => (t => t.Path(Points, 0.51f, PathType.CatmullRom), p => p.Position = End),
            "Rotate" => (t => t.Rotate(euler, 0.51f), p => p.Rotation = Angles.ToQuaternion(euler)),
            "RotateBeyond360" => (t => t.Rotate(euler, 0.51f, RotateMode.FastBeyond360), p => p.Rotation = Angles.ToQuaternion(euler)),
            "RotateWorldAdd" => (t => t.Rotate(euler, 0.51f, RotateMode.WorldAxisAdd), p => p.Rotation = Angles.ToQuaternion(euler) * p.Rotation),
            "LocalRotateLocalAdd" => (t => t.LocalRotate(euler, 0.51f, RotateMode.LocalAxisAdd), p => p.LocalRotation = p.LocalRotation * Angles.ToQuaternion(euler)),
            "LocalRotate" => (t => t.LocalRotate(euler, 0.51f), p => p.LocalRotation = Angles.ToQuaternion(euler)),
            "RotateQuaternion" => (t => t.RotateQuaternion(q, 0.51f), p => p.Rotation = q),
            "LocalRotateQuaternion" => (t => t.LocalRotateQuaternion(q, 0.51f), p => p.LocalRotation = q),
            "Scale" => (t => t.Scale(End, 0.51f), p => p.LocalScale = End),
            "ScaleUniform" => (t => t.Scale(0.37f, 0.51f), p => p.LocalScale = new Vector3(0.37f)),
            "ScaleZ" => (t => t.ScaleZ(13f, 0.51f), p => p.LocalScale = p.LocalScale with { Z = 13f }),
            "PunchScale" => (t => t.PunchScale(new Vector3(0.3f), 0.51f), _ => { }),
            "PunchPosition" => (t => t.PunchPosition(Vector3.UnitY, 0.51f, 6, 0.5f), _ => { }),
            "ShakePosition" => (t => t.ShakePosition(0.51f, 0.4f), _ => { }),
            _ => (t => t.ShakeScale(0.51f, 0.2f, 30, fadeOut: false), _ => { }),
        };
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_transform_tween_lands_exactly_on_its_end_even_when_overshooting(string kind)
    {
        // World kinds run on a top-level object, where a world value reads back unchanged; local kinds under a turned, scaled parent.
        var parent = World.CreateObject("parent").Transform;
        // The parent is moved, turned and scaled so that local and world values differ: the local
        // origin lies at (3, 1, -2) in the world.
        parent.Position = new Vector3(3, 1, -2);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2);
        // The name alone decides where the objects live, so a new kind on local values must match
        // one of these patterns. Scales, punches and shakes count as local though their names
        // don't start with Local.
        bool local = kind.StartsWith("Local") || kind.StartsWith("Scale") || kind.Contains("Punch") || kind.Contains("Shake");
        // Called twice to give the tweened object and the probe the same pose under the same
        // parent, which makes their local values comparable.
        Transform Make(string name)
        {
            var t = World.CreateObject(name, local ? parent : null).Transform;
            t.LocalPosition = new Vector3(0.5f, -1f, 2f);
            t.LocalEulerAngles = new Vector3(10, 30, 0);
            t.LocalScale = new Vector3(1.5f);
            return t;
        }
        var moved = Make("moved");
        var probe = Make("probe");
        var (start, expected) = Kind(kind);

        Vector3 atCompletion = default;
        // OutElastic goes past the end on its way, and 0.51 s is 30.6 frames, so the tween
        // finishes between two frames. The last step must therefore land on the end itself and not
        // on the last eased value.
        var tween = start(moved).SetEase(Ease.OutElastic).OnComplete(() => atCompletion = moved.LocalPosition);
        expected(probe);
        // 40 frames are about 0.67 s, enough to pass the end at 0.51 s.
        Host.Step(40);

        Assert.True(tween.IsComplete);
        // Exact equality, with no tolerance. The three parts are compared for each kind, so a move
        // that disturbs rotation or scale fails too.
        Assert.Equal(probe.LocalPosition, moved.LocalPosition);
        Assert.Equal(probe.LocalRotation, moved.LocalRotation);
        Assert.Equal(probe.LocalScale, moved.LocalScale);
        // The callback must see the final position. It also has to have run, since no kind ends at
        // the zero vector that atCompletion starts with.
        Assert.Equal(moved.LocalPosition, atCompletion);
    }

    [Fact]
    public void Move_from_a_given_start_ignores_where_the_object_was()
    {
        var t = World.CreateObject("btn").Transform;
        t.LocalPosition = new Vector3(4, 9, 4);
        // The start comes from From and not from the object's Y of 9. 0.15 s is 9 frames, so one
        // frame covers a ninth of the way from 0.1 to -0.1 and gives about 0.078.
        t.LocalMoveY(-0.1f, 0.15f).From(0.1f).SetEase(Ease.Linear);
        Host.Step();
        Assert.Equal(0.1f + (-0.2f / 9f), t.LocalPosition.Y, 4);
        Assert.Equal(4f, t.LocalPosition.X);
    }

    [Theory]
    [InlineData(0.25f, 1f, 0f, 0f)]
    [InlineData(0.5f, 2f, 0f, 0f)]
    [InlineData(0.75f, 3f, 0f, 0f)]
    [InlineData(0.9f, 3f, 0f, 0.6f)]
    public void A_linear_path_runs_at_constant_speed_through_its_corner(float seconds, float x, float y, float z)
    {
        var t = World.CreateObject("runner").Transform;
        // The path begins at the object's own position, here the origin, so its length is 3 + 1 =
        // 4 units in one second. At 0.9 s it has run 3.6 units: 3 to the corner and 0.6 beyond.
        // Splitting the time evenly by segment would reach the corner at 0.5 s instead of 0.75 s.
        t.Path(new[] { new Vector3(3, 0, 0), new Vector3(3, 0, 1) }, 1f).SetEase(Ease.Linear);
        Host.RunSeconds(seconds);
        Near(new Vector3(x, y, z), t.Position);
    }

    [Fact]
    public void A_smooth_path_passes_every_point_at_constant_speed()
    {
        var t = World.CreateObject("runner").Transform;
        // The straight gaps between the points are about 2.24, 3 and 2.45 units, so giving each
        // segment equal time would make the speed uneven.
        t.Position = new Vector3(0, 0, -1);
        var points = new[] { new Vector3(1, 0, 1), new Vector3(-1, 1, 3), new Vector3(0, 0, 5) };
        t.Path(points, 4f, PathType.CatmullRom, resolution: 20).SetEase(Ease.Linear);
        var closest = new float[points.Length];
        // Starts at the largest float so that the first measured distance replaces it; zeros would
        // win every minimum.
        Array.Fill(closest, float.MaxValue);
        var steps = new List<float>();
        var previous = t.Position;
        // 240 frames are the full 4 s of the path.
        for (int frame = 0; frame < 240; frame++)
        {
            Host.Step();
            for (int i = 0; i < points.Length; i++) closest[i] = MathF.Min(closest[i], Vector3.Distance(points[i], t.Position));
            steps.Add(Vector3.Distance(previous, t.Position));
            previous = t.Position;
        }
        float frameStep = steps.Average();
        // A point may fall between two frames, at most half a step from the nearer one, hence the
        // half step plus a little for rounding.
        Assert.All(closest, d => Assert.True(d <= frameStep / 2f + 1e-3f, $"missed a point by {d}"));
        Assert.All(steps, s => Assert.InRange(s, frameStep * 0.9f, frameStep * 1.1f));
    }

    [Theory]
    [InlineData(PathMode.Full3D, 0f, 0.7071f, 0.7071f)]
    [InlineData(PathMode.TopDown2D, 0f, 0f, 1f)]
    [InlineData(PathMode.Ignore, 1f, 0f, 0f)]
    public void Looking_along_a_path_follows_the_path_mode(PathMode mode, float x, float y, float z)
    {
        var t = World.CreateObject("climber").Transform;
        // The yaw of 90 makes forward (1, 0, 0), which Ignore must leave alone. The path climbs at
        // 45 degrees in Y and Z: Full3D looks along the slope, and TopDown2D drops the height and
        // looks along Z.
        t.EulerAngles = new Vector3(0, 90, 0);
        t.Path(new[] { new Vector3(0, 1, 1), new Vector3(0, 2, 2) }, 1f, PathType.Linear, mode).SetLookAt();
        // Both segments have the same direction, so the exact place along the path doesn't matter.
        Host.Step(30);
        Near(new Vector3(x, y, z), t.Forward);
    }

    /// <summary>
    /// Beyond 360 the full angle is travelled: -360 after a quarter is -90, read back as 270. Fast
    /// takes the shortest way, so -360 is no turn and 270 is -90, which is -45 or 315 at half time.
    /// The additive modes keep the full angle too: 540 * 20 / 60 = 180.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.FastBeyond360, -360f, 15, 270f)]
    [InlineData(RotateMode.FastBeyond360, -360f, 30, 180f)]
    [InlineData(RotateMode.FastBeyond360, 720f, 15, 180f)]
    [InlineData(RotateMode.Fast, -360f, 30, 0f)]
    [InlineData(RotateMode.Fast, 270f, 30, 315f)]
    [InlineData(RotateMode.WorldAxisAdd, -360f, 30, 180f)]
    [InlineData(RotateMode.LocalAxisAdd, 540f, 20, 180f)]
    public void Rotation_modes_take_their_own_way_round(RotateMode mode, float endYaw, int frames, float expectedYaw)
    {
        var t = World.CreateObject("mother").Transform;
        t.Rotate(new Vector3(0, endYaw, 0), 1f, mode).SetEase(Ease.Linear);
        Host.Step(frames);
        Assert.Equal(expectedYaw, Yaw(t), 1);
    }

    [Fact]
    public void A_jump_peaks_at_its_height_above_the_line_and_lands_between_hops()
    {
        var t = World.CreateObject("item").Transform;
        // Two hops in one second, so each lasts 30 frames. At frame 15 the straight line is at (1,
        // 0.5, 0), and the hop adds its full height of 3 to Y.
        t.LocalJump(new Vector3(4, 2, 0), 3f, 2, 1f).SetEase(Ease.Linear);
        Host.Step(15); // the top of the first hop
        Near(new Vector3(1, 0.5f + 3f, 0), t.LocalPosition);
        Host.Step(15); // the first landing, on the straight line
        Near(new Vector3(2, 1, 0), t.LocalPosition);
    }

    [Fact]
    public void A_punch_swings_out_along_the_punch_first()
    {
        var t = World.CreateObject("coin").Transform;
        t.PunchScale(new Vector3(0.5f), 1f, vibrato: 4);
        Host.Step(7); // an eighth of the way: the top of the first half-swing
        Assert.True(t.LocalScale.X > 1.3f, $"scale {t.LocalScale.X}");
        // Frame 22 is near three eighths of the way, in the swing back to the other side of the
        // starting scale of 1.
        Host.Step(15);
        Assert.True(t.LocalScale.X < 1f, $"scale {t.LocalScale.X}");
    }
}
