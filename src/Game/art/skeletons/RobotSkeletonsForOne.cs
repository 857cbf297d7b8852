namespace RoboSteps.Game.Art;

/// <summary>
/// The first theme's robot as skeleton data: the vehicle (the runner's <c>player</c>) and the rider (one per skin,
/// the runner's <c>character</c>), with the animation names the runner and the level hub set, their lengths and the
/// events the robot's voice listens to. The robot is drawn as one picture, "robot_" + skin + "_" + pose, chosen
/// from the vehicle's animation and the rider's mood; the rider itself draws nothing of its own.
/// </summary>
public static class RobotSkeletonsForOne
{
    public const string VehicleName = "robot1_vehicle";
    public const string RiderName = "robot1_rider";

    /// <summary>The skins, each the name of a rider object.</summary>
    public static readonly IReadOnlyList<string> Skins = new[] { "zise", "lanse", "huangse", "lvse", "hongse" };

    /// <summary>Seconds per walking pose (the walk alternates two poses).</summary>
    public const float StridePose = 0.25f;

    static SkeletonData? vehicle, rider;

    /// <summary>The vehicle: idle, walk, the jump phases, the drop, the landings, the action and the crashes.</summary>
    public static SkeletonData Vehicle => vehicle ??= BuildVehicle();

    /// <summary>The rider: entrance, driving, the idle variants and the moods.</summary>
    public static SkeletonData Rider => rider ??= BuildRider();

    static SkeletonData BuildVehicle()
    {
        var d = new SkeletonData(VehicleName);
        d.AddAnimation("1_idle", 2f);
        d.AddAnimation("2_zoulu", 1f, ("zoulu", 0.05f), ("zoulu", 0.55f));
        d.AddAnimation("3_tiao_kaishi", 1.1f, ("3_tiao_kaishi", 0.05f));
        d.AddAnimation("4_tiao_chixu", 0.5f, ("4_tiao_chixu", 0.02f));
        d.AddAnimation("4_tiao_pingyi", 0.5f, ("4_tiao_pingyi", 0.02f));
        d.AddAnimation("5_tiao_xialuo", 0.6f, ("5_tiao_xialuo", 0.02f));
        d.AddAnimation("6_tiao_luodi", 1.3f, ("6_tiao_luodi", 0.05f));
        d.AddAnimation("6_tiao_luodi2", 1.3f, ("6_tiao_luodi2", 0.05f));
        d.AddAnimation("7_zhixingdongzuo", 2f, ("7_zhixingdongzuo", 0.3f));
        d.AddAnimation("8_zhuangji", 0.59f, ("8_zhuangji", 0.1f));
        d.AddAnimation("8_zhuangji_touding", 0.84f, ("8_zhuangji_touding", 0.1f));
        d.AddAnimation("8_zhuangji_feixing", 0.5f, ("8_zhuangji_feixing", 0.05f));
        foreach (string skin in Skins) d.AddSkin(skin);
        return d;
    }

    static SkeletonData BuildRider()
    {
        var d = new SkeletonData(RiderName);
        d.AddAnimation("1_chuchang", 2f);
        d.AddAnimation("2_kaiche", 1f);
        d.AddAnimation("3_idle", 2f);
        d.AddAnimation("3_idle1", 1.5f);
        d.AddAnimation("3_idle2", 0.83f);
        d.AddAnimation("3_idle3", 1.5f);
        d.AddAnimation("5_kaixin", 1f);
        d.AddAnimation("7_shengli", 1.2f);
        d.AddAnimation("8_shibai", 1.5f);
        d.AddAnimation("9_xuanyun", 1f);
        d.AddAnimation("10_jingkong", 0.6f);
        d.AddAnimation("11_huachong", 0.8f);
        foreach (string skin in Skins) d.AddSkin(skin);
        return d;
    }

    /// <summary>The pose that shows the vehicle's animation, or the rider's mood while the vehicle stands.</summary>
    public static string PoseFor(string? vehicleAnimation, float vehicleTime, string? riderAnimation)
    {
        switch (vehicleAnimation)
        {
            case "2_zoulu": return (int)(vehicleTime / StridePose) % 2 == 0 ? "walk1" : "walk2";
            case "3_tiao_kaishi":
            case "4_tiao_chixu":
            case "4_tiao_pingyi": return "jump";
            case "5_tiao_xialuo": return "fall";
            case "7_zhixingdongzuo": return "light";
            case "8_zhuangji":
            case "8_zhuangji_touding":
            case "8_zhuangji_feixing": return "sad";
        }
        return riderAnimation switch
        {
            "1_chuchang" or "5_kaixin" or "7_shengli" => "happy",
            "8_shibai" or "9_xuanyun" => "sad",
            "10_jingkong" => "fall",
            _ => "idle",
        };
    }

    /// <summary>The robot's picture for its vehicle skeleton: the skin it wears and the pose of the moment.</summary>
    public static string PictureFor(SkeletonAnimation vehicleSkeleton)
    {
        string skin = vehicleSkeleton.skeleton.ShownSkin?.Name ?? vehicleSkeleton.initialSkinName ?? Skins[0];
        if (!Skins.Contains(skin)) skin = Skins[0];
        var track = vehicleSkeleton.state.GetCurrent(0);
        var rider = vehicleSkeleton.gameObject.GetComponent<PlayerManageForOne>()?.character;
        string pose = PoseFor(track?.Animation.Name, track?.AnimationTime ?? 0f, rider?.AnimationName);
        return "robot_" + skin + "_" + pose;
    }

    /// <summary>Registers how the robot is drawn (the rider is drawn as part of the vehicle's picture).</summary>
    [GameInstaller]
    static void Install()
    {
        SkeletonLooks.Register(VehicleName, PictureFor);
        // A rider is kept transparent; it names the same picture so that nothing else is asked for.
        SkeletonLooks.Register(RiderName, sk =>
            sk.gameObject.GetComponentInParent<PlayerManageForOne>()?.player is { } vehicle ? PictureFor(vehicle) : "robot_" + Skins[0] + "_idle");
    }
}
