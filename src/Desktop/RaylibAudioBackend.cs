/*
 * Keeps a table of voices by the caller's id over a cache of uploaded clips. Play uploads a clip
 * on first use and registers an alias of it; the other voice calls look the id up and do nothing
 * when it is absent. Update has to run every frame, because looping is done by restarting sounds
 * that have ended.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using RoboSteps.Engine;

namespace RoboSteps.Desktop;

/// <summary>Plays the engine's voices through Raylib's sound device. Each clip is uploaded once; each voice is an alias of it.</summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    sealed class Voice { public Sound sound; public bool loop, paused; }

    /// <summary>
    /// Keyed by object identity and kept until Dispose, so samples changed after the first Play are
    /// not uploaded again.
    /// </summary>
    readonly Dictionary<AudioClip, Sound> uploaded = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = new();

    Sound Upload(AudioClip clip)
    {
        if (uploaded.TryGetValue(clip, out var s)) return s;
        var pcm = clip.Pcm;
        // Pinning only has to last for the load, since Raylib copies the samples into its own
        // buffer.
        fixed (short* p = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.frequency, SampleSize = 16, Channels = 1, Data = p };
            s = Raylib.LoadSoundFromWave(wave);
        }
        uploaded[clip] = s;
        return s;
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        // Frees the alias this id still holds, which the new entry would otherwise overwrite and
        // leak. An empty clip therefore still silences the voice.
        Stop(voice);
        if (clip.samples == 0) return;
        var alias = Raylib.LoadSoundAlias(Upload(clip));
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, Math.Max(0.05f, pitch));
        Raylib.PlaySound(alias);
        voices[voice] = new Voice { sound = alias, loop = loop };
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.sound);
        Raylib.UnloadSoundAlias(v.sound);
    }

    /// <summary>
    /// Raylib reports a paused sound as not playing, so without the flag Update would restart a
    /// paused loop.
    /// </summary>
    public void Pause(int voice) { if (voices.TryGetValue(voice, out var v)) { v.paused = true; Raylib.PauseSound(v.sound); } }
    public void Resume(int voice) { if (voices.TryGetValue(voice, out var v)) { v.paused = false; Raylib.ResumeSound(v.sound); } }
    public void SetVolume(int voice, float volume) { if (voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.sound, volume); }
    public void SetPitch(int voice, float pitch) { if (voices.TryGetValue(voice, out var v)) Raylib.SetSoundPitch(v.sound, Math.Max(0.05f, pitch)); }
    public void SetLoop(int voice, bool loop) { if (voices.TryGetValue(voice, out var v)) v.loop = loop; }

    /// <summary>Once per frame: looping voices that reached their end start again.</summary>
    public void Update()
    {
        foreach (var v in voices.Values)
            if (v.loop && !v.paused && !Raylib.IsSoundPlaying(v.sound)) Raylib.PlaySound(v.sound);
    }

    public void Dispose()
    {
        // Aliases share their clip's sample data, so they go before the sounds. The ids are copied
        // because Stop removes entries.
        foreach (var id in voices.Keys.ToList()) Stop(id);
        foreach (var s in uploaded.Values) Raylib.UnloadSound(s);
        uploaded.Clear();
    }
}
