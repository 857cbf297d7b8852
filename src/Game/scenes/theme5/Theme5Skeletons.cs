using RoboSteps.Game.Art;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The fifth theme's skeletons: the robot's vehicle (drives, glides, drops and lands, charges, welds and bumps),
/// drawn with the robot pictures of the chosen skin; the helper robot, drawn by its condition until it is serviced
/// and happy after; and the rocket. The helper's fourth animation is its landing, whose length its falls wait for.
/// </summary>
public static class Theme5Skeletons
{
    public const string VehicleName = "robot5_vehicle", HelperName = "helper5", RocketName = "rocket5";

    static SkeletonData? vehicle, helper, rocket;

    public static IReadOnlyList<string> Skins => RobotSkeletonsForOne.Skins;
    public static SkeletonData Vehicle => vehicle ??= BuildVehicle();
    public static SkeletonData Helper => helper ??= BuildHelper();
    public static SkeletonData Rocket => rocket ??= new SkeletonData(RocketName).AddAnimation("kaimen", 1f).AddAnimation("shengkong", 1f);

    static SkeletonData BuildVehicle()
    {
        var d = new SkeletonData(VehicleName)
            .AddAnimation("1_idle", 2f).AddAnimation("2_zoulu", 1f).AddAnimation("2_zoulu2", 1f)
            .AddAnimation("4_tiao_chixu", 0.5f).AddAnimation("4_tiao_pingyi", 0.5f).AddAnimation("4_tiao_fukong", 1f)
            .AddAnimation("5_tiao_xialuo", 0.6f).AddAnimation("6_tiao_xialuo", 1.3f)
            .AddAnimation("7_chongdian", 2.4f).AddAnimation("7_dianhan", 2f).AddAnimation("8_zhuangji", 1f);
        foreach (string skin in Skins) d.AddSkin(skin);
        return d;
    }

    static SkeletonData BuildHelper() => new SkeletonData(HelperName)
        .AddAnimation("idle", 2f).AddAnimation("chengshui", 2f).AddAnimation("qianjin", 0.6f).AddAnimation("huanchong", 0.5f)
        .AddAnimation("xialuo", 0.6f).AddAnimation("beiji", 0.6f).AddAnimation("chongdian", 1.2f);

    /// <summary>The robot's picture: the skin it wears and the pose of the moment.</summary>
    static string VehiclePicture(SkeletonAnimation sk)
    {
        string skin = sk.skeleton.ShownSkin?.Name ?? sk.initialSkinName ?? Skins[0];
        if (!Skins.Contains(skin)) skin = Skins[0];
        var track = sk.state.GetCurrent(0);
        string? anim = track?.Animation.Name switch
        {
            "2_zoulu2" => "2_zoulu",
            "6_tiao_xialuo" => "6_tiao_luodi",
            "7_chongdian" or "7_dianhan" => "7_zhixingdongzuo",
            "4_tiao_fukong" => "4_tiao_chixu",
            var other => other,
        };
        var rider = sk.gameObject.GetComponent<RunnerBase>()?.character;
        return "robot_" + skin + "_" + RobotSkeletonsForOne.PoseFor(anim, track?.AnimationTime ?? 0f, rider?.AnimationName);
    }

    /// <summary>A helper's picture: happy once woken, else the look of its condition.</summary>
    static string HelperPicture(SkeletonAnimation sk)
    {
        var helper = sk.gameObject.GetComponentInParent<roboteManage>();
        if (helper == null) return "t5_helper_sleep";
        if (helper.had_end) return "t5_helper_happy";
        return "t5_helper_" + (helper.state is roboteManage.LowPower or roboteManage.Broken ? helper.state : roboteManage.Sleep);
    }

    [GameInstaller]
    static void Install()
    {
        SkeletonLooks.Register(VehicleName, VehiclePicture);
        SkeletonLooks.Register(HelperName, HelperPicture);
        SkeletonLooks.Register(RocketName, sk => sk.AnimationName == "shengkong" ? "t5_rocket_fire" : "t5_rocket");
    }
}
