using RoboSteps.Game.Art;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The third theme's robot as skeleton data: the vehicle (the runner's <c>player</c>) and the rider (one per skin,
/// the runner's <c>character</c>), with the animation names the runner and the level hub set, their lengths and
/// the events the robot's voice listens to. The robot is drawn as one picture, "robot3_" + skin + "_" + pose
/// (the player robot facing right), chosen from the vehicle's animation and the rider's mood.
/// </summary>
public static class Theme3Skeletons
{
    public const string VehicleName = "robot3_vehicle";
    public const string RiderName = "robot3_rider";

    public static IReadOnlyList<string> Skins => RobotSkeletonsForOne.Skins;

    static SkeletonData? vehicle, rider;

    public static SkeletonData Vehicle => vehicle ??= BuildVehicle();
    public static SkeletonData Rider => rider ??= BuildRider();

    static SkeletonData BuildVehicle()
    {
        var d = new SkeletonData(VehicleName);
        d.AddAnimation("1_idle", 2f);
        d.AddAnimation("2_zoulu", 1f, ("2_zoulu", 0.05f), ("2_zoulu", 0.55f));
        d.AddAnimation("3_tiao_kaishi", 0.5f, ("3_tiao_kaishi", 0.05f));
        d.AddAnimation("4_tiao_chixu", 0.5f);
        d.AddAnimation("5_tiao_xialuo", 0.6f);
        d.AddAnimation("6_tiao_luo", 1.08f, ("6_tiao_luo", 0.05f));
        d.AddAnimation("7_zhixingdongzuo", 1f, ("7_zhixingdongzuo", 0.45f));
        d.AddAnimation("8_zhuangji", 1.333f, ("8_zhuangji", 0.1f));
        d.AddAnimation("8_zhuangji_touding", 0.84f, ("8_zhuangji_touding", 0.1f));
        foreach (string skin in Skins) d.AddSkin(skin);
        return d;
    }

    static SkeletonData BuildRider()
    {
        var d = new SkeletonData(RiderName);
        d.AddAnimation("1_chuchang", 2f);
        d.AddAnimation("2_kaiche", 1f);
        d.AddAnimation("3_idle", 2f);
        d.AddAnimation("5_kaixin", 1f);
        d.AddAnimation("8_shibai", 1.5f);
        d.AddAnimation("9_xuanyun", 1f);
        d.AddAnimation("10_jingkong", 0.6f);
        d.AddAnimation("11_huachong", 0.8f);
        foreach (string skin in Skins) d.AddSkin(skin);
        return d;
    }

    /// <summary>The robot's picture for its vehicle skeleton: the skin it wears and the pose of the moment.</summary>
    public static string PictureFor(SkeletonAnimation vehicleSkeleton)
    {
        string skin = vehicleSkeleton.skeleton.ShownSkin?.Name ?? vehicleSkeleton.initialSkinName ?? Skins[0];
        if (!Skins.Contains(skin)) skin = Skins[0];
        var track = vehicleSkeleton.state.GetCurrent(0);
        var rider = vehicleSkeleton.gameObject.GetComponent<PlayerManageForThree>()?.character;
        string? animation = track?.Animation.Name;
        if (animation == "6_tiao_luo") animation = "6_tiao_luodi";
        string pose = RobotSkeletonsForOne.PoseFor(animation, track?.AnimationTime ?? 0f, rider?.AnimationName);
        return "robot3_" + skin + "_" + pose;
    }

    [GameInstaller]
    static void Install()
    {
        SkeletonLooks.Register(VehicleName, PictureFor);
        // A rider is kept transparent; it names the same picture so that nothing else is asked for.
        SkeletonLooks.Register(RiderName, sk =>
            sk.gameObject.GetComponentInParent<PlayerManageForThree>()?.player is { } v ? PictureFor(v) : "robot3_" + Skins[0] + "_idle");
    }
}
