namespace LullabyLane.Engine.Core;

/// <summary>
/// The build list of scenes and the one active scene. Loading replaces the active scene: its objects are destroyed
/// (with their moments), the new scene is built and activated, then <see cref="ActiveSceneChanged"/> is raised.
/// Objects kept across loads live in a separate scene that is never unloaded.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<(string Name, Action<Scene> Build)> _buildList = new();
    private readonly Queue<SceneLoad> _pending = new();
    private readonly Scene _persistent = new("KeptAcrossLoads", -1) { IsLoaded = true };
    private Scene? _building;

    internal SceneManager(World world)
    {
        _world = world;
        ActiveScene = new Scene("Untitled", -1) { IsLoaded = true };
    }

    public Scene ActiveScene { get; private set; }

    public int BuildCount => _buildList.Count;

    /// <summary>Raised with the previous and the new active scene.</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>The active scene and the scene of objects kept across loads.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return ActiveScene;
            yield return _persistent;
        }
    }

    /// <summary>The scene of objects kept across loads.</summary>
    internal Scene Persistent => _persistent;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    /// <summary>Appends a scene to the build list; its index is its position.</summary>
    public int Add(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"scene '{name}' is already in the build list", nameof(name));
        _buildList.Add((name, build));
        return _buildList.Count - 1;
    }

    public int IndexOf(string name) => _buildList.FindIndex(e => e.Name == name);

    public string NameOf(int buildIndex) => buildIndex >= 0 && buildIndex < _buildList.Count ? _buildList[buildIndex].Name : "";

    public SceneLoad LoadAsync(int buildIndex)
    {
        CheckIndex(buildIndex);
        var load = new SceneLoad(buildIndex);
        _pending.Enqueue(load);
        return load;
    }

    public SceneLoad LoadAsync(string name)
    {
        int index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"scene '{name}' is not in the build list", nameof(name));
        return LoadAsync(index);
    }

    public SceneLoad ReloadActive() => LoadAsync(ActiveScene.BuildIndex >= 0 ? ActiveScene.BuildIndex : 0);

    internal void MoveToPersistent(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.IsTemplate) return;
        if (obj.Transform.Parent is not null)
        {
            _world.Log.Error($"Only top-level objects can be kept across loads; '{obj.Name}' has a parent");
            return;
        }
        obj.Scene?.RemoveRoot(obj);
        obj.SetSceneRecursive(_persistent);
        _persistent.AddRoot(obj);
    }

    /// <summary>
    /// Builds scene <paramref name="buildIndex"/> into a scene that is never loaded and destroys it before any of its
    /// objects is created: the active scene is untouched, and the first real load of that scene finds
    /// its code compiled and the caches its build fills already filled.
    /// </summary>
    public void Rehearse(int buildIndex)
    {
        CheckIndex(buildIndex);
        Build(buildIndex, " in rehearsal", scene =>
        {
            foreach (var root in scene.RootObjects.ToArray()) _world.DestroyImmediate(root);
        });
    }

    /// <summary>Performs at most one waiting load, at the start of a frame.</summary>
    internal void ProcessPendingLoad()
    {
        if (_pending.Count == 0) return;
        var load = _pending.Dequeue();

        var previous = ActiveScene;
        foreach (var root in previous.RootObjects.ToArray()) _world.DestroyImmediate(root);
        previous.IsLoaded = false;

        var scene = Build(load.BuildIndex, "", built =>
        {
            ActiveScene = built;
            built.IsLoaded = true;
        });
        ActiveSceneChanged?.Invoke(previous, scene);
        load.Complete();
    }

    /// <summary>
    /// Builds a scene with creation held back, so none of its components is created before the whole scene stands.
    /// A builder that throws is logged and leaves what it had made; <paramref name="settle"/> then runs, still with
    /// creation held back, and decides what becomes of the scene before its components are created.
    /// </summary>
    private Scene Build(int buildIndex, string occasion, Action<Scene> settle)
    {
        var (name, build) = _buildList[buildIndex];
        var scene = new Scene(name, buildIndex);
        var outer = _building;
        _world.Lifecycle.Suspend();
        _building = scene;
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            _world.Log.Error($"Scene '{name}' failed to build{occasion}: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            _building = outer;
            settle(scene);
            _world.Lifecycle.Resume();
        }
        return scene;
    }

    private void CheckIndex(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"scene #{buildIndex} is not in the build list of {_buildList.Count}");
    }
}
