using RoboSteps.Game.Art;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The sixth theme's skeletons: the space robot (the runner's vehicle, one rider per skin) and the trapped helper
/// robot with its bubble, with the animation names the runner, the hub and the helpers set and their lengths.
/// The space robot is drawn as one picture, "robot6_" + skin; the helper as "helper_trapped" while it is sad in
/// its bubble and "helper_free" once freed; the rider and the bubble draw nothing of their own.
/// </summary>
public static class Theme6Skeletons
{
    public const string VehicleName = "robot6_vehicle";
    public const string RiderName = "robot6_rider";
    public const string HelperName = "helper6";
    public const string BubbleName = "helper6_bubble";

    static SkeletonData? vehicle, rider, helper, bubble;

    public static IReadOnlyList<string> Skins => RobotSkeletonsForOne.Skins;

    public static SkeletonData Vehicle => vehicle ??= BuildVehicle();
    public static SkeletonData Rider => rider ??= BuildRider();
    public static SkeletonData Helper => helper ??= new SkeletonData(HelperName)
        .AddAnimation("beishang", 2f).AddAnimation("idle_zhayan", 0.8f).AddAnimation("kaixin2", 2.8f).AddAnimation("fei", 2f);
    public static SkeletonData Bubble => bubble ??= new SkeletonData(BubbleName)
        .AddAnimation("idle", 2f).AddAnimation("xiaoshi", 0.5f);

    static SkeletonData BuildVehicle()
    {
        var d = new SkeletonData(VehicleName)
            .AddAnimation("1_idle", 2f).AddAnimation("2_zoulu", 1f).AddAnimation("7_zhixingdongzuo", 1f).AddAnimation("8_zhuangji", 0.59f);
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

    /// <summary>The space robot's picture: the skin it wears.</summary>
    public static string RobotPicture(SkeletonAnimation vehicleSkeleton)
    {
        string skin = vehicleSkeleton.skeleton.ShownSkin?.Name ?? vehicleSkeleton.initialSkinName ?? Skins[0];
        string picture = "robot6_" + skin;
        return PictureLibrary.Has(picture) ? picture : "robot6_" + Skins[0];
    }

    /// <summary>The helper's picture: caged while sad, free from its blink on.</summary>
    public static string HelperPicture(SkeletonAnimation sk) => sk.AnimationName == "beishang" || string.IsNullOrEmpty(sk.AnimationName) ? "helper_trapped" : "helper_free";

    [GameInstaller]
    static void Install()
    {
        SkeletonLooks.Register(VehicleName, RobotPicture);
        SkeletonLooks.Register(RiderName, sk =>
            sk.gameObject.GetComponentInParent<PlayerManage>()?.player is { } v ? RobotPicture(v) : "robot6_" + Skins[0]);
        SkeletonLooks.Register(HelperName, HelperPicture);
        SkeletonLooks.Register(BubbleName, sk => "helper_trapped");
    }
}
