using RoboSteps.Game.Art;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The building steps the flow parts of the first and sixth themes share: pictures in the world and on the
/// interface layer, the mute switch with the music and the sky, the coin counter in the corner, the result panels
/// and the binding of the level's buttons to the hub.
/// </summary>
static class FlowPieces
{
    /// <summary>Drawing orders of the coin counter, and of the result panels (above the programming panel's cover and hints).</summary>
    public const int CounterOrder = 200, PanelOrder = 500;

    public static readonly Vector2 Bottom = new(0.5f, 0f), Top = new(0.5f, 1f), Middle = new(0.5f, 0.5f);

    /// <summary>The panel's buttons that carry the theme's button behaviour.</summary>
    static readonly string[] ButtonKeys = { "startButton", "restartButton", "openPathButton", "closePathButton" };

    public static GameObject Picture(string name, Transform parent, Vector3 local, string picture, Vector2 size, Vector2 pivot, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = local;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create(picture, size.X, size.Y, pivot);
        r.sortingOrder = order;
        return go;
    }

    /// <summary>A one-shot ring of sparks under <paramref name="parent"/> that plays when its owner asks (a lit plant, a freed robot).</summary>
    public static ParticleSystem SparkleBurst(string name, Transform parent, Vector3 local, float lifetime, float speed,
        float size, Color color, int count, float radius, int order)
    {
        var sparkle = new GameObject(name, parent);
        sparkle.transform.localPosition = local;
        var p = sparkle.AddComponent<ParticleSystem>();
        p.main.loop = false;
        p.main.playOnAwake = false;
        p.main.duration = 1f;
        p.main.startLifetime = lifetime;
        p.main.startSpeed = speed;
        p.main.startSize = size;
        p.main.startColor = color;
        p.emission.rateOverTime = 0f;
        p.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, count) });
        p.shape.shapeType = ParticleSystemShapeType.Circle;
        p.shape.radius = radius;
        p.sortingOrder = order;
        return p;
    }

    public static GameObject UIPicture(string name, Transform parent, Vector3 local, string picture, Vector2 size, int order)
    {
        var go = BlockTemplates.UI(name, parent, local);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create(picture, size.X, size.Y);
        r.size = size;
        r.sortingOrder = order;
        return go;
    }

    /// <summary>
    /// The level hub "SceneManage" at the camera's resting place (where the camera's tour ends), with its object
    /// holder as a child; the caller links the holder to the hub.
    /// </summary>
    public static THub BuildHub<THub, THolder>(LevelBuildContext ctx, out THolder holder)
        where THub : LevelHubBase, new() where THolder : Behaviour, new()
    {
        var hubObject = new GameObject(LevelHubBase.ObjectName, ctx.SceneryRoot);
        hubObject.transform.position = ctx.MainCamera.transform.position;
        var hub = hubObject.AddComponent<THub>();
        holder = new GameObject("SceneObjManage", hubObject.transform).AddComponent<THolder>();
        hub.MainCamera = ctx.MainCamera.gameObject;
        return hub;
    }

    /// <summary>
    /// The mute switch (the object tagged "AudioController"), the background music and the sky picture behind the
    /// main camera; returns the mute switch.
    /// </summary>
    public static ControlAllAudio BuildAudioAndSky(LevelSceneShared shared, string music, string skyPicture, int skyOrder)
    {
        var controllerObject = new GameObject("AudioController") { tag = ControlAllAudio.Tag };
        var control = controllerObject.AddComponent<ControlAllAudio>();

        var bgm = new GameObject("BGM");
        bgm.AddComponent<AudiosForBg>().bgAudioName = music;

        var sky = new GameObject("Sky", shared.MainCamera.transform);
        sky.transform.localPosition = new Vector3(0f, 0f, 20f);
        var r = sky.AddComponent<SpriteRenderer>();
        float h = LevelSceneBuilder.MainCameraSize * 2f + 2f;
        r.sprite = Sprite.Create(skyPicture, h * 16f / 9f + 4f, h);
        r.sortingOrder = skyOrder;
        return control;
    }

    /// <summary>
    /// The counter in the top left corner of the scene view: a coin icon, the collected count, a slash and the
    /// total, and the hidden template of a flying coin. It follows the main camera.
    /// </summary>
    public static T BuildCounter<T>(LevelBuildContext ctx, bool keepSize) where T : CoinCounterBase, new()
    {
        var counter = new GameObject("CoinCounter", ctx.SceneryRoot);
        if (keepSize)
        {
            var s = ctx.SceneryRoot.localScale;
            counter.transform.localScale = new Vector3(1f / s.X, 1f / s.Y, 1f);
        }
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

        var coins = counter.AddComponent<T>();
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

    /// <summary>A round button of the result panels, with the theme's button behaviour.</summary>
    public static GameObject UIButtonObject<TEvents>(string name, Transform parent, Vector3 local, string picture) where TEvents : Behaviour, new()
    {
        var go = UIPicture(name, parent, local, picture, new Vector2(1.3f, 1.3f), PanelOrder + 10);
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.25f, 1.25f);
        go.AddComponent<UIButton>();
        go.AddComponent<TEvents>();
        return go;
    }

    /// <summary>The middle of the cards' ribbon, from the card's centre.</summary>
    public static readonly Vector3 RibbonAt = new(0f, 1.58f, 0f);

    /// <summary>Where star i stands in the row of stars (the middle one a little higher).</summary>
    static Vector3 StarAt(int i) => new((i - 1) * 1.35f, i == 1 ? 0.2f : 0f, 0f);

    /// <summary>
    /// The win panel on the interface layer: a dimmed screen, the card, three stars with their grey covers, the
    /// cheering robot (child 1) and the continue controls (child 2, hidden), with the theme's panel behaviour.
    /// The panel is returned shown; the caller hides it when its own pieces are on.
    /// </summary>
    public static GameObject BuildWinPanel<TWin, TEvents>(LevelBuildContext ctx, Vector3? starsAt = null, Vector3? robotAt = null, Vector3? controlsAt = null)
        where TWin : WinPanelBase, new() where TEvents : Behaviour, new()
    {
        // the robot cheers at the card's left; the stars stand in a row under the ribbon, the continue controls below them
        var starsPlace = starsAt ?? new Vector3(0.85f, 0.05f, 0f);
        var robotPlace = robotAt ?? new Vector3(-2.1f, -1.95f, 0f);
        var controlsPlace = controlsAt ?? new Vector3(0.85f, -1.35f, 0f);
        var panel = BlockTemplates.UI("WinPanel", ctx.PanelRoot, new Vector3(0f, 0.3f, 0f));
        var shade = UIPicture("Shade", panel.transform, new Vector3(0f, -0.3f, 0f), "white", new Vector2(12.8f, 7.2f), PanelOrder - 2);
        shade.GetComponent<SpriteRenderer>()!.color = new Color(0f, 0f, 0f, 0.35f);
        UIPicture("Card", panel.transform, Vector3.Zero, "panel_win", new Vector2(6.4f, 4.6f), PanelOrder - 1);
        // the ribbon's picture title: a cup between two sparkles
        UIPicture("Title", panel.transform, RibbonAt, "win_title", new Vector2(2.7f, 0.9f), PanelOrder);

        // three star places, so a star not earned still shows where it would have stood
        var places = BlockTemplates.UI("StarPlaces", panel.transform, starsPlace);
        for (int i = 0; i < 3; i++)
            UIPicture("Place" + (i + 1), places.transform, StarAt(i), "star_place", new Vector2(1.45f, 1.45f), PanelOrder);
        var stars = BlockTemplates.UI("Stars", panel.transform, starsPlace);
        for (int i = 0; i < 3; i++)
        {
            var star = UIPicture("Star" + (i + 1), stars.transform, StarAt(i), "star_full", new Vector2(1.25f, 1.25f), PanelOrder + 1);
            var grey = UIPicture("GrayStar", star.transform, Vector3.Zero, "star_empty", new Vector2(1.25f, 1.25f), PanelOrder + 2);
            star.AddComponent<WinStar>().GrayStar = grey;
            star.SetActive(false);
        }
        var robot = BlockTemplates.UI("Player", panel.transform, robotPlace);
        var skeleton = robot.AddComponent<SkeletonAnimation>();
        skeleton.skeletonData = WinRobotSkeleton.Robot;
        skeleton.initialSkinName = "huangguan";
        skeleton.sortingOrder = PanelOrder + 3;
        skeleton.loop = true;
        skeleton.AnimationName = "idle_1";
        robot.AddComponent<WinSpine>();
        // the continue controls, shown 2 s after the panel
        var controls = BlockTemplates.UI("Continue", panel.transform, controlsPlace);
        var next = UIButtonObject<TEvents>("winCollider", controls.transform, Vector3.Zero, "btn_next");
        var home = UIButtonObject<TEvents>("winCollider_themeselect", controls.transform, Vector3.Zero, "btn_home");
        home.SetActive(false);
        controls.SetActive(false);
        // the panel finds its robot as child 1 and shows its continue controls as child 2
        robot.transform.SetSiblingIndex(1);
        controls.transform.SetSiblingIndex(2);

        var win = panel.AddComponent<TWin>();
        win.Stars = stars;
        win.Player = robot;
        win.wincollider = next;
        win.winCollider_themeselect = home;
        return panel;
    }

    /// <summary>
    /// The fail panel on the interface layer, the same in every theme: a dimmed screen, the card, the sad robot of the
    /// chosen skin and the picture of what went wrong (<see cref="FailIcon"/>, fed by the runner's result icons, see
    /// <see cref="WireFailIcons"/>), with the sounds' <see cref="failPanel"/> and the theme's restart behaviour.
    /// The panel is returned hidden.
    /// </summary>
    public static GameObject BuildFailPanel<TFail>(LevelBuildContext ctx) where TFail : Behaviour, new()
    {
        var panel = BlockTemplates.UI("FailPanel", ctx.PanelRoot, new Vector3(0f, 0.3f, 0f));
        var shade = UIPicture("Shade", panel.transform, new Vector3(0f, -0.3f, 0f), "white", new Vector2(12.8f, 7.2f), PanelOrder - 2);
        shade.GetComponent<SpriteRenderer>()!.color = new Color(0f, 0f, 0f, 0.25f);
        UIPicture("Card", panel.transform, Vector3.Zero, "panel_fail", new Vector2(6.4f, 4.6f), PanelOrder - 1);
        string sad = "robot_" + App.GetData().PlayerSkin + "_sad";
        if (!PictureLibrary.Has(sad)) sad = "robot_zise_sad";
        UIPicture("Robot", panel.transform, new Vector3(-1.35f, -0.45f, 0f), sad, new Vector2(1.85f, 2.4f), PanelOrder);
        // what went wrong, in a bubble from the robot (shown only when the runner showed a result icon)
        var reason = BlockTemplates.UI("Reason", panel.transform, new Vector3(0.95f, -0.1f, 0f));
        UIPicture("Bubble", reason.transform, Vector3.Zero, "bubble", new Vector2(2.64f, 2.2f), PanelOrder);
        var icon = UIPicture("Icon", reason.transform, new Vector3(0.05f, 0.14f, 0f), "fail_unfinished", new Vector2(1.4f, 1.4f), PanelOrder + 1);
        reason.SetActive(false);
        var failIcon = panel.AddComponent<FailIcon>();
        failIcon.Reason = reason;
        failIcon.Icon = icon.GetComponent<SpriteRenderer>();
        panel.AddComponent<failPanel>();
        panel.AddComponent<TFail>();
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Lets every result icon of the runner tell the fail panel when it shows.</summary>
    public static void WireFailIcons(LevelBuildContext ctx, string failPanelKey)
    {
        var failIcon = ctx.Get<GameObject>(failPanelKey)?.GetComponent<FailIcon>();
        if (failIcon == null || ctx.Get<RunnerBase>("runner") is not { } runner) return;
        var icons = new[] { runner.CrashIcon, runner.FailLeftOutIcon, runner.FailRightOutIcon, runner.FailUpOutIcon, runner.FailDownOutIcon, runner.FailUnFinishedIcon };
        foreach (var icon in icons)
            if (icon != null) (icon.GetComponent<FailIconNotice>() ?? icon.AddComponent<FailIconNotice>()).failIcon = failIcon;
    }

    /// <summary>
    /// Gives the panel's buttons and the win panel's buttons the theme's button behaviour, bound to the hub by
    /// <paramref name="bind"/>; returns the restart button's behaviour, if there is one.
    /// </summary>
    public static TEvents? BindButtons<TEvents>(LevelBuildContext ctx, string winPanelKey, Action<TEvents> bind) where TEvents : Behaviour, new()
    {
        TEvents? restart = null;
        foreach (var key in ButtonKeys)
        {
            if (ctx.Get<GameObject>(key) is not { } button) continue;
            var events = button.GetComponent<TEvents>() ?? button.AddComponent<TEvents>();
            bind(events);
            if (key == "restartButton") restart = events;
        }
        if (ctx.Get<GameObject>(winPanelKey) is { } win)
            foreach (var e in win.GetComponentsInChildren<TEvents>(true)) bind(e);
        if (restart == null) Debug.LogWarning($"{ctx.LevelId}: no restart button; the fail panel cannot restart the level");
        return restart;
    }

    /// <summary>
    /// Lets the robot pick up coins with its body: the riders get their voices, and the robot the "Player" tag and a
    /// body collider where it has none.
    /// </summary>
    public static void MakeCoinPicker(GameObject robot, RunnerBase? runner)
    {
        foreach (var rider in runner?.PlayerObj ?? Array.Empty<GameObject>())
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
