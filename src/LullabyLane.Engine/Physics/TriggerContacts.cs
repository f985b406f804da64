using System.Runtime.InteropServices;
using Jitter2.Collision;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Physics;

/// <summary>
/// Finds trigger overlaps after each physics step and tells both sides when they begin, last and end.
/// Only colliders that move with a rigid body look for partners, so the static track costs nothing here.
/// A side hears of a contact only while its collider is still the one that began it: a collider that was disabled,
/// deactivated or destroyed gets no further calls (the other side gets its exit), and one enabled again starts afresh.
/// </summary>
internal sealed class TriggerContacts
{
    private struct Contact
    {
        public Collider A, B;
        public int RegistrationA, RegistrationB;
        public int Began, Seen;
    }

    private readonly record struct Pair(long Key, Collider A, Collider B);

    private readonly record struct Notice(Moment Moment, Collider Receiver, int Registration, Collider Other);

    private readonly Dictionary<long, Contact> _contacts = new();
    private readonly List<Pair> _found = new();
    private readonly List<Notice> _notices = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly List<Component> _receivers = new();
    private readonly LayerMatrix _layers;
    private int _step;

    public TriggerContacts(LayerMatrix layers) => _layers = layers;

    /// <summary>
    /// Compares this step's overlaps with the last step's and queues what changed. <paramref name="layout"/> counts
    /// every change to the world's colliders (added, removed, reshaped, a static one moved, a trigger switched).
    /// </summary>
    /// <remarks>
    /// A body standing exactly where it stood when it last looked, in a world whose colliders have not changed since,
    /// overlaps what it overlapped then, unless a partner moved: so it does not look again, and a moving partner
    /// finds the pair from its own end. A wall of bricks waiting at the end of the track then costs nothing a step.
    /// </remarks>
    public void Detect(List<Rigidbody> bodies, DynamicTree tree, int layout)
    {
        _step++;
        _found.Clear();
        bool anyResting = false;
        for (int i = 0; i < bodies.Count; i++) anyResting |= bodies[i].Resting = IsResting(bodies[i], layout);
        if (anyResting) KeepRestingPairs();
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.Resting) continue;
            var colliders = rb.Colliders;
            for (int k = 0; k < colliders.Count; k++) FindPartners(colliders[k], tree);
            var body = rb.Body!;
            rb.QueriedPosition = body.Position;
            rb.QueriedOrientation = body.Orientation;
            rb.QueriedLayout = layout;
        }

        foreach (var pair in _found)
        {
            ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts, pair.Key, out bool known);
            if (!known) contact = new Contact { A = pair.A, B = pair.B, RegistrationA = pair.A.Registration, RegistrationB = pair.B.Registration, Began = _step };
            contact.Seen = _step;
        }
        // Exits first, so a runner crossing from one zone into the next leaves before it arrives.
        foreach (var (key, contact) in _contacts)
        {
            if (contact.Seen == _step) continue;
            Notify(Moment.TriggerExit, contact);
            _contacts.Remove(key);
        }
        foreach (var pair in _found)
        {
            var contact = _contacts[pair.Key];
            Notify(contact.Began == _step ? Moment.TriggerEnter : Moment.TriggerStay, contact);
        }
    }

    private static bool IsResting(Rigidbody rb, int layout) =>
        rb.QueriedLayout == layout && rb.Body is { } body &&
        (System.Numerics.Vector3)body.Position == rb.QueriedPosition && (System.Numerics.Quaternion)body.Orientation == rb.QueriedOrientation;

    /// <summary>The pairs of resting bodies with what did not move either: a static collider, or another resting body.</summary>
    private void KeepRestingPairs()
    {
        foreach (var (key, contact) in _contacts)
        {
            bool restingA = contact.A.Attached is { Resting: true }, restingB = contact.B.Attached is { Resting: true };
            if ((restingA || contact.A.Attached is null) && (restingB || contact.B.Attached is null) && (restingA || restingB))
                _found.Add(new Pair(key, contact.A, contact.B));
        }
    }

    /// <summary>A collider left the simulation: its partners hear the exit at the next delivery, it hears nothing.</summary>
    public void Forget(Collider gone)
    {
        foreach (var (key, contact) in _contacts)
        {
            if (contact.A == gone) _notices.Add(new Notice(Moment.TriggerExit, contact.B, contact.RegistrationB, gone));
            else if (contact.B == gone) _notices.Add(new Notice(Moment.TriggerExit, contact.A, contact.RegistrationA, contact.B));
            else continue;
            _contacts.Remove(key);
        }
    }

    /// <summary>Calls every enabled component of each side's object, and of its rigid body's object when that differs.</summary>
    public void Deliver(Lifecycle lifecycle)
    {
        // Callbacks may disable colliders; the exits that queues are delivered in this same pass.
        for (int i = 0; i < _notices.Count; i++)
        {
            var notice = _notices[i];
            var receiver = notice.Receiver;
            var own = receiver.Object;
            var bodyObject = receiver.Attached?.Object;
            DeliverTo(own, notice, lifecycle);
            if (bodyObject is not null && bodyObject != own) DeliverTo(bodyObject, notice, lifecycle);
        }
        _notices.Clear();
    }

    private void DeliverTo(SceneObject obj, Notice notice, Lifecycle lifecycle)
    {
        // A contact lasts for many steps while few components listen to it: skip the copy and the empty calls.
        if (notice.Moment == Moment.TriggerStay && !AnyHearsStay(obj)) return;
        _receivers.Clear();
        _receivers.AddRange(obj.Components);
        foreach (var c in _receivers)
        {
            // A callback that switches this side's collider off ends the side's part in the contact at once.
            if (notice.Receiver.Registration != notice.Registration) break;
            if (c.IsActiveAndEnabled) lifecycle.CallContact(c, notice.Moment, notice.Other);
        }
        _receivers.Clear();
    }

    private static bool AnyHearsStay(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].Hooks.TriggerStay) return true;
        return false;
    }

    private void FindPartners(Collider mover, DynamicTree tree)
    {
        var shape = mover.Shape!;
        _candidates.Clear();
        tree.Query(_candidates, shape.WorldBoundingBox);
        foreach (var proxy in _candidates)
        {
            if (proxy is not ColliderShape { Owner: var other } otherShape || other == mover) continue;
            if (!mover.IsTrigger && !other.IsTrigger) continue;
            if (other.Attached is not null)
            {
                // Colliders of one body never touch each other, and a pair of movers is met from both ends: take it once.
                // A resting partner does not look this step, so the pair is taken here whichever was registered first.
                if (other.Attached == mover.Attached || (other.Registration < mover.Registration && !other.Attached.Resting)) continue;
            }
            if (!_layers.Touch(mover.Object.Layer, other.Object.Layer)) continue;
            var a = shape.RigidBody;
            var b = otherShape.RigidBody;
            if (!NarrowPhase.Overlap(shape, otherShape, a.Orientation, b.Orientation, a.Position, b.Position)) continue;
            var (first, second) = mover.Registration < other.Registration ? (mover, other) : (other, mover);
            _found.Add(new Pair(((long)first.Registration << 32) | (uint)second.Registration, first, second));
        }
    }

    private void Notify(Moment moment, in Contact contact)
    {
        _notices.Add(new Notice(moment, contact.A, contact.RegistrationA, contact.B));
        _notices.Add(new Notice(moment, contact.B, contact.RegistrationB, contact.A));
    }
}
