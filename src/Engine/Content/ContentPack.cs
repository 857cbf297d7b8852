using System.IO.Compression;
using System.Text.Json;

namespace RoboSteps.Engine;

/// <summary>
/// A content pack: one zip archive of named assets in the read-only data folder
/// (<see cref="Application.streamingAssetsPath"/>), one file per pack name plus <see cref="Extension"/>.
/// <para>
/// An entry's asset name is its path inside the archive without the extension; what it loads as follows its ending:
/// "name.scene.json" a scene description (<see cref="ContentPackScene"/>), "name.wav" a sound clip (PCM or float,
/// mixed down to mono), "name.ref.json" a built-in resource named by <c>{"resource": "Prefabs/..."}</c> (templates
/// are copied into the pack, so closing the pack with its objects removes the copy, not the built-in template),
/// anything else a text asset.
/// </para>
/// Packs are opened by a <see cref="ContentPackRequest"/> (by address, over frames) or at once with
/// <see cref="LoadFromFile"/>, and closed with <see cref="Unload"/>, with or without the objects loaded from them.
/// </summary>
public sealed class ContentPack
{
    /// <summary>The pack-file extension.</summary>
    public const string Extension = ".pack";

    static readonly List<ContentPack> open = new();
    static readonly Dictionary<string, byte[]> downloaded = new(StringComparer.Ordinal);

    readonly ZipArchive archive;
    readonly Dictionary<string, List<ZipArchiveEntry>> entries = new(StringComparer.Ordinal);
    readonly Dictionary<ZipArchiveEntry, object> loaded = new();
    GameObject? holder;

    public string name { get; }
    /// <summary>The file the pack was read from.</summary>
    public string path { get; }
    public bool isClosed { get; private set; }

    ContentPack(string name, string path, ZipArchive archive)
    {
        this.name = name;
        this.path = path;
        this.archive = archive;
        foreach (var e in archive.Entries)
        {
            if (e.FullName.EndsWith('/')) continue; // folder entry
            string asset = AssetName(e.FullName);
            if (!entries.TryGetValue(asset, out var list)) entries[asset] = list = new List<ZipArchiveEntry>();
            list.Add(e);
        }
        open.Add(this);
    }

    /// <summary>The packs that are open now, in the order they were opened.</summary>
    public static IReadOnlyList<ContentPack> GetAllLoaded() => open.ToArray();

    /// <summary>Opens a pack file at once; null (with a log line) when it is missing or not a pack.</summary>
    public static ContentPack? LoadFromFile(string file)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"content pack {file} cannot be read: {e.Message}");
            return null;
        }
        return Open(file, bytes, out string? problem) ?? Fail(problem!);

        static ContentPack? Fail(string problem) { Debug.LogError(problem); return null; }
    }

    /// <summary>Opens a pack from the bytes of its file; null and the reason when they are not a pack.</summary>
    internal static ContentPack? Open(string file, byte[] bytes, out string? problem)
    {
        problem = null;
        try
        {
            var zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            return new ContentPack(PackName(file), file, zip);
        }
        catch (InvalidDataException e)
        {
            problem = $"content pack {file} is not a pack archive: {e.Message}";
            return null;
        }
    }

    static string PackName(string file)
    {
        string n = Path.GetFileName(file);
        return n.EndsWith(Extension, StringComparison.OrdinalIgnoreCase) ? n[..^Extension.Length] : n;
    }

    internal static string AssetName(string entryPath)
    {
        foreach (var end in new[] { ".scene.json", ".ref.json" })
            if (entryPath.EndsWith(end, StringComparison.OrdinalIgnoreCase)) return entryPath[..^end.Length];
        int slash = entryPath.LastIndexOf('/');
        int dot = entryPath.LastIndexOf('.');
        return dot > slash + 1 ? entryPath[..dot] : entryPath;
    }

    /// <summary>The names of the pack's assets.</summary>
    public string[] GetAllAssetNames() => entries.Keys.OrderBy(k => k, StringComparer.Ordinal).ToArray();

    public bool Contains(string assetName) => !isClosed && entries.ContainsKey(assetName);

    /// <summary>Loads the first asset of that name, whatever it is; null when there is none.</summary>
    public object? LoadAsset(string assetName) => LoadAsset(assetName, typeof(object));

    public T? LoadAsset<T>(string assetName) where T : class => LoadAsset(assetName, typeof(T)) as T;

    /// <summary>Loads the asset of that name and type; null when the pack has none (or is closed).</summary>
    public object? LoadAsset(string assetName, Type type)
    {
        if (isClosed) { Debug.LogError($"content pack '{name}' is closed; cannot load '{assetName}'"); return null; }
        if (!entries.TryGetValue(assetName, out var list)) return null;
        foreach (var e in list)
        {
            var kind = KindOf(e.FullName);
            if (kind != null && !type.IsAssignableFrom(kind)) continue;
            var asset = Decode(e);
            if (asset != null && type.IsInstanceOfType(asset)) return asset;
        }
        return null;
    }

    /// <summary>Loads an asset over a frame; <c>yield return</c> the request to wait for it.</summary>
    public ContentPackAssetRequest LoadAssetAsync(string assetName, Type? type = null)
    {
        var r = new ContentPackAssetRequest(this, assetName, type ?? typeof(object));
        ContentPackSystem.Pending(r);
        return r;
    }

    public ContentPackAssetRequest LoadAssetAsync<T>(string assetName) where T : class => LoadAssetAsync(assetName, typeof(T));

    /// <summary>
    /// Starts loading the scene the pack describes under that name (see <see cref="ContentPackScene"/>).
    /// Null, with a log line, when the pack has no such scene or its builder is not registered.
    /// </summary>
    public AsyncOperation? LoadSceneAsync(string sceneName)
    {
        var desc = SceneFor(sceneName);
        if (desc == null) return null;
        var op = SceneManager.LoadSceneAsync(desc.builder);
        if (op != null) ContentPackScene.Handover(desc);
        return op;
    }

    /// <summary>Loads the scene the pack describes under that name, at the end of the frame; false when it cannot.</summary>
    public bool LoadScene(string sceneName)
    {
        var desc = SceneFor(sceneName);
        if (desc == null) return false;
        ContentPackScene.Handover(desc);
        if (SceneManager.LoadScene(desc.builder)) return true;
        ContentPackScene.Current = null;
        return false;
    }

    ContentPackScene? SceneFor(string sceneName)
    {
        var desc = LoadAsset<ContentPackScene>(sceneName);
        if (desc == null)
        {
            if (!isClosed) Debug.LogError($"content pack '{name}' holds no scene '{sceneName}'");
            return null;
        }
        if (!SceneManager.HasScene(desc.builder))
        {
            Debug.LogError($"content pack '{name}': scene '{sceneName}' names the builder '{desc.builder}', which is not registered");
            return null;
        }
        return desc;
    }

    /// <summary>
    /// Closes the pack. With <paramref name="unloadAllLoadedObjects"/> the objects loaded from it go too (template
    /// copies are destroyed, texts and scene descriptions test false); without, what was loaded stays usable.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (isClosed) return;
        isClosed = true;
        open.Remove(this);
        if (unloadAllLoadedObjects)
        {
            foreach (var asset in loaded.Values)
                if (asset is EngineObject eo && asset is not GameObject) eo.destroyed = eo.destroyPending = true;
            if (holder) EngineObject.DestroyImmediate(holder);
        }
        loaded.Clear();
        archive.Dispose();
    }

    static Type? KindOf(string entryPath)
    {
        if (entryPath.EndsWith(".scene.json", StringComparison.OrdinalIgnoreCase)) return typeof(ContentPackScene);
        if (entryPath.EndsWith(".ref.json", StringComparison.OrdinalIgnoreCase)) return null; // known once resolved
        if (entryPath.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)) return typeof(AudioClip);
        return typeof(TextAsset);
    }

    object? Decode(ZipArchiveEntry e)
    {
        if (loaded.TryGetValue(e, out var hit)) return hit;
        string asset = AssetName(e.FullName);
        object? made;
        try
        {
            byte[] bytes;
            using (var s = e.Open()) using (var m = new MemoryStream()) { s.CopyTo(m); bytes = m.ToArray(); }
            made = KindOf(e.FullName) switch
            {
                null => Resolve(asset, bytes),
                var t when t == typeof(ContentPackScene) => ContentPackScene.Parse(asset, bytes),
                var t when t == typeof(AudioClip) => ContentPackWave.Decode(Path.GetFileName(asset), bytes),
                _ => new TextAsset(Path.GetFileName(asset), System.Text.Encoding.UTF8.GetString(bytes)),
            };
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or JsonException or FormatException)
        {
            Debug.LogError($"content pack '{name}': asset '{e.FullName}' is broken: {ex.Message}");
            made = null;
        }
        if (made != null) loaded[e] = made;
        return made;
    }

    object? Resolve(string asset, byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        if (!doc.RootElement.TryGetProperty("resource", out var r) || r.ValueKind != JsonValueKind.String)
            throw new FormatException("a reference needs a text field \"resource\"");
        string resourcePath = r.GetString()!;
        var found = Resources.Load(resourcePath);
        if (found == null)
        {
            Debug.LogWarning($"content pack '{name}': '{asset}' refers to the missing resource '{resourcePath}'");
            return null;
        }
        if (found is not GameObject template) return found;
        if (!holder)
        {
            holder = new GameObject("[Pack " + name + "]");
            holder.SetActive(false);
            EngineObject.DontDestroyOnLoad(holder);
        }
        var copy = EngineObject.Instantiate(template, holder!.transform);
        copy.name = template.name;
        return copy;
    }

    // ---- the cache of downloaded pack files ----
    internal static bool TryCached(string file, out byte[] bytes) => downloaded.TryGetValue(file, out bytes!);
    internal static void Remember(string file, byte[] bytes) => downloaded[file] = bytes;

    /// <summary>Forgets the pack files downloaded so far; the next request reads the file again.</summary>
    public static bool ClearCache() { downloaded.Clear(); return true; }

    internal static void ResetAll()
    {
        foreach (var p in open.ToArray()) p.Unload(true);
        open.Clear();
        downloaded.Clear();
    }
}
