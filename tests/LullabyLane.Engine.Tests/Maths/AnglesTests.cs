/*
 * Pins down the rotation conventions of Angles: the order in which Euler angles apply, the signs
 * of the turns, and the ranges that come back. Angles are in degrees, forward is +Z, up is +Y and
 * right is +X. Conversions are checked by turning known vectors and by round trips from angles to
 * a quaternion and back. Where several angle triples describe one rotation, the rotations are
 * compared and not the numbers.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Tests.Maths;

public class AnglesTests
{
    /// <summary>
    /// Wide enough for single-precision rounding in the round trips below.
    /// </summary>
    private const float ToleranceDegrees = 0.002f;

    /// <summary>
    /// Measures the angle between the rotations instead of comparing components, because q and -q
    /// are the same rotation with opposite signs.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual, string context = "")
    {
        float gap = Angles.Between(expected, actual);
        Assert.True(gap < ToleranceDegrees, $"rotations differ by {gap} degrees {context}");
    }

    /// <summary>
    /// The default tolerance suits unit vectors; tests that compare degrees pass a larger one.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row holds the Euler angles, a vector, and that vector after the turn. In the last row
    /// roll takes +X to +Y, then pitch takes +Y to +Z; the other order would leave it at +Y.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]    // a positive yaw turns forward to the right
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]   // a positive pitch tips forward down
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 90f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]   // roll before yaw: right goes up and stays up
    [InlineData(90f, 90f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]  // pitch before yaw: forward goes down and stays down
    [InlineData(90f, 0f, 90f, 1f, 0f, 0f, 0f, 0f, 1f)]   // roll before pitch: right goes up, then forward
    public void Euler_angles_apply_z_then_x_then_y(float ex, float ey, float ez, float vx, float vy, float vz, float wx, float wy, float wz)
    {
        var q = Angles.ToQuaternion(ex, ey, ez);
        AssertClose(new Vector3(wx, wy, wz), Vector3.Transform(new Vector3(vx, vy, vz), q));
    }

    /// <summary>
    /// Negative angles come back with a full turn added, so -30 gives 330. The pitches here all
    /// stay short of 90 degrees either way, where only one triple in range fits, so the numbers can
    /// be compared directly.
    /// </summary>
    [Theory]
    [InlineData(30f, 45f, 60f, 30f, 45f, 60f)]
    [InlineData(-30f, 200f, 10f, 330f, 200f, 10f)]
    [InlineData(0f, -90f, 0f, 0f, 270f, 0f)]
    [InlineData(45f, 0f, -170f, 45f, 0f, 190f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    public void FromQuaternion_gives_back_angles_in_the_usual_range(float ex, float ey, float ez, float wx, float wy, float wz)
    {
        var back = Angles.FromQuaternion(Angles.ToQuaternion(ex, ey, ez));
        AssertClose(new Vector3(wx, wy, wz), back, 1e-2f);
    }

    /// <summary>
    /// At a pitch of 90 or -90 yaw and roll turn about the same line, so only their combination is
    /// defined and the original numbers cannot be recovered. The rows just short of 90 test the
    /// change from the ordinary formula, where precision is poorest.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 40f)]
    [InlineData(-90f, 30f, 40f)]
    [InlineData(270f, 10f, -75f)]
    [InlineData(90f, 0f, 180f)]
    [InlineData(89.999f, 120f, 33f)]
    [InlineData(89.99f, 120f, 33f)]
    [InlineData(89.9f, -60f, 80f)]
    [InlineData(89.8f, 10f, 45f)]
    [InlineData(89.5f, 10f, 45f)]
    [InlineData(-89.8f, 250f, -45f)]
    [InlineData(-89.99f, 250f, 170f)]
    [InlineData(180f, 30f, 30f)]
    public void FromQuaternion_round_trips_at_and_near_gimbal_lock(float ex, float ey, float ez)
    {
        var q = Angles.ToQuaternion(ex, ey, ez);
        var back = Angles.FromQuaternion(q);
        // Converting back to a quaternion accepts any triple that gives the same rotation.
        AssertSameRotation(q, Angles.ToQuaternion(back), $"for {new Vector3(ex, ey, ez)} -> {back}");
    }

    [Fact]
    public void FromQuaternion_round_trips_across_a_grid_of_angles()
    {
        // The steps are exact in binary, so both ends are reached and a pitch of exactly 90 and
        // -90 is included. That makes 49 x 17 x 17 combinations.
        for (float x = -180f; x <= 180f; x += 7.5f)
            for (float y = -180f; y <= 180f; y += 22.5f)
                for (float z = -180f; z <= 180f; z += 22.5f)
                {
                    var q = Angles.ToQuaternion(x, y, z);
                    var back = Angles.FromQuaternion(q);
                    Assert.InRange(back.X, 0f, 360f);
                    AssertSameRotation(q, Angles.ToQuaternion(back), $"for {new Vector3(x, y, z)} -> {back}");
                }
    }

    [Fact]
    public void FromQuaternion_of_a_degenerate_quaternion_is_no_rotation()
    {
        // An all-zero quaternion has no length to normalise by, and a NaN component would spread
        // into every angle; both give zero angles instead.
        Assert.Equal(Vector3.Zero, Angles.FromQuaternion(default));
        Assert.Equal(Vector3.Zero, Angles.FromQuaternion(new Quaternion(float.NaN, 0f, 0f, 1f)));
    }

    /// <summary>
    /// Each row holds a direction and the Euler angles of the expected rotation. Directions such as
    /// (1, 0, 1) are not unit length, so LookRotation has to normalise them.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 90f, 0f)]
    [InlineData(-1f, 0f, 0f, 0f, -90f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, 180f, 0f)]
    [InlineData(1f, 0f, 1f, 0f, 45f, 0f)]
    [InlineData(0f, 1f, 0f, -90f, 0f, 0f)]   // straight up: a pure pitch, no spin about the view
    [InlineData(0f, -1f, 0f, 90f, 0f, 0f)]
    [InlineData(0f, -1f, 1f, 45f, 0f, 0f)]
    public void LookRotation_turns_forward_onto_the_direction_with_up_kept_up(float fx, float fy, float fz, float ex, float ey, float ez)
    {
        var q = Angles.LookRotation(new Vector3(fx, fy, fz));
        AssertSameRotation(Angles.ToQuaternion(ex, ey, ez), q);
    }

    [Theory]
    [InlineData(3f, 1f, 2f, 0f, 1f, 0f)]
    [InlineData(-1f, -2f, 0.5f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 2f, 1f, 1f, 0f)]     // a tilted up rolls the view
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f)]     // up along forward: any sensible up will do
    public void LookRotation_maps_forward_exactly_and_up_as_close_as_possible(float fx, float fy, float fz, float ux, float uy, float uz)
    {
        var forward = new Vector3(fx, fy, fz);
        var up = new Vector3(ux, uy, uz);
        var q = Angles.LookRotation(forward, up);
        AssertClose(Vector3.Normalize(forward), Vector3.Transform(Vector3.UnitZ, q));
        var lookUp = Vector3.Transform(Vector3.UnitY, q);
        // Removes the part of up that lies along forward, leaving the nearest direction at right
        // angles to it. With forward (0, 0, 2) and up (1, 1, 0) nothing is removed, so the view's
        // up becomes about (0.71, 0.71, 0).
        var wantedUp = up - Vector3.Dot(up, Vector3.Normalize(forward)) * Vector3.Normalize(forward);
        // When up is parallel to forward nothing is left to compare, so the test only asks that
        // the result is still a proper rotation.
        if (wantedUp.LengthSquared() > 1e-6f) AssertClose(Vector3.Normalize(wantedUp), lookUp);
        else Assert.True(MathF.Abs(lookUp.Length() - 1f) < 1e-4f);
    }

    [Fact]
    public void LookRotation_of_no_direction_is_identity() =>
        Assert.Equal(Quaternion.Identity, Angles.LookRotation(Vector3.Zero));

    /// <summary>
    /// Wrap360 gives 0 up to but not including 360, and Wrap180 gives above -180 up to and
    /// including 180, so -180 becomes 180. The last row matters because -1e-6 + 360 rounds to 360
    /// in a float, which must still come out as 0.
    /// </summary>
    [Theory]
    [InlineData(-90f, 270f, -90f)]
    [InlineData(360f, 0f, 0f)]
    [InlineData(720.5f, 0.5f, 0.5f)]
    [InlineData(190f, 190f, -170f)]
    [InlineData(180f, 180f, 180f)]
    [InlineData(-180f, 180f, 180f)]
    [InlineData(-1e-6f, 0f, 0f)]
    public void Wrapping_folds_angles_into_one_turn(float degrees, float wrapped360, float wrapped180)
    {
        Assert.Equal(wrapped360, Angles.Wrap360(degrees), 3);
        Assert.Equal(wrapped180, Angles.Wrap180(degrees), 3);
    }

    /// <summary>
    /// Yaws of 10 and 350 are 20 degrees apart through zero, not 340. The result has no sign and
    /// reaches 180 at most.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 90f, 0f, 90f)]
    [InlineData(0f, 10f, 0f, 0f, 350f, 0f, 20f)]
    [InlineData(0f, 0f, 0f, 0f, 180f, 0f, 180f)]
    public void Between_measures_the_shortest_angle(float ax, float ay, float az, float bx, float by, float bz, float degrees) =>
        Assert.Equal(degrees, Angles.Between(Angles.ToQuaternion(ax, ay, az), Angles.ToQuaternion(bx, by, bz)), 1);
}
