namespace RoboSteps.Engine;

/// <summary>
/// The playing state of one clip of an <see cref="Animation"/>: its time, speed (negative plays backwards) and wrap mode.
/// </summary>
public sealed class AnimationClipState
{
    float timeRaw;

    internal AnimationClipState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
        wrapMode = clip.wrapMode;
    }

    public string name { get; }
    public AnimationClip clip { get; }
    public float length => clip.length;
    /// <summary>Seconds into the clip; a looping clip's time keeps growing past its length.</summary>
    public float time { get => timeRaw; set => timeRaw = float.IsFinite(value) ? value : 0f; }
    public float normalizedTime
    {
        get => length > 0f ? time / length : 0f;
        set => time = value * length;
    }
    /// <summary>Speed factor: 1 plays forwards in game time, negative plays backwards.</summary>
    public float speed { get; set; } = 1f;
    public WrapMode wrapMode { get; set; }
    /// <summary>True while the clip plays.</summary>
    public bool enabled { get; set; }

    public override string ToString() => $"{name} t={time:0.###} x{speed}";
}
