using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;
using static RoboSteps.Game.Scenes.RunnerPieces;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The runner side of a fifth-theme level: the level's markers under the marker root, the marker map with its
/// helper, coin and box roots, the helper robots on their cells (each with its condition sign, bubble, smile and
/// sparks), the rocket with its way points and smoke, the robot with its runner, skeletons, rider skins and icons,
/// and the route preview with its templates. Left in the context: "tags" (<see cref="GetTagsForFive"/>), "runner"
/// (<see cref="PlayerManageForFive"/>), "routePreview" (<see cref="PathManageForFive"/>), "robot". Wired from the
/// context: "hub", "operatingArea", "winPanel", "failPanel".
/// </summary>
public sealed class RunnerPartForFive : ILevelScenePart
{
    public const string TagsKey = RunnerWiring.TagsKey, RunnerKey = RunnerWiring.RunnerKey, RouteKey = RunnerWiring.RouteKey, RobotKey = RunnerWiring.RobotKey;
    public const float ViewTop = 9.8f, ViewBottom = -1.5f, ViewWidth = 34f;
    public const int HelperOrder = -30, RocketOrder = -34, SignOrder = -28;
    const float Cell = MarkerGrid.CellSize;

    public int Order => 10;

    [GameInstaller(Order = 10)]
    static void Install() => LevelSceneParts.Register(5, new RunnerPartForFive());

    public void Build(LevelBuildContext ctx)
    {
        var root = ctx.MarkerRoot;
        var level = ctx.Level;
        FitSceneryWithFloor(ctx, ViewTop, ViewBottom, ViewWidth);
        foreach (var marker in level.Map.Markers) MakeMarker(root, marker, MarkerLooks.ForFive(level.Map, marker));

        var robot = MakeRobot(root, level, Theme5Skeletons.Vehicle, Theme5Skeletons.Skins[0], out var vehicle);
        var runner = robot.AddComponent<PlayerManageForFive>();
        runner.player = vehicle;
        MakeRiders(runner, robot, RobotSkeletonsForOne.Rider, RobotSkeletonsForOne.Skins);
        var icons = MakeIconHolder(root, robot, 2.9f);
        runner.FunIcon = MakeIcon(icons, "FunIcon", "block_fun");
        MakeFailIcons(runner, icons);
        robot.AddComponent<PlayerAudioForFive>();

        var map = new GameObject("MarkerMap", root).AddComponent<GetTagsForFive>();
        map.tags = root.gameObject;
        map.PlayerObj = robot;
        map.robotRoot = new GameObject("Helpers", root);
        map.CoinsObjRoot = new GameObject("Coins", root);
        map.BoxObjRoot = new GameObject("Boxes", root);
        map.EndPosition = EndCell(level);
        runner.map = map;
        BuildRocket(root, map, RocketCell(level));
        foreach (var g in level.Gadgets.Where(g => g.Kind == GadgetData.Robot)) BuildHelper(map.robotRoot.transform, g, map);

        MakeRouteTemplates(root, map, Vector3.Zero, new Color(0.55f, 0.9f, 1f, 0.9f),
            "robot_" + RobotSkeletonsForOne.Skins[0] + "_idle", 2.4f, new Vector2(0.5f, 0f));
        MakeRouteParents(root, map, robot, Vector3.Zero);
        var preview = new GameObject("RoutePreview", root).AddComponent<PathManageForFive>();
        preview.map = map;

        RunnerWiring.Put(ctx, map, runner, preview, robot);
    }

    public void Wire(LevelBuildContext ctx) =>
        RunnerWiring.Link<GetTagsForFive, PathManageForFive, PlayerManageForFive, SceneManageForFive, OperatingAreaManageForFive>(
            ctx, hub => hub.sceneObjManage);

    // ---- level data ----

    /// <summary>The helpers' first way point: the level's rocket cell (the loader requires one; the start stands in without it).</summary>
    public static Vector3 RocketCell(LevelFile level) => level.RocketCell is { } cell ? level.LocalOf(cell) : level.Start.Local;

    /// <summary>The goal cell of the route preview; zero when the level sets none.</summary>
    public static Vector3 EndCell(LevelFile level) => level.EndCell is { } cell ? level.LocalOf(cell) : Vector3.Zero;

    // ---- the rocket ----

    /// <summary>
    /// The rocket stands right of the first way point: the helpers walk onto its ramp (the second way point) and in
    /// at its door (the third). Its smoke plays at the launch.
    /// </summary>
    static void BuildRocket(Transform root, GetTagsForFive map, Vector3 cell)
    {
        map.EndObj1 = WayPoint(root, "EndObj1", cell);
        map.EndObj2 = WayPoint(root, "EndObj2", cell + new Vector3(Cell * 0.75f, 0f, 0f));
        map.EndObj3 = WayPoint(root, "EndObj3", cell + new Vector3(Cell * 1.35f, Cell * 0.55f, 0f));
        var rocket = new GameObject("Rocket", root);
        rocket.transform.localPosition = cell + new Vector3(Cell * 1.35f, 0f, 0f);
        var sk = rocket.AddComponent<SkeletonAnimation>();
        sk.skeletonData = Theme5Skeletons.Rocket;
        sk.sortingOrder = RocketOrder;
        sk.loop = false;
        sk.AnimationName = "kaimen";
        map.huojian = sk;
        var smoke = new GameObject("Smoke", rocket.transform);
        var ps = smoke.AddComponent<ParticleSystem>();
        ps.main.loop = true;
        ps.main.playOnAwake = false;
        ps.main.startLifetime = 1.2f;
        ps.main.startSpeed = 2f;
        ps.main.startSize = 0.6f;
        ps.main.startColor = new Color(0.95f, 0.95f, 1f, 0.8f);
        ps.emission.rateOverTime = 30f;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.5f;
        ps.sortingOrder = RocketOrder - 1;
        map.smoke = ps;
    }

    static GameObject WayPoint(Transform root, string name, Vector3 local)
    {
        var go = new GameObject(name, root);
        go.transform.localPosition = local;
        return go;
    }

    // ---- helpers ----

    /// <summary>A helper on its cell: its skeleton, its condition sign and bubble above it, the smile for later, the sparks of a weld.</summary>
    static void BuildHelper(Transform root, GadgetData g, GetTagsForFive map)
    {
        var go = new GameObject("helper", root);
        go.transform.localPosition = g.Local;
        var look = new GameObject("robot", go.transform);
        var sk = look.AddComponent<SkeletonAnimation>();
        sk.skeletonData = Theme5Skeletons.Helper;
        sk.sortingOrder = HelperOrder;
        var h = go.AddComponent<roboteManage>();
        h.robot = sk;
        h.state = HelperState(g);
        h.getTagsForFive = map;
        h.bubble = Sign(go.transform, "bubble", "t5_bubble", new Vector3(0f, Cell * 1.05f, 0f), 1.3f, SignOrder);
        h.stateobj = Sign(go.transform, "state", "t5_sign_" + h.state, new Vector3(0f, Cell * 1.05f + 0.2f, 0f), 0.95f, SignOrder + 1);
        h.smailobj = Sign(go.transform, "smile", "t5_smile", new Vector3(0f, Cell * 1.05f, 0f), 0.9f, SignOrder + 1);
        h.smailobj.SetActive(false);
        var sparks = new GameObject("fire", go.transform);
        sparks.transform.localPosition = new Vector3(-0.7f, 1.1f, 0f);
        var p = sparks.AddComponent<ParticleSystem>();
        p.main.loop = false;
        p.main.playOnAwake = false;
        p.main.duration = 0.8f;
        p.main.startLifetime = 0.5f;
        p.main.startSpeed = 1.8f;
        p.main.startSize = 0.2f;
        p.main.startColor = new Color(1f, 0.85f, 0.3f, 1f);
        p.emission.rateOverTime = 0f;
        p.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 18) });
        p.shape.shapeType = ParticleSystemShapeType.Circle;
        p.shape.radius = 0.3f;
        p.sortingOrder = HelperOrder + 2;
        h.fire = p;
        h.SetRobotAnimation(true, h.state == roboteManage.Broken ? "idle" : "chengshui");
    }

    /// <summary>The helper's condition from the level; an unknown one is a sleeping helper, with a log line.</summary>
    public static string HelperState(GadgetData g)
    {
        string s = g.State;
        if (s is roboteManage.Sleep or roboteManage.LowPower or roboteManage.Broken) return s;
        Debug.LogWarning($"helper at ({g.Column}, {g.Row}): unknown state \"{s}\"; it sleeps");
        return roboteManage.Sleep;
    }

    static GameObject Sign(Transform parent, string name, string picture, Vector3 local, float height, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = local;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create(picture, height * PictureLibrary.Aspect(picture), height, new Vector2(0.5f, 0f));
        r.sortingOrder = order;
        return go;
    }
}
