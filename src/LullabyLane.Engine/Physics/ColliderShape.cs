using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace LullabyLane.Engine.Physics;

/// <summary>The shape a collider puts into the simulation, placed in its body's frame, knowing the collider it stands for.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider owner, RigidBodyShape primitive, JVector offset, JMatrix rotation)
        : base(primitive, offset, rotation) => Owner = owner;

    public Collider Owner { get; }
}
