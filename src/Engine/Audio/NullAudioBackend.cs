namespace RoboSteps.Engine;

/// <summary>
/// A backend without sound: it records every voice (clip name, volume, pitch, loop, game time of its start and
/// stop) so that tests and headless runs can check what would be heard.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>Older records are dropped beyond this many (a long headless run plays a lot).</summary>
    public const int MaxRecords = 10000;

    readonly List<SoundRecord> played = new();
    readonly Dictionary<int, SoundRecord> live = new();

    /// <summary>Every voice started, oldest first.</summary>
    public IReadOnlyList<SoundRecord> Played => played;
    /// <summary>The voices that play now (not paused, not stopped).</summary>
    public IEnumerable<SoundRecord> Playing => played.Where(r => r.isPlaying);

    public bool IsPlaying(string clipName) => played.Any(r => r.clip == clipName && r.isPlaying);
    public int CountPlayed(string clipName) => played.Count(r => r.clip == clipName);
    /// <summary>The latest voice of that clip (of any clip when null), or null.</summary>
    public SoundRecord? Last(string? clipName = null) => played.LastOrDefault(r => clipName == null || r.clip == clipName);
    public void Clear() { played.Clear(); live.Clear(); }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        var r = new SoundRecord(voice, clip.name, volume, pitch, loop, startTime, Time.time);
        played.Add(r);
        live[voice] = r;
        if (played.Count > MaxRecords) played.RemoveRange(0, played.Count - MaxRecords);
    }

    public void Stop(int voice)
    {
        if (!live.Remove(voice, out var r)) return;
        r.stopped = true;
        r.stoppedAt = Time.time;
    }

    public void Pause(int voice) { if (live.TryGetValue(voice, out var r)) r.paused = true; }
    public void Resume(int voice) { if (live.TryGetValue(voice, out var r)) r.paused = false; }
    public void SetVolume(int voice, float volume) { if (live.TryGetValue(voice, out var r)) r.volume = volume; }
    public void SetPitch(int voice, float pitch) { if (live.TryGetValue(voice, out var r)) r.pitch = pitch; }
    public void SetLoop(int voice, bool loop) { if (live.TryGetValue(voice, out var r)) r.loop = loop; }
}
