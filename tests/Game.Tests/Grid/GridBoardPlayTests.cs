/*
 * Plays each checkerboard board from a fresh game to its end: GridPlay opens the board, places the
 * expected program and presses start, and the runner then moves time on until a panel shows.
 */
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Grid;


public sealed class GridBoardPlayTests
{
    public static IEnumerable<object[]> Boards => new[] { "4-1", "4-2", "4-3", "4-4", "4-5" }.Select(id => new object[] { id });

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_expected_program_dragged_in_wins_stores_stars_and_leads_to_the_grid_map(string id)
    {
        GridPlay.FreshGame();
        var play = GridPlay.Open(id);
        play.PlaceProgram();
        play.PressStart();
        // Either panel ends the wait, so a lost run stops early. The first assert then reports a
        // run that never ended, the second one that failed.
        bool won = play.Runner.RunUntil(() => play.Controller.WinPanel!.activeSelf || play.Controller.FailurePanel!.activeSelf, 120f);
        Assert.True(won, $"{id}: no panel; log: {string.Join(" | ", Debug.Entries.TakeLast(25).Select(e => e.Message))}");
        Assert.True(play.Controller.WinPanel!.activeSelf, $"{id}: failed; log: {string.Join(" | ", Debug.Entries.TakeLast(25).Select(e => e.Message))}");
        play.Runner.RunFor(0.3f);
        Assert.Equal(3, Prefs.GetInt(id));
        Assert.True(App.GetData().eatAllcoins);
        // The result is not needed, as the next assert names the scene actually reached.
        play.Runner.RunUntil(() => SceneManager.GetActiveScene().name == "theme_4_select", 10f);
        Assert.Equal("theme_4_select", SceneManager.GetActiveScene().name);
    }
}
