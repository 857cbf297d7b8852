namespace RoboSteps.Game;

/// <summary>
/// The scene loader: every scene switch of the game goes through <see cref="LoadLevelScene"/>. A switch is a fixed
/// sequence of waits, white fades, a clean-up of the old scene and scene loads, chosen by the load mode and by
/// where scenes come from (<see cref="App._AssetType"/>: built in, or the content pack named after the scene).
/// The sequences run on the loader's own object, so they outlive the scene that asked for them.
/// A switch that cannot finish (a missing or broken pack, a scene that cannot be built) is logged and ends on the
/// title, uncovered, with the loader ready again.
/// </summary>
public sealed class MgrLevel : Behaviour
{
    /// <summary>Called during the clean-up with <see cref="currentSceneName"/>.</summary>
    public List<Action<string>> onBeforeLoad = new();
    /// <summary>Called when a switch is accepted, with the target name.</summary>
    public List<Action<string>> onLoadStart = new();
    /// <summary>Address prefix of scene pack files.</summary>
    public string bundleBasePath = "";
    /// <summary>A switch is under way.</summary>
    public bool isLoading;
    /// <summary>The pack request of the switch under way (pack sequences only).</summary>
    public ContentPackRequest? packRequest;
    /// <summary>The target load held before activation (pack sequences through "Loading").</summary>
    public AsyncOperation? heldSceneLoad;
    /// <summary>Target of the last accepted switch.</summary>
    public string currentSceneName = "";

    /// <summary>The scene a failed switch falls back to.</summary>
    public const string FallbackScene = "title";
    public const string LoadingScene = "Loading";

    bool failed;
    ContentPack? fetchedPack;

    public override void Awake()
    {
        bundleBasePath = Application.platform == RuntimePlatform.Android
            ? Application.streamingAssetsPath + "/"
            : "file://" + Application.streamingAssetsPath + "/";
    }

    public override void OnEnable() => SceneManager.sceneLoaded += OnSceneLoaded;
    public override void OnDisable() => SceneManager.sceneLoaded -= OnSceneLoaded;

    public void AddBeforeLoad(Action<string> callback) => onBeforeLoad.Add(callback);
    public void RemoveBeforeLoad(Action<string> callback) => onBeforeLoad.Remove(callback);
    public void AddLoadStart(Action<string> callback) => onLoadStart.Add(callback);
    public void RemoveLoadStart(Action<string> callback) => onLoadStart.Remove(callback);

    /// <summary>
    /// How far the pack sequence under way has come, 0 to 1 (fetching the pack is the first half, loading the scene
    /// the second); null while no pack is being fetched. The loading screen shows it.
    /// </summary>
    public float? ReportedProgress
    {
        get
        {
            if (packRequest is not { isSent: true } r) return null;
            float load = heldSceneLoad == null ? 0f : Math.Min(1f, heldSceneLoad.progress / 0.9f);
            return 0.5f * r.downloadProgress + 0.5f * load;
        }
    }

    /// <summary>
    /// Starts a switch to <paramref name="sceneName"/> and returns true; returns false and does nothing while a switch
    /// is under way, or (with a log line) when the scene has neither a builder nor a content pack.
    /// <paramref name="coverFirst"/> matters only in <see cref="LevelLoadMode.LoadingCacheStreamFadeAsync"/>;
    /// <paramref name="flagB"/> is not used.
    /// </summary>
    public bool LoadLevelScene(string sceneName, float delay, LevelLoadMode mode, bool coverFirst = true, bool flagB = true)
    {
        if (isLoading) return false;
        if (string.IsNullOrEmpty(sceneName) || (!SceneManager.HasScene(sceneName) && !PackFileExists(sceneName)))
        {
            Debug.LogError($"scene \"{sceneName}\" cannot be loaded: it has no builder and no content pack; the switch is refused");
            return false;
        }
        isLoading = true;
        failed = false;
        currentSceneName = sceneName;
        foreach (var cb in onLoadStart.ToArray()) cb(sceneName);

        bool bundle = App.instance && App.instance!._AssetType == AssetKind.Bundle;
        IEnumerator sequence = (mode, bundle) switch
        {
            (LevelLoadMode.Default, _) or (LevelLoadMode.StreamAsync, false) => DefaultRoutine(sceneName, delay),
            (LevelLoadMode.FadeAsync, _) or (LevelLoadMode.StreamFadeAsync, false) => FadeAsyncRoutine(sceneName, delay),
            (LevelLoadMode.StreamAsync, true) => StreamAsyncRoutine(sceneName, delay),
            (LevelLoadMode.StreamFadeAsync, true) => StreamFadeAsyncRoutine(sceneName, delay),
            (LevelLoadMode.LoadingFadeAsync, _) or (LevelLoadMode.LoadingStreamFadeAsync, false) => LoadingFadeAsyncRoutine(sceneName, delay, true, true),
            (LevelLoadMode.LoadingStreamFadeAsync, true) => LoadingStreamFadeAsyncRoutine(sceneName, delay),
            (LevelLoadMode.LoadingCacheStreamFadeAsync, false) => LoadingFadeAsyncRoutine(sceneName, delay, coverFirst, true),
            (LevelLoadMode.LoadingCacheStreamFadeAsync, true) => LoadingCacheStreamFadeAsyncRoutine(sceneName, delay, coverFirst, true),
            (LevelLoadMode.LoadingCacheStreamFadeInAsync, false) => LoadingFadeAsyncRoutine(sceneName, delay, true, false),
            (LevelLoadMode.LoadingCacheStreamFadeInAsync, true) => LoadingCacheStreamFadeAsyncRoutine(sceneName, delay, true, false),
            _ => DefaultRoutine(sceneName, delay),
        };
        StartCoroutine(sequence);
        return true;
    }

    /// <summary>The clean-up before a load, in this order: sound tables, content packs, the tool manager's timed work,
    /// the before-load callbacks, the old scene's interface widgets, unreferenced assets.</summary>
    public void CleanUpScene()
    {
        App.GetAudio().ClearAudioTables();
        App.GetBundle().UnloadAllBundles(true);
        App.GetTool().StopAllTimedActions();
        if (!string.IsNullOrEmpty(currentSceneName))
            foreach (var cb in onBeforeLoad.ToArray()) cb(currentSceneName);
        foreach (var w in FindObjectsOfType<UISprite>()) DestroyImmediate(w);
        foreach (var w in FindObjectsOfType<UITexture>()) DestroyImmediate(w);
        foreach (var l in FindObjectsOfType<UIEventListener>()) DestroyImmediate(l);
        FreeMemory();
    }

    /// <summary>After every scene load, whoever started it: the loader is ready again 0.3 s later.</summary>
    public void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        var tool = App.GetTool();
        tool.StartCoroutine(tool.DelayCallRoutine(0.3f, ClearLoading));
        ContentPack.ClearCache();
        FreeMemory();
    }

    public void ClearLoading() => isLoading = false;

    static void FreeMemory()
    {
        Resources.UnloadUnusedAssets();
        GC.Collect();
    }

    string PackAddress(string sceneName) => bundleBasePath + sceneName + MgrBundle.bundleExtension;
    bool PackFileExists(string sceneName) => File.Exists(ContentPackRequest.PathOf(PackAddress(sceneName)));

    // ---- the sequences ----

    /// <summary>A: wait, clean up, load at once.</summary>
    IEnumerator DefaultRoutine(string target, float delay)
    {
        yield return new WaitForSeconds(delay);
        CleanUpScene();
        if (!SceneManager.LoadScene(target)) Fail($"scene \"{target}\" could not be loaded");
    }

    /// <summary>B: wait, cover, wait 0.3 s, clean up, load, uncover.</summary>
    IEnumerator FadeAsyncRoutine(string target, float delay)
    {
        yield return new WaitForSeconds(delay);
        FadeScene.FadeUp();
        yield return new WaitForSeconds(0.3f);
        CleanUpScene();
        yield return Load(target);
        if (failed) yield break;
        FadeScene.FadeDown();
    }

    /// <summary>E: through the "Loading" scene, with a 1 s pause on it.</summary>
    IEnumerator LoadingFadeAsyncRoutine(string target, float delay, bool coverFirst, bool uncoverAtEnd)
    {
        yield return new WaitForSeconds(delay);
        if (coverFirst)
        {
            FadeScene.FadeUp();
            yield return new WaitForSeconds(0.3f);
        }
        CleanUpScene();
        yield return Load(LoadingScene);
        if (failed) yield break;
        FadeScene.FadeDown();
        yield return new WaitForSeconds(1f);
        FadeScene.FadeUp();
        yield return new WaitForSeconds(0.3f);
        Debug.Log(target);
        yield return Load(target);
        if (failed) yield break;
        if (uncoverAtEnd) FadeScene.FadeDown();
        FreeMemory();
    }

    /// <summary>C: the target from its pack, no fade.</summary>
    IEnumerator StreamAsyncRoutine(string target, float delay)
    {
        Prepare(target);
        yield return new WaitForSeconds(delay);
        CleanUpScene();
        yield return Fetch(target, true);
        if (failed) yield break;
        yield return LoadFromPack(target);
        if (failed) yield break;
        Release();
    }

    /// <summary>D: the target from its pack, behind a white fade.</summary>
    IEnumerator StreamFadeAsyncRoutine(string target, float delay)
    {
        Prepare(target);
        yield return new WaitForSeconds(delay);
        FadeScene.FadeUp();
        yield return new WaitForSeconds(0.3f);
        CleanUpScene();
        yield return Fetch(target, true);
        if (failed) yield break;
        yield return LoadFromPack(target);
        if (failed) yield break;
        FadeScene.FadeDown();
        Release();
    }

    /// <summary>F: through "Loading", fetching the pack as soon as "Loading" starts to uncover.</summary>
    IEnumerator LoadingStreamFadeAsyncRoutine(string target, float delay)
    {
        Prepare(target);
        yield return new WaitForSeconds(delay);
        FadeScene.FadeUp();
        yield return new WaitForSeconds(0.3f);
        CleanUpScene();
        yield return Load(LoadingScene);
        if (failed) yield break;
        FadeScene.FadeDown();
        yield return Fetch(target, false);
        if (failed) yield break;
        FadeScene.FadeUp();
        yield return LoadFromPack(target);
        if (failed) yield break;
        FadeScene.FadeDown();
        Release();
    }

    /// <summary>G: through "Loading"; the target's activation is held until its load has reached 0.85.</summary>
    IEnumerator LoadingCacheStreamFadeAsyncRoutine(string target, float delay, bool coverFirst, bool uncoverAtEnd)
    {
        Prepare(target);
        yield return new WaitForSeconds(delay);
        if (coverFirst)
        {
            FadeScene.FadeUp();
            yield return new WaitForSeconds(0.3f);
        }
        CleanUpScene();
        yield return Load(LoadingScene);
        if (failed) yield break;
        FadeScene.FadeDown();
        yield return Fetch(target, false);
        if (failed) yield break;
        heldSceneLoad = fetchedPack!.LoadSceneAsync(target);
        if (heldSceneLoad == null) { Fail($"scene \"{target}\" could not be loaded from its content pack"); yield break; }
        heldSceneLoad.allowSceneActivation = false;
        while (!heldSceneLoad.isDone && heldSceneLoad.progress < 0.85f) yield return null;
        FadeScene.FadeUp();
        yield return new WaitForSeconds(0.3f);
        heldSceneLoad.allowSceneActivation = true;
        yield return new WaitForSeconds(0.3f);
        heldSceneLoad = null;
        if (uncoverAtEnd) FadeScene.FadeDown();
        Release();
    }

    // ---- shared steps ----

    void Prepare(string target)
    {
        packRequest = ContentPackRequest.Get(PackAddress(target));
        fetchedPack = null;
    }

    IEnumerator Fetch(string target, bool logProgress)
    {
        var request = packRequest!;
        yield return request.SendWebRequest();
        if (request.isHttpError || request.isNetworkError)
        {
            Fail(request.error ?? "content pack request failed: " + request.url);
            yield break;
        }
        while (!request.isDone)
        {
            if (logProgress) Debug.Log(string.Format("{0} load progress : {1}%", target, request.downloadProgress));
            yield return null;
        }
        Debug.Log(string.Format("{0} load over !", target));
        fetchedPack = request.GetPack();
        if (fetchedPack == null) Fail($"content pack request for \"{target}\" gave no pack");
    }

    IEnumerator LoadFromPack(string target)
    {
        var op = fetchedPack!.LoadSceneAsync(target);
        if (op == null) { Fail($"scene \"{target}\" could not be loaded from its content pack"); yield break; }
        while (!op.isDone) yield return null;
    }

    IEnumerator Load(string scene)
    {
        var op = SceneManager.LoadSceneAsync(scene);
        if (op == null) { Fail($"scene \"{scene}\" could not be loaded"); yield break; }
        while (!op.isDone) yield return null;
    }

    /// <summary>Closes the pack without the objects loaded from it (the scene stays) and ends the request.</summary>
    void Release()
    {
        fetchedPack?.Unload(false);
        fetchedPack = null;
        packRequest?.Dispose();
        packRequest = null;
    }

    /// <summary>
    /// A switch that cannot finish: the old scene is already cleaned up, so go to the title (when it can be built)
    /// and uncover; the loader is ready again 0.3 s after the title has loaded, or at once when there is no title.
    /// </summary>
    void Fail(string reason)
    {
        failed = true;
        Debug.LogError(reason);
        fetchedPack?.Unload(true);
        fetchedPack = null;
        packRequest?.Dispose();
        packRequest = null;
        if (heldSceneLoad != null) { heldSceneLoad.allowSceneActivation = false; heldSceneLoad = null; }
        if (SceneManager.HasScene(FallbackScene) && SceneManager.LoadScene(FallbackScene))
            Debug.LogWarning($"the switch to \"{currentSceneName}\" failed; going to \"{FallbackScene}\"");
        else
            ClearLoading();
        if (FadeScene.IsCovering) FadeScene.FadeDown();
    }
}
