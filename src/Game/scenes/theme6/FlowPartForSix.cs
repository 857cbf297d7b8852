using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;
using static RoboSteps.Game.Scenes.FlowPieces;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The game-flow and space side of a sixth-theme level. For the whole scene: the mute switch (the object tagged
/// "AudioController"), the level music and the night sky with its bobbing stars, drifting nebulae and a shooting
/// star now and then. For each level: the level hub "SceneManage" with its holder, the space scenery
/// (<see cref="SpaceScenery"/>), the trapped robots, the
/// coins and the coin counter, the win and fail panels, and the button behaviour on the panel's buttons.
/// </summary>
/// <remarks>
/// Left in the context: "hub" (<see cref="SceneManage"/>), "coinManage" (<see cref="CoinManage"/>), "winPanel" and
/// "failPanel" (the panels' objects); in the shared objects "audioController".
/// Read from the context: "tags", "runner", "routePreview" (runner side), "orderData", "operatingManage",
/// "startButton", "restartButton", "openPathButton", "closePathButton" (panel side).
/// </remarks>
public sealed class FlowPartForSix : ILevelScenePart
{
    public const string HubKey = "hub", CoinManageKey = "coinManage", WinPanelKey = "winPanel", FailPanelKey = "failPanel";
    public const string AudioControllerKey = "audioController";

    const int SkyOrder = -1000, StarOrder = -900, HelperOrder = 10, CoinOrder = 20;
    /// <summary>A coin floats at the height of the robot's body above its cell's point.</summary>
    static readonly Vector3 CoinLift = new(0f, 1.2f, 0f);

    public int Order => 20;

    [GameInstaller(Order = 20)]
    static void Install() => LevelSceneParts.Register(6, new FlowPartForSix());

    // ---- the whole scene ----

    public void BuildShared(LevelSceneShared shared)
    {
        var control = BuildAudioAndSky(shared, "bgm_theme6", "t6_bg", SkyOrder);
        shared.Put(AudioControllerKey, control);

        // bobbing stars and drifting nebulae behind the levels
        var far = new GameObject("SpaceScenery");
        for (int i = 0; i < 7; i++)
        {
            var star = Picture("star", far.transform, new Vector3(-15f + i * 5f, 6f + (i % 3) * 1.3f, 5f), "t6_star", new Vector2(0.9f, 0.9f), Middle, StarOrder);
            var bob = star.AddComponent<StarMove>();
            bob.Move_Max_Distance = 0.35f;
            bob.Move_Min_Distance = 0.15f;
            bob.Move_Max_Time = 1.6f + 0.2f * (i % 3);
        }
        for (int i = 0; i < 3; i++)
        {
            var cloud = Picture("nebula", far.transform, new Vector3(-12f + i * 12f, 2f + i * 2.5f, 6f), "t6_cloud", new Vector2(5f, 3.1f), Middle, StarOrder - 1);
            var drift = cloud.AddComponent<CloudSmartMove>();
            drift._MoveWidth = 48f;
            cloud.GetComponent<SpriteRenderer>()!.color = new Color(1f, 1f, 1f, 0.7f);
        }
        var shooter = new GameObject("ShootingStar", far.transform);
        var from = new GameObject("Startpoint", far.transform); from.transform.position = new Vector3(-20f, 11f, 5f);
        var to = new GameObject("Endpoint", far.transform); to.transform.position = new Vector3(8f, 3f, 5f);
        var streak = Picture("star", shooter.transform, from.transform.position, "t6_shooting_star", new Vector2(2.4f, 0.96f), Middle, StarOrder + 1);
        var shooting = shooter.AddComponent<ShootingStar>();
        shooting.controlAllAudio = control;
        shooting.Startpoint = from;
        shooting.Endpoint = to;
        shooting.star = streak;
        shooting.time = 1.4f;
        shooter.SetActive(false);
        var launcher = far.AddComponent<ShootingStarLauncher>();
        launcher.shootingStar = shooter;
    }

    // ---- one level ----

    public void Build(LevelBuildContext ctx)
    {
        var map = ctx.Get<GetTags>(RunnerPartForSix.TagsKey);

        var hub = BuildHub<SceneManage, SceneObjManage>(ctx, out var holder);
        hub.sceneObjManage = holder;
        ctx.Put(HubKey, hub);

        SpaceScenery.Build(ctx);
        BuildHelpers(ctx, map);
        BuildCoins(ctx, map);
        // the counter keeps its size whatever the scale of the level's scenery
        ctx.Put(CoinManageKey, BuildCounter<CoinManage>(ctx, keepSize: true));
        ctx.Put(WinPanelKey, BuildWinPanel(ctx));
        ctx.Put(FailPanelKey, BuildFailPanel(ctx));
    }

    public void Wire(LevelBuildContext ctx)
    {
        if (ctx.Get<SceneManage>(HubKey) is not { } hub) return;
        var holder = hub.sceneObjManage!;
        holder.GetTags ??= ctx.Get<GetTags>(RunnerPartForSix.TagsKey);
        holder.PathManage ??= ctx.Get<PathManage>(RunnerPartForSix.RouteKey);
        holder.PlayerManage ??= ctx.Get<PlayerManage>(RunnerPartForSix.RunnerKey);
        hub.operatingManage ??= ctx.Get<OperatingManage>("operatingManage");
        hub.OrderData ??= ctx.Get<OrderData>("orderData");
        if (holder.GetTags == null) Debug.LogWarning($"{ctx.LevelId}: the level hub has no marker map");

        if (ctx.Get<CoinManage>(CoinManageKey) is { } coins)
        {
            coins.OperatingManage ??= hub.operatingManage;
            coins.sceneManage ??= hub;
        }

        var restart = BindButtons<ButttonEventsforSix>(ctx, WinPanelKey, e => e.sceneManage = hub);
        if (ctx.Get<GameObject>(FailPanelKey)?.GetComponent<FailForSix>() is { } fail) fail.butttonEventsforSix = restart;
        WireFailIcons(ctx, FailPanelKey);

        // Both path buttons wait hidden: the opening shows the one the level's record asks for.
        ctx.Get<GameObject>("openPathButton")?.SetActive(false);
        ctx.Get<GameObject>("closePathButton")?.SetActive(false);
    }

    /// <summary>One trapped robot per robot marker, in marker order, under the marker map's robot root (the map puts each on its cell).</summary>
    static void BuildHelpers(LevelBuildContext ctx, GetTags? map)
    {
        var root = map?.RobotRoot != null ? map.RobotRoot.transform : new GameObject("TrappedRobots", ctx.MarkerRoot).transform;
        foreach (var g in SpaceScenery.GadgetsOn(ctx.Level, Theme6Markers.Robot, GadgetData.Robot))
        {
            var helperObject = new GameObject("robot_" + (string.IsNullOrEmpty(g.Look) ? "blue" : g.Look), root);
            helperObject.transform.localPosition = g.Local;
            var body = new GameObject("Robot", helperObject.transform);
            var skeleton = body.AddComponent<SkeletonAnimation>();
            skeleton.skeletonData = Theme6Skeletons.Helper;
            skeleton.sortingOrder = HelperOrder;
            skeleton.loop = true;
            skeleton.AnimationName = "beishang";
            skeleton.color = g.Look switch
            {
                "green" => new Color(0.8f, 1f, 0.8f, 1f),
                "orange" => new Color(1f, 0.88f, 0.7f, 1f),
                _ => new Color(1f, 1f, 1f, 1f),
            };
            var bubbleObject = new GameObject("Bubble", helperObject.transform);
            var bubble = bubbleObject.AddComponent<SkeletonAnimation>();
            bubble.skeletonData = Theme6Skeletons.Bubble;
            bubble.sortingOrder = HelperOrder + 1;
            bubble.color = new Color(1f, 1f, 1f, 0f);
            bubble.loop = true;
            bubble.AnimationName = "idle";
            var switchObject = Picture("Switch", helperObject.transform, new Vector3(0.75f, 1.9f, 0f), "lock", new Vector2(0.6f, 0.6f), Middle, HelperOrder + 2);
            var p = SparkleBurst("Particle", helperObject.transform, new Vector3(0f, 1.2f, 0f), 0.9f, 2f, 0.3f,
                new Color(0.6f, 0.95f, 1f, 1f), 30, 0.9f, HelperOrder + 3);
            if (g.Sound)
            {
                // A robot that carries its own sound calls out when its level shows; the grab silences it.
                var voice = helperObject.AddComponent<AudioSource>();
                voice.clip = Resources.Load<AudioClip>("Audios/6_anm_rob02");
                voice.volume = 0.4f;
                voice.loop = false;
                voice.playOnAwake = true;
            }
            var manage = helperObject.AddComponent<robotManage>();
            manage.RobotskeletonAnimation = skeleton;
            manage.BubbleskeletonAnimation = bubble;
            manage.Switch = switchObject;
            manage.Particle = p;
        }
    }

    /// <summary>One coin per coin marker, in marker order, under the marker map's coin root (the map puts each on its cell).</summary>
    static void BuildCoins(LevelBuildContext ctx, GetTags? map)
    {
        var root = map?.CoinsRoot != null ? map.CoinsRoot.transform : new GameObject("Coins", ctx.MarkerRoot).transform;
        foreach (var marker in ctx.Level.Coins)
        {
            var coin = new GameObject("coin", root);
            coin.transform.localPosition = marker.Local;
            Picture("picture", coin.transform, CoinLift, "coin", new Vector2(1.1f, 1.1f), Middle, CoinOrder);
        }
    }

    // ---- the result panels (interface layer, hidden until the runner shows them) ----

    static GameObject BuildWinPanel(LevelBuildContext ctx)
    {
        var panel = FlowPieces.BuildWinPanel<winPanelForSix, ButttonEventsforSix>(ctx);
        panel.SetActive(false);
        return panel;
    }

    static GameObject BuildFailPanel(LevelBuildContext ctx) => FlowPieces.BuildFailPanel<FailForSix>(ctx);
}
