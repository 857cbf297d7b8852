/*
 * Starts whole level scenes and checks that their objects find each other and play from the
 * opening to a win or a failure. Enter names the level in Data, starts the scene and returns the
 * hub; operatingManage leads from there to the panel and the coin counter, sceneObjManage to the
 * robot and its win and fail panels. Tests that play wait for OperatingAreaIsOpen, drag palette
 * blocks to free slots, click Start and wait for a panel. Expected counts and answers are read
 * from the level files, and one test supplies a level of its own.
 */
using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Flow;

/// <summary>The first theme's level scene as the flow side builds it: every level's hub, coins, panels and buttons, wired.</summary>
public sealed class LevelSceneFlowTests : FlowFixture
{
    /// <summary>
    /// Reads the level files anew on each call. Single throws when the id is missing or occurs
    /// twice, so a test cannot go on with the wrong level.
    /// </summary>
    static LevelFile Level(string id) => LevelLoader.LoadAll(ContentPaths.LevelsFolder).Levels.Single(l => l.Id == id);

    static SceneManageForOne Enter(string id)
    {
        // Data has to be filled before the scene starts, because it says which level to enter.
        Data.SceneName = "theme_1";
        Data.SceneObjName = id;
        // The number follows the theme digit and the dash: "1-09" gives "09" and so 9.
        Data.SceneIndex = int.Parse(id[2..]);
        SceneRunner.Start("theme_1");
        return SceneManageForOne.Find()!;
    }

    [Theory]
    [InlineData("1-01")]
    [InlineData("1-09")]
    [InlineData("1-18")]
    public void The_current_levels_hub_panels_coins_and_buttons_are_found_and_wired(string id)
    {
        var hub = Enter(id);
        // A failed flow part is looked for in the log first, since it would explain the missing
        // objects that the checks below would otherwise report.
        Assert.False(Debug.Contains(nameof(FlowPartForOne) + " failed"));
        Assert.NotNull(hub);
        // The parent's name tells whose hub was found; the hub of another level would fail here.
        Assert.StartsWith(id, hub.transform.parent!.name);
        var holder = hub.sceneObjManage!;
        Assert.NotNull(holder.GetTags);
        Assert.NotNull(holder.PathManage);
        Assert.NotNull(holder.PlayerManage);
        Assert.NotNull(hub.operatingManage?.OperatingAreaManage);
        Assert.Same(hub, hub.operatingManage!.SceneManage);
        Assert.NotNull(hub.OrderData);
        Assert.Same(hub.MainCamera, Camera.main!.gameObject);

        var coins = hub.operatingManage.coinManage!;
        Assert.NotNull(coins);
        var level = Level(id);
        Assert.Equal(level.Coins.Count(), EngineObject.FindObjectsOfType<Coin>().Length);
        // Each coin must report to this level's counter, or its pick-up would be counted
        // elsewhere.
        Assert.All(EngineObject.FindObjectsOfType<Coin>(), c => Assert.Same(coins, c.CoinManage));

        var runner = holder.PlayerManage!;
        Assert.NotNull(runner.WinPanel?.GetComponent<winPanel>());
        Assert.False(runner.WinPanel!.activeSelf);
        var controls = runner.WinPanel.transform.Find("Continue")!.gameObject;
        runner.WinPanel.GetComponent<winPanel>()!.ShowContinue();
        Assert.True(controls.activeSelf);                        // the continue controls are the child the panel shows
        // The controls are hidden again, so the panel is left as it was found.
        controls.SetActive(false);
        var fail = runner.FailurePanel?.GetComponent<FailForOne>();
        Assert.NotNull(fail);
        Assert.Equal("ReStart", fail!.ButttonEventsForOne!.gameObject.name);
        Assert.NotNull(ControlAllAudio.Find());
        // Both components must share one judge; a second instance would not be noticed by a null
        // check.
        Assert.Same(runner.GetComponent<PlayerJudgeWood>(), runner.GetComponent<PlayerAudioForOne>()!.PlayerJudgeWood);
        Assert.All(runner.PlayerObj, rider => Assert.NotNull(rider.GetComponent<CharactorAudioChotroller>()));
        foreach (var name in new[] { "Start", "ReStart", "OpenPath" })
            Assert.Same(hub, GameObject.Find(name)!.GetComponent<ButttonEventsForOne>()!.sceneManage);
    }

    [Fact]
    public void The_opening_ends_with_the_palette_shown_and_the_counter_showing_the_coin_total()
    {
        var hub = Enter("1-09");
        var level = Level("1-09");
        // The limit is generous because the opening's length depends on the tour; the wait ends in
        // the frame where the condition holds.
        Assert.NotNull(TimeWhen(() => hub.areaOpened, 25f));
        var palette = hub.operatingManage!.OperatingAreaManage!.Orders!;
        Assert.Equal(level.Palette.Count, palette.transform.childCount);
        Assert.All(palette.transform.Cast<Transform>(), b => Assert.True(b.gameObject.activeSelf));
        var coins = hub.operatingManage.coinManage!;
        Assert.Equal(level.Coins.Count(), coins.AllCoinNumber);
        // The picture's name is built from the whole total, which fits only while this level has
        // at most ten coins. From eleven on the counter uses two pictures.
        Assert.Equal("digit_" + level.Coins.Count(), coins.Behind0!.GetComponent<SpriteRenderer>()!.sprite!.name);
        Assert.Equal(1, Played("quizboard_app01"));
        // Each plant of the level grows once, and the robot's marker adds no sound.
        Assert.Equal(level.Gadgets.Count(g => g.Kind == GadgetData.Plant), Sound.Played.Count(p => p.clip.StartsWith("1_grow")));
    }

    [Fact]
    public void The_robot_walking_through_a_coin_picks_it_up()
    {
        var hub = Enter("1-09");
        Frames(2);
        var coin = EngineObject.FindObjectsOfType<Coin>().First();
        var robot = hub.sceneObjManage!.PlayerManage!.transform;
        // The walk ends with the robot's position 1.2 units below the coin, and it starts one cell
        // of 2.8 units to the left.
        var target = coin.transform.localPosition - new Vector3(0f, 1.2f, 0f);
        robot.localPosition = target - new Vector3(2.8f, 0f, 0f);
        // Two frames pass at the starting place, so the robot meets the coin by walking and not by
        // being put there.
        Frames(2);
        robot.TweenLocalMove(target, 0.5f);
        RunFor(0.7f);
        Assert.False(coin.gameObject.activeSelf);
        Assert.Equal(1, hub.operatingManage!.coinManage!.CollectCoinNumber);
        Assert.Equal(1, Played("coin_get"));
    }

    [Fact]
    public void A_level_played_through_its_buttons_wins_scores_and_moves_on_to_the_next_level()
    {
        var hub = Enter("1-01");
        var scene = new SceneRunner();
        // Blocks can be dragged only once the opening has given the palette free, so the test
        // waits for that and half a second more.
        Assert.NotNull(TimeWhen(() => hub.OperatingAreaIsOpen, 30f));
        RunFor(0.5f);
        var area = hub.operatingManage!.OperatingAreaManage!;
        var cam = area.CameraForUI!;
        foreach (var kind in Level("1-01").MainOrderAnswers)
        {
            // A slot is free while it is active and its collider enabled. Dropping a block changes
            // this, so the slot is looked up again for every block.
            var open = area.MainAnswerCollider!.transform.Cast<Transform>().Last(s => s.gameObject.activeSelf && s.GetComponent<Collider2D>()!.enabled);
            scene.Press(area.Orders!.transform.Find(kind)!.gameObject, cam).DragTo(open.position, cam, 6).Release().Step(3);
        }
        scene.Click(area.StartButton!, cam);
        Assert.Equal(1, Played("play"));
        var runner = hub.sceneObjManage!.PlayerManage!;
        // Waiting for either panel lets a lost run end the wait early, and the next check then
        // says which panel it was.
        Assert.NotNull(TimeWhen(() => runner.WinPanel!.activeSelf || runner.FailurePanel!.activeSelf, 30f));
        Assert.True(runner.WinPanel!.activeSelf);
        Frames(1);
        Assert.Equal(3, Prefs.GetInt("1-01"));
        // Data already names the next level while the win panel is showing; the scene switch
        // itself follows later.
        Assert.Equal("1-02", Data.SceneObjName);
        Assert.Equal("theme_1", Data.NextScene);
        Assert.NotNull(TimeWhen(() => Loads.Count > 0, 3f));
        Assert.Equal("theme_1", Loads[0].scene);
    }

    [Fact]
    public void A_failed_run_shows_the_fail_panel_and_the_level_comes_back_once_with_the_route_shown()
    {
        var hub = Enter("1-04");
        var scene = new SceneRunner();
        Assert.NotNull(TimeWhen(() => hub.OperatingAreaIsOpen, 30f));
        RunFor(0.5f);
        var area = hub.operatingManage!.OperatingAreaManage!;
        var cam = area.CameraForUI!;
        var slot = area.MainAnswerCollider!.transform.Cast<Transform>().First(s => s.gameObject.activeSelf);
        scene.Press(area.Orders!.transform.Find("right")!.gameObject, cam).DragTo(slot.position, cam, 6).Release().Step(3);
        // The block must really have landed. An empty strip would make Start refuse the run, and
        // the fail panel would never come.
        Assert.Single(area.MainRunArea!.transform.Cast<Transform>());
        scene.Click(area.StartButton!, cam);
        var runner = hub.sceneObjManage!.PlayerManage!;
        Assert.NotNull(TimeWhen(() => runner.FailurePanel!.activeSelf, 30f));
        float shown = Time.time;
        Assert.False(ControlAllAudio.Find()!.isopen);
        Assert.NotNull(TimeWhen(() => !runner.FailurePanel!.activeSelf, 3f));
        // The panel stays for 1.5 s until its restart and another 0.25 s until the reset hides it.
        Assert.Equal(1.75f, Time.time - shown, tolerance: 0.05f);
        RunFor(2f);
        Assert.Equal(1, hub.replaytimes_forpath);
        // One failure raises the count to 1, which turns the route on. The path manager keeps its
        // own flag, so both are checked.
        Assert.True(hub._dorute);
        Assert.True(hub.sceneObjManage.PathManage!._dorute);
        Assert.True(ControlAllAudio.Find()!.isopen);
        // The mask set by Start must be gone after the reset, or the panel would stay covered for
        // the next attempt.
        Assert.False(area.MaskCollider!.activeSelf);
    }

    /// <summary>A free walk of five cells between two edges of the area, the plant at the right; the robot starts on the second cell.</summary>
    const string WalkLevel = """
        { "id": "1-04", "theme": 1, "MainNumber": 6, "FunNumber": 0, "MainOrderAnswers": ["right", "right", "light"],
          "FunOrderAnswers": [], "istoright": true, "appearPath": false, "LockMain": false, "LockFun": true,
          "NeedMatch": false, "NeedMatchOnStart": false,
          "strips": { "main": { "MaxOrderNumber": 6, "preset": [] }, "fun": { "MaxOrderNumber": 0, "preset": [] } },
          "palette": ["left", "right", "light"],
          "map": { "rows": ["10    .      .  .    10", "10+4  000+4  4  1+4  10+4"] },
          "gadgets": [{ "kind": "plant", "cell": [3, 1], "look": "植物1" }] }
        """;

    /// <summary>
    /// The robot starts on the second of five cells. Three steps right take it past the plant to
    /// the right edge, one step left to the left edge; a single step right leaves it on the third
    /// cell, inside the area but with the plant not served.
    /// </summary>
    [Theory]
    [InlineData("right right right", "fail_out_right")]
    [InlineData("left", "fail_out_left")]
    [InlineData("right", "fail_unfinished")]
    public void The_fail_panel_shows_the_sad_robot_and_the_icon_of_what_went_wrong(string blocks, string icon)
    {
        var level = LevelLoader.Parse("1-04", WalkLevel).Level!;
        // LevelSource is static and shared with other tests. It is replaced only while the scene
        // is built, and the finally block puts it back even when Enter throws.
        var saved = LevelSceneBuilder.LevelSource;
        LevelSceneBuilder.LevelSource = () => new[] { level };
        SceneManageForOne hub;
        try { hub = Enter("1-04"); }
        finally { LevelSceneBuilder.LevelSource = saved; }
        var scene = new SceneRunner();
        Assert.NotNull(TimeWhen(() => hub.OperatingAreaIsOpen, 30f));
        RunFor(0.5f);
        var area = hub.operatingManage!.OperatingAreaManage!;
        var cam = area.CameraForUI!;
        foreach (var kind in blocks.Split(' '))
        {
            var open = area.MainAnswerCollider!.transform.Cast<Transform>().First(s => s.gameObject.activeSelf && s.GetComponent<Collider2D>()!.enabled);
            scene.Press(area.Orders!.transform.Find(kind)!.gameObject, cam).DragTo(open.position, cam, 6).Release().Step(3);
        }
        scene.Click(area.StartButton!, cam);
        var panel = hub.sceneObjManage!.PlayerManage!.FailurePanel!;
        Assert.NotNull(TimeWhen(() => panel.activeSelf, 30f));
        Assert.StartsWith("robot_", panel.transform.Find("Robot")!.GetComponent<SpriteRenderer>()!.sprite!.name);
        // Only the start and the end of the name are checked, so the test does not depend on which
        // robot the level uses.
        Assert.EndsWith("_sad", panel.transform.Find("Robot")!.GetComponent<SpriteRenderer>()!.sprite!.name);
        var reason = panel.transform.Find("Reason")!;
        Assert.True(reason.gameObject.activeSelf);
        Assert.Equal(icon, reason.Find("Icon")!.GetComponent<SpriteRenderer>()!.sprite!.name);

        Assert.NotNull(TimeWhen(() => !panel.activeSelf, 3f));    // the restart hides it and forgets the icon
        // A remembered icon would belong to the failure that is over, so it must be cleared before
        // the next one.
        Assert.Null(panel.GetComponent<FailIcon>()!.lastShown);
    }
}
