namespace RoboSteps.Engine;

/// <summary>
/// Scenes are built by code: a registry maps each scene name to a builder that creates the scene's objects.
/// A load replaces every object of the current scene except those kept across loads.
/// </summary>
public static class SceneManager
{
    static readonly Dictionary<string, Action<Scene>> builders = new();
    static readonly List<string> buildList = new();
    static readonly List<AsyncOperation> loading = new();
    static (string name, Action<Scene> build, AsyncOperation? op)? pending;

    public static event Action<Scene, LoadSceneMode>? sceneLoaded;
    public static event Action<Scene>? sceneUnloaded;

    /// <summary>Adds (or replaces) the builder of a scene; the order of first registration is the build index.</summary>
    public static void Register(string name, Action<Scene> build)
    {
        if (!builders.ContainsKey(name)) buildList.Add(name);
        builders[name] = build;
    }

    public static bool HasScene(string name) => builders.ContainsKey(name);
    public static IReadOnlyList<string> SceneNames => buildList;
    public static int sceneCountInBuildSettings => buildList.Count;
    public static Scene GetActiveScene() => World.ActiveScene;

    /// <summary>Loads a scene; it replaces the current one at the end of this frame (at once outside a frame). False for an unknown name.</summary>
    public static bool LoadScene(string name)
    {
        if (!builders.TryGetValue(name, out var build)) { Debug.LogError($"Scene '{name}' couldn't be loaded: it has no builder"); return false; }
        Queue(name, build, null);
        return true;
    }

    public static bool LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count) { Debug.LogError($"Scene with build index {buildIndex} couldn't be loaded"); return false; }
        return LoadScene(buildList[buildIndex]);
    }

    /// <summary>Loads a scene over a few frames; null for an unknown name. A builder may be given for scenes that come from a content pack.</summary>
    public static AsyncOperation? LoadSceneAsync(string name, Action<Scene>? build = null)
    {
        build ??= builders.GetValueOrDefault(name);
        if (build == null) { Debug.LogError($"Scene '{name}' couldn't be loaded: it has no builder"); return null; }
        var op = new AsyncOperation { sceneName = name, build = build };
        loading.Add(op);
        return op;
    }

    static void Queue(string name, Action<Scene> build, AsyncOperation? op)
    {
        pending = (name, build, op);
        if (!EngineLoop.InFrame) ApplyPending();
    }

    /// <summary>Per frame: asynchronous loads advance; a load that reached 0.9 with activation allowed is queued.</summary>
    internal static void AdvanceAsync()
    {
        foreach (var op in loading.ToArray())
        {
            if (op.progress < 0.9f) op.progress = MathF.Min(0.9f, op.progress + 0.3f);
            else if (op.allowSceneActivation && pending?.op != op)
            {
                loading.Remove(op);
                Queue(op.sceneName, op.build!, op);
            }
        }
    }

    /// <summary>End of frame: the queued scene replaces the current one.</summary>
    internal static void ApplyPending()
    {
        while (pending is { } p)
        {
            pending = null;
            var old = World.ActiveScene;
            EngineLoop.NotifySceneUnloading(old);
            sceneUnloaded?.Invoke(old);
            World.UnloadScene(old);
            EngineLoop.NotifySceneUnloaded(old);
            var scene = World.NewActiveScene(p.name, Math.Max(0, buildList.IndexOf(p.name)));
            World.BeginDeferred();
            try { p.build(scene); }
            catch (Exception e) { Debug.LogError($"Scene '{p.name}' failed to build: {e}"); }
            finally { World.EndDeferred(); }
            scene.isLoaded = true;
            if (p.op != null) { p.op.progress = 1f; p.op.isDone = true; p.op.RaiseCompleted(); }
            sceneLoaded?.Invoke(scene, LoadSceneMode.Single);
        }
    }

    internal static void Reset()
    {
        loading.Clear(); pending = null;
        sceneLoaded = null; sceneUnloaded = null;
    }

    /// <summary>Forgets every registered builder (tests).</summary>
    public static void ClearRegistry() { builders.Clear(); buildList.Clear(); }
}
