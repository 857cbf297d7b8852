/*
 * Drives the audio manager returned by App.GetAudio() through simulated frames and checks how each
 * of its ways to play a sound keeps, reuses and drops its AudioSource. A test starts sounds by
 * clip name, lets time pass with RunFor, RunUntil or Frames, then compares the source it was
 * handed with the manager's tables and with Sound, which records what was played. One-shots stay
 * out of the tracked table, tracked sounds are found again by name, and persistent ones outlive a
 * scene switch. Sounds on an object, sequences and pack clips are covered by tests of their own.
 */
using RoboSteps.Game.Art;

namespace RoboSteps.Game.Tests.Frame;

public class SoundManagerTests : FrameFixture
{
    const string Click = "button_press", Music = "bgm_main", Coin = "coin_get";
    /// <summary>
    /// Waits are computed from the clip's own length, so the deadlines below move with the clip.
    /// </summary>
    static float Length(string clip) => ClipLibrary.Get(clip)!.length;
    static MgrAudio Mgr => App.GetAudio();

    /// <summary>
    /// Warns once per call, not once per name: the three calls below leave three warnings. The
    /// callback must not run, and not even the empty Audio Root may be left behind.
    /// </summary>
    [Fact]
    public void A_missing_clip_warns_once_and_makes_nothing()
    {
        bool ran = false;
        Assert.Null(Mgr.PlaySound("no_such_clip", 1f, 1f));
        Assert.Null(Mgr.PlayTrackedAudio("no_such_clip", false, 1f, 1f, _ => ran = true));
        Assert.Null(Mgr.PlayOrResumeAudio("no_such_clip", true, 1f, 1f));
        Assert.False(ran);
        Assert.Equal(3, Debug.Entries.Count(e => e.Type == LogType.Warning && e.Message == "There is no this audio clip : no_such_clip"));
        Assert.Null(GameObject.Find("Audio Root"));
        Assert.Empty(Mgr.trackedSources);
        Assert.Empty(Sound.Played);
    }

    /// <summary>
    /// One-shots are not shared by name, so two calls with the same clip give two objects. Neither
    /// is entered in trackedSources.
    /// </summary>
    [Fact]
    public void One_shots_play_side_by_side_under_the_audio_root_and_go_after_their_clip()
    {
        var a = Mgr.PlaySound(Coin, 0.5f, 1f)!;
        var b = Mgr.PlaySound(Coin, 0.5f, 1f)!;
        Assert.NotSame(a.gameObject, b.gameObject);
        var root = GameObject.Find("Audio Root")!;
        Assert.Equal(new[] { "Audio:" + Coin, "Audio:" + Coin }, root.transform.Select(t => t.gameObject.name));
        Assert.Equal(2, Sound.Playing.Count(r => r.clip == Coin && r.volume == 0.5f));
        Assert.Empty(Mgr.trackedSources);
        // Stops two frames short of the clip's end, when both objects must still exist; the next
        // three frames end one frame past it, when both must be gone.
        RunFor(Length(Coin) - 2 * Frame);
        Assert.Equal(2, root.transform.childCount);
        RunFor(3 * Frame);
        Assert.Equal(0, root.transform.childCount);
    }

    /// <summary>
    /// A second request for a playing name is answered with the running source. Its callback still
    /// runs and receives that source, but its volume is dropped.
    /// </summary>
    [Fact]
    public void A_tracked_name_that_plays_returns_the_same_source_without_restarting_and_goes_after_its_clip()
    {
        var first = Mgr.PlayTrackedAudio(Click, false, 0.8f, 1f, null)!;
        RunFor(0.05f);
        AudioSource? handed = null;
        var again = Mgr.PlayTrackedAudio(Click, false, 0.2f, 1f, s => handed = s);
        Assert.Same(first, again);
        Assert.Same(first, handed);
        Assert.Equal(1, Sound.CountPlayed(Click));                 // not restarted
        Assert.Equal(0.8f, first.volume);                          // the new volume is ignored
        Assert.True(Mgr.IsAudioPlaying(Click));

        RunFor(Length(Click) + 3 * Frame);                          // the clip's length, then one more wait
        // The C# reference is still set here; a destroyed engine object converts to false, which
        // is what this checks.
        Assert.False(first);
        Assert.False(Mgr.IsAudioPlaying(Click));
        Assert.Null(Mgr.GetTrackedAudio(Click));
        Assert.Empty(Mgr.trackedNames);
    }

    /// <summary>
    /// Stopping by name silences the source but leaves it in the table, which is why the next
    /// request can start the same one again. Pausing also makes IsAudioPlaying answer false, and
    /// hands back the source.
    /// </summary>
    [Fact]
    public void A_looping_tracked_sound_stopped_by_name_keeps_its_entry_and_plays_again_on_the_same_source()
    {
        var loop = Mgr.PlayTrackedAudio("1_robot_walk01", true, 1f, 1f, null)!;
        RunFor(2f);
        Assert.True(loop.isPlaying);
        Mgr.StopAudio("1_robot_walk01");
        Assert.False(Mgr.IsAudioPlaying("1_robot_walk01"));
        Assert.Same(loop, Mgr.GetTrackedAudio("1_robot_walk01"));
        Assert.Same(loop, Mgr.PlayTrackedAudio("1_robot_walk01", true, 1f, 1f, null));
        Assert.True(loop.isPlaying);
        Assert.Same(loop, Mgr.PauseAudio("1_robot_walk01"));
        Assert.False(Mgr.IsAudioPlaying("1_robot_walk01"));
    }

    [Fact]
    public void Persistent_music_plays_on_through_a_scene_switch_and_goes_when_released()
    {
        var music = Mgr.PlayOrResumeAudio(Music, true, 1f, 1f)!;
        var walk = Mgr.PlayTrackedAudio("1_robot_walk01", true, 1f, 1f, null)!;
        // The music has no parent, while tracked sounds hang under the Audio Root and go with the
        // scene.
        Assert.Null(music.transform.parent);
        App.GetLevel().LoadLevelScene(Target, 0f, LevelLoadMode.LoadingCacheStreamFadeAsync);
        Assert.True(RunUntil(() => ActiveScene == Target, 5f));

        Assert.True(music);
        Assert.True(music.isPlaying);
        Assert.True(Sound.IsPlaying(Music));
        // A count of one shows that the music played on through the switch and was not started
        // again in the new scene.
        Assert.Equal(1, Sound.CountPlayed(Music));
        Assert.False(walk);                                          // went with its scene
        Assert.True(Mgr.IsAudioPlaying(Music));
        Assert.Same(music, Mgr.PlayOrResumeAudio(Music, true, 0.6f, 1f));
        // The switch also emptied the tracked table, so no entry is left for the destroyed walk
        // sound.
        Assert.Empty(Mgr.trackedSources);

        // Even with a delay of zero the release is not immediate: the source survives the call
        // itself and is gone within two frames, together with its name.
        Mgr.ReleaseAfterDelay(Music, 0f, true);
        Assert.True(music);
        Frames(2);
        Assert.False(music);
        Assert.False(Sound.IsPlaying(Music));
        Assert.Empty(Mgr.persistentNames);
    }

    /// <summary>
    /// Clearing only forgets: the loop goes on playing, but its name can no longer find it.
    /// </summary>
    [Fact]
    public void Clearing_the_tables_forgets_everything_but_the_persistent_sounds_and_stops_nothing()
    {
        var loop = Mgr.PlayTrackedAudio("1_robot_walk01", true, 1f, 1f, null)!;
        var music = Mgr.PlayOrResumeAudio(Music, true, 1f, 1f)!;
        var holder = new GameObject("lamp");
        Mgr.PlayOnObject(holder, "win", true);
        Mgr.ClearAudioTables();

        Assert.True(loop.isPlaying);
        Assert.False(Mgr.IsAudioPlaying("1_robot_walk01"));
        Assert.Empty(Mgr.objectSources);
        Assert.Same(music, Mgr.persistentSources[Music]);
        // With the entry gone the same name gets a second source, so two loops now hang under the
        // root. The music and the lamp's sound are not among its children.
        var second = Mgr.PlayTrackedAudio("1_robot_walk01", true, 1f, 1f, null)!;
        Assert.NotSame(loop, second);
        Assert.Equal(2, GameObject.Find("Audio Root")!.transform.childCount);
    }

    /// <summary>
    /// The first flag reaches tracked sounds and the third adds persistent ones. The one-shot and
    /// the lamp's sound stay audible in the first call, where only the first flag is set.
    /// </summary>
    [Fact]
    public void Muting_all_reaches_only_the_kinds_asked_for()
    {
        var tracked = Mgr.PlayTrackedAudio("1_robot_walk01", true, 1f, 1f, null)!;
        var music = Mgr.PlayOrResumeAudio(Music, true, 1f, 1f)!;
        var oneShot = Mgr.PlaySound(Coin, 1f, 1f)!;
        var holder = new GameObject("lamp");
        var onObject = Mgr.PlayOnObject(holder, "win", true)!;

        Mgr.MuteAllAudio(true, false, false);
        Assert.True(tracked.mute);
        Assert.False(music.mute);
        Assert.False(oneShot.mute);
        Assert.False(onObject.mute);
        Mgr.MuteAllAudio(true, false, true);
        Assert.True(music.mute);

        Mgr.MuteObjectAudio(holder, true);
        // Muted and playing are separate states: a muted sound still counts as playing, and an
        // object without a sound counts as not muted.
        Assert.True(Mgr.IsObjectAudioMuted(holder));
        Assert.True(Mgr.IsObjectAudioPlaying(holder));
        Assert.False(Mgr.IsObjectAudioMuted(new GameObject("nobody")));
    }

    [Fact]
    public void A_random_pick_always_plays_at_volume_one()
    {
        // A list of one clip makes the random pick predictable. The second argument becomes the
        // source's loop flag, and an empty list gives null.
        Mgr.PlayRandomAudio(new[] { Coin }, false);
        Mgr.PlayRandomAudio(new[] { "1_robot_walk01" }, true);
        Assert.Equal(1f, Sound.Last(Coin)!.volume);
        Assert.True(Sound.Last("1_robot_walk01")!.loop);
        Assert.Null(Mgr.PlayRandomAudio(Array.Empty<string>(), false));
    }

    /// <summary>
    /// The wait given for a clip is the pause after it, before the next one starts. The name stays
    /// taken until StopJointAudio is called, whether or not the clips have ended.
    /// </summary>
    [Fact]
    public void A_sequence_plays_its_clips_one_after_the_other_and_blocks_its_name_after_it_ends()
    {
        var first = Coin;
        var second = Click;
        float start = Time.time;
        Assert.NotNull(Mgr.PlayJointAudio("intro", new[] { first, second }, new[] { 0.5f, 0f }, null));
        Assert.Null(Mgr.PlayJointAudio("intro", new[] { first }, new[] { 0f }, null));
        // Covers both clips and the pause between them, with 0.2 s to spare.
        RunFor(Length(first) + 0.5f + Length(second) + 0.2f);
        var a = Sound.Last(first)!;
        var b = Sound.Last(second)!;
        Assert.InRange(b.startedAt - a.startedAt, Length(first) + 0.5f - Frame, Length(first) + 0.5f + 2 * Frame);
        Assert.True(Debug.Contains("i: 1 clipName: " + second + ",time:"));
        Assert.Null(Mgr.PlayJointAudio("intro", new[] { first }, new[] { 0f }, null));   // finished, still blocked
        Mgr.StopJointAudio("intro");
        Frames(1);
        Assert.NotNull(Mgr.PlayJointAudio("intro", new[] { first }, new[] { 0f }, null));
    }

    /// <summary>
    /// The clip is silent one frame before 0.1 s and has started one frame after it.
    /// </summary>
    [Fact]
    public void A_built_in_pack_clip_starts_0_1_s_later_and_a_switch_in_between_cancels_it()
    {
        Mgr.PlayBundleAudio(Coin, null, false, 1f);
        RunFor(0.1f - Frame);
        Assert.Equal(0, Sound.CountPlayed(Coin));
        RunFor(2 * Frame);
        Assert.Equal(1, Sound.CountPlayed(Coin));
        Assert.True(Mgr.bundleSources.ContainsKey(Coin));

        Mgr.PlayBundleSound(Click);
        // The switch is asked for while the delayed start is still pending; 0.5 s is well past the
        // 0.1 s delay, so a count of zero means the start was dropped.
        App.GetLevel().LoadLevelScene(Other, 0f, LevelLoadMode.Default);
        RunFor(0.5f);
        Assert.Equal(0, Sound.CountPlayed(Click));
    }

    /// <summary>
    /// The callback marks the moment the clip is handed over. By then the pack is out of both the
    /// manager's list and the engine's list of loaded packs, yet the clip plays on.
    /// </summary>
    [Fact]
    public void A_pack_clip_comes_from_the_pack_named_after_it_and_the_pack_is_closed_after_the_hand_over()
    {
        UseBundles();
        WriteClipPack("pack+clip", "pack clip", 0.4f);              // the pack name is the escaped clip name
        bool played = false;
        Mgr.PlayBundleAudio("pack clip", _ => played = true, true, 0.7f);
        Assert.True(RunUntil(() => played, 1f));
        Assert.Equal(0.7f, Sound.Last("pack clip")!.volume);
        Assert.Empty(App.GetBundle().bundles);
        Assert.Empty(ContentPack.GetAllLoaded());
        bool again = false;
        Mgr.PlayBundleAudio("pack clip", _ => again = true, true, 1f);
        RunFor(0.3f);
        Assert.False(again);                                          // looping and playing: nothing, not even the callback
        Mgr.PlayBundleAudio("missing clip");
        RunFor(0.3f);
        Assert.True(Debug.Contains("content pack file not found"));
    }
}
