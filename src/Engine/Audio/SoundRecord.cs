namespace RoboSteps.Engine;

/// <summary>One voice as the <see cref="NullAudioBackend"/> saw it; kept up to date while it plays.</summary>
public sealed class SoundRecord
{
    internal SoundRecord(int voice, string clip, float volume, float pitch, bool loop, float startTime, float startedAt)
    {
        this.voice = voice; this.clip = clip; this.volume = volume; this.pitch = pitch;
        this.loop = loop; this.startTime = startTime; this.startedAt = startedAt;
    }

    public int voice { get; }
    /// <summary>The clip's name.</summary>
    public string clip { get; }
    /// <summary>The effective volume, as last set.</summary>
    public float volume { get; internal set; }
    public float pitch { get; internal set; }
    public bool loop { get; internal set; }
    /// <summary>Seconds into the clip where it started.</summary>
    public float startTime { get; }
    /// <summary>Game time when it started.</summary>
    public float startedAt { get; }
    public bool paused { get; internal set; }
    public bool stopped { get; internal set; }
    /// <summary>Game time when it stopped (also at the end of its clip), or null.</summary>
    public float? stoppedAt { get; internal set; }
    public bool isPlaying => !stopped && !paused;

    public override string ToString() =>
        $"{clip} v={volume:0.###} p={pitch:0.###}{(loop ? " loop" : "")} @{startedAt:0.###}{(stopped ? " stopped" : paused ? " paused" : "")}";
}
