using LullabyLane.Engine.Content;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Storage;
using LullabyLane.Engine.Timing;
using LullabyLane.Engine.Tweening;

namespace LullabyLane.Engine.Core;

/// <summary>
/// One running game: its scenes, objects, clock, routines, tweens and systems. Everything lives inside the world,
/// so several worlds (one per test) never share state. Whoever makes a world disposes it: that frees what its
/// systems hold outside the managed heap (the physics bodies).
/// </summary>
public sealed class World : IDisposable
{
    private readonly List<WorldSystem> _systems = new();
    private bool _disposed;

    /// <summary>The folder resource paths point into unless a host says otherwise: Resources beside the game.</summary>
    public static string DefaultContentFolder => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <param name="app">The host's services (log, data folder, device facts, browser, vibrator).</param>
    /// <param name="contentFolder">Where resource paths point; by default <see cref="DefaultContentFolder"/>.</param>
    /// <param name="seed">Seed of the world's one random source: the same seed and input give the same run.</param>
    public World(AppServices app, string? contentFolder = null, long seed = 1)
    {
        App = app;
        Log = app.Log;
        Random = new RandomSource(seed);
        _store = new Lazy<KeyValueStore>(() => new KeyValueStore(app.DataFolder, app.Log));
        Content = new ContentLoader(this, contentFolder ?? DefaultContentFolder);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        Scenes = new SceneManager(this);
    }

    private readonly Lazy<KeyValueStore> _store;

    public AppServices App { get; }

    public ILog Log { get; }

    /// <summary>The saved key-value store in the data folder, opened on first use.</summary>
    public KeyValueStore Store => _store.Value;

    /// <summary>Saves the store if it was opened and changed; false when the save failed (it is logged).</summary>
    public bool SaveStore() => !_store.IsValueCreated || _store.Value.Save();

    public Clock Time { get; } = new();

    /// <summary>The one source of randomness for everything in this world.</summary>
    public RandomSource Random { get; }

    public SceneManager Scenes { get; }

    public TweenRunner Tweens { get; }

    public ContentLoader Content { get; }

    /// <summary>When false (tests), a failing component moment stops the frame with its exception.</summary>
    public bool ContinueAfterComponentErrors { get; set; } = true;

    internal Lifecycle Lifecycle { get; }

    internal RoutineRunner Routines { get; }

    /// <summary>Counts every change of an object's layer, which decides what its colliders may touch.</summary>
    internal int LayerChanges { get; set; }

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/>. The order is the contract every component relies on:
    /// scene loads, finished content loads, system frame start (input), first-frame calls, physics steps (components then systems),
    /// frame updates, routines, tweens, systems after updates (animation), after-frame updates,
    /// systems frame end, end-of-frame routines, deferred destruction.</summary>
    public void RunFrame(float realDeltaSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Time.BeginFrame(realDeltaSeconds);
        Scenes.ProcessPendingLoad();
        Content.Update();
        // Systems by index: one may be made during another's hook (a click that plays the first sound) and joins the pass.
        for (int i = 0; i < _systems.Count; i++) _systems[i].OnFrameStart();
        Lifecycle.RunFirstFrames();

        int steps = Time.TakePhysicsSteps();
        for (int i = 0; i < steps; i++)
        {
            Time.EnterPhysicsStep();
            Lifecycle.RunPhysicsStep();
            for (int s = 0; s < _systems.Count; s++) _systems[s].OnPhysicsStep(Time.FixedDeltaTime);
            Time.ExitPhysicsStep();
            Lifecycle.RunFirstFrames();
        }

        Lifecycle.RunFrame();
        Routines.RunFrame();
        Tweens.Update();
        for (int i = 0; i < _systems.Count; i++) _systems[i].OnAfterUpdates();
        Lifecycle.RunAfterFrame();
        for (int i = 0; i < _systems.Count; i++) _systems[i].OnFrameEnd();
        Routines.RunEndOfFrame();
        Lifecycle.FlushDestroyed();
        Time.EndFrame();
    }

    /// <summary>Frees the systems' memory, the last made first; the world runs no frame after this. A second call does nothing.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        for (int i = _systems.Count - 1; i >= 0; i--) (_systems[i] as IDisposable)?.Dispose();
    }

    /// <summary>The world's system of this type, created on first use.</summary>
    public T System<T>() where T : WorldSystem, new()
    {
        foreach (var s in _systems)
            if (s is T found) return found;
        var created = new T { World = this };
        _systems.Add(created);
        return created;
    }

    public T? FindSystem<T>() where T : WorldSystem
    {
        foreach (var s in _systems)
            if (s is T found) return found;
        return null;
    }

    /// <summary>A new active object in the scene being built, or else the active scene.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name, parent?.Object.Scene ?? Scenes.SceneForNewObjects);
        if (parent is null) obj.Scene!.AddRoot(obj);
        else parent.AttachChild(obj.Transform);
        obj.HierarchyActivationChanged(false);
        return obj;
    }

    /// <summary>A template: an object outside every scene that never runs; copies of it do.</summary>
    public SceneObject CreateTemplate(string name) => new(this, name, null);

    /// <summary>A child of a template (or of any object, live or not) that takes its parent's scene.</summary>
    public SceneObject CreateChild(string name, SceneObject parent) => CreateObject(name, parent.Transform);

    /// <summary>Deep copy of an object's hierarchy (see <see cref="TemplateCopier"/>), placed under <paramref name="parent"/> or at the top of the active scene.</summary>
    public SceneObject Instantiate(SceneObject source, Transform? parent = null, bool keepWorldPlacement = false)
    {
        Lifecycle.Suspend();
        try
        {
            var copy = TemplateCopier.Copy(source, this);
            var scene = parent?.Object.Scene ?? Scenes.SceneForNewObjects;
            copy.SetSceneRecursive(scene);
            if (parent is null) scene.AddRoot(copy);
            else
            {
                parent.AttachChild(copy.Transform);
                if (keepWorldPlacement)
                {
                    copy.Transform.Position = source.Transform.Position;
                    copy.Transform.Rotation = source.Transform.Rotation;
                }
            }
            copy.HierarchyActivationChanged(false);
            return copy;
        }
        finally
        {
            Lifecycle.Resume();
        }
    }

    public SceneObject Instantiate(SceneObject source, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        Lifecycle.Suspend();
        try
        {
            var copy = Instantiate(source, parent);
            copy.Transform.SetPositionAndRotation(position, rotation);
            return copy;
        }
        finally
        {
            Lifecycle.Resume();
        }
    }

    /// <summary>Destroys at the end of this frame; until then the object still answers.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj.IsAlive()) Lifecycle.QueueDestroy(obj!);
    }

    public void Destroy(SceneObject? obj, float afterSeconds)
    {
        if (!obj.IsAlive()) return;
        if (afterSeconds <= 0f) { Destroy(obj); return; }
        Lifecycle.QueueDestroy(obj!, Time.Time + afterSeconds);
    }

    public void Destroy(Component? component)
    {
        if (component.IsAlive()) Lifecycle.QueueDestroy(component!);
    }

    /// <summary>Destroys now, with every disabled and destroyed moment run before this returns.</summary>
    public void DestroyImmediate(SceneObject? obj)
    {
        if (obj.IsAlive()) Lifecycle.DestroyNow(obj!);
    }

    public void DestroyImmediate(Component? component)
    {
        if (component.IsAlive()) Lifecycle.DestroyNow(component!);
    }

    /// <summary>Keeps a top-level object (and its children) alive across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj) => Scenes.MoveToPersistent(obj);

    /// <summary>Reports a failing moment. True means carry on with the frame.</summary>
    internal bool ReportComponentError(Component c, string moment, Exception e)
    {
        Log.Error($"{c.GetType().Name} on '{c.Object?.Name}' failed in {moment}: {e.GetType().Name}: {e.Message}");
        return ContinueAfterComponentErrors;
    }

    // ---- finding: active objects of every loaded scene, in scene then hierarchy order ----

    public SceneObject? Find(string name) => Finder.First(this, o => o.Name == name, includeInactive: false);

    public SceneObject? FindWithTag(string tag) => Finder.First(this, o => o.Tag == tag, includeInactive: false);

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Finder.FirstComponent<T>(this, includeInactive);

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> to <paramref name="results"/>, which a caller that searches often keeps.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class =>
        Finder.AllComponents(this, results, includeInactive);
}
