namespace RoboSteps.Game.Tests.Menus;

/// <summary>
/// The whole road, headless, driven by clicks: splash, start page, title, theme map, story and robot choice on the
/// theme's first visit, the level map, a level, its win and the next level; and the progress after a restart.
/// </summary>
public sealed class RoadTests : MenuFixture
{
    readonly string settings = Path.Combine(Path.GetTempPath(), "robosteps-road-" + Guid.NewGuid().ToString("N") + ".json");

    public override void Dispose()
    {
        base.Dispose();
        Prefs.UseMemory();
        try { File.Delete(settings); } catch (IOException) { }
    }

    GameObject WaitFor(Func<GameObject?> find, float seconds)
    {
        GameObject? found = null;
        Assert.True(Runner.RunUntil(() => (found = find()) != null && found.activeInHierarchy, seconds), "waited in vain in " + ActiveScene);
        return found!;
    }

    [Fact]
    public void From_the_splash_to_the_second_level_and_back_to_the_map_the_progress_is_kept_across_a_restart()
    {
        Prefs.Open(settings);
        Open(RoboStepsGame.FirstScene);
        ArriveAt("logo", 10f);

        Click(WaitFor(() => EngineObject.FindObjectOfType<StartPageController>()?.JumpSceneObj, 3f));
        ArriveAt("title");
        RunFor(3.6f);
        Click(Find("Start"));
        ArriveAt("theme_select");

        Click(Find("1"));
        ArriveAt("theme_plot");
        Click(WaitFor(() => EngineObject.FindObjectOfType<theme_Plot_Controller>()?.jump, 2f));
        ArriveAt("theme_robotselect");
        var robot = Find("1").transform.GetChild(1).gameObject;
        string skin = robot.GetComponent<RobotSelectButton>()!.PlayerSkin;
        Click(robot);
        ArriveAt("theme_1_select", 10f);
        Assert.Equal(skin, Data.PlayerSkin);

        RunFor(0.6f);
        Click(Find("1-01"));
        ArriveAt("theme_1", 10f);
        var hub = SceneManageForOne.Find()!;
        Assert.StartsWith("1-01", hub.transform.parent!.name);

        // the runner ends a won run by showing the win panel; the panel stores the stars and goes on by itself
        Data.eatAllcoins = true;
        hub.sceneObjManage!.PlayerManage!.WinPanel!.SetActive(true);
        Assert.True(Runner.RunUntil(() => Data.SceneObjName == "1-02", 1f));
        int stars = Prefs.GetInt("1-01");
        Assert.InRange(stars, 1, 3);
        Assert.True(Runner.RunUntil(() => App.GetLevel().isLoading, 10f));
        ArriveAt("theme_1", 10f);
        Assert.StartsWith("1-02", SceneManageForOne.Find()!.transform.parent!.name);

        // back: the level asks first, and confirming goes to the theme's map
        Input.QueueKey(KeyCode.Escape, true);
        Runner.Step();
        Input.QueueKey(KeyCode.Escape, false);
        Runner.Step();
        var dialog = EngineObject.FindObjectOfType<ConfirmView>()!;
        Assert.NotNull(dialog);
        Click(dialog.trueButton!);
        ArriveAt("theme_1_select");
        RunFor(1f);
        Assert.True(Pressable(Find("1-02")));
        Assert.False(Pressable(Find("1-03")));
        Assert.Equal(1, Prefs.GetInt("theme_1max"));
        Assert.True(V3.SameCell(Find("1-02").transform.position, Get<ArrowControllerForSix>("SceneConrol").Arrow!.transform.position));

        // a restart of the game: a new engine, the settings read again from their file
        EngineLoop.ResetAll();
        Prefs.Open(settings);
        Open("theme_select");
        Assert.False(Get<Guide>("Guide").GuideObj!.activeSelf);
        Click(Find("1"));
        ArriveAt("theme_1_select");
        RunFor(0.2f);
        Assert.Equal(stars, Get<ButtonAttributeForSix>("1-01").StarNumber);
        Assert.True(Pressable(Find("1-02")));
        Assert.Equal(stars, Get<Select_StarNumber>("铭牌").starSum);
    }
}
