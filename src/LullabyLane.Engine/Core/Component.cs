using System.Collections;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Timing;

namespace LullabyLane.Engine.Core;

/// <summary>
/// A behaviour on a scene object. The world calls the moments below in this order:
/// created, enabled, first frame, then every frame / physics step / after frame, trigger contacts after a physics step,
/// disabled, destroyed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private ComponentHooks? _hooks;

    /// <summary>The object carrying this component; set before any moment runs.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;

    public World World => Object.World;

    public string Name => Object.Name;

    public string Tag => Object.Tag;

    /// <summary>The component's own switch; it only runs when its object is also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed || Object is null) return;
            if (value) World.Lifecycle.TryEnable(this);
            else World.Lifecycle.Disable(this);
        }
    }

    internal void SetEnabledSilently(bool enabled) => _enabled = enabled;

    /// <summary>True between its enabled and disabled moments.</summary>
    public bool IsActiveAndEnabled { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool PendingDestroy { get; set; }

    internal int RoutineCount { get; set; }

    /// <summary>Which frame moments this component's type overrides, looked up once per type.</summary>
    internal ComponentHooks Hooks => _hooks ??= ComponentHooks.Of(GetType());

    /// <summary>Positions in the world's frame, physics and after-frame lists; -1 when absent.</summary>
    internal readonly int[] Slots = { -1, -1, -1 };

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnFirstFrame() { }
    protected virtual void OnFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnAfterFrame() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }

    /// <summary>A trigger contact began between a collider of this object (or of the rigid body it carries) and <paramref name="other"/>.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Every physics step while that contact lasts, the step it began excluded.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>The contact ended: apart, or <paramref name="other"/> was disabled, deactivated or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Runs one moment; the world's only way in, so subclasses keep their moments protected.</summary>
    internal void Run(Moment moment)
    {
        switch (moment)
        {
            case Moment.Created: OnCreated(); break;
            case Moment.Enabled: OnEnabled(); break;
            case Moment.FirstFrame: OnFirstFrame(); break;
            case Moment.Frame: OnFrame(); break;
            case Moment.PhysicsStep: OnPhysicsStep(); break;
            case Moment.AfterFrame: OnAfterFrame(); break;
            case Moment.Disabled: OnDisabled(); break;
            case Moment.Destroyed: OnDestroyed(); break;
        }
    }

    /// <summary>Runs one trigger moment, the physics world's way in.</summary>
    internal void RunContact(Moment moment, Collider other)
    {
        switch (moment)
        {
            case Moment.TriggerEnter: OnTriggerEnter(other); break;
            case Moment.TriggerStay: OnTriggerStay(other); break;
            case Moment.TriggerExit: OnTriggerExit(other); break;
        }
    }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => Object.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();

    /// <summary>Starts a timed routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator steps) => World.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => World.Routines.Stop(routine);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>
    /// The one way to wait and then run: <paramref name="action"/> (if any) after <paramref name="seconds"/> of game
    /// time, as a timed routine of this component, so it never runs once the component's routines are stopped.
    /// </summary>
    public DelayedCall CallAfter(float seconds, Action? action) => World.Routines.CallAfter(this, seconds, action);

    public override string ToString() => $"{GetType().Name} on '{Object?.Name}'";
}
