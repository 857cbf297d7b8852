using RoboSteps.Game.Art;

namespace RoboSteps.Game.Scenes;

/// <summary>The win panel's cheering robot: its cheers and idles, its medal skins, drawn as the chosen robot looking happy.</summary>
public static class WinRobotSkeleton
{
    public const string Name = "win_robot";
    static SkeletonData? data;

    public static SkeletonData Robot => data ??= BuildData();

    static SkeletonData BuildData()
    {
        var d = new SkeletonData(Name)
            .AddAnimation("idle_1", 2f).AddAnimation("kaixin", 3.2f).AddAnimation(WinPanelBase.MedalCheer, 3.2f)
            .AddAnimation("kaixin_jiangpai2", 3.2f).AddAnimation("idle_jiangpai", 2f);
        d.AddSkin("huangguan");
        d.AddSkin("xingxing");
        return d;
    }

    [GameInstaller]
    static void Install() => SkeletonLooks.Register(Name, sk =>
    {
        string skin = App.instance ? App.GetData().PlayerSkin : "zise";
        string happy = "robot_" + skin + "_happy";
        return PictureLibrary.Has(happy) ? happy : "robot_zise_happy";
    });
}
