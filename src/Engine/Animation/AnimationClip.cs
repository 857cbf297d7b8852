namespace RoboSteps.Engine;

/// <summary>
/// A frame-animation clip, authored in code: a name, a length, what happens at its end, and curves that drive
/// positions, scales, the z angle or (through a callback) any other value of its owner and the owner's children.
/// </summary>
public sealed class AnimationClip
{
    readonly List<ClipCurve> curveList = new();
    float lengthRaw = -1f;

    /// <param name="name">the clip name the game plays it by</param>
    /// <param name="length">length in seconds; below 0 means "the time of the last key"</param>
    public AnimationClip(string name, float length = -1f, WrapMode wrapMode = WrapMode.Once)
    {
        this.name = name ?? "";
        this.length = length;
        this.wrapMode = wrapMode;
    }

    public string name { get; set; }
    public WrapMode wrapMode { get; set; }

    /// <summary>Seconds: as set, or the time of the last key of any curve.</summary>
    public float length
    {
        get => lengthRaw >= 0f ? lengthRaw : (curveList.Count == 0 ? 0f : curveList.Max(c => c.endTime));
        set => lengthRaw = float.IsFinite(value) ? value : -1f;
    }

    public IReadOnlyList<ClipCurve> curves => curveList;

    /// <summary>Drives a property of the owner with linear keys (time, value).</summary>
    public AnimationClip SetCurve(ClipProperty property, params (float time, float value)[] keys) => SetCurve("", property, keys);

    /// <summary>Drives a property of the object at <paramref name="path"/> below the owner ("" = the owner).</summary>
    public AnimationClip SetCurve(string path, ClipProperty property, params (float time, float value)[] keys)
    {
        if (property == ClipProperty.Custom)
            throw new ArgumentException("a custom curve needs its callback: use SetCurve(path, apply, keys)", nameof(property));
        curveList.Add(new ClipCurve(path, property, null, keys));
        return this;
    }

    /// <summary>Drives any value through a callback (for example a sprite's alpha) of the object at <paramref name="path"/>.</summary>
    public AnimationClip SetCurve(string path, Action<GameObject, float> apply, params (float time, float value)[] keys)
    {
        ArgumentNullException.ThrowIfNull(apply);
        curveList.Add(new ClipCurve(path, ClipProperty.Custom, apply, keys));
        return this;
    }

    /// <summary>Puts <paramref name="go"/> (and its children named by the curves) in the pose of this clip at the time, clamped to the clip.</summary>
    public void SampleAnimation(GameObject go, float time) => Apply(go, Math.Clamp(time, 0f, length), null);

    /// <summary>Applies every curve at a time already mapped into the clip; a curve whose target is missing is reported once through <paramref name="missing"/>.</summary>
    internal void Apply(GameObject owner, float time, Action<ClipCurve>? missing)
    {
        foreach (var c in curveList)
        {
            var target = c.path.Length == 0 ? owner : owner.transform.Find(c.path)?.gameObject;
            if (target == null) { missing?.Invoke(c); continue; }
            try { c.ApplyTo(target, time); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    /// <summary>Maps a playing time onto the clip by a wrap mode (Once and ClampForever clamp).</summary>
    internal static float Wrap(float time, float length, WrapMode mode)
    {
        if (length <= 0f) return 0f;
        switch (mode)
        {
            case WrapMode.Loop:
            {
                float t = time % length;
                return t < 0f ? t + length : t;
            }
            case WrapMode.PingPong:
            {
                float period = 2f * length;
                float t = time % period;
                if (t < 0f) t += period;
                return t <= length ? t : period - t;
            }
            default: return Math.Clamp(time, 0f, length);
        }
    }

    public override string ToString() => $"AnimationClip({name}, {length:0.###} s)";
}
