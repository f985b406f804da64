using System.Numerics;

namespace LullabyLane.Engine.Maths;

/// <summary>
/// Euler angles in degrees, applied Z first, then X, then Y, in a left-handed world with +y up and +z forward:
/// a positive yaw (Y) turns +z towards +x, a positive pitch (X) tips +z down towards -y.
/// </summary>
public static class Angles
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Rotation of the given Euler angles (degrees).</summary>
    public static Quaternion ToQuaternion(Vector3 euler) =>
        // Roll (Z), then pitch (X), then yaw (Y): exactly our application order.
        Quaternion.CreateFromYawPitchRoll(euler.Y * Deg2Rad, euler.X * Deg2Rad, euler.Z * Deg2Rad);

    public static Quaternion ToQuaternion(float x, float y, float z) => ToQuaternion(new Vector3(x, y, z));

    /// <summary>Euler angles (degrees, each in 0..360) that give back the rotation; a zero or broken quaternion gives zero angles.</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        float lengthSquared = q.LengthSquared();
        if (!float.IsFinite(lengthSquared) || lengthSquared < 1e-12f) return Vector3.Zero;
        q = Quaternion.Normalize(q);

        // The rotation matrix is Ry * Rx * Rz; its y row is (cos x sin z, cos x cos z, -sin x). Taking pitch with atan2
        // over that whole row keeps it exact right up to +-90, where an arc sine would lose a quarter of a degree.
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float cosXSinZ = 2f * (q.X * q.Y + q.W * q.Z);
        float cosXCosZ = 1f - 2f * (q.X * q.X + q.Z * q.Z);
        float cosX = MathF.Sqrt(cosXSinZ * cosXSinZ + cosXCosZ * cosXCosZ);
        float x = MathF.Atan2(sinX, cosX);
        // At gimbal lock roll and yaw turn about the same axis, so all of it goes to yaw.
        float z = cosX > 1e-5f ? MathF.Atan2(cosXSinZ, cosXCosZ) : 0f;
        // Yaw is what is left once pitch and roll are taken off, which also soaks up the noise in roll near the lock.
        var pitchRoll = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z);
        var yaw = q * Quaternion.Conjugate(pitchRoll);
        float y = 2f * MathF.Atan2(yaw.Y, yaw.W);
        return new Vector3(Wrap360(x * Rad2Deg), Wrap360(y * Rad2Deg), Wrap360(z * Rad2Deg));
    }

    /// <summary>An angle folded into [0, 360).</summary>
    public static float Wrap360(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0f) a += 360f;
        return a >= 360f ? 0f : a;
    }

    /// <summary>An angle folded into (-180, 180].</summary>
    public static float Wrap180(float degrees)
    {
        float a = Wrap360(degrees);
        return a > 180f ? a - 360f : a;
    }

    /// <summary>Rotation that looks along <paramref name="forward"/> with <paramref name="up"/> as close to up as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // With up along the view, fall back to world up; looking straight up or down, keep world right as right,
        // so the answer is a pure pitch rather than a quarter turn about the view.
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitY, f);
        r = r.LengthSquared() < 1e-12f ? Vector3.UnitX : Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Rows are the images of +x, +y, +z in System.Numerics' row-vector convention.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Between(Quaternion a, Quaternion b)
    {
        // The arc cosine of the dot product loses a twentieth of a degree near zero in single precision;
        // the half-angle's sine and cosine of the relative rotation stay exact there.
        var d = Quaternion.Conjugate(Quaternion.Normalize(a)) * Quaternion.Normalize(b);
        float sinHalf = new Vector3(d.X, d.Y, d.Z).Length();
        return 2f * MathF.Atan2(sinHalf, MathF.Abs(d.W)) * Rad2Deg;
    }
}
