using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;
using static RoboSteps.Game.Scenes.RunnerPieces;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The runner side of a sixth-theme level: the level's markers under the marker root (one child per code of every
/// cell, named with its code, in marker order), the marker map with its coin and trapped-robot roots, the space
/// robot with its runner, skins and result icons, and the route preview with its templates. The level's scenery
/// is scaled so that the play area fills the scene view above the programming panel.
/// Left in the context: "tags" (<see cref="GetTags"/>), "runner" (<see cref="PlayerManage"/>), "routePreview"
/// (<see cref="PathManage"/>) and "robot" (the robot object). Wired from the context: "hub", "operatingArea",
/// "winPanel", "failPanel".
/// </summary>
public sealed class RunnerPartForSix : ILevelScenePart
{
    public const string TagsKey = "tags", RunnerKey = "runner", RouteKey = "routePreview", RobotKey = "robot";

    public const int RobotOrder = RunnerPieces.RobotOrder;
    public const int RouteOrder = RunnerPieces.RouteOrder;
    /// <summary>The route is drawn at the height of the robot's body above its cells' points.</summary>
    public static readonly Vector3 RouteLift = new(0f, 1.2f, 0f);

    public int Order => 10;

    [GameInstaller(Order = 10)]
    static void Install() => LevelSceneParts.Register(6, new RunnerPartForSix());

    public void Build(LevelBuildContext ctx)
    {
        var root = ctx.MarkerRoot;
        var level = ctx.Level;
        FitScenery(ctx);

        foreach (var marker in level.Map.Markers) MakeMarker(root, marker, MarkerLooks.ForSix(marker.Code));
        // the free cells carry no code: an authoring marker "0" on each shows their tile with the others
        foreach (var (col, row) in MarkerLooks.FreeCellsOfSix(level.Map))
            MakeMarker(root, new LevelMarker("0", col, row, level.Map.CellToLocal(col, row)), MarkerLooks.ForSix("0"));

        var mapObject = new GameObject("MarkerMap", root);
        var map = mapObject.AddComponent<GetTags>();
        map.tags = root.gameObject;
        // the marks carry their own colours
        map.Color = new Color(1f, 1f, 1f, 1f);
        map.CoinsRoot = new GameObject("Coins", root);
        map.RobotRoot = new GameObject("TrappedRobots", root);

        var robot = MakeRobot(root, level, Theme6Skeletons.Vehicle, Theme6Skeletons.Skins[0], out var vehicle);

        var runner = robot.AddComponent<PlayerManage>();
        runner.player = vehicle;
        runner.map = map;
        MakeRiders(runner, robot, Theme6Skeletons.Rider, Theme6Skeletons.Skins);

        var icons = MakeIconHolder(root, robot, 3.1f);
        runner.FunIcon = MakeIcon(icons, "FunIcon", "block_fun");
        MakeFailIcons(runner, icons);

        MakeRouteTemplates(root, map, robot);
        var preview = new GameObject("RoutePreview", root).AddComponent<PathManage>();
        preview.map = map;

        ctx.Put(TagsKey, map);
        ctx.Put(RunnerKey, runner);
        ctx.Put(RouteKey, preview);
        ctx.Put(RobotKey, robot);
    }

    public void Wire(LevelBuildContext ctx)
    {
        var map = ctx.Get<GetTags>(TagsKey);
        var runner = ctx.Get<PlayerManage>(RunnerKey);
        var preview = ctx.Get<PathManage>(RouteKey);
        if (map == null || runner == null || preview == null) return;

        var hub = ctx.Get<SceneManage>("hub");
        var panel = ctx.Get<OperatingAreaManage>("operatingArea");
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
    }

    /// <summary>Margin around the play area, in cells, and the most the scenery is enlarged.</summary>
    public const float FrameMargin = 0.5f, MaxScale = 1.5f;

    /// <summary>
    /// Frames the play area (every cell that is not out of the area, with half a cell around it) in the view above
    /// the panel (<see cref="SceneryFrame"/>).
    /// </summary>
    static void FitScenery(LevelBuildContext ctx)
    {
        var grid = ctx.Level.Map;
        if (grid.Columns <= 0 || grid.Rows <= 0) return;
        int c0 = grid.Columns, c1 = -1, r0 = grid.Rows, r1 = -1;
        for (int r = 0; r < grid.Rows; r++)
            for (int c = 0; c < grid.Columns; c++)
                if (!grid.Has(c, r, Theme6Markers.Out))
                {
                    c0 = Math.Min(c0, c); c1 = Math.Max(c1, c);
                    r0 = Math.Min(r0, r); r1 = Math.Max(r1, r);
                }
        if (c1 < 0) { c0 = 0; c1 = grid.Columns - 1; r0 = 0; r1 = grid.Rows - 1; }
        SceneryFrame.Fit(ctx, c0, c1, r0, r1, FrameMargin, FrameMargin, FrameMargin, MaxScale);
    }

    // ---- pieces ----

    /// <summary>
    /// The route's templates, under an inactive holder lifted to the robot's body height so that the copies share
    /// the marker frame shifted by that lift, with the sub-routine marker; the line group's parent (lifted the
    /// same); and the robot's receiver of walked segment starts.
    /// </summary>
    static void MakeRouteTemplates(Transform root, GetTags map, GameObject robot)
    {
        var h = RunnerPieces.MakeRouteTemplates(root, map, RouteLift, new Color(0.45f, 0.85f, 1f, 0.9f),
            "robot6_" + Theme6Skeletons.Skins[0], 2.2f, new Vector2(0.5f, 0.5f));
        map.FunPoint = MakeRouteMarker(h, "RouteFunPoint", "block_fun", 0.8f, 0.9f, null);
        MakeRouteParents(root, map, robot, RouteLift);
    }
}
