/*
 * Checks what a grid board shows while it opens, depending on the attempt count and answer
 * settings in the shared record. Start writes that record and loads the scene without waiting, so
 * tests can step through the opening itself, which GridPlay.Open would skip past. C and Rig look
 * the controller up at each use.
 */
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Grid;

/// <summary>How a grid board opens: the camera tour and the palette on a first entry, the quick opening after a restart, the answer strip.</summary>
public sealed class GridSetUpTests : IDisposable
{
    public GridSetUpTests() => GridPlay.FreshGame();
    public void Dispose() => GridFixture.Restore();

    /// <summary>
    /// The trigger and condition come from the board, while the attempt count and answer settings
    /// are the test's choice. The id must have a board, or BoardOf throws.
    /// </summary>
    static SceneRunner Start(string id, int playTime, bool showAnswer = true, bool needMatch = false)
    {
        var b = GridPlay.BoardOf(id);
        var data = App.GetData();
        data.SceneObjName = id;
        data.NeedTrigger = b.NeedTrigger;
        data.Condition = b.Condition;
        data.ShowAnswer = showAnswer;
        data.NeedMatch = needMatch;
        data.PlayTime = playTime;
        return SceneRunner.Start(ButtonObjects.GridScene);
    }

    static ButtonObjects C => ButtonObjects.Find()!;
    static Vector3 Rig => C.CameraView!.transform.position;

    /// <summary>
    /// The blocks start at 1 + 3 + 1 + 0.2 + 0.8 = 6.0 s. The checks fall at 5.9 s (none), 6.05 s
    /// (one) and 6.5 s (three, after those at 6.2 and 6.4 s); by 8.1 s the camera is back over the
    /// board.
    /// </summary>
    [Fact]
    public void A_first_entry_tours_the_camera_and_brings_the_palette_in_block_by_block()
    {
        var run = Start("4-2", 0);
        var c = C;
        Assert.Equal(c.cameraEndPosition, Rig);
        run.RunFor(1f + 3f);
        Assert.True(V3.SameCell(c.cameraStartPosition, Rig));
        // 1 s still, then the move back; the operation area plays from 0.2 s into it (0.8 s) and the blocks follow 0.2 s apart
        run.RunFor(1.9f);
        Assert.False(c.Orders!.activeSelf);
        run.RunFor(0.15f);
        Assert.True(c.Orders!.activeSelf);
        Assert.Equal(1, c.paletteIndex);
        run.RunFor(0.45f);
        Assert.Equal(3, c.paletteIndex);
        run.RunFor(1.6f);
        Assert.True(V3.SameCell(c.cameraMainPosition, Rig));
    }

    [Fact]
    public void After_a_restart_the_camera_is_over_the_board_at_once_and_the_palette_comes_all_together()
    {
        var run = Start("4-2", 1);
        var c = C;
        run.Step(1);
        Assert.Equal(c.cameraMainPosition, Rig);
        Assert.True(c.Transitions!.activeSelf);
        run.RunFor(0.6f);
        Assert.False(c.Transitions!.activeSelf);
        Assert.True(c.Orders!.activeSelf);
        Assert.Equal(3, c.paletteIndex);
    }

    /// <summary>
    /// PlayTime counts the attempts already made, so 3 means the fourth is starting.
    /// </summary>
    [Theory]
    [InlineData("4-1", 0, false)]
    [InlineData("4-1", 2, false)]
    [InlineData("4-1", 3, true)]
    public void The_answer_strip_shows_from_the_fourth_attempt(string id, int playTime, bool shown)
    {
        Start(id, playTime).Step(2);
        Assert.Equal("RunArea_Answermain", C.AnswerObj!.name);
        Assert.Equal(shown, C.AnswerObj!.activeSelf);
        Assert.Equal(shown, C.StartMask!.activeSelf);
    }

    [Fact]
    public void The_third_and_fifth_boards_count_four_more_at_every_load_and_show_their_answer_after_the_opening()
    {
        var run = Start("4-5", 0);
        // The load itself raises the count from 0 to 4, so the answer is due on a first entry, yet
        // it stays hidden until the opening is over.
        Assert.Equal(4, App.GetData().PlayTime);
        Assert.Equal("RunArea_Answer", C.AnswerObj!.name);
        Assert.False(C.AnswerObj!.activeSelf);
        run.RunFor(0.8f + 11.1f);   // the operation area's clip and 11 s
        Assert.True(C.AnswerObj!.activeSelf);
    }

    [Fact]
    public void A_forced_match_shows_only_the_first_answer_block()
    {
        Start("4-2", 3, needMatch: true).Step(2);
        var answer = C.AnswerObj!.transform;
        Assert.True(C.DoMatch);
        Assert.Equal(new[] { true, false, false, false, false }, answer.Cast<Transform>().Select(t => t.gameObject.activeSelf));
    }

    [Fact]
    public void A_saved_program_is_rebuilt_and_the_saved_list_emptied()
    {
        // Each inner list is one block of the main strip, in order.
        App.GetData().Multipleorder = new List<List<string>> { new() { "up" }, new() { "right" } };
        Start("4-2", 1).Step(2);
        Assert.Equal(new[] { "up", "right" }, C.RunAreaMain!.transform.Cast<Transform>().Select(t => t.GetComponent<Attribute>()!.order));
        Assert.Empty(App.GetData().Multipleorder);
    }

    [Fact]
    public void A_grid_id_without_a_board_leads_back_to_the_map()
    {
        // The record is filled by hand here because Start would already throw in BoardOf with no
        // boards to find. Dispose brings the real source back.
        GridBoardLoader.Source = () => Array.Empty<GridBoard>();
        App.GetData().SceneObjName = "4-3";
        var run = SceneRunner.Start(ButtonObjects.GridScene);
        run.RunFor(0.5f);
        Assert.Equal("theme_4_select", SceneManager.GetActiveScene().name);
    }
}
