/*
 * Tests the coin counter, the trapped robot and the theme's sound events without loading a level.
 * MakeCounter and MakeHelper build just the objects each component needs, and the fixture advances
 * time by RunFor or Frames. Most checks sit shortly before or after the moment a timed step is
 * due, so the waits and the durations in the tested code have to be changed together. The sound
 * tests share the static AudioForSix.themeSource.
 */
using RoboSteps.Game.Scenes;
using RoboSteps.Game.Tests.Flow;

namespace RoboSteps.Game.Tests.Theme6;

/// <summary>The sixth theme's coin counter, trapped robot and sound events on their own.</summary>
public sealed class Theme6PartsTests : FlowFixture
{
    /// <summary>
    /// The source is static and outlives a test. The test framework builds a new instance for each
    /// test, so clearing it here gives every one a fresh start.
    /// </summary>
    public Theme6PartsTests() => AudioForSix.themeSource = null;

    static CoinManage MakeCounter()
    {
        var go = Make("CoinCounter");
        var coins = go.AddComponent<CoinManage>();
        GameObject Digit(string name) { var d = Make(name, go.transform); d.AddComponent<SpriteRenderer>(); return d; }
        coins.Font0 = Digit("Font0"); coins.Font1 = Digit("Font1");
        coins.Behind0 = Digit("Behind0"); coins.Behind1 = Digit("Behind1");
        // The two tags stand at different places, 1 and 2 units along, so a test can tell from the
        // position of _0_0 which layout was chosen.
        coins._0tag = Make("_0tag", go.transform); coins._0tag.transform.localPosition = new Vector3(1, 0, 0);
        coins._00tag = Make("_00tag", go.transform); coins._00tag.transform.localPosition = new Vector3(2, 0, 0);
        coins._0_0 = Make("_0_0", go.transform);
        // Eleven pictures, 0 to 10, because ten has a picture of its own.
        coins.Number = Enumerable.Range(0, 11).Select(i => (Sprite?)Sprite.Create("digit_" + i, 1, 1)).ToArray();
        coins.CoinIcon = Make("CoinIcon", go.transform);
        coins.CoinIcon.transform.position = new Vector3(-10, 8, 0);
        coins.FlyCoin = Make("FlyCoin", go.transform, active: false);
        return coins;
    }

    /// <summary>
    /// Up to 10 the number indexes one picture, shown in Font1, and Font0 stays hidden. At 11 it is
    /// split into tens 1 for Font0 and units 1 for Font1, and _0_0 moves to the tag for two digits.
    /// </summary>
    [Theory]
    [InlineData(9, false, "digit_9", null)]
    [InlineData(10, false, "digit_10", null)]   // ten is one picture
    [InlineData(11, true, "digit_1", "digit_1")]
    public void The_collected_count_switches_to_two_pictures_at_eleven(int n, bool two, string units, string? tens)
    {
        var coins = MakeCounter();
        coins.ShowCollected(n);
        Assert.Equal(two, coins.Font0!.activeSelf);
        Assert.Equal(units, coins.Font1!.GetComponent<SpriteRenderer>()!.sprite!.name);
        if (tens != null) Assert.Equal(tens, coins.Font0.GetComponent<SpriteRenderer>()!.sprite!.name);
        Assert.Equal((two ? coins._00tag : coins._0tag)!.transform.position, coins._0_0!.transform.position);
    }

    [Fact]
    public void A_coin_counts_when_its_flight_ends_and_a_reset_removes_every_flight_under_way()
    {
        var coins = MakeCounter();
        var a = Make("coinA"); var b = Make("coinB");
        // The second coin leaves 1 s after the first. At 2.05 s the first has landed and counts,
        // while the second is only 1.05 s into its flight and still listed.
        coins.FlyCoinToCounter(a);
        RunFor(1f);
        coins.FlyCoinToCounter(b);
        Assert.Equal(0, coins.CollectCoinNumber);
        RunFor(1.05f);
        Assert.Equal(1, coins.CollectCoinNumber);
        Assert.Equal(1, Sound.CountPlayed("anm_coin"));
        Assert.Equal(1, coins.FlightCount);
        coins.ResetCoins();
        Frames(1);
        Assert.Equal((0, 0), (coins.CollectCoinNumber, coins.FlightCount));
        // The second coin would have landed within these 2 s, so a count that stays 0 shows that
        // its flight was really cancelled.
        RunFor(2f);
        Assert.Equal(0, coins.CollectCoinNumber);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Transform>(), t => t.gameObject.name.StartsWith("FlyCoin") && t.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// The sound source is optional: the helper must cheer and reset without one too. The caller
    /// should let a moment pass before using the helper, because startPosition is recorded only
    /// once it has started.
    /// </summary>
    static robotManage MakeHelper(Vector3 at, bool withSound)
    {
        var go = Make("helper");
        go.transform.position = at;
        var body = Make("Robot", go.transform).AddComponent<SkeletonAnimation>();
        body.skeletonData = Theme6Skeletons.Helper;
        var bubble = Make("Bubble", go.transform).AddComponent<SkeletonAnimation>();
        bubble.skeletonData = Theme6Skeletons.Bubble;
        var manage = go.AddComponent<robotManage>();
        manage.RobotskeletonAnimation = body;
        manage.BubbleskeletonAnimation = bubble;
        manage.Switch = Make("Switch", go.transform);
        if (withSound) go.AddComponent<AudioSource>();
        return manage;
    }

    [Fact]
    public void A_freed_robot_cheers_flies_off_up_and_right_and_its_reset_puts_it_back_in_its_bubble()
    {
        var helper = MakeHelper(new Vector3(3, 2, 0), withSound: true);
        RunFor(0.25f);
        Assert.Equal(new Vector3(3, 2, 0), helper.startPosition);
        // The switch and the mute are set by hand to the opposite of what the reset should leave,
        // so that their restoring can be seen.
        helper.Switch!.SetActive(false);
        helper.GetComponent<AudioSource>()!.mute = true;
        helper.CheerThenFlyAway();
        Assert.Equal("kaixin2", helper.RobotskeletonAnimation!.AnimationName);
        // These two waits bracket the end of the cheer: it still plays at 2.75 s and has given way
        // to the flight by 2.85 s.
        RunFor(2.75f);
        Assert.Equal("kaixin2", helper.RobotskeletonAnimation.AnimationName);
        RunFor(0.1f);
        Assert.Equal("fei", helper.RobotskeletonAnimation.AnimationName);
        Assert.Equal(new Vector3(0, 180, 30), helper.RobotskeletonAnimation.transform.localEulerAngles);
        RunFor(2.1f);
        // The flight carries the robot 25 units right and 25 up from its start: (3 + 25, 2 + 25)
        // gives (28, 27).
        Assert.True(V3.Same(new Vector3(28, 27, 0), helper.transform.position));

        helper.ResetRobot();
        Assert.True(V3.Same(new Vector3(3, 2, 0), helper.transform.position));
        Assert.True(helper.Switch.activeSelf);
        Assert.False(helper.GetComponent<AudioSource>()!.mute);
        Assert.Equal(("beishang", "idle", true), (helper.RobotskeletonAnimation.AnimationName, helper.BubbleskeletonAnimation!.AnimationName, helper.BubbleskeletonAnimation.loop));
        Assert.Equal(Vector3.Zero, helper.RobotskeletonAnimation.transform.localEulerAngles);
    }

    [Fact]
    public void A_reset_during_the_cheer_keeps_the_robot_from_flying_away()
    {
        var helper = MakeHelper(Vector3.Zero, withSound: false);
        RunFor(0.25f);
        helper.CheerThenFlyAway();
        // The reset comes 1 s into the cheer. The 3 s after it pass the moment when the flight was
        // due, so a pending take-off would move the robot from zero.
        RunFor(1f);
        helper.ResetRobot();
        RunFor(3f);
        Assert.Equal("beishang", helper.RobotskeletonAnimation!.AnimationName);
        Assert.True(V3.Same(Vector3.Zero, helper.transform.position));
    }

    /// <summary>
    /// Each row gives the event's name, its call, the clips it may choose from and the volume it
    /// follows: true for playeraudiovolume, false for actionaudiovolume.
    /// </summary>
    public static TheoryData<string, Action, string[], bool> Events => new()
    {
        { "MoveCraft", AudioForSix.PlayMoveCraft, new[] { "6_move_craft" }, true },
        { "WorkCraft", AudioForSix.PlayWorkCraft, new[] { "6_work_craft" }, true },
        { "Star", AudioForSix.PlayStar, new[] { "6_star01", "6_star02", "6_star03" }, true },
        { "AnmRob", AudioForSix.PlayAnmRob, new[] { "6_anm_rob01", "6_anm_rob02", "6_anm_rob03" }, false },
        { "HitS", AudioForSix.PlayHitS, new[] { "6_hit_s" }, false },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_plays_its_clip_at_its_volume_becomes_the_theme_sound_and_the_stop_stops_it(string name, Action play, string[] clips, bool player)
    {
        // The two volumes differ so that an event using the wrong one fails.
        Data.playeraudiovolume = 0.6f;
        Data.actionaudiovolume = 0.8f;
        play();
        Frames(1);
        var r = Sound.Last()!;
        Assert.Contains(r.clip, clips);
        Assert.Equal(player ? 0.6f : 0.8f, r.volume, 3);
        Assert.NotNull(AudioForSix.themeSource);
        AudioForSix.StopThemeSound();
        Assert.True(r.stopped, name + " was not stopped");
        // Stopping leaves the source in place, so the second stop below meets a source that is set
        // but silent.
        Assert.NotNull(AudioForSix.themeSource);
        // a stop with nothing playing, or after the sound object has gone, does nothing
        AudioForSix.StopThemeSound();
    }
}
