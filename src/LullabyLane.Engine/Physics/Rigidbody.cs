using System.Numerics;
using Jitter2.Dynamics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Physics;

/// <summary>
/// Makes its object (and the colliders on it and its children) a body. A dynamic body is moved by the simulation and
/// writes its placement back into the transform; a kinematic one follows its transform, or <see cref="MovePosition"/>
/// and <see cref="MoveRotation"/>, and is never pushed. Velocities read zero while the body is out of the simulation.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private float _drag;
    private float _angularDrag = 0.05f;
    private RigidbodyConstraints _constraints;
    private float _friction = DefaultFriction;
    private float _restitution;

    /// <summary>What <see cref="Friction"/> starts at.</summary>
    public const float DefaultFriction = 0.2f;

    [NotCopied] internal PhysicsWorld? Physics;

    [NotCopied] internal RigidBody? Body;

    [NotCopied] internal readonly List<Collider> Colliders = new();

    [NotCopied] internal int SyncedVersion;

    [NotCopied] internal Vector3? PendingPosition;

    [NotCopied] internal Quaternion? PendingRotation;

    // Where the body stood, and which set of colliders the world had, when its colliders last looked for trigger
    // partners; a body found there again this step is resting and keeps what it found (see TriggerContacts).
    [NotCopied] internal Vector3 QueriedPosition;
    [NotCopied] internal Quaternion QueriedOrientation;
    [NotCopied] internal int QueriedLayout = -1;
    [NotCopied] internal bool Resting;

    /// <summary>Kilograms; spread over the body's colliders by their volumes.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                World.Log.Error($"Rigidbody on '{Name}': mass {value} ignored, it must be a positive number");
                return;
            }
            _mass = value;
            Physics?.ApplySettings(this);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; Physics?.ApplySettings(this); }
    }

    /// <summary>On: the body follows its transform and pushes without being pushed. Off: the simulation moves it.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            Physics?.ApplySettings(this);
        }
    }

    /// <summary>Slows the body's travel, per second (0 = none).</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, float.IsFinite(value) ? value : 0f); Physics?.ApplySettings(this); }
    }

    /// <summary>Slows the body's spin, per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, float.IsFinite(value) ? value : 0f); Physics?.ApplySettings(this); }
    }

    /// <summary>How much contacts resist sliding (0 slides freely); of two bodies touching, the smoother one's value counts.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                World.Log.Error($"Rigidbody on '{Name}': friction {value} ignored, it must be zero or more");
                return;
            }
            _friction = value;
            Physics?.ApplySettings(this);
        }
    }

    /// <summary>Share of the speed into a contact that bounces back, 0 (the default) to 1; of two bodies, the bouncier one's counts.</summary>
    public float Restitution
    {
        get => _restitution;
        set
        {
            if (!(value >= 0f && value <= 1f))
            {
                World.Log.Error($"Rigidbody on '{Name}': restitution {value} ignored, it must lie from 0 to 1");
                return;
            }
            _restitution = value;
            Physics?.ApplySettings(this);
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set { _constraints = value; Physics?.ApplySettings(this); }
    }

    /// <summary>Keeps the body upright: no turning about any axis (a walking character).</summary>
    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => Constraints = value ? _constraints | RigidbodyConstraints.FreezeRotation : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Units per second in world axes. A kinematic body ignores what is written here.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? Vector3.Zero : Body.Velocity;
        set
        {
            if (Body is null || _isKinematic || !IsFiniteVector(value)) return;
            Body.Velocity = value;
            // A body that rested long enough to fall asleep would keep the new velocity and never move with it.
            if (value != Vector3.Zero && !Body.IsActive) Body.SetActivationState(true);
        }
    }

    /// <summary>Radians per second about world axes. A kinematic body ignores what is written here.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? Vector3.Zero : Body.AngularVelocity;
        set
        {
            if (Body is not null && !_isKinematic && IsFiniteVector(value)) Body.AngularVelocity = value;
        }
    }

    /// <summary>True while a dynamic body rests and the simulation skips it.</summary>
    public bool IsSleeping => Body is not null && !_isKinematic && !Body.IsActive;

    /// <summary>Changes the velocity of a dynamic body, at once, as <paramref name="mode"/> says; kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is null || _isKinematic || !IsFiniteVector(force)) return;
        float step = World.Time.FixedDeltaTime;
        var change = mode switch
        {
            ForceMode.Force => force * (step / _mass),
            ForceMode.Acceleration => force * step,
            ForceMode.Impulse => force / _mass,
            _ => force,
        };
        Body.Velocity = (Vector3)Body.Velocity + change;
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> over the next physics step: a kinematic body travels there with the
    /// matching velocity (so it shoves dynamic bodies on the way); a dynamic one is placed there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (IsFiniteVector(position)) PendingPosition = position;
    }

    /// <summary>Turns the body to <paramref name="rotation"/> over the next physics step, like <see cref="MovePosition"/>.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (float.IsFinite(rotation.X) && float.IsFinite(rotation.Y) && float.IsFinite(rotation.Z) && float.IsFinite(rotation.W) && rotation.LengthSquared() > 1e-12f)
            PendingRotation = Quaternion.Normalize(rotation);
    }

    protected override void OnEnabled() => World.System<PhysicsWorld>().Add(this);

    protected override void OnDisabled() => Physics?.Remove(this);

    private static bool IsFiniteVector(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
