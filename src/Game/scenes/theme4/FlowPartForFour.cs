using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;
using static RoboSteps.Game.Scenes.FlowPieces;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The game-flow and mine part of a fourth-theme level. For the whole scene: the mute switch (the object tagged
/// "AudioController"), the level music, the object "AudioForFour" that runs the engine's delayed hum, and the cave
/// behind everything. For each level: the level hub "SceneManage" with its holder, the tunnels (a floor on every
/// cell of the play area, rock where the area ends, mine carts in the way, scenery), the coins with their holder
/// and the coin counter, the win and fail panels, and the button behaviour on the panel's buttons.
/// </summary>
/// <remarks>
/// Left in the context: "hub" (<see cref="SceneManageForFour"/>), "coinManage" (<see cref="CoinManageForFour"/>),
/// "winPanel" and "failPanel". Read from the context: "tags", "runner", "routePreview", "robot" (runner side),
/// "orderData", "operatingManage", "openPathButton", "closePathButton" (panel side).
/// The grid levels of this theme ("4-1" .. "4-5") are built by <see cref="GridSceneBuilder"/> from their boards.
/// </remarks>
public sealed class FlowPartForFour : ILevelScenePart
{
    public const string HubKey = "hub", CoinManageKey = "coinManage", WinPanelKey = "winPanel", FailPanelKey = "failPanel";

    const int SkyOrder = -1000, FloorOrder = -60, WallOrder = -50, DecorOrder = -45, BoxOrder = RunnerPartForFour.BoxOrder, CoinOrder = 20;
    const float Cell = MarkerGrid.CellSize;
    /// <summary>A coin floats at the height of the robot's body above its cell's point.</summary>
    static readonly Vector3 CoinLift = new(0f, 1.3f, 0f);

    public int Order => 20;

    [GameInstaller(Order = 20)]
    static void Install()
    {
        LevelSceneParts.Register(4, new FlowPartForFour());
        RegisterScene();
    }

    /// <summary>
    /// Registers the scene "theme_4" with its real builder (again): tests that stand a plain object in for this
    /// scene leave their stand-in in the registry, which outlives the game's one-time install.
    /// </summary>
    internal static void RegisterScene() => SceneManager.Register(LevelSceneBuilder.SceneName(4), _ => BuildScene());

    /// <summary>A checkerboard level id: the theme digit, a hyphen and one digit ("4-1" .. "4-5").</summary>
    public static bool IsGridLevel(string? id) => id is { Length: 3 } && id.StartsWith("4-", StringComparison.Ordinal) && char.IsAsciiDigit(id[2]);

    /// <summary>
    /// The scene of the level files "4-01" .. "4-18", or for a checkerboard id ("4-1" .. "4-5") the grid scene of
    /// its board; a checkerboard id without a board sends the child back to the level map.
    /// </summary>
    static void BuildScene()
    {
        string id = App.GetData().SceneObjName ?? "";
        if (IsGridLevel(id))
        {
            if (GridSceneBuilder.Build(id)) return;
            var back = new GameObject("GridLevelReturn").AddComponent<GridLevelReturn>();
            back.levelId = id;
            back.mapScene = LevelMapScene.SceneNameFor(4);
            return;
        }
        LevelSceneBuilder.Build(4);
    }

    public void BuildShared(LevelSceneShared shared)
    {
        BuildAudioAndSky(shared, "bgm_theme4", "t4_bg", SkyOrder);
        new GameObject(AudioForFour.ObjectName).AddComponent<AudioForFour>();
    }

    public void Build(LevelBuildContext ctx)
    {
        var map = ctx.Get<GetTagsForFour>(RunnerPartForFour.TagsKey);
        var hub = BuildHub<SceneManageForFour, SceneObjManageForFour>(ctx, out var holder);
        hub.sceneObjManage = holder;
        ctx.Put(HubKey, hub);

        BuildTunnels(ctx, map);
        var coins = BuildCoins(ctx, map, hub);
        ctx.Put(CoinManageKey, coins);
        ctx.Put(WinPanelKey, BuildWinPanel(ctx));
        ctx.Put(FailPanelKey, BuildFailPanel(ctx));
    }

    public void Wire(LevelBuildContext ctx)
    {
        if (ctx.Get<SceneManageForFour>(HubKey) is not { } hub) return;
        var holder = hub.sceneObjManage!;
        holder.GetTags ??= ctx.Get<GetTagsForFour>(RunnerPartForFour.TagsKey);
        holder.PathManage ??= ctx.Get<PathManageForFour>(RunnerPartForFour.RouteKey);
        holder.PlayerManage ??= ctx.Get<PlayerManageForFour>(RunnerPartForFour.RunnerKey);
        hub.operatingManage ??= ctx.Get<OperatingManageForFour>("operatingManage");
        hub.OrderData ??= ctx.Get<OrderDataForFour>("orderData");
        if (holder.GetTags == null) Debug.LogWarning($"{ctx.LevelId}: the level hub has no marker map");

        if (ctx.Get<CoinManageForFour>(CoinManageKey) is { } coins)
        {
            coins.OperatingManage ??= hub.operatingManage;
            coins.sceneManage ??= hub;
            if (hub.operatingManage != null) hub.operatingManage.coinManage ??= coins;
        }

        var restart = BindButtons<ButttonEventsForFour>(ctx, WinPanelKey, e => e.sceneManage = hub);
        if (ctx.Get<GameObject>(FailPanelKey)?.GetComponent<FailForFour>() is { } fail) fail.butttonEventsforFour = restart;
        WireFailIcons(ctx, FailPanelKey);

        ctx.Get<GameObject>("openPathButton")?.SetActive(false);
        ctx.Get<GameObject>("closePathButton")?.SetActive(false);

        // the coins are picked up by the robot's body: the robot needs a collider tagged "Player"
        if (ctx.Get<GameObject>(RunnerPartForFour.RobotKey) is { } robot)
        {
            if (robot.tag == "Untagged") robot.tag = "Player";
            if (robot.GetComponent<Collider2D>() == null)
            {
                var body = robot.AddComponent<BoxCollider2D>();
                body.size = new Vector2(1.6f, 1.6f);
                body.offset = new Vector2(0f, 1.1f);
            }
        }
    }

    // ---- the tunnels ----

    /// <summary>
    /// Every cell of the grid: a tunnel floor where the robot can be (the stones, the treasure box and the carts
    /// stand on a floor too), solid rock where the area ends; a mine cart on every box cell; the scenery on the rock.
    /// </summary>
    static void BuildTunnels(LevelBuildContext ctx, GetTagsForFour? map)
    {
        var level = ctx.Level;
        var grid = level.Map;
        var root = ctx.MarkerRoot;
        var tunnels = new GameObject("Tunnels", root).transform;
        var boxRoot = map?.BoxObjRoot != null ? map.BoxObjRoot.transform : root;
        for (int row = 0; row < grid.Rows; row++)
            for (int col = 0; col < grid.Columns; col++)
            {
                var at = grid.CellToLocal(col, row);
                if (grid.Has(col, row, Theme4Markers.Out))
                {
                    Picture("rock", tunnels, at, "t4_wall", new Vector2(Cell, Cell), Bottom, WallOrder);
                    continue;
                }
                Picture("floor", tunnels, at, "t4_floor", new Vector2(Cell, Cell), Bottom, FloorOrder);
                if (grid.Has(col, row, Theme4Markers.Box))
                {
                    bool crate = level.Gadgets.Any(g => g.Kind == GadgetData.Box && g.Column == col && g.Row == row && g.Look == "crate");
                    Picture(crate ? "crate" : "cart", boxRoot, at, crate ? "t4_crate" : "t4_cart", new Vector2(Cell * 0.9f, Cell * 0.9f), Bottom, BoxOrder);
                }
            }

        var decor = new GameObject("Decor", root).transform;
        foreach (var d in level.Decor)
        {
            string picture = "t4_" + d.Kind;
            if (!PictureLibrary.Has(picture)) { Debug.LogWarning($"{level.Id}: no picture for the decoration \"{d.Kind}\""); continue; }
            var size = PictureLibrary.DefaultSize(picture) * Math.Clamp(d.Scale, 0.5f, 2f);
            var go = Picture(d.Kind, decor, d.Local, picture, size, Bottom, DecorOrder);
            go.GetComponent<SpriteRenderer>()!.flipX = d.Flip;
        }
    }

    // ---- coins ----

    static CoinManageForFour BuildCoins(LevelBuildContext ctx, GetTagsForFour? map, SceneManageForFour hub)
    {
        var coinRoot = map?.CoinsObjRoot ?? new GameObject("Coins", ctx.MarkerRoot);
        coinRoot.AddComponent<CoinParentForFour>().SceneManage = hub;
        foreach (var marker in ctx.Level.Coins)
        {
            var coin = Picture("coin", coinRoot.transform, marker.Local + CoinLift, "coin", new Vector2(1.1f, 1.1f), Middle, CoinOrder);
            var trigger = coin.AddComponent<CircleCollider2D>();
            trigger.isTrigger = true;
            trigger.radius = 0.45f;
            coin.AddComponent<CoinForFour>();
        }
        return BuildCounter<CoinManageForFour>(ctx, keepSize: true);
    }

    // ---- the result panels ----

    static GameObject BuildWinPanel(LevelBuildContext ctx)
    {
        var panel = FlowPieces.BuildWinPanel<winPanelForFour, ButttonEventsForFour>(ctx,
            starsAt: new Vector3(0.7f, 0.2f, 0f), robotAt: new Vector3(-2.1f, -1.95f, 0f), controlsAt: new Vector3(0.7f, -1.3f, 0f));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The fail panel of every theme; the fourth theme's failure sound (<see cref="AudioFailForFour"/>) takes the
    /// place of the shared sounds' behaviour.
    /// </summary>
    static GameObject BuildFailPanel(LevelBuildContext ctx)
    {
        var panel = FlowPieces.BuildFailPanel<FailForFour>(ctx);
        if (panel.GetComponent<failPanel>() is { } shared) EngineObject.DestroyImmediate(shared);
        panel.AddComponent<AudioFailForFour>();
        return panel;
    }
}
