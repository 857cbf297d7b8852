/*
 * Checks the game's sound events against a table that gives, for each one, the allowed clips, the
 * category volume and the reverb bypass flag. The constructor sets the three category volumes
 * first; the theory then fires one event per table row and inspects what the sound manager
 * recorded and the audio source that carries the clip. Three further tests cover what a single
 * call cannot show: the spread of a random pick, the pause and resume of the engine loop, and
 * which plant sound a stop reaches.
 */
using RoboSteps.Game.Tests.Flow;

namespace RoboSteps.Game.Tests.Theme;

/// <summary>Every sound event reaches the sound manager with its clip (or one of its clips) and the volume of its category.</summary>
public sealed class SoundTableTests : FlowFixture
{
    /// <summary>
    /// The three volumes must stay different from one another: an event played at the wrong
    /// category's volume then misses its expected value by at least 0.1, far more than the
    /// tolerance of three decimals.
    /// </summary>
    const float ActionV = 0.7f, PlayerV = 0.6f, CharacterV = 0.5f;

    /// <summary>
    /// xUnit builds a new instance for each test case, so these volumes are set again before each
    /// row, and a test that changes one, as the engine loop test does, leaves the next with the
    /// expected values.
    /// </summary>
    public SoundTableTests()
    {
        Data.actionaudiovolume = ActionV;
        Data.playeraudiovolume = PlayerV;
        Data.characteraudiovolume = CharacterV;
    }

    /// <summary>
    /// The order of the elements must match the parameters of the theory that takes the rows. The
    /// clips go in as one nested array, so a row has five elements however many clips it lists.
    /// </summary>
    static object[] Row(string name, Action play, float volume, bool bypass, params string[] clips) => new object[] { name, play, volume, bypass, clips };
    /// <summary>
    /// Both ends are included and numbers are padded to two digits: Series("icon_app", 1, 3) gives
    /// icon_app01, icon_app02 and icon_app03.
    /// </summary>
    static string[] Series(string prefix, int first, int last) => Enumerable.Range(first, last - first + 1).Select(i => prefix + i.ToString("00")).ToArray();

    /// <summary>
    /// Rows hold delegates, so building the table plays nothing; events that need a number are
    /// wrapped in a lambda that fixes it, as PlayGrow(3) expects "1_grow03". The flag is true for
    /// the AudioForAll rows except BMath and false for the AudioForOne rows. An event with several
    /// clips must list them all, or the theory fails whenever an unlisted one is picked.
    /// </summary>
    public static IEnumerable<object[]> Events() => new[]
    {
        Row("Waste", AudioForAll.PlayWaste, ActionV, true, "waste"),
        Row("TitleCh", AudioForAll.PlayTitleCh, ActionV, true, "title_ch"),
        Row("TitleEn", AudioForAll.PlayTitleEn, ActionV, true, "title_en"),
        Row("Quizboard01", AudioForAll.PlayQuizboardApp01, ActionV, true, "quizboard_app01"),
        Row("Quizboard02", AudioForAll.PlayQuizboardApp02, ActionV, true, "quizboard_app02"),
        Row("Quizboard03", AudioForAll.PlayQuizboardApp03, ActionV, true, "quizboard_app03"),
        Row("Quizboard04", AudioForAll.PlayQuizboardApp04, ActionV, true, "quizboard_app04"),
        Row("Quizboard05", AudioForAll.PlayQuizboardApp05, ActionV, true, "quizboard_app05"),
        Row("Quizboard06", AudioForAll.PlayQuizboardApp06, ActionV, true, "quizboard_app06"),
        Row("ClickDisapp", AudioForAll.PlayClickDisapp, ActionV, true, "click_disapp"),
        Row("IconApp", AudioForAll.PlayIconApp, ActionV, true, Series("icon_app", 1, 3)),
        Row("IconLastApp", AudioForAll.PlayIconLastApp, ActionV, true, "icon_last_app"),
        Row("CommonIconClick", AudioForAll.PlayCommonIconClick, ActionV, true, "common_icon_click"),
        Row("CommonIconDone", AudioForAll.PlayCommonIconDone, ActionV, true, "common_icon_done"),
        Row("CommonIconImplant", AudioForAll.PlayCommonIconImplant, ActionV, true, "common_icon_implant"),
        Row("PulpIconClick", AudioForAll.PlayPulpIconClick, ActionV, true, "pulp_icon_click"),
        Row("PulpIconDone", AudioForAll.PlayPulpIconDone, ActionV, true, "pulp_icon_done"),
        Row("PulpIconChange", AudioForAll.PlayPulpIconChange, ActionV, true, "pulp_icon_change"),
        Row("PulpIconExtend", AudioForAll.PlayPulpIconExtend, ActionV, true, "pulp_icon_extend"),
        Row("PulpIconShorten", AudioForAll.PlayPulpIconShorten, ActionV, true, "pulp_icon_shorten"),
        Row("PulpFalse", AudioForAll.PlayPulpFalse, ActionV, true, "pulp_false"),
        Row("PulpTrue", AudioForAll.PlayPulpTrue, ActionV, true, "pulp_true"),
        Row("Play", AudioForAll.PlayPlay, ActionV, true, "play"),
        Row("RestIndicator", AudioForAll.PlayRestIndicator, ActionV, true, "rest_indicator"),
        Row("Win", AudioForAll.PlayWin, ActionV, true, "win"),
        Row("HappyKobu", AudioForAll.PlayHappyKobu, ActionV, true, "happy_kobu"),
        Row("Star", AudioForAll.PlayStar, ActionV, true, "star"),
        Row("SadKobu", AudioForAll.PlaySadKobu, ActionV, true, "sad_kobu"),
        Row("Again", AudioForAll.PlayAgain, ActionV, true, "again"),
        Row("Puzzle", AudioForAll.PlayPuzzle, ActionV, true, "puzzle"),
        Row("KobuLaugh", AudioForAll.PlayKobuLaugh, CharacterV, true, Series("kobu_laugh", 1, 3)),
        Row("KobuCrash", AudioForAll.PlayKobuCrash, CharacterV, true, Series("kobu_crash", 1, 3)),
        Row("KobuDizzy", AudioForAll.PlayKobuDizzy, CharacterV, true, Series("kobu_dizzy", 1, 2)),
        Row("KobuLeap", AudioForAll.PlayKobuLeap, CharacterV, true, Series("kobu_leap", 1, 3)),
        Row("KobuIntro", AudioForAll.PlayKobuIntro, CharacterV, true, Series("kobu_intro", 1, 3)),
        Row("CoinGet", AudioForAll.PlayCoinGet, ActionV, true, "coin_get"),
        Row("AnmCoin", AudioForAll.PlayAnmCoin, ActionV, true, "anm_coin"),
        Row("AMath", AudioForAll.PlayAMath, ActionV, true, "a_math"),
        Row("BMath", AudioForAll.PlayBMath, ActionV, false, "b_math"),
        Row("One.Grow3", () => AudioForOne.PlayGrow(3), ActionV, false, "1_grow03"),
        Row("One.Grow12", () => AudioForOne.PlayGrow(12), ActionV, false, "1_grow12"),
        Row("One.RobotWalk", AudioForOne.PlayRobotWalk, PlayerV, false, Series("1_robot_walk", 1, 4)),
        Row("One.RobotWoodWalk", AudioForOne.PlayRobotWoodWalk, PlayerV, false, Series("1_robot_wood_walk", 1, 4)),
        Row("One.RobotJump", AudioForOne.PlayRobotJump, PlayerV, false, "1_robot_jump"),
        Row("One.RobotWoodJump", AudioForOne.PlayRobotWoodJump, PlayerV, false, "1_robot_wood_jump"),
        Row("One.RobotLaunchfire", AudioForOne.PlayRobotLaunchfire, PlayerV, false, "1_robot_launchfire"),
        Row("One.RobotJumpIdle", AudioForOne.PlayRobotJumpIdle, PlayerV, false, "1_robot_jump_idle"),
        Row("One.RobotJumpDone", AudioForOne.PlayRobotJumpDone, PlayerV, false, "1_robot_jump_done"),
        Row("One.RobotJumpWoodDone", AudioForOne.PlayRobotJumpWoodDone, PlayerV, false, "1_robot_jump_wood_done"),
        Row("One.RobotLight", AudioForOne.PlayRobotLight, PlayerV, false, "1_robot_light"),
        Row("One.WoodCrash", AudioForOne.PlayWoodCrash, PlayerV, false, "wood_crash"),
        Row("One.Plant2", () => AudioForOne.PlayPlant(2), ActionV, false, "1_plant02"),
        Row("One.BgmPlant3", () => AudioForOne.PlayBgmPlant(3), ActionV, false, "bgm_plant03"),
        Row("One.RobotMoveSound", AudioForOne.PlayRobotMoveSound, PlayerV, false, "1_robot_loop"),
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void An_event_plays_one_clip_of_its_list_at_its_volume(string name, Action play, float volume, bool bypass, string[] clips)
    {
        play();
        var played = Sound.Played;
        // The count is checked before the first entry is read, so an event that plays nothing or
        // too much fails with its name and the clips heard, not with an index error.
        Assert.True(played.Count == 1, $"{name}: {played.Count} sounds: {string.Join(", ", played.Select(p => p.clip))}");
        var sound = played[0];
        // One call proves only that the picked clip belongs to the list, not that each listed clip
        // can come up.
        Assert.Contains(sound.clip, clips);
        Assert.Equal(volume, sound.volume, 3);
        Assert.Equal(1f, sound.pitch, 3);
        // The bypass flag is read from the audio source itself, found through its object's name,
        // "Audio:" plus the clip. A missing object or component gives null here and fails the next
        // assertion.
        var source = GameObject.Find("Audio:" + sound.clip)?.GetComponent<AudioSource>();
        Assert.NotNull(source);
        Assert.Equal(bypass, source!.bypassReverbZones);
        Assert.False(Debug.Contains(MgrAudio.MissingClipWarning));
    }

    [Fact]
    public void The_random_events_pick_among_their_clips()
    {
        // With an even pick among four clips, 60 calls miss one of them about once in eight
        // million runs, so a failure points to the pick and not to chance. A fifth clip would fail
        // the count too.
        for (int i = 0; i < 60; i++) AudioForOne.PlayRobotWalk();
        Assert.Equal(4, Sound.Played.Select(p => p.clip).Distinct().Count());
    }

    [Fact]
    public void The_engine_loop_plays_once_pauses_on_stop_and_resumes_the_same_source()
    {
        AudioForOne.PlayRobotMoveSound();
        // The second call comes while the loop is already running and must not start another
        // sound, so the count below stays at 1.
        AudioForOne.PlayRobotMoveSound();
        Assert.Equal(1, Played("1_robot_loop"));
        var loop = Sound.Last("1_robot_loop")!;
        Assert.True(loop.loop);
        Assert.True(loop.isPlaying);

        AudioForOne.StopRobotMoveSound();
        Assert.True(loop.paused);
        var source = AudioForOne.robotLoopSource;

        // Changed while the loop is paused: a sound started afresh would be expected at 0.2, so
        // finding 0.6 afterwards, on the same source, shows that the old one was resumed.
        Data.playeraudiovolume = 0.2f;
        AudioForOne.PlayRobotMoveSound();
        Assert.Same(source, AudioForOne.robotLoopSource);
        Assert.True(Sound.Last("1_robot_loop")!.isPlaying);
        Assert.Equal(PlayerV, Sound.Last("1_robot_loop")!.volume, 3);   // a resumed loop keeps its volume
    }

    [Fact]
    public void The_plant_stop_pauses_the_last_plant_sound_and_stops_without_a_sound_do_nothing()
    {
        // Nothing has been played in this test yet; these two calls pass simply by not throwing.
        AudioForOne.StopPlantSound();
        AudioForOne.StopRobotMoveSound();
        AudioForOne.PlayPlant(1);
        // Played after the plant sound on purpose: the stop must reach this later one and leave
        // "1_plant01" playing.
        AudioForOne.PlayBgmPlant(3);
        AudioForOne.StopPlantSound();
        Assert.True(Sound.Last("bgm_plant03")!.paused);
        Assert.True(Sound.Last("1_plant01")!.isPlaying);
    }
}
