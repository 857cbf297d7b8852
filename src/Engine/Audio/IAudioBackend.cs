namespace RoboSteps.Engine;

/// <summary>
/// What the host implements to make sound. The engine keeps the time of every voice (a clip playing on a source)
/// and tells the backend when a voice starts, changes, pauses, resumes and stops; the backend only plays.
/// Voice ids are unique for the process. A voice that reaches the end of its clip is stopped by the engine.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> from <paramref name="startTime"/> seconds, at the effective volume (0..1) and pitch.</summary>
    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float startTime);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    void SetLoop(int voice, bool loop);
}
