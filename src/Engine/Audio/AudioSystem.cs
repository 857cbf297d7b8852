/*
 * Keeps the set of sources that have a voice and moves them on after the routines. A source enters
 * through Track when a play begins and leaves once Advance finds no voice left or it is destroyed.
 * Listener volume and pause changes reach playing voices through the same set.
 */
namespace RoboSteps.Engine;

/// <summary>Advances the sources that have something playing, after the routines, by game time (held while the listener is paused).</summary>
internal sealed class AudioSystem : EngineSystem
{
    static readonly ActiveComponents<AudioSource> sounding = new();

    public override int Order => 200;

    internal static void Track(AudioSource s) => sounding.Add(s);
    internal static void Untrack(AudioSource s) => sounding.Remove(s);

    public override void PostRoutines()
    {
        // Delayed plays stop counting down too.
        if (AudioListener.pause) return;
        float dt = Time.deltaTime;
        // Paused and delayed voices keep Advance true, so their source stays in the set.
        foreach (var s in sounding.Snapshot())
            if (s.IsDestroyed || !s.Advance(dt)) sounding.Remove(s);
    }

    /// <summary>
    /// Sources outside the set need no call: StartVoice reads the listener volume at each start.
    /// </summary>
    internal static void ApplyVolumes()
    {
        foreach (var s in sounding.Snapshot()) s.ApplyVolume();
    }

    internal static void ApplyListenerPause(bool paused)
    {
        foreach (var s in sounding.Snapshot()) s.ApplyListenerPause(paused);
    }

    public override void Reset()
    {
        foreach (var s in sounding.Snapshot()) s.StopAll();
        sounding.Clear();
        // Sets the fields directly, so no volume or resume calls go out.
        AudioListener.ResetSettings();
        (Audio.Backend as NullAudioBackend)?.Clear();
    }

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Install() => EngineLoop.Register(new AudioSystem());
}
