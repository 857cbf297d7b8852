/*
 * Drives the fifth theme's operation area with simulated time and checks the pointer's entry, the
 * reset and the rebuilt free layout. Each test opens a level, opens the panel and places a
 * condition before calling the method under test on Five. Some effects are there at once and
 * others only after the runner has advanced, so the order of calls, waits and checks matters.
 */
namespace RoboSteps.Game.Tests.Theme5Editor;

/// <summary>The fifth theme's operation area: the pointer's entry from the left of a condition, and the reset after a run.</summary>
public class FiveOperationAreaTests : ConditionPanelFixture
{
    [Fact]
    public void Pointing_at_a_condition_from_the_left_stops_on_it_and_swells_it_for_half_the_step()
    {
        Open(null, FiveLevel("5-01", 4, new[] { "L" }));
        OpenPanel();
        var judge = PlaceCondition(0).GetComponent<JudgeOrder>()!;
        var tag = judge.PointTag!.transform;
        Five.PointAtOrderFromLeft(tag, 1f);
        var pointer = Area.Pointer!.transform;
        Assert.True(Area.Pointer.activeSelf);
        // The pointer starts 1.22 units left of the tag and covers that distance in the 1 s step.
        Assert.Equal(tag.position.X - 1.22f, pointer.position.X, 3);
        Assert.Contains("rest_indicator", Clips);
        // At 0.15 s the tag has already swollen to 1.2. At 0.15 + 0.95 = 1.1 s the step is over,
        // so the pointer has arrived and the scale is back to 1.
        Runner.RunFor(0.15f);
        Assert.Equal(1.2f, tag.localScale.X, 2);
        Runner.RunFor(0.95f);
        Assert.Equal(tag.position.X, pointer.position.X, 3);
        Assert.Equal(1f, tag.localScale.X, 3);
    }

    [Fact]
    public void A_reset_empties_the_childs_strip_hides_the_results_and_keeps_the_locked_strip_grey()
    {
        Open(null, FiveLevel("5-01", 4, new[] { "L" }));
        OpenPanel();
        var judge = PlaceCondition(0).GetComponent<JudgeOrder>()!;
        PutInside(judge.gameObject, "chongdian");
        judge.ShowJudgeResult(true);
        Five.ResetOperatingArea();
        Runner.RunFor(0.5f);
        Assert.Empty(Children(Area.FunRunArea!));
        Assert.Equal(new[] { "right", "RePlay" }, Kinds(MainStrip));
        Assert.All(MainStrip.ordersObj, b => Assert.EndsWith("_G", b.GetComponent<SpriteRenderer>()!.sprite!.name));
        Assert.True(StartEnabled);
        Assert.All(Children(Area.Orders!), b => Assert.True(b.GetComponent<BoxCollider2D>()!.enabled));
    }

    [Fact]
    public void The_free_layout_clears_the_results_of_the_sub_routines_conditions()
    {
        Open(null, FiveLevel("5-01", 4, new[] { "L" }));
        OpenPanel();
        var judge = PlaceCondition(0).GetComponent<JudgeOrder>()!;
        judge.ShowJudgeResult(false);
        Five.BuildEmptySlots(2, 4);
        Assert.False(judge.Mask!.activeSelf);
        Assert.False(judge.no!.activeSelf);
        // The main answers are still active right after the call and disappear only within the
        // next 0.6 s.
        Assert.True(Area.MainAnswerObj!.activeSelf);
        Runner.RunFor(0.6f);
        Assert.False(Area.MainAnswerObj.activeSelf);
        Assert.Single(Conditions());
    }
}
