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
        var size = _size * scale;
        return new BoxShape(new JVector(AtLeastSpeck(size.X), AtLeastSpeck(size.Y), AtLeastSpeck(size.Z)));
    }
}
