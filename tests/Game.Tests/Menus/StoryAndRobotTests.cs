/*
 * Runs the story scene and the robot choice in simulated time and checks what they show, play and
 * load. Data.ThemeSelectSceneName is the shared input: a test sets it before Open, because the
 * opened scene picks its content by it. A scene switch is first read from Loads as a request, and
 * ArriveAt then follows it through to the new scene.
 */
namespace RoboSteps.Game.Tests.Menus;

/// <summary>The story scene and the robot selection.</summary>
public class StoryAndRobotTests : MenuFixture
{
    /// <summary>
    /// The root index is the theme number less one, and the length is the story's duration in
    /// seconds: theme "4" shows root 3 and asks for the next scene at 22 s.
    /// </summary>
    [Theory]
    [InlineData("1", 0, 8.5f)]
    [InlineData("2", 1, 6f)]
    [InlineData("3", 2, 11f)]
    [InlineData("4", 3, 22f)]
    [InlineData("5", 4, 10.3f)]
    [InlineData("6", 5, 9.8f)]
    public void Each_theme_s_story_shows_its_root_and_ends_with_the_switch_to_the_robot_choice(string theme, int root, float length)
    {
        Data.ThemeSelectSceneName = theme;
        Open("theme_plot");
        var c = Get<theme_Plot_Controller>("theme_Plot_Controller");
        Assert.Equal((PlotTheme)root, c.th);
        for (int i = 0; i < 6; i++) Assert.Equal(i == root, c.ths[i]!.activeSelf);
        // The wait goes one second past the expected length, so a late switch fails on the range
        // with its time, and a switch that never comes fails on the null check.
        float? asked = TimeWhen(() => Loads.Count > 0, length + 1f);
        Assert.NotNull(asked);
        Assert.InRange(asked!.Value, length, length + 3 * Frame);
        Assert.Equal("theme_robotselect", Loads[0].scene);
    }

    [Fact]
    public void Skip_shows_after_1_s_and_asks_for_the_robot_choice_at_once()
    {
        Data.ThemeSelectSceneName = "4";
        Open("theme_plot");
        var c = Get<theme_Plot_Controller>("theme_Plot_Controller");
        RunFor(0.9f);
        Assert.False(c.jump!.activeSelf);
        RunFor(0.6f);
        Assert.True(c.jump.activeSelf);
        Click(c.jump);
        Assert.Equal("theme_robotselect", Assert.Single(Loads).scene);
        ArriveAt("theme_robotselect");
    }

    [Fact]
    public void Theme_2_s_helpers_open_at_half_speed_and_idle_after_twice_the_opening()
    {
        Data.ThemeSelectSceneName = "2";
        Open("theme_plot");
        var helper = Get<theme_Plot_Controller>("theme_Plot_Controller").robot_2[0].GetComponentInChildren<SkeletonAnimation>()!;
        // Both samples lie between changes: at 2.05 s the opening still plays because of its half
        // speed, and at 4.05 s the looping idle has replaced it.
        RunFor(2.05f);
        Assert.Equal(("2_open", 0.5f), (helper.AnimationName, helper.timeScale));
        RunFor(2f);
        Assert.Equal(("1_idle", 0.5f, true), (helper.AnimationName!, helper.timeScale, helper.loop));
    }

    /// <summary>
    /// With null as the expected name no group's name can match, so an empty or unknown theme must
    /// leave the groups inactive.
    /// </summary>
    [Theory]
    [InlineData("3", "3")]
    [InlineData("", null)]
    [InlineData("9", null)]
    public void The_robot_choice_shows_only_the_chosen_theme_s_group(string theme, string? shown)
    {
        Data.ThemeSelectSceneName = theme;
        Open("theme_robotselect");
        var groups = Get<RobotSelect>("RobotSelect").roobots;
        Assert.All(groups, g => Assert.Equal(g.name == shown, g.activeSelf));
    }

    [Fact]
    public void A_robot_choice_stores_the_skin_lights_its_lamp_performs_and_opens_the_map_behind_a_white_cover()
    {
        Data.ThemeSelectSceneName = "1";
        Open("theme_robotselect");
        var group = Find("1").transform;
        var choice = group.GetChild(0).GetComponent<RobotSelectButton>()!;
        var lamp = Get<Lamp>("Lamp");

        Click(choice.gameObject);
        Assert.Equal(choice.PlayerSkin, Data.PlayerSkin);
        Assert.Equal(1, Sound.CountPlayed("click_robpick"));
        Assert.Equal(1, Sound.CountPlayed("anm_robpick"));
        Assert.All(lamp.robot_button, b => Assert.False(Pressable(b)));
        Assert.True(lamp.lamps[0].GetComponent<Animation>()![Lamp.Clip]!.enabled);
        // The sign of the speed is the direction: the chosen lamp's clip runs forwards at 2, while
        // its neighbour's runs backwards at the same pace.
        Assert.Equal(2f, lamp.lamps[0].GetComponent<Animation>()![Lamp.Clip]!.speed);
        Assert.Equal(-2f, lamp.lamps[1].GetComponent<Animation>()![Lamp.Clip]!.speed);

        // The waits add up from the click: performance at 1.05 s, grown shadow at 1.4 s, cover at
        // 2.6 s, and idle again behind the cover at 3.1 s.
        RunFor(1.05f);
        Assert.Equal("7_zhixingdongzuo2", choice.player!.AnimationName);
        Assert.Equal(1, Sound.CountPlayed("rob_01"));
        RunFor(0.35f);
        Assert.Equal(1.4f, choice.Shadow!.transform.localScale.X, 3);
        Assert.False(FadeScene.IsCovering);
        RunFor(1.2f);
        Assert.True(FadeScene.IsCovering);
        RunFor(0.5f);
        Assert.Equal("1_idle", choice.player.AnimationName);

        // A click on another robot after the choice must leave the stored skin as it was.
        Click(group.GetChild(1).gameObject);
        Assert.Equal(choice.PlayerSkin, Data.PlayerSkin);
        ArriveAt("theme_1_select", 8f);
    }
}
