using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The runner side of a sixth-theme level: the level's markers under the marker root (one child per code of every
/// cell, named with its code, in marker order), the marker map with its coin and trapped-robot roots, the space
/// robot with its runner, skins and result icons, and the route preview with its templates. The level's scenery
/// is scaled so that the whole grid fits the scene view above the programming panel.
/// Left in the context: "tags" (<see cref="GetTags"/>), "runner" (<see cref="PlayerManage"/>), "routePreview"
/// (<see cref="PathManage"/>) and "robot" (the robot object). Wired from the context: "hub", "operatingArea",
/// "winPanel", "failPanel".
/// </summary>
public sealed class RunnerPartForSix : ILevelScenePart
{
    public const string TagsKey = "tags", RunnerKey = "runner", RouteKey = "routePreview", RobotKey = "robot";

    public const int RobotOrder = 40;
    public const int RouteOrder = 30;
    /// <summary>The route is drawn at the height of the robot's body above its cells' points.</summary>
    public static readonly Vector3 RouteLift = new(0f, 1.2f, 0f);
    /// <summary>The part of the scene view above the programming panel, in world units (the camera at rest).</summary>
    public const float ViewTop = 9.6f, ViewBottom = -1.6f, ViewWidth = 34f;

    public int Order => 10;

    [GameInstaller(Order = 10)]
    static void Install() => LevelSceneParts.Register(6, new RunnerPartForSix());

    public void Build(LevelBuildContext ctx)
    {
        var root = ctx.MarkerRoot;
        var level = ctx.Level;
        FitScenery(ctx);

        foreach (var marker in level.Map.Markers) MakeMarker(root, marker);

        var mapObject = new GameObject("MarkerMap", root);
        var map = mapObject.AddComponent<GetTags>();
        map.tags = root.gameObject;
        map.Color = new Color(0.55f, 0.8f, 1f, 0.16f);
        map.CoinsRoot = new GameObject("Coins", root);
        map.RobotRoot = new GameObject("TrappedRobots", root);

        var robot = new GameObject("Robot", root);
        robot.transform.localPosition = level.Start.Local;
        var vehicle = robot.AddComponent<SkeletonAnimation>();
        vehicle.skeletonData = Theme6Skeletons.Vehicle;
        vehicle.initialSkinName = Theme6Skeletons.Skins[0];
        vehicle.sortingOrder = RobotOrder;
        vehicle.loop = true;
        vehicle.AnimationName = "1_idle";

        var runner = robot.AddComponent<PlayerManage>();
        runner.player = vehicle;
        runner.map = map;
        var riders = new List<GameObject>();
        foreach (string skin in Theme6Skeletons.Skins)
        {
            var rider = new GameObject(skin, robot.transform);
            var sk = rider.AddComponent<SkeletonAnimation>();
            sk.skeletonData = Theme6Skeletons.Rider;
            sk.initialSkinName = skin;
            sk.Initialize(true);
            sk.color = new Color(1, 1, 1, 0);
            sk.sortingOrder = RobotOrder + 1;
            sk.loop = true;
            sk.AnimationName = "3_idle";
            rider.SetActive(skin == Theme6Skeletons.Skins[0]);
            riders.Add(rider);
        }
        runner.PlayerObj = riders.ToArray();
        runner.character = riders[0].GetComponent<SkeletonAnimation>();

        var icons = new GameObject("RobotIcons", root);
        var follow = icons.AddComponent<FollowTarget>();
        follow.target = robot.transform;
        follow.offset = new Vector3(0, 3.1f, 0);
        runner.FunIcon = MakeIcon(icons, "FunIcon", "block_fun");
        runner.CrashIcon = MakeIcon(icons, "CrashIcon", "fail_crash");
        runner.FailLeftOutIcon = MakeIcon(icons, "FailLeftOutIcon", "fail_out_left");
        runner.FailRightOutIcon = MakeIcon(icons, "FailRightOutIcon", "fail_out_right");
        runner.FailUpOutIcon = MakeIcon(icons, "FailUpOutIcon", "fail_out_top");
        runner.FailDownOutIcon = MakeIcon(icons, "FailDownOutIcon", "fail_out_bottom");
        runner.FailUnFinishedIcon = MakeIcon(icons, "FailUnFinishedIcon", "fail_unfinished");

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
        runner.LoadObjandOpera ??= ctx.Shared.Get<LoadObjandOpera>("loadObjandOpera") ?? EngineObject.FindObjectOfType<LoadObjandOpera>(true);
        runner.WinPanel ??= ctx.Get<GameObject>("winPanel");
        runner.FailurePanel ??= ctx.Get<GameObject>("failPanel");
    }

    /// <summary>
    /// Scales the level's scenery (about the scene's centre line) so that its grid fits the view above the panel,
    /// and centres the grid in that view. Cells keep their local positions, so the game's cell logic is untouched.
    /// </summary>
    static void FitScenery(LevelBuildContext ctx)
    {
        var grid = ctx.Level.Map;
        if (grid.Columns <= 0 || grid.Rows <= 0) return;
        float cell = MarkerGrid.CellSize;
        float height = grid.Rows * cell, width = grid.Columns * cell;
        float scale = MathF.Min(1f, MathF.Min((ViewTop - ViewBottom) / height, ViewWidth / width));
        var scenery = ctx.SceneryRoot;
        scenery.localScale = new Vector3(scale, scale, 1f);
        // the grid's cells' middle (a cell's point is its floor: the middle is half a cell up) on the view's middle
        var marker = ctx.MarkerRoot;
        var middleLocal = (grid.CellToLocal(0, grid.Rows - 1) + grid.CellToLocal(grid.Columns - 1, 0)) / 2f + new Vector3(0f, cell / 2f, 0f);
        var middleWorld = scenery.TransformPoint(marker.localPosition + middleLocal);
        var wanted = new Vector3(0f, (ViewTop + ViewBottom) / 2f, middleWorld.Z);
        scenery.position += wanted - middleWorld;
    }

    // ---- pieces ----

    /// <summary>A marker: a faint square on its cell, shown with the route (the marker map tints and shows it).</summary>
    static void MakeMarker(Transform root, LevelMarker marker)
    {
        var go = new GameObject(marker.Code, root);
        go.transform.localPosition = marker.Local;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create("white", 2.6f, 2.6f, new Vector2(0.5f, 0f));
        sprite.sortingOrder = -100;
        sprite.enabled = false;
    }

    static GameObject MakeIcon(GameObject parent, string name, string picture)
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
    /// The route's templates, under an inactive holder lifted to the robot's body height so that the copies share
    /// the marker frame shifted by that lift; the line group's parent (lifted the same); and the robot's receiver of
    /// walked segment starts.
    /// </summary>
    static void MakeRouteTemplates(Transform root, GetTags map, GameObject robot)
    {
        var holder = new GameObject("RouteTemplates", root);
        holder.transform.localPosition = RouteLift;
        holder.SetActive(false);
        var h = holder.transform;
        map.PointsParent = new GameObject("RouteMarkers", h);
        map.RuteLine_temporary = new GameObject("RouteLine", h);

        var segment = new GameObject("RouteSegment", h);
        var lineObject = new GameObject("line", segment.transform);
        var line = lineObject.AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = 0.18f;
        line.startColor = line.endColor = new Color(0.45f, 0.85f, 1f, 0.9f);
        line.sortingOrder = RouteOrder;
        lineObject.AddComponent<RouteSegmentLine>();
        MakeDot(segment.transform, "start");
        MakeDot(segment.transform, "end");
        map.Line = segment;

        map.PlayerPoint = MakeRouteMarker(h, "RoutePlayerPoint", "robot6_" + Theme6Skeletons.Skins[0], 2.2f, 0.45f, new Vector2(0.5f, 0.5f));
        map.OutPoint = MakeRouteMarker(h, "RouteOutPoint", "route_out", 0.9f, 1f, null);
        map.CrashPoint = MakeRouteMarker(h, "RouteCrashPoint", "route_crash", 0.9f, 1f, null);
        map.InteractivePoint = MakeRouteMarker(h, "RouteInteractivePoint", "route_action", 0.9f, 1f, null);
        map.FunPoint = MakeRouteMarker(h, "RouteFunPoint", "block_fun", 0.8f, 0.9f, null);

        var lines = new GameObject("RouteLines", root);
        lines.transform.localPosition = RouteLift;
        map.LineParent = lines;
        var receiver = new GameObject("PlayerPoints", robot.transform);
        receiver.transform.localPosition = RouteLift;
        map.PlayerPoints = receiver;
    }

    static void MakeDot(Transform segment, string name)
    {
        var dot = new GameObject(name, segment);
        var sprite = dot.AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create("route_dot", 0.35f, 0.35f);
        sprite.sortingOrder = RouteOrder + 1;
    }

    static GameObject MakeRouteMarker(Transform parent, string name, string picture, float height, float alpha, Vector2? pivot)
    {
        var go = new GameObject(name, parent);
        var sprite = go.AddComponent<SpriteRenderer>();
        float width = height * PictureLibrary.Aspect(picture);
        sprite.sprite = Sprite.Create(picture, width, height, pivot);
        sprite.color = new Color(1, 1, 1, alpha);
        sprite.sortingOrder = RouteOrder + 2;
        return go;
    }
}
