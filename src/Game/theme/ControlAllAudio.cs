namespace RoboSteps.Game;

/// <summary>
/// The scene's mute switch, on the object tagged "AudioController". Muting fades the level music (through the
/// data record's music volume) and the registered scene sources to silence over 1 s and then switches the sources
/// off; unmuting switches them on again, restarts them and fades everything back over 1 s. The one-shot and
/// tracked sounds under "Audio Root" are left alone. A mute or unmute ends the fades and pending switch-offs of
/// the one before it, so an unmute that comes less than a second after a mute leaves the scene audible.
/// </summary>
public sealed class ControlAllAudio : Behaviour
{
    public const string Tag = "AudioController";
    public const int MaxSources = 80;
    const string DisableRoutine = "SwitchOffMutedSources";

    public List<GameObject> audioSources = new();
    public bool isopen = true;
    public float[] savedVolumes = new float[MaxSources];

    [NonCloned] readonly List<Tween> fades = new();

    /// <summary>The mute switch of the current scene, or null.</summary>
    public static ControlAllAudio? Find() => GameObject.FindWithTag(Tag)?.GetComponent<ControlAllAudio>();

    public override void Start()
    {
        if (audioSources.Count > MaxSources)
            Debug.LogWarning($"ControlAllAudio: {audioSources.Count} sources registered, only the first {MaxSources} are faded");
        for (int i = 0; i < Count; i++)
            savedVolumes[i] = SourceOf(audioSources[i])?.volume ?? 0f;
    }

    int Count => Math.Min(audioSources.Count, MaxSources);

    static AudioSource? SourceOf(GameObject? go) => go ? go!.GetComponent<AudioSource>() : null;

    public void MuteAllSounds()
    {
        EndPreviousFades();
        isopen = false;
        var data = App.GetData();
        if (data.PlayBGM) fades.Add(Tweens.Value(1f, 0f, 1f, v => data.bgaudiovolume = v));
        for (int i = 0; i < Count; i++)
        {
            var go = audioSources[i];
            var source = SourceOf(go);
            if (source != null) fades.Add(FadeSource(source, savedVolumes[i], 0f));
            StartCoroutine(DisableRoutine, Tools.DelayToInvokeDo(() => { if (go && SourceOf(go) is { } s) s.enabled = false; }, 1f));
        }
        LookForAudioRoot();
    }

    public void UnmuteAllSounds()
    {
        EndPreviousFades();
        isopen = true;
        var data = App.GetData();
        if (data.PlayBGM) fades.Add(Tweens.Value(0f, 1f, 1f, v => data.bgaudiovolume = v));
        for (int i = 0; i < Count; i++)
        {
            var source = SourceOf(audioSources[i]);
            if (source == null) continue;
            source.enabled = true;
            source.Play();
            fades.Add(FadeSource(source, 0f, savedVolumes[i]));
        }
        LookForAudioRoot();
    }

    static Tween FadeSource(AudioSource source, float from, float to) =>
        Tweens.Value(from, to, 1f, v => { if (source) source.volume = v; });

    void EndPreviousFades()
    {
        foreach (var t in fades) t.Kill();
        fades.Clear();
        StopCoroutine(DisableRoutine);
    }

    static void LookForAudioRoot()
    {
        if (GameObject.Find("Audio Root") == null) Debug.Log("未找到");
    }

    public override void OnDestroy() => EndPreviousFades();
}
