namespace RoboSteps.Game.Art;

/// <summary>
/// The second theme's skeletons: the robot's vehicle (the first theme's animations, the hover "4_tiao_fukong" and
/// the second crash), drawn with the robot pictures of the chosen skin, and the helper robot, drawn broken until
/// its repair closes it and it idles repaired ("4_idle2"). A helper's picture follows its kind, the name of its
/// skeleton object.
/// </summary>
public static class RobotSkeletonsForTwo
{
    public const string VehicleName = "robot2_vehicle";
    public const string HelperName = "helper2";

    static SkeletonData? vehicle, helper;

    public static SkeletonData Vehicle => vehicle ??= BuildVehicle();
    public static SkeletonData Helper => helper ??= BuildHelper();

    static SkeletonData BuildVehicle()
    {
        var d = new SkeletonData(VehicleName);
        d.AddAnimation("1_idle", 2f);
        d.AddAnimation("2_zoulu", 1f);
        d.AddAnimation("3_tiao_kaishi", 0.67f);
        d.AddAnimation("4_tiao_chixu", 0.5f);
        d.AddAnimation("4_tiao_pingyi", 0.5f);
        d.AddAnimation("4_tiao_fukong", 1f);
        d.AddAnimation("5_tiao_xialuo", 0.6f);
        d.AddAnimation("6_tiao_luodi", 1.3f);
        d.AddAnimation("6_tiao_luodi2", 1.3f);
        d.AddAnimation("7_zhixingdongzuo", 2f);
        d.AddAnimation("8_zhuangji", 0.59f);
        d.AddAnimation("8_zhuangji2", 0.59f);
        d.AddAnimation("8_zhuangji_touding", 0.84f);
        d.AddAnimation("8_zhuangji_feixing", 0.5f);
        foreach (string skin in RobotSkeletonsForOne.Skins) d.AddSkin(skin);
        return d;
    }

    /// <summary>The helper: its second animation is the shut-down, whose length times the repair's close-up.</summary>
    static SkeletonData BuildHelper()
    {
        var d = new SkeletonData(HelperName);
        d.AddAnimation("1_idle", 2f);
        d.AddAnimation("3_guanbi", 1.2f);
        d.AddAnimation("idle", 2f);
        d.AddAnimation("4_idle2", 2f);
        d.AddAnimation("5_tousuanshui", 1.2f);
        return d;
    }

    /// <summary>The robot's picture: the skin it wears and the pose of the moment (the first theme's poses).</summary>
    public static string PictureFor(SkeletonAnimation vehicleSkeleton)
    {
        string skin = vehicleSkeleton.skeleton.ShownSkin?.Name ?? vehicleSkeleton.initialSkinName ?? RobotSkeletonsForOne.Skins[0];
        if (!RobotSkeletonsForOne.Skins.Contains(skin)) skin = RobotSkeletonsForOne.Skins[0];
        var track = vehicleSkeleton.state.GetCurrent(0);
        string? anim = track?.Animation.Name;
        if (anim is "4_tiao_fukong") anim = "4_tiao_chixu";
        if (anim is "8_zhuangji2") anim = "8_zhuangji";
        if (anim is "7_zhixingdongzuo") anim = "7_zhixingdongzuo";
        var rider = vehicleSkeleton.gameObject.GetComponent<RunnerBase>()?.character;
        return "robot_" + skin + "_" + RobotSkeletonsForOne.PoseFor(anim, track?.AnimationTime ?? 0f, rider?.AnimationName);
    }

    /// <summary>A helper's picture: repaired once it has been closed, broken before.</summary>
    public static string HelperPicture(SkeletonAnimation sk)
    {
        string kind = sk.gameObject.name;
        if (!Theme2Pictures.Helpers.Any(h => h.kind == kind)) kind = Theme2Pictures.Helpers[0].kind;
        bool repaired = sk.AnimationName is "4_idle2";
        return "t2_helper_" + kind + (repaired ? "_fixed" : "_broken");
    }

    [GameInstaller]
    static void Install()
    {
        SkeletonLooks.Register(VehicleName, PictureFor);
        SkeletonLooks.Register(HelperName, HelperPicture);
    }
}
