/*
 * Checks how a condition block reacts to its state button, to the marks of a test result, and to a
 * press of Start. The tests place a condition in an opened panel, act on it by clicks or direct
 * calls, and read the active flags of its child objects. Sounds and log entries serve as evidence
 * of what was done or refused. The Start test goes through one panel twice, first with the
 * condition empty and then with it filled.
 */
namespace RoboSteps.Game.Tests.Theme5Editor;

/// <summary>The state button of a condition, and what Start does with condition blocks: the empty-condition check and the colouring.</summary>
public class StateButtonTests : ConditionPanelFixture
{
    [Fact]
    public void Each_press_switches_the_condition_and_its_icon_and_two_presses_bring_the_first_back()
    {
        Open(null, FiveLevel("5-01", 4, new[] { "L" }));
        OpenPanel();
        var judge = PlaceCondition(0).GetComponent<JudgeOrder>()!;
        Assert.True(judge.islow_electricity);
        Assert.True(judge.low_electricity!.activeSelf);
        Assert.False(judge.breakdown!.activeSelf);

        ClickState(judge.gameObject);
        Assert.False(judge.islow_electricity);
        Assert.False(judge.low_electricity.activeSelf);
        Assert.True(judge.breakdown.activeSelf);
        Assert.Contains("pulp_icon_change", Clips);

        ClickState(judge.gameObject);
        Assert.True(judge.islow_electricity);
        Assert.True(judge.low_electricity.activeSelf);
        Assert.False(judge.breakdown.activeSelf);
        // The button must stay pressable after use here, unlike in a guided level, where one press
        // settles the state and disables it.
        Assert.True(judge.state!.GetComponent<BoxCollider2D>()!.enabled);
    }

    [Fact]
    public void Result_marks_show_with_the_cover_and_hide_leaving_the_condition_icon()
    {
        Open(null, FiveLevel("5-01", 4, new[] { "L" }));
        OpenPanel();
        var judge = PlaceCondition(0).GetComponent<JudgeOrder>()!;
        // Both results are shown on the same condition in turn, so a mark left over from the first
        // would spoil the second. "yes" goes with "pass", "no" goes with "jump", and the cover
        // appears with either pair.
        foreach (bool holds in new[] { true, false })
        {
            judge.ShowJudgeResult(holds);
            Assert.Equal((holds, holds, !holds, !holds, true),
                (judge.yes!.activeSelf, judge.pass!.activeSelf, judge.no!.activeSelf, judge.jump!.activeSelf, judge.Mask!.activeSelf));
            judge.HideJudgeResult();
            Assert.All(new[] { judge.yes, judge.pass, judge.no, judge.jump, judge.Mask }, m => Assert.False(m!.activeSelf));
            Assert.True(judge.low_electricity!.activeSelf);
        }
    }

    [Fact]
    public void A_state_button_without_its_condition_is_logged_and_changes_nothing()
    {
        Open(null, FiveLevel("5-01", 4, new[] { "L" }));
        OpenPanel();
        // The object bears the real state button's name but hangs directly under the area, so no
        // condition block can be found above it.
        var stray = new GameObject(JudgeOrder.StateButtonName, Area.transform);
        var buttons = stray.AddComponent<ButttonEventsForFive>();
        buttons.SwitchCondition(stray);
        Assert.True(Debug.Contains("a state button without its condition block"));
        Assert.DoesNotContain("pulp_icon_change", Clips);
    }

    [Fact]
    public void Start_refuses_an_empty_condition_with_the_error_mark_and_colours_the_blocks_of_a_full_program()
    {
        Open(null, FiveLevel("5-01", 4, new[] { "L" }));
        OpenPanel();
        var start = Area.StartButton!;
        start.AddComponent<ButttonEventsForFive>();
        Runner.RunFor(0.2f);
        var judge = PlaceCondition(0).GetComponent<JudgeOrder>()!;
        // The renderers are fetched once and read again after each press, so the same locked
        // blocks are compared before and after the colouring.
        var locked = MainStrip.ordersObj.Select(b => b.GetComponent<SpriteRenderer>()!).ToArray();
        Assert.All(locked, r => Assert.EndsWith("_G", r.sprite!.name));

        Runner.Click(start.transform.position, UICam);
        Runner.Step(2);
        Assert.True(Area.errorFun!.activeSelf);
        Assert.True(Debug.Contains("True"));
        Assert.DoesNotContain("play", Clips);
        // A refused start must leave the locked blocks grey, because the colouring belongs to a
        // run that really begins.
        Assert.All(locked, r => Assert.EndsWith("_G", r.sprite!.name));

        // The mark is switched off by hand, so finding it inactive after the next press proves
        // that the filled condition did not raise it again.
        Area.errorFun.SetActive(false);
        PutInside(judge.gameObject, "chongdian");
        Runner.Click(start.transform.position, UICam);
        Runner.Step(2);
        Assert.False(Area.errorFun.activeSelf);
        Assert.Contains("play", Clips);
        Assert.Equal(new[] { "block_right", "block_RePlay" }, locked.Select(r => r.sprite!.name));
    }
}
