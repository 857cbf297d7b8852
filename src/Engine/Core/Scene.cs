namespace RoboSteps.Engine;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();
    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; }
    internal Scene(string name, int buildIndex) { this.name = name; this.buildIndex = buildIndex; }
    public GameObject[] GetRootGameObjects() => roots.Where(r => !r.destroyed).ToArray();
    public int rootCount => roots.Count;
    public override string ToString() => name;
}

public enum LoadSceneMode { Single, Additive }

/// <summary>An asynchronous scene load: progress 0..1 (stops at 0.9 while activation is held), done flag.</summary>
public sealed class AsyncOperation : YieldInstruction
{
    internal string sceneName = "";
    internal Action<Scene>? build;
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
    public int priority { get; set; }
    public event Action<AsyncOperation>? completed;
    internal void RaiseCompleted() => completed?.Invoke(this);
}
