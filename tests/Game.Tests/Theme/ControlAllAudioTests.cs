/*
 * Drives the mute switch over simulated time and checks two things it fades over one second: the
 * shared music value in Data and the volume of each registered source. The constructor builds the
 * sound root, the controller and one looping source, and then runs a frame so the controller can
 * store the source's starting volume. Unmuting returns to that stored volume, not to the latest
 * one.
 */
using RoboSteps.Game.Tests.Flow;

namespace RoboSteps.Game.Tests.Theme;

/// <summary>The mute switch fades the music value and the registered sources out and back in.</summary>
public sealed class ControlAllAudioTests : FlowFixture
{
    readonly ControlAllAudio control;
    readonly AudioSource ambience;

    public ControlAllAudioTests()
    {
        // The switch looks for this object; without it a message is logged, as the last test
        // shows.
        new GameObject("Audio Root");
        control = MakeAudioController();
        var go = new GameObject("ambience");
        ambience = go.AddComponent<AudioSource>();
        ambience.clip = RoboSteps.Game.Art.ClipLibrary.Get("bgm_theme1");
        ambience.loop = true;
        ambience.volume = 0.5f;
        ambience.Play();
        control.audioSources.Add(go);
        Frames(1);
    }

    [Fact]
    public void Mute_fades_to_silence_and_switches_off_then_unmute_restarts_and_fades_back_to_the_start_volume()
    {
        Assert.Equal(0.5f, control.savedVolumes[0]);
        ambience.volume = 0.9f;                       // changed after the start: the stored volume stays 0.5
        control.MuteAllSounds();
        Assert.False(control.isopen);
        RunFor(0.5f);
        Assert.InRange(Data.bgaudiovolume, 0.01f, 0.99f);
        Assert.InRange(ambience.volume, 0.01f, 0.49f);
        // Together 1.1 s have passed, just beyond the fade, so the end values can be compared
        // exactly.
        RunFor(0.6f);
        Assert.Equal(0f, Data.bgaudiovolume);
        Assert.Equal(0f, ambience.volume);
        Assert.False(ambience.enabled);

        float unmutedAt = Time.time;
        control.UnmuteAllSounds();
        Assert.True(control.isopen);
        Assert.True(ambience.enabled);
        Assert.True(ambience.isPlaying);
        var again = Sound.Last("bgm_theme1")!;
        Assert.True(again.isPlaying && again.startedAt >= unmutedAt && again.startTime == 0f);   // from the start of its clip
        RunFor(1.1f);
        Assert.Equal(1f, Data.bgaudiovolume);
        Assert.Equal(0.5f, ambience.volume);
        Assert.False(Debug.Contains("未找到"));
    }

    [Fact]
    public void An_unmute_within_the_mutes_second_leaves_the_scene_audible()
    {
        control.MuteAllSounds();
        RunFor(0.5f);
        control.UnmuteAllSounds();
        // The interrupted mute would have ended 0.5 s into this run. Waiting longer proves that
        // its end no longer switches the source off.
        RunFor(1.5f);
        Assert.True(ambience.enabled);
        Assert.True(ambience.isPlaying);
        Assert.Equal(0.5f, ambience.volume);
        Assert.Equal(1f, Data.bgaudiovolume);
    }

    [Fact]
    public void A_second_mute_starts_the_music_fade_again_and_without_music_the_music_value_stays()
    {
        control.MuteAllSounds();
        RunFor(1.1f);
        control.MuteAllSounds();
        Frames(1);
        // The first mute left the value at 0. Near 1 after one frame, it shows the second fade
        // starts from full again.
        Assert.InRange(Data.bgaudiovolume, 0.9f, 1f);
        Assert.False(control.isopen);

        Data.PlayBGM = false;
        // With the music off, unmuting must leave this 0.4 alone instead of raising it to 1.
        Data.bgaudiovolume = 0.4f;
        control.UnmuteAllSounds();
        RunFor(1.1f);
        Assert.Equal(0.4f, Data.bgaudiovolume);
    }

    [Fact]
    public void Without_the_sound_root_the_switch_logs_and_still_fades()
    {
        EngineObject.DestroyImmediate(GameObject.Find("Audio Root"));
        control.MuteAllSounds();
        Assert.True(Debug.Contains("未找到"));
        RunFor(1.1f);
        Assert.Equal(0f, Data.bgaudiovolume);
    }
}
