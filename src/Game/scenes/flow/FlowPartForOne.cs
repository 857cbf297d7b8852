using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;
using static RoboSteps.Game.Scenes.FlowPieces;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The game-flow and garden side of a first-theme level. For the whole scene: the mute switch (the object tagged
/// "AudioController"), the level music and the garden sky behind everything. For each level: the level hub
/// "SceneManage" with its holder, the garden (ground, ceilings, boxes, plants, decorations), the coins with their
/// holder and the coin counter, the win and fail panels, the button behaviour on the panel's "Start",
/// "ReStart", "OpenPath" and "ClosePath" buttons, and the robot's sound followers.
/// </summary>
/// <remarks>
/// Left in the context: "hub" (<see cref="SceneManageForOne"/>), "coinManage" (<see cref="CoinManageForOne"/>),
/// "winPanel" and "failPanel" (the panels' objects); in the shared objects "audioController".
/// Read from the context: "tags", "runner", "routePreview", "robot" (runner side), "orderData", "operatingManage",
/// "startButton", "restartButton", "openPathButton", "closePathButton" (panel side).
/// </remarks>
public sealed class FlowPartForOne : ILevelScenePart
{
    public const string HubKey = "hub", CoinManageKey = "coinManage", WinPanelKey = "winPanel", FailPanelKey = "failPanel";
    public const string AudioControllerKey = "audioController";

    // drawing orders of the garden (the route draws at 30, the robot at 40)
    const int SkyOrder = -1000, DecorOrder = -60, GroundOrder = -50, BoxOrder = -40, PlantOrder = -30, CoinOrder = 20;

    const float Cell = MarkerGrid.CellSize;
    /// <summary>A coin floats at the height of the robot's body above its cell's floor.</summary>
    static readonly Vector3 CoinLift = new(0f, 1.2f, 0f);

    public int Order => 20;

    [GameInstaller(Order = 20)]
    static void Install() => LevelSceneParts.Register(1, new FlowPartForOne());

    // ---- the whole scene ----

    public void BuildShared(LevelSceneShared shared)
    {
        var control = BuildAudioAndSky(shared, "bgm_theme1", "t1_bg", SkyOrder);
        shared.Put(AudioControllerKey, control);
    }

    // ---- one level ----

    public void Build(LevelBuildContext ctx)
    {
        var level = ctx.Level;
        var map = ctx.Get<GetTagsForOne>(RunnerPartForOne.TagsKey);

        var hub = BuildHub<SceneManageForOne, SceneObjManageForOne>(ctx, out var holder);
        hub.sceneObjManage = holder;
        ctx.Put(HubKey, hub);

        BuildGarden(ctx, map);
        var coins = BuildCoins(ctx, map, hub);
        ctx.Put(CoinManageKey, coins);
        ctx.Put(WinPanelKey, BuildWinPanel(ctx));
        ctx.Put(FailPanelKey, BuildFailPanel(ctx));
    }

    public void Wire(LevelBuildContext ctx)
    {
        if (ctx.Get<SceneManageForOne>(HubKey) is not { } hub) return;
        var holder = hub.sceneObjManage!;
        holder.GetTags ??= ctx.Get<GetTagsForOne>(RunnerPartForOne.TagsKey);
        holder.PathManage ??= ctx.Get<PathManageForOne>(RunnerPartForOne.RouteKey);
        holder.PlayerManage ??= ctx.Get<PlayerManageForOne>(RunnerPartForOne.RunnerKey);
        hub.operatingManage ??= ctx.Get<OperatingManageForOne>("operatingManage");
        hub.OrderData ??= ctx.Get<OrderData>("orderData");
        if (holder.GetTags == null) Debug.LogWarning($"{ctx.LevelId}: the level hub has no marker map");

        if (ctx.Get<CoinManageForOne>(CoinManageKey) is { } coins) coins.OperatingManage ??= hub.operatingManage;

        var restart = BindButtons<ButttonEventsForOne>(ctx, WinPanelKey, e => e.sceneManage = hub);
        if (ctx.Get<GameObject>(FailPanelKey)?.GetComponent<FailForOne>() is { } fail) fail.ButttonEventsForOne = restart;
        WireFailIcons(ctx, FailPanelKey);

        // The coins are picked up by the robot's body: the robot needs a collider tagged "Player".
        if (ctx.Get<GameObject>(RunnerPartForOne.RobotKey) is { } robot)
        {
            // the robot's sounds follow its skeleton's events, the character's voice its rider's animations
            var voice = robot.GetComponent<PlayerAudioForOne>() ?? robot.AddComponent<PlayerAudioForOne>();
            voice.PlayerJudgeWood ??= robot.GetComponent<PlayerJudgeWood>();
            foreach (var rider in ctx.Get<PlayerManageForOne>(RunnerPartForOne.RunnerKey)?.PlayerObj ?? Array.Empty<GameObject>())
                if (rider != null && rider.GetComponent<CharactorAudioChotroller>() == null) rider.AddComponent<CharactorAudioChotroller>();
            if (robot.tag == "Untagged") robot.tag = "Player";
            if (robot.GetComponent<Collider2D>() == null)
            {
                var body = robot.AddComponent<BoxCollider2D>();
                body.size = new Vector2(1.6f, 2.2f);
                body.offset = new Vector2(0f, 1.1f);
            }
        }
    }

    // ---- the garden ----

    /// <summary>
    /// The robot's feet stand on its cell's position: a ground cell is drawn as a tile below that point (soil under
    /// it down to the next ground), a ceiling as a tile above the cell's robot height, a box standing on the point
    /// (with ground under it; the ground of the cell on top of a box is the box itself).
    /// </summary>
    static void BuildGarden(LevelBuildContext ctx, GetTagsForOne? map)
    {
        var level = ctx.Level;
        var grid = level.Map;
        var root = ctx.MarkerRoot;
        var ground = new GameObject("Ground", root).transform;
        var decor = new GameObject("Decor", root).transform;
        for (int row = 0; row < grid.Rows; row++)
            for (int col = 0; col < grid.Columns; col++)
            {
                var at = grid.CellToLocal(col, row);
                bool box = grid.Has(col, row, Theme1Markers.Box);
                if ((grid.Has(col, row, Theme1Markers.Ground) && !grid.Has(col, row + 1, Theme1Markers.Box)) || box)
                {
                    Picture("ground", ground, at, "t1_ground", new Vector2(Cell, Cell), Top, GroundOrder);
                    for (int below = row + 1; below < grid.Rows + 2 && !Occupied(grid, col, below); below++)
                        Picture("soil", ground, grid.CellToLocal(col, below), "t1_ground_inner", new Vector2(Cell, Cell), Top, GroundOrder - 1);
                }
                if (grid.Has(col, row, Theme1Markers.Ceiling))
                {
                    var ceilings = map?.Platform_downRoot != null ? map.Platform_downRoot.transform : ground;
                    Picture("ceiling", ceilings, at + new Vector3(0f, Cell, 0f), "t1_ceiling", new Vector2(Cell, Cell), Bottom, GroundOrder);
                }
            }

        var boxRoot = map?.BoxObjRoot != null ? map.BoxObjRoot.transform : root;
        var plantRoot = map?.plantObjRoot1 != null ? map.plantObjRoot1.transform : root;
        foreach (var g in level.Gadgets)
        {
            if (g.Kind == GadgetData.Box) BuildBox(boxRoot, g);
            else if (g.Kind == GadgetData.Plant) BuildPlant(plantRoot, g);
        }

        foreach (var d in level.Decor)
        {
            string picture = "t1_" + d.Kind;
            if (!PictureLibrary.Has(picture)) continue;
            var size = PictureLibrary.DefaultSize(picture) * Math.Clamp(d.Scale, 0.5f, 2f);
            var go = Picture(d.Kind, decor, d.Local, picture, size, d.Kind == "cloud" ? Middle : Bottom, DecorOrder);
            if (d.Kind == "cloud") go.transform.localPosition += new Vector3(0f, Cell / 2f, 0f);
            go.GetComponent<SpriteRenderer>()!.flipX = d.Flip;
        }
    }

    /// <summary>A cell whose space is taken: ground of its own, a box, or a ceiling.</summary>
    static bool Occupied(MarkerGrid grid, int col, int row) =>
        grid.Has(col, row, Theme1Markers.Ground) || grid.Has(col, row, Theme1Markers.Box) || grid.Has(col, row - 1, Theme1Markers.Box);

    static void BuildBox(Transform root, GadgetData g)
    {
        var box = Picture("box", root, g.Local, "t1_box", new Vector2(Cell, Cell), Bottom, BoxOrder);
        // the wooden top the robot may stand on: the robot's ground detector looks for the tag "wood"
        var top = new GameObject("wood", box.transform) { tag = PlayerJudgeWood.WoodTag };
        top.transform.localPosition = new Vector3(0f, Cell, 0f);
        var c = top.AddComponent<BoxCollider2D>();
        c.isTrigger = true;
        c.size = new Vector2(Cell * 0.8f, 0.6f);
    }

    static void BuildPlant(Transform root, GadgetData g)
    {
        var go = new GameObject(string.IsNullOrEmpty(g.Look) ? "植物1" : g.Look, root);
        go.transform.localPosition = g.Local;
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.skeletonData = PlantSkeletons.Plant;
        skeleton.sortingOrder = PlantOrder;
        skeleton.loop = true;
        skeleton.AnimationName = PlantManage.SmallIdle;
        var sparkle = new GameObject("Particle0", go.transform);
        sparkle.transform.localPosition = new Vector3(0f, 1.6f, 0f);
        var p = sparkle.AddComponent<ParticleSystem>();
        p.main.loop = false;
        p.main.playOnAwake = false;
        p.main.duration = 1f;
        p.main.startLifetime = 0.8f;
        p.main.startSpeed = 1.5f;
        p.main.startSize = 0.25f;
        p.main.startColor = new Color(1f, 0.95f, 0.45f, 1f);
        p.emission.rateOverTime = 0f;
        p.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 24) });
        p.shape.shapeType = ParticleSystemShapeType.Circle;
        p.shape.radius = 0.8f;
        p.sortingOrder = PlantOrder + 1;
        var plant = go.AddComponent<PlantManage>();
        plant.Plant = skeleton;
        plant.Particle0 = p;
    }

    // ---- coins ----

    static CoinManageForOne BuildCoins(LevelBuildContext ctx, GetTagsForOne? map, SceneManageForOne hub)
    {
        var coinRoot = map?.CoinsObjRoot ?? new GameObject("Coins", ctx.MarkerRoot);
        coinRoot.AddComponent<CoinParent>().SceneManageForOne = hub;
        foreach (var marker in ctx.Level.Coins)
        {
            var coin = Picture("coin", coinRoot.transform, marker.Local + CoinLift, "coin", new Vector2(1.1f, 1.1f), Middle, CoinOrder);
            var trigger = coin.AddComponent<CircleCollider2D>();
            trigger.isTrigger = true;
            trigger.radius = 0.45f;
            coin.AddComponent<Coin>();
        }
        return BuildCounter<CoinManageForOne>(ctx, keepSize: false);
    }

    // ---- the result panels (interface layer, hidden until the runner shows them) ----

    static GameObject BuildWinPanel(LevelBuildContext ctx)
    {
        var panel = FlowPieces.BuildWinPanel<winPanel, ButttonEventsForOne>(ctx);
        panel.AddComponent<StopEngForOne>();
        panel.SetActive(false);
        return panel;
    }

    static GameObject BuildFailPanel(LevelBuildContext ctx) => FlowPieces.BuildFailPanel<FailForOne>(ctx);
}
