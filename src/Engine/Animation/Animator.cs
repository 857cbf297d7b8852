namespace RoboSteps.Engine;

/// <summary>
/// A small state player: named states, each optionally showing a clip, and parameters that scripts set.
/// <see cref="Play"/> enters a state from its start; the state's clip (if any) is sampled every frame by game
/// time × <see cref="speed"/> while the animator is enabled. Parameters and triggers are only recorded; no
/// transitions run.
/// </summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, AnimationClip?> states = new();
    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, int> ints = new();
    readonly Dictionary<string, bool> bools = new();
    readonly HashSet<string> triggers = new();
    [NonCloned] string? current;
    [NonCloned] float stateTimeRaw;
    readonly HashSet<ClipCurve> reportedMissing = new();

    public float speed = 1f;

    /// <summary>The state entered last, or null.</summary>
    public string? currentStateName => current;
    /// <summary>Seconds (× speed) since the current state was entered.</summary>
    public float stateTime => stateTimeRaw;
    public bool IsInState(string stateName) => current == stateName;

    /// <summary>Declares a state; with a clip, entering it plays that clip on this object.</summary>
    public void AddState(string stateName, AnimationClip? clip = null) => states[stateName] = clip;
    public bool HasState(string stateName) => states.ContainsKey(stateName);

    /// <summary>Enters the state from its start. An unknown state logs a warning and the current one stays.</summary>
    public void Play(string stateName)
    {
        if (!states.ContainsKey(stateName))
        {
            Debug.LogWarning($"Animator on \"{name}\": no state \"{stateName}\"");
            return;
        }
        current = stateName;
        stateTimeRaw = 0f;
        FrameAnimationSystem.animators.Add(this);
    }

    public void SetTrigger(string parameter) => triggers.Add(parameter);
    public void ResetTrigger(string parameter) => triggers.Remove(parameter);
    /// <summary>True when the trigger was set and not reset.</summary>
    public bool GetTrigger(string parameter) => triggers.Contains(parameter);
    public void SetBool(string parameter, bool value) => bools[parameter] = value;
    public bool GetBool(string parameter) => bools.TryGetValue(parameter, out var v) && v;
    public void SetInteger(string parameter, int value) => ints[parameter] = value;
    public int GetInteger(string parameter) => ints.TryGetValue(parameter, out var v) ? v : 0;
    public void SetFloat(string parameter, float value) => floats[parameter] = value;
    public float GetFloat(string parameter) => floats.TryGetValue(parameter, out var v) ? v : 0f;

    protected internal override void OnCloned(Component original)
    {
        var o = (Animator)original;
        foreach (var kv in o.states) states[kv.Key] = kv.Value;
        foreach (var kv in o.floats) floats[kv.Key] = kv.Value;
        foreach (var kv in o.ints) ints[kv.Key] = kv.Value;
        foreach (var kv in o.bools) bools[kv.Key] = kv.Value;
        foreach (var t in o.triggers) triggers.Add(t);
    }

    internal override void OnHierarchyActive(bool active)
    {
        if (active) FrameAnimationSystem.animators.Add(this);
    }

    internal override void OnComponentDestroyed() => FrameAnimationSystem.animators.Remove(this);

    internal void Advance(float dt)
    {
        if (!isActiveAndEnabled || current == null) return;
        stateTimeRaw += dt * speed;
        if (!states.TryGetValue(current, out var clip) || clip == null) return;
        clip.Apply(gameObject, AnimationClip.Wrap(stateTimeRaw, clip.length, clip.wrapMode), c =>
        {
            if (reportedMissing.Add(c))
                Debug.LogWarning($"Animator on \"{name}\": state \"{current}\" animates \"{c.path}\", which is not below the object");
        });
    }
}
