/*
 * Drives the theme map by clicks and by stored progress, then checks the scenes asked for, the
 * sounds and the medals. Prefs carries progress from one visit to the next, so a test writes its
 * keys before the map opens, or lets an earlier visit in the same test write them. Loads collects
 * the scene requests, and Data holds the chosen theme, the skin and the music source that the
 * scenes share.
 */
namespace RoboSteps.Game.Tests.Menus;

/// <summary>The theme map: the road into a theme on its first and later visits, the guide, the medals and the press.</summary>
public class ThemeSelectTests : MenuFixture
{
    [Fact]
    public void A_first_visit_goes_through_the_story_and_the_robot_choice_to_the_map_and_a_second_goes_straight_there()
    {
        Open("title");
        RunFor(0.2f);
        App.GetLevel().LoadLevelScene("theme_select", 0f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true);
        ArriveAt("theme_select");
        Assert.True(Get<Guide>("Guide").GuideObj!.activeSelf);
        // Taken before the click, so that the test can still ask about this very source after the
        // scene has changed.
        var music = Data.AudioSource!;

        Click(Find("1"));
        Assert.Equal(1, Prefs.GetInt("pass_guide"));
        Assert.Equal(1, Prefs.GetInt("1theme"));
        Assert.Equal("1", Data.ThemeSelectSceneName);
        Assert.Equal(1, Sound.CountPlayed("map_button"));
        // One press locks the six theme buttons together, not just the pressed one.
        Assert.All(Enumerable.Range(1, 6), t => Assert.False(Pressable(Find(t.ToString()))));
        ArriveAt("theme_plot");
        // This rests on the engine object's conversion to bool: the source held since the map must
        // count as gone once the story is loaded.
        Assert.False(music);

        Click(Get<theme_Plot_Controller>("theme_Plot_Controller").jump!.activeSelf ? Find("jump") : WaitForJump());
        ArriveAt("theme_robotselect");
        Assert.True(Find("1").activeSelf);
        var choice = Find("1").transform.GetChild(2).gameObject;
        Click(choice);
        Assert.Equal(choice.GetComponent<RobotSelectButton>()!.PlayerSkin, Data.PlayerSkin);
        ArriveAt("theme_1_select", 10f);

        App.GetLevel().LoadLevelScene("theme_select", 0f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true);
        ArriveAt("theme_select");
        Assert.False(Get<Guide>("Guide").GuideObj!.activeSelf);
        // Forgets the requests of the first visit, so that the final comparison proves the second
        // press asked for the level map alone, without story or robot choice. The "1theme" key
        // stored earlier is still set at this point.
        Loads.Clear();
        Click(Find("1"));
        ArriveAt("theme_1_select");
        Assert.Equal(new[] { "theme_1_select" }, Loads.Select(l => l.scene));
    }

    /// <summary>
    /// Steps the running story until its skip button is active, for at most 2 s, and hands the
    /// button back ready to click. The caller uses it when the button is not yet showing on
    /// arrival.
    /// </summary>
    GameObject WaitForJump()
    {
        var c = Get<theme_Plot_Controller>("theme_Plot_Controller");
        Assert.True(Runner.RunUntil(() => c.jump!.activeSelf, 2f));
        return c.jump!;
    }

    [Fact]
    public void Only_theme_1_dismisses_the_guide()
    {
        Open("theme_select");
        Click(Find("3"));
        Assert.False(Prefs.HasKey("pass_guide"));
        Assert.Equal(1, Prefs.GetInt("3theme"));
        Assert.Equal("theme_plot", Assert.Single(Loads).scene);
    }

    [Fact]
    public void A_second_press_in_the_same_visit_does_nothing()
    {
        // Three clicks on two buttons give one sound, and the theme stays "2", so the first press
        // wins.
        Open("theme_select");
        var two = Find("2");
        Click(two);
        Click(two);
        Click(Find("5"));
        Assert.Equal(1, Sound.CountPlayed("map_button"));
        Assert.Equal("2", Data.ThemeSelectSceneName);
    }

    public static IEnumerable<object[]> Medals()
    {
        // stored keys, then: normal medal at once, all-stars medal at once, both after 3 s, metal_fly count, keys after
        yield return new object[] { new (string, int)[0], false, false, false, false, 0 };
        // A finished theme with no award key has its normal medal in place from the start, and
        // nothing flies.
        yield return new object[] { new[] { ("isend", 1) }, true, false, true, false, 0 };
        // An award key of 0 means the award has been played: the medal shows at once. The key's
        // presence counts here, not just its value.
        yield return new object[] { new[] { ("allpassfirst", 0) }, false, true, false, true, 0 };
        // An award key of 1 means the award is still due: the board starts empty, one medal flies,
        // and the board shows it by 3.1 s.
        yield return new object[] { new[] { ("normalpassfirst", 1), ("isend", 1) }, false, false, true, false, 1 };
        yield return new object[] { new[] { ("normalpassfirst", 1), ("isend", 1), ("allpassfirst", 1) }, false, false, true, true, 2 };
    }

    [Theory]
    [MemberData(nameof(Medals))]
    public void Medals_show_from_the_stored_progress_and_the_award_plays_once(
        (string key, int value)[] stored, bool normalAtOnce, bool allAtOnce, bool normalLater, bool allLater, int flights)
    {
        foreach (var (key, value) in stored) Prefs.SetInt("theme_2" + key, value);
        Open("theme_select");
        var board = Find("2").GetComponent<ThemSelectButton>()!.jiangpai!.GetComponent<JiangPai>()!;
        Assert.Equal(normalAtOnce, board.pass_normal!.activeSelf);
        Assert.Equal(allAtOnce, board.pass_all!.activeSelf);
        Assert.Equal(flights, Sound.CountPlayed("metal_fly"));

        RunFor(3.1f);
        Assert.Equal(normalLater, board.pass_normal.activeSelf);
        Assert.Equal(allLater, board.pass_all.activeSelf);
        Assert.Equal(flights, Sound.CountPlayed("metal_bili"));
        // An award that has played must leave 0 behind, or it would play again on the next visit.
        // Rows that stored no such key are skipped.
        foreach (var key in new[] { "normalpassfirst", "allpassfirst" })
            if (Prefs.HasKey("theme_2" + key)) Assert.Equal(0, Prefs.GetInt("theme_2" + key));
    }

    [Fact]
    public void The_flying_medal_reaches_its_board()
    {
        Prefs.SetInt("theme_3normalpassfirst", 1);
        Open("theme_select");
        var button = Find("3").GetComponent<ThemSelectButton>()!;
        var target = button.jiangpai!.GetComponent<JiangPai>()!.pass_normal!;
        // Just over a second after opening, the flight has ended: the medal lies on its target in
        // x and y, shrunk to 0.6. Depth is not compared.
        RunFor(1.05f);
        var flying = button.pass_normal_0!.transform;
        Assert.Equal(target.transform.position.X, flying.position.X, 3);
        Assert.Equal(target.transform.position.Y, flying.position.Y, 3);
        Assert.Equal(0.6f, flying.localScale.X, 3);
    }
}
