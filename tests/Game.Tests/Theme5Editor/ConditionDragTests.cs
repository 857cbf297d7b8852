namespace RoboSteps.Game.Tests.Theme5Editor;

/// <summary>Free programming with condition blocks: placing them, filling and emptying their drop area, the room they need.</summary>
public class ConditionDragTests : ConditionPanelFixture
{
    [Fact]
    public void A_condition_placed_and_filled_holds_its_block_and_an_empty_one_shows_its_drop_area()
    {
        Open(null, FiveLevel("5-01", 4, new[] { "L" }));
        OpenPanel();
        var condition = PlaceCondition(0);
        var judge = condition.GetComponent<JudgeOrder>()!;
        Assert.Equal(new[] { "Judge" }, Kinds(FunStrip));
        Assert.Equal("Judge", condition.name);
        Assert.True(judge.jude_order_parent!.activeInHierarchy);
        Assert.False(judge.JudgeOrderIco!.activeSelf);
        Assert.False(judge.hadorder);
        Assert.Equal(2, Fun.OrderNumber_all);

        PutInside(condition, "chongdian");
        Assert.True(judge.hadorder);
        Assert.Equal("chongdian", judge.Order!.GetComponent<Attribute>()!.order);
        Assert.Equal("Untagged", judge.Order.tag);
        Assert.Same(judge.jude_order_parent.transform, judge.Order.transform.parent);
        Assert.Equal(new[] { "Judge" }, Kinds(FunStrip));
    }
}
