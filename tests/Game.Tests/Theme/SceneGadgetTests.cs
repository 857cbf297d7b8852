/*
 * Builds small objects by hand, attaches one scene behaviour to each and steps frames to see how
 * it reacts. Volumes and the music switch come from the shared Data settings, which a test sets
 * before the behaviour wakes. Where a behaviour reads its fields on waking, the object is made
 * inactive, filled in and only then switched on. Triggers and taps are called directly instead of
 * coming from physics or a pointer, and sounds are counted from the fixture's record.
 */
using RoboSteps.Game.Tests.Flow;

namespace RoboSteps.Game.Tests.Theme;

/// <summary>The small behaviours level scenes carry: music and sound objects, tap bounces, visibility probes, camera follow.</summary>
public sealed class SceneGadgetTests : FlowFixture
{
    /// <summary>
    /// Ten units in front of the sprites' plane, so that a sprite near the origin is in view and
    /// one at x = 100 is not.
    /// </summary>
    static Camera MakeCamera()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 0f, -10f);
        return cam;
    }

    static SpriteRenderer MakeSprite(string name, Vector3 at, Transform? parent = null)
    {
        var r = Make(name, parent).AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create(name, 1f, 1f);
        r.transform.position = at;
        return r;
    }

    // ---- music and sound objects ----

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]    // the music switched off: a looping clip does not start
    [InlineData(false, false, true)]    // a clip that does not loop plays all the same
    public void Background_music_starts_by_the_music_switch_and_its_loop_flag(bool playBgm, bool loop, bool plays)
    {
        Data.PlayBGM = playBgm;
        Data.bgaudiovolume = 0.3f;
        // The component starts its music on waking, so the object stays inactive until the clip
        // name and loop flag are set.
        var go = Make("BgMusic", active: false);
        var bg = go.AddComponent<AudiosForBg>();
        bg.bgAudioName = "bgm_theme1";
        bg.isloop = loop;
        go.SetActive(true);
        Frames(1);
        // No source is kept when the music does not start, so code that uses bgSource must expect
        // null.
        Assert.Equal(plays, bg.bgSource != null);
        Assert.Equal(plays ? 1 : 0, Played("bgm_theme1"));
        if (plays)
        {
            Assert.Equal(loop, bg.bgSource!.loop);
            // The source plays at 1 although the music value was set to 0.3 above, so the starting
            // volume is not taken from it.
            Assert.Equal(1f, bg.bgSource.volume, 3);
        }
    }

    [Fact]
    public void Muting_fades_the_background_music_to_silence_in_a_second_and_unmuting_brings_it_back()
    {
        var control = MakeAudioController();
        var go = Make("BgMusic", active: false);
        var bg = go.AddComponent<AudiosForBg>();
        bg.bgAudioName = "bgm_theme1";
        go.SetActive(true);
        Frames(1);
        control.MuteAllSounds();
        RunFor(0.5f);
        // The test never adds this object to the controller's list, yet its source fades with the
        // mute. The wide range only asks that the fade be under way at its middle.
        Assert.InRange(bg.bgSource!.volume, 0.05f, 0.95f);
        RunFor(0.6f);
        Assert.Equal(0f, bg.bgSource.volume, 3);
        control.UnmuteAllSounds();
        RunFor(0.5f);
        Assert.InRange(bg.bgSource.volume, 0.05f, 0.95f);
        RunFor(0.6f);
        Assert.Equal(1f, bg.bgSource.volume, 3);
    }

    [Fact]
    public void Scene_sources_follow_the_action_volume_and_are_silenced_with_the_music_switch_off()
    {
        Data.actionaudiovolume = 0.4f;
        var follower = Make("follower");
        var followed = follower.AddComponent<AudioSource>();
        follower.AddComponent<AudioSourceV>();
        // One frame is enough for the follower to take over the action volume of 0.4.
        Frames(1);
        Assert.Equal(0.4f, followed.volume, 3);

        Data.actionaudiovolume = 1f;
        var scaled = Make("scaled").AddComponent<AudioSource>();
        scaled.volume = 0.7f;
        Make("scaler").AddComponent<AudioVolume>().audioSources.Add(scaled);
        Frames(3);
        Assert.Equal(0.7f, scaled.volume, 3);                   // at the action volume's 1 the scene's volume stays

        Data.PlayBGM = false;
        var quiet = Make("quiet").AddComponent<AudioSource>();
        // The list has to be filled before the manager wakes, because it switches the sources off
        // at that moment; the check follows without a frame in between.
        var manager = Make("manager", active: false);
        manager.AddComponent<AudioSourceManage>().audioSources.Add(quiet);
        manager.SetActive(true);
        Assert.False(quiet.enabled);
    }

    [Fact]
    public void The_goal_sound_swells_in_a_second_while_the_robot_is_there_and_falls_back_when_it_leaves()
    {
        Data.actionaudiovolume = 0.5f;                          // not applied to the goal's sound
        var goal = Make("End");
        var source = goal.AddComponent<AudioSource>();
        source.volume = 0.25f;
        var end = goal.AddComponent<EndAudio>();
        var robot = Make("Player");
        robot.tag = "Player";
        var body = robot.AddComponent<BoxCollider2D>();
        var other = Make("stone").AddComponent<BoxCollider2D>();

        // The stone lacks the Player tag, so after more than a full fade the volume must still be
        // the starting 0.25.
        end.OnTriggerEnter2D(other);
        RunFor(1.1f);
        Assert.Equal(0.25f, source.volume, 3);
        end.OnTriggerEnter2D(body);
        RunFor(0.5f);
        Assert.InRange(source.volume, 0.3f, 0.95f);
        RunFor(0.6f);
        Assert.Equal(1f, source.volume, 3);
        // Leaving fades back to the volume the source had at the start, 0.25, and not to silence.
        end.OnTriggerExit2D(body);
        RunFor(1.1f);
        Assert.Equal(0.25f, source.volume, 3);
    }

    [Fact]
    public void Animation_event_sounds_play_once_per_tracked_clip_and_only_while_seen()
    {
        MakeCamera();
        var sprite = MakeSprite("robot", Vector3.Zero);
        var events = sprite.gameObject.AddComponent<AE_Audio>();
        // Visibility is settled while frames run, so the sprite needs them before the first call
        // that depends on being seen, and again after each move.
        Frames(2);
        events.PlayTracked("coin_get");
        events.PlayTracked("coin_get");
        Assert.Equal(1, Played("coin_get"));                    // still playing: no second copy

        // The two spaces leave an empty piece between the names. The counts must add up to 200, so
        // the empty piece is never picked.
        for (int i = 0; i < 200; i++) events.PlayRandomIfVisible("star  win");
        int stars = Played("star"), wins = Played("win");
        Assert.Equal(200, stars + wins);
        // An even choice gives 100 stars on average with a spread of about 7, so 60 to 140
        // practically cannot fail by chance but still catches a lopsided choice.
        Assert.InRange(stars, 60, 140);
        events.PlayRandomIfVisible("again");
        Assert.Equal(1, Played("again"));

        sprite.transform.position = new Vector3(100f, 0f, 0f);
        Frames(2);
        events.PlayRandomIfVisible("again");
        events.PlayOnceIfVisible("again");
        events.PlayTrackedIfVisible("puzzle");
        Assert.Equal(1, Played("again"));
        Assert.Equal(0, Played("puzzle"));
        // PlayOnce does not ask whether the sprite is seen, so it is the one call here that still
        // sounds, raising the count from 1 to 2.
        events.PlayOnce("again");
        Assert.Equal(2, Played("again"));
    }

    // ---- plants ----

    static PlantManage MakePlant()
    {
        var go = Make("植物1");
        var plant = go.AddComponent<PlantManage>();
        plant.Plant = go.AddComponent<SkeletonAnimation>();
        plant.Plant.skeletonData = RoboSteps.Game.Scenes.PlantSkeletons.Plant;
        plant.Plant.AnimationName = PlantManage.SmallIdle;
        plant.Particle0 = Make("Particle0", go.transform).AddComponent<ParticleSystem>();
        // The particles must be still at the beginning, or a later isPlaying would not prove that
        // the plant started them.
        plant.Particle0.main.playOnAwake = false;
        plant.Particle0.Stop();
        return plant;
    }

    [Theory]
    [InlineData(PlantManage.GrowLit, true)]
    [InlineData(PlantManage.Grow, false)]
    [InlineData(PlantManage.BigIdle, false)]
    public void A_plant_shows_its_animation_half_a_second_after_the_call_and_only_the_lit_growth_sparkles_0_2_s_later(string name, bool sparkles)
    {
        var plant = MakePlant();
        Frames(1);
        plant.SetPlantAnimation(name);
        // The checks lie on both sides of each moment: 0.45 and 0.55 s around the change at 0.5 s,
        // then 0.75 s, just after the sparkle due at 0.7 s.
        RunFor(0.45f);
        Assert.Equal(PlantManage.SmallIdle, plant.Plant!.AnimationName);
        RunFor(0.1f);
        Assert.Equal(name, plant.Plant.AnimationName);
        Assert.False(plant.Particle0!.isPlaying);
        RunFor(0.2f);
        Assert.Equal(sparkles, plant.Particle0.isPlaying);
    }

    [Fact]
    public void A_reset_during_a_pending_growth_lets_the_growth_show_first_and_then_the_small_idle()
    {
        var plant = MakePlant();
        Frames(1);
        plant.SetPlantAnimation(PlantManage.GrowLit);
        RunFor(0.2f);
        // Asked for at 0.2 s, the small idle is due at 0.7 s, while the growth stays due at 0.5 s.
        // The looks at 0.55 s and 0.75 s therefore find first one, then the other: a new call does
        // not cancel a waiting one.
        plant.SetPlantAnimation(PlantManage.SmallIdle);
        RunFor(0.35f);
        Assert.Equal(PlantManage.GrowLit, plant.Plant!.AnimationName);
        RunFor(0.2f);
        Assert.Equal(PlantManage.SmallIdle, plant.Plant.AnimationName);
    }

    // ---- taps and visibility ----

    /// <summary>Taps its object from inside a frame, where the pointer's taps arrive.</summary>
    sealed class Tapper : Behaviour
    {
        /// <summary>
        /// The number of taps still to deliver; Update uses them up in the next frame.
        /// </summary>
        public int pending;
        public override void Update()
        {
            for (; pending > 0; pending--) GetComponent<ClickEvents>()!.OnTapped(gameObject);
        }
    }

    /// <summary>
    /// The peaks above normal size grow with the strength: 1.3, 1.2 and 1.05 become 1.6, 1.4 and
    /// 1.1. The low points 0.9 and 1.0 stay the same.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 1.3f, 0.9f, 1.2f, 1.0f, 1.05f })]
    [InlineData(2f, new[] { 1.6f, 0.9f, 1.4f, 1.0f, 1.1f })]
    public void A_tap_plays_its_sound_and_bounces_by_its_strength_and_a_second_tap_within_half_a_second_bounces_no_more(float strength, float[] turns)
    {
        Data.buttonaudiovolume = 0.6f;
        var go = Make("flower");
        var tap = go.AddComponent<ClickEvents>();
        tap.audioName = "common_icon_click";
        tap.scale = strength;
        var finger = go.AddComponent<Tapper>();
        Frames(1);
        finger.pending = 1;
        var scales = new List<float> { go.transform.localScale.X };
        for (int i = 0; i < 40; i++)
        {
            if (i == 12) finger.pending = 1;                    // 0.2 s in: a sound, no new bounce
            Frames(1);
            scales.Add(go.transform.localScale.X);
        }
        // the turning points of the scale curve; a new step replaces its tween a frame before its end, so each
        // turn lies most of the way (at least three quarters) from the turn before it to its own size
        var flat = scales.Where((v, i) => i == 0 || MathF.Abs(v - scales[i - 1]) > 1e-5f).ToList();
        // Equal neighbours were dropped above because a difference of 0 would hide a change of
        // direction from the product test below. A negative product means the scale rose and then
        // fell, or the reverse.
        var seen = new List<float>();
        for (int i = 1; i + 1 < flat.Count; i++)
            if ((flat[i] - flat[i - 1]) * (flat[i + 1] - flat[i]) < 0) seen.Add(flat[i]);
        // A second bounce from the tap at frame 12 would add turning points, so the count alone
        // shows that it was ignored.
        Assert.Equal(turns.Length, seen.Count);
        for (int i = 0; i < turns.Length; i++)
        {
            float from = i == 0 ? 1f : seen[i - 1];
            // The share of the way covered from the previous turn: a first peak seen at 1.27 on
            // the way from 1 to 1.3 gives 0.9. Dividing by the signed distance makes it work for
            // falling steps too.
            Assert.InRange((seen[i] - from) / (turns[i] - from), 0.75f, 1.001f);
        }
        Assert.Equal(1f, scales[^1], 3);
        // Both taps sound, although only the first one bounces.
        Assert.Equal(2, Played("common_icon_click"));
        Assert.Equal(0.6f, Sound.Last("common_icon_click")!.volume, 3);
    }

    [Fact]
    public void A_visibility_probe_out_of_view_hides_its_scenery_at_once_and_shows_it_when_it_comes_into_view()
    {
        var cam = MakeCamera();
        var scenery = Make("Hills");
        var probe = MakeSprite("probe", new Vector3(100f, 0f, 0f), scenery.transform);
        var range = probe.gameObject.AddComponent<VisibleRange>();
        // Checked before any frame runs: adding the probe is enough to hide scenery that is out of
        // view.
        Assert.False(scenery.activeSelf);
        Assert.Equal(VisibleRange.UnseenPrefix + "probe", probe.gameObject.name);
        Assert.Equal(VisibleRange.RootName, probe.transform.parent!.name);   // switching the scenery never switches the probe

        // The camera moves and the probe stays, so visibility depends on the view and not on the
        // probe's own movement.
        cam.transform.position = new Vector3(100f, 0f, -10f);
        Frames(2);
        Assert.True(scenery.activeSelf);
        Assert.Equal(VisibleRange.SeenPrefix + "probe", probe.gameObject.name);
        cam.transform.position = new Vector3(0f, 0f, -10f);
        Frames(2);
        Assert.False(scenery.activeSelf);
        // The probe was moved out from under the scenery, so it must remember its former parent as
        // the object to switch.
        Assert.Same(scenery, range._Target);
    }

    // ---- camera follow ----

    sealed class Mover : Behaviour
    {
        public Transform? target;
        /// <summary>
        /// One unit per frame: a camera that followed the position from before this step would be
        /// off by exactly 1.
        /// </summary>
        public override void Update() { if (target != null) target.position += new Vector3(1f, 0f, 0f); }
    }

    [Fact]
    public void Bounds_are_narrowed_once_for_a_wide_screen()
    {
        var cam = MakeCamera();
        cam.aspect = 16f / 9f;
        cam.orthographicSize = 5f;
        // The bounds are narrowed as the component wakes, so they must be set while the camera is
        // inactive.
        cam.gameObject.SetActive(false);
        var follow = cam.gameObject.AddComponent<CameraFollow>();
        follow._MaxXAndY = new Vector2(10f, 4f);
        follow._MinXAndY = new Vector2(-10f, -4f);
        cam.gameObject.SetActive(true);
        // Each side loses 2.2222, which equals 5 x (16/9 - 4/3), the extra half width of a 16:9
        // view over a 4:3 one. Narrowing a second time would give 5.5556.
        Assert.Equal(7.7778f, follow._MaxXAndY.X, 3);
        Assert.Equal(-7.7778f, follow._MinXAndY.X, 3);
        Assert.Equal((4f, -4f), (follow._MaxXAndY.Y, follow._MinXAndY.Y));

        var target = Make("target").transform;
        // The target lies beyond both bounds, so the camera has to stop at the narrowed right edge
        // and the lower edge, keeping its own depth of -10.
        target.position = new Vector3(30f, -30f, 0f);
        follow._Target = target;
        RunFor(1.1f);
        Assert.Equal(new Vector3(7.7778f, -4f, -10f), cam.transform.position, new V3Comparer(1e-3f));
    }

    [Fact]
    public void Without_bounds_the_camera_sits_on_the_target_plus_its_offsets_in_the_frame_the_target_moved_and_without_a_target_it_stays()
    {
        var cam = MakeCamera();
        var follow = cam.gameObject.AddComponent<CameraFollow>();
        RunFor(3f);
        Assert.Equal(new Vector3(0f, 0f, -10f), cam.transform.position);   // no target: it stays

        var target = Make("target").transform;
        target.position = new Vector3(50f, 20f, 0f);
        Make("mover").AddComponent<Mover>().target = target;
        follow._Target = target;
        follow._XOffset = 2f;
        // In this single frame the target goes from 50 to 51 and the camera must reach 53, offset
        // included. Reading the target before its move would give 52.
        Frames(1);
        Assert.Equal(target.position.X + 2f, cam.transform.position.X, 3);
        Assert.Equal(target.position.Y, cam.transform.position.Y, 3);
        Assert.Equal(-10f, cam.transform.position.Z);
    }

    /// <summary>
    /// Compares positions by distance, since the camera's end position is a rounded calculation.
    /// Two vectors within the tolerance may differ in every component, so the hash is the same
    /// constant for all, as equal values must share a hash.
    /// </summary>
    sealed class V3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
