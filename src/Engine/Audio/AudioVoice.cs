namespace RoboSteps.Engine;

/// <summary>One clip playing on a source: the source's main clip or a one-shot. The engine keeps its time.</summary>
internal sealed class AudioVoice
{
    static int nextId;

    public int id = NextId();
    public readonly AudioClip clip;
    public readonly bool oneShot;
    public readonly float volumeScale;
    /// <summary>Seconds into the clip.</summary>
    public double time;
    /// <summary>Game seconds left before it starts (a delayed play).</summary>
    public float delay;
    /// <summary>Handed to the backend.</summary>
    public bool started;
    /// <summary>Held by the source's pause.</summary>
    public bool paused;

    public AudioVoice(AudioClip clip, bool oneShot, float volumeScale, double time, float delay)
    {
        this.clip = clip; this.oneShot = oneShot; this.volumeScale = volumeScale; this.time = time; this.delay = delay;
    }

    public static int NextId() => ++nextId; // main thread only
}
