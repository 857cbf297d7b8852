using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;
using static RoboSteps.Game.Scenes.FlowPieces;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The game-flow and garden side of a first-theme level. For the whole scene: the mute switch (the object tagged
/// "AudioController"), the level music and the garden sky behind everything. For each level: the level hub
/// "SceneManage" with its holder, the garden (<see cref="GardenScenery"/>), the coins with their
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

    // drawing orders of the sky and the coins (the garden's are in GardenScenery; the route draws at 30, the robot at 40)
    const int SkyOrder = -1000, CoinOrder = 20;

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

        GardenScenery.Build(ctx, map);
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
            MakeCoinPicker(robot, ctx.Get<PlayerManageForOne>(RunnerPartForOne.RunnerKey));
        }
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
        return BuildCounter<CoinManageForOne>(ctx, keepSize: true);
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
