/*
 * Checks how the robot's animation event names turn into clips, mostly by calling OnAnimationEvent
 * directly with the ground detector set by hand. One test instead lets the skeleton raise its own
 * events, which shows from when the component listens. The recorded sounds are compared in order.
 */
using RoboSteps.Game.Tests.Flow;

namespace RoboSteps.Game.Tests.Theme;

/// <summary>The robot's animation events become the first theme's sounds, with the wooden-floor clips on wood.</summary>
public sealed class PlayerAudioForOneTests : FlowFixture
{
    static (PlayerAudioForOne voice, PlayerJudgeWood ground, SkeletonAnimation skeleton) MakeRobot()
    {
        var go = new GameObject("robot") { tag = "Player" };
        var skeleton = go.AddComponent<SkeletonAnimation>();
        // The two steps fall on either side of the moment at which the follower starts listening:
        // 0.05 s and 1.5 s into a 2 s loop.
        skeleton.skeletonData = new SkeletonData("robot").AddAnimation("2_zoulu", 2f, ("zoulu", 0.05f), ("zoulu", 1.5f)).AddAnimation("3_idle", 1f);
        var ground = go.AddComponent<PlayerJudgeWood>();
        var voice = go.AddComponent<PlayerAudioForOne>();
        voice.PlayerJudgeWood = ground;
        return (voice, ground, skeleton);
    }

    /// <summary>
    /// Names must match whole: on wood 6_tiao_luodi has its own clip, while 6_tiao_luodi2 plays the
    /// plain landing. Near names such as 8_zhuangji2, unknown names and null play nothing. Jumping
    /// from wood adds the wooden clip before the usual two.
    /// </summary>
    [Theory]
    [InlineData("zoulu", false, "1_robot_walk")]
    [InlineData("zoulu", true, "1_robot_wood_walk")]
    [InlineData("3_tiao_kaishi", false, "1_robot_jump 1_robot_launchfire")]
    [InlineData("3_tiao_kaishi", true, "1_robot_wood_jump 1_robot_jump 1_robot_launchfire")]
    [InlineData("4_tiao_chixu", false, "1_robot_jump_idle")]
    [InlineData("4_tiao_pingyi", true, "1_robot_jump_idle")]
    [InlineData("5_tiao_xialuo", false, "1_robot_jump_idle")]
    [InlineData("6_tiao_luodi", false, "1_robot_jump_done")]
    [InlineData("6_tiao_luodi", true, "1_robot_jump_wood_done")]
    [InlineData("6_tiao_luodi2", true, "1_robot_jump_done")]
    [InlineData("7_zhixingdongzuo", false, "1_robot_light")]
    [InlineData("8_zhuangji", false, "wood_crash")]
    [InlineData("8_zhuangji_feixing", false, "wood_crash")]
    [InlineData("8_zhuangji_touding", true, "wood_crash")]
    [InlineData("8_zhuangji2", false, "")]
    [InlineData("custom", false, "")]
    [InlineData(null, false, "")]
    public void Each_event_plays_its_sounds(string? eventName, bool onWood, string expected)
    {
        var (voice, ground, _) = MakeRobot();
        ground.IsOnWood = onWood;
        voice.OnAnimationEvent(eventName);
        // Trailing digits 0 to 4 are cut from both the played and the expected names, so a
        // numbered variant of a clip counts as that clip. The leading 1_ stays.
        var clips = Sound.Played.Select(p => p.clip.TrimEnd('0', '1', '2', '3', '4'));
        var want = expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => c.TrimEnd('0', '1', '2', '3', '4'));
        Assert.Equal(want, clips);
    }

    [Fact]
    public void The_follower_listens_to_the_skeleton_from_a_tenth_of_a_second_on()
    {
        var (_, _, skeleton) = MakeRobot();
        skeleton.loop = true;
        skeleton.AnimationName = "2_zoulu";
        RunFor(0.05f);
        Assert.Empty(Sound.Played);
        // The run ends at 1.65 s, before the loop would bring the next step at 2.05 s, so exactly
        // one walk sound is due.
        RunFor(1.6f);                           // the first step lands at 0.05 s, before the follower listens; the second at 1.5 s
        Assert.Single(Sound.Played, p => p.clip.StartsWith("1_robot_walk"));
        Assert.Equal(PlayerAudioForOneTestsVolume, Sound.Played[0].volume, 3);
    }

    const float PlayerAudioForOneTestsVolume = 1f;

    [Fact]
    public void Without_its_ground_detector_the_follower_is_silent()
    {
        var (voice, _, _) = MakeRobot();
        // The detector is needed for every event: without it even a step that has a plain-floor
        // clip stays silent.
        voice.PlayerJudgeWood = null;
        voice.OnAnimationEvent("zoulu");
        Assert.Empty(Sound.Played);
    }
}
