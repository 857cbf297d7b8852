namespace RoboSteps.Engine;

/// <summary>A text asset (the "Jsons/" folder, level files).</summary>
public sealed class TextAsset : EngineObject
{
    public string text { get; }
    public byte[] bytes => System.Text.Encoding.UTF8.GetBytes(text);
    public TextAsset(string name, string text) { this.name = name; this.text = text; }
}

/// <summary>
/// Resources by path, built into the application. Every asset is made by code: a path is registered with a
/// factory (or a folder with a provider that answers for any name below it). Object templates are built once
/// into a hidden holder that outlives scene loads and are cloned by <see cref="EngineObject.Instantiate{T}"/>.
/// </summary>
public static class Resources
{
    static readonly Dictionary<string, Func<object?>> factories = new();
    static readonly List<(string prefix, Func<string, object?> provider)> providers = new();
    static readonly Dictionary<string, object> cache = new();
    static GameObject? holder;
    public static int LoadCount { get; private set; }

    /// <summary>Registers an asset at a path ("Prefabs/App", "Jsons/levels/1-01").</summary>
    public static void Register(string path, Func<object?> factory) { factories[path] = factory; cache.Remove(path); }

    /// <summary>Registers an object template: <paramref name="build"/> creates the template's object tree.</summary>
    public static void RegisterTemplate(string path, Func<GameObject> build) => Register(path, () => BuildTemplate(build));

    /// <summary>Answers for every path below a folder prefix that has no factory of its own ("Audios/").</summary>
    public static void RegisterProvider(string prefix, Func<string, object?> provider) => providers.Add((prefix, provider));

    public static bool Exists(string path) => factories.ContainsKey(path) || providers.Any(p => path.StartsWith(p.prefix, StringComparison.Ordinal));

    public static object? Load(string path)
    {
        if (cache.TryGetValue(path, out var hit) && (hit is not EngineObject eo || eo)) return hit;
        object? made = null;
        try
        {
            if (factories.TryGetValue(path, out var f)) made = f();
            else
                foreach (var (prefix, provider) in providers)
                    if (path.StartsWith(prefix, StringComparison.Ordinal) && (made = provider(path[prefix.Length..])) != null) break;
        }
        catch (Exception e) { Debug.LogError($"resource '{path}' failed to load: {e.Message}"); made = null; }
        if (made != null) { cache[path] = made; LoadCount++; }
        return made;
    }

    public static T? Load<T>(string path) where T : class => Load(path) as T;

    /// <summary>Frees cached assets nothing needs any more (the cache is rebuilt on demand). Templates stay.</summary>
    public static void UnloadUnusedAssets()
    {
        foreach (var key in cache.Where(kv => kv.Value is not GameObject).Select(kv => kv.Key).ToList()) cache.Remove(key);
    }

    static GameObject BuildTemplate(Func<GameObject> build)
    {
        if (!holder)
        {
            holder = new GameObject("[Templates]");
            holder.SetActive(false);
            EngineObject.DontDestroyOnLoad(holder);
        }
        // built under the inactive holder: nothing of a template runs; clones are made active
        World.BeginDeferred();
        GameObject t;
        try
        {
            t = build();
            t.transform.SetParent(holder!.transform, false);
        }
        finally { World.EndDeferred(); }
        return t;
    }

    /// <summary>Forgets cached assets and templates (tests); registrations stay.</summary>
    public static void ClearCache() { cache.Clear(); holder = null; LoadCount = 0; }

    internal sealed class ResourcesSystem : EngineSystem
    {
        public override void Reset() => ClearCache();
        [System.Runtime.CompilerServices.ModuleInitializer]
        internal static void Install() => EngineLoop.Register(new ResourcesSystem());
    }
}
