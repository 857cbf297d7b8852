using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The game-flow and space side of a sixth-theme level. For the whole scene: the mute switch (the object tagged
/// "AudioController"), the level music and the night sky with its bobbing stars, drifting nebulae and a shooting
/// star now and then. For each level: the level hub "SceneManage" with its holder, the space scenery (a floating
/// platform for every cell in the area, an asteroid on every obstacle, the decorations), the trapped robots, the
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

    const int SkyOrder = -1000, StarOrder = -900, CellOrder = -50, DecorOrder = -60, ObstacleOrder = -40, HelperOrder = 10,
        CoinOrder = 20, CounterOrder = 200, PanelOrder = 500;
    const float Cell = MarkerGrid.CellSize;
    /// <summary>A coin floats at the height of the robot's body above its cell's point.</summary>
    static readonly Vector3 CoinLift = new(0f, 1.2f, 0f);

    public int Order => 20;

    [GameInstaller(Order = 20)]
    static void Install() => LevelSceneParts.Register(6, new FlowPartForSix());

    // ---- the whole scene ----

    public void BuildShared(LevelSceneShared shared)
    {
        var controllerObject = new GameObject("AudioController") { tag = ControlAllAudio.Tag };
        var control = controllerObject.AddComponent<ControlAllAudio>();
        shared.Put(AudioControllerKey, control);

        var music = new GameObject("BGM");
        music.AddComponent<AudiosForBg>().bgAudioName = "bgm_theme6";

        var cam = shared.MainCamera;
        var sky = new GameObject("Sky", cam.transform);
        sky.transform.localPosition = new Vector3(0f, 0f, 20f);
        float h = LevelSceneBuilder.MainCameraSize * 2f + 2f;
        var r = sky.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create("t6_bg", h * 16f / 9f + 4f, h);
        r.sortingOrder = SkyOrder;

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

        // the hub, at the camera's resting place
        var hubObject = new GameObject(SceneManage.ObjectName, ctx.SceneryRoot);
        hubObject.transform.position = ctx.MainCamera.transform.position;
        var hub = hubObject.AddComponent<SceneManage>();
        var holder = new GameObject("SceneObjManage", hubObject.transform).AddComponent<SceneObjManage>();
        hub.sceneObjManage = holder;
        hub.MainCamera = ctx.MainCamera.gameObject;
        ctx.Put(HubKey, hub);

        BuildSpace(ctx);
        BuildHelpers(ctx, map);
        BuildCoins(ctx, map);
        ctx.Put(CoinManageKey, BuildCounter(ctx));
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

        ButttonEventsforSix? restart = null;
        foreach (var key in new[] { "startButton", "restartButton", "openPathButton", "closePathButton" })
        {
            if (ctx.Get<GameObject>(key) is not { } button) continue;
            var events = button.GetComponent<ButttonEventsforSix>() ?? button.AddComponent<ButttonEventsforSix>();
            events.sceneManage = hub;
            if (key == "restartButton") restart = events;
        }
        if (ctx.Get<GameObject>(WinPanelKey) is { } win)
            foreach (var e in win.GetComponentsInChildren<ButttonEventsforSix>(true)) e.sceneManage = hub;
        if (ctx.Get<GameObject>(FailPanelKey)?.GetComponent<FailForSix>() is { } fail) fail.butttonEventsforSix = restart;
        if (restart == null) Debug.LogWarning($"{ctx.LevelId}: no restart button; the fail panel cannot restart the level");

        // Both path buttons wait hidden: the opening shows the one the level's record asks for.
        ctx.Get<GameObject>("openPathButton")?.SetActive(false);
        ctx.Get<GameObject>("closePathButton")?.SetActive(false);
    }

    // ---- space ----

    static readonly Vector2 Bottom = new(0.5f, 0f), Middle = new(0.5f, 0.5f), Top = new(0.5f, 1f);
    static readonly Vector3 PlatformLift = new(0f, 0.35f, 0f);

    static GameObject Picture(string name, Transform parent, Vector3 local, string picture, Vector2 size, Vector2 pivot, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = local;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create(picture, size.X, size.Y, pivot);
        r.sortingOrder = order;
        return go;
    }

    /// <summary>A floating platform under every cell of the play area, an asteroid on every obstacle, and the decorations.</summary>
    static void BuildSpace(LevelBuildContext ctx)
    {
        var level = ctx.Level;
        var grid = level.Map;
        var root = ctx.MarkerRoot;
        var cells = new GameObject("Platforms", root).transform;
        for (int row = 0; row < grid.Rows; row++)
            for (int col = 0; col < grid.Columns; col++)
            {
                if (grid.Has(col, row, Theme6Markers.Out) || grid.Has(col, row, Theme6Markers.Obstacle)) continue;
                // the platform's deck (the top of its picture) just under the feet of a robot on the cell
                Picture("cell", cells, grid.CellToLocal(col, row) + PlatformLift, "t6_cell", new Vector2(Cell, Cell), Top, CellOrder);
            }
        var obstacles = new GameObject("Obstacles", root).transform;
        foreach (var g in GadgetsOn(level, Theme6Markers.Obstacle, GadgetData.Box))
        {
            var rock = Picture("obstacle_" + (string.IsNullOrEmpty(g.Look) ? "rock" : g.Look), obstacles, g.Local, "t6_obstacle", new Vector2(Cell, Cell), Bottom, ObstacleOrder);
            if (g.Look == "pipe") rock.GetComponent<SpriteRenderer>()!.color = new Color(0.75f, 0.85f, 1f, 1f);
            else if (g.Look == "crate") rock.GetComponent<SpriteRenderer>()!.color = new Color(1f, 0.88f, 0.7f, 1f);
        }
        var decor = new GameObject("Decor", root).transform;
        foreach (var d in level.Decor)
        {
            string picture = d.Kind switch { "star" => "t6_star", "cloud" => "t6_cloud", _ => "t6_" + d.Kind };
            if (!PictureLibrary.Has(picture)) picture = "t6_planet";
            var size = PictureLibrary.DefaultSize(picture) * Math.Clamp(d.Scale, 0.5f, 2f);
            var go = Picture(d.Kind, decor, d.Local + new Vector3(0f, Cell / 2f, 0f), picture, size, Middle, DecorOrder);
            go.GetComponent<SpriteRenderer>()!.flipX = d.Flip;
            if (d.Kind == "star")
            {
                var bob = go.AddComponent<StarMove>();
                bob.Move_Max_Distance = 0.3f;
                bob.Move_Min_Distance = 0.1f;
                bob.Move_Max_Time = 1.5f;
            }
        }
    }

    /// <summary>
    /// The gadget of every marker of a code, in marker order: the level's entry for its cell, or one with the default
    /// look where the level has none (the marker map pairs its objects with the markers by order).
    /// </summary>
    static IEnumerable<GadgetData> GadgetsOn(LevelFile level, string code, string kind)
    {
        foreach (var m in level.Map.MarkersOf(code))
            yield return level.Gadgets.FirstOrDefault(g => g.Kind == kind && g.Column == m.Column && g.Row == m.Row)
                         ?? new GadgetData { Kind = kind, Code = code, Column = m.Column, Row = m.Row, Local = m.Local };
    }

    /// <summary>One trapped robot per robot marker, in marker order, under the marker map's robot root (the map puts each on its cell).</summary>
    static void BuildHelpers(LevelBuildContext ctx, GetTags? map)
    {
        var root = map?.RobotRoot != null ? map.RobotRoot.transform : new GameObject("TrappedRobots", ctx.MarkerRoot).transform;
        foreach (var g in GadgetsOn(ctx.Level, Theme6Markers.Robot, GadgetData.Robot))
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
            var sparkle = new GameObject("Particle", helperObject.transform);
            sparkle.transform.localPosition = new Vector3(0f, 1.2f, 0f);
            var p = sparkle.AddComponent<ParticleSystem>();
            p.main.loop = false;
            p.main.playOnAwake = false;
            p.main.duration = 1f;
            p.main.startLifetime = 0.9f;
            p.main.startSpeed = 2f;
            p.main.startSize = 0.3f;
            p.main.startColor = new Color(0.6f, 0.95f, 1f, 1f);
            p.emission.rateOverTime = 0f;
            p.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 30) });
            p.shape.shapeType = ParticleSystemShapeType.Circle;
            p.shape.radius = 0.9f;
            p.sortingOrder = HelperOrder + 3;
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

    /// <summary>The counter in the top left corner of the scene view: a coin icon, the collected count, a slash and the total.</summary>
    static CoinManage BuildCounter(LevelBuildContext ctx)
    {
        var counter = new GameObject("CoinCounter", ctx.SceneryRoot);
        // the counter keeps its size whatever the scale of the level's scenery
        var s = ctx.SceneryRoot.localScale;
        counter.transform.localScale = new Vector3(1f / s.X, 1f / s.Y, 1f);
        var cam = ctx.MainCamera;
        float halfHeight = cam.orthographicSize, halfWidth = halfHeight * 16f / 9f;
        var follow = counter.AddComponent<CameraFollow>();
        follow._Target = cam.transform;
        follow._XSmooth = follow._YSmooth = 1000f;
        follow._XOffset = -halfWidth + 3.2f;
        follow._YOffset = halfHeight - 1.3f;
        counter.transform.position = cam.transform.position + new Vector3(follow._XOffset, follow._YOffset, 10f);

        var t = counter.transform;
        Picture("back", t, Vector3.Zero, "coin_counter", new Vector2(4.2f, 1.6f), Middle, CounterOrder);
        var icon = Picture("CoinIcon", t, new Vector3(-1.3f, 0f, 0f), "coin", new Vector2(1.2f, 1.2f), Middle, CounterOrder + 1);
        var bump = icon.AddComponent<Animation>();
        bump.playAutomatically = false;
        bump.clip = new AnimationClip("CoinBump")
            .SetCurve(ClipProperty.LocalScaleX, (0f, 1f), (0.12f, 1.35f), (0.3f, 1f))
            .SetCurve(ClipProperty.LocalScaleY, (0f, 1f), (0.12f, 1.35f), (0.3f, 1f));
        bump.AddClip(bump.clip);

        var digitSize = new Vector2(0.52f, 0.74f);
        GameObject Digit(string name, Transform parent, float x) => Picture(name, parent, new Vector3(x, 0f, 0f), "digit_0", digitSize, Middle, CounterOrder + 2);
        var font0 = Digit("Font0", t, -0.35f);
        var font1 = Digit("Font1", t, 0.1f);
        font0.SetActive(false);
        var oneTag = new GameObject("_0tag", t); oneTag.transform.localPosition = new Vector3(0.45f, 0f, 0f);
        var twoTag = new GameObject("_00tag", t); twoTag.transform.localPosition = new Vector3(0.75f, 0f, 0f);
        var group = new GameObject("_0_0", t);
        group.transform.localPosition = oneTag.transform.localPosition;
        var slash = Picture("slash", group.transform, Vector3.Zero, "white", new Vector2(0.09f, 0.7f), Middle, CounterOrder + 2);
        slash.transform.localEulerAngles = new Vector3(0f, 0f, -20f);
        slash.GetComponent<SpriteRenderer>()!.color = Paint.Ink;
        var behind0 = Digit("Behind0", group.transform, 0.4f);
        var behind1 = Digit("Behind1", group.transform, 0.85f);

        var template = Picture("FlyCoin", t, new Vector3(-1.3f, 0f, 0f), "coin", new Vector2(1.1f, 1.1f), Middle, CounterOrder + 5);
        template.SetActive(false);

        var coins = counter.AddComponent<CoinManage>();
        coins.CoinIcon = icon;
        coins.FlyCoin = template;
        coins.CoinAnimation = bump;
        coins.Font0 = font0; coins.Font1 = font1;
        coins.Behind0 = behind0; coins.Behind1 = behind1;
        coins._0tag = oneTag; coins._00tag = twoTag; coins._0_0 = group;
        // 0 to 9, and ten drawn as one picture ("digit_10" is the pair one-zero)
        coins.Number = Enumerable.Range(0, 11).Select(i => (Sprite?)Sprite.Create("digit_" + i, digitSize.X, digitSize.Y)).ToArray();
        return coins;
    }

    // ---- the result panels (interface layer, hidden until the runner shows them) ----

    static GameObject UIPicture(string name, Transform parent, Vector3 local, string picture, Vector2 size, int order)
    {
        var go = BlockTemplates.UI(name, parent, local);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create(picture, size.X, size.Y);
        r.size = size;
        r.sortingOrder = order;
        return go;
    }

    static GameObject UIButtonObject(string name, Transform parent, Vector3 local, string picture)
    {
        var go = UIPicture(name, parent, local, picture, new Vector2(1.3f, 1.3f), PanelOrder + 10);
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.25f, 1.25f);
        go.AddComponent<UIButton>();
        go.AddComponent<ButttonEventsforSix>();
        return go;
    }

    static GameObject BuildWinPanel(LevelBuildContext ctx)
    {
        var panel = BlockTemplates.UI("WinPanel", ctx.PanelRoot, new Vector3(0f, 0.3f, 0f));
        var shade = UIPicture("Shade", panel.transform, new Vector3(0f, -0.3f, 0f), "white", new Vector2(12.8f, 7.2f), PanelOrder - 2);
        shade.GetComponent<SpriteRenderer>()!.color = new Color(0f, 0f, 0f, 0.35f);
        UIPicture("Card", panel.transform, Vector3.Zero, "panel_win", new Vector2(6.4f, 4.6f), PanelOrder - 1);

        var stars = BlockTemplates.UI("Stars", panel.transform, new Vector3(0f, 1.1f, 0f));
        for (int i = 0; i < 3; i++)
        {
            var star = UIPicture("Star" + (i + 1), stars.transform, new Vector3((i - 1) * 1.5f, i == 1 ? 0.25f : 0f, 0f), "star_full", new Vector2(1.3f, 1.3f), PanelOrder + 1);
            var grey = UIPicture("GrayStar", star.transform, Vector3.Zero, "star_empty", new Vector2(1.3f, 1.3f), PanelOrder + 2);
            star.AddComponent<WinStar>().GrayStar = grey;
            star.SetActive(false);
        }
        var robot = BlockTemplates.UI("Player", panel.transform, new Vector3(-2.2f, -1.9f, 0f));
        var skeleton = robot.AddComponent<SkeletonAnimation>();
        skeleton.skeletonData = WinRobotSkeleton.Robot;
        skeleton.initialSkinName = "huangguan";
        skeleton.sortingOrder = PanelOrder + 3;
        skeleton.loop = true;
        skeleton.AnimationName = "idle_1";
        robot.AddComponent<WinSpine>();
        var controls = BlockTemplates.UI("Continue", panel.transform, new Vector3(0.8f, -1.2f, 0f));
        var next = UIButtonObject("winCollider", controls.transform, Vector3.Zero, "btn_next");
        var home = UIButtonObject("winCollider_themeselect", controls.transform, Vector3.Zero, "btn_home");
        home.SetActive(false);
        controls.SetActive(false);

        var win = panel.AddComponent<winPanelForSix>();
        win.Stars = stars;
        win.Player = robot;
        win.wincollider = next;
        win.winCollider_themeselect = home;
        panel.SetActive(false);
        return panel;
    }

    static GameObject BuildFailPanel(LevelBuildContext ctx)
    {
        var panel = BlockTemplates.UI("FailPanel", ctx.PanelRoot, new Vector3(0f, 0.3f, 0f));
        var shade = UIPicture("Shade", panel.transform, new Vector3(0f, -0.3f, 0f), "white", new Vector2(12.8f, 7.2f), PanelOrder - 2);
        shade.GetComponent<SpriteRenderer>()!.color = new Color(0f, 0f, 0f, 0.25f);
        UIPicture("Card", panel.transform, Vector3.Zero, "panel_fail", new Vector2(6.4f, 4.6f), PanelOrder - 1);
        panel.AddComponent<failPanel>();
        panel.AddComponent<FailForSix>();
        panel.SetActive(false);
        return panel;
    }
}
