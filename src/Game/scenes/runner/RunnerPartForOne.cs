using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;
using static RoboSteps.Game.Scenes.RunnerPieces;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The runner side of a first-theme level: the level's markers under the marker root (one child per code of every
/// cell, named with its code, in marker order), the marker map, the robot with its runner, skeletons, rider skins
/// and result icons, and the route preview with its templates. It leaves them for the other contributors as
/// "tags" (<see cref="GetTagsForOne"/>), "runner" (<see cref="PlayerManageForOne"/>), "routePreview"
/// (<see cref="PathManageForOne"/>) and "robot" (the robot object), and links them to the level hub ("hub"),
/// the programming panel ("operatingArea") and, when given, the result panels ("winPanel", "failPanel").
/// </summary>
public sealed class RunnerPartForOne : ILevelScenePart
{
    public const string TagsKey = "tags", RunnerKey = "runner", RouteKey = "routePreview", RobotKey = "robot";

    /// <summary>The robot's drawing order, above the scenery.</summary>
    public const int RobotOrder = RunnerPieces.RobotOrder;
    /// <summary>The route's drawing order: above the scenery, under the robot.</summary>
    public const int RouteOrder = RunnerPieces.RouteOrder;

    /// <summary>
    /// Margins around the grid, in cells (at the sides; above, where the headroom may touch the screen's top; below,
    /// where a strip of soil shows the ground goes on), and the most the garden is enlarged.
    /// </summary>
    public const float SideMargin = 0.15f, TopMargin = -0.1f, BottomMargin = 0.5f, MaxScale = 1.5f;

    public int Order => 10;

    [GameInstaller(Order = 10)]
    static void Install() => LevelSceneParts.Register(1, new RunnerPartForOne());

    public void Build(LevelBuildContext ctx)
    {
        var root = ctx.MarkerRoot;
        var level = ctx.Level;
        // the whole garden grid (its top row is the jumps' headroom) fills the view above the panel
        if (level.Map.Columns > 0 && level.Map.Rows > 0)
            SceneryFrame.Fit(ctx, 0, level.Map.Columns - 1, 0, level.Map.Rows - 1, SideMargin, TopMargin, BottomMargin, MaxScale);

        foreach (var marker in level.Map.Markers) MakeMarker(root, marker, MarkerLooks.ForOne(level.Map, marker));

        var robot = MakeRobot(root, level, RobotSkeletonsForOne.Vehicle, RobotSkeletonsForOne.Skins[0], out var vehicle);
        robot.AddComponent<PlayerJudgeWood>();

        var runner = robot.AddComponent<PlayerManageForOne>();
        runner.player = vehicle;
        MakeRiders(runner, robot, RobotSkeletonsForOne.Rider, RobotSkeletonsForOne.Skins);

        var icons = MakeIconHolder(root, robot, 2.9f);
        MakeFailIcons(runner, icons);

        // The marker map reads the markers of the marker root.
        var mapObject = new GameObject("MarkerMap", root);
        var map = mapObject.AddComponent<GetTagsForOne>();
        map.tags = root.gameObject;
        map.PlayerObj = robot;
        map.plantObjRoot1 = new GameObject("Plants", root);
        map.CoinsObjRoot = new GameObject("Coins", root);
        map.BoxObjRoot = new GameObject("Boxes", root);
        map.ShelfObjRoot = new GameObject("Shelves", root);
        map.Platform_downRoot = new GameObject("Ceilings", root);
        map.PenObjRoot = new GameObject("Pens", root);
        runner.map = map;

        MakeRouteTemplates(root, map, robot);
        var previewObject = new GameObject("RoutePreview", root);
        var preview = previewObject.AddComponent<PathManageForOne>();
        preview.map = map;

        ctx.Put(TagsKey, map);
        ctx.Put(RunnerKey, runner);
        ctx.Put(RouteKey, preview);
        ctx.Put(RobotKey, robot);
    }

    public void Wire(LevelBuildContext ctx)
    {
        var map = ctx.Get<GetTagsForOne>(TagsKey);
        var runner = ctx.Get<PlayerManageForOne>(RunnerKey);
        var preview = ctx.Get<PathManageForOne>(RouteKey);
        if (map == null || runner == null || preview == null) return;

        var hub = ctx.Get<SceneManageForOne>("hub");
        var panel = ctx.Get<OperatingAreaManageForOne>("operatingArea");
        map.sceneManage = hub;
        preview.sceneManage = hub;
        runner.sceneManage = hub;
        if (panel != null) { runner.operatingArea = panel; preview.operatingArea = panel; }
        if (hub?.sceneObjManage is { } holder)
        {
            holder.GetTags ??= map;
            holder.PathManage ??= preview;
            holder.PlayerManage ??= runner;
        }
        LinkPanels(ctx, runner);

        // The robot's voice listens to the vehicle skeleton's events, on the same object.
        var robot = runner.gameObject;
        var voice = robot.GetComponent<PlayerAudioForOne>() ?? robot.AddComponent<PlayerAudioForOne>();
        voice.PlayerJudgeWood ??= robot.GetComponent<PlayerJudgeWood>();
    }

    // ---- pieces ----

    /// <summary>
    /// The route's templates, kept under an inactive holder at the marker root's origin so that their copies
    /// share the marker root's frame; the line group's parent; and the robot's receiver of walked segment starts.
    /// </summary>
    static void MakeRouteTemplates(Transform root, GetTagsForOne map, GameObject robot)
    {
        RunnerPieces.MakeRouteTemplates(root, map, Vector3.Zero, new Color(0.23f, 0.55f, 1f, 0.9f),
            "robot_" + RobotSkeletonsForOne.Skins[0] + "_idle", 2.4f, new Vector2(0.5f, 0f));
        MakeRouteParents(root, map, robot, Vector3.Zero);
    }
}
