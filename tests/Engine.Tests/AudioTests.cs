/*
 * Checks AudioSource through the NullAudioBackend, which keeps a record of what was played. Tests
 * make a source, move game time with Run or Frames, and compare the source's own state with its
 * record. Records stay live: one fetched after Play goes on showing later changes of volume,
 * pitch, pause and end.
 */
namespace RoboSteps.Engine.Tests;

public class AudioSourceTests : EngineFixture
{
    /// <summary>
    /// The cast needs the null backend to be the active one; another backend would make it throw.
    /// </summary>
    static NullAudioBackend Rec => (NullAudioBackend)Audio.Backend;

    /// <summary>A silent clip of that many seconds at 1000 samples per second.</summary>
    static AudioClip Clip(string name, float seconds = 1f) => new(name, new float[(int)Math.Round(seconds * 1000)], 1000);

    static AudioSource Source(AudioClip? clip = null, string name = "Audio:test")
    {
        var s = new GameObject(name).AddComponent<AudioSource>();
        // Switched off before the first frame, because a new source otherwise plays its clip by
        // itself on that frame.
        s.playOnAwake = false;
        s.clip = clip;
        return s;
    }

    static void Run(float seconds, float step = 0.1f)
    {
        for (int i = 0; i < (int)Math.Round(seconds / step); i++) EngineLoop.Tick(step);
    }

    /// <summary>
    /// The 1 s clip lasts 1 / pitch: at pitch 2 it ends at 0.5 s, so it still plays at 0.45 and is
    /// over at 0.55. The looping row runs 2.55 s and stands at 0.55 s of its third pass.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.95f, true)]
    [InlineData(1f, false, 1.05f, false)]
    [InlineData(2f, false, 0.45f, true)]
    [InlineData(2f, false, 0.55f, false)]
    [InlineData(1f, true, 2.55f, true)]
    public void A_clip_plays_for_its_length_over_the_pitch_unless_it_loops(float pitch, bool loop, float seconds, bool playing)
    {
        var s = Source(Clip("step"));
        s.pitch = pitch; s.loop = loop; s.volume = 0.8f;
        // Time passes before Play so that startedAt is seen to be the game time of the start, not
        // 0.
        Run(0.2f);
        s.Play();
        var r = Rec.Last("step")!;
        Assert.Equal(("step", 0.8f, pitch, loop, 0.2f), (r.clip, r.volume, r.pitch, r.loop, r.startedAt));
        // A step of 0.05 is needed because times such as 0.95 are not whole multiples of the
        // default 0.1.
        Run(seconds, 0.05f);
        Assert.Equal(playing, s.isPlaying);
        Assert.Equal(playing, r.isPlaying);
        if (!playing) Assert.Equal(0f, s.time);
        if (loop) Assert.Equal(0.55f, s.time, 3);
    }

    [Fact]
    public void Pause_holds_the_time_and_play_or_unpause_goes_on_while_stop_rewinds()
    {
        var s = Source(Clip("music", 2f));
        s.Play();
        Run(0.5f);
        s.Pause();
        Assert.False(s.isPlaying);
        Assert.True(Rec.Last()!.paused);
        Run(1f);
        Assert.Equal(0.5f, s.time, 3);
        s.Play(); // a paused clip goes on where it was
        Run(0.5f);
        Assert.Equal(1f, s.time, 3);
        // Going on after a pause keeps the same record, so the count stays 1. Play after Stop, or
        // while playing, makes a new one, which leads to the 2 and 3 below.
        Assert.Equal(1, Rec.CountPlayed("music"));
        s.Pause(); s.UnPause();
        Assert.True(s.isPlaying);
        s.Stop();
        Assert.Equal((false, 0f), (s.isPlaying, s.time));
        Assert.False(Rec.IsPlaying("music"));
        s.Play();
        Assert.Equal(2, Rec.CountPlayed("music"));
        s.Play(); // playing: starts over
        Assert.Equal((3, 0f), (Rec.CountPlayed("music"), Rec.Last()!.startTime));
    }

    [Fact]
    public void One_shots_play_on_top_at_a_scaled_volume_and_end_by_themselves()
    {
        var s = Source(Clip("engine", 5f));
        s.volume = 0.5f;
        s.loop = true;
        s.Play();
        s.PlayOneShot(Clip("coin", 0.3f), 0.5f);
        s.PlayOneShot(Clip("coin", 0.3f));
        // A one-shot's volume is the source's times its own scale: 0.5 * 0.5 = 0.25, and 0.5 with
        // the default scale.
        Assert.Equal(new[] { 0.25f, 0.5f }, Rec.Played.Where(r => r.clip == "coin").Select(r => r.volume));
        Assert.Equal(2, Rec.Playing.Count(r => r.clip == "coin"));
        // Longer than the 0.3 s coins, which end although their source is set to loop; its main
        // clip goes on.
        Run(0.4f);
        Assert.False(Rec.IsPlaying("coin"));
        Assert.True(s.isPlaying);
        s.PlayOneShot(Clip("coin", 0.3f));
        // Stop ends the one-shot as well as the main clip.
        s.Stop();
        Assert.Empty(Rec.Playing);
        s.PlayOneShot(null);
        Assert.True(Debug.Contains("PlayOneShot without a clip"));
    }

    [Fact]
    public void Effective_volume_follows_volume_mute_and_the_listener()
    {
        var s = Source(Clip("bgm_main"));
        s.loop = true;
        s.volume = 0.6f;
        s.Play();
        var r = Rec.Last()!;
        s.mute = true;
        Assert.Equal(0f, r.volume);
        s.mute = false;
        AudioListener.volume = 0.5f;
        // 0.6 * 0.5: the source's volume came through the mute unchanged and is multiplied by the
        // listener's.
        Assert.Equal(0.3f, r.volume, 5);
        s.volume = 2f; // clamped
        Assert.Equal((1f, 0.5f), (s.volume, r.volume));
        s.pitch = 1.5f;
        Assert.Equal(1.5f, r.pitch);
    }

    [Fact]
    public void Disabling_deactivating_or_destroying_stops_the_sound()
    {
        var s = Source(Clip("hum"));
        s.loop = true;
        s.Play();
        s.enabled = false;
        Assert.False(Rec.IsPlaying("hum"));
        s.Play();
        Assert.True(Debug.Contains("cannot play"));
        Assert.Equal(1, Rec.CountPlayed("hum"));

        // Set before enabling, since enabling is what reads it.
        s.playOnAwake = true;
        s.enabled = true; // enabled again with play-on-awake: plays from the start
        Assert.True(s.isPlaying);
        s.gameObject.SetActive(false);
        Assert.False(Rec.IsPlaying("hum"));
        s.gameObject.SetActive(true);
        Assert.True(Rec.IsPlaying("hum"));
        EngineObject.Destroy(s.gameObject);
        Frames(1);
        Assert.Empty(Rec.Playing);
    }

    [Fact]
    public void Play_on_awake_and_delayed_play()
    {
        var auto = new GameObject("amb").AddComponent<AudioSource>();
        auto.clip = Clip("wind"); // set after the source was added, as scenes built in code do
        Assert.Empty(Rec.Played);
        Frames(1);
        Assert.True(Rec.IsPlaying("wind"));
        Assert.Equal(1, Rec.CountPlayed("wind"));

        var manual = new GameObject("Audio:click").AddComponent<AudioSource>();
        manual.clip = Clip("click");
        manual.playOnAwake = false;
        manual.Play();
        Frames(2);
        Assert.Equal(1, Rec.CountPlayed("click")); // played once, not again on its first frame

        var later = Source(Clip("bell"));
        later.PlayDelayed(0.5f);
        // A waiting source already counts as playing, though the backend has no record of it until
        // the 0.5 s are over.
        Assert.True(later.isPlaying);
        Run(0.4f);
        Assert.Equal(0, Rec.CountPlayed("bell"));
        Run(0.2f);
        Assert.True(Rec.IsPlaying("bell"));
    }

    [Fact]
    public void The_listener_pause_holds_every_source()
    {
        var s = Source(Clip("music", 2f));
        s.Play();
        Run(0.5f);
        AudioListener.pause = true;
        Assert.True(Rec.Last()!.paused);
        Run(1f);
        Assert.Equal(0.5f, s.time, 3);
        var other = Source(Clip("late"));
        other.Play();
        // A source started during the listener's pause gets its record at once, already paused,
        // and is heard when the pause is lifted.
        Assert.True(Rec.Last("late")!.paused);
        AudioListener.pause = false;
        Assert.True(Rec.IsPlaying("music") && Rec.IsPlaying("late"));
        Run(0.5f);
        Assert.Equal(1f, s.time, 3);
    }
}
