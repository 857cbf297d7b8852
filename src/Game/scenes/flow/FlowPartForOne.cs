using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;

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
    const int SkyOrder = -1000, DecorOrder = -60, GroundOrder = -50, BoxOrder = -40, PlantOrder = -30, CoinOrder = 20, CounterOrder = 200;
    // drawing orders of the result panels, above the programming panel's cover and hints
    const int PanelOrder = 500;

    const float Cell = MarkerGrid.CellSize;
    /// <summary>A coin floats at the height of the robot's body above its cell's floor.</summary>
    static readonly Vector3 CoinLift = new(0f, 1.2f, 0f);

    public int Order => 20;

    [GameInstaller(Order = 20)]
    static void Install() => LevelSceneParts.Register(1, new FlowPartForOne());

    // ---- the whole scene ----

    public void BuildShared(LevelSceneShared shared)
    {
        var controllerObject = new GameObject("AudioController") { tag = ControlAllAudio.Tag };
        var control = controllerObject.AddComponent<ControlAllAudio>();
        shared.Put(AudioControllerKey, control);

        var music = new GameObject("BGM");
        var bg = music.AddComponent<AudiosForBg>();
        bg.bgAudioName = "bgm_theme1";

        var sky = new GameObject("Sky", shared.MainCamera.transform);
        sky.transform.localPosition = new Vector3(0f, 0f, 20f);
        var r = sky.AddComponent<SpriteRenderer>();
        float h = LevelSceneBuilder.MainCameraSize * 2f + 2f;
        r.sprite = Sprite.Create("t1_bg", h * 16f / 9f + 4f, h);
        r.sortingOrder = SkyOrder;
    }

    // ---- one level ----

    public void Build(LevelBuildContext ctx)
    {
        var level = ctx.Level;
        var map = ctx.Get<GetTagsForOne>(RunnerPartForOne.TagsKey);

        // the hub, at the camera's resting place (where the camera's tour ends)
        var hubObject = new GameObject(SceneManageForOne.ObjectName, ctx.SceneryRoot);
        hubObject.transform.position = ctx.MainCamera.transform.position;
        var hub = hubObject.AddComponent<SceneManageForOne>();
        var holder = new GameObject("SceneObjManage", hubObject.transform).AddComponent<SceneObjManageForOne>();
        hub.sceneObjManage = holder;
        hub.MainCamera = ctx.MainCamera.gameObject;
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

        ButttonEventsForOne? restart = null;
        foreach (var key in new[] { "startButton", "restartButton", "openPathButton", "closePathButton" })
        {
            if (ctx.Get<GameObject>(key) is not { } button) continue;
            var events = button.GetComponent<ButttonEventsForOne>() ?? button.AddComponent<ButttonEventsForOne>();
            events.sceneManage = hub;
            if (key == "restartButton") restart = events;
        }
        foreach (var key in new[] { WinPanelKey })
            if (ctx.Get<GameObject>(key) is { } panel)
                foreach (var e in panel.GetComponentsInChildren<ButttonEventsForOne>(true)) e.sceneManage = hub;
        if (ctx.Get<GameObject>(FailPanelKey)?.GetComponent<FailForOne>() is { } fail) fail.ButttonEventsForOne = restart;
        if (restart == null) Debug.LogWarning($"{ctx.LevelId}: no restart button; the fail panel cannot restart the level");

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

    static GameObject Picture(string name, Transform parent, Vector3 local, string picture, Vector2 size, Vector2 pivot, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = local;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create(picture, size.X, size.Y, pivot);
        r.sortingOrder = order;
        return go;
    }

    static readonly Vector2 Bottom = new(0.5f, 0f), Top = new(0.5f, 1f), Middle = new(0.5f, 0.5f);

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
        return BuildCounter(ctx);
    }

    /// <summary>The counter in the top left corner of the scene view: a coin icon, the collected count, a slash and the total.</summary>
    static CoinManageForOne BuildCounter(LevelBuildContext ctx)
    {
        var counter = new GameObject("CoinCounter", ctx.SceneryRoot);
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
        font0.SetActive(false);
        var font1 = Digit("Font1", t, 0.1f);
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

        var coins = counter.AddComponent<CoinManageForOne>();
        coins.CoinIcon = icon;
        coins.FlyCoin = template;
        coins.CoinAnimation = bump;
        coins.Font0 = font0; coins.Font1 = font1;
        coins.Behind0 = behind0; coins.Behind1 = behind1;
        coins._0tag = oneTag; coins._00tag = twoTag; coins._0_0 = group;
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
        go.AddComponent<ButttonEventsForOne>();
        return go;
    }

    static GameObject BuildWinPanel(LevelBuildContext ctx)
    {
        var panel = BlockTemplates.UI("WinPanel", ctx.PanelRoot, new Vector3(0f, 0.3f, 0f));
        // a dimmed screen behind the card
        var shade = UIPicture("Shade", panel.transform, new Vector3(0f, -0.3f, 0f), "white", new Vector2(12.8f, 7.2f), PanelOrder - 2);
        shade.GetComponent<SpriteRenderer>()!.color = new Color(0f, 0f, 0f, 0.35f);
        UIPicture("Card", panel.transform, Vector3.Zero, "panel_win", new Vector2(6.4f, 4.6f), PanelOrder - 1);

        var stars = BlockTemplates.UI("Stars", panel.transform, new Vector3(0.7f, 0.2f, 0f));
        for (int i = 0; i < 3; i++)
        {
            var star = UIPicture("Star" + (i + 1), stars.transform, new Vector3((i - 1) * 1.5f, i == 1 ? 0.25f : 0f, 0f), "star_full", new Vector2(1.3f, 1.3f), PanelOrder + 1);
            var grey = UIPicture("GrayStar", star.transform, Vector3.Zero, "star_empty", new Vector2(1.3f, 1.3f), PanelOrder + 2);
            star.AddComponent<WinStar>().GrayStar = grey;
            star.SetActive(false);
        }
        // child 1: the cheering robot
        var robot = BlockTemplates.UI("Player", panel.transform, new Vector3(-2.1f, -1.95f, 0f));
        var skeleton = robot.AddComponent<SkeletonAnimation>();
        skeleton.skeletonData = WinRobotSkeleton.Robot;
        skeleton.initialSkinName = "huangguan";
        skeleton.sortingOrder = PanelOrder + 3;
        skeleton.loop = true;
        skeleton.AnimationName = "idle_1";
        robot.AddComponent<WinSpine>();
        // child 2: the continue controls, shown 2 s after the panel
        var controls = BlockTemplates.UI("Continue", panel.transform, new Vector3(0.7f, -1.3f, 0f));
        var next = UIButtonObject("winCollider", controls.transform, Vector3.Zero, "btn_next");
        var home = UIButtonObject("winCollider_themeselect", controls.transform, Vector3.Zero, "btn_home");
        home.SetActive(false);
        controls.SetActive(false);

        var win = panel.AddComponent<winPanel>();
        win.Stars = stars;
        win.Player = robot;
        win.wincollider = next;
        win.winCollider_themeselect = home;
        panel.AddComponent<StopEngForOne>();
        panel.SetActive(false);
        return panel;
    }

    static GameObject BuildFailPanel(LevelBuildContext ctx)
    {
        var panel = BlockTemplates.UI("FailPanel", ctx.PanelRoot, new Vector3(0f, 0.3f, 0f));
        var shade = UIPicture("Shade", panel.transform, new Vector3(0f, -0.3f, 0f), "white", new Vector2(12.8f, 7.2f), PanelOrder - 2);
        shade.GetComponent<SpriteRenderer>()!.color = new Color(0f, 0f, 0f, 0.25f);
        UIPicture("Card", panel.transform, Vector3.Zero, "panel_fail", new Vector2(6.4f, 4.6f), PanelOrder - 1);
        string sad = "robot_" + App.GetData().PlayerSkin + "_sad";
        if (!PictureLibrary.Has(sad)) sad = "robot_zise_sad";
        UIPicture("Robot", panel.transform, new Vector3(0f, -0.45f, 0f), sad, new Vector2(1.85f, 2.4f), PanelOrder);
        panel.AddComponent<failPanel>();
        panel.AddComponent<FailForOne>();
        panel.SetActive(false);
        return panel;
    }
}
