using RoboSteps.Game.Tests.Grid;

namespace RoboSteps.Game.Tests.GridEdit;

/// <summary>
/// On every board the route drawn for the expected program (dragged in) foretells the run: it ends beside the goal
/// box with the goal marked, and the robot stops on the drawn end cell. The display and the run differ by design
/// elsewhere, so only the expected programs are compared.
/// </summary>
public class GridBoardRouteTests
{
    public static IEnumerable<object[]> Boards => new[] { "4-1", "4-2", "4-3", "4-4", "4-5" }.Select(id => new object[] { id });

    static Vector3 Marker(DisplayRute route, string name) =>
        route.markerSet!.transform.Cast<Transform>().Single(t => t.gameObject.name.StartsWith(name)).position;

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_route_of_the_expected_program_ends_where_the_run_wins(string id)
    {
        GridPlay.FreshGame();
        var play = GridPlay.Open(id);
        play.PlaceProgram();
        play.Runner.RunFor(0.3f);
        var route = play.Controller.transform.GetChild(0).gameObject.GetComponent<DisplayRute>()!;
        Assert.True(route.markerSet != null && route.markerSet, $"{id}: no route drawn");
        var names = route.markerSet!.transform.Cast<Transform>().Select(t => t.gameObject.name.Replace("(Clone)", "")).ToList();
        Assert.Contains("WinPoint", names);
        Assert.DoesNotContain("OutPoint", names);
        // every board's expected program drills all of its stones (on the function-strip board, each at a bump)
        int drills = route.board!.transform.Cast<Transform>().Count(t => t.gameObject.name == "2");
        Assert.Equal(drills, names.Count(n => n == "BreakPoint"));
        Assert.Equal(play.Board.HasFunctionStrip ? drills : 0, names.Count(n => n == "FxPoint"));
        Assert.Equal(route.routePoints.Count - 1, route.lineSet!.transform.childCount);
        var end = Marker(route, "PlayerPoint");
        var goal = Marker(route, "WinPoint");
        Assert.Equal(goal.X - route.cellSize * route.board!.transform.lossyScale.X, end.X, 2);
        Assert.Equal(goal.Y, end.Y, 2);

        play.PressStart();
        play.Runner.RunUntil(() => play.Controller.WinPanel!.activeSelf || play.Controller.FailurePanel!.activeSelf, 120f);
        Assert.True(play.Controller.WinPanel!.activeSelf, $"{id}: the expected program did not win");
        var robot = play.Controller.Player!.transform.position;
        Assert.True(MathF.Abs(robot.X - end.X) < 0.3f && MathF.Abs(robot.Y - end.Y) < 0.3f, $"{id}: the robot stopped at {robot}, the route ended at {end}");
    }
}
