/*
 * Runs levels 3-05 and 3-06 in game time and reads the hub's state at chosen moments. The opening
 * test steps a SceneRunner itself; the others go through ThreeLevelPlay.Open, which returns only
 * once the program area is open. Each test begins with FreshGame, and the last two also watch the
 * static ButttonEventsForThree.DoNext, which outlives a scene.
 */
using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Theme3;

/// <summary>The third theme's level opening, retries, guided count and pending guide step, in the real level scene.</summary>
public class ThreeFlowTests
{
    [Fact]
    public void The_opening_shows_the_goal_then_the_robot_enters_and_stays_idle_and_the_palette_appears_from_4_s()
    {
        // ThreeLevelPlay.Open would wait until the opening is over, so the scene is started
        // directly here.
        ThreeLevelPlay.FreshGame();
        LevelEntry.Prepare("3-05");
        var runner = SceneRunner.Start(LevelSceneBuilder.SceneName(3));
        var hub = SceneManageForThree.Find()!;
        var camera = hub.MainCamera!.transform;
        runner.Step(1);
        var goal = hub.Map!.EndObj!.transform.position;
        Assert.InRange(camera.position.X, goal.X - 0.5f, goal.X + 0.5f);   // over the goal, just setting off to the robot
        var rider = hub.Runner!.character!;
        var firstBlock = hub.Panel!.Orders!.transform.GetChild(0).gameObject;

        // The waits add up: the entrance is checked at about 1.1 s, the idle at 3.2 s with the
        // palette still hidden, and the palette again at 4.1 s, so its appearance at 4 s is caught
        // from both sides.
        runner.RunFor(1.1f);
        Assert.Equal("1_chuchang", rider.AnimationName);
        Assert.False(rider.loop);
        runner.RunFor(2.1f);
        Assert.Equal("3_idle", rider.AnimationName);
        Assert.True(rider.loop);
        Assert.False(firstBlock.activeSelf);
        runner.RunFor(0.9f);
        Assert.True(firstBlock.activeSelf);
        Assert.True(runner.RunUntil(() => hub.OperatingAreaIsOpen, 3f));
        Assert.True(V3.Same(camera.position, hub.cameraStart));
        runner.RunFor(8f);
        Assert.Equal("3_idle", rider.AnimationName);       // no idle cycle in this theme
    }

    [Fact]
    public void Failed_runs_restart_by_themselves_show_the_route_from_the_first_retry_and_guide_from_the_second()
    {
        // The route flag must be off before the first failure, or finding it on after the retry
        // would prove nothing.
        ThreeLevelPlay.FreshGame();
        var play = ThreeLevelPlay.Open("3-05");
        var hub = play.Hub;
        Assert.False(hub._dorute);
        for (int attempt = 1; attempt <= 2; attempt++)
        {
            // The block is written anew on each attempt because the restart empties the main
            // strip.
            play.Write(new[] { new orders { ordername______ = "left" } });
            play.PressStart();
            Assert.True(play.Runner.RunUntil(() => play.Failed, 15f), $"attempt {attempt}: the walk off the quay did not fail");
            Assert.True(play.Runner.RunUntil(() => !play.Failed, 3f), $"attempt {attempt}: the fail panel did not restart the level");
            play.Runner.RunFor(1f);
            Assert.True(hub._dorute && hub.Route!._dorute);
            Assert.Equal(attempt == 2, hub.OrderData!.NeedMatch);
            Assert.Empty(play.MainBlocks);
            Assert.True(V3.SameCell(play.Robot.transform.localPosition, play.Map.Player!.transform.localPosition), "the robot is back on its start");
        }
        Assert.False(AudioForThree.robotLoopSource != null && AudioForThree.robotLoopSource.isPlaying, "the restart pauses the robot's engine loop");
    }

    [Fact]
    public void In_a_guided_level_only_the_awaited_loop_s_count_moves_the_guide_on()
    {
        // Single requires the level's answer to be one repeat block. Its body is reused as it
        // stands, so the count is all that differs from the answer.
        ThreeLevelPlay.FreshGame();
        var play = ThreeLevelPlay.Open("3-06");
        var answer = play.Level.MainAnswerRecords.Single();
        // the repeat block and its body, written without setting the count
        var loopOnly = new orders { ordername______ = "RePlay", repeatOrders = answer.repeatOrders, repeatTimes = 1 };
        play.Write(new[] { loopOnly });
        var loop = play.MainBlocks.Single().GetComponent<Attribute>()!;
        var countButton = loop.repeatTimeobj!.GetComponent<BoxCollider2D>()!;
        Assert.True(countButton.enabled);

        // The count button's collider shows whether the guide still waits. Trying 2 before 3 tells
        // a guide that checks the number from one that moves on at any change.
        play.SetCount(loop.gameObject, 2);                  // not the expected 3: the guide waits
        Assert.True(countButton.enabled);
        Assert.False(play.Area.MaskCollider!.activeSelf);
        play.SetCount(loop.gameObject, 3);                  // the expected count: the guided program is complete
        Assert.False(countButton.enabled);
        Assert.True(play.Area.MaskCollider!.activeSelf);
        Assert.Null(ButttonEventsForThree.DoNext);
        play.PressStart();
        play.RunToEnd(40f);
        Assert.True(play.Won);
    }

    [Fact]
    public void A_guide_step_left_from_another_level_never_runs()
    {
        // The step is planted after FreshGame and before Open, so it is the opening of the level
        // that has to drop it. Writing the whole answer afterwards gives a surviving step its
        // chance to run and set the flag.
        ThreeLevelPlay.FreshGame();
        bool ran = false;
        ButttonEventsForThree.DoNext = () => ran = true;
        var play = ThreeLevelPlay.Open("3-06");
        Assert.Null(ButttonEventsForThree.DoNext);
        play.Write(play.Level.MainAnswerRecords);
        Assert.False(ran);
    }
}
