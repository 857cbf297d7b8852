/*
 * Plays grid levels through to their end and checks what is left behind: the panels, the coin flag
 * and stars, the attempt count and the scene that follows. A run test opens a board through
 * GridPlay or GridFixture, fills a strip by dragging or with SetStrip, presses start and then
 * advances the runner's clock. The constructor resets the shared game record and fixes the stone
 * seed before each test. Dispose puts back the board source and clears the seed, because both are
 * static and would carry over into other tests.
 */
using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Grid;

/// <summary>The robot's contacts and the ends of a grid run: coins, the goal, falls, restarts, the way back to the map.</summary>
public sealed class GridFlowTests : IDisposable
{
    // the coin lies off the straight way to the box
    static readonly string CoinBoard = GridFixture.Board("StartMix", "\"right\",\"up\",\"down\"", "[[\"up\"],[\"right\"],[\"down\"],[\"right\"]]",
        "4 4   4 4 4 4",
        "4 .   5 . . 4",
        "4 000 . . 3 4",
        "4 4   4 4 4 4");

    public GridFlowTests() => GridPlay.FreshGame();
    public void Dispose() { GridFixture.Restore(); ButtonObjects.StoneSeedSource = null; }

    /// <summary>
    /// True as soon as either end panel shows, false if the given seconds of game time pass first.
    /// It does not tell which panel it was, so callers check that next.
    /// </summary>
    static bool RunEnds(GridPlay p, float seconds = 60f) =>
        p.Runner.RunUntil(() => p.Controller.WinPanel!.activeSelf || p.Controller.FailurePanel!.activeSelf, seconds);

    /// <summary>
    /// The first program takes the detour: up, right onto the coin, down, right, ending beside the
    /// box with no coin left, for three stars. The second drives straight along the lower row,
    /// leaves the coin behind and gets two.
    /// </summary>
    [Theory]
    [InlineData(new[] { "up", "right", "down", "right" }, true, 3)]
    [InlineData(new[] { "right", "right" }, false, 2)]
    public void The_goal_sets_the_coin_flag_from_the_coins_left_and_the_stars_follow(string[] program, bool all, int stars)
    {
        var play = GridFixture.Open(CoinBoard);
        var c = play.Controller;
        // The opposite of the expected value goes in first, so the later check passes only if the
        // run itself writes the flag.
        App.GetData().eatAllcoins = !all;   // left over from an earlier level
        GridFixture.SetStrip(c, c.RunAreaMain!, program);
        play.PressStart();
        Assert.True(RunEnds(play));
        Assert.True(c.WinPanel!.activeSelf);
        Assert.Equal(all, App.GetData().eatAllcoins);
        // The stars are read 0.3 s after the panel shows, under the key 4-1, the id that
        // GridFixture.Board writes for a StartMix board.
        play.Runner.RunFor(0.3f);
        Assert.Equal(stars, Prefs.GetInt("4-1"));
        Assert.Equal(0, App.GetData().PlayTime);
    }

    /// <summary>
    /// The 150 row expects 9 as its units digit, not 0: a count beyond two digits is not shown by
    /// its last digit.
    /// </summary>
    [Theory]
    [InlineData(9, false, "9")]
    [InlineData(10, true, "0")]
    [InlineData(57, true, "7")]
    [InlineData(150, true, "9")]
    public void The_coin_counter_shows_one_or_two_digits_at_their_places(int n, bool tens, string units)
    {
        var play = GridPlay.Open("4-1");
        var c = play.Controller;
        c.ShowCoinCount(n, c.Number_0);
        var digits = c.Number_0!.transform;
        Assert.Equal(tens, digits.GetChild(0).gameObject.activeSelf);
        Assert.Equal("digit_" + units, digits.GetChild(1).GetComponent<SpriteRenderer>()!.sprite!.name);
        // The number has two anchor places, and which one it moves to depends on whether the tens
        // digit is shown.
        var place = tens ? c.CoinNum_tag_10! : c.CoinNum_tag_0!;
        Assert.Equal(place.transform.position, c.CoinNum!.transform.position);
    }

    [Fact]
    public void A_coin_on_the_way_is_collected_and_counted()
    {
        var play = GridFixture.Open(CoinBoard);
        var c = play.Controller;
        GridFixture.SetStrip(c, c.RunAreaMain!, "up", "right");
        play.PressStart();
        // This adds up to 6.4 s. The second move ends at about 3.5 s, and the ended strip brings
        // the failure panel at about 5.1 s; the automatic restart, 2 s after that, would replace
        // the scene that c belongs to.
        play.Runner.RunFor(2f + 1.8f + 0.2f + 1.2f + 1.2f);
        Assert.Equal(1, c.CoinNumber);
        Assert.Equal(0, c.coins!.transform.childCount);
    }

    [Fact]
    public void After_a_failure_the_goal_does_not_win()
    {
        var play = GridPlay.Open("4-1");
        var c = play.Controller;
        GridFixture.SetStrip(c, c.RunAreaMain!, "right", "right");
        play.PressStart();
        play.Runner.RunFor(0.5f);
        c.FailRun();   // the run has failed while its steps were still scheduled
        Assert.True(play.Runner.RunUntil(() => c.FailurePanel!.activeSelf, 1f));
        var box = GameObject.Find("Box")!;
        // The goal contact is raised by hand on the robot's right-hand sensor, so the check does
        // not depend on where the failed run left the robot.
        play.Controller.Player!.GetComponentsInChildren<PlayCollision>().First(p => p.name == "right").ReachGoal(box);
        play.Runner.RunFor(6f);
        Assert.False(c.WinPanel!.activeSelf);
    }

    [Fact]
    public void Driving_off_the_board_fails_the_run()
    {
        var play = GridPlay.Open("4-1");
        var c = play.Controller;
        GridFixture.SetStrip(c, c.RunAreaMain!, "left");
        play.PressStart();
        Assert.True(RunEnds(play, 5f));
        Assert.True(c.FailurePanel!.activeSelf);
        Assert.True(Debug.Contains("失败"));
        Assert.True(c.Isfailure);
    }

    /// <summary>
    /// The restart loads the same scene again, so its name cannot show that it happened; a
    /// controller other than c does. The program must then be read from the new controller, rebuilt
    /// from the saved list, which ends up empty.
    /// </summary>
    [Fact]
    public void The_fail_panel_restarts_through_the_grid_restart_with_the_program_kept()
    {
        var play = GridPlay.Open("4-1");
        var c = play.Controller;
        play.DragBlock(play.PaletteBlock("right"), c.RunAreaCollidermain!.transform.GetChild(0).gameObject);
        play.PressStart();
        Assert.True(RunEnds(play));
        Assert.True(c.FailurePanel!.activeSelf);
        // 1.5 s the panel, 0.5 s the cover, then the grid scene again
        Assert.True(play.Runner.RunUntil(() => ButtonObjects.Find() is { } again && again != c, 4f));
        Assert.Equal(1, App.GetData().PlayTime);
        play.Runner.RunFor(1f);
        var fresh = ButtonObjects.Find()!;
        Assert.Equal(new[] { "right" }, fresh.RunAreaMain!.transform.Cast<Transform>().Select(t => t.GetComponent<Attribute>()!.order));
        Assert.Empty(App.GetData().Multipleorder);
    }

    [Fact]
    public void A_win_leads_to_the_grid_map_where_the_next_board_is_open()
    {
        var play = GridPlay.Open("4-1");
        play.PlaceProgram();
        play.PressStart();
        Assert.True(RunEnds(play));
        Assert.True(play.Runner.RunUntil(() => SceneManager.GetActiveScene().name == "theme_4_select", 10f));
        play.Runner.RunFor(0.5f);
        var two = GameObject.Find("4-2")!.GetComponent<ButtonAttributeForFour>()!;
        Assert.True(two.Buttons[1]!.activeSelf);
        Assert.True(two.GetComponent<BoxCollider2D>()!.enabled);
        // The third board stays shut: one win opens just the next board.
        var three = GameObject.Find("4-3")!.GetComponent<ButtonAttributeForFour>()!;
        Assert.False(three.GetComponent<BoxCollider2D>()!.enabled);
    }

    [Fact]
    public void The_back_key_asks_first_and_confirming_leads_to_the_grid_map()
    {
        var play = GridPlay.Open("4-2");
        Input.QueueKey(KeyCode.Escape, true);
        play.Runner.Step(2);
        Input.QueueKey(KeyCode.Escape, false);
        play.Runner.Step();
        var dialog = EngineObject.FindObjectOfType<ConfirmView>()!;
        Assert.NotNull(dialog);
        // The dialog is clicked through the active UI camera, not the board's main camera that
        // GridPlay uses for blocks and the start button.
        var cam = UICamera.list.First(c => c.gameObject.activeInHierarchy).GetComponent<Camera>();
        play.Runner.Click(dialog.trueButton!.transform.position, cam);
        Assert.True(play.Runner.RunUntil(() => SceneManager.GetActiveScene().name == "theme_4_select", 5f));
    }

    /// <summary>
    /// GridPlay.Open copies these settings from the loaded board and bypasses the map, so here they
    /// are read from the map scene's own buttons.
    /// </summary>
    [Theory]
    [InlineData("4-1", false, "")]
    [InlineData("4-4", false, "")]
    [InlineData("4-5", true, "Stones")]
    public void The_map_buttons_carry_their_boards_settings(string id, bool trigger, string condition)
    {
        SceneRunner.Start("theme_4_select").RunFor(0.1f);
        var b = GameObject.Find(id)!.GetComponent<ButtonAttributeForFour>()!;
        Assert.Equal((trigger, condition), (b.NeedTrigger, b.Condition));
    }
}
