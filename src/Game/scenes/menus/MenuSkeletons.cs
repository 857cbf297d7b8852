using RoboSteps.Game.Art;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The skeletons of the menu scenes: the animation names the menus set, with their lengths, and which picture
/// shows each state. Every skeleton is drawn as one picture, chosen from its animation (and skin).
/// </summary>
public static class MenuSkeletons
{
    public const string RobotName = "menu_robot";
    public const string SpaceRobotName = "menu_robot6";
    public const string RocketName = "menu_rocket";
    public const string TitleName = "menu_title";
    public const string TreeName = "story_tree";
    public const string PlantName = "story_plant";
    public const string HelperName = "story_helper";
    public const string TrapName = "story_trap";

    public static readonly IReadOnlyList<string> Skins = new[] { "zise", "lanse", "huangse", "lvse", "hongse" };
    public const float StridePose = 0.25f;

    static SkeletonData? robot, spaceRobot, rocket, title, tree, plant, helper, trap;

    /// <summary>The walking, jumping and cheering robot of the start page, the title, the stories and the robot choice.</summary>
    public static SkeletonData Robot => robot ??= Build(RobotName, true,
        ("1_idle", 2f), ("2_zoulu", 1f), ("2_kaiche", 1f), ("3_tiao_kaishi", 0.67f), ("4_tiao_chixu", 0.5f), ("5_tiao_xialuo", 0.6f),
        ("6_tiao_luodi2", 1.3f), ("7_zhixingdongzuo2", 1.6f), ("10_jingkong", 0.6f), ("11_huachong", 0.8f), ("3_idle3", 1.5f),
        ("meidian", 1.5f), ("chengshui", 2f), ("kaixin2", 1.2f), ("idle", 2f), ("beishang", 2f), ("fei", 1f));

    public static SkeletonData SpaceRobot => spaceRobot ??= Build(SpaceRobotName, true,
        ("idle", 2f), ("fei", 1f), ("kaixin2", 1.2f), ("beishang", 2f));

    public static SkeletonData Rocket => rocket ??= Build(RocketName, false,
        ("idle", 1f), ("xihuo", 2f), ("kaimen2", 2f), ("guanmen", 1f), ("kaimen", 1f));

    public static SkeletonData Title => title ??= Build(TitleName, false, ("chuxian", 1.5f), ("idle", 2f));

    public static SkeletonData Tree => tree ??= Build(TreeName, false, ("idle", 1f), ("fall", 1.2f));

    public static SkeletonData Plant => plant ??= Build(PlantName, false, ("idle", 1f), ("xiao_chuxian", 1f), ("chengzhang", 1.5f), ("xiao_idle", 1f));

    public static SkeletonData Helper => helper ??= Build(HelperName, false, ("idle", 1f), ("2_open", 1f), ("1_idle", 1.5f));

    public static SkeletonData Trap => trap ??= Build(TrapName, false, ("idle", 1f));

    static SkeletonData Build(string name, bool skins, params (string name, float duration)[] animations)
    {
        var d = new SkeletonData(name);
        foreach (var (n, t) in animations) d.AddAnimation(n, t);
        if (skins) foreach (var s in Skins) d.AddSkin(s);
        return d;
    }

    /// <summary>Tells the picture chooser which picture shows each menu skeleton's state.</summary>
    [GameInstaller]
    public static void RegisterLooks()
    {
        SkeletonLooks.Register(RobotName, sk => "robot_" + SkinOf(sk) + "_" + RobotPose(sk.AnimationName));
        SkeletonLooks.Register(SpaceRobotName, sk => "robot6_" + SkinOf(sk));
        SkeletonLooks.Register(RocketName, sk => sk.AnimationName is "idle" or null ? "rocket" : "rocket_landed");   // the engine burns only in flight
        SkeletonLooks.Register(TitleName, _ => "title_robosteps");
        SkeletonLooks.Register(TreeName, _ => "t1_tree");
        SkeletonLooks.Register(PlantName, sk => sk.AnimationName switch
        {
            "xiao_chuxian" => "t1_plant_seed",
            "chengzhang" => "t1_plant",
            "xiao_idle" => "t1_plant_lit",
            _ => "t1_plant_seed",
        });
        SkeletonLooks.Register(HelperName, sk => sk.AnimationName is "2_open" or "1_idle" ? "helper_free" : "helper_trapped");
        SkeletonLooks.Register(TrapName, _ => "helper_trapped");
    }

    static string SkinOf(SkeletonAnimation sk) => sk.skeleton.ShownSkin?.Name ?? sk.initialSkinName ?? Skins[0];

    /// <summary>The robot picture's pose for an animation; the walk alternates two poses.</summary>
    public static string RobotPose(string? animation) => animation switch
    {
        "2_zoulu" or "2_kaiche" => (int)(Time.time / StridePose) % 2 == 0 ? "walk1" : "walk2",
        "3_tiao_kaishi" or "4_tiao_chixu" or "fei" => "jump",
        "5_tiao_xialuo" or "10_jingkong" => "fall",
        "7_zhixingdongzuo2" => "light",
        "kaixin2" or "11_huachong" or "3_idle3" => "happy",
        "meidian" or "chengshui" or "beishang" => "sad",
        _ => "idle",
    };
}
