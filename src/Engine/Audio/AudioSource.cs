namespace RoboSteps.Engine;

/// <summary>
/// Plays clips on a scene object: a main clip (play, delayed play, pause, resume, stop, loop) and any number of
/// one-shots on top. Its time advances by game time × <see cref="pitch"/> after the routines each frame; a main
/// clip that does not loop stops at its end. The effective volume is <see cref="volume"/> × (<see cref="mute"/> ? 0 : 1)
/// × <see cref="AudioListener.volume"/> (× the one-shot's scale). A source that is disabled, deactivated or
/// destroyed stops; one that is enabled again with <see cref="playOnAwake"/> and a clip plays from the start.
/// Reverb and spatial settings are kept for the host; the engine does not use them.
/// </summary>
public sealed class AudioSource : Behaviour
{
    AudioClip? clipRaw;
    float volumeRaw = 1f, pitchRaw = 1f, spatialBlendRaw, reverbZoneMixRaw = 1f;
    bool loopRaw, muteRaw;
    [NonCloned] AudioVoice? main;
    readonly List<AudioVoice> oneShots = new();
    /// <summary>Where the next play from a stop begins (set through <see cref="time"/>).</summary>
    [NonCloned] float pendingTime;
    /// <summary>A script played, paused or stopped the source since it was last enabled.</summary>
    [NonCloned] bool playRequested;

    /// <summary>Play the clip when the source is enabled (or on its first frame when the clip was set after that).</summary>
    public bool playOnAwake = true;
    /// <summary>Kept for the host; no effect here.</summary>
    public bool bypassReverbZones;

    /// <summary>The main clip. Changing it stops the main clip.</summary>
    public AudioClip? clip
    {
        get => clipRaw;
        set
        {
            if (ReferenceEquals(value, clipRaw)) return;
            StopMain();
            clipRaw = value;
        }
    }

    /// <summary>0..1.</summary>
    public float volume
    {
        get => volumeRaw;
        set { volumeRaw = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f; ApplyVolume(); }
    }

    /// <summary>Playback speed, 0..3 (1 is normal; 0 holds the sound).</summary>
    public float pitch
    {
        get => pitchRaw;
        set
        {
            pitchRaw = float.IsFinite(value) ? Math.Clamp(value, 0f, 3f) : 1f;
            foreach (var v in Voices()) if (v.started) { var id = v.id; Audio.Call(b => b.SetPitch(id, pitchRaw)); }
        }
    }

    public bool loop
    {
        get => loopRaw;
        set
        {
            if (loopRaw == value) return;
            loopRaw = value;
            if (main is { started: true } m) { var id = m.id; Audio.Call(b => b.SetLoop(id, value)); }
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool mute
    {
        get => muteRaw;
        set { if (muteRaw == value) return; muteRaw = value; ApplyVolume(); }
    }

    /// <summary>0 (2D) .. 1 (3D). Kept for the host.</summary>
    public float spatialBlend
    {
        get => spatialBlendRaw;
        set => spatialBlendRaw = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>0..1.1. Kept for the host.</summary>
    public float reverbZoneMix
    {
        get => reverbZoneMixRaw;
        set => reverbZoneMixRaw = float.IsFinite(value) ? Math.Clamp(value, 0f, 1.1f) : 1f;
    }

    /// <summary>
    /// Seconds into the main clip. Setting it while the clip plays jumps there; while stopped, the next
    /// <see cref="Play"/> starts there.
    /// </summary>
    public float time
    {
        get => main != null ? (float)main.time : pendingTime;
        set
        {
            float len = main?.clip.length ?? clipRaw?.length ?? 0f;
            float t = float.IsFinite(value) ? Math.Clamp(value, 0f, len) : 0f;
            if (main == null) { pendingTime = t; return; }
            main.time = t;
            if (!main.started) return;
            var old = main.id;
            Audio.Call(b => b.Stop(old));
            main.id = AudioVoice.NextId();
            StartVoice(main);
        }
    }

    /// <summary>True from a play (a delayed one included) until the main clip stops, ends or is paused. One-shots do not count.</summary>
    public bool isPlaying => main != null && !main.paused;

    /// <summary>Plays the main clip: a paused clip goes on where it was, a playing one starts over, a stopped one starts at <see cref="time"/>.</summary>
    public void Play() => StartMain(0f);

    /// <summary>Plays the main clip from the start after <paramref name="delay"/> game seconds.</summary>
    public void PlayDelayed(float delay) => StartMain(float.IsFinite(delay) ? Math.Max(0f, delay) : 0f);

    /// <summary>Plays a clip once on top of the main clip, at the source's volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        playRequested = true;
        if (clip == null) { Debug.LogWarning($"AudioSource on \"{name}\": PlayOneShot without a clip"); return; }
        if (!CanPlay()) return;
        var v = new AudioVoice(clip, true, float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f, 0, 0f);
        oneShots.Add(v);
        StartVoice(v);
        AudioSystem.Track(this);
    }

    /// <summary>Holds the main clip and the one-shots where they are.</summary>
    public void Pause()
    {
        playRequested = true;
        foreach (var v in Voices())
        {
            if (v.paused) continue;
            v.paused = true;
            if (v.started && !AudioListener.pause) { var id = v.id; Audio.Call(b => b.Pause(id)); }
        }
    }

    /// <summary>Lets paused sounds go on.</summary>
    public void UnPause()
    {
        foreach (var v in Voices()) Resume(v);
    }

    /// <summary>Stops the main clip and the one-shots; the time goes back to 0.</summary>
    public void Stop()
    {
        playRequested = true;
        StopAll();
    }

    // ---- lifecycle ----
    public override void OnEnable()
    {
        playRequested = false;
        if (playOnAwake && clipRaw != null) Play();
    }

    public override void Start()
    {
        // a clip set right after the source was added (scenes built in code) still plays on awake
        if (!playRequested && playOnAwake && clipRaw != null && main == null) Play();
    }

    public override void OnDisable() => StopAll();

    internal override void OnComponentDestroyed()
    {
        StopAll();
        AudioSystem.Untrack(this);
    }

    // ---- inside ----
    IEnumerable<AudioVoice> Voices()
    {
        var list = new List<AudioVoice>(oneShots.Count + 1);
        if (main != null) list.Add(main);
        list.AddRange(oneShots);
        return list;
    }

    bool CanPlay()
    {
        if (isActiveAndEnabled) return true;
        Debug.LogWarning($"AudioSource on \"{name}\" is disabled or inactive: it cannot play");
        return false;
    }

    void StartMain(float delay)
    {
        playRequested = true;
        if (!CanPlay()) return;
        if (clipRaw == null) { StopMain(); return; }
        if (main != null && main.paused && delay <= 0f && ReferenceEquals(main.clip, clipRaw)) { Resume(main); return; }
        double start = main == null ? pendingTime : 0;
        StopMain();
        main = new AudioVoice(clipRaw, false, 1f, start, delay);
        if (delay <= 0f) StartVoice(main);
        AudioSystem.Track(this);
    }

    float EffectiveVolume(AudioVoice v) => Math.Clamp(volumeRaw * (muteRaw ? 0f : 1f) * AudioListener.volume * v.volumeScale, 0f, 1f);

    void StartVoice(AudioVoice v)
    {
        v.started = true;
        int id = v.id;
        float vol = EffectiveVolume(v), p = pitchRaw, t = (float)v.time;
        bool lp = !v.oneShot && loopRaw;
        Audio.Call(b => b.Play(id, v.clip, vol, p, lp, t));
        if (v.paused || AudioListener.pause) Audio.Call(b => b.Pause(id));
    }

    void Resume(AudioVoice v)
    {
        if (!v.paused) return;
        v.paused = false;
        if (v.started && !AudioListener.pause) { var id = v.id; Audio.Call(b => b.Resume(id)); }
    }

    void StopVoice(AudioVoice v)
    {
        if (!v.started) return;
        var id = v.id;
        Audio.Call(b => b.Stop(id));
    }

    void StopMain()
    {
        if (main != null) { StopVoice(main); main = null; }
        pendingTime = 0f;
    }

    internal void StopAll()
    {
        StopMain();
        foreach (var v in oneShots.ToArray()) StopVoice(v);
        oneShots.Clear();
    }

    internal void ApplyVolume()
    {
        foreach (var v in Voices())
            if (v.started) { var id = v.id; var vol = EffectiveVolume(v); Audio.Call(b => b.SetVolume(id, vol)); }
    }

    internal void ApplyListenerPause(bool paused)
    {
        foreach (var v in Voices())
        {
            if (!v.started || v.paused) continue;
            var id = v.id;
            if (paused) Audio.Call(b => b.Pause(id)); else Audio.Call(b => b.Resume(id));
        }
    }

    /// <summary>Moves the voices on by <paramref name="dt"/> game seconds; false once nothing plays.</summary>
    internal bool Advance(float dt)
    {
        if (main != null && AdvanceVoice(main, dt)) { main = null; pendingTime = 0f; }
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (i < oneShots.Count && AdvanceVoice(oneShots[i], dt)) oneShots.RemoveAt(i);
        return main != null || oneShots.Count > 0;
    }

    /// <summary>True when the voice has ended (and was stopped).</summary>
    bool AdvanceVoice(AudioVoice v, float dt)
    {
        if (v.paused) return false;
        if (!v.started)
        {
            v.delay -= dt;
            if (v.delay > 0f) return false;
            v.delay = 0f;
            StartVoice(v);
            return false;
        }
        v.time += dt * pitchRaw;
        double len = v.clip.length;
        if (v.time < len) return false;
        if (!v.oneShot && loopRaw && len > 0) { v.time %= len; return false; }
        StopVoice(v);
        return true;
    }
}
