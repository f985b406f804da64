/*
 * Builds a ball shape for the simulation or resizes one in place, both through the same scaling so
 * they agree on the radius.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace LullabyLane.Engine.Physics;

/// <summary>A ball of <see cref="Radius"/>; an uneven scale takes its largest axis, so the ball stays round.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            // A rejected value keeps the old radius and skips GeometryChanged.
            if (!IsFinite(value, nameof(Radius))) return;
            _radius = value;
            GeometryChanged();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out Quaternion axis)
    {
        axis = Quaternion.Identity;
        return new SphereShape(Scaled(scale));
    }

    /// <summary>
    /// Returns false, leaving the shape untouched, when it is not a ball.
    /// </summary>
    internal override bool Resize(RigidBodyShape primitive, Vector3 scale)
    {
        if (primitive is not SphereShape ball) return false;
        ball.Radius = Scaled(scale);
        return true;
    }

    /// <summary>
    /// Radius 0.5 at scale (1, 3, 2) passes 1.5 to AtLeastSpeck.
    /// </summary>
    private float Scaled(Vector3 scale) => AtLeastSpeck(_radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
