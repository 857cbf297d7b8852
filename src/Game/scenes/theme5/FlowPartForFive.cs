using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;
using static RoboSteps.Game.Scenes.FlowPieces;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The game-flow and sky-port side of a fifth-theme level. For the whole scene: the mute switch, the level music
/// and the city sky behind everything, and the registration of the scene "theme_5". For each level: the level hub
/// "SceneManage" with its holder, the port (platform tiles on every ground cell with the girders below them,
/// barriers where the area ends, crates, anti-gravity lifts, the rocket pad, scenery), the coins with their holder
/// and the coin counter, and the win and fail panels.
/// </summary>
/// <remarks>
/// Left in the context: "hub", "coinManage", "winPanel", "failPanel". Read: "tags", "runner", "routePreview",
/// "robot", "orderData", "operatingManage" and the panel's buttons.
/// </remarks>
public sealed class FlowPartForFive : ILevelScenePart
{
    public const string HubKey = "hub", CoinManageKey = "coinManage", WinPanelKey = "winPanel", FailPanelKey = "failPanel";
    const int SkyOrder = -1000, DecorOrder = -60, GroundOrder = -50, EdgeOrder = -35, LiftOrder = -45, BoxOrder = -40, CoinOrder = 20;
    const float Cell = MarkerGrid.CellSize;
    static readonly Vector3 CoinLift = new(0f, 1.2f, 0f);

    public int Order => 20;

    [GameInstaller(Order = 20)]
    static void Install()
    {
        LevelSceneParts.Register(5, new FlowPartForFive());
        LevelSceneBuilder.RegisterTheme(5);
    }

    public void BuildShared(LevelSceneShared shared) =>
        shared.Put("audioController", BuildAudioAndSky(shared, "bgm_theme5", "t5_bg", SkyOrder));

    public void Build(LevelBuildContext ctx)
    {
        var map = ctx.Get<GetTagsForFive>(RunnerPartForFive.TagsKey);
        var hub = BuildHub<SceneManageForFive, SceneObjManageForFive>(ctx, out var holder);
        hub.sceneObjManage = holder;
        ctx.Put(HubKey, hub);
        BuildPort(ctx, map);
        ctx.Put(CoinManageKey, BuildCoins(ctx, map, hub));
        var win = FlowPieces.BuildWinPanel<winPanelForFive, ButttonEventsForFive>(ctx,
            starsAt: new Vector3(0.7f, 0.2f, 0f), robotAt: new Vector3(-2.1f, -1.95f, 0f), controlsAt: new Vector3(0.7f, -1.3f, 0f));
        win.SetActive(false);
        ctx.Put(WinPanelKey, win);
        ctx.Put(FailPanelKey, FlowPieces.BuildFailPanel<FailForFive>(ctx));
    }

    public void Wire(LevelBuildContext ctx)
    {
        if (ctx.Get<SceneManageForFive>(HubKey) is not { } hub) return;
        var holder = hub.sceneObjManage!;
        holder.GetTags ??= ctx.Get<GetTagsForFive>(RunnerPartForFive.TagsKey);
        holder.PathManage ??= ctx.Get<PathManageForFive>(RunnerPartForFive.RouteKey);
        holder.PlayerManage ??= ctx.Get<PlayerManageForFive>(RunnerPartForFive.RunnerKey);
        hub.operatingManage ??= ctx.Get<OperatingManageForFive>("operatingManage");
        hub.OrderData ??= ctx.Get<OrderDataForFive>("orderData");
        if (holder.GetTags == null) Debug.LogWarning($"{ctx.LevelId}: the level hub has no marker map");
        if (ctx.Get<CoinManageForFive>(CoinManageKey) is { } coins)
        {
            coins.OperatingManage ??= hub.operatingManage;
            coins.sceneManage ??= hub;
            if (hub.operatingManage != null) hub.operatingManage.coinManage ??= coins;
        }
        var restart = BindButtons<ButttonEventsForFive>(ctx, WinPanelKey, e => e.sceneManage = hub);
        if (ctx.Get<GameObject>(FailPanelKey)?.GetComponent<FailForFive>() is { } fail) fail.butttonEventsforFive = restart;
        WireFailIcons(ctx, FailPanelKey);

        if (ctx.Get<GameObject>(RunnerPartForFive.RobotKey) is { } robot)
        {
            MakeCoinPicker(robot, ctx.Get<PlayerManageForFive>(RunnerPartForFive.RunnerKey));
        }
    }

    // ---- the port ----

    /// <summary>
    /// A ground cell is a platform tile below the cell's point with girders down to the next floor; a barrier stands
    /// at a floor's end where the area ends; a crate stands on its point; an anti-gravity cell glows over the cell.
    /// </summary>
    static void BuildPort(LevelBuildContext ctx, GetTagsForFive? map)
    {
        var grid = ctx.Level.Map;
        var root = ctx.MarkerRoot;
        var ground = new GameObject("Ground", root).transform;
        var boxRoot = map?.BoxObjRoot != null ? map.BoxObjRoot.transform : root;
        for (int row = 0; row < grid.Rows; row++)
            for (int col = 0; col < grid.Columns; col++)
            {
                var at = grid.CellToLocal(col, row);
                if (grid.Has(col, row, Theme5Markers.Ground))
                {
                    Picture("ground", ground, at, "t5_ground", new Vector2(Cell, Cell), Top, GroundOrder);
                    for (int below = row + 1; below < grid.Rows + 2 && !Occupied(grid, col, below); below++)
                        Picture("girder", ground, grid.CellToLocal(col, below), "t5_ground_inner", new Vector2(Cell, Cell), Top, GroundOrder - 1);
                    if (grid.Has(col, row, Theme5Markers.Out))
                        Picture("edge", ground, at, "t5_edge", new Vector2(Cell * 0.6f, Cell * 0.85f), Bottom, EdgeOrder);
                }
                if (grid.Has(col, row, Theme5Markers.Box))
                    Picture("crate", boxRoot, at, "t5_box", new Vector2(Cell * 0.9f, Cell * 0.9f), Bottom, BoxOrder);
                if (grid.Has(col, row, Theme5Markers.AntiGravity))
                    Picture("antigravity", ground, at + new Vector3(0f, Cell / 2f, 0f), "t5_antigravity", new Vector2(Cell, Cell), Middle, LiftOrder);
            }
        var decor = new GameObject("Decor", root).transform;
        foreach (var d in ctx.Level.Decor)
        {
            string picture = SceneryLooks.Decor(5, d.Kind);
            if (!PictureLibrary.Has(picture)) { Debug.LogWarning($"{ctx.LevelId}: no picture for the decoration \"{d.Kind}\""); continue; }
            var size = PictureLibrary.DefaultSize(picture) * Math.Clamp(d.Scale, 0.5f, 2f);
            var go = Picture(d.Kind, decor, d.Local, picture, size, Bottom, DecorOrder);
            go.GetComponent<SpriteRenderer>()!.flipX = d.Flip;
        }
    }

    static bool Occupied(MarkerGrid grid, int col, int row) =>
        grid.Has(col, row, Theme5Markers.Ground) || grid.Has(col, row, Theme5Markers.Box) || grid.Has(col, row, Theme5Markers.AntiGravity);

    // ---- coins ----

    static CoinManageForFive BuildCoins(LevelBuildContext ctx, GetTagsForFive? map, SceneManageForFive hub)
    {
        var coinRoot = map?.CoinsObjRoot ?? new GameObject("Coins", ctx.MarkerRoot);
        coinRoot.AddComponent<CoinParentForFive>().SceneManage = hub;
        foreach (var marker in ctx.Level.Map.MarkersOf(Theme5Markers.Coin))
        {
            var coin = Picture("coin", coinRoot.transform, marker.Local + CoinLift, "coin", new Vector2(1.1f, 1.1f), Middle, CoinOrder);
            var trigger = coin.AddComponent<CircleCollider2D>();
            trigger.isTrigger = true;
            trigger.radius = 0.45f;
            coin.AddComponent<CoinForFive>();
        }
        return BuildCounter<CoinManageForFive>(ctx, keepSize: true);
    }
}
