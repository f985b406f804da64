using LullabyLane.Engine.Physics;

namespace LullabyLane.Engine.Core;

/// <summary>
/// Drives the moments of every component in a world: creation and enabling as objects become active,
/// the first-frame call, the per-frame lists, disabling and the deferred destruction at the end of a frame.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly UpdateList _frame = new(0), _physics = new(1), _afterFrame = new(2);
    private readonly List<Component> _pendingFirstFrame = new();
    private readonly List<SceneObject> _deferredActivation = new();
    private readonly List<SceneObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly List<(SceneObject Obj, float At)> _timedDestroys = new();
    private int _suspended;

    public Lifecycle(World world) => _world = world;

    /// <summary>Holds back creation and enabling while a scene or a copy is being put together.</summary>
    public void Suspend() => _suspended++;

    public void Resume()
    {
        if (--_suspended > 0) return;
        for (int i = 0; i < _deferredActivation.Count; i++)
        {
            var obj = _deferredActivation[i];
            if (obj.IsAlive() && obj.ActiveInHierarchy) ActivateTree(obj);
        }
        _deferredActivation.Clear();
    }

    public void ActivateTree(SceneObject obj)
    {
        if (_suspended > 0) { _deferredActivation.Add(obj); return; }
        var components = obj.Components;
        for (int i = 0; i < components.Count && obj.ActiveInHierarchy; i++) Activate(components[i]);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count && obj.ActiveInHierarchy; i++)
            if (children[i].Object.ActiveSelf) ActivateTree(children[i].Object);
    }

    public void DeactivateTree(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Disable(components[i]);
            _world.Routines.StopAll(components[i]);
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Object.ActiveSelf) DeactivateTree(children[i].Object);
    }

    /// <summary>Creates (once) and enables a component whose object is active.</summary>
    public void Activate(Component c)
    {
        if (_suspended > 0) { _deferredActivation.Add(c.Object); return; }
        if (c.IsDestroyed) return;
        if (!c.Created)
        {
            c.Created = true;
            Call(c, Moment.Created);
            if (c.IsDestroyed || !c.Object.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.IsActiveAndEnabled) Enable(c);
    }

    /// <summary>The component's own switch was turned on.</summary>
    public void TryEnable(Component c)
    {
        if (c.Object.ActiveInHierarchy) Activate(c);
    }

    public void Disable(Component c)
    {
        if (!c.IsActiveAndEnabled) return;
        c.IsActiveAndEnabled = false;
        _frame.Remove(c);
        _physics.Remove(c);
        _afterFrame.Remove(c);
        Call(c, Moment.Disabled);
    }

    private void Enable(Component c)
    {
        c.IsActiveAndEnabled = true;
        Call(c, Moment.Enabled);
        if (!c.IsActiveAndEnabled) return;
        if (c.Started) Register(c);
        else _pendingFirstFrame.Add(c);
    }

    private void Register(Component c)
    {
        var hooks = c.Hooks;
        if (hooks.Frame) _frame.Add(c);
        if (hooks.Physics) _physics.Add(c);
        if (hooks.AfterFrame) _afterFrame.Add(c);
    }

    /// <summary>First-frame calls for everything enabled since the last pass, including what they create.</summary>
    public void RunFirstFrames()
    {
        for (int i = 0; i < _pendingFirstFrame.Count; i++)
        {
            var c = _pendingFirstFrame[i];
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            if (c.Hooks.FirstFrame) Call(c, Moment.FirstFrame);
            if (c.IsActiveAndEnabled) Register(c);
        }
        _pendingFirstFrame.Clear();
    }

    public void RunFrame() => _frame.Run(this, Moment.Frame);

    public void RunPhysicsStep() => _physics.Run(this, Moment.PhysicsStep);

    public void RunAfterFrame() => _afterFrame.Run(this, Moment.AfterFrame);

    public void QueueDestroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.PendingDestroy) return;
        obj.PendingDestroy = true;
        _destroyObjects.Add(obj);
    }

    public void QueueDestroy(SceneObject obj, float atGameTime) => _timedDestroys.Add((obj, atGameTime));

    public void QueueDestroy(Component c)
    {
        if (c.IsDestroyed || c.PendingDestroy) return;
        c.PendingDestroy = true;
        _destroyComponents.Add(c);
    }

    /// <summary>The end-of-frame destruction; what is destroyed meanwhile is handled in the same pass.</summary>
    public void FlushDestroyed()
    {
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, at) = _timedDestroys[i];
            if (obj.IsDestroyed) _timedDestroys.RemoveAt(i);
            else if (_world.Time.Time >= at) { _timedDestroys.RemoveAt(i); QueueDestroy(obj); }
        }
        for (int i = 0; i < _destroyComponents.Count; i++) DestroyNow(_destroyComponents[i]);
        _destroyComponents.Clear();
        for (int i = 0; i < _destroyObjects.Count; i++) DestroyNow(_destroyObjects[i]);
        _destroyObjects.Clear();
    }

    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        if (obj.ActiveInHierarchy) DeactivateTree(obj);
        obj.DetachFromSceneRoots();
        obj.Transform.Parent?.DetachChildForDestroy(obj.Transform);
        DestroyTree(obj);
    }

    private void DestroyTree(SceneObject obj)
    {
        obj.IsDestroyed = true;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) FinishComponent(components[i]);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].Object);
    }

    public void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        Disable(c);
        FinishComponent(c);
        c.Object.RemoveComponent(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        Disable(c);
        _world.Routines.StopAll(c);
        c.IsDestroyed = true;
        // Only components that were created hear of their destruction: one never set up has nothing to undo.
        if (c.Created) Call(c, Moment.Destroyed);
    }

    /// <summary>One moment of one component; a failure is reported and the frame goes on unless the world says stop.</summary>
    public void Call(Component c, Moment moment)
    {
        try
        {
            c.Run(moment);
        }
        catch (Exception e) when (_world.ReportComponentError(c, moment.ToString(), e))
        {
        }
    }

    /// <summary>One trigger moment of one component, reported like <see cref="Call"/> when it fails.</summary>
    public void CallContact(Component c, Moment moment, Collider other)
    {
        try
        {
            c.RunContact(moment, other);
        }
        catch (Exception e) when (_world.ReportComponentError(c, moment.ToString(), e))
        {
        }
    }
}
