/*
 * Exercises the small moving parts of the menus, mostly on objects built by hand rather than in a
 * full scene. Each test sets a component's fields, steps the fixture's runner, and compares
 * positions or active flags with what the elapsed time should give. Components that read their
 * fields or children on waking are added to an inactive object, which is switched on once it is
 * ready. Random draws are checked by range.
 */
namespace RoboSteps.Game.Tests.Menus;

/// <summary>The menus' small ambient behaviours: lamps, lines, sky, medal board and scenery movers.</summary>
public class SceneryTests : MenuFixture
{
    /// <summary>
    /// Builds a lamp with L0 on and L1 off; the two are opposite states, and a switch swaps them.
    /// </summary>
    static Theme_two_select_lamp MakeLamp(string name)
    {
        var go = new GameObject(name);
        var lamp = go.AddComponent<Theme_two_select_lamp>();
        lamp.L0 = new GameObject("L0", go.transform);
        lamp.L1 = new GameObject("L1", go.transform);
        lamp.L1.SetActive(false);
        return lamp;
    }

    [Fact]
    public void A_single_lamp_is_switched_every_0_08_s_by_the_first_wave_and_every_0_32_s_by_the_second()
    {
        var lamp = MakeLamp("lamp");
        int toggles = 0;
        bool last = lamp.L1!.activeSelf;
        var chase = new GameObject("chase").AddComponent<BgController>();
        chase.lamps.Add(lamp);
        // 96 steps of 1/60 s make 1.6 s.
        for (int i = 0; i < 96; i++)
        {
            Runner.Step();
            // Only the state after a whole frame is compared, so two switches in one frame go
            // unseen. If all five switches of the second wave met one of the first, 25 would drop
            // by 10 to 15; the lower bound of 13 leaves a little room.
            if (lamp.L1.activeSelf != last) { toggles++; last = lamp.L1.activeSelf; }
        }
        // 1.6 s: the first wave toggles 20 times, the second 5 times (at 0.24, 0.56, 0.88, 1.2, 1.52); some in the same frame cancel out
        Assert.InRange(toggles, 13, 25);
        Assert.NotEqual(lamp.L0!.activeSelf, lamp.L1.activeSelf);
    }

    [Fact]
    public void A_chase_without_lamps_runs_no_wave()
    {
        var chase = new GameObject("chase").AddComponent<BgController>();
        Runner.Step(10);
        Assert.True(Debug.Contains("no wave runs"));
        // The wave is also started by hand: its first MoveNext returns false, so with no lamps it
        // ends at once.
        var wave = chase.LampWave();
        Assert.False(wave.MoveNext());
    }

    [Fact]
    public void A_pressed_lamp_plays_its_sound_and_switches()
    {
        Open("theme_select");
        var lamp = EngineObject.FindObjectsOfType<Theme_two_select_lamp>()[0];
        // The starting state is read, not assumed. No frame runs between this and the checks, so
        // nothing but the press can switch the lamp.
        bool on = lamp.L1!.activeSelf;
        lamp.OnLampClick(lamp.gameObject);
        Assert.Equal(!on, lamp.L1.activeSelf);
        Assert.Equal(on, lamp.L0!.activeSelf);
        Assert.Equal(1, Sound.CountPlayed(lamp.audioName));
    }

    [Fact]
    public void A_line_of_three_lights_up_one_by_one_goes_out_and_switches_off_after_3_s()
    {
        var line = new GameObject("line");
        // The line stays inactive until its three children exist, so that the component finds them
        // when it wakes.
        line.SetActive(false);
        var parts = Enumerable.Range(0, 3).Select(i => new GameObject("s" + i, line.transform)).ToArray();
        line.AddComponent<themeselect_line_control>();
        line.SetActive(true);
        string Shown() => string.Concat(parts.Select(p => p.activeSelf ? "1" : "0"));
        var seen = new List<(float, string)>();
        // Starting from an empty text makes the loop record the pattern shown before the first
        // step, "100".
        string prev = "";
        // The limit of 200 frames, about 3.3 s, ends the loop if the line never switches itself
        // off.
        for (int i = 0; i < 200 && line.activeSelf; i++)
        {
            if (Shown() != prev) { prev = Shown(); seen.Add((Time.time, prev)); }
            Runner.Step();
        }
        Assert.Equal(new[] { "100", "110", "111", "011", "001", "000" }, seen.Select(s => s.Item2));
        // This compares the clock itself, so it relies on game time starting at 0 in each test.
        Assert.InRange(Time.time, 3f, 3f + 2 * Frame);
        Assert.False(line.activeSelf);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(0, false, false)]
    public void The_medal_board_shows_its_medals_by_level(int level, bool normal, bool all)
    {
        var board = new GameObject("board").AddComponent<JiangPai>();
        board.pass_normal = new GameObject("n");
        board.pass_all = new GameObject("a");
        // Level 2 first switches both medals on, so levels 0 and 1 must actively switch them off.
        // The later call with 3 must change nothing.
        board.ShowMedal(2);
        board.ShowMedal(level);
        board.ShowMedal(3);
        Assert.Equal((normal, all), (board.pass_normal.activeSelf, board.pass_all.activeSelf));
    }

    [Fact]
    public void The_theme_map_s_star_and_rocket_come_back_now_and_then()
    {
        Open("theme_select");
        var sky = Get<StarController>("StarController");
        int rockets = 0;
        var anim = sky.huojian!.GetComponent<Animation>()!;
        bool was = false;
        // 2400 frames are 40 s. A rocket is counted only when its animation goes from stopped to
        // playing, so a long flight counts once.
        for (int i = 0; i < 60 * 40; i++)
        {
            Runner.Step();
            if (anim.isPlaying && !was) rockets++;
            was = anim.isPlaying;
        }
        Assert.InRange(rockets, 3, 5);
    }

    [Fact]
    public void A_star_with_a_small_draw_uses_the_rest_of_its_amplitude()
    {
        var go = new GameObject("star");
        go.SetActive(false);
        var star = go.AddComponent<StarMove>();
        star.Move_Max_Distance = 1f;
        star.Move_Min_Distance = 0.5f;
        star.Move_Max_Time = 1f;
        go.SetActive(true);
        // The distance may have either sign, so its size is checked, with a small allowance for
        // float rounding. The time may differ from Move_Max_Time by a fifth either way.
        Assert.True(MathF.Abs(star.Move_Distance_0) >= 0.5f - 1e-4f && MathF.Abs(star.Move_Distance_0) <= 1f);
        Assert.InRange(star.Move_Time_0, 0.8f, 1.2f);
    }

    [Fact]
    public void Fish_steps_are_never_within_4_of_zero()
    {
        var steps = Enumerable.Range(0, 500).Select(_ => FishMove.RandomStep()).ToList();
        // "and" binds tighter than "or" in this pattern, so it accepts -10 to -5 or 5 to 9.
        Assert.All(steps, s => Assert.True(s is >= -10 and <= -5 or >= 5 and <= 9, s.ToString()));
    }

    [Fact]
    public void A_cloud_crosses_to_its_end_and_starts_again_at_its_start()
    {
        var start = new GameObject("start");
        start.transform.position = new Vector3(8, 0, 0);
        var end = new GameObject("end");
        end.transform.position = new Vector3(-8, 0, 0);
        var cloud = new GameObject("cloud");
        cloud.transform.position = new Vector3(0, 2, 0);
        var c = cloud.AddComponent<CloudController>();
        c.StartPoint = start.transform;
        c.EndPoint = end.transform;
        c.Speed = 2f;
        Runner.Step();
        // At 2 units a second from x 0, about 3.92 s bring the cloud to about -7.8, just short of
        // the end.
        RunFor(3.9f);
        Assert.InRange(cloud.transform.position.X, -8f, -7.5f);
        // The end is reached at 4 s. The rest of this run starts from 8 again and gives about 7.8,
        // while the cloud keeps its own height of 2.
        RunFor(0.2f);
        Assert.InRange(cloud.transform.position.X, 7f, 8f);
        Assert.Equal(2f, cloud.transform.position.Y);
    }

    [Fact]
    public void The_idle_flourish_plays_once_when_its_timer_runs_out()
    {
        var sk = new GameObject("sk").AddComponent<SkeletonAnimation>();
        sk.skeletonData = RoboSteps.Game.Scenes.MenuSkeletons.Robot;
        var flourish = sk.gameObject.AddComponent<CharacterSpineController>();
        flourish.skeleton = sk;
        flourish.idleTimerOn = true;
        // The flourish is due at 3 s, so it is checked just before and just after. Playing it
        // switches the timer off and leaves an interval of 3 to 5 s.
        RunFor(2.9f);
        Assert.NotEqual("3_idle3", sk.AnimationName);
        RunFor(0.2f);
        Assert.Equal("3_idle3", sk.AnimationName);
        Assert.False(flourish.idleTimerOn);
        Assert.InRange(flourish.idleInterval, 3f, 5f);
    }

    [Fact]
    public void Two_tiles_swap_roles_every_leg_and_the_one_that_left_enters_again()
    {
        Transform Mark(string n, float x) { var g = new GameObject(n); g.transform.localPosition = new Vector3(x, 0, 0); return g.transform; }
        var scroller = new GameObject("scroller").AddComponent<BtBgMove>();
        scroller.Tag0 = Mark("entry", 20); scroller.Tag1 = Mark("exit", -20); scroller.Tag2 = Mark("rest", 0);
        var a = new GameObject("a"); var b = new GameObject("b");
        scroller.bg0 = a; scroller.bg1 = b;
        scroller.moveDuration = 2f;
        Runner.Step();
        // Each leg covers 20 units in 2 s. After about 1.92 s a has nearly reached the rest mark
        // and b the exit.
        RunFor(1.9f);
        Assert.InRange(a.transform.localPosition.X, 0f, 2f);
        Assert.InRange(b.transform.localPosition.X, -20f, -18f);
        // Now about 0.92 s into the second leg, b has come in again from 20 to about 10.8, and a
        // has left the rest mark for about -9.2.
        RunFor(1f);
        Assert.InRange(b.transform.localPosition.X, 9f, 11f);
        Assert.InRange(a.transform.localPosition.X, -11f, -9f);
    }
}
