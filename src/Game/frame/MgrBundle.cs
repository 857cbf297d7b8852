using System.Net;

namespace RoboSteps.Game;

/// <summary>
/// Holds the open content packs by name, opens a missing pack on demand, hands one named asset out of a pack
/// to a callback and closes packs one by one or all at once. Every scene switch closes all of them.
/// </summary>
public sealed class MgrBundle : Behaviour
{
    /// <summary>The open packs by pack name.</summary>
    public Dictionary<string, ContentPack> bundles = new();
    /// <summary>Address prefix of pack files.</summary>
    public string basePath = "";
    /// <summary>The pack-file extension.</summary>
    public static string bundleExtension = ContentPack.Extension;

    public override void Awake() => basePath = "file://" + Application.streamingAssetsPath + "/";

    public override void Start()
    {
        if (Application.platform == RuntimePlatform.Android) basePath = Application.streamingAssetsPath + "/";
    }

    /// <summary>
    /// The pack name of a single asset: the name escaped for a web address (a space becomes "+", reserved and
    /// non-ASCII characters "%" and two hex digits of their UTF-8 bytes) with every "%" removed.
    /// </summary>
    public static string PackNameFor(string assetName) => WebUtility.UrlEncode(assetName ?? "").Replace("%", "");

    public bool IsBundleLoaded(string packName) => bundles.ContainsKey(packName);

    /// <summary>Closes every open pack (with the objects loaded from them when asked) and empties the table.</summary>
    public void UnloadAllBundles(bool unloadObjects)
    {
        foreach (var pack in bundles.Values.ToList()) pack.Unload(unloadObjects);
        bundles.Clear();
    }

    public void UnloadBundle(string packName, bool unloadObjects)
    {
        if (!bundles.Remove(packName, out var pack)) return;
        pack.Unload(unloadObjects);
    }

    /// <summary>Opens the pack and adds it to the table (nothing when it is open already).</summary>
    public IEnumerator LoadBundleRoutine(string packName)
    {
        if (bundles.ContainsKey(packName)) yield break;
        var request = ContentPackRequest.Get(basePath + packName + bundleExtension);
        yield return request.SendWebRequest();
        if (request.isHttpError || request.isNetworkError)
        {
            Debug.LogError(request.error);
            request.Dispose();
            yield break;
        }
        while (!request.isDone) yield return null;
        Debug.Log(string.Format("{0} load over !", packName));
        var pack = request.GetPack();
        if (pack != null)
        {
            // another routine may have opened the same pack meanwhile: its entry stays, this copy is closed
            if (bundles.ContainsKey(packName)) pack.Unload(false);
            else bundles[packName] = pack;
        }
        request.Dispose();
    }

    /// <summary>Loads any asset of that name from the pack at once and hands it to <paramref name="onLoaded"/>.</summary>
    public IEnumerator LoadAssetRoutine(string packName, string assetName, Action<object>? onLoaded, bool unloadAfter) =>
        LoadAssetRoutine(packName, assetName, typeof(object), onLoaded, unloadAfter);

    /// <summary>
    /// Loads the asset of that name and type from the pack at once (opening the pack first when needed) and hands
    /// it to <paramref name="onLoaded"/>; with <paramref name="unloadAfter"/> the pack is closed again, without its
    /// objects, whether or not it held the asset. When the pack cannot be opened nothing is called.
    /// </summary>
    public IEnumerator LoadAssetRoutine(string packName, string assetName, Type type, Action<object>? onLoaded, bool unloadAfter)
    {
        if (bundles.TryGetValue(packName, out var pack))
        {
            var asset = pack.LoadAsset(assetName, type);
            if (asset != null) onLoaded?.Invoke(asset);
            if (unloadAfter) UnloadBundle(packName, false);
            yield break;
        }
        yield return StartCoroutine(LoadBundleRoutine(packName));
        if (bundles.ContainsKey(packName))
            yield return StartCoroutine(LoadAssetRoutine(packName, assetName, type, onLoaded, unloadAfter));
    }

    /// <summary>As <see cref="LoadAssetFromPackRoutine(string, string, Type, Action{object}?, bool)"/> for any asset of that name.</summary>
    public IEnumerator LoadAssetFromPackRoutine(string packName, string assetName, Action<object>? onLoaded, bool unloadAfter) =>
        LoadAssetFromPackRoutine(packName, assetName, typeof(object), onLoaded, unloadAfter);

    /// <summary>The same as <see cref="LoadAssetRoutine(string, string, Type, Action{object}?, bool)"/>, loading the asset asynchronously.</summary>
    public IEnumerator LoadAssetFromPackRoutine(string packName, string assetName, Type type, Action<object>? onLoaded, bool unloadAfter)
    {
        if (bundles.TryGetValue(packName, out var pack))
        {
            var load = pack.LoadAssetAsync(assetName, type);
            yield return load;
            if (load.asset != null) onLoaded?.Invoke(load.asset);
            if (unloadAfter) UnloadBundle(packName, false);
            yield break;
        }
        yield return StartCoroutine(LoadBundleRoutine(packName));
        if (bundles.ContainsKey(packName))
            yield return StartCoroutine(LoadAssetFromPackRoutine(packName, assetName, type, onLoaded, unloadAfter));
    }
}
