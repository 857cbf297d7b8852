using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The building steps the runner parts of the first and sixth themes share: the markers, the robot's vehicle and
/// riders, its result icons, the route's templates and the links of the runner to the level's panels.
/// </summary>
static class RunnerPieces
{
    /// <summary>The robot's drawing order, above the scenery.</summary>
    public const int RobotOrder = 40;
    /// <summary>The route's drawing order: above the scenery, under the robot.</summary>
    public const int RouteOrder = 30;

    /// <summary>
    /// A marker: its cell's mark (a picture of one cell, standing on the cell's point), hidden; shown with the route
    /// (the marker map decides).
    /// </summary>
    public static SpriteRenderer MakeMarker(Transform root, LevelMarker marker, string picture)
    {
        var go = new GameObject(marker.Code, root);
        go.transform.localPosition = marker.Local;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create(picture, MarkerGrid.CellSize, MarkerGrid.CellSize, new Vector2(0.5f, 0f));
        sprite.sortingOrder = -100;
        sprite.enabled = false;
        return sprite;
    }

    /// <summary>The robot object at the level's start with its vehicle skeleton, idle.</summary>
    public static GameObject MakeRobot(Transform root, LevelFile level, SkeletonData vehicleData, string skin, out SkeletonAnimation vehicle)
    {
        var robot = new GameObject("Robot", root);
        robot.transform.localPosition = level.Start.Local;
        vehicle = robot.AddComponent<SkeletonAnimation>();
        vehicle.skeletonData = vehicleData;
        vehicle.initialSkinName = skin;
        vehicle.sortingOrder = RobotOrder;
        vehicle.loop = true;
        vehicle.AnimationName = "1_idle";
        return robot;
    }

    /// <summary>One transparent rider per skin on the robot, only the first shown; the runner keeps them all and the first as its character.</summary>
    public static void MakeRiders(RunnerBase runner, GameObject robot, SkeletonData riderData, IReadOnlyList<string> skins)
    {
        var riders = new List<GameObject>();
        foreach (string skin in skins)
        {
            var rider = new GameObject(skin, robot.transform);
            var sk = rider.AddComponent<SkeletonAnimation>();
            sk.skeletonData = riderData;
            sk.initialSkinName = skin;
            sk.Initialize(true);
            sk.color = new Color(1, 1, 1, 0);
            sk.sortingOrder = RobotOrder + 1;
            sk.loop = true;
            sk.AnimationName = "3_idle";
            rider.SetActive(skin == skins[0]);
            riders.Add(rider);
        }
        runner.PlayerObj = riders.ToArray();
        runner.character = riders[0].GetComponent<SkeletonAnimation>();
    }

    /// <summary>The holder of the result icons: it floats at a height above the robot without turning with it.</summary>
    public static GameObject MakeIconHolder(Transform root, GameObject robot, float height)
    {
        var icons = new GameObject("RobotIcons", root);
        var follow = icons.AddComponent<FollowTarget>();
        follow.target = robot.transform;
        follow.offset = new Vector3(0, height, 0);
        return icons;
    }

    /// <summary>The runner's failure icons, hidden, in the holder.</summary>
    public static void MakeFailIcons(RunnerBase runner, GameObject icons)
    {
        runner.CrashIcon = MakeIcon(icons, "CrashIcon", "fail_crash");
        runner.FailLeftOutIcon = MakeIcon(icons, "FailLeftOutIcon", "fail_out_left");
        runner.FailRightOutIcon = MakeIcon(icons, "FailRightOutIcon", "fail_out_right");
        runner.FailUpOutIcon = MakeIcon(icons, "FailUpOutIcon", "fail_out_top");
        runner.FailDownOutIcon = MakeIcon(icons, "FailDownOutIcon", "fail_out_bottom");
        runner.FailUnFinishedIcon = MakeIcon(icons, "FailUnFinishedIcon", "fail_unfinished");
    }

    public static GameObject MakeIcon(GameObject parent, string name, string picture)
    {
        var go = new GameObject(name, parent.transform);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create(picture, 1.6f, 1.6f);
        sprite.sortingOrder = RobotOrder + 5;
        go.AddComponent<PlayerIconControl>();
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The route's templates under an inactive holder at <paramref name="lift"/> above the marker root's origin, so
    /// that their copies share the marker frame shifted by that lift: the marker and line groups, the segment (a
    /// line with a dot at each end), and the robot, leaving, crash and action markers. Returns the holder.
    /// </summary>
    public static Transform MakeRouteTemplates(Transform root, MarkerMapBase map, Vector3 lift, Color lineColour,
        string robotPicture, float robotHeight, Vector2 robotPivot)
    {
        var holder = new GameObject("RouteTemplates", root);
        holder.SetActive(false);
        holder.transform.localPosition = lift;
        var h = holder.transform;
        map.PointsParent = new GameObject("RouteMarkers", h);
        map.RuteLine_temporary = new GameObject("RouteLine", h);

        var segment = new GameObject("RouteSegment", h);
        var lineObject = new GameObject("line", segment.transform);
        var line = lineObject.AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = 0.18f;
        line.startColor = line.endColor = lineColour;
        line.sortingOrder = RouteOrder;
        lineObject.AddComponent<RouteSegmentLine>();
        MakeDot(segment.transform, "start");
        MakeDot(segment.transform, "end");
        map.Line = segment;

        map.PlayerPoint = MakeRouteMarker(h, "RoutePlayerPoint", robotPicture, robotHeight, 0.45f, robotPivot);
        map.OutPoint = MakeRouteMarker(h, "RouteOutPoint", "route_out", 0.9f, 1f, null);
        map.CrashPoint = MakeRouteMarker(h, "RouteCrashPoint", "route_crash", 0.9f, 1f, null);
        map.InteractivePoint = MakeRouteMarker(h, "RouteInteractivePoint", "route_action", 0.9f, 1f, null);
        return h;
    }

    /// <summary>The parent of the route's line groups, and the robot's receiver of walked segment starts, both at <paramref name="lift"/>.</summary>
    public static void MakeRouteParents(Transform root, MarkerMapBase map, GameObject robot, Vector3 lift)
    {
        var lines = new GameObject("RouteLines", root);
        lines.transform.localPosition = lift;
        map.LineParent = lines;
        var receiver = new GameObject("PlayerPoints", robot.transform);
        receiver.transform.localPosition = lift;
        map.PlayerPoints = receiver;
    }

    static void MakeDot(Transform segment, string name)
    {
        var dot = new GameObject(name, segment);
        var sprite = dot.AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create("route_dot", 0.35f, 0.35f);
        sprite.sortingOrder = RouteOrder + 1;
    }

    public static GameObject MakeRouteMarker(Transform parent, string name, string picture, float height, float alpha, Vector2? pivot)
    {
        var go = new GameObject(name, parent);
        var sprite = go.AddComponent<SpriteRenderer>();
        float width = height * PictureLibrary.Aspect(picture);
        sprite.sprite = Sprite.Create(picture, width, height, pivot);
        sprite.color = new Color(1, 1, 1, alpha);
        sprite.sortingOrder = RouteOrder + 2;
        return go;
    }

    /// <summary>The runner's links to the scene's loader and to the level's win and fail panels, where it has none.</summary>
    public static void LinkPanels(LevelBuildContext ctx, RunnerBase runner)
    {
        runner.LoadObjandOpera ??= ctx.Shared.Get<LoadObjandOpera>("loadObjandOpera") ?? EngineObject.FindObjectOfType<LoadObjandOpera>(true);
        runner.WinPanel ??= ctx.Get<GameObject>("winPanel");
        runner.FailurePanel ??= ctx.Get<GameObject>("failPanel");
    }

    /// <summary>
    /// Scales a level's scenery (at most to its own size) so that its grid, with the floor tiles hanging one cell
    /// below the bottom row's points, fits the view between <paramref name="viewBottom"/> and <paramref name="viewTop"/>
    /// and within <paramref name="viewWidth"/>, and centres it there. Cells keep their local positions.
    /// </summary>
    public static void FitSceneryWithFloor(LevelBuildContext ctx, float viewTop, float viewBottom, float viewWidth)
    {
        var grid = ctx.Level.Map;
        if (grid.Columns <= 0 || grid.Rows <= 0) return;
        float cell = MarkerGrid.CellSize;
        float height = (grid.Rows + 1) * cell, width = grid.Columns * cell;
        float scale = MathF.Min(1f, MathF.Min((viewTop - viewBottom) / height, viewWidth / width));
        var scenery = ctx.SceneryRoot;
        scenery.localScale = new Vector3(scale, scale, 1f);
        var low = grid.CellToLocal(0, grid.Rows - 1) - new Vector3(0f, cell, 0f);
        var high = grid.CellToLocal(grid.Columns - 1, 0) + new Vector3(0f, cell, 0f);
        var middleWorld = scenery.TransformPoint(ctx.MarkerRoot.localPosition + (low + high) / 2f);
        var wanted = new Vector3(0f, (viewTop + viewBottom) / 2f, middleWorld.Z);
        scenery.position += wanted - middleWorld;
    }
}
