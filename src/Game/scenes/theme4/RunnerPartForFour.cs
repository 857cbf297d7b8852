using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;
using static RoboSteps.Game.Scenes.RunnerPieces;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The runner side of a fourth-theme level: the level's markers under the marker root, the marker map with its coin,
/// box and stone roots, one stone group per stone marker (in marker order, so the map pairs them), the treasure box
/// on the goal, the robot with its runner, skeletons, rider skins, the sub-routine and result icons and its drilling
/// dust, and the route preview with its templates. Left in the context: "tags" (<see cref="GetTagsForFour"/>),
/// "runner" (<see cref="PlayerManageForFour"/>), "routePreview" (<see cref="PathManageForFour"/>), "robot".
/// Wired from the context: "hub", "operatingArea", "winPanel", "failPanel".
/// </summary>
public sealed class RunnerPartForFour : ILevelScenePart
{
    public const string TagsKey = RunnerWiring.TagsKey, RunnerKey = RunnerWiring.RunnerKey, RouteKey = RunnerWiring.RouteKey, RobotKey = RunnerWiring.RobotKey;
    /// <summary>The route is drawn at the height of the robot's body above its cells' points.</summary>
    public static readonly Vector3 RouteLift = new(0f, 1.2f, 0f);
    /// <summary>The part of the scene view above the programming panel, in world units (the camera at rest).</summary>
    public const float ViewTop = 9.6f, ViewBottom = -1.6f, ViewWidth = 34f;
    /// <summary>Drawing orders: stones and boxes above the tunnel, under the robot.</summary>
    public const int StoneOrder = -30, BoxOrder = -32, ChestOrder = -31;

    const float Cell = MarkerGrid.CellSize;

    public int Order => 10;

    [GameInstaller(Order = 10)]
    static void Install() => LevelSceneParts.Register(4, new RunnerPartForFour());

    public void Build(LevelBuildContext ctx)
    {
        var root = ctx.MarkerRoot;
        var level = ctx.Level;
        FitScenery(ctx);

        foreach (var marker in level.Map.Markers) RunnerPieces.MakeMarker(root, marker, MarkerLooks.ForFour(marker.Code));

        var mapObject = new GameObject("MarkerMap", root);
        var map = mapObject.AddComponent<GetTagsForFour>();
        map.tags = root.gameObject;
        map.CoinsObjRoot = new GameObject("Coins", root);
        map.BoxObjRoot = new GameObject("Boxes", root);
        map.BreakStoneObjRoot = new GameObject("Stones", root);
        foreach (var m in level.Map.MarkersOf(Theme4Markers.Stone)) MakeStoneGroup(map.BreakStoneObjRoot.transform, m.Local);
        map.EndBox = MakeTreasureBox(root);

        var robot = MakeRobot(root, level, Theme4Skeletons.Vehicle, Theme4Skeletons.Skins[0], out var vehicle);
        var runner = robot.AddComponent<PlayerManageForFour>();
        runner.player = vehicle;
        runner.map = map;
        runner.EndBox = map.EndBox;
        map.PlayerObj = robot;
        MakeRiders(runner, robot, Theme4Skeletons.Rider, Theme4Skeletons.Skins);
        var icons = MakeIconHolder(root, robot, 3.1f);
        runner.FunIcon = MakeIcon(icons, "FunIcon", "block_fun");
        MakeFailIcons(runner, icons);
        runner.stoneSystem = MakeDust(robot);
        robot.AddComponent<PlayerAudioForFour>();

        var h = RunnerPieces.MakeRouteTemplates(root, map, RouteLift, new Color(1f, 0.8f, 0.35f, 0.9f),
            "robot6_" + Theme4Skeletons.Skins[0], 2.2f, new Vector2(0.5f, 0.5f));
        map.winPoint = MakeRouteMarker(h, "RouteWinPoint", "t4_chest_open", 1.2f, 0.9f, null);
        MakeRouteParents(root, map, robot, RouteLift);
        var preview = new GameObject("RoutePreview", root).AddComponent<PathManageForFour>();
        preview.map = map;

        RunnerWiring.Put(ctx, map, runner, preview, robot);
    }

    public void Wire(LevelBuildContext ctx) =>
        RunnerWiring.Link<GetTagsForFour, PathManageForFour, PlayerManageForFour, SceneManageForFour, OperatingAreaManageForFour>(
            ctx, hub => hub.sceneObjManage);

    /// <summary>Scales the level's grid (never up) to the view above the panel and centres it there.</summary>
    static void FitScenery(LevelBuildContext ctx)
    {
        var grid = ctx.Level.Map;
        if (grid.Columns <= 0 || grid.Rows <= 0) return;
        float height = grid.Rows * Cell, width = grid.Columns * Cell;
        float scale = MathF.Min(1f, MathF.Min((ViewTop - ViewBottom) / height, ViewWidth / width));
        var scenery = ctx.SceneryRoot;
        scenery.localScale = new Vector3(scale, scale, 1f);
        var marker = ctx.MarkerRoot;
        var middleLocal = (grid.CellToLocal(0, grid.Rows - 1) + grid.CellToLocal(grid.Columns - 1, 0)) / 2f + new Vector3(0f, Cell / 2f, 0f);
        var middleWorld = scenery.TransformPoint(marker.localPosition + middleLocal);
        var wanted = new Vector3(0f, (ViewTop + ViewBottom) / 2f, middleWorld.Z);
        scenery.position += wanted - middleWorld;
    }

    /// <summary>
    /// A stone group on its cell: the root (tagged "Stones", with the box collider and <see cref="BreakTones"/>) and
    /// six pieces in two columns of three, each with a picture, a resting rigid body, a switched-off polygon
    /// collider and its push layer (top row 1, middle 2, bottom 3).
    /// </summary>
    static void MakeStoneGroup(Transform parent, Vector3 cell)
    {
        var group = new GameObject("StoneGroup", parent) { tag = "Stones" };
        group.transform.localPosition = cell;
        var box = group.AddComponent<BoxCollider2D>();
        box.size = new Vector2(Cell * 0.9f, Cell * 0.9f);
        box.offset = new Vector2(0f, Cell / 2f);
        box.isTrigger = true;
        var tones = group.AddComponent<BreakTones>();
        for (int i = 0; i < 6; i++)
        {
            int column = i % 2, row = i / 2;
            var piece = new GameObject("piece" + i, group.transform);
            piece.transform.localPosition = new Vector3((column - 0.5f) * Cell / 2f, Cell * (5 - 2 * row) / 6f, 0f);
            var r = piece.AddComponent<SpriteRenderer>();
            r.sprite = Sprite.Create("t4_stone_piece" + i, Cell / 2f, Cell / 3f + 0.02f);
            r.sortingOrder = StoneOrder;
            var body = piece.AddComponent<Rigidbody2D>();
            body.simulated = false;
            var poly = piece.AddComponent<PolygonCollider2D>();
            poly.enabled = false;
            var a = piece.AddComponent<StoneAttribute>();
            a.Layer = row + 1;
            a.stoneroot = group;
            tones.stones.Add(piece);
        }
    }

    /// <summary>The treasure box: closed and open pictures, its opening clips "endbox" and "endbox1", and <see cref="EndBoxManage"/>.</summary>
    static GameObject MakeTreasureBox(Transform root)
    {
        var go = new GameObject("EndBox", root);
        var closed = new GameObject("Closed", go.transform);
        var c = closed.AddComponent<SpriteRenderer>();
        c.sprite = Sprite.Create("t4_chest", Cell, Cell, new Vector2(0.5f, 0f));
        c.sortingOrder = ChestOrder;
        var open = new GameObject("Open", go.transform);
        var o = open.AddComponent<SpriteRenderer>();
        o.sprite = Sprite.Create("t4_chest_open", Cell, Cell, new Vector2(0.5f, 0f));
        o.sortingOrder = ChestOrder;
        o.enabled = false;
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.loop = true;
        skeleton.AnimationName = "idle";
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        // the lid opens: the open picture takes over, with a little hop
        anim.AddClip(new AnimationClip("endbox")
            .SetCurve(ClipProperty.LocalScaleY, (0f, 1f), (0.2f, 1.12f), (0.4f, 1f)));
        anim.AddClip(new AnimationClip("endbox1").SetCurve(ClipProperty.LocalScaleY, (0f, 1f), (0.6f, 1.04f), (1.2f, 1f)));
        var look = go.AddComponent<EndBoxLook>();
        look.closed = c;
        look.open = o;
        go.AddComponent<EndBoxManage>().box = skeleton;
        return go;
    }

    /// <summary>The drilling dust on the robot's right, off until the drill plays it.</summary>
    static ParticleSystem MakeDust(GameObject robot)
    {
        var dust = new GameObject("StoneSystem", robot.transform);
        dust.transform.localPosition = new Vector3(1.4f, 1.1f, 0f);
        var ps = dust.AddComponent<ParticleSystem>();
        ps.main.loop = false;
        ps.main.playOnAwake = false;
        ps.main.duration = 1.5f;
        ps.main.startLifetime = 0.8f;
        ps.main.startSpeed = 2.4f;
        ps.main.startSize = 0.25f;
        ps.main.startColor = new Color(0.85f, 0.75f, 0.6f, 1f);
        ps.emission.rateOverTime = 30f;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.3f;
        ps.sortingOrder = RobotOrder + 3;
        dust.AddComponent<BreakParticleController>();
        dust.SetActive(false);
        return ps;
    }
}
