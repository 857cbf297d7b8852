using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;
using static RoboSteps.Game.Scenes.RunnerPieces;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The runner side of a second-theme level: the level's markers under the marker root, the marker map with its
/// gadget roots, the robot with its runner, skeletons, rider skins and result icons, and the route preview with its
/// templates. Left for the other contributors as "tags" (<see cref="GetTagsForTwo"/>), "runner"
/// (<see cref="PlayerManageForTwo"/>), "routePreview" (<see cref="PathManageForTwo"/>) and "robot"; linked in Wire to
/// the level hub ("hub"), the panel ("operatingArea") and the result panels ("winPanel", "failPanel").
/// </summary>
public sealed class RunnerPartForTwo : ILevelScenePart
{
    public const string TagsKey = RunnerWiring.TagsKey, RunnerKey = RunnerWiring.RunnerKey, RouteKey = RunnerWiring.RouteKey, RobotKey = RunnerWiring.RobotKey;

    public int Order => 10;

    /// <summary>The part of the main camera's view above the programming panel, in world units.</summary>
    public const float ViewTop = 9.8f, ViewBottom = -1.5f, ViewWidth = 34f;

    [GameInstaller(Order = 10)]
    static void Install() => LevelSceneParts.Register(2, new RunnerPartForTwo());

    public void Build(LevelBuildContext ctx)
    {
        var root = ctx.MarkerRoot;
        var level = ctx.Level;
        RunnerPieces.FitSceneryWithFloor(ctx, ViewTop, ViewBottom, ViewWidth);
        foreach (var marker in level.Map.Markers) MakeMarker(root, marker, MarkerLooks.ForTwo(level.Map, marker));

        var robot = MakeRobot(root, level, RobotSkeletonsForTwo.Vehicle, RobotSkeletonsForOne.Skins[0], out var vehicle);
        robot.AddComponent<PlayerJudgeWood>();
        var runner = robot.AddComponent<PlayerManageForTwo>();
        runner.player = vehicle;
        MakeRiders(runner, robot, RobotSkeletonsForOne.Rider, RobotSkeletonsForOne.Skins);
        if (level.istoleft) robot.transform.localEulerAngles = new Vector3(0, 180, 0);
        var icons = MakeIconHolder(root, robot, 2.9f);
        MakeFailIcons(runner, icons);

        var mapObject = new GameObject("MarkerMap", root);
        var map = mapObject.AddComponent<GetTagsForTwo>();
        map.tags = root.gameObject;
        map.PlayerObj = robot;
        map.robotObjRoot = new GameObject("Helpers", root);
        map.CoinsObjRoot = new GameObject("Coins", root);
        map.BoxObjRoot = new GameObject("Boxes", root);
        map.PlatformRoot = new GameObject("Platforms", root);
        runner.map = map;

        RunnerPieces.MakeRouteTemplates(root, map, Vector3.Zero, new Color(0.3f, 0.85f, 1f, 0.9f),
            "robot_" + RobotSkeletonsForOne.Skins[0] + "_idle", 2.4f, new Vector2(0.5f, 0f));
        MakeRouteParents(root, map, robot, Vector3.Zero);
        var preview = new GameObject("RoutePreview", root).AddComponent<PathManageForTwo>();
        preview.map = map;

        RunnerWiring.Put(ctx, map, runner, preview, robot);
    }

    public void Wire(LevelBuildContext ctx)
    {
        var runner = RunnerWiring.Link<GetTagsForTwo, PathManageForTwo, PlayerManageForTwo, SceneManageForTwo, OperatingAreaManageForTwo>(
            ctx, hub => hub.sceneObjManage);
        if (runner == null) return;
        var robot = runner.gameObject;
        var voice = robot.GetComponent<PlayerAudioForTwo>() ?? robot.AddComponent<PlayerAudioForTwo>();
        voice.PlayerJudgeWood ??= robot.GetComponent<PlayerJudgeWood>();
    }
}
