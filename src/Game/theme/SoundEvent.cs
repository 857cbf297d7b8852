namespace RoboSteps.Game;

/// <summary>
/// The steps every sound event shares: read the volume from the data record when the sound starts, ask the
/// sound manager to play (one-shot, a random pick, tracked or looping), and pause a table's slot.
/// </summary>
internal static class SoundEvent
{
    public static MgrData Data => App.GetData();

    /// <summary>One-shot: a new sound object plays the clip once at the volume.</summary>
    public static AudioSource? OneShot(string clip, float volume, bool bypassReverb)
    {
        var source = App.GetAudio().PlaySound(clip, volume, 1f);
        if (source != null && bypassReverb) source.bypassReverbZones = true;
        return source;
    }

    /// <summary>One clip of the list, chosen at random, played once; the source is then set to the volume.</summary>
    public static AudioSource? Random(IReadOnlyList<string> clips, float volume, bool bypassReverb)
    {
        var source = App.GetAudio().PlayRandomAudio(clips, false);
        if (source == null) return null;
        source.volume = volume;
        if (bypassReverb) source.bypassReverbZones = true;
        return source;
    }

    /// <summary>A tracked sound: a second request for the same clip plays the existing source again (looping or not).</summary>
    public static AudioSource? Tracked(string clip, bool loop, float volume) =>
        App.GetAudio().PlayTrackedAudio(clip, loop, volume, 1f, null);

    /// <summary>Pauses the slot's source when its sound object still exists; the slot keeps its reference.</summary>
    public static void Pause(AudioSource? slot)
    {
        if (slot && slot!.gameObject) slot.Pause();
    }

    /// <summary>The clip name with the number appended, padded to at least two digits ("1_grow" + 7 gives "1_grow07").</summary>
    public static string Numbered(string prefix, int n) => prefix + n.ToString("00");

    public static string[] Series(string prefix, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(i => Numbered(prefix, i)).ToArray();
}
