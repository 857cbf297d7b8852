using static RoboSteps.Game.Scenes.MenuKit;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The level maps "theme_1_select" .. "theme_6_select": the theme's eighteen level buttons on a winding path
/// (two rows of nine), the star plate "铭牌", the map arrow and a back button to the theme map. The fourth theme's
/// map also has the five checkerboard levels "4-1" .. "4-5" on a second screen; its camera pans with the finger.
/// A theme whose level scene does not exist shows its buttons closed.
/// </summary>
public static class LevelMapScene
{
    public const int Levels = 18;
    public const int PerRow = 9;
    public const float Pitch = 130f;
    public const float ButtonSize = 112f;
    /// <summary>The level button in the middle of the first row, at x = 0: the camera's place on the one-screen maps.</summary>
    public const int MiddleIndex = 4;
    /// <summary>On the fourth theme's map the theme's levels stand on the left screen and the grid levels on the right.</summary>
    public const float FourthThemeOffset = -1000f, GridOffset = 1000f;

    public static string SceneNameFor(int theme) => "theme_" + theme + "_select";
    public static string LevelSceneFor(int theme) => "theme_" + theme;
    public static string LevelId(int theme, int level) => theme + "-" + level.ToString("00");

    /// <summary>Where a level button stands (design pixels): left to right on the upper row, back on the lower one.</summary>
    public static Vector2 ButtonPlace(int index)
    {
        int row = index / PerRow, col = index % PerRow;
        if (row == 1) col = PerRow - 1 - col;
        return new Vector2(-520 + Pitch * col, row == 0 ? 90 : -150);
    }

    /// <summary>The grid levels in a ring, "4-5" at the bottom middle, around the right screen's centre.</summary>
    static readonly Vector2[] GridPlaces = { new(-220, -60), new(-140, 150), new(140, 150), new(220, -60), new(0, -200) };

    static readonly string[] DigitPictures = Enumerable.Range(0, 10).Select(d => "digit_" + d).ToArray();

    [GameInstaller]
    public static void Register()
    {
        for (int t = 1; t <= 6; t++)
        {
            int theme = t;
            SceneManager.Register(SceneNameFor(theme), _ => Build(theme));
        }
    }

    public static void Build(int theme)
    {
        var (cam, ui) = CameraAndRoot(new Color(0.55f, 0.8f, 1f));
        SceneUncover.Create();   // lifts the cover a switch left up
        Sprite(null, "Sky", theme == 6 ? "sky_night_plain" : "sky_day_plain", new Vector3(0, 0, 5), 7.2f, -20, 12.8f);
        bool grid = theme == 4;
        float offset = grid ? FourthThemeOffset : 0f;
        if (grid)
        {
            Sprite(null, "SkyLeft", "sky_day_plain", new Vector3(FourthThemeOffset * PixelSize, 0, 5), 7.2f, -20, 12.8f);
            Sprite(null, "SkyRight", "sky_day_plain", new Vector3(GridOffset * PixelSize, 0, 5), 7.2f, -20, 12.8f);
        }

        var area = Node(ui, "Theme" + theme, offset, 0).transform;
        var (zh, en) = ThemeSelectScene.ThemeNames[theme - 1];
        // the title on a light plate, so it reads on the day and on the night sky alike
        Box(area, "HeadingPlate", "title_plate", 0, 292, 360, 90, 8);
        Label(area, "Heading", Text(zh, en), 0, 290, 56, Ink);

        bool open = SceneManager.HasScene(LevelSceneFor(theme));
        if (open) OpenMap(theme, cam, area, grid);
        else ClosedMap(theme, area);

        Hud(cam, ThemeSelectScene.Name);
        LevelMapServices.Add(cam, banner: !grid);
        if (grid)
        {
            GridArea(cam, ui, area);
            SlideHint(cam.transform.Find("HUD")!);
        }
        BackKey(BackType.Defult, ThemeSelectScene.Name);
    }

    static void OpenMap(int theme, Camera cam, Transform area, bool grid)
    {
        var control = new GameObject("SceneConrol");
        var sceneConrol = control.AddComponent<SceneConrol>();
        var arrowControl = control.AddComponent<ArrowControllerForSix>();
        sceneConrol.objCamera = grid ? null : cam.gameObject;
        sceneConrol.Min = sceneConrol.Max = MiddleIndex;

        PathDots(area);
        var levels = Node(area, "Levels").transform;
        GameObject? last = null;
        var buttons = new List<ButtonAttributeForSix>();
        for (int i = 0; i < Levels; i++)
        {
            var b = LevelButton(levels, theme, i, sceneConrol, last);
            buttons.Add(b);
            sceneConrol.Buttons.Add(b.transform);
            last = b.gameObject;
        }
        arrowControl.buttonAttributeForSixes = buttons;
        arrowControl.Arrow = MapArrow(area);

        var plate = StarPlate(area, 470, 268);
        var sum = plate.AddComponent<Select_StarNumber>();
        sum.Buttons = buttons;
        FillPlate(plate, out sum.Number0, out sum.Number1, out sum.NumberTag, out sum.tag0, out sum.tag00, out var star);
        sum.sprites.Add(star);
        sum.NumberSprites = DigitPictures.ToList();
    }

    /// <summary>A theme without its level scene: every button closed, nothing to press, the plate at 0.</summary>
    static void ClosedMap(int theme, Transform area)
    {
        PathDots(area);
        var levels = Node(area, "Levels").transform;
        for (int i = 0; i < Levels; i++)
        {
            var at = ButtonPlace(i);
            var b = Node(levels, LevelId(theme, i + 1), at.X, at.Y);
            Picture(b.transform, "Face0", "level_btn_closed", 0, 0, ButtonSize, 10);
        }
        var plate = StarPlate(area, 470, 268);
        FillPlate(plate, out var n0, out var n1, out var tag, out var t0, out var t00, out _);
        StarDigits.Show(0, n0, n1, tag, t0, t00, DigitPictures);
    }

    static ButtonAttributeForSix LevelButton(Transform levels, int theme, int index, SceneConrol sceneConrol, GameObject? last)
    {
        var at = ButtonPlace(index);
        var go = Node(levels, LevelId(theme, index + 1), at.X, at.Y);
        Touchable(go, ButtonSize, ButtonSize);
        var b = go.AddComponent<ButtonAttributeForSix>();
        b.SceneObjName = LevelId(theme, index + 1);
        b.SceneIndex = index + 1;
        b.SceneName = LevelSceneFor(theme);
        b.sceneConrol = sceneConrol;
        b.LastButton = last;
        var (n0, n1, tag, t0, t00) = Faces(go.transform, b.Buttons, index + 1);
        b.currentFace = b.Buttons[0];
        b.Number0 = n0; b.Number1 = n1; b.Tag = tag; b.Tag0 = t0; b.Tag00 = t00; b.setNumber = tag.gameObject;
        StarRows(go.transform, b.StarObjs);
        return b;
    }

    /// <summary>
    /// The five faces: closed (a lock), open, won with one or two stars (green), won with three (gold), and the face
    /// for -1 or the current grid level; the open faces carry the level number. Returns the first open face's digits.
    /// </summary>
    static (GameObject n0, GameObject n1, Transform tag, Transform t0, Transform t00) Faces(Transform button, GameObject?[] faces, int number)
    {
        (GameObject, GameObject, Transform, Transform, Transform)? first = null;
        var pictures = new[] { "level_btn_closed", "level_btn_open", "level_btn_open", "level_btn_open", "level_btn_open" };
        var tints = new[] { White, White, new Color(0.75f, 1f, 0.75f, 1f), new Color(1f, 0.88f, 0.45f, 1f), new Color(0.8f, 0.85f, 1f, 1f) };
        for (int k = 0; k < faces.Length; k++)
        {
            var face = Node(button, "Face" + k);
            var picture = Picture(face.transform, "Picture", pictures[k], 0, 0, ButtonSize, 10);
            picture.color = tints[k];
            face.SetActive(k == 0);
            faces[k] = face;
            if (k > 0)
            {
                var digits = Digits(face.transform, number);
                first ??= digits;
            }
        }
        return first!.Value;
    }

    /// <summary>The level number on the button: one digit in the middle, or two side by side.</summary>
    static (GameObject n0, GameObject n1, Transform tag, Transform t0, Transform t00) Digits(Transform button, int number)
    {
        var tag = Node(button, "Number", 0, 6).transform;
        var t0 = Node(button, "Tag0", 0, 6).transform;
        var t00 = Node(button, "Tag00", 0, 6).transform;
        var n0 = Picture(tag, "Number0", "digit_" + number / 10, -17, 0, 46, 12).gameObject;
        var n1 = Picture(tag, "Number1", "digit_" + number % 10, number > 9 ? 17 : 0, 0, 46, 12).gameObject;
        n0.SetActive(number > 9);
        return (n0, n1, tag, t0, t00);
    }

    /// <summary>Star rows under the button for 0, 1, 2 and 3 stars.</summary>
    static void StarRows(Transform button, GameObject?[] rows)
    {
        for (int n = 0; n < rows.Length; n++)
        {
            var row = Node(button, "Stars" + n, 0, -64);
            for (int s = 0; s < 3; s++)
                Picture(row.transform, "Star" + s, s < n ? "star_full" : "star_empty", -30 + 30 * s, s == 1 ? -4 : 0, 30, 14);
            row.SetActive(false);
            rows[n] = row;
        }
    }

    static void PathDots(Transform area)
    {
        var path = Node(area, "Path").transform;
        var a = ButtonPlace(PerRow - 1);
        var b = ButtonPlace(PerRow);
        for (int k = 1; k <= 4; k++)
        {
            float f = k / 5f;
            var p = Vector2.Lerp(a, b, f);
            Picture(path, "Dot" + k, "route_dot", p.X + 70 * MathF.Sin(MathF.PI * f), p.Y, 22, 1);
        }
    }

    /// <summary>The map arrow: it points down at a button from above; it is never hit by the pointer.</summary>
    static GameObject MapArrow(Transform area)
    {
        var arrow = new GameObject("Arrow") { layer = NoHitLayer };
        var start = ButtonPlace(0);
        arrow.transform.position = area.TransformPoint(new Vector3(start.X, start.Y, 0)) + new Vector3(0, 0, -1f);
        var col = arrow.AddComponent<BoxCollider2D>();
        col.isTrigger = true;
        col.size = new Vector2(0.3f, 0.3f);
        arrow.AddComponent<NowArrow>();
        var offset = new GameObject("Offset", arrow.transform) { layer = NoHitLayer };
        offset.transform.localPosition = new Vector3(0, 0.95f, 0);
        var bob = new AnimationClip("bob", 1f, WrapMode.Loop).SetCurve(ClipProperty.LocalPositionY, (0f, 0.95f), (0.5f, 1.1f), (1f, 0.95f));
        Clip(offset, bob, true);
        var pic = Sprite(offset.transform, "Picture", "level_arrow", Vector3.Zero, 0.6f, 40);
        pic.gameObject.layer = NoHitLayer;
        return arrow;
    }

    /// <summary>The plate "铭牌" with the theme's total of stars.</summary>
    static GameObject StarPlate(Transform area, float x, float y)
    {
        var plate = Node(area, NowArrow.PlateName, x, y);
        Box(plate.transform, "Back", "star_plate", 0, 0, 190, 76, 2);
        Touchable(plate, 190, 76);
        return plate;
    }

    static void FillPlate(GameObject plate, out GameObject? n0, out GameObject? n1, out Transform? tag, out Transform? t0, out Transform? t00, out UIWidget star)
    {
        star = Picture(plate.transform, "Star", "star_full", -50, 0, 58, 6);
        t0 = Node(plate.transform, "tag0", 28, 0).transform;
        t00 = Node(plate.transform, "tag00", 40, 0).transform;
        tag = Node(plate.transform, "NumberTag", 28, 0).transform;
        n0 = Picture(tag, "Number0", "digit_0", -20, 0, 44, 7).gameObject;
        n1 = Picture(tag, "Number1", "digit_0", 12, 0, 44, 7).gameObject;
    }

    /// <summary>
    /// The fourth theme's grid levels on the right screen, with the camera that pans over both screens. The camera
    /// centres on its fifth entry unless the current level is a grid level further on, so the entries begin with the
    /// theme's first five level buttons (the fifth stands at the middle of the theme's screen; the theme's screen
    /// itself stands in for them on a closed map) and go on with the grid buttons: the map opens on the theme's
    /// levels, and on the grid levels when the child comes back from one.
    /// </summary>
    static void GridArea(Camera cam, Transform ui, Transform themeArea)
    {
        var area = Node(ui, "GridArea", GridOffset, 0).transform;
        Label(area, "Heading", Text("棋盘关卡", "Grid levels"), 0, 290, 56, Ink);
        var levels = Node(area, "GridLevels").transform;
        bool open = SceneManager.HasScene(LevelSceneFor(4));
        var buttons = new List<ButtonAttributeForFour>();
        GameObject? last = null;
        for (int i = 0; i < GridPlaces.Length; i++)
        {
            var at = GridPlaces[i];
            string id = "4-" + (i + 1);
            var go = Node(levels, id, at.X, at.Y);
            var board = open ? RoboSteps.Game.Levels.GridBoardLoader.Find(id) : null;
            if (board == null)
            {
                if (open) Debug.LogWarning($"grid level {id}: no board; its button stays closed");
                Picture(go.transform, "Face0", "level_btn_closed", 0, 0, ButtonSize, 10);
                continue;
            }
            Touchable(go, ButtonSize, ButtonSize);
            var b = go.AddComponent<ButtonAttributeForFour>();
            b.SceneObjName = id;
            b.Condition = board.Condition;
            b.ShowAnswer = board.ShowAnswer;
            b.NeedMatch = board.NeedMatch;
            b.NeedTrigger = board.NeedTrigger;
            b.LastButton = last;
            var (n0, n1, tag, t0, t00) = Faces(go.transform, b.Buttons, i + 1);
            b.Number0 = n0; b.Number1 = n1; b.Tag = tag; b.Tag0 = t0; b.Tag00 = t00; b.setNumber = tag.gameObject;
            StarRows(go.transform, b.StarObjs);
            buttons.Add(b);
            last = go;
        }
        // nearer the middle than on the other maps: the camera comes back centred on a grid button, up to 220 to the side
        var plate = StarPlate(area, 330, 268);
        FillPlate(plate, out var pn0, out var pn1, out var ptag, out var pt0, out var pt00, out _);
        if (open)
        {
            var sum = plate.AddComponent<Select_StarNumberForFour>();
            sum.Buttons = buttons;
            sum.Number0 = pn0; sum.Number1 = pn1; sum.NumberTag = ptag; sum.tag0 = pt0; sum.tag00 = pt00;
            sum.NumberSprites = DigitPictures.ToList();
        }
        else StarDigits.Show(0, pn0, pn1, ptag, pt0, pt00, DigitPictures);

        var camera = new GameObject("SceneConrolForFour").AddComponent<SceneConrolForFour>();
        camera.objCamera = cam.gameObject;
        camera.dragDivisor = 1f;
        if (themeArea.Find("Levels") is { } themeLevels) camera.Buttons.AddRange(themeLevels.Cast<Transform>().Take(MiddleIndex + 1));
        while (camera.Buttons.Count <= MiddleIndex) camera.Buttons.Add(themeArea);
        foreach (Transform b in levels) camera.Buttons.Add(b);
    }

    /// <summary>A finger at the bottom of the view that slides sideways, to show that this map can be dragged.</summary>
    static void SlideHint(Transform hud)
    {
        var hint = Node(hud, "SlideHint", -110, -300);
        var slide = hint.AddComponent<FingerGuideSlide>();
        slide.length = 220f;
        slide.depth = -12f;
        slide.duration = 1.2f;
        var hand = Node(hint.transform, "hand");
        var press = Node(hand.transform, "press");
        var point = Picture(press.transform, "fingerPoint", "route_dot", -18, 40, 30, 41).gameObject;
        var finger = Picture(press.transform, "finger", "hand", 0, 0, 90, 42).gameObject;
        var depth = PreparedTween<TweenPosition>(press, 1.2f, UITweener.Style.Once);
        depth.from = Vector3.Zero;
        slide.myFinger = new[] { new MyFinger { hand = hand, depthTween = depth, finger = finger, fingerPoint = point } };
    }

    /// <summary>
    /// What stays on screen while a map camera pans: the back button at the left edge of the view. On wide screens
    /// it moves closer to the edge.
    /// </summary>
    public static void Hud(Camera cam, string backTo)
    {
        var hud = new GameObject("HUD", cam.transform) { layer = UILayer };
        hud.transform.localPosition = new Vector3(0, 0, 10f);
        hud.transform.localScale = new Vector3(PixelSize, PixelSize, PixelSize);
        float halfWidth = DesignHeight / 2f * Math.Max(1f, cam.aspect);
        var edge = Node(hud.transform, "LeftEdge", -halfWidth, 290);
        var back = Node(edge.transform, "Home", 80, 0);
        Touchable(back, 100, 100);
        var home = back.AddComponent<Home>();
        home._LockSprite = Picture(back.transform, "Lock", "btn_back", 0, 0, 96, 30).gameObject;
        home._UnlockSprite = Picture(back.transform, "Unlock", "btn_back", 0, 0, 96, 31).gameObject;
        home._NextLevel = backTo;
    }
}
