using RoboSteps.Game.Art;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The fourth theme's robot as skeleton data: the mine robot (the runner's <c>player</c>) and its rider (one per
/// skin, the runner's <c>character</c>), with the animation names the runner and the hub set, their lengths, and
/// the events the robot's voice listens to (a drive, the drill, a crash). It is drawn as the space robot's picture
/// ("robot6_" + skin), a four-direction vehicle that never turns.
/// </summary>
public static class Theme4Skeletons
{
    public const string VehicleName = "robot4_vehicle";
    public const string RiderName = "robot4_rider";

    static SkeletonData? vehicle, rider;

    public static IReadOnlyList<string> Skins => RobotSkeletonsForOne.Skins;
    public static SkeletonData Vehicle => vehicle ??= BuildVehicle();
    public static SkeletonData Rider => rider ??= BuildRider();

    static SkeletonData BuildVehicle()
    {
        var d = new SkeletonData(VehicleName)
            .AddAnimation("1_idle", 2f)
            .AddAnimation("2_zoulu", 0.85f, ("2_zoulu", 0.05f))
            .AddAnimation("7_zhixingdongzuo", 1f, ("7_zhixingdongzuo", 0.1f))
            .AddAnimation("8_zhuangji", 1.333f, ("8_zhuangji", 0.05f));
        foreach (string skin in Skins) d.AddSkin(skin);
        return d;
    }

    static SkeletonData BuildRider()
    {
        var d = new SkeletonData(RiderName)
            .AddAnimation("1_chuchang", 2f).AddAnimation("2_kaiche", 1f).AddAnimation("3_idle", 2f).AddAnimation("3_idle1", 1.5f)
            .AddAnimation("3_idle2", 0.83f).AddAnimation("3_idle3", 1.5f).AddAnimation("5_kaixin", 1f).AddAnimation("7_shengli", 1.2f)
            .AddAnimation("8_shibai", 1.5f).AddAnimation("9_xuanyun", 1f);
        foreach (string skin in Skins) d.AddSkin(skin);
        return d;
    }

    static string RobotPicture(SkeletonAnimation vehicleSkeleton)
    {
        string skin = vehicleSkeleton.skeleton.ShownSkin?.Name ?? vehicleSkeleton.initialSkinName ?? Skins[0];
        string picture = "robot6_" + skin;
        return PictureLibrary.Has(picture) ? picture : "robot6_" + Skins[0];
    }

    [GameInstaller]
    static void Install()
    {
        SkeletonLooks.Register(VehicleName, RobotPicture);
        SkeletonLooks.Register(RiderName, sk =>
            sk.gameObject.GetComponentInParent<PlayerManageForFour>()?.player is { } v ? RobotPicture(v) : "robot6_" + Skins[0]);
    }
}
