using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;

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
    public const int RobotOrder = 40;
    /// <summary>The route's drawing order: above the scenery, under the robot.</summary>
    public const int RouteOrder = 30;

    public int Order => 10;

    [GameInstaller(Order = 10)]
    static void Install() => LevelSceneParts.Register(1, new RunnerPartForOne());

    public void Build(LevelBuildContext ctx)
    {
        var root = ctx.MarkerRoot;
        var level = ctx.Level;

        foreach (var marker in level.Map.Markers) MakeMarker(root, marker);

        var robot = new GameObject("Robot", root);
        robot.transform.localPosition = level.Start.Local;
        var vehicle = robot.AddComponent<SkeletonAnimation>();
        vehicle.skeletonData = RobotSkeletonsForOne.Vehicle;
        vehicle.initialSkinName = RobotSkeletonsForOne.Skins[0];
        vehicle.sortingOrder = RobotOrder;
        vehicle.loop = true;
        vehicle.AnimationName = "1_idle";
        robot.AddComponent<PlayerJudgeWood>();

        var runner = robot.AddComponent<PlayerManageForOne>();
        runner.player = vehicle;
        var riders = new List<GameObject>();
        foreach (string skin in RobotSkeletonsForOne.Skins)
        {
            var rider = new GameObject(skin, robot.transform);
            var sk = rider.AddComponent<SkeletonAnimation>();
            sk.skeletonData = RobotSkeletonsForOne.Rider;
            sk.initialSkinName = skin;
            sk.Initialize(true);
            sk.color = new Color(1, 1, 1, 0);
            sk.sortingOrder = RobotOrder + 1;
            sk.loop = true;
            sk.AnimationName = "3_idle";
            rider.SetActive(skin == RobotSkeletonsForOne.Skins[0]);
            riders.Add(rider);
        }
        runner.PlayerObj = riders.ToArray();
        runner.character = riders[0].GetComponent<SkeletonAnimation>();

        // Result icons float above the robot without turning with it.
        var icons = new GameObject("RobotIcons", root);
        var follow = icons.AddComponent<FollowTarget>();
        follow.target = robot.transform;
        follow.offset = new Vector3(0, 2.9f, 0);
        runner.CrashIcon = MakeIcon(icons, "CrashIcon", "fail_crash");
        runner.FailLeftOutIcon = MakeIcon(icons, "FailLeftOutIcon", "fail_out_left");
        runner.FailRightOutIcon = MakeIcon(icons, "FailRightOutIcon", "fail_out_right");
        runner.FailUpOutIcon = MakeIcon(icons, "FailUpOutIcon", "fail_out_top");
        runner.FailDownOutIcon = MakeIcon(icons, "FailDownOutIcon", "fail_out_bottom");
        runner.FailUnFinishedIcon = MakeIcon(icons, "FailUnFinishedIcon", "fail_unfinished");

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
        runner.LoadObjandOpera ??= ctx.Shared.Get<LoadObjandOpera>("loadObjandOpera") ?? EngineObject.FindObjectOfType<LoadObjandOpera>(true);
        runner.WinPanel ??= ctx.Get<GameObject>("winPanel");
        runner.FailurePanel ??= ctx.Get<GameObject>("failPanel");

        // The robot's voice listens to the vehicle skeleton's events, on the same object.
        var robot = runner.gameObject;
        var voice = robot.GetComponent<PlayerAudioForOne>() ?? robot.AddComponent<PlayerAudioForOne>();
        voice.PlayerJudgeWood ??= robot.GetComponent<PlayerJudgeWood>();
    }

    // ---- pieces ----

    static readonly Dictionary<string, Color> MarkerTints = new()
    {
        ["000"] = new Color(0.2f, 0.5f, 1f, 0.35f),
        ["1"] = new Color(1f, 0.85f, 0.2f, 0.35f),
        ["4"] = new Color(0.3f, 0.8f, 0.3f, 0.2f),
        ["5"] = new Color(0.5f, 0.4f, 0.9f, 0.3f),
        ["7"] = new Color(0.6f, 0.4f, 0.2f, 0.35f),
        ["8"] = new Color(1f, 0.75f, 0.1f, 0.35f),
        ["10"] = new Color(1f, 0.25f, 0.25f, 0.25f),
    };

    /// <summary>A marker: a faint square on its cell, shown with the route (the marker map decides).</summary>
    static void MakeMarker(Transform root, LevelMarker marker)
    {
        var go = new GameObject(marker.Code, root);
        go.transform.localPosition = marker.Local;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create("white", 2.6f, 2.6f);
        sprite.color = MarkerTints.TryGetValue(marker.Code, out var c) ? c : new Color(1, 1, 1, 0.15f);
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
    /// The route's templates, kept under an inactive holder at the marker root's origin so that their copies
    /// share the marker root's frame; the line group's parent; and the robot's receiver of walked segment starts.
    /// </summary>
    static void MakeRouteTemplates(Transform root, GetTagsForOne map, GameObject robot)
    {
        var holder = new GameObject("RouteTemplates", root);
        holder.SetActive(false);
        var h = holder.transform;
        map.PointsParent = new GameObject("RouteMarkers", h);
        map.RuteLine_temporary = new GameObject("RouteLine", h);

        var segment = new GameObject("RouteSegment", h);
        var lineObject = new GameObject("line", segment.transform);
        var line = lineObject.AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = 0.18f;
        line.startColor = line.endColor = new Color(0.23f, 0.55f, 1f, 0.9f);
        line.sortingOrder = RouteOrder;
        lineObject.AddComponent<RouteSegmentLine>();
        MakeDot(segment.transform, "start");
        MakeDot(segment.transform, "end");
        map.Line = segment;

        map.PlayerPoint = MakeRouteMarker(h, "RoutePlayerPoint", "robot_" + RobotSkeletonsForOne.Skins[0] + "_idle", 2.4f, 0.45f, new Vector2(0.5f, 0f));
        map.OutPoint = MakeRouteMarker(h, "RouteOutPoint", "route_out", 0.9f, 1f, null);
        map.CrashPoint = MakeRouteMarker(h, "RouteCrashPoint", "route_crash", 0.9f, 1f, null);
        map.InteractivePoint = MakeRouteMarker(h, "RouteInteractivePoint", "route_action", 0.9f, 1f, null);

        map.LineParent = new GameObject("RouteLines", root);
        var receiver = new GameObject("PlayerPoints", robot.transform);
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
