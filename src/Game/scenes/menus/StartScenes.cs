/*
 * Builds the two opening scenes from code and links their objects to the controllers that run
 * them. BuildLogo hands the rocket, smoke, robots, tags and skip button to a StartPageController.
 * BuildTitle hands four pairs of meadow tiles, both titles and the start button to a
 * HomeController, and the two runners to a CharactorController that also refers to it. The
 * builders only place and connect things; whatever has to wait for its moment is made switched off
 * or outside the view.
 */
using static RoboSteps.Game.Scenes.MenuKit;

namespace RoboSteps.Game.Scenes;

/// <summary>The start page "logo" and the title "title".</summary>
public static class StartScenes
{
    public const string Logo = "logo";
    public const string Title = "title";

    /// <summary>Ground height of the start page's show.</summary>
    public const float Ground = -2.6f;

    [GameInstaller]
    public static void Register()
    {
        // The two names are the keys under which scenes are registered; the back keys and the
        // robot selection refer to Title as well.
        SceneManager.Register(Logo, BuildLogo);
        SceneManager.Register(Title, BuildTitle);
    }

    // ---------------------------------------------------------------- logo

    /// <summary>
    /// A rocket comes down onto a meadow, its engine goes out, the door opens and three robots walk out and away;
    /// the skip button comes after 2 s.
    /// </summary>
    public static void BuildLogo(Scene scene)
    {
        var (_, ui) = CameraAndRoot(new Color(0.55f, 0.8f, 1f));
        SceneUncover.Create();   // lifts the cover a switch left up
        var world = new GameObject("Show").transform;
        Sprite(world, "Sky", "sky_day", new Vector3(0, 0, 5), 7.2f, -20, 12.8f);
        Sprite(world, "Ground", "ground_strip", new Vector3(0, Ground - 0.45f, 4), 1.2f, -10, 13.6f);
        Clouds(world, "t1_cloud", 3);

        var rocket = new GameObject("huojian", world);
        // The rocket picture hangs Ground below this object, so it stands on the meadow when the
        // object reaches y = 0. At 9 it is at 9 - 2.6 = 6.4, above the view's top edge at 3.6.
        rocket.transform.position = new Vector3(-3.2f, 9f, 0f);
        var spine = Skeleton(rocket.transform, "Rocket", MenuSkeletons.Rocket, new Vector3(0, Ground, 0), 0.85f, "idle", true, order: 4);

        // The smoke is a child of the rocket object, so it comes down with it and stays near the
        // rocket's foot.
        var smoke = new GameObject("Smoke", rocket.transform);
        smoke.transform.localPosition = new Vector3(0, Ground + 0.1f, -0.1f);
        var ps = smoke.AddComponent<ParticleSystem>();
        ps.main.startColor = new Color(0.92f, 0.92f, 0.95f, 0.9f);
        ps.main.startLifetime = 1.2f;
        ps.main.startSpeed = 1.2f;
        ps.main.startSize = 0.6f;
        ps.emission.rateOverTime = 25f;
        smoke.SetActive(false);

        var show = new GameObject("StartPage").AddComponent<StartPageController>();
        show.huojian = rocket;
        show.huojianspine = spine;
        show.smokeObj = smoke;
        string[] skins = { "zise", "lanse", "huangse" };
        var robots = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // The robots wait, switched off, at the rocket's x. Each later one is 0.2 nearer the
            // camera and one sorting order higher, so overlapping robots have a fixed front and
            // back.
            var r = Skeleton(world, "robot" + i, MenuSkeletons.Robot, new Vector3(-3.2f, Ground, -0.2f * i), 0.55f, "2_zoulu", true, skins[i], 6 + i);
            FaceRight(r);
            r.gameObject.SetActive(false);
            robots[i] = r.gameObject;
        }
        show.robot0 = robots[0]; show.robot1 = robots[1]; show.robot2 = robots[2];
        var tags = new Transform[4];
        for (int i = 0; i < 4; i++)
        {
            var t = new GameObject("Tag" + i, world);
            // The tags stand on the ground to the right of the rocket, at x = -1.8, -0.4, 1 and
            // 2.4.
            t.transform.position = new Vector3(-1.8f + 1.4f * i, Ground, 0f);
            tags[i] = t.transform;
        }
        show.Tag0 = tags[0]; show.Tag1 = tags[1]; show.Tag2 = tags[2]; show.Tag3 = tags[3];

        var jump = Button(ui, "jump", "btn_skip", 560, -290, 110);
        // This second StartPageController gets none of the references set on the one above, so
        // changes to that class must allow for an instance without rocket, robots or tags.
        jump.AddComponent<StartPageController>();
        jump.SetActive(false);
        show.JumpSceneObj = jump;

        BackKey(BackType.Quit, Title);
    }

    // ---------------------------------------------------------------- title

    static readonly (string sky, string deco, string box, string empty, Color tint)[] Bands =
    {
        ("sky_day", "t1_tree", "箱子_0", "Empt_1", new Color(1f, 1f, 1f)),
        ("sky_day", "t1_bush", "箱子_1", "Empt_0", new Color(1f, 0.93f, 0.85f)),
        ("sky_night", "t6_planet", "箱子_0", "Empt_0", new Color(1f, 1f, 1f)),
        ("sky_day", "t1_flower", "箱子_1", "Empt_1", new Color(0.9f, 1f, 0.95f)),
    };

    /// <summary>
    /// One tile is as wide as the 1280 pixel design screen. This width also sets the distance to
    /// the next tile and the place of LeftTag, so the three stay in step.
    /// </summary>
    public const float TileWidth = 12.8f;
    /// <summary>The start button waits this far below its place and slides up to it.</summary>
    public const float StartButtonDrop = -560f;

    /// <summary>
    /// The title: the logo with the game's name, a scrolling meadow with two robots jumping its obstacles, and the
    /// start button that slides in after the title's entrance.
    /// </summary>
    public static void BuildTitle(Scene scene)
    {
        var (cam, ui) = CameraAndRoot(new Color(0.55f, 0.8f, 1f));
        SceneUncover.Create();   // lifts the cover a switch left up
        var world = new GameObject("Backgrounds").transform;
        var start = new GameObject("start", world);
        var leftTag = new GameObject("LeftTag", world);
        // A tile centred here has its right edge at about -6.4, the left edge of the design
        // screen, so it has just left the view.
        leftTag.transform.position = new Vector3(-TileWidth, 0, 0);

        var home = new GameObject("HomeController").AddComponent<HomeController>();
        home.start = start;
        home.CameraObj = cam.gameObject;
        home.setCamera = true;
        var controllers = new List<BgMoveController>();
        for (int b = 0; b < Bands.Length; b++)
        {
            var band = Bands[b];
            // The first tile of a pair has the crate at x = 2.8, the second the low bush at x =
            // 1.6, so the obstacles are not evenly spaced.
            var a = Tile(world, $"BG{b}_a", band.sky, band.deco, band.box, band.tint, leftTag.transform, 2.8f);
            var c = Tile(world, $"BG{b}_b", band.sky, band.deco, band.empty, band.tint, leftTag.transform, 1.6f);
            // The two tiles name each other as next, which makes a ring that can scroll without
            // end.
            a.nextobj = c.gameObject;
            c.nextobj = a.gameObject;
            // BGs gets only the first tile of each band, four in all, while the controller array
            // gets all eight, with band b at 2b and 2b + 1.
            home.BGs.Add(a.gameObject);
            controllers.Add(a);
            controllers.Add(c);
        }
        home.bgMoveControllers = controllers.ToArray();

        // the two figures, in a frame of their own so that their jumps are sized to the meadow
        var frame = new GameObject("Runners Frame");
        // Sizes and offsets below the frame shrink by 0.45: the player's scale of 1.3 becomes
        // 0.585 in the world, and the trigger of 2.2 by 4 becomes 0.99 by 1.8.
        frame.transform.localScale = new Vector3(0.45f, 0.45f, 1f);
        var runners = new GameObject("Runners", frame.transform);
        runners.transform.position = new Vector3(-3.4f, -2.75f, -1f);
        var trigger = runners.AddComponent<BoxCollider2D>();
        trigger.isTrigger = true;
        trigger.size = new Vector2(2.2f, 4f);
        // The trigger reaches from -0.7 to 1.5 in the runners' own units, so it surrounds the
        // player at 0.9 and leaves out the character following at -1.6.
        trigger.offset = new Vector2(0.4f, 2f);
        var figures = runners.AddComponent<CharactorController>();
        figures.homeController = home;
        figures.player = Skeleton(runners.transform, "player", MenuSkeletons.Robot, new Vector3(0.9f, 0, 0), 1.3f, "2_zoulu", true, "zise", 12);
        figures.character = Skeleton(runners.transform, "character", MenuSkeletons.Robot, new Vector3(-1.6f, 0, 0.1f), 1.1f, "2_kaiche", true, "huangse", 11);
        foreach (var (name, dx) in new[] { ("start_tag0", 0f), ("start_tag1", 0.1f), ("start_tag2", -0.1f) })
        {
            var t = new GameObject(name, world);
            // The tags are children of the unscaled world, not of the runners, so they keep their
            // places when the runners move, and dx is in full world units.
            t.transform.position = runners.transform.position + new Vector3(dx, 0, 0);
            // The last digit of the name decides which field takes the tag, so names and fields
            // must change together.
            if (name.EndsWith('0')) figures.start_tag0 = t.transform;
            else if (name.EndsWith('1')) figures.start_tag1 = t.transform;
            else figures.start_tag2 = t.transform;
        }
        // The end place is the same object as the first start place, so moving one moves the
        // other.
        figures.end_tag = figures.start_tag0;
        FaceRight(figures.player);
        FaceRight(figures.character);

        // the titles: one per language, the chosen one is shown
        home.Title_c = TitleSkeleton("Title_c", "编程小机器人");
        home.Title_e = TitleSkeleton("Title_e", "RoboSteps");
        home.Title_c.gameObject.SetActive(false);
        home.Title_e.gameObject.SetActive(false);

        var anchor = Node(ui, "StartAnchor", 0, -155);
        // The anchor marks the final place. The button starts at -155 - 560 = -715 design pixels,
        // well below the screen's lower edge at -360, and arrives when its local y is 0.
        var startButton = Button(anchor.transform, "Start", "btn_play_big", 0, StartButtonDrop, 170, 30);
        // The pulse changes only the scale, which leaves the position free for the slide, and it
        // ends on its first value so that the loop shows no jump.
        var pulse = new AnimationClip("pulse", 1.2f, WrapMode.Loop)
            .SetCurve(ClipProperty.LocalScaleX, (0f, 1f), (0.6f, 1.06f), (1.2f, 1f))
            .SetCurve(ClipProperty.LocalScaleY, (0f, 1f), (0.6f, 1.06f), (1.2f, 1f));
        Clip(startButton, pulse, true);
        startButton.AddComponent<ButttonEventsForHome>().homeController = home;
        home.StartButtonObj = startButton;
        TitleServices.Add(ui);

        BackKey(BackType.Quit, Title);
    }

    /// <summary>The robot pictures face left; these robots walk to the right.</summary>
    static void FaceRight(SkeletonAnimation? s)
    {
        if (s == null) return;
        var k = s.transform.localScale;
        // The absolute value makes a repeated call harmless: 0.55 becomes -0.55 and stays so. It
        // must run after Skeleton, which sets a positive scale.
        s.transform.localScale = new Vector3(-MathF.Abs(k.X), k.Y, k.Z);
    }

    static SkeletonAnimation TitleSkeleton(string name, string text)
    {
        const float scale = 0.3f;
        var title = Skeleton(null, name, MenuSkeletons.Title, new Vector3(0, 0.2f, 0), scale, "idle", false, order: 20);
        var label = new GameObject("Name", title.transform) { layer = UILayer };
        // Dividing by the scale cancels the parent's shrinking: -0.45 / 0.3 = -1.5 here is 0.45
        // world units below the title.
        label.transform.localPosition = new Vector3(0, -0.45f / scale, -0.1f);
        // The same cancelling gives 0.01 / 0.3, about 0.033, so that one label unit is one design
        // pixel in the world although the label is not under the interface root.
        float s = PixelSize / scale;
        label.transform.localScale = new Vector3(s, s, s);
        var l = label.AddComponent<UILabel>();
        l.text = text;
        l.fontSize = 72;
        l.color = new Color(1f, 0.55f, 0.1f, 1f);
        l.MakePixelPerfect();
        return title;
    }

    /// <summary>One tile of a background band: sky, ground, a decoration and an obstacle that the figures jump.</summary>
    static BgMoveController Tile(Transform parent, string name, string sky, string deco, string obstacle, Color tint, Transform leftTag, float obstacleX)
    {
        var tile = new GameObject(name, parent);
        // The extra 0.04 makes neighbouring tiles overlap slightly, so no gap shows at the seam.
        var skyR = Sprite(tile.transform, "Sky", sky, new Vector3(0, 0, 5), 7.2f, -20, TileWidth + 0.04f);
        skyR.color = tint;
        Sprite(tile.transform, "Ground", "ground_strip", new Vector3(0, -3.18f, 4), 1.2f, -10, TileWidth + 0.04f);
        Sprite(tile.transform, "Deco", deco, new Vector3(-3.5f, -2.7f, 3), 2.6f, -8);
        // The obstacle's name also selects its kind: this prefix gives the crate, any other name
        // the bush. A renamed entry in Bands can therefore change picture, height and collider.
        bool box = obstacle.StartsWith("箱子", StringComparison.Ordinal);
        // Half the height is added to -2.75, the runners' ground line, so both kinds rest on it:
        // the crate's centre is at -2.3, the bush's at -2.45.
        var ob = Sprite(tile.transform, obstacle, box ? "t1_box" : "t1_bush", new Vector3(obstacleX, -2.75f + (box ? 0.45f : 0.3f), 2), box ? 0.9f : 0.6f, 2);
        ob.gameObject.AddComponent<BoxCollider2D>().size = box ? new Vector2(0.9f, 0.9f) : new Vector2(0.8f, 0.5f);
        var next = new GameObject("nexttag", tile.transform);
        // The marker moves with the tile and shows where the following tile's centre belongs, one
        // width to the right.
        next.transform.localPosition = new Vector3(TileWidth, 0, 0);
        var band = tile.AddComponent<BgMoveController>();
        band.LeftTag = leftTag;
        band.nexttag = next.transform;
        // Every tile leaves here switched off; the caller passes it on without switching it on.
        tile.SetActive(false);
        return band;
    }

    /// <summary>A few clouds crossing the sky from right to left, again and again.</summary>
    public static void Clouds(Transform parent, string picture, int count)
    {
        var startPoint = new GameObject("CloudStart", parent);
        // Both ends lie beyond the design screen's edges at 6.4 and -6.4, and all clouds share
        // them.
        startPoint.transform.position = new Vector3(8f, 0, 0);
        var endPoint = new GameObject("CloudEnd", parent);
        endPoint.transform.position = new Vector3(-8f, 0, 0);
        for (int i = 0; i < count; i++)
        {
            // Height, size and speed vary with the index so that the clouds do not move as one
            // block. Three clouds start at x = -5, 0.2 and 5.4; a fourth would start at 10.6,
            // already to the right of CloudStart.
            var c = Sprite(parent, "Cloud" + i, picture, new Vector3(-5f + 5.2f * i, 2.3f - 0.6f * (i % 2), 4), 1.1f + 0.2f * (i % 2), -15);
            var mover = c.gameObject.AddComponent<CloudController>();
            mover.StartPoint = startPoint.transform;
            mover.EndPoint = endPoint.transform;
            mover.Speed = 0.35f + 0.1f * i;
        }
    }
}
