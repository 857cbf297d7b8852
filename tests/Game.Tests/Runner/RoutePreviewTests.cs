/*
 * Runs the first theme's route preview on small fixture levels and checks its simulated end, its
 * drawing and its markers, partly against the real runner. The usual path is
 * RunnerHarness.Fixture, Start, ResetLevel and then Preview_, after which the simulated cells are
 * in h.Map and the drawing is in h.Preview. RouteAgreement.PreviewAndRun does the reset and the
 * preview itself and then plays the same program. The later tests move the drawing on with
 * AdvanceRouteDisplay or with a run, and check that walked segments go away.
 */
namespace RoboSteps.Game.Tests.Runner;

/// <summary>The first theme's route preview: where it ends against where the robot ends, and what it draws.</summary>
public class RoutePreviewTests
{
    /// <summary>
    /// Each case is a label, whether the level faces right, the rows from top to bottom, and the
    /// program. Spaces part the cells and + joins the codes within one; 000 is the start, 4 ground,
    /// 7 a box, 1 a plant and 10 the edge. In "drop two" the robot walks from (1,0) to column 2,
    /// falls to row 2, walks to the plant at (3,2) and lights it.
    /// </summary>
    public static IEnumerable<object[]> Cases => new[]
    {
        new object[] { "walks and a light", true, new[] { ".  .  .  .  .", "10+4  000+4  4  1+4  10+4" }, new[] { "right", "light", "right" } },
        new object[] { "crash then around", false, new[] { ".  .  .  .  .  .", "10+4  1+4  4  000+4  7  10+4" }, new[] { "right", "right", "left", "light" } },
        new object[] { "drop two", true, new[] { "10+4  000+4  .  .  10", "10  .  .  .  10", "10+4  4  4  1+4  10+4" }, new[] { "right", "right", "light" } },
        new object[] { "off the edge", true, new[] { ".  .  .  .", "1+4  000+4  10+4  1+4" }, new[] { "right", "light" } },
        new object[] { "fall out", true, new[] { "10+4  000+4  .  1+4", ".  .  .  .", ".  .  .  .", ".  .  .  .", ".  .  .  ." }, new[] { "right" } },
        new object[] { "ground too deep", true, new[] { "10+4  000+4  .  1+4", ".  .  .  .", ".  .  .  .", ".  .  .  .", ".  .  4  ." }, new[] { "right" } },
        new object[] { "pit", true, new[] { "10+4  000+4  10  1+4", ".  .  4  ." }, new[] { "right" } },
        new object[] { "step up", true, new[] { ".  .  .  .  .", "10  .  4  1+4  10+4", "10+4  000+4  7  4  10+4" }, new[] { "rightjump", "light" } },
        new object[] { "jump and drop", true, new[] { ".  .  .  .  .", ".  .  .  .  .", "10+4  000+4  4  1+4  10+4" }, new[] { "rightjump", "light" } },
        new object[] { "jump into a box", true, new[] { ".  .  .  .  .", ".  .  7  .  .", "10+4  000+4  4  1+4  10+4" }, new[] { "rightjump", "right", "light" } },
        new object[] { "box over the robot, no ceiling", true, new[] { ".  .  .  .  .", ".  7  .  .  .", "10+4  000+4  4  1+4  10+4" }, new[] { "rightjump", "light" } },
        new object[] { "ceiling", true, new[] { ".  .  .  .  .", "10+4  000+4+5  4  1+4  10+4" }, new[] { "rightjump", "right", "light" } },
        new object[] { "jump out", true, new[] { ".  .  .  .", ".  .  10+4  .", "10+4  000+4  7  1+4" }, new[] { "rightjump" } },
        new object[] { "unfinished", true, new[] { ".  .  .  .  .", "10+4  000+4  4  4  1+4" }, new[] { "right", "leftjump" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PreviewEndsWhereTheRobotEnds(string what, bool toRight, string[] rows, string[] program)
    {
        var h = RunnerHarness.Start(RunnerHarness.Fixture(toRight, rows));
        var (run, fault) = RouteAgreement.PreviewAndRun(h, program, 30f);
        // A run with no result inside the 30 s limit sets neither flag, and is reported here
        // before any disagreement about the route.
        Assert.True(run.Won || run.Failed, $"{what}: the run did not end");
        Assert.True(fault == null, $"{what}: {fault}");
    }

    [Fact]
    public void RouteIsDrawnAsOneSegmentPerStepWithTheRobotMarkerTurnedToItsLastDirection()
    {
        var h = RunnerHarness.Start(RunnerHarness.Fixture(true, ".  .  .  .  .  .", "10+4  000+4  4  4  1+4  10+4"));
        h.ResetLevel();
        h.Preview_(new[] { "right", "right", "right" });
        var line = h.Preview.routeLine!;
        // Three walks from column 1 to column 4 make three segments, with columns and rows counted
        // from 0.
        Assert.Equal(3, line.transform.childCount);
        var second = line.transform.GetChild(1);
        // Children 1 and 2 of a segment are its start and its end: the second walk goes from
        // column 2 to column 3.
        Assert.Equal(h.Local(2, 1), second.GetChild(1).localPosition);
        Assert.Equal(h.Local(3, 1), second.GetChild(2).localPosition);
        var robotMarker = h.Preview.markerGroup!.transform.GetChild(0);
        Assert.Equal(h.Local(4, 1), robotMarker.localPosition);
        Assert.Equal(180f, MathF.Abs(robotMarker.localEulerAngles.Y), 3);
    }

    [Fact]
    public void CrashesAreMarkedOnceAndTheOutMarkerSitsHalfwayToTheEdge()
    {
        var h = RunnerHarness.Start(RunnerHarness.Fixture(false, ".  .  .  .  .", "1+4  10+4  000+4  7  1+4"));
        h.ResetLevel();
        h.Preview_(new[] { "right", "right", "left" });
        // Both walks to the right hit the box at column 3 but leave one crash point. The walk to
        // the left meets the edge cell at column 1, which becomes the out point without joining
        // the route.
        Assert.Equal(new[] { h.Local(3, 1) }, h.Map.touchcrashpoint);
        Assert.Equal(h.Local(1, 1), h.Map.positionEnd);
        var markers = h.Preview.markerGroup!.transform.Cast<Transform>().ToList();
        // one cell of route: no robot marker and no segment; an out marker and one crash marker
        Assert.Equal(2, markers.Count);
        Assert.Contains(markers, m => m.localPosition == (h.Local(1, 1) + h.Local(2, 1)) / 2f);
        Assert.Equal(0, h.Preview.routeLine!.transform.childCount);
    }

    [Fact]
    public void JumpIntoABoxIsDrawnUpAndBackDown()
    {
        var h = RunnerHarness.Start(RunnerHarness.Fixture(true, ".  .  .  .  .", ".  .  7  .  .", "10+4  000+4  4  1+4  10+4"));
        h.ResetLevel();
        h.Preview_(new[] { "rightjump" });
        // The box at (2,1) blocks the sideways part of the jump, so the robot goes up from row 2
        // to row 1 and back to its own cell, and the box's cell gets the crash point.
        Assert.Equal(new[] { h.Local(1, 2), h.Local(1, 1), h.Local(1, 2) }, h.Map.rutePosition);
        Assert.Equal(new[] { h.Local(2, 1) }, h.Map.touchcrashpoint);
    }

    [Fact]
    public void WithTheDisplayOffNothingIsDrawnAndStepsChangeNothing()
    {
        var h = RunnerHarness.Start(RunnerHarness.Fixture(true, ".  .  .  .  .", "10+4  000+4  4  1+4  10+4"));
        h.ResetLevel();
        h.Preview._dorute = false;
        h.Preview.mainArea = new List<string> { "right" };
        h.Preview.RefreshRoutePreview();
        h.Scene.RunFor(0.12f);
        Assert.Null(h.Preview.routeLine);
        // The simulation still runs with the display off: the two cells are the start and the one
        // walked to.
        Assert.Equal(2, h.Map.rutePosition.Count);
        Assert.All(h.MarkerRoot.Cast<Transform>().Where(t => t.name == "4"), m => Assert.False(m.gameObject.GetComponent<SpriteRenderer>()!.enabled));
        h.Preview.AdvanceRouteDisplay();
        h.Scene.RunFor(0.2f);
        Assert.Null(h.Preview.walkedSegment);
    }

    [Fact]
    public void EachStepTakesOneSegmentOffTheDrawing()
    {
        var h = RunnerHarness.Start(RunnerHarness.Fixture(true, ".  .  .  .  .  .", "10+4  000+4  4  4  1+4  10+4"));
        h.ResetLevel();
        h.Preview_(new[] { "right", "right", "right" });
        var line = h.Preview.routeLine!.transform;
        var first = line.GetChild(0);
        h.Preview.AdvanceRouteDisplay();
        // Waits one frame past the tenth of a second after which the start leaves its segment.
        h.Scene.RunFor(0.1f + RunnerHarness.Frame);
        // the first segment's start is handed to the robot (it sits on it); nothing is gone yet
        Assert.Equal(2, first.childCount);
        var handed = h.Map.PlayerPoints!.transform.Cast<Transform>().Single();
        Assert.Equal("start", handed.name);
        Assert.Equal(Vector3.Zero, handed.localPosition);
        Assert.Equal(3, line.childCount);
        // The second advance removes the first segment; a tenth of a second later the next one
        // gives up its start too, leaving two of its three children.
        h.Preview.AdvanceRouteDisplay();
        h.Scene.Step();
        Assert.Equal(2, line.childCount);
        h.Scene.RunFor(0.1f + RunnerHarness.Frame);
        Assert.Equal(h.Preview.walkedSegment, line.GetChild(0).gameObject);
        Assert.Equal(2, line.GetChild(0).childCount);
    }

    [Fact]
    public void DuringARunTheDrawnRouteShrinksBehindTheRobot()
    {
        var h = RunnerHarness.Start(RunnerHarness.Fixture(true, ".  .  .  .  .  .", "10+4  000+4  4  4  1+4  10+4"));
        h.ResetLevel();
        var program = new[] { "right", "right", "right", "light" };
        h.Preview_(program);
        var line = h.Preview.routeLine!.transform;
        h.Run(program);
        var counts = new List<int>();
        // half-way through each walk: the segment being walked has lost its start, the ones walked are gone
        h.Scene.RunFor(1f);
        for (int block = 0; block < 3; block++)
        {
            counts.Add(line.childCount);
            h.Scene.RunFor(2f);
        }
        // The samples fall at 1, 3 and 5 s. The segment under the robot still counts, so the first
        // sample is 3 and not 2.
        Assert.Equal(new[] { 3, 2, 1 }, counts);
    }

    [Fact]
    public void RetryAfterRetryTheRobotCarriesOnlyTheDotsOfTheRunUnderWay()
    {
        var h = RunnerHarness.Start(RunnerHarness.Fixture(true, ".  .  .  .  .  .  .", "10+4  000+4  4  4  4  1+4  10+4"));
        var receiver = h.Map.PlayerPoints!.transform;
        var objects = new List<int>();
        for (int retry = 0; retry < 4; retry++)
        {
            // Three walks from column 1 stop at column 4, one short of the plant at column 5, so
            // the run fails with the program used up.
            var (run, _) = RouteAgreement.PreviewAndRun(h, new[] { "right", "right", "right" }, 20f);
            Assert.True(run.Failed);
            Assert.True(receiver.childCount >= 1);                // the walked starts ride on the robot during the run
            h.ResetLevel();
            h.Scene.Step();
            Assert.Equal(0, receiver.childCount);                 // and go with the drawing at the reset
            // Inactive objects are counted too. A marker or segment left behind by a retry would
            // raise the total from round to round, so equal counts show that nothing piles up.
            objects.Add(EngineObject.FindObjectsOfType<Transform>(true).Length);
        }
        Assert.All(objects, n => Assert.Equal(objects[0], n));
    }
}
