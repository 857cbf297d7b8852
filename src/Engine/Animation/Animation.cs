namespace RoboSteps.Engine;

/// <summary>
/// Frame (clip) animation of a scene object: named clips, one playing at a time, advanced after the routines
/// each frame by game time × the clip state's speed. A clip played backwards starts from its length with a
/// negative speed. With <see cref="playAutomatically"/> the default <see cref="clip"/> plays when the component
/// is enabled (or, when the clip is set only afterwards, on its first frame).
/// </summary>
public sealed class Animation : Behaviour
{
    readonly List<AnimationClipState> states = new();
    readonly HashSet<ClipCurve> reportedMissing = new();
    [NonCloned] bool autoPlayPending;

    /// <summary>The default clip, played by <see cref="Play()"/> and automatically.</summary>
    public AnimationClip? clip;
    public bool playAutomatically = true;

    /// <summary>The state of the clip of that name, or null.</summary>
    public AnimationClipState? this[string name] => states.FirstOrDefault(s => s.name == name);

    public int GetClipCount() => states.Count;
    public AnimationClip? GetClip(string name) => this[name]?.clip;
    public IReadOnlyList<AnimationClipState> clipStates => states;

    /// <summary>Adds a clip under its own name, or under <paramref name="newName"/>; a clip of the same name is replaced.</summary>
    public void AddClip(AnimationClip clip, string? newName = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        string n = newName ?? clip.name;
        int i = states.FindIndex(s => s.name == n);
        var st = new AnimationClipState(n, clip);
        if (i >= 0) states[i] = st; else states.Add(st);
    }

    /// <summary>True while any clip plays.</summary>
    public bool isPlaying => states.Any(s => s.enabled);
    public bool IsPlaying(string name) => this[name]?.enabled == true;

    /// <summary>Plays the default clip. False when there is none.</summary>
    public bool Play()
    {
        autoPlayPending = false;
        if (clip == null)
        {
            Debug.LogWarning($"Animation on \"{name}\": no default clip to play");
            return false;
        }
        if (this[clip.name]?.clip != clip) AddClip(clip);
        return Play(clip.name);
    }

    /// <summary>
    /// Plays the named clip from its current time (0 after a stop or an end) and stops the others. A clip that
    /// already plays goes on. An unknown name logs a warning and returns false.
    /// </summary>
    public bool Play(string animation)
    {
        autoPlayPending = false;
        var st = this[animation];
        if (st == null)
        {
            Debug.LogWarning($"Animation on \"{name}\": no clip \"{animation}\" to play");
            return false;
        }
        foreach (var s in states)
            if (s != st && s.enabled) { s.enabled = false; s.time = 0f; }
        st.enabled = true;
        FrameAnimationSystem.animations.Add(this);
        return true;
    }

    /// <summary>Stops every clip and rewinds it to time 0 (the pose stays where it is).</summary>
    public void Stop()
    {
        autoPlayPending = false;
        foreach (var s in states) { s.enabled = false; s.time = 0f; }
    }

    public void Stop(string animation)
    {
        var st = this[animation];
        if (st == null) return;
        st.enabled = false;
        st.time = 0f;
    }

    /// <summary>Puts the object in the pose of every playing clip at its current time, now.</summary>
    public void Sample()
    {
        foreach (var s in states.ToArray()) if (s.enabled) Apply(s, CurrentClipTime(s));
    }

    public override void OnEnable()
    {
        autoPlayPending = false;
        if (!playAutomatically) return;
        if (clip != null) Play();
        else autoPlayPending = true;
    }

    public override void Start()
    {
        if (autoPlayPending && playAutomatically && clip != null) Play();
        autoPlayPending = false;
    }

    public override void OnDisable() => autoPlayPending = false;

    protected internal override void OnCloned(Component original)
    {
        foreach (var s in ((Animation)original).states) states.Add(new AnimationClipState(s.name, s.clip));
    }

    internal override void OnHierarchyActive(bool active)
    {
        if (active) FrameAnimationSystem.animations.Add(this);
    }

    internal override void OnComponentDestroyed() => FrameAnimationSystem.animations.Remove(this);

    static float CurrentClipTime(AnimationClipState s) => AnimationClip.Wrap(s.time, s.length, s.wrapMode);

    internal void Advance(float dt)
    {
        if (!isActiveAndEnabled) return;
        foreach (var s in states.ToArray())
        {
            if (!s.enabled) continue;
            s.time += dt * s.speed;
            float len = s.length;
            if (s.wrapMode == WrapMode.Once && ((s.speed >= 0f && s.time >= len) || (s.speed < 0f && s.time <= 0f)))
            {
                Apply(s, s.speed >= 0f ? len : 0f);
                s.enabled = false;
                s.time = 0f;
                continue;
            }
            Apply(s, CurrentClipTime(s));
        }
    }

    void Apply(AnimationClipState s, float t) => s.clip.Apply(gameObject, t, c =>
    {
        if (reportedMissing.Add(c))
            Debug.LogWarning($"Animation on \"{name}\": clip \"{s.name}\" animates \"{c.path}\", which is not below the object");
    });
}
