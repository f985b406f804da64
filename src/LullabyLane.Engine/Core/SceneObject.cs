/*
 * Holds an object's components and the state that decides whether they run: its own switch, its
 * destroyed flag, its scene and its parents. Attaching a component, or a change in the combined
 * active state, is passed to the world's Lifecycle, which calls the components' moments.
 * Transform.SetParent drives the internal methods in a fixed order: it reads the active state,
 * detaches from the scene roots, relinks, adopts the new scene and finally reports the activation
 * change. The component lookups skip destroyed components.
 */
namespace LullabyLane.Engine.Core;

/// <summary>A named thing in a scene: a transform, a tag, a layer, an active switch and its components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>
    /// Only records the scene; the object is not in the scene's root list until AddRoot is called
    /// for it.
    /// </summary>
    internal SceneObject(World world, string name, Scene? scene)
    {
        World = world;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public World World { get; }

    public string Name { get; set; }

    /// <summary>Free-form label the game matches on contact ("Player", "Hurdle", ...).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0..31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            // Counts real changes across the whole world; writing the layer an object already has
            // leaves the count alone.
            World.LayerChanges++;
        }
    }

    public Transform Transform { get; }

    /// <summary>The scene holding this object; null for templates, which never run.</summary>
    public Scene? Scene { get; private set; }

    public bool IsTemplate => Scene is null;

    /// <summary>
    /// Lifecycle sets this before the components get their Destroyed moment, so by then
    /// ActiveInHierarchy is already false.
    /// </summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>
    /// Keeps an object from being queued twice; until the queue is flushed it stays active and can
    /// still be found.
    /// </summary>
    internal bool PendingDestroy { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent up to a scene root.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (!_activeSelf || IsDestroyed || Scene is null) return false;
            var parent = Transform.Parent;
            return parent is null || parent.Object.ActiveInHierarchy;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        // Read before the switch flips, so the two states can be compared. Switching on a child
        // under an inactive parent gives false before and after: no moment runs, and the child
        // wakes when ActivateTree later reaches it through the parent.
        bool was = ActiveInHierarchy;
        _activeSelf = active;
        HierarchyActivationChanged(was);
    }

    /// <summary>
    /// Stores the switch without telling Lifecycle, so this call enables or disables no component.
    /// </summary>
    internal void SetActiveSilently(bool active) => _activeSelf = active;

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        // Rejected before anything is constructed. The type also needs a public parameterless
        // constructor, or CreateInstance throws.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    internal Component Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add {component.GetType().Name} to destroyed object '{Name}'");
        component.Object = this;
        _components.Add(component);
        // The owner and the list entry are set first because activation may run Created and
        // Enabled at once, and those may look up the component or its object. On an inactive
        // object the component just waits for ActivateTree; while Lifecycle is suspended, the
        // object is queued instead.
        if (ActiveInHierarchy) World.Lifecycle.Activate(component);
        return component;
    }

    /// <summary>
    /// Only drops the list entry; Lifecycle.DestroyNow has disabled and finished the component
    /// before calling this.
    /// </summary>
    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>
    /// The earliest added match wins, and T may be an interface. The destroyed check matters
    /// because a destroyed object's components stay in its list, flagged.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On false the out value is null despite its non-nullable type, so test the result first.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>First match on this object or a descendant, depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        // Indexed: a foreach over the read-only list would box its enumerator on every call.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].Object.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Adds to the list without clearing it, each object's own components ahead of its children's.
    /// An inactive object cuts off its whole subtree unless inactive ones are asked for.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].Object.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Starts at this object itself and climbs to the root, whether or not the objects on the way
    /// are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Object.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => Name;

    /// <summary>
    /// The caller must read wasActive before its change. Moving an active object under an inactive
    /// parent gives true then false, so the tree is deactivated; equal states do nothing.
    /// </summary>
    internal void HierarchyActivationChanged(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (now == wasActive) return;
        if (now) World.Lifecycle.ActivateTree(this);
        else World.Lifecycle.DeactivateTree(this);
    }

    internal void DetachFromSceneRoots()
    {
        // Must run while Parent still has its old value, since only a top-level object is in the
        // root list.
        if (Transform.Parent is null) Scene?.RemoveRoot(this);
    }

    /// <summary>Takes the scene of a new parent, or re-joins its own scene's roots when it has none.</summary>
    internal void AdoptSceneOf(SceneObject? parent)
    {
        if (parent is null) Scene?.AddRoot(this);
        else SetSceneRecursive(parent.Scene);
    }

    /// <summary>
    /// Keeps a subtree in one scene, but leaves the root lists to the caller: MoveToPersistent
    /// removes the object from the old list before this and adds it to the new one after.
    /// </summary>
    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.Object.SetSceneRecursive(scene);
    }
}
