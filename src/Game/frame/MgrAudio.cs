namespace RoboSteps.Game;

/// <summary>
/// Turns a clip name into sound. Clips come from the resource folder "Audios/" (pack clips from content packs or
/// "BundleAudios/"); a name without a clip logs "There is no this audio clip : " + name and plays nothing.
/// Four ways to play: one-shot (an object that goes when the clip has played), tracked by clip name (not started
/// twice, queried, paused and stopped by name), persistent across scene switches, or on a caller's object; and
/// sequences of clips on one source. Its sound objects "Audio:" + name sit under "Audio Root" of the current scene,
/// persistent ones at the top level. Every volume comes from the caller. The tables do not own their sources: an
/// entry whose source has gone (with its scene) counts as absent and is replaced by the next play of that name.
/// </summary>
public sealed class MgrAudio : Behaviour
{
    /// <summary>Parent of the current scene's sound objects; made again when it is gone.</summary>
    public static Transform? AudioRoot;

    public Dictionary<string, AudioSource> trackedSources = new();
    public Dictionary<string, AudioSource> objectSources = new();
    public Dictionary<string, AudioSource> jointSources = new();
    public Dictionary<string, AudioSource> bundleSources = new();
    public Dictionary<string, AudioSource> persistentSources = new();
    public List<string> trackedNames = new();
    public List<string> bundleNames = new();
    public List<string> persistentNames = new();

    public const string MissingClipWarning = "There is no this audio clip : ";

    // ---- shared steps ----

    AudioClip? LookupClip(string clipName)
    {
        var clip = App.GetResource().LoadResource(clipName, ResourceRoot.AudioRoot) as AudioClip;
        if (clip == null) Debug.LogWarning(MissingClipWarning + clipName);
        return clip;
    }

    static AudioSource MakeSoundObject(string objectName)
    {
        var go = new GameObject(objectName);
        if (!AudioRoot || !AudioRoot!.gameObject) AudioRoot = new GameObject("Audio Root").transform;
        go.transform.SetParent(AudioRoot, true);
        return go.AddComponent<AudioSource>();
    }

    static void SetUp(AudioSource source, AudioClip clip, bool? loop, float volume, float? pitch)
    {
        source.clip = clip;
        if (loop.HasValue) source.loop = loop.Value;
        source.volume = volume;
        if (pitch.HasValue) source.pitch = pitch.Value;
        source.playOnAwake = false;
        source.Play();
    }

    /// <summary>Runs the action after the seconds on the tool manager (a scene switch cancels it).</summary>
    static void After(float seconds, Action action)
    {
        var tool = App.GetTool();
        tool.StartCoroutine(tool.DelayCallRoutine(seconds, action));
    }

    static void DestroySource(AudioSource source, string prefix)
    {
        if (source.gameObject.name.StartsWith(prefix, StringComparison.Ordinal)) Destroy(source.gameObject);
        else Destroy(source);
    }

    /// <summary>The live source of a table entry; a stale entry (its source gone) is removed with its name.</summary>
    static AudioSource? Live(Dictionary<string, AudioSource> table, List<string>? names, string clipName)
    {
        if (!table.TryGetValue(clipName, out var s)) return null;
        if (s) return s;
        table.Remove(clipName);
        names?.Remove(clipName);
        return null;
    }

    static AudioSource? Peek(Dictionary<string, AudioSource> table, string clipName) =>
        table.TryGetValue(clipName, out var s) && s ? s : null;

    static string? Pick(IReadOnlyList<string>? names)
    {
        if (names == null || names.Count == 0) { Debug.LogWarning("MgrAudio: a random pick from an empty list plays nothing"); return null; }
        return names[Rng.Range(0, names.Count)];
    }

    // ---- one-shot ----

    /// <summary>Plays the clip once on a new object under "Audio Root", which goes after the clip's length.</summary>
    public AudioSource? PlaySound(string clipName, float volume, float pitch)
    {
        var clip = LookupClip(clipName);
        if (clip == null) return null;
        var source = MakeSoundObject("Audio:" + clipName);
        SetUp(source, clip, null, volume, pitch);
        Destroy(source.gameObject, clip.length);
        return source;
    }

    // ---- tracked ----

    /// <summary>
    /// Plays the clip tracked by its name. A name that is tracked already plays on (or again) on the same source,
    /// whatever the new volume; a clip that does not loop is forgotten and its object destroyed once it has played.
    /// </summary>
    public AudioSource? PlayTrackedAudio(string clipName, bool loop, float volume, float pitch, Action<AudioSource>? onPlay)
    {
        var existing = Live(trackedSources, trackedNames, clipName);
        if (existing != null)
        {
            if (!existing.isPlaying) existing.Play();
            onPlay?.Invoke(existing);
            return existing;
        }
        var clip = LookupClip(clipName);
        if (clip == null) return null;
        var source = MakeSoundObject("Audio:" + clipName);
        trackedSources[clipName] = source;
        trackedNames.Add(clipName);
        SetUp(source, clip, loop, volume, pitch);
        if (!loop)
            After(clip.length, () => { if (source && source.gameObject) ReleaseAfterDelay(clipName, 0f, false); });
        onPlay?.Invoke(source);
        return source;
    }

    public AudioSource? PlayTrackedAudio(string clipName, float volume) => PlayTrackedAudio(clipName, false, volume, 1f, null);

    /// <summary>Plays the clip on the object's own source (added when it has none), tracked by the clip name.</summary>
    public AudioSource? PlayTrackedAudio(GameObject obj, string clipName, bool loop, float volume, float pitch)
    {
        var clip = LookupClip(clipName);
        if (clip == null) return null;
        var source = obj.GetComponent<AudioSource>() ?? obj.AddComponent<AudioSource>();
        if (!trackedSources.ContainsKey(clipName))
        {
            trackedSources[clipName] = source;
            trackedNames.Add(clipName);
        }
        SetUp(source, clip, loop, volume, pitch);
        if (!loop) ReleaseAfterDelay(clipName, clip.length, false);
        return source;
    }

    public AudioSource? PlayTrackedAudio(GameObject obj, string clipName, float volume) => PlayTrackedAudio(obj, clipName, false, volume, 1f);

    // ---- persistent ----

    /// <summary>Plays the clip on a top-level object that survives scene switches; one that exists is only started again.</summary>
    public AudioSource? PlayOrResumeAudio(string clipName, bool loop, float volume, float pitch)
    {
        var existing = Live(persistentSources, persistentNames, clipName);
        if (existing != null)
        {
            if (!existing.isPlaying) existing.Play();
            return existing;
        }
        var clip = LookupClip(clipName);
        if (clip == null) return null;
        var go = new GameObject("Audio:" + clipName);
        var source = go.AddComponent<AudioSource>();
        DontDestroyOnLoad(go);
        persistentSources[clipName] = source;
        persistentNames.Add(clipName);
        SetUp(source, clip, loop, volume, pitch);
        if (!loop) ReleaseAfterDelay(clipName, clip.length, true);
        return source;
    }

    // ---- random picks (always at volume 1) ----

    public AudioSource? PlayRandomAudio(IReadOnlyList<string> clipNames, bool tracked)
    {
        string? name = Pick(clipNames);
        if (name == null) return null;
        return tracked ? App.GetAudio().PlayTrackedAudio(name, true, 1f, 1f, null) : App.GetAudio().PlaySound(name, 1f, 1f);
    }

    // ---- on callers' objects ----

    /// <summary>Plays on the object's own source, registered by the object's name (the first source of a name stays registered).</summary>
    public AudioSource? PlayOnObjectWithVolume(GameObject obj, string clipName, bool loop, float volume, float pitch)
    {
        var clip = LookupClip(clipName);
        if (clip == null) return null;
        var source = obj.GetComponent<AudioSource>() ?? obj.AddComponent<AudioSource>();
        objectSources.TryAdd(obj.name, source);
        SetUp(source, clip, loop, volume, pitch);
        return source;
    }

    public AudioSource? PlayOnObject(GameObject obj, string clipName, bool loop) => PlayOnObjectWithVolume(obj, clipName, loop, 1f, 1f);

    public AudioSource? PlayRandomOnObject(GameObject obj, IReadOnlyList<string> clipNames, bool loop)
    {
        string? name = Pick(clipNames);
        return name == null ? null : PlayOnObjectWithVolume(obj, name, loop, 1f, 1f);
    }

    public void MuteObjectAudio(GameObject obj, bool mute)
    {
        var s = Peek(objectSources, obj.name);
        if (s != null) s.mute = mute;
    }

    public bool IsObjectAudioPlaying(GameObject obj) => Peek(objectSources, obj.name)?.isPlaying ?? false;
    public bool IsObjectAudioMuted(GameObject obj) => Peek(objectSources, obj.name)?.mute ?? false;

    // ---- release, stop, pause, queries ----

    /// <summary>
    /// After the seconds (on the tool manager), destroys and forgets the named sound: the persistent one, or else the
    /// tracked one and the tracked pack clip of that name.
    /// </summary>
    public void ReleaseAfterDelay(string clipName, float seconds, bool persistent) => After(seconds, () => Release(clipName, persistent));

    /// <summary>The name the level and menu code uses for <see cref="ReleaseAfterDelay"/>.</summary>
    public void StopAfterDelay(string clipName, float seconds, bool persistent) => ReleaseAfterDelay(clipName, seconds, persistent);

    void Release(string clipName, bool persistent)
    {
        if (persistent)
        {
            if (!persistentSources.Remove(clipName, out var p)) return;
            if (p) DestroySource(p, "Audio:");
            persistentNames.Remove(clipName);
            return;
        }
        if (trackedSources.Remove(clipName, out var t))
        {
            if (t) DestroySource(t, "Audio:");
            trackedNames.Remove(clipName);
        }
        if (!bundleSources.Remove(clipName, out var b)) return;
        if (b)
        {
            DestroySource(b, "Audio:");
            Resources.UnloadUnusedAssets();
            GC.Collect();
        }
        bundleNames.Remove(clipName);
    }

    public void StopAudio(string clipName)
    {
        Peek(trackedSources, clipName)?.Stop();
        Peek(bundleSources, clipName)?.Stop();
    }

    /// <summary>Pauses the tracked sound of that name and returns it, or null.</summary>
    public AudioSource? PauseAudio(string clipName)
    {
        var s = Peek(trackedSources, clipName);
        s?.Pause();
        return s;
    }

    public AudioSource? GetTrackedAudio(string clipName) => Peek(trackedSources, clipName);

    /// <summary>Whether the first live entry of that name (tracked, then persistent, then pack clip) plays.</summary>
    public bool IsAudioPlaying(string clipName) =>
        (Peek(trackedSources, clipName) ?? Peek(persistentSources, clipName) ?? Peek(bundleSources, clipName))?.isPlaying ?? false;

    void ForAll(bool includeBundles, bool includePersistent, Action<AudioSource> act)
    {
        void Walk(Dictionary<string, AudioSource> table, List<string> names)
        {
            if (table.Count == 0) return;
            foreach (var n in names.ToArray()) { var s = Peek(table, n); if (s != null) act(s); }
        }
        Walk(trackedSources, trackedNames);
        if (includeBundles) Walk(bundleSources, bundleNames);
        if (includePersistent) Walk(persistentSources, persistentNames);
    }

    public void PauseAllAudio(bool includeBundles, bool includePersistent) => ForAll(includeBundles, includePersistent, s => s.Pause());
    public void StopAllAudio(bool includeBundles, bool includePersistent) => ForAll(includeBundles, includePersistent, s => s.Stop());
    public void PlayAllAudio(bool includeBundles, bool includePersistent) => ForAll(includeBundles, includePersistent, s => s.Play());
    public void MuteAllAudio(bool mute, bool includeBundles, bool includePersistent) => ForAll(includeBundles, includePersistent, s => s.mute = mute);

    /// <summary>Forgets every sound except the persistent ones; stops and destroys nothing.</summary>
    public void ClearAudioTables()
    {
        objectSources.Clear();
        jointSources.Clear();
        trackedSources.Clear();
        trackedNames.Clear();
        bundleSources.Clear();
        bundleNames.Clear();
    }

    // ---- sequences ----

    /// <summary>
    /// Plays the clips one after the other on one source "JointAudio:" + sequence name, each followed by its gap
    /// (a missing gap counts as 0). A sequence name that exists returns null, also after it has finished.
    /// </summary>
    public AudioSource? PlayJointAudio(string sequenceName, IReadOnlyList<string> clipNames, IReadOnlyList<float> gaps,
        Action<AudioSource>? onPlay, float volume, float pitch)
    {
        if (Live(jointSources, null, sequenceName) != null) return null;
        var source = MakeSoundObject("JointAudio:" + sequenceName);
        jointSources[sequenceName] = source;
        source.volume = volume;
        source.pitch = pitch;
        source.playOnAwake = false;
        source.Play();
        StartCoroutine(JointRoutine(source, clipNames.ToArray(), gaps.ToArray()));
        onPlay?.Invoke(source);
        return source;
    }

    public AudioSource? PlayJointAudio(string sequenceName, IReadOnlyList<string> clipNames, IReadOnlyList<float> gaps, Action<AudioSource>? onPlay) =>
        PlayJointAudio(sequenceName, clipNames, gaps, onPlay, 1f, 1f);

    IEnumerator JointRoutine(AudioSource source, string[] clipNames, float[] gaps)
    {
        for (int i = 0; ; i++)
        {
            if (i >= clipNames.Length) { Debug.Log(Time.time); yield break; }
            if (!source) yield break;
            var clip = LookupClip(clipNames[i]);
            if (clip == null) yield break;
            Debug.Log(string.Format("i: {0} clipName: {1},time:{2}", i, clip.name, Time.time));
            source.clip = clip;
            source.Play();
            yield return new WaitForSeconds(clip.length + (i < gaps.Length ? gaps[i] : 0f));
        }
    }

    public void StopJointAudio(string sequenceName)
    {
        if (!jointSources.Remove(sequenceName, out var s)) return;
        if (s) DestroySource(s, "JointAudio:");
    }

    // ---- pack clips ----

    static AssetKind Kind => App.GetInstance()._AssetType;

    /// <summary>Loads the pack clip (from its content pack, or "BundleAudios/" + name) and plays it tracked when it has loaded.</summary>
    public void PlayBundleAudio(string clipName, Action<AudioSource>? onPlay, bool loop, float volume)
    {
        if (loop && Peek(bundleSources, clipName) is { isPlaying: true }) return;
        LoadPackClip(clipName, asset => PlayBundleClip(asset, onPlay, clipName, loop, volume));
    }

    public void PlayBundleAudio(string clipName, bool loop, float volume) => PlayBundleAudio(clipName, null, loop, volume);
    public void PlayBundleAudio(string clipName, float volume) => PlayBundleAudio(clipName, null, false, volume);
    public void PlayBundleAudio(string clipName) => PlayBundleAudio(clipName, null, false, 1f);

    void LoadPackClip(string clipName, Action<object?> then)
    {
        switch (Kind)
        {
            case AssetKind.Bundle:
                StartCoroutine(App.GetBundle().LoadAssetFromPackRoutine(MgrBundle.PackNameFor(clipName), clipName, typeof(AudioClip), a => then(a), true));
                break;
            case AssetKind.Resource:
                var res = App.GetResource().LoadResource("BundleAudios/" + clipName, ResourceRoot.Root);
                After(0.1f, () => then(res));
                break;
        }
    }

    /// <summary>The tracked play of a loaded pack clip (table <see cref="bundleSources"/>).</summary>
    public AudioSource? PlayBundleClip(object? asset, Action<AudioSource>? onPlay, string clipName, bool loop, float volume)
    {
        var existing = Live(bundleSources, bundleNames, clipName);
        if (existing != null)
        {
            if (!existing.isPlaying) existing.Play();
            onPlay?.Invoke(existing);
            return existing;
        }
        // clips are immutable sample data, so the loaded clip itself serves where a copy would
        if (asset is not AudioClip clip) { Debug.LogWarning(MissingClipWarning + clipName); return null; }
        var source = MakeSoundObject("Audio:" + clipName);
        bundleSources[clipName] = source;
        bundleNames.Add(clipName);
        SetUp(source, clip, loop, volume, null);
        if (!loop) After(clip.length, () => EndPackClip(source, clipName));
        onPlay?.Invoke(source);
        return source;
    }

    /// <summary>Loads the pack clip and plays it one-shot when it has loaded.</summary>
    public void PlayBundleSound(string clipName, Action<AudioSource>? onPlay, float volume) =>
        LoadPackClip(clipName, asset => PlayBundleSoundClip(asset, onPlay, clipName, volume));

    public void PlayBundleSound(string clipName, float volume) => PlayBundleSound(clipName, null, volume);
    public void PlayBundleSound(string clipName) => PlayBundleSound(clipName, null, 1f);

    /// <summary>The one-shot play of a loaded pack clip.</summary>
    public AudioSource? PlayBundleSoundClip(object? asset, Action<AudioSource>? onPlay, string clipName, float volume)
    {
        if (asset is not AudioClip clip) { Debug.LogWarning(MissingClipWarning + clipName); return null; }
        var source = MakeSoundObject("Audio:" + clipName);
        SetUp(source, clip, null, volume, null);
        After(clip.length, () => EndPackClip(source, clipName));
        onPlay?.Invoke(source);
        return source;
    }

    void EndPackClip(AudioSource source, string clipName)
    {
        if (!source || !source.gameObject) return;
        if (Kind == AssetKind.Bundle) App.GetPrefab().DestroyAfter(source.gameObject, 0f);
        ReleaseAfterDelay(clipName, 0f, false);
    }

    public void PlayRandomBundleAudio(IReadOnlyList<string> clipNames, Action<AudioSource>? onPlay, bool loop)
    {
        string? name = Pick(clipNames);
        if (name != null) App.GetAudio().PlayBundleAudio(name, onPlay, loop, 1f);
    }
}
