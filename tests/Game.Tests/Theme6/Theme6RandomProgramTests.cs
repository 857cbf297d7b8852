using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Theme6;

/// <summary>
/// Random programs of every level's palette, run by the real runner in the real scene: no exception, every run
/// ends within its bound, and the route preview foretold it (its last cell is the robot's last cell, or, when the
/// robot leaves the area, the cell it left from; its end matches the win, the exit or the unfinished end), and so
/// did the course rules the level report searches with.
/// Each program is played from a fresh reset, as the child's retries are.
/// </summary>
public class Theme6RandomProgramTests
{
    public static TheoryData<string> Levels => new(Theme6Scene.LevelIds);

    const int ProgramsPerLevel = 4;

    [Theory]
    [MemberData(nameof(Levels))]
    public void Random_programs_end_in_time_as_the_preview_foretold(string id)
    {
        var s = Theme6Scene.Enter(id, waitForOpening: false);
        s.SkipOpening();
        var level = s.Level;
        var random = new Random(int.Parse(id[2..]) * 7919 + 6);
        var mainKinds = level.Palette.ToArray();
        var funKinds = level.Palette.Where(k => k != "fun").ToArray();
        if (funKinds.Length == 0) funKinds = new[] { "right" };

        for (int p = 0; p < ProgramsPerLevel; p++)
        {
            var main = level.LockMain ? level.Main.Preset.ToArray()
                : Enumerable.Range(0, random.Next(1, level.MainNumber + 1)).Select(_ => mainKinds[random.Next(mainKinds.Length)]).ToArray();
            var fun = level.LockFun ? level.Fun.Preset.ToArray()
                : Enumerable.Range(0, random.Next(0, level.FunNumber + 1)).Select(_ => funKinds[random.Next(funKinds.Length)]).ToArray();
            string program = $"{id} main [{string.Join(" ", main)}] fun [{string.Join(" ", fun)}]";

            s.Put(false, main);
            s.Put(true, fun);
            s.RefreshPreview();
            var map = s.Map;
            var routeEnd = map.rutePosition[^1];
            var exit = map.positionEnd;
            bool previewWins = map.robot.Count == 0;
            bool previewLeaves = !V3.Same(exit, Vector3.Zero);

            var model = CourseAnalysis.Run(level, main, fun);
            s.Robot.RunProgram();
            int steps = main.Sum(k => k == "fun" ? 1 + fun.Length : 1);
            float bound = 1.8f * steps + 3.5f + 1f;
            var took = s.RunToEnd(bound);
            Assert.True(took != null, $"{program}: no end within {bound} s");
            var robot = s.Robot;
            Assert.True(model.CoinsTaken == robot.collectedCoins, $"{program}: {robot.collectedCoins} coins taken, the course rules say {model}");
            if (s.WinPanel.activeSelf)
            {
                Assert.True(previewWins && !previewLeaves, $"{program}: the run won, the preview did not");
                Assert.True(model.Won, $"{program}: the run won, the course rules say {model}");
                Assert.True(V3.SameCell(routeEnd, robot.transform.localPosition), $"{program}: won at {robot.transform.localPosition}, the preview ends at {routeEnd}");
                s.Button("ReStart").RestartRun(s.WinPanel);
                s.Runner.RunFor(0.5f);
            }
            else if (robot.isend)
            {
                s.Runner.RunFor(1.3f); // the walk off the area ends on the out-of-area cell
                Assert.True(previewLeaves, $"{program}: the robot left the area, the preview did not");
                Assert.True(model.End == CourseEnd.LeftArea, $"{program}: the robot left the area, the course rules say {model}");
                Assert.True(V3.SameCell(exit, robot.transform.localPosition), $"{program}: left to {robot.transform.localPosition}, the preview to {exit}");
                Assert.Equal(MarkerGridStep, Vector3.Distance(exit, routeEnd), 2);
                Assert.True(s.Runner.RunUntil(() => !s.FailPanel.activeSelf, 2f), $"{program}: the fail panel did not restart the level");
                s.Runner.RunFor(0.4f);
            }
            else
            {
                Assert.False(previewWins || previewLeaves, $"{program}: the program ran out, the preview foretold {(previewWins ? "a win" : "an exit")}");
                Assert.True(model.End == CourseEnd.None && level.Map.LocalToCell(robot.transform.localPosition, out int c, out int r) && model.Cell == (c, r),
                    $"{program}: the program ran out at {robot.transform.localPosition}, the course rules say {model}");
                Assert.True(V3.SameCell(routeEnd, robot.transform.localPosition), $"{program}: stopped at {robot.transform.localPosition}, the preview at {routeEnd}");
                Assert.True(s.Runner.RunUntil(() => !s.FailPanel.activeSelf, 2f), $"{program}: the fail panel did not restart the level");
                s.Runner.RunFor(0.4f);
            }
            Assert.True(V3.SameCell(map.playPosition, robot.transform.localPosition) || V3.SameCell(map.Player!.transform.localPosition, robot.transform.localPosition),
                $"{program}: after the reset the robot is not on its start");
        }
        Assert.DoesNotContain(Debug.Entries, e => e.Type is LogType.Error or LogType.Exception);
    }

    const float MarkerGridStep = 2.8f;
}
