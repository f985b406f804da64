using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Physics;

/// <summary>
/// A solid or trigger volume on a scene object. It moves with the nearest enabled <see cref="Rigidbody"/> on its object
/// or a parent; without one it is static, yet still follows its transform when the game moves it.
/// Trigger contacts need a rigid body (kinematic or dynamic) on at least one of the two sides.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;

    private bool _isTrigger;

    /// <summary>A trigger reports contacts and never blocks anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Physics?.CollidersChanged();
        }
    }

    /// <summary>Middle of the volume in the object's local space (scaled with it).</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (!IsFinite(value, nameof(Center))) return;
            _center = value;
            GeometryChanged();
        }
    }

    /// <summary>The body this collider moves with; null while static or out of the simulation.</summary>
    public Rigidbody? AttachedRigidbody => Attached;

    // ---- simulation state, kept by the physics world ----

    [NotCopied] internal PhysicsWorld? Physics;

    /// <summary>Unique per stay in the simulation; 0 while out. Contacts remember it, so a re-enabled collider starts afresh.</summary>
    [NotCopied] internal int Registration;

    [NotCopied] internal int Slot = -1;

    [NotCopied] internal ColliderShape? Shape;

    /// <summary>The static body a collider without a rigid body sits on alone.</summary>
    [NotCopied] internal RigidBody? OwnBody;

    [NotCopied] internal Rigidbody? Attached;

    [NotCopied] internal int SyncedVersion;

    [NotCopied] internal Vector3 SyncedScale;

    /// <summary>Placement relative to the attached body when the collider sits on a child of the body's object.</summary>
    [NotCopied] internal Vector3 BodyOffset;

    [NotCopied] internal Quaternion BodyRotation = Quaternion.Identity;

    protected sealed override void OnEnabled() => World.System<PhysicsWorld>().Add(this);

    protected sealed override void OnDisabled() => Physics?.Remove(this);

    /// <summary>The volume at the given (positive) world scale, in the collider's frame; <paramref name="axis"/> turns it within that frame.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale, out Quaternion axis);

    /// <summary>Size or placement inside the object changed: the simulation takes the new volume at once.</summary>
    protected void GeometryChanged() => Physics?.Reshape(this);

    /// <summary>Rejects sizes that are not numbers, with a log line; the old value stays.</summary>
    protected bool IsFinite(float value, string what)
    {
        if (float.IsFinite(value)) return true;
        World.Log.Error($"{GetType().Name} on '{Name}': {what} {value} ignored");
        return false;
    }

    protected bool IsFinite(Vector3 value, string what) =>
        IsFinite(value.X, what) && IsFinite(value.Y, what) && IsFinite(value.Z, what);

    /// <summary>Jitter refuses empty volumes; a collider scaled to nothing (a pop-out tween) keeps a speck.</summary>
    internal static float AtLeastSpeck(float size) => MathF.Max(MathF.Abs(size), 1e-4f);
}
