/*
 * Compares the robot's skeleton tables with hand-kept lists of animation and event names, then
 * checks that skins, poses and pictures fit together. The first two tests read the static data
 * alone; the last builds a robot and asks for the picture it shows. A picture name is made of
 * robot_, the skin and the pose, and PoseFor picks the pose from the vehicle animation, a time and
 * the rider animation.
 */
using RoboSteps.Game.Art;

namespace RoboSteps.Game.Tests.Runner;

/// <summary>The robot's skeleton data against the names the runner, the level hub and the robot's voice use.</summary>
public class RobotSkeletonTests
{
    static readonly string[] VehicleNames =
    {
        "1_idle", "2_zoulu", "3_tiao_kaishi", "4_tiao_chixu", "4_tiao_pingyi", "5_tiao_xialuo", "6_tiao_luodi",
        "6_tiao_luodi2", "7_zhixingdongzuo", "8_zhuangji", "8_zhuangji_touding", "8_zhuangji_feixing",
    };

    static readonly string[] RiderNames =
    {
        "1_chuchang", "2_kaiche", "3_idle", "3_idle1", "3_idle2", "3_idle3", "5_kaixin", "7_shengli", "8_shibai",
        "9_xuanyun", "10_jingkong", "11_huachong",
    };

    /// <summary>The events the robot's voice turns into sounds.</summary>
    static readonly string[] VoiceEvents =
    {
        "zoulu", "3_tiao_kaishi", "4_tiao_chixu", "4_tiao_pingyi", "5_tiao_xialuo", "6_tiao_luodi", "6_tiao_luodi2",
        "7_zhixingdongzuo", "8_zhuangji", "8_zhuangji_feixing", "8_zhuangji_touding",
    };

    [Fact]
    public void EveryAnimationTheRunnerAndTheHubSetExistsAndEveryVoiceEventIsFired()
    {
        // Both sides are sorted and compared in full, so a missing, extra or doubled animation
        // fails; the lists above must change together with the data.
        Assert.Equal(VehicleNames.OrderBy(n => n), RobotSkeletonsForOne.Vehicle.Animations.Select(a => a.Name).OrderBy(n => n));
        Assert.Equal(RiderNames.OrderBy(n => n), RobotSkeletonsForOne.Rider.Animations.Select(a => a.Name).OrderBy(n => n));
        var fired = RobotSkeletonsForOne.Vehicle.Animations.SelectMany(a => a.Events).Select(e => e.Name).ToHashSet();
        // The first argument is the larger set: each voice event must be fired by some vehicle
        // animation, while fired events outside the voice list are allowed.
        Assert.Subset(fired, VoiceEvents.ToHashSet());
        // the crash and the head bump last exactly as long as the runner waits before the robot idles again
        Assert.Equal(0.59f, RobotSkeletonsForOne.Vehicle.FindAnimation("8_zhuangji")!.Duration);
        Assert.Equal(0.84f, RobotSkeletonsForOne.Vehicle.FindAnimation("8_zhuangji_touding")!.Duration);
        Assert.Equal(0.83f, RobotSkeletonsForOne.Rider.FindAnimation("3_idle2")!.Duration);
    }

    [Fact]
    public void EveryPoseOfEverySkinIsAPicture()
    {
        // The empty name covers the case of no animation, which gives 13 x 13 x 2 = 338
        // combinations per skin.
        foreach (string skin in RobotSkeletonsForOne.Skins)
            foreach (string vehicle in VehicleNames.Append(""))
                foreach (string rider in RiderNames.Append(""))
                    foreach (float t in new[] { 0f, 0.3f })
                    {
                        string picture = "robot_" + skin + "_" + RobotSkeletonsForOne.PoseFor(vehicle, t, rider);
                        Assert.True(PictureLibrary.Has(picture), picture);
                    }
        // The walk must change its pose between 0.1 s and 0.35 s. In the two checks after it, the
        // rider's animation decides the pose while the vehicle idles.
        Assert.NotEqual(RobotSkeletonsForOne.PoseFor("2_zoulu", 0.1f, null), RobotSkeletonsForOne.PoseFor("2_zoulu", 0.35f, null));
        Assert.Equal("happy", RobotSkeletonsForOne.PoseFor("1_idle", 0, "7_shengli"));
        Assert.Equal("sad", RobotSkeletonsForOne.PoseFor("1_idle", 0, "8_shibai"));
    }

    [Fact]
    public void TheRobotWearsTheChosenSkinInItsPicture()
    {
        EngineLoop.ResetAll();
        Prefs.UseMemory();
        RoboStepsGame.Install();
        var robot = new GameObject("Robot");
        var vehicle = robot.AddComponent<SkeletonAnimation>();
        vehicle.skeletonData = RobotSkeletonsForOne.Vehicle;
        vehicle.initialSkinName = "lvse";
        vehicle.Initialize(true);
        vehicle.loop = false;
        // This animation gives the light pose, so with the skin lvse the picture is
        // robot_lvse_light.
        vehicle.AnimationName = "7_zhixingdongzuo";
        robot.AddComponent<PlayerManageForOne>().player = vehicle;
        Assert.Equal("robot_lvse_light", SkeletonLooks.PictureFor(vehicle));
    }
}
