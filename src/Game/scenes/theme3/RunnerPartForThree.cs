using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;
using static RoboSteps.Game.Scenes.RunnerPieces;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The runner side of a third-theme level: the level's markers under the marker root (one child per code of every
/// cell, named with its code, in marker order), the marker map with its coin, box and energy-box roots, the robot
/// with its runner, skeletons, rider skins, result icons and the energy box it shoots, and the route preview with
/// its templates. Left in the context: "tags" (<see cref="GetTagsForThree"/>), "runner"
/// (<see cref="PlayerManageForThree"/>), "routePreview" (<see cref="PathManageForThree"/>) and "robot" (the robot
/// object). Wired from the context: "hub", "operatingArea", "winPanel", "failPanel".
/// </summary>
public sealed class RunnerPartForThree : ILevelScenePart
{
    public const string TagsKey = RunnerWiring.TagsKey, RunnerKey = RunnerWiring.RunnerKey, RouteKey = RunnerWiring.RouteKey, RobotKey = RunnerWiring.RobotKey;

    /// <summary>Where, on the robot, a new energy box comes into view (the robot's launcher).</summary>
    public static readonly Vector3 LauncherPlace = new(0.9f, 1.5f, 0f);
    /// <summary>An energy box's picture: at its final scale (1.2) it fills its cell.</summary>
    public const float EnergySize = MarkerGrid.CellSize / 1.2f;
    /// <summary>The drawing order of the energy boxes: above the scenery, under the robot.</summary>
    public const int EnergyOrder = RobotOrder - 5;

    /// <summary>The part of the scene view above the programming panel, in world units (the camera at rest).</summary>
    public const float ViewTop = 9.6f, ViewBottom = -1.2f, ViewWidth = 34f;
    /// <summary>How high the machine behind the goal reaches above the goal's floor.</summary>
    public const float MachineHeight = 5.4f;

    public int Order => 10;

    [GameInstaller(Order = 10)]
    static void Install() => LevelSceneParts.Register(3, new RunnerPartForThree());

    public void Build(LevelBuildContext ctx)
    {
        var root = ctx.MarkerRoot;
        var level = ctx.Level;
        FitScenery(ctx);

        foreach (var marker in level.Map.Markers) MakeMarker(root, marker, MarkerLooks.ForThree(level.Map, marker));

        var robot = MakeRobot(root, level, Theme3Skeletons.Vehicle, Theme3Skeletons.Skins[0], out var vehicle);
        robot.AddComponent<PlayerJudgeWood>();
        var runner = robot.AddComponent<PlayerManageForThree>();
        runner.player = vehicle;
        MakeRiders(runner, robot, Theme3Skeletons.Rider, Theme3Skeletons.Skins);
        var icons = MakeIconHolder(root, robot, 2.9f);
        MakeFailIcons(runner, icons);

        var mapObject = new GameObject("MarkerMap", root);
        var map = mapObject.AddComponent<GetTagsForThree>();
        map.tags = root.gameObject;
        map.PlayerObj = robot;
        map.CoinsObjRoot = new GameObject("Coins", root);
        map.BoxObjRoot = new GameObject("Boxes", root);
        // the energy boxes of a run live in a container under this root, in the marker root's frame
        map.EnergyBoxRoot = new GameObject("EnergyBoxRoot", root);
        runner.map = map;

        MakeLauncher(runner, robot);

        MakeRouteTemplates(root, map, Vector3.Zero, new Color(1f, 0.62f, 0.17f, 0.9f),
            "robot_" + Theme3Skeletons.Skins[0] + "_idle", 2.4f, new Vector2(0.5f, 0f));
        MakeRouteParents(root, map, robot, Vector3.Zero);
        var preview = new GameObject("RoutePreview", root).AddComponent<PathManageForThree>();
        preview.map = map;

        RunnerWiring.Put(ctx, map, runner, preview, robot);
    }

    public void Wire(LevelBuildContext ctx)
    {
        var runner = RunnerWiring.Link<GetTagsForThree, PathManageForThree, PlayerManageForThree, SceneManageForThree, OperatingAreaManageForThree>(
            ctx, hub => hub.sceneObjManage);
        if (runner == null) return;
        // the robot's voice listens to the vehicle skeleton's events, on the same object
        var robot = runner.gameObject;
        var voice = robot.GetComponent<PlayerAudioForThree>() ?? robot.AddComponent<PlayerAudioForThree>();
        voice.PlayerJudgeWood ??= robot.GetComponent<PlayerJudgeWood>();
    }

    /// <summary>
    /// Scales the level's scenery down where it is too tall or too wide for the view above the programming panel
    /// (never up), and puts the quay's lowest floor just above the panel, the grid in the middle across.
    /// </summary>
    static void FitScenery(LevelBuildContext ctx)
    {
        var grid = ctx.Level.Map;
        if (grid.Columns <= 0 || grid.Rows <= 0) return;
        float cell = MarkerGrid.CellSize;
        int floorRow = Enumerable.Range(0, grid.Rows).LastOrDefault(r => Enumerable.Range(0, grid.Columns).Any(c => grid.Has(c, r, Theme3Markers.Ground)));
        var goal = grid.MarkersOf(Theme3Markers.Goal).Select(m => m.Local.Y + MachineHeight).DefaultIfEmpty(0f).Max();
        float bottom = grid.CellToLocal(0, floorRow).Y - 0.6f;
        float top = MathF.Max(grid.CellToLocal(0, 0).Y + cell, goal);
        float width = grid.Columns * cell;
        float scale = MathF.Min(1f, MathF.Min((ViewTop - ViewBottom) / (top - bottom), ViewWidth / width));
        var scenery = ctx.SceneryRoot;
        scenery.localScale = new Vector3(scale, scale, 1f);
        var marker = ctx.MarkerRoot;
        float middleX = (grid.CellToLocal(0, 0).X + grid.CellToLocal(grid.Columns - 1, 0).X) / 2f;
        var anchor = scenery.TransformPoint(marker.localPosition + new Vector3(middleX, bottom, 0f));
        var wanted = new Vector3(0f, ViewBottom, anchor.Z);
        scenery.position += wanted - anchor;
    }

    /// <summary>
    /// The energy box's spawn point on the robot, its sparkle, and the box template (hidden): a glass cube standing
    /// on its cell's point, with a trigger at its foot (it hears what it lands on) and a "wood" top the robot and
    /// the next box stand on.
    /// </summary>
    static void MakeLauncher(PlayerManageForThree runner, GameObject robot)
    {
        var spawn = new GameObject("EnergyParent", robot.transform);
        spawn.transform.localPosition = LauncherPlace;
        runner.EnergyParent = spawn;

        var sparkle = new GameObject("EnergyApperaParticle", spawn.transform).AddComponent<ParticleSystem>();
        sparkle.main.loop = false;
        sparkle.main.playOnAwake = false;
        sparkle.main.duration = 0.6f;
        sparkle.main.startLifetime = 0.6f;
        sparkle.main.startSpeed = 2f;
        sparkle.main.startSize = 0.22f;
        sparkle.main.startColor = new Color(1f, 0.85f, 0.35f, 1f);
        sparkle.emission.rateOverTime = 0f;
        sparkle.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 18) });
        sparkle.shape.shapeType = ParticleSystemShapeType.Circle;
        sparkle.shape.radius = 0.4f;
        sparkle.sortingOrder = RobotOrder + 2;
        runner.EnergyApperaParticle = sparkle;

        var template = new GameObject("Energy", robot.transform);
        template.SetActive(false);
        var glass = new GameObject("EnergyBox", template.transform);
        var r = glass.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create("t3_energy", EnergySize, EnergySize, new Vector2(0.5f, 0f));
        r.sortingOrder = EnergyOrder;
        var foot = glass.AddComponent<BoxCollider2D>();
        foot.isTrigger = true;
        foot.size = new Vector2(EnergySize * 0.5f, 0.3f);
        foot.offset = new Vector2(0f, 0.05f);
        glass.AddComponent<EnergyBox>();
        var top = new GameObject("wood", glass.transform) { tag = EnergyBox.WoodTag };
        top.transform.localPosition = new Vector3(0f, EnergySize, 0f);
        var t = top.AddComponent<BoxCollider2D>();
        t.isTrigger = true;
        t.size = new Vector2(EnergySize * 0.8f, 0.4f);
        runner.Energy = template;
    }
}
