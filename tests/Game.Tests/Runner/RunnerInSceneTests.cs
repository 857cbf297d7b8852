/*
 * Enters the theme_1 scene through the game's own installation and waits for the opening to end
 * before the robot is used. Both tests find the hub, reach the runner and its neighbours through
 * it, and compare them with the level that RunnerHarness.Authored reads separately. Enter has to
 * come first, because it resets the engine and puts the level to load into the shared App data.
 */
namespace RoboSteps.Game.Tests.Runner;

/// <summary>The runner side inside the real first-theme level scene, with the panel and flow contributors.</summary>
public class RunnerInSceneTests
{
    const float Frame = 1f / 60f;

    static SceneRunner Enter(string id)
    {
        EngineLoop.ResetAll();
        Prefs.UseMemory();
        Debug.ClearTail();
        Audio.Backend = new NullAudioBackend();
        Rng.InitState(3);
        RoboStepsGame.Install();
        var data = App.GetData();
        data.SceneName = "theme_1";
        data.SceneObjName = id;
        // The number is what follows the two-character prefix: "1-07" gives "07", which parses to
        // 7. This holds only while the theme has one digit.
        data.SceneIndex = int.Parse(id[2..]);
        return SceneRunner.Start("theme_1");
    }

    [Theory]
    [InlineData("1-01")]
    [InlineData("1-07")]
    public void AfterTheOpeningTheRobotStandsOnItsStartAndTheRouteStartsThere(string id)
    {
        var scene = Enter(id);
        var hub = SceneManageForOne.Find()!;
        Assert.True(scene.RunUntil(() => hub.areaOpened, 40f), "the opening did not end");
        scene.RunFor(0.3f);
        var holder = hub.sceneObjManage!;
        var runner = holder.PlayerManage!;
        var map = holder.GetTags!;
        Assert.Same(map, runner.map);
        Assert.Same(hub.operatingManage!.OperatingAreaManage, runner.operatingArea);
        Assert.Equal(map.Player!.transform.position, runner.transform.position);
        Assert.Equal(hub.OrderData!.istoright, runner.facingRight);
        Assert.Equal(map.playPosition, map.rutePosition[0]);
        var level = RunnerHarness.Authored(id);
        Assert.Equal(level.appearPath, holder.PathManage!.routeLine != null);
        Assert.Equal(level.Map.MarkersOf(RoboSteps.Game.Levels.Theme1Markers.Plant).Count(), runner.plant1.Count);
    }

    [Fact]
    public void TheExpectedProgramInTheMainStripWinsAndShowsTheWinPanel()
    {
        var scene = Enter("1-03");
        var hub = SceneManageForOne.Find()!;
        Assert.True(scene.RunUntil(() => hub.areaOpened, 40f));
        var runner = hub.sceneObjManage!.PlayerManage!;
        var strip = hub.operatingManage!.OperatingAreaManage!.MainRunArea!;
        foreach (Transform child in strip.transform) EngineObject.Destroy(child.gameObject);
        scene.Step();
        // Unlike RunnerHarness.Run, nothing here is added to runner.mainAreaTransform. The blocks
        // are only children of the strip, so the win also shows that the runner gets its program
        // from there.
        foreach (string kind in RunnerHarness.Authored("1-03").MainOrderAnswers)
            new GameObject(kind, strip.transform).AddComponent<Attribute>().order = kind;
        scene.Step();
        runner.RunProgram();
        Assert.True(scene.RunUntil(() => runner.WinPanel!.activeSelf || runner.FailurePanel!.activeSelf, 30f));
        Assert.True(runner.WinPanel!.activeSelf);
        Assert.True(runner.isend);
        Assert.DoesNotContain(Debug.Entries, e => e.Type is LogType.Error or LogType.Exception);
    }
}
