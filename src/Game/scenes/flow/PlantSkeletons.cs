using RoboSteps.Game.Art;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The first theme's plant skeleton: its animations in the order the level scripts rely on (the opening's growth
/// first, the lit growth second), and its look: a sleeping bud while small, a glowing flower once lit.
/// </summary>
public static class PlantSkeletons
{
    public const string Name = "t1_plant_skeleton";
    static SkeletonData? data;

    public static SkeletonData Plant => data ??= new SkeletonData(Name)
        .AddAnimation(PlantManage.Grow, 1.5f)
        .AddAnimation(PlantManage.GrowLit, 2f)
        .AddAnimation(PlantManage.SmallIdle, 2f)
        .AddAnimation(PlantManage.BigIdle, 2f);

    [GameInstaller]
    static void Install() => SkeletonLooks.Register(Name, sk =>
        sk.AnimationName is PlantManage.GrowLit or PlantManage.BigIdle ? "t1_plant_lit" : "t1_plant");
}
