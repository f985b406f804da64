using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using LullabyLane.Engine.Core;
using JitterWorld = Jitter2.World;

namespace LullabyLane.Engine.Physics;

/// <summary>
/// The world's simulation, over Jitter2: gravity, the layer collision matrix, ray casts and overlap queries.
/// Each physics step it takes the transforms the game moved, steps the bodies, writes dynamic bodies back into their
/// transforms and reports trigger contacts. Queries see colliders where the last step (or their enabling) put them.
/// Jitter orders solid contacts by a hash that .NET seeds per process, so a pile of tumbling bodies may settle a little
/// differently from one run of the program to the next (never within one run); triggers, ray casts and kinematic moves
/// do not depend on it, so nothing the game decides should hang on where scattered bricks end up.
/// Jitter keeps its bodies in unmanaged memory, which <see cref="Dispose"/> frees; the world that owns this system
/// disposes it with itself.
/// </summary>
public sealed class PhysicsWorld : WorldSystem, IDisposable
{
    private readonly JitterWorld _jitter = new();
    private readonly LayerMatrix _layers = new();
    private readonly TriggerContacts _contacts;
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _scratch = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly Coasting _coasting;
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private LayerMask _queryMask;
    private bool _queryTriggers;
    private int _registrations;
    private int _layout;
    private bool _disposed;

    public PhysicsWorld()
    {
        _contacts = new TriggerContacts(_layers);
        var filter = new ContactFilter(_layers);
        _jitter.BroadPhaseFilter = filter;
        _coasting = new Coasting(filter);
        _jitter.PreSubStep += _ => SmootherSurfaceWins();
        _rayPre = proxy => proxy is ColliderShape shape && Accepts(shape.Owner);
        // A ray that starts inside a collider does not see it, so a probe from inside a volume finds what lies beyond.
        _rayPost = result => result.Lambda > 0f || result.Normal != JVector.Zero;
    }

    /// <summary>
    /// Frees Jitter's memory. The components still holding bodies or shapes are let go first, so one that is switched
    /// off or destroyed afterwards finds nothing to take out and touches no freed memory.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var rb in _bodies) rb.Body = null;
        foreach (var c in _colliders)
        {
            c.Registration = 0;
            c.Slot = -1;
        }
        _bodies.Clear();
        _colliders.Clear();
        _jitter.Dispose();
    }

    /// <summary>Acceleration of every body that uses gravity; (0, -9.81, 0) at first.</summary>
    public Vector3 Gravity
    {
        get => _jitter.Gravity;
        set => _jitter.Gravity = value;
    }

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through each other and never trigger.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        _layers.Ignore(a, b, ignore);
        _layout++;
    }

    public bool GetIgnoreLayerCollision(int a, int b) => !_layers.Touch(a, b);

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>, on the layers of <paramref name="mask"/> (all by default); triggers only when asked.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, bool includeTriggers = false)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance > 0f) || !float.IsFinite(origin.X + origin.Y + origin.Z)) return false;
        var dir = direction / length;
        _queryMask = mask ?? LayerMask.Everything;
        _queryTriggers = includeTriggers;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? _jitter.DynamicTree.RayCast(origin, dir, _rayPre, _rayPost, out var proxy, out var normal, out float lambda)
            : _jitter.DynamicTree.RayCast(origin, dir, maxDistance, _rayPre, _rayPost, out proxy, out normal, out lambda);
        if (!found || proxy is not ColliderShape shape) return false;
        hit = new RaycastHit(origin + dir * lambda, normal, lambda, shape.Owner);
        return true;
    }

    /// <summary>Adds every collider touching the ball to <paramref name="results"/>; returns how many it added.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, LayerMask? mask = null, bool includeTriggers = false) =>
        SphereOverlaps(center, radius, results, mask, includeTriggers);

    /// <summary>Whether any collider touches the ball.</summary>
    public bool CheckSphere(Vector3 center, float radius, LayerMask? mask = null, bool includeTriggers = false) =>
        SphereOverlaps(center, radius, null, mask, includeTriggers) > 0;

    protected internal override void OnPhysicsStep(float deltaTime)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        PushMovedTransforms(deltaTime);
        if (AnyDynamicBody() && !_coasting.TryStep(_bodies, _jitter.DynamicTree, _jitter.Gravity, deltaTime))
            _jitter.Step(deltaTime, multiThread: false);
        PullBodies();
        // Both counts only grow, so their sum changes whenever either does.
        _contacts.Detect(_bodies, _jitter.DynamicTree, _layout + World.LayerChanges);
        _contacts.Deliver(World.Lifecycle);
    }

    /// <summary>
    /// Whether the solver has anything to move. A step costs Jitter a sweep of its whole pair table however empty the
    /// world is; with only kinematic and static bodies it would change nothing: kinematic bodies land where asked after
    /// the step anyway, and moving a body already refreshes its place in the tree that queries and triggers read.
    /// </summary>
    private bool AnyDynamicBody()
    {
        for (int i = 0; i < _bodies.Count; i++)
            if (!_bodies[i].IsKinematic) return true;
        return false;
    }

    // ---- membership ----

    internal void Add(Collider c)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        c.Physics = this;
        c.Registration = ++_registrations;
        c.Slot = _colliders.Count;
        _colliders.Add(c);
        Attach(c, NearestBody(c));
    }

    internal void Remove(Collider c)
    {
        if (c.Registration == 0) return;
        Detach(c);
        c.Registration = 0;
        _contacts.Forget(c);
        var last = _colliders[^1];
        _colliders[c.Slot] = last;
        last.Slot = c.Slot;
        _colliders.RemoveAt(_colliders.Count - 1);
        c.Slot = -1;
    }

    /// <summary>A collider turned into or out of a trigger: pairs it was in or out of may change without anything moving.</summary>
    internal void CollidersChanged() => _layout++;

    /// <summary>A collider's size, centre or axis changed: put the new volume in place of the old.</summary>
    internal void Reshape(Collider c)
    {
        if (c.Registration == 0) return;
        var body = c.Attached;
        Detach(c);
        Attach(c, body);
    }

    internal void Add(Rigidbody rb)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        rb.Physics = this;
        var body = _jitter.CreateRigidBody();
        body.Tag = rb;
        rb.Body = body;
        rb.SyncedVersion = rb.Transform.Version;
        body.Position = rb.Transform.Position;
        body.Orientation = rb.Transform.Rotation;
        _bodies.Add(rb);
        ApplySettings(rb);

        // Colliders already in the simulation below this body now move with it.
        _scratch.Clear();
        rb.Object.GetComponentsInChildren(_scratch);
        foreach (var c in _scratch)
        {
            if (c.Registration == 0 || c.Attached == rb || NearestBody(c) != rb) continue;
            Detach(c);
            Attach(c, rb);
        }
        _scratch.Clear();
    }

    internal void Remove(Rigidbody rb)
    {
        var body = rb.Body;
        if (body is null) return;
        rb.Body = null;
        rb.PendingPosition = null;
        rb.PendingRotation = null;
        _bodies.Remove(rb);
        _scratch.Clear();
        _scratch.AddRange(rb.Colliders);
        foreach (var c in _scratch) Detach(c);
        _jitter.Remove(body);
        // What stays enabled falls back to a body further up, or stands still.
        foreach (var c in _scratch) Attach(c, NearestBody(c));
        _scratch.Clear();
    }

    internal void ApplySettings(Rigidbody rb)
    {
        var body = rb.Body;
        if (body is null) return;
        var motion = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion)
        {
            body.MotionType = motion;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
        body.AffectedByGravity = rb.UseGravity;
        float step = World.Time.FixedDeltaTime;
        body.Damping = (PerStep(rb.Drag, step), PerStep(rb.AngularDrag, step));
        var allowed = AllowedMotion(rb.Constraints);
        if (body.AllowedMotion != allowed) body.AllowedMotion = allowed;
        body.SetMassInertia(rb.Mass);
        body.Friction = rb.Friction;
        body.Restitution = rb.Restitution;
    }

    // ---- placing shapes on bodies ----

    private static Rigidbody? NearestBody(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { Body: not null } rb) return rb;
        }
        return null;
    }

    private void Attach(Collider c, Rigidbody? rb)
    {
        _layout++;
        var t = c.Transform;
        var scale = Vector3.Abs(t.LossyScale);
        c.SyncedVersion = t.Version;
        c.SyncedScale = scale;
        c.Attached = rb;
        if (rb is null)
        {
            c.BodyOffset = Vector3.Zero;
            c.BodyRotation = Quaternion.Identity;
            var body = _jitter.CreateRigidBody();
            body.Tag = c;
            body.MotionType = MotionType.Static;
            body.Position = t.Position;
            body.Orientation = t.Rotation;
            c.Shape = CreateShape(c, scale);
            body.AddShape(c.Shape, MassInertiaUpdateMode.Preserve);
            // A new body starts awake and would be visited every step for a second; track pieces never need that.
            body.SetActivationState(false);
            c.OwnBody = body;
        }
        else
        {
            (c.BodyOffset, c.BodyRotation) = PlacementOnBody(c, rb);
            c.Shape = CreateShape(c, scale);
            rb.Body!.AddShape(c.Shape, MassInertiaUpdateMode.Preserve);
            rb.Colliders.Add(c);
            rb.Body.SetMassInertia(rb.Mass);
        }
    }

    private void Detach(Collider c)
    {
        _layout++;
        var rb = c.Attached;
        if (rb is null)
        {
            if (c.OwnBody is not null) _jitter.Remove(c.OwnBody);
            c.OwnBody = null;
        }
        else
        {
            rb.Colliders.Remove(c);
            if (rb.Body is not null)
            {
                rb.Body.RemoveShape(c.Shape!, MassInertiaUpdateMode.Preserve);
                rb.Body.SetMassInertia(rb.Mass);
            }
            c.Attached = null;
        }
        c.Shape = null;
    }

    private static ColliderShape CreateShape(Collider c, Vector3 scale)
    {
        var primitive = c.CreatePrimitive(scale, out var axis);
        return new ColliderShape(c, primitive, OffsetOnBody(c, scale), JMatrix.CreateFromQuaternion(Quaternion.Normalize(c.BodyRotation * axis)));
    }

    private static Vector3 OffsetOnBody(Collider c, Vector3 scale) => c.BodyOffset + Vector3.Transform(c.Center * scale, c.BodyRotation);

    /// <summary>Where a collider sits in its body's frame: nowhere special on the body's own object, else relative to it.</summary>
    private static (Vector3 Offset, Quaternion Rotation) PlacementOnBody(Collider c, Rigidbody rb)
    {
        if (c.Object == rb.Object) return (Vector3.Zero, Quaternion.Identity);
        var inverse = Quaternion.Conjugate(rb.Transform.Rotation);
        return (Vector3.Transform(c.Transform.Position - rb.Transform.Position, inverse), Quaternion.Normalize(inverse * c.Transform.Rotation));
    }

    // ---- the step ----

    /// <summary>Takes what the game moved since the last step; colliders whose transform kept its version cost one comparison.</summary>
    private void PushMovedTransforms(float deltaTime)
    {
        foreach (var rb in _bodies)
        {
            var body = rb.Body!;
            var t = rb.Transform;
            if (t.Version != rb.SyncedVersion)
            {
                rb.SyncedVersion = t.Version;
                body.Position = t.Position;
                body.Orientation = t.Rotation;
            }
            if (rb.PendingPosition is { } target)
            {
                if (rb.IsKinematic) body.Velocity = (target - (Vector3)body.Position) / deltaTime;
                else
                {
                    body.Position = target;
                    rb.PendingPosition = null;
                }
            }
            if (rb.PendingRotation is { } turn)
            {
                if (rb.IsKinematic) body.AngularVelocity = AngularVelocityTowards(body.Orientation, turn, deltaTime);
                else
                {
                    body.Orientation = turn;
                    rb.PendingRotation = null;
                }
            }
        }

        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var t = c.Transform;
            if (t.Version == c.SyncedVersion) continue;
            c.SyncedVersion = t.Version;
            var rb = NearestBody(c);
            var scale = Vector3.Abs(t.LossyScale);
            if (rb != c.Attached || (rb is not null && MovedOnBody(c, rb)) || (scale != c.SyncedScale && !Resize(c, scale)))
            {
                Detach(c);
                Attach(c, rb);
            }
            else if (c.OwnBody is { } body)
            {
                body.Position = t.Position;
                body.Orientation = t.Rotation;
                _layout++;
            }
        }
    }

    /// <summary>
    /// Sizes a collider's shape to a new scale where it stands, so its body keeps its contacts; a stack of blocks
    /// shrinking away under a tween would otherwise put in a new shape for every block every step.
    /// </summary>
    private bool Resize(Collider c, Vector3 scale)
    {
        var shape = c.Shape!;
        if (!c.Resize(shape.OriginalShape, scale)) return false;
        c.SyncedScale = scale;
        shape.Translation = OffsetOnBody(c, scale);
        if (c.Attached is { Body: { } body } rb) body.SetMassInertia(rb.Mass);
        _jitter.DynamicTree.Update(shape);
        _layout++;
        return true;
    }

    private static bool MovedOnBody(Collider c, Rigidbody rb)
    {
        if (c.Object == rb.Object) return false;
        var (offset, rotation) = PlacementOnBody(c, rb);
        return Vector3.DistanceSquared(offset, c.BodyOffset) > 1e-10f || MathF.Abs(Quaternion.Dot(rotation, c.BodyRotation)) < 1f - 1e-6f;
    }

    /// <summary>Dynamic bodies that moved, and kinematic bodies that were moved, place their transforms.</summary>
    private void PullBodies()
    {
        foreach (var rb in _bodies)
        {
            var body = rb.Body!;
            var t = rb.Transform;
            if (rb.IsKinematic)
            {
                if (rb.PendingPosition is null && rb.PendingRotation is null) continue;
                // Land exactly where asked, and stop: a kinematic body only travels when told to.
                if (rb.PendingPosition is { } target) body.Position = target;
                if (rb.PendingRotation is { } turn) body.Orientation = turn;
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                rb.PendingPosition = null;
                rb.PendingRotation = null;
            }
            else if (!body.IsActive) continue;
            t.SetPositionAndRotation(body.Position, body.Orientation);
            rb.SyncedVersion = t.Version;
            foreach (var c in rb.Colliders) c.SyncedVersion = c.Transform.Version;
        }
    }

    /// <summary>
    /// Jitter lets the rougher of two touching bodies set the friction; here the smoother one does, so a body made
    /// slippery (a walking character) slides along every wall without each wall having to be made slippery too.
    /// Static bodies keep the default, so only contacts of bodies the game placed need a look.
    /// </summary>
    private void SmootherSurfaceWins()
    {
        foreach (var rb in _bodies)
        {
            var body = rb.Body!;
            if (!body.IsActive) continue;
            foreach (var arbiter in body.Contacts)
                arbiter.Handle.Data.Friction = MathF.Min(arbiter.Body1.Friction, arbiter.Body2.Friction);
        }
    }

    // ---- queries ----

    private bool Accepts(Collider c) => (_queryTriggers || !c.IsTrigger) && _queryMask.Contains(LayerMatrix.Clamp(c.Object.Layer));

    private int SphereOverlaps(Vector3 center, float radius, List<Collider>? results, LayerMask? mask, bool includeTriggers)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!(radius >= 0f) || !float.IsFinite(radius) || !float.IsFinite(center.X + center.Y + center.Z)) return 0;
        _queryMask = mask ?? LayerMask.Everything;
        _queryTriggers = includeTriggers;
        var probe = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
        JVector position = center;
        var orientation = JQuaternion.Identity;
        var reach = new Vector3(radius);
        _candidates.Clear();
        _jitter.DynamicTree.Query(_candidates, new JBoundingBox(center - reach, center + reach));
        int count = 0;
        foreach (var proxy in _candidates)
        {
            if (proxy is not ColliderShape shape || !Accepts(shape.Owner)) continue;
            var body = shape.RigidBody;
            if (!NarrowPhase.Overlap(probe, shape, orientation, body.Orientation, position, body.Position)) continue;
            count++;
            if (results is null) break;
            results.Add(shape.Owner);
        }
        _candidates.Clear();
        return count;
    }

    // ---- conversions ----

    /// <summary>Drag per second as Jitter's per-step damping: the velocity left after a step is 1 / (1 + drag * step).</summary>
    private static float PerStep(float dragPerSecond, float step) => dragPerSecond * step / (1f + dragPerSecond * step);

    private static MotionAxes AllowedMotion(RigidbodyConstraints frozen)
    {
        var allowed = MotionAxes.All;
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }

    private static Vector3 AngularVelocityTowards(Quaternion from, Quaternion to, float deltaTime)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        float halfSine = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (halfSine < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(halfSine, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / halfSine * (angle / deltaTime);
    }
}
