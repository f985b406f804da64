/*
 * Supplies the physics world with a Jitter box, built anew when the collider is attached and
 * resized in place when its scale changes; both paths share one extent calculation.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace LullabyLane.Engine.Physics;

/// <summary>A box volume of <see cref="Size"/> around <see cref="Collider.Center"/>, scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in the object's local space.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!IsFinite(value, nameof(Size))) return;
            _size = value;
            GeometryChanged();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out Quaternion axis)
    {
        axis = Quaternion.Identity;
        return new BoxShape(Extent(scale));
    }

    internal override bool Resize(RigidBodyShape primitive, Vector3 scale)
    {
        // False makes the physics world detach the collider and attach a fresh shape instead.
        if (primitive is not BoxShape box) return false;
        box.Size = Extent(scale);
        return true;
    }

    private JVector Extent(Vector3 scale)
    {
        var size = _size * scale;
        // Size (2, 0, -1) at scale (1, 1, 3) gives edges (2, 0.0001, 3).
        return new JVector(AtLeastSpeck(size.X), AtLeastSpeck(size.Y), AtLeastSpeck(size.Z));
    }
}
