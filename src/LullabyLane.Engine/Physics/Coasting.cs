using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace LullabyLane.Engine.Physics;

/// <summary>
/// Moves the dynamic bodies by hand when every one of them is coasting: awake, weightless, not turning, in no contact
/// and with nothing it could touch within reach of this step. Such a step would only carry each body along its velocity,
/// yet Jitter sweeps its whole table of potential pairs (never under 16 384 slots) for it, which is most of a step in a
/// scene with one walking character. As soon as anything solid comes within reach, Jitter steps the world again.
/// </summary>
internal sealed class Coasting
{
    // Room beyond a step's travel, in units: far more than Jitter's own widening of the boxes it pairs, so the step in
    // which a contact could begin is always one Jitter takes.
    private const float Margin = 0.25f;

    private readonly IBroadPhaseFilter _filter;
    private readonly List<IDynamicTreeProxy> _candidates = new();

    public Coasting(IBroadPhaseFilter filter) => _filter = filter;

    /// <summary>Carries every dynamic body one step and returns true, or moves nothing and returns false when the solver is needed.</summary>
    public bool TryStep(List<Rigidbody> bodies, DynamicTree tree, JVector gravity, float deltaTime)
    {
        bool any = false;
        foreach (var rb in bodies)
        {
            if (rb.IsKinematic) continue;
            if (!Coasts(rb.Body!, tree, gravity, deltaTime)) return false;
            any = true;
        }
        if (!any) return false;
        foreach (var rb in bodies)
        {
            if (rb.IsKinematic) continue;
            var body = rb.Body!;
            // What Jitter's step does to a body that meets nothing: damping first, then travel at the new velocity.
            var velocity = body.Velocity * (1f - body.Damping.linear);
            body.Velocity = velocity;
            if (velocity != JVector.Zero) body.Position += velocity * deltaTime;
        }
        return true;
    }

    private bool Coasts(RigidBody body, DynamicTree tree, JVector gravity, float deltaTime)
    {
        if (!body.IsActive || body.Contacts.Count > 0 || body.Constraints.Count > 0) return false;
        if (body.AngularVelocity != JVector.Zero || (body.AffectedByGravity && gravity != JVector.Zero)) return false;
        var velocity = body.Velocity;
        if (!Allowed(velocity, body.AllowedMotion)) return false;
        // Twice this step's travel along each axis, and the margin all round.
        var widen = new JVector(Reach(velocity.X, deltaTime), Reach(velocity.Y, deltaTime), Reach(velocity.Z, deltaTime));
        if (!float.IsFinite(widen.X + widen.Y + widen.Z)) return false;
        foreach (var shape in body.Shapes)
        {
            var box = shape.WorldBoundingBox;
            var reached = new JBoundingBox(box.Min - widen, box.Max + widen);
            _candidates.Clear();
            tree.Query(_candidates, reached);
            foreach (var other in _candidates)
            {
                // The tree holds widened boxes; what counts is the other's own.
                if (other is RigidBodyShape { RigidBody: var owner } && owner == body || !Overlap(other.WorldBoundingBox, reached)) continue;
                if (_filter.Filter(shape, other))
                {
                    _candidates.Clear();
                    return false;
                }
            }
        }
        _candidates.Clear();
        return true;
    }

    private static float Reach(float speed, float deltaTime) => Margin + 2f * MathF.Abs(speed) * deltaTime;

    private static bool Overlap(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    // A velocity along an axis the body may not move on is Jitter's to take away.
    private static bool Allowed(JVector velocity, MotionAxes allowed) =>
        (velocity.X == 0f || (allowed & MotionAxes.LinearX) != 0)
        && (velocity.Y == 0f || (allowed & MotionAxes.LinearY) != 0)
        && (velocity.Z == 0f || (allowed & MotionAxes.LinearZ) != 0);
}
