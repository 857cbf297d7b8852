/*
 * Clicks through the menu scenes, where each ArriveAt confirms the scene that the next Find
 * searches, then hands the running level to Theme2Play to write the level's own answer and start
 * it.
 */
using RoboSteps.Game.Tests.Menus;

namespace RoboSteps.Game.Tests.Theme2;

/// <summary>From the theme map to a won second-theme level: the story and the robot choice on the first visit, the level map, the level.</summary>
public sealed class Theme2RoadTests : MenuFixture
{
    [Fact]
    public void The_second_world_leads_through_its_story_and_robot_choice_to_a_level_that_can_be_won()
    {
        // The robot's skin is read before its button is clicked, because that click leads out of
        // the scene holding the button.
        Open("theme_select");
        RunFor(1f);
        Click(Find("2"));
        ArriveAt("theme_plot");
        Assert.True(Runner.RunUntil(() => EngineObject.FindObjectOfType<theme_Plot_Controller>()?.jump is { activeInHierarchy: true }, 3f));
        Click(EngineObject.FindObjectOfType<theme_Plot_Controller>()!.jump!);
        ArriveAt("theme_robotselect");
        var robot = Find("2").transform.GetChild(1).gameObject;
        string skin = robot.GetComponent<RobotSelectButton>()!.PlayerSkin;
        Click(robot);
        ArriveAt("theme_2_select", 10f);
        Assert.Equal(skin, Data.PlayerSkin);
        RunFor(0.6f);
        Click(Find("2-01"));
        ArriveAt("theme_2", 10f);

        // Stopping on a win or a failure ends a lost run at once instead of after 60 s.
        var play = Theme2Play.Attach(Runner, "2-01");
        Assert.StartsWith("2-01", play.Hub.transform.parent!.name);
        play.Write(play.Level.MainAnswerRecords);
        play.PressStart();
        Assert.True(Runner.RunUntil(() => play.Won || play.Failed, 60f));
        Assert.True(play.Won);
        RunFor(3f);
        Assert.Equal(3, Prefs.GetInt("2-01"));
    }
}
