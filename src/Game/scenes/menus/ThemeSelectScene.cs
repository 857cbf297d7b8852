using static RoboSteps.Game.Scenes.MenuKit;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The theme map "theme_select": six round worlds "1".."6" with their medal boards, the first-run guide on world
/// "1", a row of chase lamps, the sky with its star and rocket, and the menu music.
/// </summary>
public static class ThemeSelectScene
{
    public const string Name = "theme_select";

    /// <summary>The worlds' names, Chinese and English.</summary>
    public static readonly (string zh, string en)[] ThemeNames =
    {
        ("花园", "Garden"), ("工厂", "Factory"), ("水世界", "Water"), ("矿洞", "Mine"), ("城市", "City"), ("太空", "Space"),
    };

    /// <summary>Where the worlds stand, in design pixels.</summary>
    public static Vector2 ButtonPlace(int theme) => new(-400 + 400 * ((theme - 1) % 3), theme <= 3 ? 122 : -178);

    [GameInstaller]
    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var (cam, ui) = CameraAndRoot(new Color(0.1f, 0.13f, 0.32f));
        SceneUncover.Create();   // lifts the cover a switch left up
        Sprite(null, "Sky", "sky_night_plain", new Vector3(0, 0, 5), 7.2f, -20, 12.8f);

        new GameObject("AudioForSelectTh").AddComponent<AudioForSelectTh>();
        var stars = new GameObject("StarController").AddComponent<StarController>();
        stars.Star = SkyStar(ui);
        stars.huojian = FlyingRocket();

        Label(ui, "Heading", Text("选择一个世界", "Choose a world"), 0, 312, 50, Sun);
        var line = Node(ui, "Line", 0, 268);
        for (int i = 0; i < 9; i++) Picture(line.transform, "Dot" + i, "route_dot", -160 + 40 * i, 0, 22, 2);
        line.AddComponent<themeselect_line_control>();

        var buttons = new GameObject?[6];
        GameObject? first = null;
        for (int t = 1; t <= 6; t++)
        {
            var b = ThemeButton(ui, t, stars);
            buttons[t - 1] = b;
            if (t == 1) first = b;
        }
        stars.Buttons = buttons;

        var guide = new GameObject("Guide").AddComponent<Guide>();
        var at = ButtonPlace(1);
        // over the button's right half, clear of its name below
        guide.GuideObj = FingerHint(ui, at.X + 70, at.Y - 20);

        Lamps(ui);
        ShootingStars();
        LevelMapScene.Hud(cam, StartScenes.Title);
        BackKey(BackType.Title, StartScenes.Title);
    }

    static GameObject ThemeButton(Transform ui, int t, StarController stars)
    {
        var at = ButtonPlace(t);
        var button = Button(ui, t.ToString(), "theme_btn_" + t, at.X, at.Y, 190, 20);
        var select = button.AddComponent<ThemSelectButton>();
        select.SceneName = LevelMapScene.SceneNameFor(t);
        select.starController = stars;
        var (zh, en) = ThemeNames[t - 1];
        Label(button.transform, "Name", Text(zh, en), 0, -115, 32, White, 22);

        // the medal board: three twinkling stars and the two medals
        var board = Node(button.transform, "JiangPai", 0, 110);
        var jp = board.AddComponent<JiangPai>();
        var boardStars = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            var holder = Node(board.transform, "Star" + i, -36 + 36 * i, 14 * (i == 1 ? 1 : 0));
            var pic = Picture(holder.transform, "Twinkle", "t6_star", 0, 0, 30, 24).gameObject;
            var twinkle = new AnimationClip(JiangPai.StarClip, 1.4f, WrapMode.Loop)
                .SetCurve("", (g, v) => SetAlpha(g, v), (0f, 1f), (0.7f, 0.35f), (1.4f, 1f));
            Clip(pic, twinkle, true);
            boardStars[i] = holder;
        }
        jp.stars = boardStars;
        jp.pass_normal = Picture(board.transform, "pass_normal", "medal_normal", 86, -50, 70, 26).gameObject;
        jp.pass_all = Picture(board.transform, "pass_all", "medal_all", -86, -50, 70, 26).gameObject;
        select.jiangpai = board;

        select.pass_normal_0 = FlyingMedal(button.transform, "pass_normal_0", "medal_normal", "jiangpai1");
        select.pass_all_0 = FlyingMedal(button.transform, "pass_all_0", "medal_all", "jiangpai");
        return button;
    }

    /// <summary>The medal that flies from the world to its board: a big picture that pops and then goes.</summary>
    static GameObject FlyingMedal(Transform button, string name, string picture, string clipName)
    {
        var medal = Node(button, name);
        var pic = Picture(medal.transform, "Picture", picture, 0, 0, 120, 40).gameObject;
        pic.SetActive(false);
        var pop = new AnimationClip(clipName, 1.6f)
            .SetCurve("Picture", ClipProperty.LocalScaleX, (0f, 1f), (0.3f, 1.4f), (0.6f, 1f), (1.6f, 0.6f))
            .SetCurve("Picture", ClipProperty.LocalScaleY, (0f, 1f), (0.3f, 1.4f), (0.6f, 1f), (1.6f, 0.6f))
            .SetCurve("Picture", (g, v) => { if (v >= 1f) g.SetActive(false); }, (0f, 0f), (1.6f, 1f));
        Clip(medal, pop, false);
        return medal;
    }

    /// <summary>The star that shows itself now and then: it grows, shines and hides itself again.</summary>
    static GameObject SkyStar(Transform ui)
    {
        var star = Picture(ui, "Star", "t6_star", 570, -20, 60, 5).gameObject;   // in the gap right of the worlds
        var shine = new AnimationClip("shine", 2f)
            .SetCurve(ClipProperty.LocalScaleX, (0f, 0f), (0.5f, 1.3f), (1.5f, 1f), (2f, 0f))
            .SetCurve(ClipProperty.LocalScaleY, (0f, 0f), (0.5f, 1.3f), (1.5f, 1f), (2f, 0f))
            .SetCurve("", (g, v) => { if (v >= 1f) g.SetActive(false); }, (0f, 0f), (2f, 1f));
        Clip(star, shine, true);
        star.SetActive(false);
        return star;
    }

    /// <summary>Where the rocket flies up: the gap between the first two columns of worlds, left of the heading.</summary>
    public const float RocketX = -2.35f;

    /// <summary>The rocket that takes off below the screen and flies straight up between the worlds, crossing none of them.</summary>
    static GameObject FlyingRocket()
    {
        var rocket = Sprite(null, "huojian", "rocket", new Vector3(RocketX, -5f, 1f), 1.2f, -5).gameObject;
        var fly = new AnimationClip("fly", 4f)
            .SetCurve(ClipProperty.LocalPositionX, (0f, RocketX), (4f, RocketX))
            .SetCurve(ClipProperty.LocalPositionY, (0f, -5f), (4f, 5f));
        Clip(rocket, fly, false);
        return rocket;
    }

    /// <summary>
    /// Two shooting stars, switched on by turns every 4 s; each flies once per switching on. They streak through the
    /// band between the names of the first row of worlds and the medal boards of the second, which stays free across
    /// the whole screen (the first star's holder is moved along y = 0 to a new place each time).
    /// </summary>
    static void ShootingStars()
    {
        var sky = new GameObject("BackgroundManage").AddComponent<BackgroundManage>();
        for (int i = 0; i < 2; i++)
        {
            var holder = new GameObject("ShootingStar" + i);
            holder.transform.position = new Vector3(i == 0 ? 2f : -3.5f, 0f, 2f);
            var from = new GameObject("Startpoint", holder.transform);
            from.transform.localPosition = new Vector3(1.5f, -0.22f, 0);
            var to = new GameObject("Endpoint", holder.transform);
            to.transform.localPosition = new Vector3(-2.5f, -0.26f, 0);
            var star = Sprite(holder.transform, "star", "t6_shooting_star", from.transform.localPosition, 0.26f, -12);
            var shooting = holder.AddComponent<ShootingStar>();
            shooting.Startpoint = from;
            shooting.Endpoint = to;
            shooting.star = star.gameObject;
            shooting.time = 1.2f;
            holder.SetActive(false);
            sky.ShootingStars.Add(holder);
        }
        sky.ShootingStars = GadgetRules.ShootingStars("theme map sky", sky.ShootingStars);
    }

    /// <summary>The tapping finger over world "1".</summary>
    static GameObject FingerHint(Transform ui, float x, float y)
    {
        var hint = Node(ui, "FingerGuide", x, y);
        hint.SetActive(true);
        var click = hint.AddComponent<FingerGuideClick>();
        var ring1 = Picture(hint.transform, "circular1", "finger_click", -20, 40, 110, 40).gameObject;
        var ring2 = Picture(hint.transform, "circular2", "finger_click", -20, 40, 110, 40).gameObject;
        var point = Picture(hint.transform, "fingerPoint", "route_dot", -20, 40, 36, 41).gameObject;
        var finger = Picture(hint.transform, "finger", "hand", 0, 0, 110, 42).gameObject;
        foreach (var (go, delay) in new[] { (ring1, 0f), (ring2, 0.4f) })
        {
            var s = PreparedTween<TweenScale>(go, 0.8f, UITweener.Style.Loop, delay);
            s.from = new Vector3(0.4f, 0.4f, 1f); s.to = new Vector3(1.3f, 1.3f, 1f);
            var a = PreparedTween<TweenAlpha>(go, 0.8f, UITweener.Style.Loop, delay);
            a.from = 1f; a.to = 0f;
        }
        var ps = PreparedTween<TweenScale>(point, 0.4f, UITweener.Style.PingPong);
        ps.from = new Vector3(0.6f, 0.6f, 1f); ps.to = Vector3.One;
        var pa = PreparedTween<TweenAlpha>(point, 0.4f, UITweener.Style.PingPong);
        pa.from = 0.4f; pa.to = 1f;
        var fs = PreparedTween<TweenScale>(finger, 0.4f, UITweener.Style.PingPong);
        fs.from = Vector3.One; fs.to = new Vector3(0.9f, 0.9f, 1f);
        click.finger = finger; click.fingerPoint = point; click.circular1 = ring1; click.circular2 = ring2;
        return hint;
    }

    /// <summary>A row of ornamental lamps along the top, switched by a chase light and by the child's taps.</summary>
    static void Lamps(Transform ui)
    {
        var chase = new GameObject("BgController").AddComponent<BgController>();
        for (int i = 0; i < 10; i++)
        {
            float x = -585 + 130 * i;
            if (Math.Abs(x) < 260) continue;
            var lamp = Node(ui, "Lamp" + i, x, 312);
            var l0 = Picture(lamp.transform, "L0", "lamp_off", 0, -10, 96, 3).gameObject;
            var l1 = Picture(lamp.transform, "L1", "lamp_on", 0, -10, 96, 4).gameObject;
            bool on = i % 2 == 0;
            l0.SetActive(!on);
            l1.SetActive(on);
            Touchable(lamp, 60, 96);
            var behaviour = lamp.AddComponent<Theme_two_select_lamp>();
            behaviour.L0 = l0;
            behaviour.L1 = l1;
            behaviour.audioName = "common_icon_click";
            chase.lamps.Add(behaviour);
        }
    }
}
