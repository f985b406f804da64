using System.Numerics;
using Jitter2.Collision.Shapes;

namespace LullabyLane.Engine.Physics;

/// <summary>
/// A capsule <see cref="Height"/> long end to end (caps included) along <see cref="Direction"/>. The length scales with that
/// axis, the radius with the larger of the other two; a capsule shorter than its width is a ball.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set
        {
            if (!IsFinite(value, nameof(Radius))) return;
            _radius = value;
            GeometryChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            if (!IsFinite(value, nameof(Height))) return;
            _height = value;
            GeometryChanged();
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            GeometryChanged();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out Quaternion axis)
    {
        var (radius, length) = Measure(scale, out axis);
        return new CapsuleShape(radius, length);
    }

    internal override bool Resize(RigidBodyShape primitive, Vector3 scale)
    {
        if (primitive is not CapsuleShape capsule) return false;
        (capsule.Radius, capsule.Length) = Measure(scale, out _);
        return true;
    }

    /// <summary>The radius and the straight part between the caps (Jitter's measure) at a world scale.</summary>
    private (float Radius, float Length) Measure(Vector3 scale, out Quaternion axis)
    {
        float along, across;
        switch (_direction)
        {
            case CapsuleDirection.X:
                along = scale.X;
                across = MathF.Max(scale.Y, scale.Z);
                axis = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
                break;
            case CapsuleDirection.Z:
                along = scale.Z;
                across = MathF.Max(scale.X, scale.Y);
                axis = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
                break;
            default:
                along = scale.Y;
                across = MathF.Max(scale.X, scale.Z);
                axis = Quaternion.Identity;
                break;
        }
        float radius = AtLeastSpeck(_radius * across);
        float height = MathF.Max(MathF.Abs(_height * along), 2f * radius);
        return (radius, height - 2f * radius);
    }
}
