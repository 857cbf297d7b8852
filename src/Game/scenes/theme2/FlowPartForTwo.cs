using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;
using static RoboSteps.Game.Scenes.FlowPieces;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The game-flow and factory side of a second-theme level. For the whole scene: the mute switch, the level music
/// and the factory hall behind everything. For each level: the level hub "SceneManage" with its holder, the factory
/// (steel floors, girders under ceilings, crates, anti-gravity lifts, broken helper robots, decorations), the coins
/// with their holder and the coin counter, the win and fail panels, and the button behaviour on the panel's
/// buttons.
/// </summary>
/// <remarks>
/// Left in the context: "hub", "coinManage", "winPanel", "failPanel". Read: "tags", "runner", "routePreview",
/// "robot", "orderData", "operatingManage" and the panel's buttons.
/// </remarks>
public sealed class FlowPartForTwo : ILevelScenePart
{
    public const string HubKey = "hub", CoinManageKey = "coinManage", WinPanelKey = "winPanel", FailPanelKey = "failPanel";

    const int SkyOrder = -1000, EdgeOrder = -35, DecorOrder = -60, GroundOrder = -50, LiftOrder = -45, BoxOrder = -40, HelperOrder = -30, CoinOrder = 20;
    const float Cell = MarkerGrid.CellSize;
    static readonly Vector3 CoinLift = new(0f, 1.2f, 0f);

    public int Order => 20;

    [GameInstaller(Order = 20)]
    static void Install() => LevelSceneParts.Register(2, new FlowPartForTwo());

    public void BuildShared(LevelSceneShared shared) =>
        shared.Put("audioController", BuildAudioAndSky(shared, "bgm_theme2", "t2_bg", SkyOrder));

    public void Build(LevelBuildContext ctx)
    {
        var map = ctx.Get<GetTagsForTwo>(RunnerPartForTwo.TagsKey);
        var hub = BuildHub<SceneManageForTwo, SceneObjManageForTwo>(ctx, out var holder);
        hub.sceneObjManage = holder;
        ctx.Put(HubKey, hub);
        BuildFactory(ctx, map, holder);
        ctx.Put(CoinManageKey, BuildCoins(ctx, map, hub));
        ctx.Put(WinPanelKey, BuildWinPanel(ctx));
        ctx.Put(FailPanelKey, BuildFailPanel(ctx));
    }

    public void Wire(LevelBuildContext ctx)
    {
        if (ctx.Get<SceneManageForTwo>(HubKey) is not { } hub) return;
        var holder = hub.sceneObjManage!;
        holder.GetTags ??= ctx.Get<GetTagsForTwo>(RunnerPartForTwo.TagsKey);
        holder.PathManage ??= ctx.Get<PathManageForTwo>(RunnerPartForTwo.RouteKey);
        holder.PlayerManage ??= ctx.Get<PlayerManageForTwo>(RunnerPartForTwo.RunnerKey);
        hub.operatingManage ??= ctx.Get<OperatingManageForTwo>("operatingManage");
        hub.OrderData ??= ctx.Get<OrderDataForTwo>("orderData");
        if (holder.GetTags == null) Debug.LogWarning($"{ctx.LevelId}: the level hub has no marker map");
        if (ctx.Get<CoinManageForTwo>(CoinManageKey) is { } coins) coins.OperatingManage ??= hub.operatingManage;

        var restart = BindButtons<ButttonEventsForTwo>(ctx, WinPanelKey, e => e.sceneManage = hub);
        if (ctx.Get<GameObject>(FailPanelKey)?.GetComponent<FailForTwo>() is { } fail) fail.ButttonEventsForTwo = restart;
        WireFailIcons(ctx, FailPanelKey);

        if (ctx.Get<GameObject>(RunnerPartForTwo.RobotKey) is { } robot)
        {
            MakeCoinPicker(robot, ctx.Get<PlayerManageForTwo>(RunnerPartForTwo.RunnerKey));
        }
    }

    // ---- the factory ----

    /// <summary>
    /// A ground cell is a steel tile below the cell's point (with the hall's steel down to the next floor), a ceiling a
    /// girder above the robot's height, a crate stands on its point, an anti-gravity cell glows over the whole cell.
    /// </summary>
    static void BuildFactory(LevelBuildContext ctx, GetTagsForTwo? map, SceneObjManageForTwo holder)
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
                bool box = grid.Has(col, row, Theme2Markers.Box);
                if ((grid.Has(col, row, Theme2Markers.Ground) && !grid.Has(col, row + 1, Theme2Markers.Box)) || box)
                {
                    Picture("ground", ground, at, "t2_ground", new Vector2(Cell, Cell), Top, GroundOrder);
                    for (int below = row + 1; below < grid.Rows + 2 && !Occupied(grid, col, below); below++)
                        Picture("steel", ground, grid.CellToLocal(col, below), "t2_ground_inner", new Vector2(Cell, Cell), Top, GroundOrder - 1);
                }
                if (grid.Has(col, row, Theme2Markers.Out) && grid.Has(col, row, Theme2Markers.Ground))
                {
                    // the barrier stands at the floor's outer end, away from the floor the robot comes from
                    float side = grid.Has(col + 1, row, Theme2Markers.Ground) && !grid.Has(col + 1, row, Theme2Markers.Out) ? -1f : 1f;
                    Picture("edge", ground, at + new Vector3(side * Cell * 0.32f, 0f, 0f), "t2_edge", new Vector2(Cell * 0.55f, Cell * 0.82f), Bottom, EdgeOrder);
                }
                if (grid.Has(col, row, Theme2Markers.Ceiling))
                    Picture("ceiling", ground, at + new Vector3(0f, Cell, 0f), "t2_ceiling", new Vector2(Cell, Cell), Bottom, GroundOrder);
                if (grid.Has(col, row, Theme2Markers.AntiGravity))
                {
                    var lift = Picture("antigravity", ground, at + new Vector3(0f, Cell / 2f, 0f), "t2_antigravity", new Vector2(Cell, Cell), Middle, LiftOrder);
                    var zone = lift.AddComponent<BoxCollider2D>();
                    zone.isTrigger = true;
                    zone.size = new Vector2(Cell * 0.8f, Cell * 0.8f);
                    // the lift hums quietly, and swells while the robot floats in it
                    var hum = lift.AddComponent<AudioSource>();
                    hum.clip = Resources.Load<AudioClip>("Audios/g_force");
                    hum.loop = true;
                    hum.volume = 0.1f * App.GetData().actionaudiovolume;
                    hum.playOnAwake = true;
                    lift.AddComponent<AntigravityAudioControl>();
                }
            }

        var boxRoot = map?.BoxObjRoot != null ? map.BoxObjRoot.transform : root;
        var helperRoot = map?.robotObjRoot != null ? map.robotObjRoot.transform : root;
        foreach (var g in level.Gadgets)
        {
            if (g.Kind == GadgetData.Box) BuildCrate(boxRoot, g);
            else if (g.Kind == GadgetData.Robot) BuildHelper(helperRoot, g, holder);
        }

        foreach (var d in level.Decor)
        {
            string picture = SceneryLooks.Decor(2, d.Kind);
            if (!PictureLibrary.Has(picture)) continue;
            var size = PictureLibrary.DefaultSize(picture) * Math.Clamp(d.Scale, 0.5f, 2f);
            var go = Picture(d.Kind, decor, d.Local, picture, size, d.Kind is "crane" ? Top : Bottom, DecorOrder);
            if (d.Kind is "crane") go.transform.localPosition += new Vector3(0f, Cell, 0f);
            go.GetComponent<SpriteRenderer>()!.flipX = d.Flip;
        }
    }

    static bool Occupied(MarkerGrid grid, int col, int row) =>
        grid.Has(col, row, Theme2Markers.Ground) || grid.Has(col, row, Theme2Markers.Box) || grid.Has(col, row - 1, Theme2Markers.Box)
        || grid.Has(col, row, Theme2Markers.AntiGravity);

    static void BuildCrate(Transform root, GadgetData g)
    {
        var box = Picture("box", root, g.Local, SceneryLooks.Box(2, g.Look), new Vector2(Cell, Cell), Bottom, BoxOrder);
        // the iron top the robot may stand on: the robot's ground detector looks for the tag "wood"
        var top = new GameObject("wood", box.transform) { tag = PlayerJudgeWood.WoodTag };
        top.transform.localPosition = new Vector3(0f, Cell, 0f);
        var c = top.AddComponent<BoxCollider2D>();
        c.isTrigger = true;
        c.size = new Vector2(Cell * 0.8f, 0.6f);
    }

    /// <summary>A broken helper robot on its marker: its skeleton (named after its kind), its sparks and its running noise.</summary>
    static void BuildHelper(Transform root, GadgetData g, SceneObjManageForTwo holder)
    {
        var go = new GameObject(g.Look == "duyejiqiren" ? "robot2" : "helper", root);
        go.transform.localPosition = g.Local;
        var skeletonObject = new GameObject(string.IsNullOrEmpty(g.Look) ? "fadianjiqiren" : g.Look, go.transform);
        var skeleton = skeletonObject.AddComponent<SkeletonAnimation>();
        skeleton.skeletonData = RobotSkeletonsForTwo.Helper;
        skeleton.sortingOrder = HelperOrder;
        skeleton.loop = true;
        skeleton.AnimationName = "1_idle";
        var noise0 = skeletonObject.AddComponent<AudioSource>();
        var audio = skeletonObject.AddComponent<robotAudiocontroller>();
        audio.audioSource0 = noise0;
        var fot = skeletonObject.AddComponent<RobotFotfangdian>();
        fot.a0 = noise0;
        fot.robot = skeleton;
        var sparks = new GameObject("Particle0", go.transform);
        sparks.transform.localPosition = new Vector3(0.8f, 2.2f, 0f);
        var p = sparks.AddComponent<ParticleSystem>();
        p.main.loop = false;
        p.main.playOnAwake = false;
        p.main.duration = 0.8f;
        p.main.startLifetime = 0.6f;
        p.main.startSpeed = 1.6f;
        p.main.startSize = 0.22f;
        p.main.startColor = new Color(1f, 0.8f, 0.2f, 1f);
        p.emission.rateOverTime = 0f;
        p.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 16) });
        p.shape.shapeType = ParticleSystemShapeType.Circle;
        p.shape.radius = 0.4f;
        p.sortingOrder = HelperOrder + 1;
        var manage = go.AddComponent<robotManageForTwo>();
        manage.Robot = skeleton;
        manage.Particle0 = p;
        manage.sceneObjManageForTwo = holder;
    }

    // ---- coins ----

    static CoinManageForTwo BuildCoins(LevelBuildContext ctx, GetTagsForTwo? map, SceneManageForTwo hub)
    {
        var coinRoot = map?.CoinsObjRoot ?? new GameObject("Coins", ctx.MarkerRoot);
        coinRoot.AddComponent<CoinParentForTwo>().SceneManage = hub;
        foreach (var marker in ctx.Level.Coins)
        {
            var coin = Picture("coin", coinRoot.transform, marker.Local + CoinLift, "coin", new Vector2(1.1f, 1.1f), Middle, CoinOrder);
            var trigger = coin.AddComponent<CircleCollider2D>();
            trigger.isTrigger = true;
            trigger.radius = 0.45f;
            coin.AddComponent<CoinForTwo>();
        }
        return BuildCounter<CoinManageForTwo>(ctx, keepSize: true);
    }

    // ---- the result panels ----

    static GameObject BuildWinPanel(LevelBuildContext ctx)
    {
        var panel = FlowPieces.BuildWinPanel<winPanelForTwo, ButttonEventsForTwo>(ctx,
            starsAt: new Vector3(0.7f, 0.2f, 0f), robotAt: new Vector3(-2.1f, -1.95f, 0f), controlsAt: new Vector3(0.7f, -1.3f, 0f));
        panel.AddComponent<StopEngForTwo>();
        panel.SetActive(false);
        return panel;
    }

    static GameObject BuildFailPanel(LevelBuildContext ctx) => FlowPieces.BuildFailPanel<FailForTwo>(ctx);
}
