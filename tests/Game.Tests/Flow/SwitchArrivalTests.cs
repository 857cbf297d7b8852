namespace RoboSteps.Game.Tests.Flow;

/// <summary>
/// Where the win panel's switch leaves the uncovering to its target, every target lifts the white cover itself and
/// takes presses; the same scenes reached by switches that uncover on their own do not flash white a second time.
/// </summary>
public sealed class SwitchArrivalTests : FlowFixture
{
    static string ActiveScene => SceneManager.GetActiveScene().name;
    static float Alpha => FadeScene.instance ? FadeScene.instance!.fadeColor.a : 0f;

    /// <summary>Runs until the scene is active and the loader ready, recording the overlay's alpha every frame after the load.</summary>
    static List<float> ArriveAt(string scene, float afterwards)
    {
        var alphas = new List<float>();
        Assert.True(TimeWhen(() => ActiveScene == scene && !App.GetLevel().isLoading, 10f) != null, $"did not arrive at {scene}; at {ActiveScene}");
        for (int i = 0; i < (int)(afterwards / Frame); i++) { Frames(1); alphas.Add(Alpha); }
        return alphas;
    }

    static void Click(GameObject go)
    {
        var runner = new SceneRunner();
        runner.Click(go, UICamera.FindCameraForLayer(go.layer)?.cachedCamera ?? Camera.main);
        RunFor(0.6f);                     // a level button switches after a short delay
    }

    public static TheoryData<string, int, bool, bool, string, string?> WinSwitches => new()
    {
        // level, level number, theme finished before, all other levels at three stars, target, what to press there
        { "next level", 7, false, false, "theme_1", null },
        { "first win of the last level", 18, false, false, "theme_select", "1" },
        { "later win of the last level", 18, true, false, "theme_1_select", "1-01" },
        { "all 54 stars", 5, true, true, "theme_select", "1" },
    };

    [Theory]
    [MemberData(nameof(WinSwitches))]
    public void Every_switch_of_the_win_panel_ends_uncovered_and_pressable(string what, int level, bool finished, bool allStars, string target, string? press)
    {
        if (finished) Prefs.SetInt("theme_1isend", 1);
        if (allStars) for (int l = 1; l <= 18; l++) if (l != level) Prefs.SetInt("1-" + l.ToString("00"), 3);
        Data.SceneName = "theme_1";
        Data.SceneIndex = level;
        Data.SceneObjName = "1-" + level.ToString("00");
        Data.eatAllcoins = true;
        var p = WinPanelTests.MakePanel();
        p.root.SetActive(true);

        var alphas = ArriveAt(target, 1.2f);
        Assert.True(alphas[0] > 0.5f, $"{what}: the switch left {target} covered");   // the target, not the switch, uncovers
        Assert.Equal(0f, alphas[^1]);
        Assert.False(FadeScene.IsCoverUp, what);
        if (press == null) return;
        int before = Loads.Count;
        Click(GameObject.Find(press)!);
        Assert.True(Loads.Count > before, $"{what}: a press on {press} in {target} started nothing");
    }

    public static TheoryData<string, string> OtherRoads => new()
    {
        { "title", "theme_select" },            // the start button
        { "theme_1_select", "theme_select" },   // the home button
        { "theme_select", "title" },            // the back key
    };

    [Theory]
    [MemberData(nameof(OtherRoads))]
    public void Scenes_reached_by_switches_that_uncover_themselves_do_not_flash_white_again(string from, string to)
    {
        SceneManager.LoadScene(from);
        Frames(60);
        var runner = new SceneRunner();
        if (from == "title") { Frames(240); Click(GameObject.Find("Start")!); }
        else if (from == "theme_1_select") Click(GameObject.Find("Home")!);
        else { runner.Back(); Frames(2); }
        Assert.Equal(to, Loads.Last().scene);

        var alphas = ArriveAt(to, 1.5f);
        for (int i = 1; i < alphas.Count; i++)
            Assert.True(alphas[i] <= alphas[i - 1] + 1e-4f, $"{from} -> {to}: the cover came back {i} frames after the arrival ({alphas[i - 1]} -> {alphas[i]})");
        Assert.Equal(0f, alphas[^1]);
    }
}
